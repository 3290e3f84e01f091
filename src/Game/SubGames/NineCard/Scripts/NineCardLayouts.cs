using System.Numerics;

namespace NineCardGame;

/// <summary>The slot layouts of the Nine Card table: the split hand, the fans, the rows and the table row.</summary>
public static class NineCardLayouts
{
    /// <summary>The split hand: three groups of three, a further 1.1 steps between groups.</summary>
    public static CardSlotUI GetCardSlots_Division(int count, Vector2 pivot)
    {
        if (count <= 0)
        {
            return CardSlotUI.Empty;
        }

        var s = NineCardUtil.CARD_SPREAD_X;
        var x = pivot.X - (s * (count / 2)) - (s / 2f);
        x += count switch
        {
            3 => 35.5f,
            6 => 29.5f,
            9 => -38.5f,
            _ => 0f,
        };
        var points = new List<Vector2>(count);
        var angles = new List<float>(count);
        for (var k = 1; k <= count; k++)
        {
            points.Add(new Vector2(x, pivot.Y));
            angles.Add(0f);
            x += s;
            if (k % 3 == 0)
            {
                x += 1.1f * s;
            }
        }

        return new CardSlotUI(points, angles);
    }

    /// <summary>An arc per seat, cards two degrees apart, symmetric about the seat's start angle.</summary>
    public static CardSlotUI GetCardSlots_Round(int seat, int count, Vector2 pivot)
    {
        if (count <= 0)
        {
            return CardSlotUI.Empty;
        }

        var (cx, cy, r, d, a, c) = seat switch
        {
            0 => (pivot.X, -2000f, 2000f, 90f, 0f, 0f),
            1 => (200f, pivot.Y, 200f, -180f, 0f, 270f),
            2 => (pivot.X, 200f, 200f, -90f, -25f, 0f),
            3 => (-200f, pivot.Y, 200f, 0f, 0f, 270f),
            _ => (0f, 0f, 0f, 0f, 0f, 0f),
        };
        var e = (2 * (count / 2)) - (count % 2 == 0 ? 1 : 0);
        var points = new List<Vector2>(count);
        var angles = new List<float>(count);
        for (var i = 0; i < count; i++)
        {
            var theta = (double)(d + e) * NineCardUtil.RADIAN_VALUE;
            points.Add(new Vector2((float)(cx + (r * Math.Cos(theta))), (float)(a + cy + (r * Math.Sin(theta)))));
            angles.Add(c + e);
            e -= 2;
        }

        return new CardSlotUI(points, angles);
    }

    /// <summary>A straight row (seats 0 and 2) or column (seats 1 and 3).</summary>
    public static CardSlotUI GetCardSlots_Normal(int seat, int count, Vector2 pivot)
    {
        if (count <= 0)
        {
            return CardSlotUI.Empty;
        }

        var s = NineCardUtil.CARD_SPREAD_X;
        var t = NineCardUtil.CARD_SPREAD_Y;
        var points = new List<Vector2>(count);
        var angles = new List<float>(count);
        for (var k = 0; k < count; k++)
        {
            switch (seat)
            {
                case 0 or 2:
                    points.Add(new Vector2(pivot.X - ((count - 1) * s / 2f) + (k * s), pivot.Y));
                    angles.Add(0f);
                    break;
                case 1 or 3:
                    points.Add(new Vector2(pivot.X, pivot.Y - ((count - 1) * t / 2f) + (k * t)));
                    angles.Add(90f);
                    break;
                default:
                    points.Add(Vector2.Zero);
                    angles.Add(0f);
                    break;
            }
        }

        return new CardSlotUI(points, angles);
    }

    /// <summary>The row of a table pile, 35 apart about the pile's point; the index is not read.</summary>
    public static CardSlotUI GetMidCardSlots(int index, int count, Vector2 pile)
    {
        _ = index;
        if (count <= 0)
        {
            return CardSlotUI.Empty;
        }

        var points = new List<Vector2>(count);
        var angles = new List<float>(count);
        for (var k = 0; k < count; k++)
        {
            points.Add(new Vector2(pile.X - (17.5f * (count - 1)) + (35f * k), pile.Y));
            angles.Add(0f);
        }

        return new CardSlotUI(points, angles);
    }
}
