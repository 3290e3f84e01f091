/*
 * Tests the lobby's fortune wheel from opening to payout, on the real lobby that LobbyHost boots.
 * A spin, or a direct OpenBonusPanel call that skips it, leaves a pending bonus in SpinWheelPanel;
 * videos can double it, and the coins reach the player's record only on collect. Collecting also
 * closes the wheel, starts the cooldown and locks the lobby button. The panel's static Instance is
 * there only after the wheel has been opened, so tests open it before they touch Panel.
 */
using Engine.Platform.Ads;

namespace Game.Tests.Velmora_Lobby;

public sealed class FortuneWheelTests
{
    private static SpinWheelPanel Panel => SpinWheelPanel.Instance!; // live once the wheel has opened

    /// <summary>
    /// Follows a whole spin by taps. The close button must stay off from the start of the spin
    /// until the reward is collected, so that the player cannot leave a drawn prize behind.
    /// </summary>
    [Fact]
    public void A_spin_stops_on_the_drawn_segment_pays_it_on_collect_and_starts_the_thirty_minute_cooldown()
    {
        using var host = LobbyHost.Start();
        var before = LobbyHost.Record.Coin;

        Assert.True(host.Tap("Shade"));
        Assert.True(LobbyHost.Lobby.goMainFortuneWheel!.ActiveSelf);
        Assert.True(host.Tap("Spin"));
        var wheel = Panel.wheel!;
        Assert.True(wheel.IsSpinning);
        Assert.False(Panel.buttonCross!.Interactable);
        host.RunFor(FortuneWheel.SpinSeconds + 0.2f);

        var index = wheel.LastIndex;
        var amount = wheel.items[index].Amount;
        // The remainder in C# keeps the sign of the angle, so 360 is added and the remainder taken
        // again: -30 becomes 330 and 390 becomes 30.
        Assert.Equal(wheel.SegmentAngle(index), ((wheel.Transform.LocalRotationZ % 360f) + 360f) % 360f, 2);
        Assert.True(Panel.rewardPanel!.ActiveSelf);
        Assert.Equal(NumberFormatter.FormatNumber(amount), Panel.AfterBonusCoinTxt!.Text);
        Assert.False(Panel.buttonCross.Interactable);

        Assert.True(host.Tap("Collect"));
        // One frame passes before the label is read, so slightly less than 1800 seconds remain and
        // the text shows 29:59.
        host.Step();

        Assert.Equal(before + amount, LobbyHost.Record.Coin);
        Assert.False(LobbyHost.Lobby.goMainFortuneWheel.ActiveSelf);
        Assert.True(Panel.buttonCross.Interactable);
        var timer = TimerSystem.Instance!;
        Assert.True(timer.IsTimerRunning);
        Assert.InRange(timer.timeRemaining, 1799.9f, 1800f);
        Assert.StartsWith("Come Back In: 29:59", LobbyHost.Lobby.fortuneWheelTimerText!.Text, StringComparison.Ordinal);
        Assert.False(LobbyHost.Lobby.buttonFortuenWheel!.Interactable);
        // The tap's result is ignored on purpose: what counts is that the wheel stays closed
        // during the cooldown.
        host.Tap("Shade");
        Assert.False(LobbyHost.Lobby.goMainFortuneWheel.ActiveSelf);
    }

    /// <summary>
    /// No frame runs between collecting and reading the label, so it still shows the full 30:00.
    /// </summary>
    [Fact]
    public void Collecting_500_without_doubling_pays_500_and_locks_the_wheel_button()
    {
        using var host = LobbyHost.Start();
        var before = LobbyHost.Record.Coin;
        LobbyHost.Lobby.OnClickOpenFortuneWheel();
        host.Step();

        Panel.OpenBonusPanel(500);
        Panel.buttonCollect!.Press();

        Assert.Equal(before + 500, LobbyHost.Record.Coin);
        Assert.Equal("Come Back In: 30:00", LobbyHost.Lobby.fortuneWheelTimerText!.Text);
        Assert.False(LobbyHost.Lobby.buttonFortuenWheel!.Interactable);
        Assert.Equal(1, host.Events(SpinWheelPanel.EventName, SpinWheelPanel.RewardParameter, "500"));
    }

    /// <summary>
    /// Two videos take 500 to 1000 and then 2000. The balance is compared after each one, and the
    /// loop waits until another video can be shown before it goes on. The events carry the bonus
    /// before its doubling, hence 500 and 1000.
    /// </summary>
    [Fact]
    public void Each_earned_doubling_video_doubles_the_pending_bonus_and_nothing_is_paid_before_collect()
    {
        using var host = LobbyHost.WithVideos();
        var before = LobbyHost.Record.Coin;
        LobbyHost.Lobby.OnClickOpenFortuneWheel();
        host.Step();
        Panel.OpenBonusPanel(500);

        foreach (var expected in new[] { 1000, 2000 })
        {
            Panel.WatchAds!.Press();
            Assert.True(host.RunUntil(() => LocalAdNetwork.Current.ShowingAd == null, 30f));
            host.Step();
            Assert.Equal(expected, Panel.CurrentBonusCoin);
            Assert.Equal(NumberFormatter.FormatNumber(expected), Panel.TotalBonusCoinTxt!.Text);
            Assert.Equal(before, LobbyHost.Record.Coin);
            Assert.True(host.RunUntil(MARVIX.Ads.RewardedAd.CanShowRewardAd, 10f));
        }

        Assert.Equal(1, host.Events(SpinWheelPanel.EventName, SpinWheelPanel.ExtraRewardParameter, "500"));
        Assert.Equal(1, host.Events(SpinWheelPanel.EventName, SpinWheelPanel.ExtraRewardParameter, "1000"));
        Panel.buttonCollect!.Press();
        Assert.Equal(before + 2000, LobbyHost.Record.Coin);
    }

    /// <summary>
    /// The sum is capped at int.MaxValue: 500 added to ten below the maximum would otherwise wrap
    /// to a negative bonus. The last case shows that an ordinary sum, 1000 + 1000, is left alone.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 500, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(1000, 1000, 2000)]
    public void Doubling_saturates_instead_of_wrapping_negative(int pending, int added, int expected)
    {
        using var host = LobbyHost.Start();
        LobbyHost.Lobby.OnClickOpenFortuneWheel();
        host.Step();
        Panel.OpenBonusPanel(pending);

        Panel.AddBonusCurrentBonusCoin(added);

        Assert.Equal(expected, Panel.CurrentBonusCoin);
    }

    /// <summary>
    /// Back has three outcomes in turn: it closes an idle wheel, does nothing while 100 coins wait
    /// to be collected, and asks to exit once collecting has closed the wheel.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_wheel_but_not_while_a_bonus_waits_and_asks_to_exit_only_with_no_panel_open()
    {
        using var host = LobbyHost.Start();
        var wheel = LobbyHost.Lobby.goMainFortuneWheel!;
        LobbyHost.Lobby.OnClickOpenFortuneWheel();
        host.Step();

        host.PressBack();
        Assert.False(wheel.ActiveSelf);
        Assert.False(ConfirmationPanel.instance!.IsShown);

        LobbyHost.Lobby.OnClickOpenFortuneWheel();
        host.Step();
        Panel.OpenBonusPanel(100);
        host.PressBack();
        Assert.True(wheel.ActiveSelf);
        Panel.buttonCollect!.Press();

        host.PressBack();
        Assert.True(ConfirmationPanel.instance.IsShown);
        Assert.Equal(BackButtonPressHandler.ExitQuestion, ConfirmationPanel.instance.MessageText.Text);
    }
}
