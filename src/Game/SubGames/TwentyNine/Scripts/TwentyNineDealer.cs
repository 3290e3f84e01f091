using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// How a fresh deal is dealt from the match's one deck: the mixing, the cut, the first four cards in
/// chunks with the point-card rule and the four-jack swap, and the second four cards.
/// </summary>
public static class TwentyNineDealer
{
    public const int Seats = 4;
    public const int ChunkSize = 4;
    public const int DealPasses = 15;
    public const int DealChunk = 9;

    /// <summary>
    /// The extra mixing before a deal: the chunk shuffle of 15 passes, except on the first deal of a match and
    /// every fourth after it (the deck's own mixing has run already).
    /// </summary>
    public static void MixBeforeDeal(List<ICard> deck, int finishedDeals, ITwentyNineDraws draws)
    {
        if (finishedDeals % 4 != 0)
        {
            TwentyNineUtility.ShuffleCards(deck, DealPasses, DealChunk, draws);
        }
    }

    /// <summary>
    /// Cuts the deck and deals the top 16 cards as four chunks: a chunk with points goes in front while the
    /// front hand has none; then a hand of four jacks trades its first jack for the next seat's first other card.
    /// </summary>
    public static List<List<ICard>> DealFirstFour(List<ICard> deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        TwentyNineUtility.CutDeckInHalf(deck);
        var hands = new List<List<ICard>>(Seats);
        for (var k = 0; k < Seats; k++)
        {
            var chunk = deck.GetRange(k * ChunkSize, ChunkSize);
            if (hands.Count > 0 && !HasPoint(hands[0]) && HasPoint(chunk))
            {
                hands.Insert(0, chunk);
            }
            else
            {
                hands.Add(chunk);
            }
        }

        SwapFourJacks(hands);
        return hands;
    }

    /// <summary>Seat <paramref name="seat"/>'s second four: deck cards 16 + 4 seat to 19 + 4 seat.</summary>
    public static List<ICard> SecondFour(List<ICard> deck, int seat)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return deck.GetRange((Seats * ChunkSize) + (seat * ChunkSize), ChunkSize);
    }

    /// <summary>In seat order, a hand of four jacks gives its first card to the end of the next hand and takes that hand's first other card.</summary>
    public static void SwapFourJacks(List<List<ICard>> hands)
    {
        ArgumentNullException.ThrowIfNull(hands);
        for (var i = 0; i < hands.Count; i++)
        {
            var hand = hands[i];
            if (TwentyNineUtility.CalculateData(hand).jackCount < 4)
            {
                continue;
            }

            var next = hands[(i + 1) % hands.Count];
            var other = next.FindIndex(static c => c.Value != 11);
            if (other < 0)
            {
                continue;
            }

            var taken = next[other];
            next.RemoveAt(other);
            next.Add(hand[0]);
            hand.RemoveAt(0);
            hand.Add(taken);
        }
    }

    private static bool HasPoint(List<ICard> cards)
    {
        foreach (var c in cards)
        {
            if (TwentyNineUtility.PointOf(c) > 0)
            {
                return true;
            }
        }

        return false;
    }
}
