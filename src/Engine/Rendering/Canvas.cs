using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Puts the graphics below it in a draw layer: layers draw in ascending <see cref="SortingOrder"/>,
/// equal orders in hierarchy order. Graphics under no canvas are in layer 0 (the table). A nested
/// canvas shares its parent's layer unless it sets <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: use its own order instead of its parent canvas's.</summary>
    public bool OverrideSorting { get; set; }
}
