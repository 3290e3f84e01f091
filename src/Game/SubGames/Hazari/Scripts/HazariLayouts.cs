using System.Numerics;

using CardArrangement;

namespace Hazari;

/// <summary>The slot layouts of the Hazari table: the split hand, the arcs, the rows and the table piles.</summary>
public static class HazariLayouts
{
    /// <summary>The split hand: groups of three and a last of four, a gap of 1.1 steps between groups.</summary>
    public static CardSlotUI GetCardSlots_Division(int count, Vector2 pivot)
    {
        if (count <= 0)
        {
            return CardSlotUI.Empty;
        }

        var s = HazariUtil.CARD_SPREAD_X;
        var x = pivot.X - (s * (count / 2));
        if (count % 2 == 1)
        {
            x -= s / 2f;
        }

        x += count switch
        {
            4 => s / 2f,
            7 => -((s / 4f) - 3f),
            10 => -((s / 2f) - 1f),
            13 => -((3f * s / 4f) + 25f),
            _ => 0f,
        };
        var points = new List<Vector2>(count);
        var angles = new List<float>(count);
        for (var k = 0; k < count; k++)
        {
            points.Add(new Vector2(x, pivot.Y));
            angles.Add(0f);
            x += s;
            if ((k + 1) % 3 == 0 && count - 1 - k > 3)
            {
                x += 1.1f * s;
            }
        }

        return new CardSlotUI(points, angles);
    }

    /// <summary>An arc per seat, cards two degrees apart, symmetric about the seat's start angle.</summary>
    public static CardSlotUI GetCardSlots_Round(int seat, int count, Vector2 pivot) =>
        Slots(SetSlotLayouts.Round(seat, count, pivot, HazariUtil.RADIAN_VALUE));

    /// <summary>A straight row (seats 0 and 2) or column (seats 1 and 3).</summary>
    public static CardSlotUI GetCardSlots_Normal(int seat, int count, Vector2 pivot) =>
        Slots(SetSlotLayouts.Straight(seat, count, pivot, HazariUtil.CARD_SPREAD_X, HazariUtil.CARD_SPREAD_Y));

    /// <summary>The row of a table pile, 35 apart about the pile's point; the index is not read.</summary>
    public static CardSlotUI GetMidCardSlots(int index, int count, Vector2 pile)
    {
        _ = index;
        return Slots(SetSlotLayouts.Pile(count, pile));
    }

    private static CardSlotUI Slots((List<Vector2> Points, List<float> Angles) layout) =>
        layout.Points.Count == 0 ? CardSlotUI.Empty : new CardSlotUI(layout.Points, layout.Angles);
}
