using System.Numerics;

using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Fits the 1280x720 virtual canvas into the window, keeping its shape, with bars on the spare
/// sides. Window pixels have their origin at the top-left, y down; world units have their origin
/// at the canvas centre, y up, one unit a canvas pixel.
/// </summary>
public sealed class Viewport
{
    public const int CanvasWidth = 1280;
    public const int CanvasHeight = 720;

    public Viewport(int windowWidth = CanvasWidth, int windowHeight = CanvasHeight) => Resize(windowWidth, windowHeight);

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Window pixels per world unit.</summary>
    public float Scale { get; private set; }

    /// <summary>The canvas area in window pixels: left edge.</summary>
    public int OffsetX { get; private set; }

    /// <summary>The canvas area in window pixels: top edge.</summary>
    public int OffsetY { get; private set; }

    /// <summary>Width of the canvas area in window pixels.</summary>
    public int PixelWidth { get; private set; }

    /// <summary>Height of the canvas area in window pixels.</summary>
    public int PixelHeight { get; private set; }

    /// <summary>The canvas in world units.</summary>
    public static Rect WorldBounds => new(-CanvasWidth / 2f, -CanvasHeight / 2f, CanvasWidth, CanvasHeight);

    /// <summary>Refits the canvas to a new window size; returns true when anything changed.</summary>
    public bool Resize(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowWidth == WindowWidth && windowHeight == WindowHeight)
        {
            return false;
        }

        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        var fit = Math.Min(windowWidth / (float)CanvasWidth, windowHeight / (float)CanvasHeight);
        PixelWidth = Math.Clamp((int)MathF.Round(CanvasWidth * fit), 1, windowWidth);
        PixelHeight = Math.Clamp((int)MathF.Round(CanvasHeight * fit), 1, windowHeight);
        Scale = PixelWidth / (float)CanvasWidth;
        OffsetX = (windowWidth - PixelWidth) / 2;
        OffsetY = (windowHeight - PixelHeight) / 2;
        return true;
    }

    /// <summary>A window pixel position to world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => new(
        (screen.X - OffsetX - (PixelWidth / 2f)) / Scale,
        (OffsetY + (PixelHeight / 2f) - screen.Y) / Scale);

    /// <summary>A world position to window pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world) => new(
        OffsetX + (PixelWidth / 2f) + (world.X * Scale),
        OffsetY + (PixelHeight / 2f) - (world.Y * Scale));

    /// <summary>True when a window pixel lies on the canvas rather than on a bar.</summary>
    public bool IsOnCanvas(Vector2 screen) =>
        screen.X >= OffsetX && screen.X < OffsetX + PixelWidth && screen.Y >= OffsetY && screen.Y < OffsetY + PixelHeight;

    /// <summary>World units to pixels of the canvas render target (origin top-left, y down).</summary>
    internal Matrix3x2 WorldToCanvasPixels =>
        new(Scale, 0f, 0f, -Scale, PixelWidth / 2f, PixelHeight / 2f);
}
