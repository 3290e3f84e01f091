using Engine.Core;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The 52 cards, clubs to spades, two to ace; the controller shuffles them before every deal.</summary>
public sealed class HeartsDeck : Deck
{
    public override List<ICard> Build()
    {
        Log.Info("Building Deck");
        var cards = new List<ICard>(52);
        foreach (var suit in new[] { CardType.CLUB, CardType.DIAMOND, CardType.HEART, CardType.SPADE })
        {
            for (var value = 2; value <= 14; value++)
            {
                cards.Add(new HeartsCard { CardType = suit, Value = value });
            }
        }

        return cards;
    }
}
