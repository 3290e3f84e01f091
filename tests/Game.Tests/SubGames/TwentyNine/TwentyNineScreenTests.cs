/*
 * Checks the table screen piece by piece on a headless host, mostly by calling its methods
 * directly instead of playing a match. A test starts the host, reaches the screen and the user
 * data through static accessors, makes a call, then runs simulated time before it looks, since
 * thinking, panels and covers need frames to finish. The accessors need a started host, so the
 * host comes first and the test's using disposes of it last. The emoji test boots the full table
 * through TwentyNineTable instead, because it needs real seats.
 */
using System.Numerics;

using CorvaneKit;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The table screen: bid turns and bid texts, the team score view, the plain modes' statistics and the coin text.</summary>
public class TwentyNineScreenTests
{
    /// <summary>
    /// The rows stand on both sides of the edge: 15 still reads as a pass, while 16, the lowest
    /// bid, reads as itself. -1 is kept apart from 0, so a seat not yet asked is never shown as
    /// having passed.
    /// </summary>
    [Theory]
    [InlineData(-1, "--")]
    [InlineData(0, "PASS")]
    [InlineData(15, "PASS")]
    [InlineData(16, "16")]
    [InlineData(28, "28")]
    public void ABidTextReadsNotAskedPassOrTheBid(int call, string text) => Assert.Equal(text, TwentyNineUIManager.BidText(call));

    /// <summary>
    /// Seats 0 and 2 are the top-down side, 1 and 3 the left-right side, so each side's score fills
    /// two rows. In the second row 3 and 1 lead with 6, and between themselves keep the board's
    /// order, left before right.
    /// </summary>
    [Theory]
    [InlineData(6, 3, "S0 S2 S3 S1", "6 6 3 3")] // partners tie: the board's own order, bottom, top, left, right
    [InlineData(3, 6, "S3 S1 S0 S2", "6 6 3 3")]
    public void TheFinalBoardRanksTheSeatsGivenBySeatWithTheirNames(int topDown, int leftRight, string names, string scores)
    {
        using var host = TwentyNineScreenHost.Start();
        var screen = TwentyNineScreenHost.Screen;
        for (var seat = 0; seat < 4; seat++)
        {
            screen.SetAvatar(seat, null, "S" + seat);
        }

        screen.ShowFinalScores(SeatTeams.BySeat(topDown, leftRight));

        var board = screen.finalScoreBoard!;
        Assert.True(board.GameObject.ActiveSelf);
        Assert.Equal(names, string.Join(" ", board.playerScoreHandlers.Select(static r => r.UserName)));
        Assert.Equal(scores, string.Join(" ", board.playerScoreHandlers.Select(static r => r.UserScore)));
        // Seat 0 leads the board only when the top-down side is ahead, so the first row is the
        // player's at 6 to 3 and not at 3 to 6.
        Assert.Equal(topDown > leftRight, board.playerScoreHandlers[0].IsPlayerRow);
    }

    [Fact]
    public void ABotThinksOneToTwoAndAHalfSecondsAndNoSeatGoesOnAtOnce()
    {
        using var host = TwentyNineScreenHost.Start();
        var screen = TwentyNineScreenHost.Screen;
        var done = 0;
        // With -1 there is no seat to wait for, so the callback comes within one step.
        screen.HandleBidSequence(-1, 16, () => done++, false, false);
        host.Step();
        Assert.Equal(1, done);

        var seat = (IPlayerCall)screen.players[1];
        screen.HandleBidSequence(1, 16, () => done++, false, false);
        Assert.Equal(TwentyNineUIManager.ThinkingText, screen.bidTextList[1].Text);
        // Stops 0.05 seconds short of the shortest wait, so the count must still be the 1 left by
        // the call above.
        host.RunFor(TwentyNineUIManager.BotBidMin - 0.05f);
        Assert.Equal(1, done);
        // The bot's call is set while it is still thinking; the label must show this value once
        // the wait is over.
        seat.Call = 17;
        // Together the two runs last BotBidMax plus 0.05 seconds, which covers the longest wait
        // that can be drawn.
        host.RunFor(TwentyNineUIManager.BotBidMax - TwentyNineUIManager.BotBidMin + 0.1f);
        Assert.Equal(2, done);
        Assert.Equal("17", screen.bidTextList[1].Text);
        Assert.Equal("--", screen.bidTextList[2].Text);
    }

