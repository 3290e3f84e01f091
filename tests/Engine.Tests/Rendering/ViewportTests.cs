/*
 * Checks the mapping between window pixels, with y down, and a 1280 x 720 world canvas centred on
 * zero, with y up. The canvas is scaled to fit the window whole and centred, which leaves bars on
 * two sides when the proportions differ. The tests cover the fit, the conversion both ways, and
 * what resizing reports.
 */
using System.Numerics;

using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ViewportTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 1000 x 800 that is 0.78125,
    /// so the canvas is 562.5 pixels high and the offset (800 - 562.5) / 2 = 118.75 becomes 119.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0, 0)]
    [InlineData(1920, 1080, 1.5f, 0, 0)]
    [InlineData(1000, 800, 0.78125f, 0, 119)] // bars above and below
    [InlineData(2000, 720, 1f, 360, 0)] // bars left and right
    [InlineData(640, 720, 0.5f, 0, 180)]
    public void Fits_the_canvas_and_centres_it(int width, int height, float scale, int offsetX, int offsetY)
    {
        var v = new Viewport(width, height);

        Assert.Equal(scale, v.Scale, 3);
        Assert.Equal(offsetX, v.OffsetX);
        Assert.Equal(offsetY, v.OffsetY);
        Assert.True(v.OffsetX + v.PixelWidth <= width && v.OffsetY + v.PixelHeight <= height);
        // Offsets and sizes are whole pixels, so a mapped corner may lie about half a pixel away
        // from them.
        AssertClose(new Vector2(v.OffsetX, v.OffsetY), v.WorldToScreen(new Vector2(-640, 360)), 0.6f);
        AssertClose(new Vector2(v.OffsetX + v.PixelWidth, v.OffsetY + v.PixelHeight), v.WorldToScreen(new Vector2(640, -360)), 0.6f);
        AssertClose(new Vector2(width / 2f, height / 2f), v.WorldToScreen(Vector2.Zero), 0.6f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(2560, 1080)]
    [InlineData(333, 999)]
    public void Screen_and_world_round_trip(int width, int height)
    {
        var v = new Viewport(width, height);
        foreach (var world in new[] { Vector2.Zero, new Vector2(-640, -360), new Vector2(123.5f, -77.25f), new Vector2(640, 360) })
        {
            AssertClose(world, v.ScreenToWorld(v.WorldToScreen(world)), 1e-3f);
        }

        var screen = new Vector2(width * 0.3f, height * 0.6f);
        AssertClose(screen, v.WorldToScreen(v.ScreenToWorld(screen)), 1e-3f);
    }

    [Fact]
    public void World_is_y_up_and_bars_are_off_the_canvas()
    {
        var v = new Viewport(1000, 800);

        Assert.True(v.ScreenToWorld(new Vector2(500, 200)).Y > v.ScreenToWorld(new Vector2(500, 600)).Y);
        // The canvas begins at row 119 here, so row 50 falls in the upper bar.
        Assert.False(v.IsOnCanvas(new Vector2(500, 50)));
        Assert.True(v.IsOnCanvas(new Vector2(500, 400)));
        // Resize returns true only when the size differs from the current one.
        Assert.True(v.Resize(1280, 720));
        Assert.False(v.Resize(1280, 720));
        Assert.Equal(1f, v.Scale);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
