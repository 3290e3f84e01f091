using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The 32 cards, seven to ace in four suits, built once per table and reused for every deal.</summary>
public sealed class TwentyNineDeck() : StandardDeck<TwentyNineCard>(ShortSize)
{
    public const int CardCount = ShortSize;
    public const int ShufflePasses = 5;
    public const int ShuffleChunk = 9;

    /// <summary>Card points by value minus 7: 7, 8, 9, 10, J, Q, K, A.</summary>
    public int[] points = [0, 0, 2, 1, 3, 0, 0, 1];

    /// <summary>Where the mixing draws come from; the engine's source unless a test or bench sets one.</summary>
    public ITwentyNineDraws draws = EngineDraws.Shared;

    /// <summary>Five times, nine consecutive cards from a random start move to the front.</summary>
    public override void ShuffleCards() => TwentyNineUtility.ShuffleCards(cards, ShufflePasses, ShuffleChunk, draws);

    protected override void Dress(TwentyNineCard card) => card.CardPoint = points[card.Value - 7];

    /// <summary>Clubs 7 to A, diamonds, hearts, spades, each with its points.</summary>
    public static List<ICard> NewCards(int[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return StandardDeck<TwentyNineCard>.NewCards(CardCount, dress: card => card.CardPoint = points[card.Value - 7]);
    }
}
