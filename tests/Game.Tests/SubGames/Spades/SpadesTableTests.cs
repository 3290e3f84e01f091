/*
 * Drives the Spades scene on the headless host as a player would, by tapping buttons and cards,
 * and checks the boards, bids, coins, statistics, saves and ads that result. SpadesTable.RunUntil
 * answers the human's questions and turns by itself, while Host.RunUntil only runs the clock, so
 * tests that need a question left open use the latter and tap the answer themselves. Coins and
 * statistics are read before play and compared afterwards. Resume tests either run two tables in
 * turn on one folder or start from the finished match that FinishedMatch writes.
 */
using Spades;

namespace Game.Tests.SubGames.Spades;

using CorvaneKit;

using Engine.Core;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using MARVIX.Ads;

using ZOLLAN_KIT;

public class SpadesTableTests
{
    /// <summary>
    /// The messages are joined into the assertion text, so a failing test shows what was logged and
    /// not just a count. Exceptions the runtime caught are counted separately, as they are checked
    /// apart from the log.
    /// </summary>
    private static void NoErrors(SpadesTable table)
    {
        var problems = table.Host.Logs.Where(static l => l.Level >= LogLevel.Error).Select(static l => l.Message).ToList();
        Assert.True(problems.Count == 0, string.Join(" | ", problems));
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(8, true)]
    public void AWholeMatchIsPlayedThroughTheTableWithTaps(int seed, bool tapNextRound)
    {
        using var table = SpadesTable.Start(seed);
        table.TapNextRound = tapNextRound;
        var player = UserDataHandler.Instance!;
        // Copied before play, because the player and stats objects are updated in place while the
        // match runs.
        var coins = player.Coin;
        var stats = player.GameData[(int)GameType.Spades].PlayerStats;
        var (played, won) = (stats.MatchePlayed, stats.MatchesWon);
        var analytics = new MatchAnalytics(table.Host, switchFor: static deal => deal % 2 == 0);
        table.Moments.DealStarted += analytics.Cut;

        Assert.True(table.RunUntil(() => table.MatchEnded), $"seed {seed}: the match did not end");
        // A further second of frames lets the result board settle before its buttons and the
        // payout are read.
        table.Host.RunFor(1f);

        var deals = ((SpadesGameData)table.Controller.mGameData).AllGameData;
        var (_, _, humanWon) = SpadesScoring.FinalResult(deals[^1]);
        Assert.True(SpadesScoring.IsMatchOver(deals[^1]));
        // The human plays one card in each of a deal's 13 tricks, so a match of 4 deals needs 52
        // taps.
        Assert.Equal(13 * deals.Count, table.CardsTapped);
        Assert.Equal(0, table.Human.MissedTaps);
        Assert.True(table.Screen.spadesScoreBoard.IsFinal);
        Assert.True(table.Screen.spadesScoreBoard.btnPlayAgain.GameObject.ActiveInHierarchy);
        // Winning pays the table's totalBid and losing pays nothing. The starting figure was read
        // after the scene booted, so it is the balance with which play began.
        Assert.Equal(coins + (humanWon ? table.Screen.totalBid : 0), player.Coin);

        // One played per deal board, one won per deal the human's side tops, nothing more at the payout.
        Assert.Equal(played + deals.Count, stats.MatchePlayed);
        // A deal counts as won by its own points, not by the running totals, and the comparison is
        // strict: 70 against 70 adds no win.
        Assert.Equal(won + deals.Count(static d => d.scoreOfAllPlayers[4] > d.scoreOfAllPlayers[5]), stats.MatchesWon);
        SpadesAnalytics.AssertMatchEvents(analytics, deals, won);
        Assert.False(File.Exists(table.SavePath));
        NoErrors(table);
    }

