using ZOLLAN_KIT;

/// <summary>
/// The hand sort the four-suit trick games share: a stable high-to-low sort, the split into suit lists,
/// and the hand order spades, diamonds, clubs, hearts.
/// </summary>
public static class SuitSort
{
    /// <summary>The cards from the highest value to the lowest; the middle card is the pivot, equal values go after it.</summary>
    public static List<ICard> QuickSort(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count <= 1)
        {
            return cards.ToList();
        }

        var rest = cards.ToList();
        var pivot = rest[rest.Count / 2];
        rest.RemoveAt(rest.Count / 2);
        var higher = QuickSort(rest.Where(c => c.Value > pivot.Value).ToList());
        var lower = QuickSort(rest.Where(c => c.Value <= pivot.Value).ToList());
        higher.Add(pivot);
        higher.AddRange(lower);
        return higher;
    }

    /// <summary>Appends each card to its suit's list, in the order given, and returns the hand in hand order.</summary>
    public static List<ICard> ArrangeCards(List<ICard> cards, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        foreach (var card in cards)
        {
            (card.CardType switch
            {
                CardType.CLUB => clubs,
                CardType.DIAMOND => diamonds,
                CardType.HEART => hearts,
                _ => spades,
            }).Add(card);
        }

        return AddCardList(clubs, diamonds, hearts, spades);
    }

    /// <summary>A new list in hand order: spades, diamonds, clubs, hearts.</summary>
    public static List<ICard> AddCardList(List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        var hand = new List<ICard>(spades.Count + diamonds.Count + clubs.Count + hearts.Count);
        hand.AddRange(spades);
        hand.AddRange(diamonds);
        hand.AddRange(clubs);
        hand.AddRange(hearts);
        return hand;
    }
}
