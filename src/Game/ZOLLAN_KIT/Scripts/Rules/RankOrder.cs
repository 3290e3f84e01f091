namespace ZOLLAN_KIT;

/// <summary>
/// How cards rank within a suit, apart from their face value, and what each is worth in card points.
/// A value the order leaves out (a two in a 32-card game) ranks below every card it names.
/// </summary>
public sealed class RankOrder
{
    /// <summary>Ace high, then king down to two; no card points.</summary>
    public static readonly RankOrder AceHigh = new([14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2], []);

    /// <summary>Jack, nine, ace, ten, king, queen, eight, seven; jack 3 points, nine 2, ace and ten 1.</summary>
    public static readonly RankOrder TwentyNine = new([11, 9, 14, 10, 13, 12, 8, 7], [(11, 3), (9, 2), (14, 1), (10, 1)]);

    private const int Values = 15;

    // The lowest named card ranks 2, so that ace-high ranks are the face values.
    private const int LowestRank = 2;

    private readonly int[] _rank = new int[Values];
    private readonly int[] _points = new int[Values];

    /// <param name="highToLow">The face values from the highest rank to the lowest.</param>
    /// <param name="points">The face values that carry card points, with their points.</param>
    public RankOrder(ReadOnlySpan<int> highToLow, ReadOnlySpan<(int Value, int Points)> points)
    {
        for (var i = 0; i < highToLow.Length; i++)
        {
            var value = highToLow[i];
            if ((uint)value >= Values || _rank[value] != 0)
            {
                throw new ArgumentException($"face value {value} is not a card or is named twice", nameof(highToLow));
            }

            _rank[value] = LowestRank + highToLow.Length - 1 - i;
        }

        foreach (var (value, worth) in points)
        {
            _points[value] = worth;
        }

        Named = highToLow.ToArray();
    }

    /// <summary>The face values the order names, highest rank first.</summary>
    public IReadOnlyList<int> Named { get; }

    /// <summary>A card's rank: higher beats lower within a suit; 0 for a value the order leaves out. Ace high, it is the face value.</summary>
    public int Rank(ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return Rank(card.Value);
    }

    public int Rank(int value) => (uint)value < Values ? _rank[value] : 0;

    public int Points(ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return (uint)card.Value < Values ? _points[card.Value] : 0;
    }

    /// <summary>The card points of every card in the trick.</summary>
    public int Points(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        var sum = 0;
        foreach (var (_, cards) in trick.playedCards)
        {
            foreach (var card in cards)
            {
                sum += Points(card);
            }
        }

        return sum;
    }

    /// <summary>True when <paramref name="card"/> outranks <paramref name="other"/> of the same suit.</summary>
    public bool Outranks(ICard card, ICard other) => Rank(card) > Rank(other);
}
