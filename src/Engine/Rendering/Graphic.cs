using System.Numerics;

using Engine.Core;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>
/// A component that draws itself: the renderer calls <see cref="Draw"/> each frame, in hierarchy
/// order within its canvas layer, with the group alpha already set on the surface. Widgets derive from it.
/// </summary>
public abstract class Graphic : Component, IColorable, IFadable
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's own alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether pointer hits land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The area drawn, in local units: the rect transform's rectangle (empty on a plain transform).</summary>
    public virtual Rect LocalRect => RectTransform?.Rect ?? default;

    /// <summary>
    /// Where <see cref="Draw"/> puts pixels, in local units, when the graphic knows; null: anywhere. A
    /// graphic that lies wholly inside its clip region is drawn without the clip (a scissor flushes
    /// the window's batch), and one wholly outside is not drawn. An empty rectangle: it draws nothing.
    /// </summary>
    public virtual Rect? DrawnBounds => null;

    /// <summary>Draws in local space through <see cref="Transform.LocalToWorld"/>.</summary>
    public virtual void Draw(IGraphics g)
    {
    }

    /// <summary>True when a world point falls on this graphic (its rectangle by default).</summary>
    public virtual bool ContainsWorldPoint(Vector2 world)
    {
        // A graphic scaled to nothing on an axis covers no point (and has no inverse to map one back).
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal))
        {
            return false;
        }

        return LocalRect.Contains(Vector2.Transform(world, toLocal));
    }
}
