/*
 * Tables of worked deals for the scoring rules, which are plain static calls without a host. Apply
 * changes the game points of the two teams in place, and ProceedToNextGame and HumanWon then judge
 * such totals against the mode's limit. IsDecided and MarriageBid cover the time before that, when
 * a deal may be cut short or its bid moved. All of them rest on the 28 card points that a deal
 * shares out between the sides.
 */
using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>
/// Seats 0 and 2 bid for TopDown, 1 and 3 for LeftRight. In the row with bidder 1, bid 20 and 13
/// points for TopDown, LeftRight holds 28 - 13 = 15, so it fails, and with a set it loses 6 game
/// points.
/// </summary>
public class TwentyNineScoringTests
{
    // challenge: - none, d double, r redouble, s set, h single hand
    [Theory]
    [InlineData(GameType.TwentyNine_Offline, 0, 18, 20, "-", 0, 0, 1, 0, true)]
    [InlineData(GameType.TwentyNine_Offline, 0, 18, 28, "-", 0, 0, 2, 0, true)] // every point: a bonus of 1
    [InlineData(GameType.TwentyNine_Offline, 1, 20, 13, "d", 0, 0, 0, -2, true)] // LeftRight failed with a double
    [InlineData(GameType.TwentyNine_Offline, 1, 20, 13, "s", 0, 0, 0, -6, true)]
    [InlineData(GameType.TwentyNine_Offline, 2, 17, 20, "r", 0, 0, 4, 0, true)]
    [InlineData(GameType.TwentyNine_Offline, 0, 20, 19, "-", 0, 0, -1, 0, false)]
    [InlineData(GameType.TwentyNine_Double, 0, 16, 28, "-", 0, 0, 4, 0, true)] // 2 bonus and 2 stake
    [InlineData(GameType.TwentyNine_Double, 1, 16, 0, "-", 0, 0, 0, 3, false)] // LeftRight's bonus is 1 in every mode
    [InlineData(GameType.TwentyNine_Double, 3, 18, 20, "d", 0, 0, 0, -2, true)]
    [InlineData(GameType.TwentyNine_Mini, 1, 16, 10, "-", 2, 0, 2, 3, false)] // 1 and TopDown's 2
    [InlineData(GameType.TwentyNine_Mini, 1, 20, 13, "d", 2, 0, 2, 0, true)] // failing costs nothing
    [InlineData(GameType.TwentyNine_Plus, 0, 16, 20, "-", 0, -2, 1, -2, true)] // negative points are not added
    [InlineData(GameType.TwentyNine_Offline, 0, 28, 20, "h", 0, 0, -3, 0, false)] // a lost single hand
    [InlineData(GameType.TwentyNine_Offline, 0, 28, 28, "dh", 0, 0, 3, 0, true)] // a single hand counts alone
    [InlineData(GameType.TwentyNine_Plus, 0, 28, 20, "h", 1, 1, 1, 1, false)]
    public void ADealMovesOnlyTheBiddersGamePoints(GameType mode, int bidder, int bid, int topDownPoints, string challenges,
        int topDownBefore, int leftRightBefore, int topDownAfter, int leftRightAfter, bool gained)
    {
        var teams = new BothTeamData();
        teams.TopDownTeamData.score = topDownPoints;
        teams.LeftRightTeamData.score = 28 - topDownPoints;
        teams.TopDownTeamData.gamePoint = topDownBefore;
        teams.LeftRightTeamData.gamePoint = leftRightBefore;
        var c = new Challenges { calldouble = challenges.Contains('d'), callredouble = challenges.Contains('r'), callset = challenges.Contains('s'), playSingleHand = challenges.Contains('h') };
        // The returned flag follows TopDown and not the bidder: it is true when TopDown makes its
        // bid or LeftRight fails its own, and false the other way round. A failed LeftRight bid in
        // Mini therefore returns true although no points move.
        var result = TwentyNineScoring.Apply(mode, bidder, bid, c, teams);
        Assert.Equal((topDownAfter, leftRightAfter, gained), (teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint, result));
    }

    [Theory]
    [InlineData(GameType.TwentyNine_Mini, 2, -2, true, false)]
    [InlineData(GameType.TwentyNine_Mini, 3, 0, false, true)] // a Mini match won at +3 is won
    [InlineData(GameType.TwentyNine_Mini, 0, -3, false, true)]
    [InlineData(GameType.TwentyNine_Plus, 5, -5, true, false)]
    [InlineData(GameType.TwentyNine_Offline, 6, 0, false, true)]
    [InlineData(GameType.TwentyNine_Offline, 0, -6, false, true)]
    [InlineData(GameType.TwentyNine_Offline, -6, 0, false, false)]
    [InlineData(GameType.TwentyNine_Blind, 0, 6, false, false)]
    [InlineData(GameType.TwentyNine_LuckyRound, 1, 0, false, false)]
    public void TheMatchEndsAtTheModesLimit(GameType mode, int topDown, int leftRight, bool more, bool won)
    {
        Assert.Equal(more, TwentyNineScoring.ProceedToNextGame(mode, topDown, leftRight));
        // The human side wins by its own points reaching the limit or by LeftRight falling to the
        // negative limit. TopDown at -6 or LeftRight at 6 also ends the match, but as a loss. A
        // lucky round has no next game, and 1 to 0 there is not a win by this rule.
        Assert.Equal(won, TwentyNineScoring.HumanWon(mode, topDown, leftRight));
    }

    [Theory]
    [InlineData(20, 20, 0, false)] // made, but all 28 still possible
    [InlineData(20, 20, 1, true)]
    [InlineData(20, 10, 9, true)] // the bid can no longer be made
    [InlineData(20, 10, 8, false)]
    public void TheSkipRule(int bid, int bidders, int defenders, bool decided)
    {
        // With bid 20 and 9 points for the defenders, the bidders can reach at most 28 - 9 = 19,
        // so the deal is lost; with 8 they can still reach 20. A made bid is decided only once the
        // defenders hold a point, as that rules out all 28.
        Assert.Equal(decided, TwentyNineScoring.IsDecided(bid, bidders, defenders));
    }

    [Theory]
    [InlineData(18, true, 16)]
    [InlineData(16, true, 16)]
    [InlineData(26, false, 28)]
    [InlineData(20, false, 24)]
    public void AMarriageMovesTheBidByFour(int bid, bool bidderSide, int after)
    {
        // A marriage on the bidder's side lowers the bid, one on the other side raises it, kept
        // within 16 to 28: 18 - 4 = 14 becomes 16, and 26 + 4 = 30 becomes 28.
        Assert.Equal(after, TwentyNineScoring.MarriageBid(bid, bidderSide));
    }
}
