/*
 * Builds the toy's four-suit deck from the table's options and makes its shuffles repeatable, so a
 * resumed match gets the same later deals.
 */
using Engine.Core;

namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public sealed class ToyDeck : Deck
{
    public ToyTable table = null!; // set by the scene builder

    /// <summary>
    /// Gives the index that seeds the next shuffle; while it is null, the deck is shuffled without
    /// sorting or reseeding.
    /// </summary>
    public Func<int>? dealIndex;

    public override List<ICard> Build()
    {
        var list = new List<ICard>();
        for (var suit = 0; suit < 4; suit++)
        {
            for (var value = table.Options.LowestValue; value <= 14; value++)
            {
                // Values 11 to 14 carry 1 to 4 points, lower ones none.
                list.Add(new ToyCard { CardType = (CardType)suit, Value = value, points = value >= 11 ? value - 10 : 0 });
            }
        }

        return list;
    }

    public override void ShuffleCards()
    {
        if (dealIndex != null)
        {
            // Each deal's cards follow from its index alone, however many shuffles came before.
            cards.Sort(static (a, b) => ((int)a.CardType * 100) + a.Value - (((int)b.CardType * 100) + b.Value));
            // With seed 7, deal 2 uses 7002.
            Rng.Reseed((table.Options.ShuffleSeed * 1000) + dealIndex());
        }

        base.ShuffleCards();
    }
}
