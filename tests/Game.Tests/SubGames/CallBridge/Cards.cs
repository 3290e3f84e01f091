using CallBridge;

using Engine.Core;
using Engine.Hosting;

using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBridge;

/// <summary>Cards written short ("AS KS 5S 4C", T for ten), tricks of such cards, and bare seats to hold them.</summary>
internal static class Cards
{
    public static List<ICard> Parse(string text) => ShortCards.Hand(text, One);

    public static ICard One(string code)
    {
        var (suit, value) = ShortCards.Parse(code);
        return new CallBridgeCard { CardType = suit, Value = value };
    }

    public static string Write(IEnumerable<ICard> cards) => string.Join(" ", cards.Select(Write));

    public static string Write(ICard card) => ShortCards.Text(card, ten: "T");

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
