using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A bot's card by fixed rules: lead, follow, feed or duck, trump when void, and when to ask for the hidden
/// trump. The chosen card leaves the hand's suit lists; the rules use the deal's trump kind shown or not.
/// </summary>
public static class TwentyNineBot
{
    /// <summary>J 9 A 10 K Q 8 7: a card's rank is the position of its value here.</summary>
    public static readonly IReadOnlyList<int> cardSequenceInVal = [11, 9, 14, 10, 13, 12, 8, 7];

    public static TwentyNinePlay Choose(TwentyNineTurn turn)
    {
        ArgumentNullException.ThrowIfNull(turn);
        var hand = turn.Hand;
        var trumpSuit = TwentyNineUtility.SuitOf(turn.Trump);
        if (turn.TrumpShown && (int)turn.Trump == (int)hand.notSafeCardType)
        {
            hand.notSafeCardType = CardType.NONE;
        }

        var s = new State(turn, trumpSuit);
        s.Scan();
        return s.Count == 0 ? s.Lead() : s.Follow();
    }

    /// <summary>The cards of <paramref name="suit"/> in the finished tricks strictly stronger than <paramref name="card"/>.</summary>
    public static int CheckPrevData(List<RoundData> finished, ICard card)
    {
        ArgumentNullException.ThrowIfNull(finished);
        ArgumentNullException.ThrowIfNull(card);
        var n = 0;
        foreach (var trick in finished)
        {
            foreach (var played in trick.playedCards.Values)
            {
                foreach (var c in played)
                {
                    if (c.CardType == card.CardType && TwentyNineUtility.IsStronger(c, card))
                    {
                        n++;
                    }
                }
            }
        }

        return n;
    }

    /// <summary>The top card of a suit is its master when every stronger card of the suit has fallen (a jack always is).</summary>
    public static bool IsMaster(List<RoundData> finished, ICard top)
    {
        ArgumentNullException.ThrowIfNull(top);
        var rank = 0;
        while (rank < cardSequenceInVal.Count && cardSequenceInVal[rank] != top.Value)
        {
            rank++;
        }

        return CheckPrevData(finished, top) == rank;
    }

    /// <summary>
    /// Whether the opponents may still hold trumps: false when all eight are accounted for (played or in this
    /// hand), or when at most two are out and the last trump played came from this side.
    /// </summary>
    public static bool OpponentHasTrumpAssumption(TwentyNineTurn turn)
    {
        ArgumentNullException.ThrowIfNull(turn);
        var suit = TwentyNineUtility.SuitOf(turn.Trump);
        if (suit == CardType.NONE)
        {
            return true;
        }

        var t = turn.Hand.ListOf(suit).Count;
        var last = -1;
        foreach (var trick in turn.Finished)
        {
            foreach (var (seat, played) in trick.playedCards)
            {
                foreach (var c in played)
                {
                    if (c.CardType == suit)
                    {
                        t++;
                        last = seat;
                    }
                }
            }
        }

        return !(t == 8 || (last >= 0 && 8 - t <= 2 && SeatTeams.SameTeam(last, turn.Seat)));
    }

    /// <summary>
    /// The weakest card outside the trump suit; when it carries points, any weaker card of the hand (trump or
    /// not) instead; a hand of trumps only gives its last card. The card leaves the hand.
    /// </summary>
    public static ICard PlayAnyLowestCard(TwentyNineTurn turn)
    {
        ArgumentNullException.ThrowIfNull(turn);
        var trumpSuit = TwentyNineUtility.SuitOf(turn.Trump);
        var hand = turn.Hand;
        var n = hand.Count;
        ICard? w = null;
        for (var i = 0; i < n; i++)
        {
            var c = hand[i];
            if (c.CardType != trumpSuit && (w == null || TwentyNineUtility.IsStronger(w, c)))
            {
                w = c;
            }
        }

        if (w != null && TwentyNineUtility.PointOf(w) > 0)
        {
            for (var i = 0; i < n; i++)
            {
                if (TwentyNineUtility.IsStronger(w, hand[i]))
                {
                    w = hand[i];
                }
            }
        }

        w ??= hand[n - 1];
        turn.Hand.Remove(w);
        if (w.CardType == trumpSuit && turn.TrumpShown && w is TwentyNineCard t)
        {
            t.playedAsTrump = true;
        }

        return w;
    }

