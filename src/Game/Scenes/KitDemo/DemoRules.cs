using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>
/// The demo's trick game: follow the led suit when you can; spades are trumps; the highest spade
/// wins a trick, else the highest card of the led suit. And how its bots choose.
/// </summary>
public static class DemoRules
{
    public const CardType Trump = CardType.SPADE;

    /// <summary>The cards of a hand that may be played into a trick.</summary>
    public static List<ICard> Legal(List<ICard> hand, RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(trick);
        if (trick.playedCards.Count == 0)
        {
            return hand.ToList();
        }

        var led = Led(trick);
        var follow = hand.Where(c => c.CardType == led).ToList();
        return follow.Count > 0 ? follow : hand.ToList();
    }

    public static CardType Led(RoundData trick) => trick.playedCards.GetAt(0).Value[0].CardType;

    /// <summary>The seat winning the trick so far.</summary>
    public static int Winner(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        var led = Led(trick);
        var best = trick.playedCards.GetAt(0);
        foreach (var entry in trick.playedCards)
        {
            if (Beats(entry.Value[0], best.Value[0], led))
            {
                best = entry;
            }
        }

        return best.Key;
    }

    /// <summary>True when <paramref name="card"/> beats <paramref name="best"/> in a trick led with <paramref name="led"/>.</summary>
    public static bool Beats(ICard card, ICard best, CardType led)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(best);
        if (card.CardType == best.CardType)
        {
            return card.Value > best.Value;
        }

        return card.CardType == Trump || (card.CardType == led && best.CardType != Trump);
    }

    /// <summary>
    /// A bot's card: leads an ace or king it holds outside trumps, else its lowest plain card; follows with
    /// the lowest card that takes the trick, else its lowest; trumps in cheaply when void.
    /// </summary>
    public static ICard Choose(List<ICard> hand, RoundData trick)
    {
        var legal = Legal(hand, trick).OrderBy(static c => c.Value).ToList();
        if (trick.playedCards.Count == 0)
        {
            var high = legal.Where(static c => c.CardType != Trump && c.Value >= 13).OrderByDescending(static c => c.Value).FirstOrDefault();
            return high ?? legal.FirstOrDefault(static c => c.CardType != Trump) ?? legal[0];
        }

        var led = Led(trick);
        var best = trick.playedCards[Winner(trick)][0];
        var winning = legal.Where(c => Beats(c, best, led)).ToList();

        // The last seat to play takes the trick when it can; the others only with a strong card.
        var last = trick.playedCards.Count == 3;
        var taker = winning.FirstOrDefault(c => last || c.Value >= 12 || c.CardType == Trump);
        if (taker != null && (legal[0].CardType == led || Rng.Value < 0.8f))
        {
            return taker;
        }

        return legal.FirstOrDefault(static c => c.CardType != Trump) ?? legal[0];
    }

    /// <summary>A hand in the order it is held: suits alternating in colour, each from low to high.</summary>
    public static void Sort(List<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        hand.Sort(static (a, b) => a.CardType != b.CardType ? SuitOrder(a.CardType) - SuitOrder(b.CardType) : a.Value - b.Value);
    }

    private static int SuitOrder(CardType type) => type switch
    {
        CardType.SPADE => 0,
        CardType.HEART => 1,
        CardType.CLUB => 2,
        _ => 3,
    };
}
