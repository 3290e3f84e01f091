using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>Call Bridge's card arithmetic: the fixing counts, the hand sort and the highest card of a bot's lead.</summary>
public static class CallBridgeUtility
{
    /// <summary>The hand's aces, spades and cards above 10, in that order.</summary>
    public static (int Aces, int Spades, int HighCards) CalculateAceTrumpHigh(IReadOnlyList<ICard> hand) => TrumpHand.Count(hand);

    /// <summary>Orders the cards from the highest value to the lowest, in place.</summary>
    public static void QuickSort(List<ICard> cards) => TrumpHand.QuickSort(cards);

    public static void ArrangeCards(IEnumerable<ICard> sorted, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades) =>
        TrumpHand.ArrangeCards(sorted, clubs, diamonds, hearts, spades);

    /// <summary>A new hand list: spades, diamonds, clubs, hearts.</summary>
    public static List<ICard> AddCardList(List<ICard> spades, List<ICard> diamonds, List<ICard> clubs, List<ICard> hearts) =>
        TrumpHand.AddCardList(spades, diamonds, clubs, hearts);

    /// <summary>The first card of the highest value (a later one takes over only when strictly higher); 0 for an empty list.</summary>
    public static int GetMaxCardIndex(IReadOnlyList<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var best = 0;
        for (var i = 1; i < cards.Count; i++)
        {
            if (cards[i].Value > cards[best].Value)
            {
                best = i;
            }
        }

        return best;
    }
}
