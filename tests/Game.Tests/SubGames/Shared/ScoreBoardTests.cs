/*
 * Checks the score board shown between deals: how it ranks and fills its rows, when it moves the
 * match on, and what it asks of analytics and ads. Start builds the board inside a headless scene
 * and hands it the seats' pictures and name labels, as a table would. Tests then open it through
 * ScoreBtnCallback and move the host's clock, since the advance comes either from the button or
 * from a timer of two seconds. The host is returned to the test, which has to dispose it.
 */
using System.Globalization;

using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Ads;
using Engine.Platform.Analytics;
using Engine.UI;

using Game.Scenes;

using MARVIX.Ads;

namespace Game.Tests.SubGames.Shared;

public class ScoreBoardTests
{
    /// <summary>
    /// Indexed by seat, and different from the "old name" that Start writes, so a row showing the
    /// old text reveals a name read too early.
    /// </summary>
    private static readonly string[] Names = ["Mira", "Ravi", "Tara", "Kabir"];

    private static (HeadlessHost Host, BasicScoreBoard Board, Image[] Pictures, Label[] Labels) Start(Action? extra = null)
    {
        BasicScoreBoard? board = null;
        var pictures = new Image[4];
        var labels = new Label[4];
        // The board is made while the scene loads, so the local is filled by the time
        // PanelScenes.Start returns. The extra objects come first, so they exist before the board
        // is added.
        var host = PanelScenes.Start(PanelScenes.Game, () =>
        {
            extra?.Invoke();
            board = TablePanelFactory.AddScoreBoard();
            var seats = UiFactory.CanvasLayer("Seats", 1);
            var faces = PlayerPictures.LocalAvaters();
            for (var i = 0; i < 4; i++)
            {
                pictures[i] = UiFactory.Rect(seats, "Picture" + i, new System.Numerics.Vector2(10f, 10f)).GameObject.AddComponent<Image>();
                pictures[i].Sprite = new Sprite(faces[i]);
                labels[i] = UiFactory.Label(seats, "Name" + i, "old name", new System.Numerics.Vector2(10f, 10f));
            }

            // Pictures and names go in by seat index (bottom, right, top, left), which is not the
            // order SetTotalScores takes.
            board.SetPlayerAvatars(pictures[0], pictures[1], pictures[2], pictures[3]);
            board.SetPlayerNames(labels[0], labels[1], labels[2], labels[3]);
        });
        return (host, board!, pictures, labels);
    }

    /// <summary>Totals bottom, top, left, right; the expected rows as seat indexes (bottom 0, right 1, top 2, left 3).</summary>
    [Theory]
    [InlineData(false, "12.3 15.1 12.3 9.0", "2 0 3 1")]
    [InlineData(true, "12.3 15.1 12.3 9.0", "1 0 3 2")]
    [InlineData(false, "10.5 9.0 -2 100", "1 0 2 3")]
    [InlineData(true, "1,250 250 26 0", "1 3 2 0")]
    public void RowsRankSeatsByNumberKeepTiesInOrderAndReadNamesAtFillTime(bool ascending, string totals, string expectedSeats)
    {
        // In the first case the top seat leads with 15.1, bottom and left tie at 12.3 and right
        // has 9.0, giving 2 0 3 1. Ascending order gives 1 0 3 2: the tied pair keeps its order
        // and is not reversed.
        var (host, board, pictures, labels) = Start();
        using var _ = host;
        board.rankAscending = ascending;

        // A resumed match renames its bots after the labels were handed over.
        for (var i = 0; i < 4; i++)
        {
            labels[i].Text = Names[i];
        }

        var t = totals.Split(' ');
        var culture = CultureInfo.CurrentCulture;
        // German number rules swap the comma and the point, so a parse by current culture would
        // read 10.5 as 105 and put it above 100, and 1,250 as 1.25 and put it below 26.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            board.SetTotalScores(t[0], t[1], t[2], t[3]);
        }
        finally
        {
            // The culture belongs to the thread, so it is restored even on failure, or later tests
            // could run under it.
            CultureInfo.CurrentCulture = culture;
        }

