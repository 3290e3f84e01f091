using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The hand helpers the seats and bots share: counts and extremes.</summary>
public static class HeartsUtility
{
    /// <summary>Aces, spades and cards above 10 in the hand.</summary>
    public static (int Aces, int Spades, int High) CalculateAceTrumpHigh(IEnumerable<ICard> hand) =>
        TrumpHand.Count(hand as IReadOnlyList<ICard> ?? hand?.ToList()!);

    /// <summary>The first card with the highest value; -1 for no cards.</summary>
    public static int GetMaxCardIndex(IReadOnlyList<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var best = -1;
        for (var i = 0; i < cards.Count; i++)
        {
            if (best < 0 || cards[i].Value > cards[best].Value)
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The first card with the lowest value; -1 for no cards.</summary>
    public static int GetMinCardIndex(IReadOnlyList<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var best = -1;
        for (var i = 0; i < cards.Count; i++)
        {
            if (best < 0 || cards[i].Value < cards[best].Value)
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The card winning the trick so far: the highest of the led suit. Null for an empty trick.</summary>
    public static HeartsData? GetMaxCardHolderIndex(RoundData currentRoundData)
    {
        var (seat, card) = HighestOfLedSuit(currentRoundData);
        return card == null ? null : new HeartsData(seat, card);
    }

    /// <summary>The same as <see cref="GetMaxCardHolderIndex"/> without a record per call: a null card for an empty trick.</summary>
    public static (int Seat, ICard? Card) HighestOfLedSuit(RoundData currentRoundData)
    {
        ArgumentNullException.ThrowIfNull(currentRoundData);
        return HeartsRules.Rules.Winning(currentRoundData);
    }
}
