using System.Text;

using Engine.Core;

namespace CardArrangement;

/// <summary>
/// The arrangement of a hand into sets of three (the last of four where the game has one), played from the
/// front: the hand sort, the greedy grouping that takes the strongest kinds first, and the ordering pass that
/// puts the strongest set first. A card's slot (<see cref="IArrangeCard.IndexPerHand"/>) moves with its
/// position in most operations, and <see cref="RearrangeViaUIIndex"/> turns slot order back into list order.
/// </summary>
public static class ArrangementSearch
{
    /// <summary>
    /// Exchange sort of the positions from <paramref name="start"/> on: position q is swapped with p (q after
    /// p) when its key is strictly greater (descending) or smaller (ascending); equal keys never swap. With
    /// <paramref name="exchange"/> the two cards swap slots too, so each position keeps its slot number.
    /// </summary>
    public static List<T> Sort<T>(List<T> hand, HandSortKey key, int start, HandSortOrder order, bool exchange)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(hand);
        if (key is not (HandSortKey.ByColor or HandSortKey.ByRank) || order is not (HandSortOrder.Ascending or HandSortOrder.Descending))
        {
            return hand;
        }

        var byRank = key == HandSortKey.ByRank;
        var descending = order == HandSortOrder.Descending;
        for (var p = Math.Max(start, 0); p < hand.Count; p++)
        {
            for (var q = p + 1; q < hand.Count; q++)
            {
                var kq = byRank ? hand[q].Rank : hand[q].ColorRank;
                var kp = byRank ? hand[p].Rank : hand[p].ColorRank;
                if (descending ? kq > kp : kq < kp)
                {
                    Exchange(hand, p, q, exchange);
                }
            }
        }

