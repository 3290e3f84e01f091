using Engine.Core;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>The 52 cards, clubs to spades, ace first in each suit; shuffled before the deal.</summary>
public sealed class NineCardDeck : Deck
{
    public override List<ICard> Build()
    {
        Log.Info("Building Deck");
        var cards = new List<ICard>(52);
        for (var i = 0; i < 52; i++)
        {
            var a = i % 13;
            cards.Add(new NineCard
            {
                CardType = (CardType)(i / 13),
                Rank = a == 0 ? 14 : a + 1,
                ColorRank = a == 0 ? i + 13 : i,
                IndexPerHand = a,
            });
        }

        return cards;
    }
}
