using System.Numerics;

namespace ZOLLAN_KIT;

/// <summary>The card pool's layout maths, apart from any scene: where a hand's cards lie, how long they move, when a drag plays.</summary>
public static class CardPoolLayout
{
    /// <summary>Where hand card <paramref name="i"/> of <paramref name="n"/> lies (pool space) and its tilt in degrees.</summary>
    public static (Vector3 Position, float Tilt) HandSlot(in HandShape shape, int i, int n, Vector3 pivotLocal)
    {
        if (IsArc(shape.Style, n))
        {
            var r = shape.CurveRadiusMultiplier * shape.Spacing;
            var a = shape.CurveAngleOffset * (n - 1) / Math.Max(1, shape.Capacity - 1);
            var t = i / (float)(n - 1);
            var theta = (90f + a - (2f * a * t)) * (MathF.PI / 180f);
            var position = new Vector3(pivotLocal.X + (r * MathF.Cos(theta)), pivotLocal.Y + (r * MathF.Sin(theta)) - r, 0f);
            return (position, shape.LocalAngleOffset * (1f - (2f * t)));
        }

        var x = pivotLocal.X - (shape.Spacing * (n - 1) / 2f) + (shape.Spacing * i);
        return (new Vector3(x, pivotLocal.Y, 0f), 0f);
    }

    /// <summary>How long a hand of <paramref name="n"/> takes to move into place: an arc its layout time, a row half a second.</summary>
    public static float LayoutMoveDuration(PoolStyle style, int n, float arcDuration) =>
        IsArc(style, n) ? arcDuration : CardPool.StraightMoveDuration;

    /// <summary>A drag plays its card when it ends more than <see cref="CardPool.DragPlayThreshold"/> above the pivot.</summary>
    public static bool IsDragPlay(float cardY, float pivotY) => cardY > pivotY + CardPool.DragPlayThreshold;

    // One card has no arc to lie on: it sits on the pivot like a row of one.
    private static bool IsArc(PoolStyle style, int n) => style == PoolStyle.ROUNDED && n > 1;
}
