using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

public class TwentyNineAuctionTests
{
    /// <summary>A seat that answers from a script: a bot gives its limit, the human the bid it chooses for the minimum offered.</summary>
    private sealed class Seat(int index, bool bot, Func<int, int> answer, List<string> asks) : ITwentyNineCaller
    {
        public int Call { get; set; } = -1;

        public int MinCallToGive { get; set; } = 16;

        public bool IsBot => bot;

        public void BidCall(Action onCallComplete)
        {
            asks.Add(index + "@" + MinCallToGive);
            Call = answer(MinCallToGive);
            onCallComplete();
        }
    }

    private sealed record Result(string Asks, int Holder, int Bid, string Calls, bool Dismissed, string Clips);

    /// <summary>Runs an auction from <paramref name="first"/>; each seat is "bN" (a bot of limit N) or "hN"/"h-" (the human's bid for any minimum, or its pass).</summary>
    private static Result Run(int first, params string[] seats)
    {
        var asks = new List<string>();
        var players = seats.Select((s, i) =>
        {
            var n = s[1..] == "-" ? 0 : int.Parse(s[1..], System.Globalization.CultureInfo.InvariantCulture);
            return (IPlayerCall)new Seat(i, s[0] == 'b', _ => n, asks);
        }).ToList();
        var table = new RecordingTwentyNineTable();
        var auction = new TwentyNineCallSystem { table = table };
        var dismissed = false;
        var done = false;
        auction.allPassed = () => dismissed = true;
        auction.StartCallIteration(players, first, () => done = true);
        Assert.True(done != dismissed, "the auction ends exactly one way");
        return new Result(string.Join(" ", asks), auction.largestCallData.playerIndex, auction.largestCallData.call,
            string.Join(" ", players.Select(static p => p.Call)), dismissed, string.Join(", ", table.Lines.Where(static l => l.StartsWith("bid clip", StringComparison.Ordinal))));
    }

    [Fact]
    public void EverySeatPassingAsksEachOnceAndDismisses()
    {
        var r = Run(0, "b15", "b0", "b15", "b3");
        Assert.Equal("0@16 1@16 2@16 3@16", r.Asks);
        Assert.True(r.Dismissed);
        Assert.Equal("0 0 0 0", r.Calls);
    }

    [Fact]
    public void AnOpeningBidThatNobodyRaisesWins()
    {
        var r = Run(0, "h16", "b15", "b15", "b15");
        Assert.Equal((0, 16, "16 0 0 0"), (r.Holder, r.Bid, r.Calls));
        Assert.Equal("bid clip 16", r.Clips);
    }

    [Fact]
    public void BotsRaiseByOneAndTheEarlierSeatHolds()
    {
        // Seat 0 goes to 17, seat 1 to 18, seat 2 to 19; seat 3 passes.
        var r = Run(0, "b17", "b18", "b19", "b15");
        Assert.Equal("0@16 1@17 0@17 1@18 0@18 2@19 1@19 3@20", r.Asks);
        Assert.Equal((2, 19), (r.Holder, r.Bid));
        Assert.Equal("bid clip 16, bid clip 17, bid clip 18, bid clip 19", r.Clips); // holding plays no clip
    }

    [Fact]
    public void TheMinimumStaysSixteenAfterOpeningPasses()
    {
        // A bot opening from the third seat bids 16, not the "holder plus one" of nobody.
        var r = Run(0, "b15", "b15", "b16", "b15");
        Assert.Equal("0@16 1@16 2@16 3@17", r.Asks);
        Assert.Equal((2, 16), (r.Holder, r.Bid));
    }

    [Fact]
    public void TheLastSeatOpeningWinsAtOnce()
    {
        var r = Run(0, "b15", "b15", "b15", "b16");
        Assert.Equal("0@16 1@16 2@16 3@16", r.Asks);
        Assert.Equal((3, 16), (r.Holder, r.Bid));
    }

    [Theory]
    [InlineData("h20", 0, 20)] // the human holds at the raise
    [InlineData("h22", 0, 22)] // or goes above it
    [InlineData("h19", 1, 20)] // below it is a pass
    public void TheHumanAnsweringARaiseMayHold(string human, int holder, int bid)
    {
        // The human opens 18; seat 1 (scripted as a human too) jumps to 20; the human answers.
        var asks = new List<string>();
        var answers = new Queue<int>([18, int.Parse(human[1..], System.Globalization.CultureInfo.InvariantCulture)]);
        var players = new List<IPlayerCall>
        {
            new Seat(0, false, _ => answers.Dequeue(), asks),
            new Seat(1, false, _ => 20, asks),
            new Seat(2, true, _ => 15, asks),
            new Seat(3, true, _ => 15, asks),
        };
        var auction = new TwentyNineCallSystem();
        auction.allPassed = () => Assert.Fail("dismissed");
        auction.StartCallIteration(players, 0, static () => { });
        if (holder == 0)
        {
            // Seat 1 has 20 and is asked to raise above the human's answer.
            Assert.Equal($"0@16 1@19 0@20 1@{bid + 1} 2@{bid + 1} 3@{bid + 1}", string.Join(" ", asks.Take(6)));
        }

        Assert.Equal((holder, bid), (auction.largestCallData.playerIndex, auction.largestCallData.call));
    }
}
