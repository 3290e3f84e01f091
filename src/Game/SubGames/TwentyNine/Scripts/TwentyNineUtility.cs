using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The Twenty-Nine card helpers: mixing, sorting, counting and the strongest card.</summary>
public static class TwentyNineUtility
{
    public const string SortByValue = "VALUE";
    public const string SortByPoint = "POINT";

    // Follow suit when able, else anything: no trump duty, as the trump may still be hidden.
    private static readonly TrickRules FollowSuit = new(TrumpRule.None, RankOrder.TwentyNine);

    /// <summary>A card's points: its own figure on a Twenty-Nine card, 0 on anything else.</summary>
    public static int PointOf(ICard card) => card is TwentyNineCard c ? c.CardPoint : 0;

    /// <summary>Strength inside a suit: the kit's Twenty-Nine rank order, J 9 A 10 K Q 8 7 (more points, or equal points and a higher value).</summary>
    public static bool IsStronger(ICard a, ICard b) => RankOrder.TwentyNine.Outranks(a, b);

    /// <summary>Stronger than the best so far given as points and value.</summary>
    public static bool IsStronger(ICard a, int points, int value)
    {
        ArgumentNullException.ThrowIfNull(a);
        var pa = PointOf(a);
        return pa > points || (pa == points && a.Value > value);
    }

