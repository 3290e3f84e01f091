using Engine.Core;

/// <summary>Holds its place in the lobby scene; it does nothing.</summary>
public sealed class GridConfigurator : Component
{
}