        return hand;
    }

    /// <summary>Every card's slot becomes its position.</summary>
    public static void RefreshIndexPerHand<T>(List<T> hand)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(hand);
        for (var i = 0; i < hand.Count; i++)
        {
            hand[i].IndexPerHand = i;
        }
    }

    /// <summary>
    /// Puts the hand in slot order: for slot 0, 1, ... the first card holding it. A slot no card holds is
    /// skipped, so the hand can come out shorter (a duplicate slot leaves its second card out).
    /// </summary>
    public static void RearrangeViaUIIndex<T>(List<T> hand)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(hand);
        var count = hand.Count;
        var ordered = System.Buffers.ArrayPool<T>.Shared.Rent(count);
        var n = 0;
        for (var slot = 0; slot < count; slot++)
        {
            for (var k = 0; k < count; k++)
            {
                if (hand[k].IndexPerHand == slot)
                {
                    ordered[n++] = hand[k];
                    break;
                }
            }
        }

        hand.Clear();
        for (var i = 0; i < n; i++)
        {
            hand.Add(ordered[i]);
        }

        Array.Clear(ordered, 0, n);
        System.Buffers.ArrayPool<T>.Shared.Return(ordered);
    }

    /// <summary>Exchanges the cards at <paramref name="i"/> and <paramref name="j"/> and their slots.</summary>
    public static void SwapWith<T>(List<T> hand, int i, int j)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(hand);
        Exchange(hand, i, j, true);
    }

    /// <summary>The three cards at <paramref name="from"/> get the slots <paramref name="to"/>, +1, +2.</summary>
    public static void AssignNewIndex<T>(List<T> hand, int from, int to)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(hand);
        for (var k = 0; k < 3; k++)
        {
            hand[from + k].IndexPerHand = to + k;
        }
    }

    public static bool DoesIndexExistInArray(int[] array, int index) => Array.IndexOf(array, index) >= 0;

    /// <summary>One debug entry listing the hand, a line per card; built only when the log writes it.</summary>
    public static void PrintCards<T>(List<T> hand)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(hand);
        if (!Log.IsEnabled(LogLevel.Log))
        {
            return;
        }

        var text = new StringBuilder();
        foreach (var card in hand)
        {
            text.Append("==CR ").Append(card.ColorRank).Append("==CT: ").Append(card.CardType)
                .Append(" :R ").Append(card.Rank).Append(", indexPerHand ").Append(card.IndexPerHand).Append('\n');
        }

        Log.Info(text.ToString());
    }

    /// <summary>
    /// Moves the three cards at <paramref name="start"/> to <paramref name="sealedIndex"/> by three swaps in
    /// order; when the ranges overlap the chain still lands the window's cards in window order.
    /// </summary>
    public static void ShiftCardsToFitBestGroup<T>(List<T> hand, int sealedIndex, int start)
        where T : IArrangeCard
    {
        for (var k = 0; k < 3; k++)
        {
            SwapWith(hand, start + k, sealedIndex + k);
        }
    }

    /// <summary>
    /// One greedy pass for one kind: while the best window from <paramref name="sealedIndex"/> on is worth at
    /// least twice <paramref name="weight"/>, it moves to the sealed front and the front grows by three.
    /// The first of equal best windows is taken. Returns the new sealed index.
    /// </summary>
    public static int SortIndexByCombination<T>(ArrangementRules rules, List<T> hand, int weight, int sealedIndex, bool divided)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(hand);
        while (sealedIndex < hand.Count - 1)
        {
            var best = 0;
            var start = -1;
            for (var w = sealedIndex; w < hand.Count - 2; w += divided && w < rules.DividedStepUntil ? 3 : 1)
            {
                var v = rules.Values.Value(hand[w], hand[w + 1], hand[w + 2], true);
                if (v > best)
                {
                    best = v;
                    start = w;
                }
            }

            if (start < 0 || best < 2 * weight)
            {
                return sealedIndex;
            }

            ShiftCardsToFitBestGroup(hand, sealedIndex, start);
            sealedIndex += 3;
        }

        return sealedIndex;
    }

    /// <summary>
    /// The greedy grouping (when <paramref name="clientHand"/> is clear), followed by the ordering pass when
    /// <paramref name="iteration"/> is set; with <paramref name="clientHand"/> set, the ordering pass alone.
    /// The divided flag is handed to no pass. The ordering pass never fails outward: it falls back to the
    /// greedy grouping.
    /// </summary>
    public static ArrangeOutcome ApplyBestCombo<T>(ArrangementRules rules, List<T> hand, bool clientHand, bool divided, bool iteration)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(hand);
        _ = divided;
        if (!clientHand)
        {
            Group(rules, hand);
            if (!iteration)
            {
                return ArrangeOutcome.Grouped;
            }
        }

        return Order(rules, hand);
    }

    /// <summary>
    /// Orders the player's own sets strongest first and keeps each of them whole: the best three of a last
    /// set of four are chosen once (the card left over stays last and joins whichever set is shown in the
    /// last round), then the sets are moved as wholes, equal values keeping their order. The ordering pass
    /// instead chooses the best three of the last four again after each reordering, which breaks up the
    /// player's sets.
    /// </summary>
    public static void OrderKeepingSets<T>(ArrangementRules rules, List<T> hand)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(hand);
        RefreshIndexPerHand(hand);
        var sets = hand.Count / 3;
        if (sets < 1)
        {
            return;
        }

        if (rules.LastSetOfFour && hand.Count >= 13)
        {
            ChooseBestThreeOfLastFour(rules.Values, hand);
        }

        Span<int> values = stackalloc int[sets];
        for (var i = 0; i < sets; i++)
        {
            values[i] = rules.Values.Value(hand[i * 3], hand[(i * 3) + 1], hand[(i * 3) + 2], false);
        }

        Span<int> order = stackalloc int[sets];
        OrderByValue(values, order);
        for (var j = 0; j < sets; j++)
        {
            AssignNewIndex(hand, order[j] * 3, j * 3);
        }

        RearrangeViaUIIndex(hand);
    }

    /// <summary>The greedy grouping: Troy, colour run, run, colour, pair, each after a sort that suits it.</summary>
    public static void Group<T>(ArrangementRules rules, List<T> hand)
        where T : IArrangeCard
    {
        ArgumentNullException.ThrowIfNull(rules);
        var values = rules.Values;
        Sort(hand, HandSortKey.ByRank, 0, HandSortOrder.Descending, true);
        var s = SortIndexByCombination(rules, hand, values.TroyWeight, 0, false);
        Sort(hand, HandSortKey.ByColor, s, HandSortOrder.Descending, true);
        s = SortIndexByCombination(rules, hand, values.ColorRunWeight, s, false);
        Sort(hand, HandSortKey.ByRank, s, HandSortOrder.Descending, true);
        s = SortIndexByCombination(rules, hand, values.RunWeight, s, false);
        Sort(hand, HandSortKey.ByColor, s, HandSortOrder.Descending, true);
        s = SortIndexByCombination(rules, hand, values.ColorWeight, s, false);
        Sort(hand, HandSortKey.ByRank, s, HandSortOrder.Descending, true);
        SortIndexByCombination(rules, hand, values.PairWeight, s, false);
        RefreshIndexPerHand(hand);
    }

    private static ArrangeOutcome Order<T>(ArrangementRules rules, List<T> hand)
        where T : IArrangeCard
    {
        try
        {
            var tries = 0;
            RefreshIndexPerHand(hand);
            var sets = rules.LastSetOfFour ? 4 : 3;
            Span<int> values = stackalloc int[sets];
            Span<int> order = stackalloc int[sets];
            while (true)
            {
                var triples = rules.LastSetOfFour ? 3 : sets;
                for (var i = 0; i < triples; i++)
                {
                    values[i] = rules.Values.Value(hand[i * 3], hand[(i * 3) + 1], hand[(i * 3) + 2], rules.RedealWhileOrdering);
                }

                if (rules.LastSetOfFour)
                {
                    ChooseBestThreeOfLastFour(rules.Values, hand);
                    values[3] = rules.Values.Value(hand[9], hand[10], hand[11], false);
                }

                OrderByValue(values, order);
                if (IsIdentity(order))
                {
                    if (rules.LogReached && Log.IsEnabled(LogLevel.Log))
                    {
                        Log.Info("has reached best sort after " + tries.ToString(System.Globalization.CultureInfo.InvariantCulture) + " try!");
                    }

                    return ArrangeOutcome.Ordered;
                }

                if (rules.PrintCards)
                {
                    PrintCards(hand);
                }

                for (var j = 0; j < sets; j++)
                {
                    AssignNewIndex(hand, order[j] * 3, j * 3);
                }

                RearrangeViaUIIndex(hand);
                if (rules.PrintCards)
                {
                    PrintCards(hand);
                }

                tries++;
                if (tries >= rules.MaxReorderings)
                {
                    break;
                }
            }

            Log.Error("couldn't get the best result, so giving best sort");
            Group(rules, hand);
            return ArrangeOutcome.FellBack;
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error("EXCEPTION:: On player card sort " + e.Message);
            Group(rules, hand);
            return ArrangeOutcome.Failed;
        }
    }

    /// <summary>Of cards 9 to 12, the best three go to 9-11 (the earliest of equal values); the fourth stands at 12.</summary>
    private static void ChooseBestThreeOfLastFour<T>(SetValueRules values, List<T> hand)
        where T : IArrangeCard
    {
        var a = values.Value(hand[9], hand[10], hand[11], false);
        var b = values.Value(hand[9], hand[10], hand[12], false);
        var c = values.Value(hand[9], hand[11], hand[12], false);
        var d = values.Value(hand[10], hand[11], hand[12], false);
        var best = a;
        var which = 0;
        if (b > best)
        {
            best = b;
            which = 1;
        }

        if (c > best)
        {
            best = c;
            which = 2;
        }

        if (d > best)
        {
            which = 3;
        }

        switch (which)
        {
            case 1:
                SwapWith(hand, 11, 12);
                break;
            case 2:
                SwapWith(hand, 10, 12);
                break;
            case 3:
                SwapWith(hand, 9, 12);
                break;
        }
    }

    /// <summary>The set indexes strongest first; equal values keep their order.</summary>
    private static void OrderByValue(ReadOnlySpan<int> values, Span<int> order)
    {
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = -1;
        }

        for (var i = 0; i < order.Length; i++)
        {
            var pick = -1;
            for (var k = 0; k < values.Length; k++)
            {
                if (order[..i].Contains(k))
                {
                    continue;
                }

                if (pick < 0 || values[k] > values[pick])
                {
                    pick = k;
                }
            }

            order[i] = pick;
        }
    }

    private static bool IsIdentity(ReadOnlySpan<int> order)
    {
        for (var i = 0; i < order.Length; i++)
        {
            if (order[i] != i)
            {
                return false;
            }
        }

        return true;
    }

    private static void Exchange<T>(List<T> hand, int i, int j, bool slots)
        where T : IArrangeCard
    {
        var a = hand[i];
        var b = hand[j];
        hand[i] = b;
        hand[j] = a;
        if (slots)
        {
            (a.IndexPerHand, b.IndexPerHand) = (b.IndexPerHand, a.IndexPerHand);
        }
    }
}