    [Fact]
    public void TheHumansTurnOpensTheGridAtItsMinimumAndItsBidGoesOn()
    {
        using var host = TwentyNineScreenHost.Start();
        var screen = TwentyNineScreenHost.Screen;
        var human = (IPlayerCall)screen.players[0];
        var done = 0;
        // The callback must stay unused until the human taps: it is the tap below, not the passing
        // of time, that ends this turn.
        screen.HandleBidSequence(0, 0, () => done++, false, false);
        Assert.Equal(TwentyNineUIManager.HumanTurnText, screen.bidTextList[0].Text);
        host.RunFor(0.5f);
        var panel = screen.NewCommonPanel;
        Assert.True(panel.IsBidGridShown);
        Assert.True(panel.newbidButtons[0].Interactable); // a minimum of 0 opens at 16

        // Button 0 stands for 16, so index 3 bids 16 + 3 = 19.
        host.Tap(Engine.Hosting.HeadlessHost.WorldCenterOf(panel.newbidButtons[3].GameObject));
        Assert.Equal(19, human.Call);
        Assert.Equal(1, done);
        Assert.Equal("19", screen.bidTextList[0].Text);
    }

    [Theory]
    [InlineData(CallTypes.FixedCall, 21, 21)]
    [InlineData(CallTypes.NoCall, 0, 0)]
    public void ALuckyRoundsHumanTurnBidsItsFixedCallOrPassesAndTheAuctionGoesOn(CallTypes kind, int value, int expected)
    {
        using var host = TwentyNineScreenHost.Start(GameType.TwentyNine_LuckyRound);
        host.RunFor(0.5f);
        // The round's data has to be in place before the turn starts, since the turn takes its bid
        // from it: a fixed call of 21 bids 21, and no call leaves 0, a pass. Neither waits for a
        // tap, so the grid stays closed.
        TwentyNineVariationManager.Instance!.LuckyRoundRandomData = new LuckyRoundData { CallType = kind, CallValue = value };
        var screen = TwentyNineScreenHost.Screen;
        var done = 0;
        screen.HandleBidSequence(0, 16, () => done++, false, false);
        host.RunFor(0.5f);
        Assert.Equal(expected, ((IPlayerCall)screen.players[0]).Call);
        Assert.Equal(1, done);
        Assert.False(screen.NewCommonPanel.IsBidGridShown);
    }

