/*
 * Checks which part of the canvas SceneRenderer says must be drawn again after a change. A test
 * takes a signature, calls Shown to make that frame the one compared against, changes something,
 * takes a second signature and asks for Damage. The answer is a pixel region, or null when the
 * whole frame has to be drawn. The same FrameSignature is used for both passes.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class FrameDamageTests
{
    /// <summary>Two overlapping panels and a third apart, each 100 x 60 canvas units (pixels on a canvas-sized window).</summary>
    private static (Image A, Image B, Image C) Panels()
    {
        // The parent fills the canvas, so the panels' anchored positions count from the canvas
        // centre.
        var parent = new GameObject("Panels", null, ui: true);
        parent.RectTransform!.Size = new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight);
        Image Panel(string name, Vector2 at)
        {
            var go = new GameObject(name, parent.Transform, ui: true);
            go.RectTransform!.Size = new Vector2(100, 60);
            go.RectTransform.AnchoredPosition = at;
            return go.AddComponent(new Image { Color = Color.White });
        }

        // Creation order is sibling order, so B is drawn over A where they overlap.
        return (Panel("A", new Vector2(-300, 100)), Panel("B", new Vector2(-260, 120)), Panel("C", new Vector2(300, -200)));
    }

    // Canvas pixels: the canvas centre is (640, 360), y down. A's box is x 290..390, y 230..290;
    // B's 330..430, 210..270; C's 890..990, 530..590; each damaged a pixel of fringe and two of margin beyond.
    [Theory]
    [InlineData("nothing", 0, 0, 0, 0)]
    [InlineData("recolour A", 287, 227, 106, 66)]
    [InlineData("move C by 10", 887, 527, 116, 66)]
    [InlineData("hide C", 887, 527, 106, 66)]
    [InlineData("show a new panel over A", 287, 227, 106, 66)]
    [InlineData("swap A and B", 287, 227, 106, 66)] // what changed lies where A overlaps B, which A's box holds
    public void A_frame_draws_again_only_where_a_graphic_drew_or_draws_differently(string change, int x, int y, int width, int height)
    {
        Image a = null!, c = null!;
        using var host = RenderingHost.Start(() => (a, _, c) = Panels());
        var renderer = SceneRenderer.For(host.Runtime);
        var signature = new FrameSignature(renderer.Graphics);
        // For A this works out as 290 - 3 = 287 and 230 - 3 = 227 for the corner, and 100 + 6 by
        // 60 + 6 for the size. Moving C by 10 must cover both its old and its new box, hence a
        // width of 116.
        renderer.Signature(signature, Color.Black, 0f);
        // Without this call there is no shown frame to compare with, and Damage would return null,
        // as the "first frame" case below checks.
        renderer.Shown();

        switch (change)
        {
            case "recolour A":
                a.Color = Color.Red;
                break;
            case "move C by 10":
                c.RectTransform!.AnchoredPosition += new Vector2(10, 0);
                break;
            case "hide C":
                c.GameObject.SetActive(false);
                break;
            case "show a new panel over A":
                // It has the same size and canvas position as A, so the expected region is A's.
                var over = new GameObject("over", null, ui: true);
                over.RectTransform!.Size = new Vector2(100, 60);
                over.RectTransform.AnchoredPosition = new Vector2(-300, 100);
                over.AddComponent<Image>();
                break;
            case "swap A and B":
                // Moves A from index 0 to 1, which puts it over B. Neither box changes, only the
                // order in which they are drawn.
                a.Transform.SetSiblingIndex(1);
                break;
        }

        renderer.Signature(signature, Color.Black, 0f);
        Assert.Equal(new SceneRenderer.PixelRegion(x, y, width, height), renderer.Damage());
    }

    // A graphic that cannot say where it draws, a change beyond the graphics, or damage over most of
    // the canvas: the frame is drawn whole.
    [Theory]
    [InlineData("unknown bounds")]
    [InlineData("clear colour")]
    [InlineData("bars")]
    [InlineData("most of the canvas")]
    [InlineData("first frame")]
    public void A_frame_is_drawn_whole_when_its_damage_cannot_be_told_or_covers_most_of_it(string change)
    {
        Image a = null!;
        ShapeGraphic shape = null!;
        using var host = RenderingHost.Start(() =>
        {
            (a, _, _) = Panels();
            var go = new GameObject("shape", null, ui: true);
            go.RectTransform!.Size = new Vector2(20, 20);
            // A ShapeGraphic does not report where it draws, so a change to it cannot be limited
            // to a region.
            shape = go.AddComponent<ShapeGraphic>();
        });
        var renderer = SceneRenderer.For(host.Runtime);
        var signature = new FrameSignature(renderer.Graphics);
        var bars = Color.Black;
        renderer.Signature(signature, bars, 0f);
        // Leaving out Shown keeps the renderer in the state it has before any frame was presented.
        if (change != "first frame")
        {
            renderer.Shown();
        }

        switch (change)
        {
            case "unknown bounds":
                shape.Color = Color.Red;
                break;
            case "clear colour":
                // This colour and that of the bars below belong to no graphic, so no graphic's box
                // could hold the change.
                renderer.ClearColor = Color.White;
                break;
            case "bars":
                bars = Color.White;
                break;
            case "most of the canvas":
                // 1200 x 600 covers about 78% of the 1280 x 720 canvas, enough for the region to
                // be given up for a whole frame.
                a.RectTransform!.Size = new Vector2(1200, 600);
                a.RectTransform.AnchoredPosition = Vector2.Zero;
                break;
        }

        renderer.Signature(signature, bars, 0f);
        Assert.Null(renderer.Damage());
    }
}