    [Fact]
    public void BlindNilIsAskedWhileTheCardsAreFaceDownAndBidsNilWithoutThePanel()
    {
        using var table = SpadesTable.Start(seed: 6);
        // Host.RunUntil leaves the question open; the table's own RunUntil would tap No, the
        // default answer.
        Assert.True(table.Host.RunUntil(() => table.Screen.m_NilBidPanel.IsShown, 30f));
        Assert.Equal(13, table.HumanPool.RevealedCards.Count);
        Assert.All(table.HumanPool.RevealedCards, static c => Assert.True(c.flipped, "a card shows its face before the answer"));

        Assert.True(table.Host.Tap("YesButton"));
        Assert.False(table.Screen.m_NilBidPanel.IsShown);
        Assert.True(table.Seats[0].BlindNilBid);
        Assert.All(table.HumanPool.RevealedCards, static c => Assert.False(c.flipped));

        var panelOpened = false;
        var boardBid = "";
        // The condition doubles as a probe. It notes whether the bid panel was ever seen open and
        // copies the board's text while the board is up, since both may be gone once the run
        // stops.
        Assert.True(table.RunUntil(() =>
        {
            panelOpened |= table.Screen.bidPanel.GameObject.ActiveSelf;
            if (table.Screen.spadesScoreBoard.IsShown)
            {
                boardBid = table.Screen.spadesScoreBoard.m_SpadesScoreboardItem.m_IndividualBidFields[0].Text;
            }

            // Waiting for the board text as well stops the run while the deal's board is showing,
            // before the next deal resets the tricks read below.
            return table.DealsDone == 1 && boardBid != "";
        }));
        Assert.False(panelOpened);
        Assert.Equal("Blind Nil", boardBid);
        var deal = ((SpadesGameData)table.Controller.mGameData).AllGameData[0];
        Assert.Equal(table.Seats[0].winCount == 0 ? 0 : -200, deal.scoreOfAllPlayers[0]);
        NoErrors(table);
    }

    /// <summary>
    /// ScoreBtnCallback opens the board with the action to run next, and moves counts how often
    /// such an action ran. The three rounds cover the timer alone, a press before the timer ends,
    /// and a board shown after that press.
    /// </summary>
    [Fact]
    public void TheDealBoardGoesOnByItselfUntilNextRoundIsPressedOnceAndThenWaitsForThePress()
    {
        using var table = SpadesTable.Start(seed: 1);
        table.Host.Step();
        var board = table.Screen.spadesScoreBoard;
        var moves = 0;

        board.ScoreBtnCallback(() => moves++);
        // Stops 0.2 seconds short of the timer; the next run of 0.4 seconds ends 0.2 seconds past
        // it. The pair pins the delay from both sides.
        table.Host.RunFor(TeamScoreBoard.AutoNextSeconds - 0.2f);
        Assert.Equal(0, moves);
        table.Host.RunFor(0.4f);
        Assert.Equal(1, moves);

        board.ScoreBtnCallback(() => moves++);
        Assert.True(table.Host.Tap("NextRound"));
        // Runs past the moment the timer would have fired, so a second call would push moves to 3.
        table.Host.RunFor(TeamScoreBoard.AutoNextSeconds + 1f);
        Assert.Equal(2, moves); // the press ran it once; its timer runs nothing more
        Assert.False(board.btnNextRound.Interactable);

        board.ScoreBtnCallback(() => moves++);
        // Three full delays pass without a press, which tells a board that waits from one that is
        // merely slower.
        table.Host.RunFor(3 * TeamScoreBoard.AutoNextSeconds);
        Assert.Equal(2, moves); // pressed once in this scene: the later boards wait
        Assert.True(table.Host.Tap("NextRound"));
        Assert.Equal(3, moves);
        NoErrors(table);
    }

    [Fact]
    public void ScoresOpensTheTeamBoardWithItsCrossAndTheBackKeyOrTheCrossClosesIt()
    {
        using var table = SpadesTable.Start(seed: 3);
        var board = table.Screen.spadesScoreBoard;
        // Waits until the deal's own board has closed, so that the board seen next is the one the
        // Scores button opened.
        Assert.True(table.RunUntil(() => table.DealsDone == 1 && !board.IsShown));
        var deals = table.DealsDone;

        Assert.True(table.Host.Tap("StatsButton"));
        Assert.True(board.IsShown && board.btnCross.GameObject.ActiveSelf);
        table.Host.PressBack();
        // The back key takes effect on the next frame, so a step is needed before the board is
        // checked.
        table.Host.Step();
        Assert.False(board.IsShown);
        Assert.False(ConfirmationPanel.instance!.IsShown); // the back key closed the board, it did not ask to leave

        Assert.True(table.Host.Tap("StatsButton"));
        Assert.True(table.Host.Tap("Cross"));
        Assert.False(board.IsShown);
        // Opening and closing the board by hand must not move the match on to another deal.
        Assert.Equal(deals, table.DealsDone);
        NoErrors(table);
    }

