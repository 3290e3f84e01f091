using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Implemented by a component that clips the graphics on its object and below it to a rectangle
/// (a scroll view's mask). Clips nest by intersection. Counts only while the component is enabled.
/// </summary>
public interface IClipRegion
{
    /// <summary>The clip rectangle in the component's local space; its world bounding box is used.</summary>
    Rect ClipRect { get; }
}
