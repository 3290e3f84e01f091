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
        Assert.Equal((100, 140, 200, 280), (first.Width, first.Height, first.PixelWidth, first.PixelHeight));
        Assert.Equal(2, cache.Count);

        cache.Remove("card_back");
        Assert.False(first.IsValid);
        Assert.NotSame(first, cache.GetOrCreate("card_back", 100, 140, Draw));
        Assert.Equal(3, draws);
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
