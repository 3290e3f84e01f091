using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Clips the graphics of its object and everything below to its rectangle, for drawing and for pointer hits.</summary>
public sealed class Mask : Component, IClipRegion
{
    public Rect ClipRect => RectTransform?.Rect ?? default;
}