    [Fact]
    public void TheDealBoardShowsEachSeatInItsPartnershipsColumnWithTheSumsAndTotals()
    {
        using var table = SpadesTable.Start(seed: 4);
        // Blind Nil on the first deal puts the special bid text, and a possible -200, in the first
        // column.
        table.BlindNil = static deal => deal == 0;
        Assert.True(table.RunUntil(() => table.DealsDone == 1 && table.Screen.spadesScoreBoard.IsShown));

        var rows = table.Screen.spadesScoreBoard.m_SpadesScoreboardItem;
        var deal = ((SpadesGameData)table.Controller.mGameData).AllGameData[0];
        var seats = table.Seats;
        static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Seat shown in each column: partners stand side by side, so column 1 holds seat 2 and
        // column 2 holds seat 1.
        int[] columns = [0, 2, 1, 3];
        for (var k = 0; k < 4; k++)
        {
            var seat = seats[columns[k]];
            // A seat without an entry counts as 0, and the board leaves 0 points blank.
            var points = deal.scoreOfAllPlayers.GetValueOrDefault(columns[k]);
            Assert.Equal(
                (seat.Call <= 0 ? (seat.BlindNilBid ? "Blind Nil" : "Nil") : Text(seat.Call), Text(seat.winCount), points == 0 ? "" : Text(points)),
                (rows.m_IndividualBidFields[k].Text, rows.m_IndividualMadeFields[k].Text, rows.m_IndividualPointsFields[k].Text));
        }

        Assert.Equal("Blind Nil", rows.m_IndividualBidFields[0].Text);
        // A made Blind Nil leaves the seat's own field blank, because its bonus is booked on the
        // partnership and not on the seat.
        Assert.Equal(seats[0].winCount == 0 ? "" : "-200", rows.m_IndividualPointsFields[0].Text);
        for (var t = 0; t < 2; t++)
        {
            // Partners sit two apart: t = 0 gives seats 0 and 2, t = 1 gives seats 1 and 3.
            var (a, b) = (seats[t], seats[t + 2]);
            // A call below 0 is counted as 0, so it cannot lower the partner's bid in the sum.
            Assert.Equal(Text(Math.Max(0, a.Call) + Math.Max(0, b.Call)), rows.m_TeamBidFields[t].Text);
            Assert.Equal(Text(a.winCount + b.winCount), rows.m_TeamMadeFields[t].Text);
            Assert.Equal(SpadesScoreboardItem.TeamPointsText(deal.scoreOfAllPlayers[4 + t], deal.extraDataOfAllPlayers![4 + t]), rows.m_TeamPointsFields[t].Text);
        }

        var board = table.Screen.spadesScoreBoard;
        Assert.Equal(
            (SpadesScoreBoard.TotalText(deal.scoreOfAllPlayers[6], deal.extraDataOfAllPlayers![6]), SpadesScoreBoard.TotalText(deal.scoreOfAllPlayers[7], deal.extraDataOfAllPlayers[7])),
            (board.textTeam1FianlResult.Text, board.textTeam2FianlResult.Text));
        Assert.StartsWith("<b><size=25>" + Text(deal.scoreOfAllPlayers[6]) + "</size></b>\nBAG <size=20>", board.textTeam1FianlResult.Text, StringComparison.Ordinal);
        NoErrors(table);
    }

