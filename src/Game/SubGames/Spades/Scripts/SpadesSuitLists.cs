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

    /// <summary>The first card, in hand order, of the hand's highest value; the hand holds a card.</summary>
    public ICard HighestInHandOrder()
    {
        ICard? best = null;
        foreach (var suit in (ReadOnlySpan<List<ICard>>)[spadeList, diamondList, clubList, heartList])
        {
            foreach (var card in suit)
            {
                if (best == null || card.Value > best.Value)
                {
                    best = card;
                }
            }
        }

        return best ?? throw new InvalidOperationException("An empty hand has no highest card.");
    }

    /// <summary>Refills <paramref name="hand"/> in hand order, in place.</summary>
    public void CopyTo(List<ICard> hand) => SuitSort.FillHand(hand, clubList, diamondList, heartList, spadeList);

    /// <summary>Sorts <paramref name="hand"/> itself into hand order and refills the lists from it.</summary>
    public void SortInPlace(List<ICard> hand) => SuitSort.SortHand(hand, clubList, diamondList, heartList, spadeList);

    /// <summary>The hand in hand order, rebuilt from the lists.</summary>
    public List<ICard> Concat() => AddCardList(clubList, diamondList, heartList, spadeList);

    /// <summary>The cards from high to low value; the middle card is the pivot, equal values go after it.</summary>
    public static List<ICard> QuickSort(List<ICard> cards) => SuitSort.QuickSort(cards);

    public static List<ICard> ArrangeCards(List<ICard> cards, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades) =>
        SuitSort.ArrangeCards(cards, clubs, diamonds, hearts, spades);

    /// <summary>A new list: spades, diamonds, clubs, hearts.</summary>
    public static List<ICard> AddCardList(List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades) =>
        SuitSort.AddCardList(clubs, diamonds, hearts, spades);

    /// <summary>Aces, spades, and cards above ten in a hand.</summary>
    public static (int Aces, int Trumps, int High) CalculateAceTrumpHigh(IReadOnlyList<ICard> hand) =>
        TrumpHand.Count(hand);
}
