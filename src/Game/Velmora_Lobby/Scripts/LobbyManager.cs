using Engine.Core;

/// <summary>The lobby's second component; it only holds its place in the scene.</summary>
public sealed class LobbyManager : Component
{
}