    /// <summary>
    /// The panel starts at 0 and keeps the bid between 0 and 8: two Plus and one Minus give 1, a
    /// lone Minus stays at 0, and ten Plus stop at 8. SpadesTable adds the tap on Call after the
    /// listed ones.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Plus", "Plus", "Plus" }, 3)]
    [InlineData(new[] { "Plus", "Plus", "Minus" }, 1)]
    [InlineData(new[] { "Minus" }, 0)] // Nil, never below
    [InlineData(new[] { "Plus", "Plus", "Plus", "Plus", "Plus", "Plus", "Plus", "Plus", "Plus", "Plus" }, 8)]
    public void TheBidPanelSubmitsTheBidItShows(string[] taps, int bid)
    {
        using var table = SpadesTable.Start(seed: 3);
        table.BidTaps = _ => taps;
        // The first card on the table, from a bot or the human, shows that bidding is over, while
        // no trick has yet been won to change the 0 in the bid text.
        Assert.True(table.RunUntil(() => table.CardsTapped > 0 || table.Game.m_Round.handCount > 0, 120f));
        Assert.Equal(bid, table.Seats[0].Call);
        Assert.Equal("0 / " + bid, table.Screen.bidTextList[0].Text);
    }

    [Fact]
    public void TheHintHoldsTheEstimateThatCallSubmits()
    {
        using var table = SpadesTable.Start(seed: 4);
        // Starts outside the valid range, so the range check below also fails if the bid panel
        // never opened.
        var estimate = -1;
        table.BidTaps = _ =>
        {
            // BidTaps is called when the panel is first seen open, before any tap, so Call still
            // holds the estimate here. The two Plus taps then move the shown bid away, and Hint
            // has to bring it back.
            estimate = table.Seats[0].Call;
            return ["Plus", "Plus", "Hint"];
        };
        Assert.True(table.RunUntil(() => table.Game.m_Round.handCount > 0 || table.CardsTapped > 0, 120f));
        Assert.InRange(estimate, 0, 13);
        // The panel cannot go above 8, so an estimate of 10 is submitted as 8 and one of 4 stays
        // 4.
        Assert.Equal(Math.Min(estimate, 8), table.Seats[0].Call);
    }

