using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture in the object's rectangle, or, without a sprite, a panel drawn in code (rounded corners,
/// outline, drop shadow). Filled images show part of themselves: horizontally, vertically, or round
/// the centre (a ring or a pie, in the image's colour) for turn timers.
/// </summary>
public sealed class Image : Graphic, ITintable
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>0: no outline.</summary>
    public float OutlineThickness { get; set; }

    public Color OutlineColor { get; set; } = UiPalette.Border;

    /// <summary>Zero: no shadow.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = UiPalette.Shadow;

    /// <summary>Fits the sprite inside the rectangle at its own proportions.</summary>
    public bool PreserveAspect { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills run clockwise from the top (false: counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Radial fills: the ring's width; 0 fills a pie.</summary>
    public float RingThickness { get; set; }

    public Color StateTint { get; set; } = Color.White;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null && RectTransform is { } rt)
        {
            rt.Size = Sprite.Source.Size;
        }
    }

    // The outline straddles the edge, and every edge fades out half a pixel beyond it.
    public override Rect? DrawnBounds
    {
        get
        {
            var r = LocalRect;
            if (Color.A * StateTint.A <= 0f || r.Width <= 0f || r.Height <= 0f)
            {
                return default(Rect); // a clear hit area, or nothing to fill
            }

            var grow = (OutlineThickness / 2f) + 1f;
            var box = new Rect(r.X - grow, r.Y - grow, r.Width + (2f * grow), r.Height + (2f * grow));
            if (ShadowOffset == Vector2.Zero || Sprite != null)
            {
                return box;
            }

            var x0 = MathF.Min(box.XMin, box.XMin + ShadowOffset.X);
            var y0 = MathF.Min(box.YMin, box.YMin + ShadowOffset.Y);
            var x1 = MathF.Max(box.XMax, box.XMax + ShadowOffset.X);
            var y1 = MathF.Max(box.YMax, box.YMax + ShadowOffset.Y);
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var rect = LocalRect;
        var m = Transform.LocalToWorld;
        var color = Color * StateTint;
        if (Type == ImageType.Filled && FillMethod == FillMethod.Radial360)
        {
            DrawRadial(g, rect, color, m);
            return;
        }

        if (Sprite is { } sprite && PreserveAspect)
        {
            rect = Fit(rect, sprite.Aspect);
        }

        var source = Sprite?.Source ?? default;
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f)
            {
                return;
            }

            (rect, source) = Cut(rect, source);
        }

        if (ShadowOffset != Vector2.Zero && Sprite == null)
        {
            var shadow = new Rect(rect.X + ShadowOffset.X, rect.Y + ShadowOffset.Y, rect.Width, rect.Height);
            g.FillRoundedRect(shadow, CornerRadius, ShadowColor with { A = ShadowColor.A * color.A }, m);
        }

        if (Sprite is { } s)
        {
            g.DrawTexture(s.Texture, source, rect, color, m);
        }
        else
        {
            g.FillRoundedRect(rect, CornerRadius, color, m);
        }

        if (OutlineThickness > 0f)
        {
            g.StrokeRoundedRect(rect, CornerRadius, OutlineThickness, OutlineColor * new Color(1f, 1f, 1f, color.A), m);
        }
    }

    private void DrawRadial(IGraphics g, Rect rect, Color color, in Matrix3x2 m)
    {
        if (_fillAmount <= 0f)
        {
            return;
        }

        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        var inner = RingThickness > 0f ? Math.Max(0f, radius - RingThickness) : 0f;
        var sweep = 360f * _fillAmount * (FillClockwise ? -1f : 1f);
        g.FillArc(rect.Center, inner, radius, 90f, sweep, color, m);
    }

    private (Rect Dest, Rect Source) Cut(Rect r, Rect s)
    {
        var f = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            return FillOrigin == 0
                ? (r with { Width = r.Width * f }, s with { Width = s.Width * f })
                : (new Rect(r.X + (r.Width * (1f - f)), r.Y, r.Width * f, r.Height), new Rect(s.X + (s.Width * (1f - f)), s.Y, s.Width * f, s.Height));
        }

        // Source rows run top-down, so the bottom of the picture is the end of the source.
        return FillOrigin == 0
            ? (r with { Height = r.Height * f }, new Rect(s.X, s.Y + (s.Height * (1f - f)), s.Width, s.Height * f))
            : (new Rect(r.X, r.Y + (r.Height * (1f - f)), r.Width, r.Height * f), s with { Height = s.Height * f });
    }

    private static Rect Fit(Rect r, float aspect)
    {
        if (r.Height <= 0f || aspect <= 0f)
        {
            return r;
        }

        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + ((r.Width - w) / 2f), r.Y, w, r.Height);
        }

        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + ((r.Height - h) / 2f), r.Width, h);
    }
}