    /// <summary>
    /// Red is expected only above zero, so a score of 0 shows black. The cover's place follows the
    /// size and the side: top-down, 0 leaves it at rest, -3 moves it to x -35 and 9 to -70, while
    /// on the left-right side a 2 also turns it by -90 degrees.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, 0f, 0f, 0f)]
    [InlineData(true, -3, false, -35f, 0f, 0f)]
    [InlineData(true, 9, true, -70f, 0f, 0f)]
    [InlineData(false, 2, true, 0f, -21f, -90f)]
    [InlineData(false, -5, false, 32f, -65f, 0f)]
    public void AScoreViewShowsTheSixByTheSignAndMovesTheCoverByTheSize(bool topDown, int points, bool red, float x, float y, float turn)
    {
        using var host = TwentyNineScreenHost.Start();
        var view = topDown ? TwentyNineScreenHost.Screen.topDownTeamScoreView! : TwentyNineScreenHost.Screen.leftRightTeamScoreView!;
        view.SetTeamPointInUI(points, true, false, true);
        // The cover moves over time, so its place is read after 0.6 seconds, when it must have
        // come to rest.
        host.RunFor(0.6f);
        Assert.Equal(red, view.TeamRedPoint.ActiveSelf);
        Assert.Equal(!red, view.TeamBlackPoint.ActiveSelf);
        var cover = view.TeamScoreCover.Transform;
        Assert.Equal(new Vector2(x, y), new Vector2(cover.LocalPosition.X, cover.LocalPosition.Y));
        Assert.Equal(turn, cover.LocalRotationZ, 1);
        // The holder must be back at its normal scale after the further 1.5 seconds; a scale left
        // over would stay visible on the table.
        host.RunFor(1.5f);
        Assert.Equal(1f, view.TeamScoreHolder.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ALuckyDoubleRoundShowsTwoOnBothSides()
    {
        using var host = TwentyNineScreenHost.Start(GameType.TwentyNine_LuckyRound);
        host.RunFor(0.5f);
        TwentyNineVariationManager.Instance!.LuckyRoundRandomData = new LuckyRoundData { RoundType = RoundTypes.DoubleRound };
        var screen = TwentyNineScreenHost.Screen;
        // The points passed in, -1 and 0, must not be what is shown: a double round puts 2 on both
        // sides, and as 2 is above zero the red six shows as well.
        screen.SetTopDownTeamPointInUI(-1, false, false, false);
        screen.SetLeftRightTeamPointInUI(0, false, false, false);
        Assert.Equal(2, screen.topDownTeamScoreView!.ShownScore);
        Assert.Equal(2, screen.leftRightTeamScoreView!.ShownScore);
        Assert.True(screen.leftRightTeamScoreView.TeamRedPoint.ActiveSelf);
    }

    [Theory]
    [InlineData(GameType.TwentyNine_Offline, 1)]
    [InlineData(GameType.TwentyNine_Mini, 0)]
    public void OnlyThePlainModesCountAWinAndTheTeamPointsCountNothing(GameType mode, int won)
    {
        using var host = TwentyNineScreenHost.Start(mode);
        var screen = TwentyNineScreenHost.Screen;
        var stats = UserDataHandler.Instance!.GameData[(int)mode].PlayerStats;
        screen.SetTopDownTeamPointInUI(2, false, false, false); // a resumed match's quiet showing
        screen.SetLeftRightTeamPointInUI(1, true, true, true);
        screen.SetTopDownTeamPointInUI(3, true, true, true); // counted with the deal's score, not at its board
        // Boards are shown for 0 and for 1, yet Offline must end with a single win and Mini with
        // none.
        screen.ShowScoreBoard(0);
        screen.ShowScoreBoard(1);
        Assert.Equal(0, stats.MatchePlayed);
        Assert.Equal(won, stats.MatchesWon);
        Assert.False(host.Runtime.Prefs.HasKey(mode + "GamesPlayed"));

        // The win waits for the match's close to write it with the ledger's end, never a write of its own.
        var path = host.Runtime.Prefs.FilePath!;
        // The file may not exist before the first save; it is then read as empty text, which also
        // proves that nothing was written.
        Assert.DoesNotContain(mode + "GamesWon", File.Exists(path) ? File.ReadAllText(path) : "");
        // Saving writes out what the preferences hold in memory, so the key reaches the file only
        // in the mode that counted a win.
        host.Runtime.Prefs.Save();
        Assert.Equal(won == 1, File.Exists(path) && File.ReadAllText(path).Contains(mode + "GamesWon", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTrumpIndicatorShowsItsSuitWithNoRankAndTheAskButtonOnlyWhileItIsFaceDown()
    {
        using var host = TwentyNineScreenHost.Start();
        var screen = TwentyNineScreenHost.Screen;
        var ask = screen.trumpButton!.GameObject;
        Assert.False(ask.ActiveSelf); // no trump chosen yet
        screen.TrumpSuitPos = new Engine.Core.GameObject("TrumpSuitPos").Transform; // the full scene's place
        screen.ShowTrumpIndicator(TNCardType.SPADE, false);
        Assert.True(ask.ActiveSelf);
        screen.RevealTrumpIndicator();
        // Gives the reveal time to finish before the button and the card's face are checked.
        host.RunFor(2f);
        Assert.False(ask.ActiveSelf);
        var visual = screen.Trumpcard!.GetComponent<CardVisual>()!;
        Assert.False(visual.m_Text0.GameObject.ActiveSelf);
        Assert.False(visual.m_Text1.GameObject.ActiveSelf);
        Assert.True(visual.m_MiddleImage.GameObject.ActiveSelf);

        // The card is shown face up from the start here, so the button must stay hidden with no
        // reveal in between.
        screen.ShowTrumpIndicator(TNCardType.HEART, true); // a resumed deal with the trump already shown
        Assert.False(ask.ActiveSelf);
        screen.RemoveTrumpIndicator();
        Assert.False(ask.ActiveSelf);
    }

    [Fact]
    public void TheTablesCoinTextFollowsAReward()
    {
        using var host = TwentyNineScreenHost.Start();
        var player = UserDataHandler.Instance!;
        player.AddCoin(500);
        // The expected text is made from the balance after the reward, so the test does not depend
        // on the coins the player starts with.
        Assert.Equal(NumberFormatter.FormatNumber(player.Coin), Avatar0().textCoin.Text);
    }

    [Fact]
    public void A_seats_emoji_and_phrase_show_at_its_place_and_the_seat_goes_on_once_they_have_gone()
    {
        using var table = TwentyNineTable.Start(4, beforeBoot: static h => PlayerPool.SeatBotsOnly(h.Runtime));
        // The seats are made some time after the boot, so seat 2 can be taken only once all four
        // exist.
        Assert.True(table.Host.RunUntil(() => table.Game.Seats.Count == 4, 30f), "no seats were made");
        var seat = table.Game.Seats[2];
        var chat = table.Screen.seatChats[2]!; // every seat has a chat display
        var done = new List<string>();

        seat.ShowEmojiReactInUI("Laugh", () => done.Add("emoji"));
        seat.ShowMessageInUI(new LocalizationData { GlobalText = "Nice bid!" }, () => done.Add("phrase"));
        // After the pop both displays are up but neither callback may have run; they are due only
        // when a further PopupSeconds have passed.
        table.Host.RunFor(ChatVisual.PopSeconds);

        // The animators stand in the same order as EmojiNames, so the name's index finds the one
        // to check.
        Assert.True(chat.chatAnimators[Array.IndexOf(ChatVisual.EmojiNames, "Laugh")]!.ActiveSelf);
        Assert.True(chat.goMessagePopUp!.ActiveSelf);
        Assert.Empty(done);
        table.Host.RunFor(ChatVisual.PopupSeconds);
        Assert.Equal(["emoji", "phrase"], done);
    }

    [Fact]
    public void A_tap_on_the_reward_button_asks_for_one_video()
    {
        using var host = TwentyNineScreenHost.Start();
        // Counted before the tap, so that lines logged earlier do not matter and the tap must add
        // exactly one.
        var taps = host.Logs.Count(static l => l.Message == RewardPopupHandler.TapLog);

        Assert.True(host.Tap(TwentyNineScreenHost.Screen.rewardVideoButton!.GameObject.Name));

        Assert.Equal(taps + 1, host.Logs.Count(static l => l.Message == RewardPopupHandler.TapLog));
    }

    /// <summary>
    /// Looks the avatar up on the current screen at each call, so a host must be running.
    /// </summary>
    private static AvatarUI Avatar0() => TableSeats.AvatarOf(TwentyNineScreenHost.Screen.AvatarPos, 0)!;
}
