/*
 * Exercises the texture cache that a scene renderer holds: textures are found by key or file path,
 * drawn through a callback and kept until removed. The tests count callback runs to tell a cached
 * answer from a new drawing. Pixel size depends on the window, so the second test resizes the
 * viewport and then calls FollowWindow to have the cache apply the new scale.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureCacheTests
{
    [Fact]
    public void Draws_a_texture_once_and_hands_back_the_same_one()
    {
        using var host = RenderingHost.Start(() => { });
        var cache = SceneRenderer.For(host.Runtime).Textures;
        var draws = 0;
        void Draw(IGraphics g)
        {
            draws++;
            g.FillRoundedRect(new Rect(0, 0, 100, 140), 8, Color.White, Matrix3x2.Identity);
        }

        var first = cache.GetOrCreate("card_back", 100, 140, Draw);
        host.Step(3);
        var again = cache.GetOrCreate("card_back", 100, 140, Draw);
        var other = cache.GetOrCreate("chip", 32, 32, Draw, pixelsPerUnit: 1f);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal(2, draws);
        Assert.Equal((100, 140, 100, 140), (first.Width, first.Height, first.PixelWidth, first.PixelHeight)); // a canvas-sized window: half of the two per unit asked
        Assert.Equal(2, cache.Count);

        // Four bytes a pixel: 56,000 for the card back and 4,096 for the chip.
        Assert.Equal((100 * 140 * 4) + (32 * 32 * 4), cache.PixelBytes);

        cache.Remove("card_back");
        Assert.Equal(32 * 32 * 4, cache.PixelBytes); // a released texture holds nothing
        Assert.False(first.IsValid);
        // Removing a texture frees its key too, so asking again draws a new object and the old
        // reference stays invalid.
        Assert.NotSame(first, cache.GetOrCreate("card_back", 100, 140, Draw));
        Assert.Equal(3, draws);
    }

    [Fact]
    public void Draws_its_textures_again_sharper_when_the_window_grows_and_keeps_them_when_it_shrinks()
    {
        using var host = RenderingHost.Start(() => { });
        var renderer = SceneRenderer.For(host.Runtime);
        var cache = renderer.Textures;
        var draws = new List<string>();
        Action<IGraphics> Draw(string key) => g =>
        {
            draws.Add(key);
            g.FillRect(new Rect(0, 0, 10, 10), Color.White, Matrix3x2.Identity);
        };

        var card = cache.GetOrCreate("card", 150, 210, Draw("card"), pixelsPerUnit: 3f);
        var chip = cache.GetOrCreate("chip", 32, 32, Draw("chip"));
        var shadow = cache.GetOrCreate("shadow", 40, 40, Draw("shadow"), pixelsPerUnit: 1f);
        // At scale 1 a texture gets half the density asked, but not under one pixel per unit: 150
        // x 1.5 = 225, 32 x 1 = 32, and the shadow, which asked for 1, stays at 40.
        Assert.Equal((225, 32, 40), (card.PixelWidth, chip.PixelWidth, shadow.PixelWidth));

        renderer.Viewport.Resize(1400, 800); // scale 1.09: rounds up to 1.5
        cache.FollowWindow();
        // A step of 1.5 gives three quarters of the density asked: 150 x 3 x 0.75 = 337.5, rounded
        // to 338, and 32 x 2 x 0.75 = 48. The existing objects change size in place, so references
        // held by callers stay good.
        Assert.Equal((338, 48, 40), (card.PixelWidth, chip.PixelWidth, shadow.PixelWidth));

        renderer.Viewport.Resize(3000, 2000); // past twice the canvas: all that was asked
        cache.FollowWindow();
        Assert.Equal((450, 64, 40), (card.PixelWidth, chip.PixelWidth, shadow.PixelWidth));
        // The shadow is drawn once because its pixel size did not change; the other two are drawn
        // again at each growth, 3 + 2 + 2 = 7.
        Assert.Equal(new[] { "card", "chip", "shadow", "card", "chip", "card", "chip" }, draws);
        Assert.Same(card, cache.GetOrCreate("card", 150, 210, Draw("card"), pixelsPerUnit: 3f));
        Assert.True(card.IsValid);

        renderer.Viewport.Resize(1280, 720);
        cache.FollowWindow();
        Assert.Equal(7, draws.Count);
        Assert.Equal(450, card.PixelWidth);
    }

    [Fact]
    public void Loads_a_png_once_with_its_size()
    {
        using var host = RenderingHost.Start(() => { });
        var path = Path.Combine(host.DataFolderPath, "dot.png");
        File.WriteAllBytes(path, Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAEElEQVR4nGP4z8DwHwYZkDkAPmQF+7PRF/QAAAAASUVORK5CYII="));
        var cache = SceneRenderer.For(host.Runtime).Textures;

        var t = cache.Load(path);

        Assert.Equal((3, 2), (t.Width, t.Height));
        Assert.Same(t, cache.Load(path));
        Assert.Throws<FileNotFoundException>(() => cache.Load(Path.Combine(host.DataFolderPath, "missing.png")));
    }
}
