using System.Numerics;

using CardArrangement;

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
    public static CardSlotUI GetCardSlots_Round(int seat, int count, Vector2 pivot) =>
        Slots(SetSlotLayouts.Round(seat, count, pivot, NineCardUtil.RADIAN_VALUE));

    /// <summary>A straight row (seats 0 and 2) or column (seats 1 and 3).</summary>
    public static CardSlotUI GetCardSlots_Normal(int seat, int count, Vector2 pivot) =>
        Slots(SetSlotLayouts.Straight(seat, count, pivot, NineCardUtil.CARD_SPREAD_X, NineCardUtil.CARD_SPREAD_Y));

    /// <summary>The row of a table pile, 35 apart about the pile's point; the index is not read.</summary>
    public static CardSlotUI GetMidCardSlots(int index, int count, Vector2 pile)
    {
        _ = index;
        return Slots(SetSlotLayouts.Pile(count, pile));
    }

    private static CardSlotUI Slots((List<Vector2> Points, List<float> Angles) layout) =>
        layout.Points.Count == 0 ? CardSlotUI.Empty : new CardSlotUI(layout.Points, layout.Angles);
}
