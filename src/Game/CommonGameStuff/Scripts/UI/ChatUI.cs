using Engine.Core;

/// <summary>An early chat panel that does nothing when started or per frame.</summary>
public sealed class ChatUI : Component
{
}
