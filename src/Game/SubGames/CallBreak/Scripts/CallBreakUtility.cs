using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// Callbreak's card arithmetic: the hand estimator behind the bots' bids and the deal ranking, the
/// deal fixing counts, the hand sort and the highest-card search of a bot's lead.
/// </summary>
public static class CallBreakUtility
{
    public const int Ace = TrumpHand.Ace;
    public const int King = TrumpHand.King;
    public const int Queen = TrumpHand.Queen;

    /// <summary>Cards above this value are high cards.</summary>
    public const int HighCardFloor = TrumpHand.HighCardFloor;

    /// <summary>A four-card side suit with its queen earns a trick when the draw is above this.</summary>
    public const float QueenChance = TrumpHand.QueenChance;

    /// <summary>The hand's aces, spades and cards above 10, in that order.</summary>
    public static (int Aces, int Spades, int HighCards) CalculateAceTrumpHighCard(IReadOnlyList<ICard> hand) => TrumpHand.Count(hand);

    /// <summary>The estimate of tricks a hand takes, from its four suits; it may be 0 or above 8.</summary>
    public static int GetCardPackStrength(List<ICard> _clubs, List<ICard> _diamonds, List<ICard> _hearts, List<ICard> _spades) =>
        TrumpHand.Estimate(_clubs, _diamonds, _hearts, _spades, static () => Rng.Value);

    /// <summary>The estimate with its own source of draws from 0 to 1 (both included).</summary>
    public static int GetCardPackStrength(List<ICard> _clubs, List<ICard> _diamonds, List<ICard> _hearts, List<ICard> _spades, Func<float> draw) =>
        TrumpHand.Estimate(_clubs, _diamonds, _hearts, _spades, draw);

    /// <summary>Adds one side suit's bonus to the estimate.</summary>
    public static void ManipulateCall(List<ICard> _cards, ref int _call, Func<float> draw) => TrumpHand.SideSuitPoints(_cards, ref _call, draw);

    /// <summary>Orders the cards from the highest value to the lowest, in place.</summary>
    public static void QuickSort(List<ICard> cards) => TrumpHand.QuickSort(cards);

    public static void QuickSort(List<ICard> cards, int low, int high) => TrumpHand.QuickSort(cards, low, high);

    /// <summary>Appends each card, in the given order, to the list of its suit.</summary>
    public static void ArrangeCards(IEnumerable<ICard> sorted, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades) =>
        TrumpHand.ArrangeCards(sorted, clubs, diamonds, hearts, spades);

    /// <summary>A new hand list: spades, diamonds, clubs, hearts.</summary>
    public static List<ICard> AddCardList(List<ICard> spades, List<ICard> diamonds, List<ICard> clubs, List<ICard> hearts) =>
        TrumpHand.AddCardList(spades, diamonds, clubs, hearts);

    /// <summary>
    /// The index of the highest card: the first card stands unless a later one is strictly higher, and the
    /// cards are looked at from the last, so of equal top values the one latest in the list wins.
    /// </summary>
    public static int GetMaxCardIndex(IReadOnlyList<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count == 0)
        {
            return -1;
        }

        var best = 0;
        for (var i = cards.Count - 1; i > 0; i--)
        {
            if (cards[i].Value > cards[best].Value)
            {
                best = i;
            }
        }

        return best;
    }
}
