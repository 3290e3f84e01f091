/*
 * Plays whole Twenty-Nine matches on a bot table and checks the scores and tricks it records. The
 * first test runs each mode to its end with bots alone. The second seats a human driver, declares
 * a single hand and follows it through its loss into the next auction. Both use fixed seeds, so
 * the course of play that the checks rely on can be repeated.
 */
using Game.Tests.SubGames.Shared;

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

public class TwentyNineMatchTests
{
    [Theory]
    [InlineData(GameType.TwentyNine_Offline, 11)]
    [InlineData(GameType.TwentyNine_Online, 12)]
    [InlineData(GameType.TwentyNine_Mini, 13)]
    [InlineData(GameType.TwentyNine_Plus, 14)]
    [InlineData(GameType.TwentyNine_Blind, 15)]
    [InlineData(GameType.TwentyNine_Double, 16)]
    [InlineData(GameType.TwentyNine_LuckyRound, 17)]
    public void ABotOnlyMatchRunsToItsEndThroughTheTable(GameType mode, int seed)
    {
        using var table = TwentyNineBotTable.Start(seed, mode);
        Assert.True(table.RunToEnd(), $"seed {seed}: the match stalled after {table.Deals.Count} deals and {table.Tricks.Count} tricks");
        Assert.NotEmpty(table.Deals);
        Assert.DoesNotContain(table.Host.Logs, static l => l.Level >= Engine.Core.LogLevel.Error);
        // The two teams' points must add up to 28 in every deal, so no trick's points are lost or
        // counted twice.
        Assert.All(table.Deals, d => Assert.Equal(28, d.TopDownPoints + d.LeftRightPoints));

        // Blind and Lucky Round draw their trump after the auction: every deal scores a real bidder and bid.
        Assert.All(table.Deals, d => Assert.True(d.Bidder is >= 0 and < 4 && d.Bid is >= 16 and <= 28, $"seed {seed}: bidder {d.Bidder} at {d.Bid}"));
        Assert.All(table.Tricks, t => Assert.Equal(4, t.playedCards.Count));
        var teams = table.Game.allTeamData;
        // The match may end only when the scores allow no further game. Lucky Round is exempt
        // because it ends after its one deal whatever the score.
        Assert.False(TwentyNineScoring.ProceedToNextGame(mode, teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint) && mode != GameType.TwentyNine_LuckyRound);
        if (mode == GameType.TwentyNine_LuckyRound)
        {
            Assert.Single(table.Deals);
            Assert.Contains(table.Table.Lines, static l => l.StartsWith("lucky result", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal(TwentyNineScoring.HumanWon(mode, teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint), table.HumanWon);
        }
    }

    [Fact]
    public void ADeclaredSingleHandIsLedByTheHumanAndScoredOnceWhenItLosesATrick()
    {
        using var table = TwentyNineBotTable.Start(21, GameType.TwentyNine_Offline, human: true);
        // Says yes to the single-hand question and no to every other one.
        table.Table.Decide = static kind => kind == "SINGLE";
        var human = new HumanSeatDriver(table.Host, () => table.HumanPool);
        Assert.True(human.RunUntil(() => table.Deals.Count == 1, 600f), "the first deal was scored");
        var (_, _, bidder, bid) = table.Deals[0];
        // A single hand is recorded as a bid of 28 by its declarer, here seat 0.
        Assert.Equal((0, 28), (bidder, bid));
        var tricks = table.Tricks;
        Assert.Equal(0, tricks[0].playedCards.GetAt(0).Key); // the human leads the first trick
        Assert.All(tricks, t => Assert.Equal(CardType.NONE, t.playedCards[2][0].CardType)); // the partner's empty card
        // The hand ends at the first trick it loses, so all but the last are the human's.
        Assert.All(tricks.SkipLast(1), t => Assert.Equal(0, t.winnerPlayerIndex));
        Assert.True(tricks.Count < 8, "this seed's single hand loses a trick");
        // Lost: -3 once, and the next deal starts one seat after the winner of the lost trick.
        Assert.Equal(-3, table.Game.allTeamData.TopDownTeamData.gamePoint);
        // The single hand left highestBid at 28, so a lower value shows that the next deal's
        // auction is under way. One recorded deal at that point proves the loss was scored once.
        Assert.True(human.RunUntil(() => table.Game.highestBid < 28, 60f), "the next deal's auction ended");
        Assert.Single(table.Deals);
        // The starter wraps round the four seats: if seat 3 won the lost trick, seat 0 starts.
        Assert.Equal((tricks[^1].winnerPlayerIndex + 1) % 4, table.Game.gameStarterIndex);
    }
}
