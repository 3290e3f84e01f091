using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// The Spades deal: four hands of thirteen, rebalanced so that no hand holds four aces, no spade or no
/// court card, then the first strong (or hopeless) hand goes to the human's partnership.
/// </summary>
public static class SpadesDealer
{
    public const int HandSize = 13;
    public const int Seats = 4;

    /// <summary>The seats' hands (index = seat). <paramref name="draw"/> gives a real in [0, 1], asked only when a hand is favoured.</summary>
    public static List<ICard>[] Deal(IReadOnlyList<ICard> shuffled, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(shuffled);
        ArgumentNullException.ThrowIfNull(draw);
        if (shuffled.Count < HandSize * Seats)
        {
            throw new ArgumentException("A Spades deal needs 52 cards.", nameof(shuffled));
        }

        var hands = new List<ICard>[Seats];
        for (var k = 0; k < Seats; k++)
        {
            hands[k] = shuffled.Skip(k * HandSize).Take(HandSize).ToList();
        }

        CheckAceTrumphighCard(hands);

        var favoured = FavouredHand(hands);
        var seats = new List<ICard>[Seats];
        if (favoured < 0)
        {
            hands.CopyTo(seats, 0);
            return seats;
        }

        var companion = (favoured + 1) % Seats;
        var toHuman = draw() > 0.5f;
        seats[0] = hands[toHuman ? favoured : companion];
        seats[2] = hands[toHuman ? companion : favoured];
        var rest = Enumerable.Range(0, Seats).Where(k => k != favoured && k != companion).ToList();
        seats[1] = hands[rest[0]];
        seats[3] = hands[rest[1]];
        return seats;
    }

    /// <summary>Each hand in turn trades with the next one until it has at most three aces, a spade and a court card.</summary>
    public static void CheckAceTrumphighCard(List<ICard>[] hands)
    {
        ArgumentNullException.ThrowIfNull(hands);
        for (var k = 0; k < hands.Length; k++)
        {
            var hand = hands[k];
            var next = hands[(k + 1) % hands.Length];
            if (TrumpHand.Count(hand).Aces > 3)
            {
                Exchange(hand, next, static c => c.Value == 14, static c => c.Value != 14);
            }

            if (TrumpHand.Count(hand).Spades == 0)
            {
                Exchange(next, hand, static c => c.CardType == CardType.SPADE, static c => c.CardType != CardType.SPADE && c.Value <= 10);
            }

            if (TrumpHand.Count(hand).HighCards == 0)
            {
                Exchange(next, hand, static c => c.Value > 10, static c => c.Value <= 10);
            }
        }
    }

    /// <summary>The first hand, 0 to 3, that the human's partnership is given; -1 when none qualifies.</summary>
    public static int FavouredHand(IReadOnlyList<List<ICard>> hands)
    {
        ArgumentNullException.ThrowIfNull(hands);
        for (var k = 0; k < hands.Count; k++)
        {
            var (aces, trumps, high) = TrumpHand.Count(hands[k]);
            if (aces == 3 || (aces >= 1 && trumps >= 4) || trumps >= 7 || (aces == 0 && trumps == 0 && high == 0))
            {
                return k;
            }
        }

        return -1;
    }

    /// <summary>
    /// The first card of <paramref name="from"/> matching <paramref name="take"/> goes to <paramref name="to"/>,
    /// which gives back its first card matching <paramref name="giveBack"/>. With nothing to take the step is
    /// skipped; with nothing to give back it is undone, so every hand keeps thirteen cards.
    /// </summary>
    private static void Exchange(List<ICard> from, List<ICard> to, Func<ICard, bool> take, Func<ICard, bool> giveBack)
    {
        var taken = from.FirstOrDefault(take);
        if (taken == null)
        {
            return;
        }

        from.Remove(taken);
        to.Add(taken);
        var returned = to.FirstOrDefault(giveBack);
        if (returned == null)
        {
            to.Remove(taken);
            from.Add(taken);
            return;
        }

        to.Remove(returned);
        from.Add(returned);
    }
}
