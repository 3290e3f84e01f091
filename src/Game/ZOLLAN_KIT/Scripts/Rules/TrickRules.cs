namespace ZOLLAN_KIT;

/// <summary>
/// A trick game's rules of play: who takes a trick under a trump rule and rank order, and which cards a
/// seat may play. <see cref="LockedLead"/> is a suit that may not be led until it is broken while the
/// hand holds another; <see cref="MustBeat"/> makes a seat that follows head the trick when it can while
/// no trump is in it; <see cref="Void"/> is the duty of a seat that cannot follow. The cards a seat may
/// play keep their hand order.
/// </summary>
public sealed class TrickRules
{
    // Below every rank, a value the order leaves out included.
    private const int NoFloor = -1;

    public TrickRules(TrumpRule trump, RankOrder order, CardType lockedLead = CardType.NONE, bool mustBeat = false, VoidDuty voidDuty = VoidDuty.None)
    {
        ArgumentNullException.ThrowIfNull(trump);
        ArgumentNullException.ThrowIfNull(order);
        Trump = trump;
        Order = order;
        LockedLead = lockedLead;
        MustBeat = mustBeat;
        Void = voidDuty;
    }

    public TrumpRule Trump { get; }

    public RankOrder Order { get; }

    public CardType LockedLead { get; }

    public bool MustBeat { get; }

    public VoidDuty Void { get; }

    /// <summary>The same rules under another trump (a deal's hidden trump, say).</summary>
    public TrickRules WithTrump(TrumpRule trump) => new(trump, Order, LockedLead, MustBeat, Void);

    /// <summary>The suit led, or NONE when nothing is down.</summary>
    public static CardType LedSuit(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        return trick.playedCards.Count == 0 || trick.playedCards.GetAt(0).Value.Count == 0 ? CardType.NONE : trick.playedCards.GetAt(0).Value[0].CardType;
    }

    /// <summary>The seat whose card takes the trick so far, with that card; seat 0 and null for an empty trick.</summary>
    public (int Seat, ICard? Card) Winning(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        ICard? best = null;
        var winner = 0;
        foreach (var (seat, cards) in trick.playedCards)
        {
            if (cards.Count == 0)
            {
                continue;
            }

            var card = cards[0];
            if (best == null || Beats(card, best))
            {
                best = card;
                winner = seat;
            }
        }

        return (winner, best);
    }

    /// <summary>The seat that takes the trick: the highest trump, else the highest card of the led suit.</summary>
    public int Winner(RoundData trick) => Winning(trick).Seat;

    /// <summary><paramref name="card"/>, played after <paramref name="best"/>, takes the trick from it.</summary>
    public bool Beats(ICard card, ICard best)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(best);
        if (Trump.IsTrump(card) && !Trump.IsTrump(best))
        {
            return true;
        }

        return card.CardType == best.CardType && Order.Outranks(card, best);
    }

    /// <summary>A new list of the cards the seat may play, in hand order.</summary>
    public List<ICard> LegalCards(IReadOnlyList<ICard> hand, RoundData trick, bool leadBroken)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var legal = new List<ICard>(hand.Count);
        FillLegalCards(hand, trick, leadBroken, legal);
        return legal;
    }

    /// <summary>Refills <paramref name="legal"/> with the cards the seat may play, in hand order.</summary>
    public void FillLegalCards(IReadOnlyList<ICard> hand, RoundData trick, bool leadBroken, List<ICard> legal)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(legal);
        legal.Clear();
        var duty = DutyOf(hand, trick, leadBroken);
        foreach (var card in hand)
        {
            if (duty.Allows(card, this))
            {
                legal.Add(card);
            }
        }
    }

    /// <summary>The card is one the seat holds and may play; the same answer as <see cref="LegalCards"/> without the list.</summary>
    public bool IsLegal(ICard card, IReadOnlyList<ICard> hand, RoundData trick, bool leadBroken)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(hand);
        return InHand(hand, card) && DutyOf(hand, trick, leadBroken).Allows(card, this);
    }

    // What the hand and the trick demand of the card: a suit it must be of (or none), a suit it must not be
    // of, and a rank it must pass. Read once per question, so each card is then checked without a scan.
    private Duty DutyOf(IReadOnlyList<ICard> hand, RoundData trick, bool leadBroken)
    {
        ArgumentNullException.ThrowIfNull(trick);
        var led = LedSuit(trick);
        if (led == CardType.NONE)
        {
            var locked = LockedLead != CardType.NONE && !leadBroken && HoldsOther(hand, LockedLead);
            return new Duty(CardType.NONE, locked ? LockedLead : CardType.NONE, NoFloor);
        }

        var trump = Trump.Active;
        var (trumpInTrick, highestTrump, highestLed) = Read(trick, led);
        if (Holds(hand, led, NoFloor))
        {
            var floor = MustBeat && !trumpInTrick && Holds(hand, led, highestLed) ? highestLed : NoFloor;
            return new Duty(led, CardType.NONE, floor);
        }

        if (trump == CardType.NONE || Void == VoidDuty.None)
        {
            return Duty.Free;
        }

        if (!trumpInTrick)
        {
            return Holds(hand, trump, NoFloor) ? new Duty(trump, CardType.NONE, NoFloor) : Duty.Free;
        }

        return Void == VoidDuty.OverTrump && Holds(hand, trump, highestTrump) ? new Duty(trump, CardType.NONE, highestTrump) : Duty.Free;
    }

    // Whether a trump is in the trick, the highest trump's rank, and the highest led card's rank.
    private (bool TrumpInTrick, int HighestTrump, int HighestLed) Read(RoundData trick, CardType led)
    {
        var trumpIn = false;
        int highestTrump = 0, highestLed = 0;
        foreach (var (_, cards) in trick.playedCards)
        {
            if (cards.Count == 0)
            {
                continue;
            }

            var card = cards[0];
            var rank = Order.Rank(card);
            if (Trump.IsTrump(card))
            {
                trumpIn = true;
                highestTrump = Math.Max(highestTrump, rank);
            }
            else if (card.CardType == led)
            {
                highestLed = Math.Max(highestLed, rank);
            }
        }

        return (trumpIn, highestTrump, highestLed);
    }

    // The hand holds a card of the suit ranked above the floor.
    private bool Holds(IReadOnlyList<ICard> hand, CardType suit, int above)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (hand[i].CardType == suit && Order.Rank(hand[i]) > above)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HoldsOther(IReadOnlyList<ICard> hand, CardType suit)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (hand[i].CardType != suit)
            {
                return true;
            }
        }

        return false;
    }

    private static bool InHand(IReadOnlyList<ICard> hand, ICard card)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (ReferenceEquals(hand[i], card))
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Duty(CardType Suit, CardType Barred, int Above)
    {
        public static readonly Duty Free = new(CardType.NONE, CardType.NONE, NoFloor);

        public bool Allows(ICard card, TrickRules rules) =>
            (Suit == CardType.NONE || (card.CardType == Suit && rules.Order.Rank(card) > Above)) && (Barred == CardType.NONE || card.CardType != Barred);
    }
}
