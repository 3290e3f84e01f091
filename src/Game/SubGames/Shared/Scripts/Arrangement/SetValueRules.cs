namespace CardArrangement;

/// <summary>
/// The value of a three-card set as data: one weight per kind, and the factors each kind gives its ranked
/// cards (r0 ≥ r1 ≥ r2). A value's order is the order of strength, and a kind starts at twice its weight,
/// above every value of the weaker kinds, so the value alone names its kind.
/// </summary>
public sealed record SetValueRules
{
    public required int TroyWeight { get; init; }

    public required int ColorRunWeight { get; init; }

    public required int RunWeight { get; init; }

    public required int ColorWeight { get; init; }

    public required int PairWeight { get; init; }

    public required int HighCardWeight { get; init; }

    /// <summary>A one-suit set: r0 × <see cref="ColorWeight"/> + r1 × this + r2 × <see cref="ColorLowFactor"/>.</summary>
    public required int ColorMiddleFactor { get; init; }

    public required int ColorLowFactor { get; init; }

    /// <summary>A pair: the pair's rank × <see cref="PairWeight"/> + the odd card × this.</summary>
    public required int PairOddFactor { get; init; }

    /// <summary>High card: r0 × this + r1 × <see cref="HighCardMiddleFactor"/> + r2 × <see cref="HighCardLowFactor"/>.</summary>
    public required int HighCardTopFactor { get; init; }

    public required int HighCardMiddleFactor { get; init; }

    public required int HighCardLowFactor { get; init; }

    /// <summary>The weight of a kind.</summary>
    public int WeightOf(SetKind kind) => kind switch
    {
        SetKind.Troy => TroyWeight,
        SetKind.ColorRun => ColorRunWeight,
        SetKind.Run => RunWeight,
        SetKind.Color => ColorWeight,
        SetKind.Pair => PairWeight,
        _ => HighCardWeight,
    };

    /// <summary>
    /// The value of three cards. With <paramref name="redeal"/> the three slot numbers follow the ranked
    /// positions: the highest card takes the slot <paramref name="c1"/> had, the next <paramref name="c2"/>'s,
    /// the lowest <paramref name="c3"/>'s (ties ranked by the exchange sort, which swaps only on a strictly
    /// higher rank).
    /// </summary>
    public int Value<T>(T c1, T c2, T c3, bool redeal)
        where T : IArrangeCard
    {
        if (c1.Rank == c2.Rank && c2.Rank == c3.Rank)
        {
            return c1.Rank * TroyWeight;
        }

        // The exchange sort on three positions: p, q > p, swap when q's rank is strictly higher.
        var s0 = c1;
        var s1 = c2;
        var s2 = c3;
        if (s1.Rank > s0.Rank)
        {
            (s0, s1) = (s1, s0);
        }

        if (s2.Rank > s0.Rank)
        {
            (s0, s2) = (s2, s0);
        }

        if (s2.Rank > s1.Rank)
        {
            (s1, s2) = (s2, s1);
        }

        if (redeal)
        {
            int i1 = c1.IndexPerHand, i2 = c2.IndexPerHand, i3 = c3.IndexPerHand;
            s0.IndexPerHand = i1;
            s1.IndexPerHand = i2;
            s2.IndexPerHand = i3;
        }

        int r0 = s0.Rank, r1 = s1.Rank, r2 = s2.Rank;
        var run = IsRun(r0, r1, r2, RunWeight);
        var suited = c1.CardType == c2.CardType && c2.CardType == c3.CardType;
        if (run && suited)
        {
            return (r0 * ColorRunWeight) + r1 + r2;
        }

        if (run)
        {
            return (r0 * RunWeight) + r1 + r2;
        }

        if (suited)
        {
            return (r0 * ColorWeight) + (r1 * ColorMiddleFactor) + (r2 * ColorLowFactor);
        }

        if (r0 == r1)
        {
            return (r0 * PairWeight) + (r2 * PairOddFactor);
        }

        if (r1 == r2)
        {
            return (r1 * PairWeight) + (r0 * PairOddFactor);
        }

        return (r0 * HighCardTopFactor) + (r1 * HighCardMiddleFactor) + (r2 * HighCardLowFactor);
    }

    /// <summary>
    /// Ranks sorted high to low form a run: consecutive steps (checked only when <paramref name="weight"/> is
    /// the run weight), or A-3-2 with the ace high.
    /// </summary>
    public bool IsRun(int r0, int r1, int r2, int weight) =>
        (weight == RunWeight && r0 - r1 == 1 && r1 - r2 == 1) || (r0 == 14 && r1 == 3 && r2 == 2);

    /// <summary>A four-card set: the best of its three-card subsets {0,1,2}, {1,2,3}, {0,1,3}, {0,2,3}, without slot re-deal.</summary>
    public int BestOfFour<T>(T c0, T c1, T c2, T c3)
        where T : IArrangeCard
    {
        var best = Value(c0, c1, c2, false);
        best = Math.Max(best, Value(c1, c2, c3, false));
        best = Math.Max(best, Value(c0, c1, c3, false));
        return Math.Max(best, Value(c0, c2, c3, false));
    }

    /// <summary>The value of a shown set: three cards, or the best three of four.</summary>
    public int ValueOfSet<T>(IReadOnlyList<T> cards)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(cards);
        return cards.Count >= 4
            ? BestOfFour(cards[0], cards[1], cards[2], cards[3])
            : Value(cards[0], cards[1], cards[2], false);
    }

    /// <summary>The kind a value lies in: the strongest kind whose start (twice its weight) it reaches.</summary>
    public SetKind KindOf(int value)
    {
        if (value > (2 * TroyWeight) - 1)
        {
            return SetKind.Troy;
        }

        if (value > (2 * ColorRunWeight) - 1)
        {
            return SetKind.ColorRun;
        }

        if (value > (2 * RunWeight) - 1)
        {
            return SetKind.Run;
        }

        if (value > (2 * ColorWeight) - 1)
        {
            return SetKind.Color;
        }

        return value < 2 * PairWeight ? SetKind.HighCard : SetKind.Pair;
    }

    /// <summary>The name the table shows over a set of this value.</summary>
    public string NameOf(int value) => NameOf(KindOf(value));

    public static string NameOf(SetKind kind) => kind switch
    {
        SetKind.Troy => "Troy",
        SetKind.ColorRun => "Color-Run",
        SetKind.Run => "Run",
        SetKind.Color => "Color",
        SetKind.Pair => "Pair",
        _ => "High-Card",
    };
}