    [Fact]
    public void AResumedMatchGetsItsBotsBackAndPlaysOnWithoutTheQuestion()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-spades-" + Guid.NewGuid().ToString("N"));
        try
        {
            string[] names;
            // The first table is disposed at the end of this block, before the second opens the
            // same folder, as when the game is closed and started again.
            using (var first = SpadesTable.Start(seed: 9, folder))
            {
                // Stops in the middle of a trick, with four tricks finished and two cards down, so
                // the resumed table has to restore a half-played round as well.
                Assert.True(first.RunUntil(() => first.Game.previousRoundData.Count == 4 && first.Game.m_Round.handCount == 2, 600f));
                names = Enumerable.Range(0, 4).Select(i => ProfileLoader.instance!.GetNameByIndex(i)).ToArray();
            }

            using var second = SpadesTable.Start(seed: 77, folder);
            Assert.True(second.Host.RunUntil(() => ConfirmationPanel.instance is { IsShown: true }, 10f));
            Assert.Equal(SpadesUIManager.ResumeMessage, ConfirmationPanel.instance!.MessageText.Text);
            Assert.True(second.Host.Tap("PositiveButton"));
            second.Host.Step();

            var shown = Enumerable.Range(0, 4).Select(i => second.Screen.AvatarPos[i].GetComponentInChildren<AvatarUI>()!.avatarName.Text).ToArray();
            // Seat 0 is the human and is checked against the player's own name; the saved names
            // matter for the bots in seats 1 to 3.
            Assert.Equal(names[1..], shown[1..]);
            Assert.Equal(UserDataHandler.Instance!.Name, shown[0]);

            var asked = false;
            Assert.True(second.RunUntil(() =>
            {
                // RunUntil would answer the Blind Nil question without a trace, so its appearance
                // has to be noted here.
                asked |= second.Screen.m_NilBidPanel.IsShown;
                return second.DealsDone == 1;
            }));
            Assert.False(asked);
            NoErrors(second);
        }
        finally
        {
            // The second table is disposed when the try block ends, so this runs after both tables
            // have let go of the folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void NewGameDropsTheSavedMatchAndDealsAFreshOne()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-spades-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = SpadesTable.Start(seed: 9, folder))
            {
                Assert.True(first.RunUntil(() => first.Game.previousRoundData.Count == 2, 600f));
            }

            using var second = SpadesTable.Start(seed: 9, folder);
            Assert.True(second.Host.RunUntil(() => ConfirmationPanel.instance is { IsShown: true }, 10f));
            Assert.True(second.Host.Tap("NegativeButton"));
            // The Blind Nil question comes before the cards are played, so its return shows a new
            // deal. The saved one was already two tricks in.
            Assert.True(second.Host.RunUntil(() => second.Screen.m_NilBidPanel.IsShown, 30f));
            Assert.Empty(second.Game.previousRoundData);
            Assert.Equal(0, second.DealsDone);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A table whose saved match ended 262 to 180 with the last deal's board open.</summary>
    private static SpadesTable FinishedMatch()
    {
        var record = new SpadesGameData();
        var last = new GameData { extraDataOfAllPlayers = new() { [4] = 0, [5] = 0, [6] = 3, [7] = 0 } };
        foreach (var (k, v) in new[] { (0, 0), (1, 0), (2, 0), (3, 0), (4, 262), (5, 180), (6, 262), (7, 180) })
        {
            last.scoreOfAllPlayers[k] = v;
        }

        record.AllGameData.Add(last);
        var bytes = new SavedMatchCodec(typeof(SpadesGameData), [typeof(SpadesCard)]).Write(record);
        // The table does not exist yet when this hook runs, so the path is built from the host's
        // folder. It has to equal the table's SavePath, or the scene finds no match to resume.
        var table = SpadesTable.Start(seed: 2, beforeBoot: h => File.WriteAllBytes(Path.Combine(h.DataFolderPath, "spades" + GameController.SaveFileSuffix), bytes));
        table.Host.Step();
        return table;
    }

    [Fact]
    public void AMatchSavedAfterItsLastDealResumesToItsFinalBoardAndPaysOnceWithoutRecounting()
    {
        using var table = FinishedMatch();
        var player = UserDataHandler.Instance!;
        var stats = player.GameData[(int)GameType.Spades].PlayerStats;
        var (coins, played, won) = (player.Coin, stats.MatchePlayed, stats.MatchesWon);

        // The resume question is awaited on the host and answered by the test, so the figures
        // above are read before anything is paid.
        Assert.True(table.Host.RunUntil(() => ConfirmationPanel.instance is { IsShown: true }, 10f));
        Assert.True(table.Host.Tap("PositiveButton"));
        Assert.True(table.Host.RunUntil(() => table.MatchEnded, 5f));

        var board = table.Screen.spadesScoreBoard;
        Assert.True(board.IsFinal);
        Assert.Equal(("262", "180"), (board.textTeam1FianlResult.Text, board.textTeam2FianlResult.Text));
        Assert.Equal(coins + table.Screen.totalBid, player.Coin);
        // Statistics are counted when a deal's board comes up, so resuming a match whose last deal
        // is already scored must leave both numbers alone.
        Assert.Equal((played, won), (stats.MatchePlayed, stats.MatchesWon));
        Assert.Equal(0, table.Moments.DealsStarted);
        Assert.False(File.Exists(table.SavePath));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void PlayAgainChargesTheFeeAndReloadsOrShowsTheNotEnoughCoinsPanel(int shortBy)
    {
        using var table = FinishedMatch();
        Assert.True(table.Host.RunUntil(() => ConfirmationPanel.instance is { IsShown: true }, 10f));

        // No interstitial over the board (it would stop the clock): the tap is for Play Again.
        ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_INTERSTIAL = false;
        Assert.True(table.Host.Tap("PositiveButton"));
        Assert.True(table.Host.RunUntil(() => table.MatchEnded, 5f));
        var player = UserDataHandler.Instance!;
        var fee = player.GameData[(int)GameType.Spades].PlayerStats.MinimumBet;
        // Leaves exactly fee - shortBy coins. With a fee of 100 and 500 coins, shortBy = 1 takes
        // away 401 and leaves 99, one too few.
        player.ReduceCoin(player.Coin - fee + shortBy);
        table.Host.RunFor(1f);

        var loads = new List<string>();
        // Subscribed after the first load, so the list holds just the scenes loaded by the tap on
        // Play Again.
        table.Host.Runtime.Scenes.SceneLoaded += (scene, _) => loads.Add(scene.Name);
        Assert.True(table.Host.Tap("PlayAgain"));
        table.Host.RunFor(1f);

        Assert.Equal(shortBy == 0 ? [SpadesGameSceneBuilder.Name] : [], loads);
        // With enough coins the fee takes the whole balance; one coin short, nothing is charged
        // and the scene is not loaded again.
        Assert.Equal(shortBy == 0 ? 0 : fee - shortBy, player.Coin);
        if (shortBy > 0)
        {
            Assert.True(table.Screen.spadesScoreBoard.goNotEnoughCoin.ActiveInHierarchy);
        }
    }

    [Fact]
    public void LeavingByTheExitQuestionKeepsTheMatchToResume()
    {
        using var table = SpadesTable.Start(seed: 5);
        Assert.True(table.RunUntil(() => table.Game.previousRoundData.Count == 1, 300f));
        Assert.True(table.Host.Tap("ExitButton"));
        Assert.Equal(ConfirmationPanel.DEFAULT_QUIT_MESSAGE, ConfirmationPanel.instance!.MessageText.Text);
        Assert.True(table.Host.Tap("PositiveButton"));
        table.Host.RunFor(2f);
        // The screen's instance is null once the scene has been left, while the save file stays
        // for the next visit.
        Assert.Null(SpadesUIManager.instance);
        Assert.True(File.Exists(table.SavePath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFinalBoardsInterstitialsFollowTheRemoteSwitch(bool allowed)
    {
        using var table = SpadesTable.Start(seed: 1);
        table.Host.RunFor(1f);
        AdsManager.Instance!.enableDebug = true;
        ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_INTERSTIAL = allowed;
        // The first letter is left out because the comparison is case-sensitive: this way both
        // "Interstitial ad" and "interstitial ad" match.
        static bool Asked(LogEntry l) => l.Message.Contains("nterstitial ad", StringComparison.Ordinal);
        // Earlier lines may match too, so the test looks for an increase over this count and not
        // for any match at all.
        var before = table.Host.Logs.Count(Asked);

        table.Screen.ShowFinalScoreBoard("262", "180", humanWon: true);
        table.Host.Step();

        Assert.True(table.Screen.spadesScoreBoard.IsFinal);
        Assert.Equal(allowed, table.Host.Logs.Count(Asked) > before);
    }

    /// <summary>
    /// The clip list starts at a bid of 1, so a bid of 3 uses index 2 and a bid of 13 index 12. A
    /// bid of 0 or a set blind flag gives the Blind Nil clip, even with a call of 4, and bids
    /// outside the list give null.
    /// </summary>
    [Theory]
    [InlineData(0, false, "blind")]
    [InlineData(4, true, "blind")]
    [InlineData(3, false, "3")]
    [InlineData(13, false, "13")]
    [InlineData(14, false, "none")] // beyond the clip list: guarded, not an index error
    [InlineData(-1, false, "none")]
    public void EveryBidHasItsVoiceAndNilTheBlindNilOne(int call, bool blind, string clip)
    {
        using var table = SpadesTable.Start(seed: 1);
        table.Host.Step();
        var calls = (SpadesCallSystem)table.Game.m_CallSystemObject!;
        var expected = clip switch
        {
            "blind" => calls.m_BlindNilAudio,
            "none" => null,
            var n => calls.m_CallAudios[int.Parse(n, System.Globalization.CultureInfo.InvariantCulture) - 1],
        };
        Assert.Same(expected, calls.ClipFor(call, blind));
        Assert.Equal(calls.m_CallAudios.Count, calls.m_CallAudios.Select(static c => c.Clip).Distinct().Count()); // one sound per bid, not one click for all
    }
}
