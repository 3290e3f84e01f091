using Engine.Core;

namespace Game.Tests.ZollanKit.Toy;

/// <summary>The toy table's settings and log, on the object that carries the whole table.</summary>
public sealed class ToyTable : Component
{
    public ToyOptions Options { get; set; } = new();

    public ToyLog Record { get; } = new();
}
