/*
 * Checks transform arithmetic through public properties: reparenting, the way a parent's values
 * act on its child, and the anchored layout of UI rects. Each test opens a headless host, builds a
 * small hierarchy, sets local or anchored values and reads world values or sizes back.
 */
using System.Numerics;

using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Allows an error of 0.001, because a turn by 90 degrees leaves small rounding errors in
    /// floats.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void ReparentingKeepsTheWorldTransform()
    {
        using var host = TestScenes.EmptyHost();
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(100, 50, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        a.Transform.LocalRotationZ = 90;
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(10, 20, 0);

        // b's local values have to be recomputed here to cancel a's offset, quarter turn and
        // doubled scale, or b would jump.
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(10, 20, 0), b.Transform.Position);
        Assert.Equal(0f, b.Transform.RotationZ, 3);
        Near(Vector3.One, b.Transform.LossyScale);

        b.Transform.SetParent(null);
        Near(new Vector3(10, 20, 0), b.Transform.Position);
        // Back at the root, b is placed after a, hence index 1.
        Assert.Equal(1, b.Transform.SiblingIndex);
    }

    [Fact]
    public void ChildFollowsTheParentsMoveRotationAndScale()
    {
        using var host = TestScenes.EmptyHost();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        b.Transform.LocalPosition = new Vector3(10, 0, 0);
        a.Transform.LocalRotationZ = 90;
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        a.Transform.LocalPosition = new Vector3(5, 5, 1);
        // Scale, then rotate, then move: (10, 0) doubles to (20, 0), turns to (0, 20), and adding
        // (5, 5, 1) gives (5, 25, 1).
        Near(new Vector3(5, 25, 1), b.Transform.Position);
    }

    /// <summary>
    /// The 1280 by 720 parent is centred on the origin, so its corners lie at 640 and 360 from it;
    /// the inset row gives 640 - 10 = 630 and 360 - 10 = 350.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f)] // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, -640f, -360f)] // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, -10f, -10f, 630f, 350f)] // top-right, inset
    public void AnchorsPlaceTheRectInItsParent(float ax, float ay, float px, float py, float x, float y, float ex, float ey)
    {
        using var host = TestScenes.EmptyHost();
        var canvas = new GameObject("canvas", ui: true);
        canvas.RectTransform!.SizeDelta = new Vector2(1280, 720);
        var panel = new GameObject("panel", canvas.Transform, ui: true);
        panel.RectTransform!.SetAnchors(new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(px, py));
        panel.RectTransform.AnchoredPosition = new Vector2(x, y);
        Near(new Vector3(ex, ey, 0), panel.Transform.Position);
    }

    [Fact]
    public void StretchedRectsFollowTheParentSize()
    {
        using var host = TestScenes.EmptyHost();
        var canvas = new GameObject("canvas", ui: true);
        canvas.RectTransform!.SizeDelta = new Vector2(1280, 720);
        var full = new GameObject("full", canvas.Transform, ui: true);
        full.RectTransform!.StretchToParent();
        full.RectTransform.SizeDelta = new Vector2(-20, -20);
        // When stretched, SizeDelta is added to the parent's size: 1280 - 20 = 1260 and 720 - 20 =
        // 700.
        Assert.Equal(new Vector2(1260, 700), full.RectTransform.Size);
        canvas.RectTransform.SizeDelta = new Vector2(1000, 500);
        Assert.Equal(new Vector2(980, 480), full.RectTransform.Size);
        // The rect is now 980 wide and spans -490 to 490, so the two points lie just inside and
        // just outside its edge.
        Assert.True(full.RectTransform.ContainsWorldPoint(new Vector2(489, 0)));
        Assert.False(full.RectTransform.ContainsWorldPoint(new Vector2(491, 0)));
    }
}
