/*
 * Tests DrawCache, which lets a group of UI parts be drawn from one painted picture while nothing
 * in it changes. Start boots a host with a SceneRenderer on a Recording backend, and Frame draws
 * one frame and leaves its counts there. The tests compare panels drawn directly, panels painted
 * into pictures and pictures shown. A cache needs one frame at rest before it is painted, so a new
 * card shows its parts in the first frame and its picture in the second.
 */
using System.Numerics;

using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class DrawCacheTests
{
    /// <summary>Counts the panels drawn on the frame and into pictures, and keeps the pictures drawn.</summary>
    private sealed class Recording : NullGraphics, IGraphicsBackend
    {
        /// <summary>
        /// True only while Snapshot runs; it decides which of the two counters a panel goes to.
        /// </summary>
        private bool _painting;

        public Recording(FontSet fonts)
            : base(fonts)
        {
        }

        public int Panels { get; set; }

        /// <summary>
        /// A running total that NewFrame leaves alone, unlike Panels and Pictures, which cover one
        /// frame.
        /// </summary>
        public int PaintedPanels { get; private set; }

        public List<(Texture Picture, Rect Destination)> Pictures { get; } = new();

        /// <summary>
        /// The class names IGraphicsBackend again beside its base, so calls made through the
        /// interface reach these "new" methods. Without that they would go to NullGraphics and
        /// nothing would be counted.
        /// </summary>
        public new void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform)
        {
            if (_painting)
            {
                PaintedPanels++;
            }
            else
            {
                Panels++;
            }
        }

        public new void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, in Matrix3x2 transform) =>
            Pictures.Add((texture, destination));

        public new Texture? Snapshot(string name, int pixelWidth, int pixelHeight, Action<IGraphics> draw)
        {
            _painting = true;
            // The finally resets the flag even if drawing throws, so later panels are not counted
            // as painted.
            try
            {
                return base.Snapshot(name, pixelWidth, pixelHeight, draw);
            }
            finally
            {
                _painting = false;
            }
        }

        public void NewFrame()
        {
            Panels = 0;
            Pictures.Clear();
        }
    }

    private sealed class Clip : Component, IClipRegion
    {
        /// <summary>
        /// Reaches from -500 to 500 on both axes, so a card at the origin lies wholly inside: it is
        /// the presence of a clip that rules out the picture, not anything being cut off.
        /// </summary>
        public Rect ClipRect { get; set; } = new(-500, -500, 1000, 1000);
    }

    /// <summary>A card: a cached root with a shadow and a face, each a panel drawn in code.</summary>
    private static GameObject Card(string name, Vector2 at, Transform? parent = null)
    {
        var root = new GameObject(name, parent, ui: true);
        root.RectTransform!.Size = new Vector2(90, 126);
        root.RectTransform.AnchoredPosition = at;
        root.AddComponent<DrawCache>();
        // The shadow comes first and so lies beneath the face. Being shifted by (3, -5), it makes
        // the area to picture 93 by 131, larger than the root's 90 by 126.
        foreach (var (part, offset) in new[] { ("Shadow", new Vector2(3, -5)), ("Face", Vector2.Zero) })
        {
            var go = new GameObject(part, root.Transform, ui: true);
            go.RectTransform!.Size = new Vector2(90, 126);
            go.RectTransform.AnchoredPosition = offset;
            // Only the face takes raycasts, so a hit on the card finds "Face" and not the shadow.
            go.AddComponent(new Image { CornerRadius = 6f, RaycastTarget = part == "Face" });
        }

        return root;
    }

    /// <summary>
    /// The renderer is installed before Boot, so it is in place when the scene is built. The caller
    /// must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, SceneRenderer Renderer, Recording Backend) Start(Action build)
    {
        var host = new HeadlessHost(TestScenes.Registry(("test_scene", _ => build())));
        var backend = new Recording(new FontSet(host.Runtime.Options.AssetsFolder));
        var renderer = SceneRenderer.Install(host.Runtime, backend, new Viewport());
        host.Boot();
        return (host, renderer, backend);
    }

    /// <summary>
    /// Clears the frame's counts first, then prepares the caches before drawing, so that Draw can
    /// use their pictures.
    /// </summary>
    private static void Frame(SceneRenderer renderer, Recording backend)
    {
        backend.NewFrame();
        renderer.PrepareCaches();
        renderer.Draw();
    }

    // Moving by whole pixels keeps the picture where it goes; a move between pixels, or a part that
    // changes, draws the parts until they hold still a frame, then paints the picture again.
    [Theory]
    [InlineData("whole pixels", 10f, -3f, false)]
    [InlineData("between pixels", 0.5f, 0f, true)]
    [InlineData("a part's colour", 0f, 0f, true)]
    public void A_card_at_rest_is_drawn_from_one_picture_until_it_changes(string change, float dx, float dy, bool repaints)
    {
        GameObject card = null!;
        var (host, renderer, backend) = Start(() =>
        {
            // Starting at a quarter pixel shows that the fraction matters, not being on the grid:
            // 100.25 + 10 keeps the .25 and the picture, while 100.25 + 0.5 gives .75 and needs a
            // new one.
            card = Card("card", new Vector2(100.25f, -40f));

            // Another layer, so that the draw list is sorted and the cache found again after.
            var popup = new GameObject("popup", null, ui: true);
            popup.RectTransform!.Size = new Vector2(10, 10);
            popup.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 5 });
            popup.AddComponent<ShapeGraphic>();
        });
        using (host)
        {
            Frame(renderer, backend);
            Assert.Equal(2 + 1, backend.Panels); // the card's parts, the popup
            Assert.Empty(backend.Pictures);

            Frame(renderer, backend);
            // The one panel left is the popup's; the card's two went into the picture.
            Assert.Equal((1, 2, 1L), (backend.Panels, backend.PaintedPanels, renderer.PicturesPainted));
            var (picture, at) = Assert.Single(backend.Pictures);
            // Hit testing still finds the part, although only the picture was drawn.
            Assert.Equal("Face", renderer.DrawList.FindTopmost(new Vector2(card.Transform.Position.X, card.Transform.Position.Y))?.GameObject.Name);

            if (change == "a part's colour")
            {
                card.Transform.Find("Face")!.GameObject.GetComponent<Image>()!.Color = Color.Red;
            }
            else
            {
                // The picture's destination must shift by exactly this amount when it is kept.
                card.RectTransform!.AnchoredPosition += new Vector2(dx, dy);
            }

            Frame(renderer, backend);
            if (!repaints)
            {
                var (same, moved) = Assert.Single(backend.Pictures);
                Assert.Same(picture, same);
                Assert.Equal(new Vector2(at.X + dx, at.Y + dy), new Vector2(moved.X, moved.Y));
                Assert.Equal(1L, renderer.PicturesPainted);
                return;
            }

            // In the frame of the change the old picture is already out of use and the parts are
            // drawn; the new one comes a frame later, once the card has been still.
            Assert.Equal(2 + 1, backend.Panels);
            Assert.Empty(backend.Pictures);
            Frame(renderer, backend);
            Assert.Equal((1, 2L), (backend.Panels, renderer.PicturesPainted));
            Assert.NotSame(picture, Assert.Single(backend.Pictures).Picture);
            Assert.False(picture.IsValid); // the old picture was freed
        }
    }

    // Where a picture could not stand for the parts, they draw as ever: under a clip, with a part
    // sorted into another layer, or a part that cannot say where it draws.
    [Theory]
    [InlineData("clip")]
    [InlineData("layer")]
    [InlineData("unknown bounds")]
    public void A_cache_that_cannot_show_a_picture_draws_its_parts(string kind)
    {
        var (host, renderer, backend) = Start(() =>
        {
            var parent = new GameObject("parent", null, ui: true);
            parent.RectTransform!.Size = new Vector2(1000, 1000);
            if (kind == "clip")
            {
                parent.AddComponent<Clip>();
            }

            var card = Card("card", Vector2.Zero, parent.Transform);
            var extra = new GameObject("extra", card.Transform, ui: true);
            extra.RectTransform!.Size = new Vector2(20, 20);
            if (kind == "layer")
            {
                extra.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 3 });
            }

            extra.AddComponent<ShapeGraphic>(); // knows no bounds: a cache with it cannot size its picture
            // For "clip" and "layer" the shape is disabled and an Image, whose bounds are known,
            // draws in its place. That leaves one reason against the picture in each case, and
            // still three panels: shadow, face and extra.
            if (kind != "unknown bounds")
            {
                extra.GetComponent<ShapeGraphic>()!.Enabled = false;
                extra.AddComponent<Image>();
            }
        });
        using (host)
        {
            // A card that could be cached would show its picture from the second frame, so one
            // frame would prove nothing.
            for (var i = 0; i < 3; i++)
            {
                Frame(renderer, backend);
                Assert.Equal(3, backend.Panels);
                Assert.Empty(backend.Pictures);
            }

            Assert.Equal(0L, renderer.PicturesPainted);
        }
    }

    [Fact]
    public void A_frame_paints_a_few_pictures_at_most_and_draws_the_other_caches_part_by_part()
    {
        const int cards = 10;
        var (host, renderer, backend) = Start(() =>
        {
            for (var i = 0; i < cards; i++)
            {
                // Cards stand 100 apart and are 93 wide with their shadows, so they do not
                // overlap.
                Card("card " + i, new Vector2(-500 + (i * 100), 0));
            }
        });
        using (host)
        {
            // All the cards draw their parts here and are ready to be painted from the next frame
            // on.
            Frame(renderer, backend);
            var pictured = 0;
            while (pictured < cards)
            {
                Frame(renderer, backend);
                // The last frame may have fewer cards left than the limit. If the limit were 4,
                // the frames would show 4, 8 and 10 pictures beside 12, 4 and 0 panels. The loop
                // ends only if the limit is at least one.
                var painted = Math.Min(SceneRenderer.PicturesPerFrame, cards - pictured);
                pictured += painted;
                Assert.Equal((pictured, (cards - pictured) * 2), (backend.Pictures.Count, backend.Panels));
            }

            // Equal to the number of cards, so a picture once painted was reused while the others
            // waited their turn.
            Assert.Equal((long)cards, renderer.PicturesPainted);
        }
    }

    [Fact]
    public void A_copy_paints_its_own_picture_and_a_destroyed_cache_frees_its_own()
    {
        GameObject card = null!;
        var (host, renderer, backend) = Start(() => card = Card("card", Vector2.Zero));
        using (host)
        {
            // The first frame draws the parts and the second paints the picture that the copy is
            // compared with.
            Frame(renderer, backend);
            Frame(renderer, backend);
            var picture = Assert.Single(backend.Pictures).Picture;

            // Instantiate is static and is given no runtime, so the host's runtime is entered
            // before objects are made outside the scene's build.
            host.Runtime.Enter();
            var copy = GameObject.Instantiate(card);
            copy.RectTransform!.AnchoredPosition = new Vector2(200, 0);
            Frame(renderer, backend);
            // The copy does not borrow the original's picture, though it looks the same; it waits
            // a frame like any new cache.
            Assert.Equal((1, 2), (backend.Pictures.Count, backend.Panels)); // the copy draws its parts
            Frame(renderer, backend);
            Assert.Equal(2, backend.Pictures.Count);
            Assert.NotSame(picture, backend.Pictures[1].Picture);

            // No frame runs between this and the checks, so the picture is freed by the
            // destruction itself, and the copy's must outlive it.
            GameObject.DestroyImmediate(card);
            Assert.False(picture.IsValid);
            Assert.True(backend.Pictures[1].Picture.IsValid);
        }
    }
}
