using ZOLLAN_KIT;

namespace Hearts;

/// <summary>
/// The deal: thirteen cards each in dealt order, then each hand in turn is rebalanced with the next one
/// (four aces, no spade, no card above 10). Hand i goes to seat i.
/// </summary>
public static class HeartsDealer
{
    public const int Seats = 4;
    public const int DISTRIBUTION_PER_PLAYER = 13;

    public static List<ICard>[] Deal(IReadOnlyList<ICard> shuffled)
    {
        ArgumentNullException.ThrowIfNull(shuffled);
        if (shuffled.Count < Seats * DISTRIBUTION_PER_PLAYER)
        {
            throw new ArgumentException("A Hearts deal needs 52 cards.", nameof(shuffled));
        }

        var hands = new List<ICard>[Seats];
        for (var i = 0; i < Seats; i++)
        {
            hands[i] = shuffled.Skip(i * DISTRIBUTION_PER_PLAYER).Take(DISTRIBUTION_PER_PLAYER).ToList();
        }

        for (var i = 0; i < Seats; i++)
        {
            CheckAceTrumphighCard(hands[i], hands[(i + 1) % Seats]);
        }

        return hands;
    }

    /// <summary>
    /// The three exchanges of one hand with its neighbour. A step whose neighbour has nothing of the kind
    /// asked for is skipped, so both hands always keep thirteen cards.
    /// </summary>
    public static void CheckAceTrumphighCard(List<ICard> hand, List<ICard> next)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(next);
        if (HeartsUtility.CalculateAceTrumpHigh(hand).Aces == 4)
        {
            Exchange(hand, static c => c.Value == 14, next, static c => c.Value != 14, giveFirst: true);
        }

        if (HeartsUtility.CalculateAceTrumpHigh(hand).Spades == 0)
        {
            Exchange(hand, static c => c.CardType != CardType.SPADE && c.Value <= 10, next, static c => c.CardType == CardType.SPADE, giveFirst: false);
        }

        if (HeartsUtility.CalculateAceTrumpHigh(hand).High == 0)
        {
            Exchange(hand, static c => c.Value <= 10, next, static c => c.Value > 10, giveFirst: false);
        }
    }

    /// <summary>
    /// One card each way. With <paramref name="giveFirst"/> the hand gives before it takes (the aces);
    /// otherwise it takes first and then gives, so the card it gives may not be the one just taken.
    /// </summary>
    private static void Exchange(List<ICard> hand, Func<ICard, bool> gives, List<ICard> next, Func<ICard, bool> takes, bool giveFirst)
    {
        if (giveFirst)
        {
            var given = hand.First(gives);
            hand.Remove(given);
            next.Add(given);
            var taken = next.First(takes);
            next.Remove(taken);
            hand.Add(taken);
            return;
        }

        var take = next.FirstOrDefault(takes);
        var give = hand.FirstOrDefault(gives);
        if (take == null || give == null)
        {
            return;
        }

        next.Remove(take);
        hand.Add(take);
        hand.Remove(give);
        next.Add(give);
    }
}
