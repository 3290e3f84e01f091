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

        public new void PushClip(Rect rect, in Matrix3x2 transform)
        {
            Clips++;
            base.PushClip(rect, transform);
        }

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
        using var host = new HeadlessHost(TestScenes.Registry(("test_scene", _ =>
        {
            var region = new GameObject("Viewport", null, ui: true);
            region.RectTransform!.Size = new Vector2(200, 200);
            region.AddComponent<Mask>();
            foreach (var kind in children.Split(' '))
            {
                var child = new GameObject(kind, region.Transform, ui: true);
                child.RectTransform!.Size = new Vector2(50, 50);
                child.RectTransform.AnchoredPosition = kind switch
                {
                    "crossing" => new Vector2(90, 0),
                    "outside" => new Vector2(400, 0),
                    _ => Vector2.Zero,
                };
                if (kind == "unknown")
                {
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
}
