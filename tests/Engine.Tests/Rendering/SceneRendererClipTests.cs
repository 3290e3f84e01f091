/*
 * Checks how clipping is kept cheap: a scissor is set only where cutting or skipping will not do.
 * The first test draws a masked scene through a counting backend. The others call PixelClips
 * directly, cutting a quad along with its texture coordinates and a polygon along with its
 * colours. Scissor changes are collected through the callback handed to PixelClips, so their
 * number and order can be compared.
 */
using System.Numerics;

using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class SceneRendererClipTests
{
    /// <summary>Counts the scissors and the panels drawn.</summary>
    private sealed class Recording : NullGraphics, IGraphicsBackend
    {
        public Recording(FontSet fonts)
            : base(fonts)
        {
        }

        public int Clips { get; private set; }

        public int Panels { get; private set; }

        /// <summary>
        /// Hides the base method instead of overriding it. Because the class lists IGraphicsBackend
        /// again, calls made through the interface arrive here; the base call then keeps the clip
        /// stack in step with its pops.
        /// </summary>
        public new void PushClip(Rect rect, in Matrix3x2 transform)
        {
            Clips++;
            base.PushClip(rect, transform);
        }

        /// <summary>
        /// Both fills count as a panel, so the test does not depend on which of them an Image uses.
        /// </summary>
        public new void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform) => Panels++;

        public new void FillRect(Rect rect, Color color, in Matrix3x2 transform) => Panels++;
    }

    // 50 x 50 children of a 200 x 200 clip: wholly inside, across its edge, wholly outside, and a shape that cannot tell where it draws.
    [Theory]
    [InlineData("inside", 0, 1)]
    [InlineData("crossing", 1, 1)]
    [InlineData("outside", 0, 0)]
    [InlineData("inside crossing inside", 1, 3)]
    [InlineData("inside outside", 0, 1)]
    [InlineData("unknown", 1, 1)]
    public void A_clip_is_set_only_for_a_run_that_crosses_its_edge(string children, int clips, int panels)
    {
        // The host is not booted here: the recording backend has to be installed first, and Boot
        // comes after it.
        using var host = new HeadlessHost(TestScenes.Registry(("test_scene", _ =>
        {
            var region = new GameObject("Viewport", null, ui: true);
            region.RectTransform!.Size = new Vector2(200, 200);
            region.AddComponent<Mask>();
            foreach (var kind in children.Split(' '))
            {
                var child = new GameObject(kind, region.Transform, ui: true);
                child.RectTransform!.Size = new Vector2(50, 50);
                // The clip spans -100 to 100. A child at 90 covers 65 to 115 and crosses the edge,
                // one at 400 starts at 375 and is skipped, and one at the centre lies inside and
                // needs no clip.
                child.RectTransform.AnchoredPosition = kind switch
                {
                    "crossing" => new Vector2(90, 0),
                    "outside" => new Vector2(400, 0),
                    _ => Vector2.Zero,
                };
                if (kind == "unknown")
                {
                    // With no bounds to compare, the renderer has to set the clip even though this
                    // child lies in the middle.
                    child.AddComponent<ShapeGraphic>();
                }
                else
                {
                    child.AddComponent<Image>().Color = Color.White;
                }
            }
        }
        )));
        var backend = new Recording(new FontSet(host.Runtime.Options.AssetsFolder));
        var renderer = SceneRenderer.Install(host.Runtime, backend, new Viewport());
        host.Boot();
        renderer.Draw();
        Assert.Equal((clips, panels), (backend.Clips, backend.Panels));
    }

    // An upright quad 100 px square, texture 0..1 (the first flipped in y), under the frame's clip and a clip from (50, 20) to (250, 220).
    [Theory]
    [InlineData(0, 0, 1f, true, 50, 20, 0.5f, 0.8f, 100, 100, 1f, 0f)] // across the left and top edges
    [InlineData(60, 40, 0f, true, 60, 40, 0f, 0f, 160, 140, 1f, 1f)] // inside: left as it is
    [InlineData(200, 200, 0f, true, 200, 200, 0f, 0f, 250, 220, 0.5f, 0.2f)] // across the right and bottom edges
    [InlineData(300, 0, 0f, false, 0, 0, 0f, 0f, 0, 0, 0f, 0f)] // wholly outside
    public void A_quad_across_a_clip_is_cut_with_its_source_in_proportion_and_no_scissor(
        float x, float y, float v, bool kept, float x0, float y0, float cu0, float cv0, float x1, float y1, float cu1, float cv1)
    {
        var scissors = new List<PixelRect?>();
        var clips = new PixelClips(scissors.Add);
        // Stands for the frame's clip. Apply sends it to the callback, which is the one entry
        // expected while quads are being cut.
        clips.Push(0, 0, 1280, 720);
        clips.Apply();
        clips.Push(50, 20, 250, 220);
        var tl = new Vector2(x, y);
        var br = new Vector2(x + 100, y + 100);
        var (u0, v0, u1, v1) = (0f, v, 1f, 1f - v);
        // The texture range shrinks by the same share as the quad. In the first row the left edge
        // moves from 0 to 50 of 100, so u starts at 0.5; the top moves to 20, and with v running
        // from 1 down to 0 it starts at 0.8.
        Assert.Equal(kept, clips.Cut(ref tl, ref br, ref u0, ref v0, ref u1, ref v1));
        if (kept)
        {
            Assert.Equal((x0, y0, x1, y1), (tl.X, tl.Y, br.X, br.Y));
            Assert.Equal(new[] { cu0, cv0, cu1, cv1 }, new[] { u0, v0, u1, v1 }, new ToleranceComparer());
        }

        clips.Pop();
        // The inner clip was pushed and popped without reaching the callback, because the quad was
        // cut on the CPU.
        Assert.Equal(new PixelRect?[] { new PixelRect(0, 0, 1280, 720) }, scissors);

        // A free shape under the clip sets the scissor, and leaving the clip puts the frame's back.
        clips.Push(50, 20, 250, 220);
        // The second call must add nothing, since the scissor is already set. Push takes edges
        // while PixelRect holds a size, so 50..250 by 20..220 is recorded as 200 x 200.
        clips.Scissored();
        clips.Scissored();
        clips.Pop();
        Assert.Equal(new PixelRect?[] { new PixelRect(0, 0, 1280, 720), new PixelRect(50, 20, 200, 200), new PixelRect(0, 0, 1280, 720) }, scissors);
    }

    /// <summary>
    /// The cut at x 50 is halfway between alpha 0 and 255, which gives 127.5 on the new left side.
    /// The right side keeps 255, and the top moves down to y 20.
    /// </summary>
    [Fact]
    public void A_shape_across_a_clip_is_cut_to_it_with_its_colours_in_proportion()
    {
        // A square from (0, 0) to (100, 100), clear on its left side and opaque on its right.
        var points = new Vector2[8];
        // The arrays hold eight corners though four are used, because cutting against four edges
        // can add up to four. The result is written back into them, and the return value tells how
        // many corners count.
        var colours = new Vector4[8];
        new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100), new Vector2(0, 100) }.CopyTo(points, 0);
        new[] { Vector4.Zero, new Vector4(255), new Vector4(255), Vector4.Zero }.CopyTo(colours, 0);
        var n = PixelClips.CutPolygon(new PixelRect(50, 20, 200, 200), points, colours, 4, new Vector2[8], new Vector4[8]);
        // Sorted, so the test does not depend on which corner the cut polygon starts with.
        var corners = Enumerable.Range(0, n).Select(i => (points[i].X, points[i].Y, colours[i].W)).OrderBy(c => c).ToArray();
        Assert.Equal(new[] { (50f, 20f, 127.5f), (50f, 100f, 127.5f), (100f, 20f, 255f), (100f, 100f, 255f) }, corners);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// A constant, because values that compare equal within the tolerance must also share a
        /// hash code.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