    /// <summary>The last card in hand order worth giving a winning partner: an A, 10 or 9 outside the trump, or a J or 9 of the not-safe suit.</summary>
    public static ICard? PlayLogicalHighCardWRToTrump(TwentyNineHand hand, CardType trumpSuit)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ICard? found = null;
        for (var i = 0; i < hand.Count; i++)
        {
            var c = hand[i];
            var p = TwentyNineUtility.PointOf(c);
            if ((hand.notSafeCardType != CardType.NONE && c.CardType == hand.notSafeCardType && p >= 2) || (c.CardType != trumpSuit && p is 1 or 2))
            {
                found = c;
            }
        }

        return found;
    }

    /// <summary>The strongest card of the hand outside <paramref name="suit"/>, starting from the first card whatever its suit.</summary>
    public static ICard StrongestOutside(TwentyNineHand cards, CardType suit)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var best = cards[0];
        for (var i = 1; i < cards.Count; i++)
        {
            if (cards[i].CardType != suit && TwentyNineUtility.IsStronger(cards[i], best))
            {
                best = cards[i];
            }
        }

        return best;
    }

    /// <summary>One turn's working state: the table read once, then the lead or the follow.</summary>
    private struct State(TwentyNineTurn turn, CardType trumpSuit)
    {
        private int _bp;
        private int _bv;
        private bool _trumpOnTable;
        private CardType _led = CardType.NONE;

        public int Count { get; private set; }

        private TwentyNineHand Hand => turn.Hand;

        private bool SameTeam(int seat) => SeatTeams.SameTeam(seat, turn.Seat);

        public void Scan()
        {
            foreach (var played in turn.Trick.playedCards.Values)
            {
                foreach (var c in played)
                {
                    if (Count == 0)
                    {
                        _led = c.CardType;
                    }

                    Count++;
                    if (!_trumpOnTable)
                    {
                        if (trumpSuit != CardType.NONE && c.CardType == trumpSuit && c.CardType != _led && c is TwentyNineCard { playedAsTrump: true })
                        {
                            _trumpOnTable = true;
                            Take(c);
                        }
                        else if (c.CardType == _led && TwentyNineUtility.IsStronger(c, _bp, _bv))
                        {
                            Take(c);
                        }
                    }
                    else if (c.CardType == trumpSuit && TwentyNineUtility.IsStronger(c, _bp, _bv))
                    {
                        Take(c);
                    }
                }
            }
        }

        public TwentyNinePlay Lead()
        {
            if (Hand.Count == 0)
            {
                return new TwentyNinePlay(null, false, Hand.hasSeventhCard);
            }

            var cards = Hand;
            var m = cards[0];
            for (var i = 1; i < cards.Count; i++)
            {
                if (TwentyNineUtility.IsStronger(cards[i], m))
                {
                    m = cards[i];
                }
            }

            var x = m.CardType;
            var o = OpponentHasTrumpAssumption(turn);
            if (turn.Seat == turn.Bidder && o && trumpSuit != CardType.NONE)
            {
                x = Hand.ListOf(trumpSuit).Count >= 2 ? trumpSuit : StrongestOutside(cards, trumpSuit).CardType;
            }
            else if (turn.Bidder >= 0 && !SameTeam(turn.Bidder) && turn.TrumpShown && m.Value == 11 && m.CardType == trumpSuit)
            {
                x = StrongestOutside(cards, trumpSuit).CardType;
            }

            if (!o)
            {
                Hand.notSafeCardType = CardType.NONE;
            }

            return Played(PlayFirstLogicalCard(x));
        }

        public TwentyNinePlay Follow()
        {
            // A bidder whose hand is spent but for the set-aside seventh card has that card left to play.
            if (Hand.Count == 0)
            {
                Hand.AddSeventhCardBackAgain();
            }

            var f = Hand.ListOf(_led);
            var i = f.Count > 0 && _led == trumpSuit && turn.TrumpShown ? GetTrumpPlayCardIndex(f) : GetNormalPlayCardIndex(f);
            if (i >= 0)
            {
                if (Count < 3 && (!turn.SingleHand || turn.Seat == turn.SingleHandPlayer))
                {
                    return Played(IsMaster(turn.Finished, f[0]) && !_trumpOnTable ? Take(f, 0) : PlayWRtoTeamMate(f));
                }

                return Played(Take(f, i));
            }

            if (f.Count > 0)
            {
                return Played(PlayWRtoTeamMate(f));
            }

            var w = Winner();
            if (SameTeam(w) && (Count == 3 || (Count == 2 && PartnerCardIsJackOrTrump())))
            {
                if (PlayLogicalHighCardWRToTrump(Hand, trumpSuit) is { } g)
                {
                    Hand.Remove(g);
                    return Played(g);
                }
            }

            if (trumpSuit == CardType.NONE)
            {
                var card = PlayAnyLowestCard(turn);
                return new TwentyNinePlay(card, CheckTrumpRevealNeed(card), false);
            }

            return PlayTrumpCard(w);
        }

        private TwentyNinePlay PlayTrumpCard(int w)
        {
            var o = OpponentHasTrumpAssumption(turn);
            if (SameTeam(w) && (Count == 3 || (Count == 2 && !o)))
            {
                if (Count == 2 && PlayLogicalHighCardWRToTrump(Hand, trumpSuit) is { } g)
                {
                    Hand.Remove(g);
                    return Played(g);
                }

                return Played(PlayAnyLowestCard(turn));
            }

            if (!turn.TrumpShown && turn.Seat == turn.Bidder && Hand.hasSeventhCard)
            {
                Hand.AddSeventhCardBackAgain();
            }

            var t = Hand.ListOf(trumpSuit);
            ICard card;
            if (t.Count == 0)
            {
                card = PlayAnyLowestCard(turn);
            }
            else if (_trumpOnTable)
            {
                var k = GetTrumpPlayCardIndex(t);
                if (k < 0)
                {
                    card = PlayAnyLowestCard(turn);
                    return new TwentyNinePlay(card, CheckTrumpRevealNeed(card), false);
                }

                card = Mark(Take(t, k));
            }
            else
            {
                card = Mark(Take(t, t.Count - 1));
            }

            return new TwentyNinePlay(card, CheckTrumpRevealNeed(card), false);
        }

        /// <summary>Asks for the hidden trump: a defender always, the bidder only when it plays a trump (never under no trump).</summary>
        private bool CheckTrumpRevealNeed(ICard played)
        {
            if (turn.TrumpShown || turn.SingleHand)
            {
                return false;
            }

            if (turn.Seat != turn.Bidder)
            {
                return true;
            }

            return trumpSuit != CardType.NONE && played.CardType == trumpSuit;
        }

        private ICard PlayFirstLogicalCard(CardType x)
        {
            var list = Hand.ListOf(x);
            return list.Count > 0 && IsMaster(turn.Finished, list[0]) && x != Hand.notSafeCardType ? Take(list, 0) : PlayAnyLowestCard(turn);
        }

        /// <summary>Feeds the top card to a partner winning as third (or with a jack), else ducks with the weakest.</summary>
        private ICard PlayWRtoTeamMate(List<ICard> f)
        {
            var w = Winner();
            if (Count >= 2 && SameTeam(w) && (Count == 3 || PartnerCard() is { Value: 11 }) && f[0].CardType != trumpSuit)
            {
                return Take(f, 0);
            }

            return Take(f, f.Count - 1);
        }

        private int GetTrumpPlayCardIndex(List<ICard> f)
        {
            for (var i = f.Count - 1; i >= 0; i--)
            {
                if (TwentyNineUtility.IsStronger(f[i], _bp, _bv))
                {
                    return i;
                }
            }

            return -1;
        }

        private int GetNormalPlayCardIndex(List<ICard> f)
        {
            if (f.Count == 0)
            {
                return -1;
            }

            if (_trumpOnTable)
            {
                return f.Count - 1;
            }

            return TwentyNineUtility.IsStronger(f[0], _bp, _bv) ? 0 : -1;
        }

        private int Winner() => TwentyNineUtility.GetMaxCardHolderIndexWRtoTrump(turn.Trick, turn.Trump);

        private ICard? PartnerCard() =>
            turn.Trick.playedCards.TryGetValue(SeatTeams.Partner(turn.Seat), out var cards) && cards.Count > 0 ? cards[0] : null;

        private bool PartnerCardIsJackOrTrump() => PartnerCard() is { } c && (c.Value == 11 || (trumpSuit != CardType.NONE && c.CardType == trumpSuit));

        private void Take(ICard c)
        {
            _bp = TwentyNineUtility.PointOf(c);
            _bv = c.Value;
        }

        private static ICard Take(List<ICard> list, int index)
        {
            var c = list[index];
            list.RemoveAt(index);
            return c;
        }

        private static ICard Mark(ICard card)
        {
            if (card is TwentyNineCard t)
            {
                t.playedAsTrump = true;
            }

            return card;
        }

        private static TwentyNinePlay Played(ICard card) => new(card, false, false);
    }
}