    /// <summary>
    /// <paramref name="passes"/> times: k = <paramref name="cardsNum"/> cards (half the list minus one when
    /// the list is shorter) taken from a random start and moved, in their order, to the front.
    /// </summary>
    public static void ShuffleCards(List<ICard> cards, int passes, int cardsNum, ITwentyNineDraws draws)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(draws);
        for (var p = 0; p < passes; p++)
        {
            var k = cards.Count < cardsNum ? (cards.Count / 2) - 1 : cardsNum;
            if (k <= 0)
            {
                return;
            }

            var start = draws.Range(0, cards.Count - k);
            MoveToFront(cards, start, k);
        }
    }

    /// <summary>The last half (rounded down) moves to the front, keeping its order.</summary>
    public static void CutDeckInHalf(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var half = cards.Count / 2;
        MoveToFront(cards, cards.Count - half, half);
    }

    public static TNData CalculateData(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        int points = 0, jacks = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            points += PointOf(cards[i]);
            if (cards[i].Value == 11)
            {
                jacks++;
            }
        }

        return new TNData(points, jacks);
    }

    public static TNData CalculateData(IEnumerable<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        int points = 0, jacks = 0;
        foreach (var c in cards)
        {
            points += PointOf(c);
            if (c.Value == 11)
            {
                jacks++;
            }
        }

        return new TNData(points, jacks);
    }

    /// <summary>
    /// A new list sorted by <see cref="SortByValue"/> or <see cref="SortByPoint"/>, highest first; equal
    /// cards keep their order, so value then points gives the strength order. The given list is left as it is.
    /// </summary>
    public static List<ICard> QuickSort(List<ICard> cards, string key)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var byPoint = key == SortByPoint;
        var sorted = new List<ICard>(cards);

        // Insertion sort: stable, and a hand is at most nine cards.
        for (var i = 1; i < sorted.Count; i++)
        {
            var card = sorted[i];
            var k = byPoint ? PointOf(card) : card.Value;
            var j = i - 1;
            while (j >= 0 && (byPoint ? PointOf(sorted[j]) : sorted[j].Value) < k)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }

            sorted[j + 1] = card;
        }

        return sorted;
    }

    /// <summary>Files each card under its suit's list (a card without suit is skipped) and returns <see cref="AddCardList"/>.</summary>
    public static List<ICard> ArrangeCards(List<ICard> cards, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        foreach (var c in cards)
        {
            var list = c.CardType switch
            {
                CardType.CLUB => clubs,
                CardType.DIAMOND => diamonds,
                CardType.HEART => hearts,
                CardType.SPADE => spades,
                _ => null,
            };
            list?.Add(c);
        }

        return AddCardList(clubs, diamonds, hearts, spades);
    }

    /// <summary>A new list: spades, diamonds, clubs, hearts.</summary>
    public static List<ICard> AddCardList(List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        var all = new List<ICard>(clubs.Count + diamonds.Count + hearts.Count + spades.Count);
        all.AddRange(spades);
        all.AddRange(diamonds);
        all.AddRange(clubs);
        all.AddRange(hearts);
        return all;
    }

    /// <summary>The seat's hand order: value, then points, then by suit (spades, diamonds, clubs, hearts).</summary>
    public static List<ICard> SortHand(List<ICard> hand, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        clubs.Clear();
        diamonds.Clear();
        hearts.Clear();
        spades.Clear();
        return ArrangeCards(QuickSort(QuickSort(hand, SortByValue), SortByPoint), clubs, diamonds, hearts, spades);
    }

    /// <summary>
    /// The strongest card not of the trump suit: the scan starts at index 0 (whatever its suit) and moves only
    /// to stronger cards of another suit, so a hand of trumps only gives 0.
    /// </summary>
    public static int GetMaxCardIndex(List<ICard> cards, TNCardType trump)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var best = 0;
        for (var i = 1; i < cards.Count; i++)
        {
            if ((int)cards[i].CardType != (int)trump && IsStronger(cards[i], cards[best]))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The card points of a trick's played cards.</summary>
    public static int GetTotalPoints(RoundData round)
    {
        ArgumentNullException.ThrowIfNull(round);
        var sum = 0;
        foreach (var played in round.playedCards.Values)
        {
            foreach (var c in played)
            {
                sum += PointOf(c);
            }
        }

        return sum;
    }

    /// <summary>
    /// The trick's winner: the strongest card of the led suit, until the first trump-suit card played on
    /// another suit with the played-as-trump mark takes the lead; later cards of the trump suit beat it by
    /// strength, marked or not. Under no trump only the led suit counts.
    /// </summary>
    public static int GetMaxCardHolderIndexWRtoTrump(RoundData round, TNCardType trump)
    {
        ArgumentNullException.ThrowIfNull(round);
        var trumpSuit = SuitOf(trump);
        ICard? best = null;
        var winner = -1;
        var trumpPlayed = false;
        CardType led = CardType.NONE;
        foreach (var (seat, played) in round.playedCards)
        {
            foreach (var c in played)
            {
                if (best == null)
                {
                    best = c;
                    winner = seat;
                    led = c.CardType;
                    continue;
                }

                if (trumpSuit != CardType.NONE && !trumpPlayed && c.CardType != led && c.CardType == trumpSuit && c is TwentyNineCard { playedAsTrump: true })
                {
                    best = c;
                    winner = seat;
                    trumpPlayed = true;
                }
                else if (c.CardType == best.CardType && IsStronger(c, best))
                {
                    best = c;
                    winner = seat;
                }
            }
        }

        return winner;
    }

    /// <summary>The cards the seat may play: those of the led suit when it holds any, else the whole hand (the kit's follow-suit rule).</summary>
    public static List<ICard> EligibleCards(List<ICard> hand, RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(hand);
        return FollowSuit.LegalCards(hand, trick, leadBroken: true);
    }

    /// <summary>After asking for the trump: the hand's trumps, or the whole hand without any (or under no trump).</summary>
    public static List<ICard> TrumpsOrAll(List<ICard> hand, TNCardType trump)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var suit = SuitOf(trump);
        var trumps = suit == CardType.NONE ? [] : hand.FindAll(c => c.CardType == suit);
        return trumps.Count > 0 ? trumps : new List<ICard>(hand);
    }

    /// <summary>A card counts as a trump played on another suit only once the trump has been shown.</summary>
    public static bool PlaysAsTrump(ICard card, ICard? led, bool trumpShown, TNCardType trump)
    {
        ArgumentNullException.ThrowIfNull(card);
        var suit = SuitOf(trump);
        return trumpShown && led != null && suit != CardType.NONE && card.CardType == suit && card.CardType != led.CardType;
    }

    /// <summary>The suit of a trump kind; NONE for no trump and for the seventh-card marker.</summary>
    public static CardType SuitOf(TNCardType kind) => kind is >= TNCardType.CLUB and <= TNCardType.SPADE ? (CardType)(int)kind : CardType.NONE;

    private static void MoveToFront(List<ICard> cards, int start, int count)
    {
        if (start <= 0 || count <= 0)
        {
            return;
        }

        var moved = cards.GetRange(start, count);
        cards.RemoveRange(start, count);
        cards.InsertRange(0, moved);
    }
}
