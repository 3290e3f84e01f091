using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// Callbreak's card arithmetic: the hand estimator behind the bots' bids and the deal ranking, the
/// deal fixing counts, the hand sort and the highest-card search of a bot's lead.
/// </summary>
public static class CallBreakUtility
{
    public const int Ace = 14;
    public const int King = 13;
    public const int Queen = 12;

    /// <summary>Cards above this value are high cards.</summary>
    public const int HighCardFloor = 10;

    /// <summary>A four-card side suit with its queen earns a trick when the draw is above this.</summary>
    public const float QueenChance = 0.65f;

    /// <summary>The hand's aces, spades and cards above 10, in that order.</summary>
    public static (int Aces, int Spades, int HighCards) CalculateAceTrumpHighCard(IReadOnlyList<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        int aces = 0, spades = 0, high = 0;
        foreach (var card in hand)
        {
            if (card.Value == Ace)
            {
                aces++;
            }

            if (card.CardType == CardType.SPADE)
            {
                spades++;
            }

            if (card.Value > HighCardFloor)
            {
                high++;
            }
        }

        return (aces, spades, high);
    }

    /// <summary>The estimate of tricks a hand takes, from its four suits; it may be 0 or above 8.</summary>
    public static int GetCardPackStrength(List<ICard> _clubs, List<ICard> _diamonds, List<ICard> _hearts, List<ICard> _spades) =>
        GetCardPackStrength(_clubs, _diamonds, _hearts, _spades, static () => Rng.Value);

    /// <summary>The estimate with its own source of draws from 0 to 1 (both included).</summary>
    public static int GetCardPackStrength(List<ICard> _clubs, List<ICard> _diamonds, List<ICard> _hearts, List<ICard> _spades, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(_clubs);
        ArgumentNullException.ThrowIfNull(_diamonds);
        ArgumentNullException.ThrowIfNull(_hearts);
        ArgumentNullException.ThrowIfNull(_spades);
        ArgumentNullException.ThrowIfNull(draw);
        int c = _clubs.Count, d = _diamonds.Count, h = _hearts.Count, s = _spades.Count;
        var hasAce = Holds(_spades, Ace);
        int call;
        if (hasAce || Holds(_spades, King) || Holds(_spades, Queen))
        {
            call = s - Math.Min(c, Math.Min(d, h)) + (hasAce ? 2 : 0);
            if (call <= 0 && hasAce)
            {
                call = 1;
            }
        }
        else
        {
            call = s - Math.Min(Math.Min(c, d), Math.Min(h, s));
        }

        foreach (var side in new[] { _clubs, _diamonds, _hearts })
        {
            if (side.Count > 0)
            {
                ManipulateCall(side, ref call, draw);
            }
        }

        return call;
    }

    /// <summary>Adds one side suit's bonus to the estimate.</summary>
    public static void ManipulateCall(List<ICard> _cards, ref int _call, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(_cards);
        ArgumentNullException.ThrowIfNull(draw);
        if (Holds(_cards, Ace))
        {
            _call++;
        }

        if (_cards.Count is >= 2 and <= 4 && Holds(_cards, King))
        {
            _call++;
        }

        if (_cards.Count == 4 && Holds(_cards, Queen) && draw() > QueenChance)
        {
            _call++;
        }
    }

    /// <summary>Orders the cards from the highest value to the lowest, in place (a quick sort on the middle element).</summary>
    public static void QuickSort(List<ICard> cards) => QuickSort(cards, 0, cards.Count - 1);

    public static void QuickSort(List<ICard> cards, int low, int high)
    {
        ArgumentNullException.ThrowIfNull(cards);
        while (low < high)
        {
            var pivot = cards[low + ((high - low) / 2)].Value;
            int i = low, j = high;
            while (i <= j)
            {
                while (cards[i].Value > pivot)
                {
                    i++;
                }

                while (cards[j].Value < pivot)
                {
                    j--;
                }

                if (i <= j)
                {
                    (cards[i], cards[j]) = (cards[j], cards[i]);
                    i++;
                    j--;
                }
            }

            // The smaller side recursively, the larger one in the loop: the depth stays logarithmic.
            if (j - low < high - i)
            {
                QuickSort(cards, low, j);
                low = i;
            }
            else
            {
                QuickSort(cards, i, high);
                high = j;
            }
        }
    }

    /// <summary>Appends each card, in the given order, to the list of its suit.</summary>
    public static void ArrangeCards(IEnumerable<ICard> sorted, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(sorted);
        foreach (var card in sorted)
        {
            (card.CardType switch
            {
                CardType.CLUB => clubs,
                CardType.DIAMOND => diamonds,
                CardType.HEART => hearts,
                _ => spades,
            }).Add(card);
        }
    }

    /// <summary>A new hand list: spades, diamonds, clubs, hearts.</summary>
    public static List<ICard> AddCardList(List<ICard> spades, List<ICard> diamonds, List<ICard> clubs, List<ICard> hearts)
    {
        ArgumentNullException.ThrowIfNull(spades);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(hearts);
        var list = new List<ICard>(spades.Count + diamonds.Count + clubs.Count + hearts.Count);
        list.AddRange(spades);
        list.AddRange(diamonds);
        list.AddRange(clubs);
        list.AddRange(hearts);
        return list;
    }

    /// <summary>
    /// The index of the highest card: the first card stands unless a later one is strictly higher, and the
    /// cards are looked at from the last, so of equal top values the one latest in the list wins.
    /// </summary>
    public static int GetMaxCardIndex(IReadOnlyList<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count == 0)
        {
            return -1;
        }

        var best = 0;
        for (var i = cards.Count - 1; i > 0; i--)
        {
            if (cards[i].Value > cards[best].Value)
            {
                best = i;
            }
        }

        return best;
    }

    private static bool Holds(List<ICard> suit, int value) => suit.Exists(c => c.Value == value);
}
