using Engine.Core;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The 32 cards, seven to ace in four suits, built once per table and reused for every deal.</summary>
public sealed class TwentyNineDeck : Deck
{
    public const int CardCount = 32;
    public const int ShufflePasses = 5;
    public const int ShuffleChunk = 9;

    /// <summary>Card points by value minus 7: 7, 8, 9, 10, J, Q, K, A.</summary>
    public int[] points = [0, 0, 2, 1, 3, 0, 0, 1];

    /// <summary>Where the mixing draws come from; the engine's source unless a test or bench sets one.</summary>
    public ITwentyNineDraws draws = EngineDraws.Shared;

    public override List<ICard> Build()
    {
        Log.Info("Building Deck");
        return NewCards(points);
    }

    /// <summary>Five times, nine consecutive cards from a random start move to the front.</summary>
    public override void ShuffleCards() => TwentyNineUtility.ShuffleCards(cards, ShufflePasses, ShuffleChunk, draws);

    /// <summary>Clubs 7 to A, diamonds, hearts, spades, each with its points.</summary>
    public static List<ICard> NewCards(int[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var list = new List<ICard>(CardCount);
        for (var suit = 0; suit < 4; suit++)
        {
            for (var value = 7; value <= 14; value++)
            {
                list.Add(new TwentyNineCard { CardType = (CardType)suit, Value = value, CardPoint = points[value - 7] });
            }
        }

        return list;
    }
}
