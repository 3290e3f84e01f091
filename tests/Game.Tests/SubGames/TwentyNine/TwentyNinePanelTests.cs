/*
 * Opens each panel of the table screen on a headless host, answers it by taps or by letting time
 * run, and checks which callbacks ran and whether the panel closed. Callbacks write into a list or
 * a counter, so a missing, doubled or misplaced answer shows up in the final comparison. Every
 * test starts its own host through TwentyNineScreenHost and reads the panels from its static
 * Screen. Running the host between taps matters, because the panels open, close and time out over
 * frames.
 */
using Engine.Hosting;
using Engine.UI;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The Twenty-Nine panels: the decision face's timer, the bid grid, the banner, the announcement and the trump choice.</summary>
public class TwentyNinePanelTests
{
    /// <summary>
    /// Taps the screen at the button's centre instead of calling its handler, so a covered or
    /// disabled button does not answer.
    /// </summary>
    private static void Tap(HeadlessHost host, Button button) => host.Tap(HeadlessHost.WorldCenterOf(button.GameObject));

    [Theory]
    [InlineData("offer at 9.9 s", 9.9f, "accept")]
    [InlineData("pass", 2f, "decline")]
    [InlineData("left alone", -1f, "decline")]
    public void ADecisionSettlesOnceByTheOfferThePassOrTheTimer(string how, float at, string expected)
    {
        using var host = TwentyNineScreenHost.Start();
        var panel = TwentyNineScreenHost.Screen.NewCommonPanel;
        var answers = new List<string>();
        // Both answers go into one list, so a decision settled twice would leave two entries.
        TwentyNineScreenHost.Screen.SetNewCommonPanel(TwentyNineDRSS.DOUBLE, () => answers.Add("accept"), () => answers.Add("decline"));
        Assert.Same(panel.doubleButton, panel.ShownOffer);

        if (at < 0f)
        {
            // Checks both sides of the limit: 0.2 s before it nothing is answered, and 0.4 s
            // later, 0.2 s past it, the timer has declined.
            host.RunFor(TwentyNineNewCommonPanel.DecisionSeconds - 0.2f);
            Assert.Empty(answers);
            host.RunFor(0.4f);
        }
        else
        {
            host.RunFor(at - 0.1f);
            Tap(host, how == "pass" ? panel.passButton : panel.doubleButton);
            Tap(host, panel.passButton); // a second tap while the face closes changes nothing
        }

        // Another full decision time passes, so a timer left running after the tap would add a
        // second answer here.
        host.RunFor(TwentyNineNewCommonPanel.DecisionSeconds);
        Assert.Equal([expected], answers);
        Assert.False(panel.IsDecisionShown, how);
        Assert.False(panel.goElementHolder.ActiveSelf, how);
    }

    [Fact]
    public void TheBidGridOffersOnlyTheBidsFromItsMinimumAndAnswersOnce()
    {
        using var host = TwentyNineScreenHost.Start();
        var panel = TwentyNineScreenHost.Screen.NewCommonPanel;
        var calls = new List<string>();
        panel.SetBidButton(20, v => calls.Add("bid " + v), () => calls.Add("after"), false);
        panel.SetPassButton(() => calls.Add("pass"));
        host.Step();
        // The thirteen buttons stand for bids 16 to 28, so a button's index is its bid minus 16.
        // With a minimum of 20, indexes 0 to 3 are off and 4 to 12 are on.
        Assert.Equal(Enumerable.Range(16, 13).Select(b => b >= 20), panel.newbidButtons.Select(b => b.Interactable));

        // Index 6 is bid 22. The tap on 23 follows when the grid has already answered, and must
        // add neither a bid nor a second "after".
        Tap(host, panel.newbidButtons[22 - 16]);
        Tap(host, panel.newbidButtons[23 - 16]);
        Assert.Equal(["bid 22", "after"], calls);
        Assert.False(panel.IsBidGridShown);

        // The same grid is opened again with the lowest minimum, which must turn the four disabled
        // buttons back on, and with no follow-up action.
        panel.SetBidButton(16, v => calls.Add("bid " + v), null, false);
        panel.SetPassButton(() => calls.Add("pass"));
        Assert.All(panel.newbidButtons, b => Assert.True(b.Interactable));
        Tap(host, panel.btnBidPanelPass);
        host.RunFor(1f);
        Assert.Equal(["bid 22", "after", "pass"], calls);
        Assert.False(panel.IsBidGridShown);
    }

    [Fact]
    public void ALuckyRoundOfSingleHandTakesTheOfferAtOnceAndNeverPasses()
    {
        using var host = TwentyNineScreenHost.Start(GameType.TwentyNine_LuckyRound);
        // The round type has to be on the manager before the decision is opened, since the offer
        // is taken without a tap.
        TwentyNineVariationManager.Instance!.LuckyRoundRandomData = new LuckyRoundData { RoundType = RoundTypes.SingleHand };
        var answers = new List<string>();
        TwentyNineScreenHost.Screen.SetNewCommonPanel(TwentyNineDRSS.SINGLE, () => answers.Add("accept"), () => answers.Add("decline"));
        // Runs a second past the limit, so a timer that still declined after the automatic accept
        // would be seen.
        host.RunFor(TwentyNineNewCommonPanel.DecisionSeconds + 1f);
        Assert.Equal(["accept"], answers);
        Assert.False(TwentyNineScreenHost.Screen.NewCommonPanel.IsDecisionShown);
    }

