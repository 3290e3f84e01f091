using ZOLLAN_KIT;

namespace Spades;

/// <summary>The trick rules: spades are trumps, suit must be followed, spades are led only once broken.</summary>
public static class SpadesTrick
{
    public const int TricksPerDeal = 13;

    /// <summary>The highest spade, else the highest card of the led suit; the leader with an empty trick.</summary>
    public static int Winner(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        if (trick.playedCards.Count == 0)
        {
            return 0;
        }

        var (winner, cards) = trick.playedCards.GetAt(0);
        var best = cards[0];
        foreach (var (seat, played) in trick.playedCards)
        {
            var card = played[0];
            var trumps = card.CardType == CardType.SPADE && best.CardType != CardType.SPADE;
            if (trumps || (card.CardType == best.CardType && card.Value > best.Value))
            {
                best = card;
                winner = seat;
            }
        }

        return winner;
    }

    /// <summary>A spade lies in a finished trick of the deal; one in the current trick does not count yet.</summary>
    public static bool SpadesBroken(IReadOnlyList<RoundData> finishedTricks)
    {
        return PlayedTricks.AnyOfSuit(finishedTricks, CardType.SPADE);
    }

    /// <summary>The suit led in <paramref name="trick"/>, or NONE when nothing is down.</summary>
    public static CardType LedSuit(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        return trick.playedCards.Count == 0 ? CardType.NONE : trick.playedCards.GetAt(0).Value[0].CardType;
    }

    /// <summary>
    /// Following: the led suit when held, else anything (no duty to beat or to trump). Leading: anything
    /// but spades while they are unbroken and another suit is held.
    /// </summary>
    public static List<ICard> LegalCards(IReadOnlyList<ICard> hand, RoundData trick, bool spadesBroken)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var led = LedSuit(trick);
        if (led != CardType.NONE)
        {
            var follow = hand.Where(c => c.CardType == led).ToList();
            return follow.Count > 0 ? follow : hand.ToList();
        }

        if (!spadesBroken && hand.Any(static c => c.CardType != CardType.SPADE))
        {
            return hand.Where(static c => c.CardType != CardType.SPADE).ToList();
        }

        return hand.ToList();
    }
}
