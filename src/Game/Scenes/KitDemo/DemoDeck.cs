/*
 * Supplies the demo's deck as new DemoCard objects on each Build, ordered by suit and then by
 * rising value, with no shuffling here.
 */
using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>The 52 cards, 2 to ace in each suit.</summary>
public sealed class DemoDeck : Deck
{
    public override IReadOnlyList<Type> CardClasses => [typeof(DemoCard)];

    public override List<ICard> Build()
    {
        var list = new List<ICard>(52);
        foreach (var suit in new[] { CardType.CLUB, CardType.DIAMOND, CardType.HEART, CardType.SPADE })
        {
            // The ace counts as 14, the highest: 13 values in 4 suits make 52.
            for (var value = 2; value <= 14; value++)
            {
                list.Add(new DemoCard { CardType = suit, Value = value });
            }
        }

        return list;
    }
}
