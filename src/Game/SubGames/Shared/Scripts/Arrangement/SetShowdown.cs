using ZOLLAN_KIT;

namespace CardArrangement;

/// <summary>One round of shown sets: who takes it, and what it is worth.</summary>
public static class SetShowdown
{
    /// <summary>The most cards a shown set holds.</summary>
    private const int MaxSetSize = 4;

    /// <summary>
    /// The seat that takes the round: the highest set value, seats taken in the order they showed; an equal
    /// value goes to the challenger when <see cref="ChallengerTakesLead"/> says so. −1 for an empty round.
    /// </summary>
    public static int WinnerIndex(SetValueRules rules, RoundData round)
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(round);
        var best = -1;
        var leader = -1;
        List<ICard>? leaderCards = null;
        foreach (var (seat, cards) in round.playedCards)
        {
            var value = ValueOf(rules, cards);
            if (value > best)
            {
                best = value;
                leader = seat;
                leaderCards = cards;
            }
            else if (value == best && ChallengerTakesLead(leaderCards!, cards)) // set with best
            {
                leader = seat;
                leaderCards = cards;
            }
        }

        return leader;
    }

    /// <summary>
    /// The tie-break of two sets of equal value: both ranked high to low, the first position where the ranks
    /// differ decides; a complete tie goes to the challenger, the seat that showed later. Every card counts,
    /// also the fourth one the value did not use.
    /// </summary>
    public static bool ChallengerTakesLead(IReadOnlyList<ICard> leader, IReadOnlyList<ICard> challenger)
    {
        ArgumentNullException.ThrowIfNull(leader);
        ArgumentNullException.ThrowIfNull(challenger);
        Span<int> a = stackalloc int[MaxSetSize];
        Span<int> b = stackalloc int[MaxSetSize];
        var n = RankedInto(leader, a);
        var m = RankedInto(challenger, b);
        for (var i = 0; i < n; i++)
        {
            var other = i < m ? b[i] : int.MinValue;
            if (a[i] > other)
            {
                return false;
            }

            if (other > a[i])
            {
                return true;
            }
        }

        return true;
    }

    /// <summary>Card points: 5 for a two to a nine, 10 for a ten to an ace.</summary>
    public static int CardPoints(IReadOnlyList<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var points = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            points += RankOf(cards[i]) < 10 ? 5 : 10;
        }

        return points;
    }

    /// <summary>The card points of every set shown in the round.</summary>
    public static int RoundPoints(RoundData round)
    {
        ArgumentNullException.ThrowIfNull(round);
        var points = 0;
        foreach (var (_, cards) in round.playedCards)
        {
            points += CardPoints(cards);
        }

        return points;
    }

    private static int ValueOf(SetValueRules rules, List<ICard> cards) => cards.Count >= 4
        ? rules.BestOfFour((IArrangeCard)cards[0], (IArrangeCard)cards[1], (IArrangeCard)cards[2], (IArrangeCard)cards[3])
        : rules.Value((IArrangeCard)cards[0], (IArrangeCard)cards[1], (IArrangeCard)cards[2], false);

    private static int RankOf(ICard card) => card is IArrangeCard a ? a.Rank : card.Value;

    /// <summary>Writes the ranks high to low (insertion sort; at most four) and returns how many.</summary>
    private static int RankedInto(IReadOnlyList<ICard> cards, Span<int> into)
    {
        var n = Math.Min(cards.Count, into.Length);
        for (var i = 0; i < n; i++)
        {
            var r = RankOf(cards[i]);
            var j = i;
            while (j > 0 && into[j - 1] < r)
            {
                into[j] = into[j - 1];
                j--;
            }

            into[j] = r;
        }

        return n;
    }
}
