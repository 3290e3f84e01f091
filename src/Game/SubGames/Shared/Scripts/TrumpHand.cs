using ZOLLAN_KIT;

/// <summary>
/// Hand arithmetic of the games where spades are always trump and thirteen cards are dealt to each of
/// four seats: the counts the deal fixing looks at, its card exchange, the trick estimate behind the
/// bots' bids, the value sort and suit split behind each game's utility, and the trick reading behind the bots' card play.
/// </summary>
public static class TrumpHand
{
    public const int Ace = 14;
    public const int King = 13;
    public const int Queen = 12;

    /// <summary>Cards above this value are high cards.</summary>
    public const int HighCardFloor = 10;

    /// <summary>A four-card side suit with its queen earns a trick when the draw is above this.</summary>
    public const float QueenChance = 0.65f;

    /// <summary>The hand's aces, spades and cards above 10, in that order.</summary>
    public static (int Aces, int Spades, int HighCards) Count(IReadOnlyList<ICard> hand)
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

    public static bool IsAce(ICard c) => c.Value == Ace;

    public static bool IsNotAce(ICard c) => c.Value != Ace;

    public static bool IsSpade(ICard c) => c.CardType == CardType.SPADE;

    public static bool IsLowSideCard(ICard c) => c.CardType != CardType.SPADE && c.Value <= HighCardFloor;

    public static bool IsHigh(ICard c) => c.Value > HighCardFloor;

    public static bool IsLow(ICard c) => c.Value <= HighCardFloor;

    /// <summary>
    /// Moves the first card the giver holds of one kind to the end of the taker's hand, and the taker's
    /// first card of another kind (as the taker held it before) to the end of the giver's, so both keep
    /// their size. Nothing moves, and false comes back, when either has no such card.
    /// </summary>
    public static bool Exchange(List<ICard> giver, Predicate<ICard> given, List<ICard> taker, Predicate<ICard> givenBack)
    {
        ArgumentNullException.ThrowIfNull(giver);
        ArgumentNullException.ThrowIfNull(taker);
        var out1 = giver.FindIndex(given);
        var back = taker.FindIndex(givenBack);
        if (out1 < 0 || back < 0)
        {
            return false;
        }

        var card = giver[out1];
        giver.RemoveAt(out1);
        taker.Add(card);
        var returned = taker[back];
        taker.RemoveAt(back);
        giver.Add(returned);
        return true;
    }

    /// <summary>The estimate of tricks a hand takes, from its four suits; it may be 0 or above 8.</summary>
    public static int Estimate(List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        ArgumentNullException.ThrowIfNull(draw);
        int c = clubs.Count, d = diamonds.Count, h = hearts.Count, s = spades.Count;
        var hasAce = Holds(spades, Ace);
        int call;
        if (hasAce || Holds(spades, King) || Holds(spades, Queen))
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

        foreach (var side in (ReadOnlySpan<List<ICard>>)[clubs, diamonds, hearts])
        {
            if (side.Count > 0)
            {
                SideSuitPoints(side, ref call, draw);
            }
        }

        return call;
    }

    /// <summary>Adds one side suit's points to the estimate.</summary>
    public static void SideSuitPoints(List<ICard> cards, ref int call, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(draw);
        if (Holds(cards, Ace))
        {
            call++;
        }

        if (cards.Count is >= 2 and <= 4 && Holds(cards, King))
        {
            call++;
        }

        if (cards.Count == 4 && Holds(cards, Queen) && draw() > QueenChance)
        {
            call++;
        }
    }

    /// <summary>Orders the cards from the highest value to the lowest, in place (a quick sort on the middle element).</summary>
    public static void QuickSort(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        QuickSort(cards, 0, cards.Count - 1);
    }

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

    /// <summary>A new hand list: spades, diamonds, clubs, hearts (the hand order every game shares).</summary>
    public static List<ICard> AddCardList(List<ICard> spades, List<ICard> diamonds, List<ICard> clubs, List<ICard> hearts) =>
        new HandBySuit(clubs, diamonds, hearts, spades).Concat();

    /// <summary>
    /// The card of a suit list (sorted high to low) that can take the trick: -1 for an empty list; the
    /// lowest card of a side suit that was trumped; else the lowest card above the value to beat, -1 when none is.
    /// </summary>
    public static int FollowIndex(List<ICard> cards, bool hasTrump, int highestValue)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count == 0)
        {
            return -1;
        }

        if (!IsSpade(cards[0]) && hasTrump)
        {
            return cards.Count - 1;
        }

        for (var i = cards.Count - 1; i >= 0; i--)
        {
            if (cards[i].Value > highestValue)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The led suit, whether a spade is on a side-suit lead, and the value to beat.</summary>
    public static (CardType Led, bool HasTrump, int HighestValue) TrickState(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        var led = CardType.NONE;
        var hasTrump = false;
        var highest = 0;
        foreach (var cards in trick.playedCards.Values)
        {
            var card = cards[0];
            if (led == CardType.NONE)
            {
                led = card.CardType;
            }

            if (IsSpade(card) && led != CardType.SPADE)
            {
                highest = hasTrump ? Math.Max(highest, card.Value) : card.Value;
                hasTrump = true;
            }
            else if (!hasTrump && card.CardType == led && card.Value > highest)
            {
                highest = card.Value;
            }
        }

        return (led, hasTrump, highest);
    }

    /// <summary>The longest side suit (clubs, diamonds, hearts on equal lengths).</summary>
    public static List<ICard> LongestSideSuit(List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts)
    {
        var longest = clubs;
        if (diamonds.Count > longest.Count)
        {
            longest = diamonds;
        }

        return hearts.Count > longest.Count ? hearts : longest;
    }

    /// <summary>Moves the card at <paramref name="index"/> of one list to the other.</summary>
    public static void Take(List<ICard> from, int index, List<ICard> to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        to.Add(from[index]);
        from.RemoveAt(index);
    }

    private static bool Holds(List<ICard> suit, int value)
    {
        foreach (var card in suit)
        {
            if (card.Value == value)
            {
                return true;
            }
        }

        return false;
    }
}
