using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A seat's hand split by suit, each strongest first, with the bidder's set-aside seventh card and the
/// seat's long not-safe suit. The hand order is spades, diamonds, clubs, hearts.
/// </summary>
public sealed class TwentyNineHand
{
    public List<ICard> clubList = new(8);
    public List<ICard> diamondList = new(8);
    public List<ICard> heartList = new(8);
    public List<ICard> spadeList = new(8);

    /// <summary>The bidder's set-aside seventh card, or none.</summary>
    public ICard? seventhCard;

    public bool hasSeventhCard;

    /// <summary>The suit of which the seat holds five or more cards, else NONE.</summary>
    public CardType notSafeCardType = CardType.NONE;

    /// <summary>
    /// Files <paramref name="hand"/> into the suit lists, each strongest first: the order the value-then-points
    /// sort gives (two cards of one suit never tie), without its lists.
    /// </summary>
    public void Sort(List<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        clubList.Clear();
        diamondList.Clear();
        heartList.Clear();
        spadeList.Clear();
        for (var i = 0; i < hand.Count; i++)
        {
            var card = hand[i];
            var list = ListOf(card.CardType);
            if (list == _none)
            {
                continue;
            }

            var at = list.Count;
            while (at > 0 && TwentyNineUtility.IsStronger(card, list[at - 1]))
            {
                at--;
            }

            list.Insert(at, card);
        }
    }

    /// <summary>The hand rebuilt from the suit lists: spades, diamonds, clubs, hearts.</summary>
    public List<ICard> Cards() => TwentyNineUtility.AddCardList(clubList, diamondList, heartList, spadeList);

    /// <summary>Writes the suit lists' cards into <paramref name="hand"/>, in hand order.</summary>
    public void CopyTo(List<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        hand.Clear();
        hand.AddRange(spadeList);
        hand.AddRange(diamondList);
        hand.AddRange(clubList);
        hand.AddRange(heartList);
    }

    public int Count => clubList.Count + diamondList.Count + heartList.Count + spadeList.Count;

    /// <summary>The card at <paramref name="index"/> in hand order (spades, diamonds, clubs, hearts), without building the hand.</summary>
    public ICard this[int index]
    {
        get
        {
            if (index < spadeList.Count)
            {
                return spadeList[index];
            }

            index -= spadeList.Count;
            if (index < diamondList.Count)
            {
                return diamondList[index];
            }

            index -= diamondList.Count;
            return index < clubList.Count ? clubList[index] : heartList[index - clubList.Count];
        }
    }

    public List<ICard> ListOf(CardType suit) => suit switch
    {
        CardType.CLUB => clubList,
        CardType.DIAMOND => diamondList,
        CardType.HEART => heartList,
        CardType.SPADE => spadeList,
        _ => _none,
    };

    /// <summary>Takes the card out of its suit list.</summary>
    public bool Remove(ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return ListOf(card.CardType).Remove(card);
    }

    /// <summary>The seventh card leaves its suit list and waits aside.</summary>
    public void SetAside(ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Remove(card);
        seventhCard = card;
        hasSeventhCard = true;
    }

    /// <summary>The set-aside seventh card returns to its suit list in strength order; false when none is held.</summary>
    public bool AddSeventhCardBackAgain()
    {
        if (!hasSeventhCard || seventhCard is not { } card)
        {
            return false;
        }

        var list = ListOf(card.CardType);
        var at = 0;
        while (at < list.Count && TwentyNineUtility.IsStronger(list[at], card))
        {
            at++;
        }

        list.Insert(at, card);
        seventhCard = null;
        hasSeventhCard = false;
        return true;
    }

    public bool HasTrumpCard(TNCardType kind) => ListOf(TwentyNineUtility.SuitOf(kind)).Count > 0;

    /// <summary>Exactly two cards of the trump suit are a queen or a king.</summary>
    public bool HasMarriagePairInTrump(TNCardType kind)
    {
        var n = 0;
        foreach (var c in ListOf(TwentyNineUtility.SuitOf(kind)))
        {
            if (c.Value is 12 or 13)
            {
                n++;
            }
        }

        return n == 2;
    }

    /// <summary>
    /// The not-safe suit before the first trick: the first suit (clubs, diamonds, hearts, spades) of five or
    /// more cards when it is the longest, unless it is the trump of this seat as bidder.
    /// </summary>
    public void FindNotSafeSuit(bool isBidder, TNCardType trump)
    {
        notSafeCardType = CardType.NONE;
        var longest = Math.Max(Math.Max(clubList.Count, diamondList.Count), Math.Max(heartList.Count, spadeList.Count));
        if (longest < 5)
        {
            return;
        }

        for (var s = CardType.CLUB; s <= CardType.SPADE; s++)
        {
            if (ListOf(s).Count == longest)
            {
                notSafeCardType = s;
                break;
            }
        }

        if (isBidder && (int)notSafeCardType == (int)trump)
        {
            notSafeCardType = CardType.NONE;
        }
    }

    public void Clear()
    {
        clubList.Clear();
        diamondList.Clear();
        heartList.Clear();
        spadeList.Clear();
        seventhCard = null;
        hasSeventhCard = false;
        notSafeCardType = CardType.NONE;
    }

    private readonly List<ICard> _none = new(0);
}
