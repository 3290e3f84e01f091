namespace ZOLLAN_KIT;

/// <summary>
/// A hand split by suit, each suit's list from the highest rank to the lowest; "lowest" is a list's last
/// card. The hand order every trick game shows is spades, diamonds, clubs, hearts. A seat may hand its own
/// four lists in, so its named lists and this split are the same lists.
/// </summary>
public sealed class HandBySuit
{
    public readonly List<ICard> clubList;
    public readonly List<ICard> diamondList;
    public readonly List<ICard> heartList;
    public readonly List<ICard> spadeList;

    public HandBySuit()
        : this(new List<ICard>(), new List<ICard>(), new List<ICard>(), new List<ICard>())
    {
    }

    public HandBySuit(List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades, RankOrder? order = null)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        clubList = clubs;
        diamondList = diamonds;
        heartList = hearts;
        spadeList = spades;
        Order = order ?? RankOrder.AceHigh;
    }

    /// <summary>The order each suit's list is kept in.</summary>
    public RankOrder Order { get; }

    public int Count => clubList.Count + diamondList.Count + heartList.Count + spadeList.Count;

    /// <summary>The cards not of the trump suit (all of them with no trump).</summary>
    public int SideCardCount(CardType trump) => Count - (trump == CardType.NONE ? 0 : Of(trump).Count);

    /// <summary>The suit's list; spades for anything but clubs, diamonds and hearts.</summary>
    public List<ICard> Of(CardType suit) => suit switch
    {
        CardType.CLUB => clubList,
        CardType.DIAMOND => diamondList,
        CardType.HEART => heartList,
        _ => spadeList,
    };

    /// <summary>Empties the lists and fills them from <paramref name="hand"/>, each sorted; <paramref name="hand"/> is left as it is.</summary>
    public void Split(IEnumerable<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        Clear();
        foreach (var card in hand)
        {
            Insert(Of(card.CardType), card);
        }
    }

    /// <summary>Refills the lists from <paramref name="hand"/> and returns a new list of it in hand order.</summary>
    public List<ICard> Sort(IEnumerable<ICard> hand)
    {
        Split(hand);
        return Concat();
    }

    /// <summary>Sorts <paramref name="hand"/> itself into hand order and refills the lists from it.</summary>
    public void SortInPlace(List<ICard> hand)
    {
        Split(hand);
        CopyTo(hand);
    }

    /// <summary>The hand in hand order, as a new list.</summary>
    public List<ICard> Concat()
    {
        var hand = new List<ICard>(Count);
        CopyTo(hand);
        return hand;
    }

    /// <summary>Refills <paramref name="hand"/> in hand order, in place (a seat's hand is the list its saved record holds).</summary>
    public void CopyTo(List<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        hand.Clear();
        hand.AddRange(spadeList);
        hand.AddRange(diamondList);
        hand.AddRange(clubList);
        hand.AddRange(heartList);
    }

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

    public void Clear()
    {
        clubList.Clear();
        diamondList.Clear();
        heartList.Clear();
        spadeList.Clear();
    }

    /// <summary>The first card, in hand order, of the highest rank; null for an empty hand.</summary>
    public ICard? HighestInHandOrder() => Extreme(highest: true);

    /// <summary>The first card, in hand order, of the lowest rank; null for an empty hand.</summary>
    public ICard? LowestInHandOrder() => Extreme(highest: false);

    private ICard? Extreme(bool highest)
    {
        ICard? best = null;
        var bestRank = 0;
        foreach (var suit in (ReadOnlySpan<List<ICard>>)[spadeList, diamondList, clubList, heartList])
        {
            foreach (var card in suit)
            {
                var rank = Order.Rank(card);
                if (best == null || (highest ? rank > bestRank : rank < bestRank))
                {
                    (best, bestRank) = (card, rank);
                }
            }
        }

        return best;
    }

    // Keeps the list high to low; a card of a rank already there goes after it.
    private void Insert(List<ICard> list, ICard card)
    {
        var rank = Order.Rank(card);
        var at = list.Count;
        while (at > 0 && Order.Rank(list[at - 1]) < rank)
        {
            at--;
        }

        list.Insert(at, card);
    }
}
