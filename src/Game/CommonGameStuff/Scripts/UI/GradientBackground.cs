using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

/// <summary>A vertical colour gradient over the object's rectangle (a screen's backdrop), drawn once per pair of colours.</summary>
public sealed class GradientBackground : Graphic
{
    private const int Steps = 256;

    // The texture's key and drawing step for the colours last drawn: a backdrop draws every frame,
    // so they are made again only when a colour changes.
    private Color _keyTop;
    private Color _keyBottom;
    private string? _key;
    private Action<IGraphics>? _bands;

    public GradientBackground()
    {
        RaycastTarget = false;
    }

    public Color ColorTop { get; set; } = Color.White;

    public Color ColorBottom { get; set; } = Color.Black;

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var top = ColorTop;
        var bottom = ColorBottom;
        if (_key == null || _bands == null || top != _keyTop || bottom != _keyBottom)
        {
            _keyTop = top;
            _keyBottom = bottom;
            _key = Key(top, bottom);
            _bands = s => Bands(s, top, bottom);
        }

        var texture = SceneRenderer.Current.Textures.GetOrCreate(_key, 2, Steps, _bands, 1f);
        texture.Ramp ??= new TextureRamp(top, bottom); // the window shades it from these instead of sampling it
        g.DrawTexture(texture, LocalRect, new Color(1f, 1f, 1f, Color.A), Transform.LocalToWorld);
    }

    /// <summary>The gradient's texture as a sprite to stretch (the one a backdrop of these colours draws).</summary>
    public static Engine.UI.Sprite SpriteOf(Color top, Color bottom) =>
        Engine.UI.Sprite.Draw(Key(top, bottom), 2, Steps, g => Bands(g, top, bottom), 1f);

    private static string Key(Color top, Color bottom) => string.Create(CultureInfo.InvariantCulture, $"gradient.{top.ToHex()}.{bottom.ToHex()}");

    private static void Bands(IGraphics g, Color top, Color bottom)
    {
        for (var i = 0; i < Steps; i++)
        {
            var color = Color.Lerp(bottom, top, (i + 0.5f) / Steps);
            g.FillRect(new Rect(0f, i, 2f, 1f), color, Matrix3x2.Identity);
        }
    }
}
