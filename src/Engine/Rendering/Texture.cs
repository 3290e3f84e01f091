using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An image on the GPU (or, headless, just its size). <see cref="Width"/> and <see cref="Height"/>
/// are the layout size in canvas units; a texture drawn in code may hold more pixels than that so
/// that it stays sharp on a large window.
/// </summary>
public sealed class Texture
{
    internal Texture(string name, int width, int height, int pixelWidth, int pixelHeight)
    {
        Name = name;
        Width = width;
        Height = height;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>The whole image as a source rectangle (texture units, top-left origin, y down).</summary>
    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>
    /// Set when the picture's rows go evenly from one colour at the top to another at the bottom (a
    /// backdrop's gradient): the window then draws it from those colours instead of sampling its pixels.
    /// </summary>
    public TextureRamp? Ramp { get; set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; internal set; } = true;

    internal Raylib_cs.Texture2D Native { get; set; }

    /// <summary>Render textures hold their rows bottom-up.</summary>
    internal bool FlipY { get; init; }

    /// <summary>
    /// Set on a texture drawn in code until its pixels are made: the window draws it into its target
    /// the first time it is drawn, so what a scene never shows (a closed panel's pictures) costs nothing.
    /// </summary>
    internal Action<Texture>? Pending { get; set; }

    /// <summary>True once its mipmaps are built (the window builds them at its first small draw).</summary>
    internal bool HasMipmaps { get; set; }

    /// <summary>Trades pixels with <paramref name="other"/> (a redraw of the same picture at another resolution).</summary>
    internal void SwapPixels(Texture other)
    {
        (Native, other.Native) = (other.Native, Native);
        (PixelWidth, other.PixelWidth) = (other.PixelWidth, PixelWidth);
        (PixelHeight, other.PixelHeight) = (other.PixelHeight, PixelHeight);
        (HasMipmaps, other.HasMipmaps) = (other.HasMipmaps, HasMipmaps);
        (Pending, other.Pending) = (other.Pending, Pending);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
