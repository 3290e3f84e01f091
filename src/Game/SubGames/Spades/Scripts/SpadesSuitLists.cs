using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// A hand split by suit, each list from high to low. The sorted hand is spades, diamonds, clubs, hearts;
/// the bots break ties by that order.
/// </summary>
public sealed class SpadesSuitLists
{
    public List<ICard> clubList = new();
    public List<ICard> diamondList = new();
    public List<ICard> heartList = new();
    public List<ICard> spadeList = new();

    /// <summary>Clubs, diamonds, hearts: the order the bots prefer among side suits of equal length.</summary>
    public IEnumerable<List<ICard>> SideSuits
    {
        get
        {
            yield return clubList;
            yield return diamondList;
            yield return heartList;
        }
    }

    public int SideCardCount => clubList.Count + diamondList.Count + heartList.Count;

    public List<ICard> Of(CardType suit) => suit switch
    {
        CardType.CLUB => clubList,
        CardType.DIAMOND => diamondList,
        CardType.HEART => heartList,
        CardType.SPADE => spadeList,
        _ => throw new ArgumentOutOfRangeException(nameof(suit), suit, "not a suit"),
    };

    /// <summary>Empties the lists and fills them from <paramref name="hand"/>; returns the sorted hand.</summary>
    public List<ICard> Sort(List<ICard> hand)
    {
        clubList.Clear();
        diamondList.Clear();
        heartList.Clear();
        spadeList.Clear();
        return ArrangeCards(QuickSort(hand), clubList, diamondList, heartList, spadeList);
    }

    /// <summary>The hand in hand order, rebuilt from the lists.</summary>
    public List<ICard> Concat() => AddCardList(clubList, diamondList, heartList, spadeList);

    /// <summary>The cards from high to low value; the middle card is the pivot, equal values go after it.</summary>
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
        var higher = rest.Where(c => c.Value > pivot.Value).ToList();
        var lower = rest.Where(c => c.Value <= pivot.Value).ToList();
        var sorted = QuickSort(higher);
        sorted.Add(pivot);
        sorted.AddRange(QuickSort(lower));
        return sorted;
    }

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

    /// <summary>A new list: spades, diamonds, clubs, hearts.</summary>
    public static List<ICard> AddCardList(List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        var all = new List<ICard>(spades.Count + diamonds.Count + clubs.Count + hearts.Count);
        all.AddRange(spades);
        all.AddRange(diamonds);
        all.AddRange(clubs);
        all.AddRange(hearts);
        return all;
    }

    /// <summary>Aces, spades, and cards above ten in a hand.</summary>
    public static (int Aces, int Trumps, int High) CalculateAceTrumpHigh(IReadOnlyList<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        int aces = 0, trumps = 0, high = 0;
        foreach (var card in hand)
        {
            if (card.Value == 14)
            {
                aces++;
            }

            if (card.CardType == CardType.SPADE)
            {
                trumps++;
            }

            if (card.Value > 10)
            {
                high++;
            }
        }

        return (aces, trumps, high);
    }
}
