using CallBridge;

using Engine.Core;

using Hearts;

using Spades;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// Every trick game's seat shows a dealt hand as spades, diamonds, clubs, hearts, each suit from ace down:
/// the order the saved matches and the card pools keep. Pinned per game, as the four once sorted apiece.
/// </summary>
public sealed class HandOrderTests
{
    private const string Dealt = "3H QC AS 7D 2S TH KD 4C JS 9D AH 5C 8S";
    private const string Sorted = "AS JS 8S 2S KD 9D 7D QC 5C 4C AH 10H 3H";

    [Theory]
    [InlineData("callbreak")]
    [InlineData("callbridge")]
    [InlineData("spades")]
    [InlineData("hearts")]
    public void A_seat_sorts_its_dealt_hand_into_the_shared_hand_order(string game)
    {
        using var host = CallBreak.Cards.BareHost();
        Player seat = game switch
        {
            "callbreak" => new GameObject("Seat").AddComponent<CallBreakPlayer>(),
            "callbridge" => new GameObject("Seat").AddComponent<CallBridgePlayer>(),
            "spades" => new GameObject("Seat").AddComponent<SpadesPlayer>(),
            _ => new GameObject("Seat").AddComponent<HeartsPlayer>(),
        };
        seat.playerType = PlayerType.AI;

        seat.SetCards(ShortCards.Hand(Dealt, static c => new CallBreakCard { CardType = ShortCards.Parse(c).Suit, Value = ShortCards.Parse(c).Value }));

        Assert.Equal(Sorted, ShortCards.Text(seat.distributedCards));
    }
}