    [Fact]
    public void ABannerClosesByItselfOrWaitsForATapAfterItHasOpened()
    {
        using var host = TwentyNineScreenHost.Start();
        var banner = TwentyNineScreenHost.Screen.drssPanel;
        var closed = 0;
        banner.SetPanel("GAME DISMISSED !", "Trump wasn't shown !", TwentyNineDRSS.GDISMISS, () => closed++, false);
        // A dismissed game shows picture 4 without the glow, while the double below shows picture
        // 0 with it. The last argument decides how the banner closes: false by itself, true by a
        // tap.
        Assert.Same(banner.sprites[4], banner.image.Sprite);
        Assert.False(banner.glow!.ActiveSelf);
        host.RunFor(1f);
        Assert.Equal(1, closed);
        Assert.False(banner.IsShown);

        banner.SetPanel("DOUBLE ROUND", "Round is worth 2 points", TwentyNineDRSS.DOUBLE, () => closed++, true);
        Assert.True(banner.glow.ActiveSelf);
        banner.UserOnClick(); // during the opening: ignored
        host.RunFor(2f);
        Assert.True(banner.WaitsForTap);
        // The new callback adds 10 so that the two can be told apart: 1 from the first banner plus
        // 10 gives 11, while the replaced callback would lead to 2 or 12.
        banner.SetPanel("SAME", "", "", () => closed += 10, true); // an unknown kind keeps the picture
        Assert.Same(banner.sprites[0], banner.image.Sprite);
        host.RunFor(1f);
        Tap(host, banner.BG!.GetComponent<Button>()!);
        host.RunFor(1f);
        Assert.Equal(11, closed); // the replaced callback never ran
        Assert.False(banner.IsShown);
    }

    [Fact]
    public void TheAnnouncementRunsOnlyTheLastActionGivenOnce()
    {
        using var host = TwentyNineScreenHost.Start();
        var runs = new List<string>();
        var screen = TwentyNineScreenHost.Screen;
        screen.seventhAnnouncement!.Activate();
        screen.seventhAnnouncement.AssignEvent(() => runs.Add("first"));
        screen.seventhAnnouncement.AssignEvent(() => runs.Add("second"));
        host.RunFor(3f);
        // Raises the event by hand after three seconds of running. Whether or not the animation
        // has raised it before, the list must hold one run.
        screen.seventhAnnouncement.Anim_Event();
        Assert.Equal(["second"], runs);
        Assert.False(screen.seventhAnnouncement.IsShown);
    }

    [Fact]
    public void TheTrumpPanelReportsOneChoiceAndWithoutAnActionOnlyCloses()
    {
        using var host = TwentyNineScreenHost.Start();
        var screen = TwentyNineScreenHost.Screen;
        var chosen = new List<TNCardType>();
        screen.ShowTrumpPanel(chosen.Add);
        host.RunFor(0.5f);
        Tap(host, screen.trumpPanel.SeventhBtn!);
        // This tap comes while the panel is closing on the first choice and must not report a
        // second suit.
        Tap(host, screen.trumpPanel.HeartBtn!);
        host.RunFor(0.5f);
        Assert.Equal([TNCardType.SEVENTH], chosen);
        Assert.False(screen.trumpPanel.IsShown);

        // Opened through RunAnim with a null action, so the joker tap has nothing to report; the
        // list keeps its one entry from the first half.
        screen.trumpPanel.RunAnim(PanelAnimation.Forward, null);
        host.RunFor(0.5f);
        Tap(host, screen.trumpPanel.JokerBtn!);
        host.RunFor(0.5f);
        Assert.False(screen.trumpPanel.IsShown);
        Assert.Single(chosen);
    }

    [Fact]
    public void ATapOnASuitNearItsEdgeCountsWhileTheTrumpPanelOpens()
    {
        using var host = TwentyNineScreenHost.Start();
        var screen = TwentyNineScreenHost.Screen;
        var chosen = new List<TNCardType>();

        // Where the club button's outer corner stands once the panel is open.
        screen.ShowTrumpPanel(chosen.Add);
        host.RunFor(0.5f);
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        screen.trumpPanel.ClubBtn!.RectTransform!.GetWorldCorners(corners);
        // Corners 1 and 3 lie opposite each other, so this point is 6% along the diagonal, just
        // inside the button.
        var nearEdge = corners[1] + ((corners[3] - corners[1]) * 0.06f);
        // The point was measured on the fully open panel. Closing and reopening lets the tap hit
        // that same point while the opening animation still runs, where a button not yet at its
        // full place or size would be missed.
        screen.HideTrumpPanel();
        host.RunFor(0.5f);

        screen.ShowTrumpPanel(chosen.Add);
        host.Step(); // the first frame it shows, fading in
        // Without this check the tap might land on a finished panel and the test would prove
        // nothing about the opening.
        Assert.True(screen.trumpPanel.anim.IsPlaying);
        host.Tap(nearEdge);
        Assert.Equal([TNCardType.CLUB], chosen);
    }
}
