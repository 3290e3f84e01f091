using CallBridge;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBridge;

public class CallBridgeBotTests
{
    /// <summary>The bot at seat 0 answers a trick led by seat 1 (so "x y z" puts it last).</summary>
    private static string Play(string hand, string trick, int call = 0, int won = 0, string finished = "")
    {
        using var host = Cards.BareHost();
        var seat = Cards.Seat(hand, call, won);
        var previous = finished.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(t => Cards.Trick(t.Trim())).ToList();
        seat.isBreakingSpade = !CallBridgeRules.SpadesBroken(previous);
        var card = seat.ChooseCard(previous, Cards.Trick(trick));
        Assert.Equal(Cards.Parse(hand).Count - 1, seat.clubList.Count + seat.diamondList.Count + seat.heartList.Count + seat.spadeList.Count);
        Assert.DoesNotContain(host.Logs, static l => l.Message.StartsWith(CallBridgePlayer.IllegalBotCardLog, StringComparison.Ordinal));
        return Cards.Write(card);
    }

    [Theory]
    // Trumped by the 5, followed by the king: void and needing tricks, it over-trumps with its cheapest spade above 5.
    [InlineData("7S 6S 2S 3D", "9H 5S KH", 0, 0, "6S")]
    // Void, no spade in the trick and a spade in hand: a spade, the lowest when it needs no more tricks.
    [InlineData("AS 7S 3D 4C", "9H KH", 3, 4, "7S")]
    [InlineData("AS 7S 3D 4C", "9H KH", 3, 2, "7S")]
    // Void with a spade already in the trick and no more tricks needed: its lowest card, not a trump.
    [InlineData("AS 7S 3D 4C 5C", "9H 2S", 3, 4, "4C")]
    // Last to play with tricks to spare: the lowest of the led suit, even though the king would win.
    [InlineData("KH 3H 4C", "9H 2H 5H", 3, 4, "3H")]
    // Last to play and needing tricks: the cheapest card that wins.
    [InlineData("KH JH 3H 4C", "9H 2H TH", 0, 0, "JH")]
    // Holding the led suit but unable to beat it: the lowest of the suit.
    [InlineData("9H 3H 4C", "AH", 0, 0, "3H")]
    public void TheBotFollowsByItsNeedOfTricks(string hand, string trick, int call, int won, string expected)
    {
        Assert.Equal(expected, Play(hand, trick, call, won));
    }

    [Theory]
    // A non-boss king over queen and jack: the third card.
    [InlineData("KD QD JD 2C", 0, 0, "", "JD")]
    // King and queen alone: any lowest card, here the lowest of the longer clubs.
    [InlineData("KD QD 5C 4C 3C", 0, 0, "", "3C")]
    // An ace on top is led even with no more tricks needed.
    [InlineData("AD 2D 3C", 2, 5, "", "AD")]
    // The top card is a spade but spades are unbroken: the lead comes from the longest side suit.
    [InlineData("AS KS 5H 4H 3H 2D", 0, 0, "", "3H")]
    // Once spades are broken the ace of spades is led.
    [InlineData("AS KS 5H 4H 3H 2D", 0, 0, "2C 3C 4S 5C", "AS")]
    // A boss king (the ace is gone) is cashed while tricks are needed.
    [InlineData("KD 5D 4D 3C", 0, 0, "AD 2D 6D 7D", "KD")]
    public void TheBotLeadsFromItsHighestSuit(string hand, int call, int won, string finished, string expected)
    {
        Assert.Equal(expected, Play(hand, "", call, won, finished));
    }

    [Fact]
    public void NobodyBidsInTheFirstDealAndLaterDealsBidInTurnFromTheDealsFirstSeat()
    {
        using var host = Cards.BareHost();
        var calls = new Engine.Core.GameObject("Calls").AddComponent<CallBridgeCallSystem>();
        var asked = new List<int>();
        var seats = Enumerable.Range(0, 4).Select(i => (IPlayerCall)new FakeBidder(i, asked)).ToList();
        var done = 0;

        calls.StartCallIteration(seats, 0, () => done++);
        Assert.Equal(1, done);
        Assert.Empty(asked);

        calls.StartCallIteration(seats, 5, () => done++);
        Assert.Equal(2, done);
        Assert.Equal([1, 2, 3, 0], asked);
    }

    private sealed class FakeBidder(int seat, List<int> asked) : IPlayerCall
    {
        public int Call { get; set; }

        public void BidCall(Action onCallComplete)
        {
            asked.Add(seat);
            Call = 3;
            onCallComplete();
        }
    }
}
