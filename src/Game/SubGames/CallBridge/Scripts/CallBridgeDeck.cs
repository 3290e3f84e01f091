using Engine.Core;

using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>The 52 cards: clubs to spades, 2 to ace in each suit.</summary>
public sealed class CallBridgeDeck : Deck
{
    public override List<ICard> Build()
    {
        Log.Info("Building Deck");
        var list = new List<ICard>(52);
        foreach (var suit in new[] { CardType.CLUB, CardType.DIAMOND, CardType.HEART, CardType.SPADE })
        {
            for (var value = 2; value <= TrumpHand.Ace; value++)
            {
                list.Add(new CallBridgeCard { CardType = suit, Value = value });
            }
        }

        return list;
    }
}
