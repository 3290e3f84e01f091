using System.Numerics;

namespace CardArrangement;

/// <summary>
/// The slot layouts both set tables share: a point and a rotation (about z, degrees) per card, slot 0
/// first. Each game wraps them in its own slot record and keeps its own split hand.
/// </summary>
public static class SetSlotLayouts
{
    /// <summary>An arc per seat, cards two degrees apart, symmetric about the seat's start angle.</summary>
    public static (List<Vector2> Points, List<float> Angles) Round(int seat, int count, Vector2 pivot, float radian)
    {
        var points = new List<Vector2>(Math.Max(count, 0));
        var angles = new List<float>(Math.Max(count, 0));
        var (cx, cy, r, d, a, c) = seat switch
        {
            0 => (pivot.X, -2000f, 2000f, 90f, 0f, 0f),
            1 => (200f, pivot.Y, 200f, -180f, 0f, 270f),
            2 => (pivot.X, 200f, 200f, -90f, -25f, 0f),
            3 => (-200f, pivot.Y, 200f, 0f, 0f, 270f),
            _ => (0f, 0f, 0f, 0f, 0f, 0f),
        };
        var e = (2 * (count / 2)) - (count % 2 == 0 ? 1 : 0);
        for (var i = 0; i < count; i++)
        {
            var theta = (double)(d + e) * radian;
            points.Add(new Vector2((float)(cx + (r * Math.Cos(theta))), (float)(a + cy + (r * Math.Sin(theta)))));
            angles.Add(c + e);
            e -= 2;
        }

        return (points, angles);
    }

    /// <summary>A straight row (seats 0 and 2, <paramref name="spreadX"/> apart) or column (seats 1 and 3, <paramref name="spreadY"/> apart).</summary>
    public static (List<Vector2> Points, List<float> Angles) Straight(int seat, int count, Vector2 pivot, float spreadX, float spreadY)
    {
        var points = new List<Vector2>(Math.Max(count, 0));
        var angles = new List<float>(Math.Max(count, 0));
        for (var k = 0; k < count; k++)
        {
            switch (seat)
            {
                case 0 or 2:
                    points.Add(new Vector2(pivot.X - ((count - 1) * spreadX / 2f) + (k * spreadX), pivot.Y));
                    angles.Add(0f);
                    break;
                case 1 or 3:
                    points.Add(new Vector2(pivot.X, pivot.Y - ((count - 1) * spreadY / 2f) + (k * spreadY)));
                    angles.Add(90f);
                    break;
                default:
                    points.Add(Vector2.Zero);
                    angles.Add(0f);
                    break;
            }
        }

        return (points, angles);
    }

    /// <summary>The row of a table pile, 35 apart about the pile's point.</summary>
    public static (List<Vector2> Points, List<float> Angles) Pile(int count, Vector2 pile)
    {
        var points = new List<Vector2>(Math.Max(count, 0));
        var angles = new List<float>(Math.Max(count, 0));
        for (var k = 0; k < count; k++)
        {
            points.Add(new Vector2(pile.X - (17.5f * (count - 1)) + (35f * k), pile.Y));
            angles.Add(0f);
        }

        return (points, angles);
    }
}