        // Turns the argument order (bottom, top, left, right) into seat order, so the right seat's
        // total comes from t[3].
        var scoreOfSeat = new[] { t[0], t[3], t[1], t[2] };
        var seats = expectedSeats.Split(' ').Select(int.Parse).ToArray();
        for (var p = 0; p < 4; p++)
        {
            var row = board.PlayerScoresHandlers[p];
            var seat = seats[p];
            Assert.Equal(
                ((p + 1).ToString(CultureInfo.InvariantCulture), Names[seat], scoreOfSeat[seat], seat == 0),
                (row.textSerialNo.Text, row.UserName, row.UserScore, row.IsPlayerRow));
            Assert.Same(pictures[seat].Sprite, row.AvatarFace);
        }
    }

    [Fact]
    public void LeftAlonePressedAtOneSecondAndLeftAloneAgainTheMatchMovesOnOncePerDeal()
    {
        var (host, board, _, _) = Start();
        using var _ = host;
        var moves = new List<float>();
        var start = Time.TimeSinceStart;
        void Next()
        {
            moves.Add(Time.TimeSinceStart - start);
            board.HidePanel();
            // Stops after three moves; without the limit the board would reopen for ever.
            if (moves.Count < 3)
            {
                // The next deal's board opens half a second later, while the last one's timer would still run.
                board.Invoke(() => board.ScoreBtnCallback(Next), 0.5f);
            }
        }

        board.ScoreBtnCallback(Next);
        // The first board advances by itself at 2 s and the second opens at 2.5 s, so the tap at
        // 3.5 s comes one second into it.
        host.RunFor(3.5f);
        Assert.True(host.Tap("NextRoundButton"));
        // A second press straight after the tap must not count, or 3.5 would appear twice in the
        // list.
        board.btnNextRound.Press();
        host.RunFor(4f);

        // The third board opens at 4 s and runs out at 6 s. A timer left over from the second
        // would have fired at 4.5 s. Rounding to tenths absorbs the odd frame.
        Assert.Equal([2f, 3.5f, 6f], moves.Select(m => MathF.Round(m * 10f) / 10f));
        Assert.False(board.btnNextRound.Interactable);
    }

    [Fact]
    public void ANullContinuationIsANoOpAndHidingCancelsTheAutomaticAdvance()
    {
        var (host, board, _, _) = Start();
        using var _ = host;
        board.ScoreBtnCallback(null);
        host.RunFor(0.5f);
        Assert.True(host.Tap("NextRoundButton"));
        // Runs past the two-second mark, so both the press and the automatic advance meet the null
        // continuation.
        host.RunFor(3f);
        Assert.Equal(0, host.Runtime.CaughtExceptions);

        var moves = 0;
        board.ScoreBtnCallback(() => moves++);
        host.RunFor(0.5f);
        // Hidden at half a second, well before the timer is due; the 3 s that follow would show a
        // timer still running.
        board.HidePanel();
        host.RunFor(3f);

        Assert.Equal(0, moves);
        Assert.False(board.ContentHolder.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBoardLogsItsEventAndRequestsAnInterstitialOnlyUnderTheSwitch(bool switchOn)
    {
        var (host, board, _, _) = Start(() =>
        {
            new GameObject("Analytics").AddComponent<FirebaseAnalyticsController>();
            new GameObject("Remote").AddComponent<ApplyRemoteConfigSettings>();
            new GameObject("Ads").AddComponent<AdsManager>();
        });
        using var _ = host;
        AdsManager.Instance!.InitializeAdmob();
        host.RunFor(3f);
        // An ad must be ready first, otherwise the case with the switch off would pass merely for
        // lack of one.
        Assert.True(InterstitialAd.IsADLoaded());
        ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_INTERSTIAL = switchOn;

        board.ScoreBtnCallback(board.HidePanel);
        host.Step();

        // With no ad showing the left side is null and the comparison false, which is what the
        // switched-off case expects. The event below must be logged in both cases.
        Assert.Equal(switchOn, LocalAdNetwork.Current.ShowingAd?.Format == AdFormat.Interstitial);
        var lines = File.ReadAllLines(AnalyticsPlatform.Current.FilePath);
        Assert.Contains(lines, l => l.Contains("\"RoundCall\"", StringComparison.Ordinal) && l.Contains("ShowInterstitialAd", StringComparison.Ordinal));
    }

    [Fact]
    public void ClearingRemovesOnlyTheRowsAddedAtRunTime()
    {
        var (host, board, _, _) = Start();
        using var _ = host;
        TablePanelFactory.AddScoreRow(board.Content, 5);
        TablePanelFactory.AddScoreRow(board.Content, 6);
        host.Step();
        Assert.Equal(6, board.Content.ChildCount);

        board.ClearScoreItems();
        host.Step();

        Assert.Equal(4, board.Content.ChildCount);
        // The count alone could be right with the wrong four rows left, so the board's own rows
        // are checked too.
        Assert.All(board.PlayerScoresHandlers, r => Assert.False(r.IsDestroyed));
    }
}
