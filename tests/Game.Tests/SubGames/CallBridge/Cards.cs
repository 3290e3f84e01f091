using CallBridge;

using Engine.Core;
using Engine.Hosting;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBridge;

/// <summary>Cards written short ("AS KS 5S 4C", T for ten), tricks of such cards, and bare seats to hold them.</summary>
internal static class Cards
{
    public static List<ICard> Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(One).ToList();

    public static ICard One(string code)
    {
        var value = code[0] switch
        {
            'A' => 14,
            'K' => 13,
            'Q' => 12,
            'J' => 11,
            'T' => 10,
            var c => c - '0',
        };
        var suit = code[1] switch
        {
            'C' => CardType.CLUB,
            'D' => CardType.DIAMOND,
            'H' => CardType.HEART,
            _ => CardType.SPADE,
        };
        return new CallBridgeCard { CardType = suit, Value = value };
    }

    public static string Write(IEnumerable<ICard> cards) => string.Join(" ", cards.Select(Write));

    public static string Write(ICard card) =>
        (card.Value switch { 14 => "A", 13 => "K", 12 => "Q", 11 => "J", 10 => "T", var v => v.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        + card.CardType switch { CardType.CLUB => "C", CardType.DIAMOND => "D", CardType.HEART => "H", _ => "S" };

    /// <summary>A trick led by <paramref name="leader"/>, the others following in turn.</summary>
    public static RoundData Trick(string text, int leader = 1)
    {
        var trick = new RoundData();
        var seat = leader;
        foreach (var card in Parse(text))
        {
            trick.playedCards.Add(seat, [card]);
            seat = (seat + 1) % 4;
        }

        return trick;
    }

    /// <summary>A host with an empty scene, for seats built by hand.</summary>
    public static HeadlessHost BareHost()
    {
        var scenes = new SceneRegistry();
        scenes.Register("bare", 0, _ => { });
        return new HeadlessHost(scenes).Boot();
    }

    /// <summary>A bot seat holding the cards, sorted as a dealt hand is.</summary>
    public static CallBridgePlayer Seat(string hand, int call = 0, int won = 0)
    {
        var seat = new GameObject("Seat").AddComponent<CallBridgePlayer>();
        seat.playerType = PlayerType.AI;
        seat.SetCards(Parse(hand));
        seat.Call = call;
        seat.winCount = won;
        return seat;
    }
}
