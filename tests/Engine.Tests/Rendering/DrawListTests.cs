/*
 * Builds small scenes and checks the draw list that SceneRenderer derives from them: the order of
 * its entries, the topmost hit, the alpha a group passes down, and which changes cause a rebuild.
 * Scenes are made in the callback given to RenderingHost.Start, out of boxes from Box plus the
 * Fade, Mask and Throwing components below. A test then gets the renderer for the host's runtime,
 * steps the host and reads the result, through renderer.DrawList or by drawing. Points and
 * positions are in canvas units measured from the canvas centre.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// A group with plain settable values. Its defaults change nothing: alpha 1 leaves the product
    /// of alphas as it was, and raycasts are blocked as they would be without a group.
    /// </summary>
    private sealed class Fade : Component, IGraphicGroup
    {
        public float GroupAlpha { get; set; } = 1f;

        public bool BlocksRaycasts { get; set; } = true;

        public bool Interactable { get; set; } = true;

        public bool IgnoreParentGroups { get; set; }
    }

    /// <summary>
    /// A clip whose rectangle is given in the space of its own object, so moving the object moves
    /// the clip with it.
    /// </summary>
    private sealed class Mask : Component, IClipRegion
    {
        public Rect ClipRect { get; set; }
    }

    /// <summary>
    /// Makes a UI object that gets a draw list entry, thanks to its ShapeGraphic. A null parent
    /// makes it a root. RectTransform can be dereferenced because the object is created with ui:
    /// true.
    /// </summary>
    private static GameObject Box(string name, Transform? parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, ui: true);
        go.RectTransform!.Size = size;
        go.RectTransform.AnchoredPosition = position;
        go.AddComponent<ShapeGraphic>();
        return go;
    }

    /// <summary>
    /// Joins the object names in entry order, back to front, so a whole ordering can be compared as
    /// one string.
    /// </summary>
    private static string Order(SceneRenderer r)
    {
        var names = new List<string>();
        foreach (var e in r.DrawList.Entries)
        {
            names.Add(e.Graphic.GameObject.Name);
        }

        return string.Join(" ", names);
    }

    /// <summary>
    /// A root's canvas sets the layer for its subtree, and a nested canvas starts a layer of its
    /// own when it overrides sorting. That gives backdrop at -5, table and card at the default 0 in
    /// creation order, panel with its subtree at 10, and popup at 20. The inactive object and the
    /// disabled graphic leave no entry.
    /// </summary>
    [Fact]
    public void Layers_sort_by_canvas_order_and_keep_hierarchy_order_within()
    {
        using var host = RenderingHost.Start(() =>
        {
            var panel = Box("panel", null, Vector2.Zero, new Vector2(200, 200));
            panel.AddComponent<Canvas>().SortingOrder = 10;
            Box("panelChild", panel.Transform, Vector2.Zero, new Vector2(50, 50));
            var nested = Box("nested", panel.Transform, Vector2.Zero, new Vector2(50, 50));
            nested.AddComponent<Canvas>().SortingOrder = -99; // no override: stays in the panel's layer
            var popup = Box("popup", nested.Transform, Vector2.Zero, new Vector2(10, 10));
            popup.AddComponent<Canvas>().SortingOrder = 20;
            popup.GetComponent<Canvas>()!.OverrideSorting = true;
            Box("table", null, Vector2.Zero, new Vector2(1280, 720));
            var back = Box("backdrop", null, Vector2.Zero, new Vector2(1280, 720));
            back.AddComponent<Canvas>().SortingOrder = -5;
            Box("card", null, Vector2.Zero, new Vector2(100, 140));
            Box("hidden", null, Vector2.Zero, new Vector2(10, 10)).SetActive(false);
            Box("off", null, Vector2.Zero, new Vector2(10, 10)).GetComponent<ShapeGraphic>()!.Enabled = false;
        });
        var renderer = SceneRenderer.For(host.Runtime);
        host.Step();

        Assert.Equal("backdrop table card panel panelChild nested popup", Order(renderer));
    }

    /// <summary>
    /// The panel covers x 0 to 200 and y -100 to 100. The row spans y 20 to 60, but the mask ends
    /// at y 50, so a point at y 40 hits the row while one at y 55 falls through to the panel.
    /// </summary>
    [Fact]
    public void Hit_test_takes_the_topmost_target_and_honours_groups_and_clips()
    {
        Fade? fade = null;
        GameObject? table = null;
        using var host = RenderingHost.Start(() =>
        {
            table = Box("table", null, Vector2.Zero, new Vector2(1280, 720));
            var panel = Box("panel", null, new Vector2(100, 0), new Vector2(200, 200));
            panel.AddComponent<Canvas>().SortingOrder = 5;
            fade = panel.AddComponent<Fade>();
            var list = Box("list", panel.Transform, Vector2.Zero, new Vector2(200, 200));
            list.AddComponent<Mask>().ClipRect = new Rect(-100, -50, 200, 100);
            Box("row", list.Transform, new Vector2(0, 40), new Vector2(200, 40)); // top half outside the mask
        });
        var renderer = SceneRenderer.For(host.Runtime);
        host.Step();
        var list = renderer.DrawList;

        Assert.Equal("row", list.FindTopmost(new Vector2(100, 40))!.GameObject.Name);
        Assert.Equal("panel", list.FindTopmost(new Vector2(100, 55))!.GameObject.Name); // the list and its row are clipped there
        Assert.Equal("table", list.FindTopmost(new Vector2(-300, 0))!.GameObject.Name);
        Assert.Null(list.FindTopmost(new Vector2(2000, 0)));

        // The group sits on the panel, so turning off its raycasts takes the list and the row out
        // of the hit test as well, and the table behind them is found.
        fade!.GroupAlpha = 0.5f;
        fade.BlocksRaycasts = false;
        host.Step();

        list = renderer.DrawList; // brought up to date where it is read
        Assert.Equal("table", list.FindTopmost(new Vector2(100, 40))!.GameObject.Name);
        // Not blocking raycasts does not remove the row from the list: it still has an entry,
        // which carries the group's alpha and the mark of the mask above it.
        var row = list.Entries.ToArray().Single(e => e.Graphic.GameObject.Name == "row");
        Assert.Equal(0.5f, row.Alpha, 3);
        Assert.True(row.Clipped);

        // No step follows this change, so the hit test has to read RaycastTarget from the graphic
        // when asked, not from a value stored in the entry.
        table!.GetComponent<ShapeGraphic>()!.RaycastTarget = false;
        Assert.Null(list.FindTopmost(new Vector2(-300, 0)));
    }

    /// <summary>
    /// The entries come parent first: outer keeps 0.5, inner gets 0.5 x 0.5 = 0.25, and own keeps
    /// its 0.8 because its group ignores the two above it.
    /// </summary>
    [Fact]
    public void Group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        using var host = RenderingHost.Start(() =>
        {
            var outer = Box("outer", null, Vector2.Zero, new Vector2(100, 100));
            outer.AddComponent<Fade>().GroupAlpha = 0.5f;
            var inner = Box("inner", outer.Transform, Vector2.Zero, new Vector2(50, 50));
            inner.AddComponent<Fade>().GroupAlpha = 0.5f;
            var own = Box("own", inner.Transform, Vector2.Zero, new Vector2(10, 10));
            var f = own.AddComponent<Fade>();
            f.GroupAlpha = 0.8f;
            f.IgnoreParentGroups = true;
        });
        var renderer = SceneRenderer.For(host.Runtime);
        host.Step();

        var alphas = renderer.DrawList.Entries.ToArray().Select(e => e.Alpha).ToArray();
        Assert.Equal(new[] { 0.5f, 0.25f, 0.8f }, alphas);
    }

    /// <summary>
    /// Draw has to return normally although one graphic throws. The exception is counted once, and
    /// the log must name the object, since the exception's own message does not contain "bad".
    /// </summary>
    [Fact]
    public void A_graphic_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var host = RenderingHost.Start(() =>
        {
            new GameObject("bad", ui: true).AddComponent<Throwing>();
            Box("fine", null, Vector2.Zero, new Vector2(10, 10));
        });
        var renderer = SceneRenderer.For(host.Runtime);
        host.Step();

        renderer.Draw();

        Assert.Equal(1, host.Runtime.CaughtExceptions);
        Assert.True(host.HasLog("bad"));
    }

    private sealed class Throwing : Graphic
    {
        public override void Draw(IGraphics g) => throw new InvalidOperationException("broken widget");
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("move the mask", true)]
    [InlineData("fade the group", true)]
    [InlineData("raise the layer", true)]
    [InlineData("disable a graphic", true)]
    [InlineData("add an object", true)]
    [InlineData("move a graphic", false)] // draw order and hits read the graphic itself
    public void The_list_is_rebuilt_only_when_the_tree_or_a_layer_group_or_clip_changed(string change, bool rebuilt)
    {
        Fade? fade = null;
        GameObject? mask = null;
        GameObject? row = null;
        using var host = RenderingHost.Start(() =>
        {
            // Panel, mask and row form one chain, so a case can touch the layer, the group, the
            // clip or the graphic by itself.
            var panel = Box("panel", null, Vector2.Zero, new Vector2(200, 200));
            panel.AddComponent<Canvas>().SortingOrder = 1;
            fade = panel.AddComponent<Fade>();
            mask = Box("mask", panel.Transform, Vector2.Zero, new Vector2(100, 100));
            mask.AddComponent<Mask>().ClipRect = new Rect(-50, -50, 100, 100);
            row = Box("row", mask.Transform, Vector2.Zero, new Vector2(80, 20));
        });
        var renderer = SceneRenderer.For(host.Runtime);
        host.Step();
        // Reading DrawList brings the list up to date, so the Refresh after it must report no
        // work. Without that baseline, a rebuild left over from booting could pass for the effect
        // of the change.
        var list = renderer.DrawList;
        Assert.False(list.Refresh(host.Runtime.Scenes));

        switch (change)
        {
            case "move the mask":
                mask!.RectTransform!.AnchoredPosition = new Vector2(10, 0);
                break;
            case "fade the group":
                fade!.GroupAlpha = 0.5f;
                break;
            case "raise the layer":
                // The canvas is on the same object as the group, hence the lookup through fade.
                fade!.GetComponent<Canvas>()!.SortingOrder = 2;
                break;
            case "disable a graphic":
                row!.GetComponent<ShapeGraphic>()!.Enabled = false;
                break;
            case "add an object":
                Box("late", null, Vector2.Zero, new Vector2(10, 10));
                break;
            case "move a graphic":
                row!.RectTransform!.AnchoredPosition = new Vector2(0, 30);
                break;
        }

        // Refresh is called on the list already held, because reading renderer.DrawList here would
        // do the rebuild first and hide the result. The second call must return false: a change is
        // taken in once and does not keep the list rebuilding.
        host.Step();
        Assert.Equal(rebuilt, list.Refresh(host.Runtime.Scenes));
        Assert.False(list.Refresh(host.Runtime.Scenes));
    }
}
