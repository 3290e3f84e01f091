using ZOLLAN_KIT;

namespace Hearts;

/// <summary>A hand split by suit, each list from the highest value to the lowest; "lowest" is a list's last card.</summary>
public sealed class HeartsSuitLists
{
    public List<ICard> clubList = new();
    public List<ICard> diamondList = new();
    public List<ICard> heartList = new();
    public List<ICard> spadeList = new();

    public int Count => clubList.Count + diamondList.Count + heartList.Count + spadeList.Count;

    /// <summary>Refills the lists from <paramref name="hand"/> and returns it in hand order.</summary>
    public List<ICard> Sort(IEnumerable<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        clubList.Clear();
        diamondList.Clear();
        heartList.Clear();
        spadeList.Clear();
        return HeartsUtility.ArrangeCards(HeartsUtility.QuickSort(hand.ToList()), clubList, diamondList, heartList, spadeList);
    }

    /// <summary>Sorts <paramref name="hand"/> itself into hand order and refills the lists from it.</summary>
    public void SortInPlace(List<ICard> hand) => SuitSort.SortHand(hand, clubList, diamondList, heartList, spadeList);

    /// <summary>The hand in hand order: spades, diamonds, clubs, hearts.</summary>
    public List<ICard> Concat() => HeartsUtility.AddCardList(clubList, diamondList, heartList, spadeList);

    /// <summary>Refills <paramref name="hand"/> in hand order, as <see cref="Concat"/> would return it.</summary>
    public void CopyTo(List<ICard> hand) => SuitSort.FillHand(hand, clubList, diamondList, heartList, spadeList);

    /// <summary>The first card of the lowest value in hand order; null for an empty hand.</summary>
    public ICard? LowestInHandOrder()
    {
        var lowest = Lowest(null, spadeList);
        lowest = Lowest(lowest, diamondList);
        lowest = Lowest(lowest, clubList);
        return Lowest(lowest, heartList);
    }

    public List<ICard> Of(CardType suit) => suit switch
    {
        CardType.CLUB => clubList,
        CardType.DIAMOND => diamondList,
        CardType.HEART => heartList,
        _ => spadeList,
    };

    public bool Remove(ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var list = Of(card.CardType);
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], card))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    private static ICard? Lowest(ICard? lowest, List<ICard> cards)
    {
        foreach (var card in cards)
        {
            if (lowest == null || card.Value < lowest.Value)
            {
                lowest = card;
            }
        }

        return lowest;
    }
}
