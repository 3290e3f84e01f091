/*
 * These tests cover the popup that pays coins for a watched video, from the lobby's earn button to
 * the payout and the timed close. The local ad network stands in for real ads: a test either
 * starts with videos loaded or makes loads fail before boot. Pressing the button leads to a
 * showing ad or to the not-ready panel, and an earned reward adds RewardCoin to the record, logs
 * an event and shows the confirm panel. Time is advanced through the host, by fixed spans or until
 * a condition holds.
 */
using Engine.Core;
using Engine.Platform.Ads;

using Game.Scenes;

namespace Game.Tests.Velmora_Lobby;

public sealed class RewardPopupTests
{
    private static LocalAdNetwork Network => LocalAdNetwork.Current;

    private static RewardPopupHandler Popup => LobbyHost.Lobby.rewardAdsPopup!; // the lobby scene carries one

    /// <summary>
    /// Of the four combinations only a ready video with the switch on plays. The other three must
    /// show the same panel, pay nothing and log no reward event.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_video_plays_only_when_one_is_ready_and_the_switch_allows_it_else_the_not_ready_panel_shows_for_two_seconds(bool ready, bool switchOn)
    {
        // Failing loads are set before boot, so that no video can have been loaded by the time the
        // button is pressed.
        using var host = ready ? LobbyHost.WithVideos() : LobbyHost.Start(beforeBoot: _ => Network.Settings.FailLoads = true);
        ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_REWARD = switchOn;
        var before = LobbyHost.Record.Coin;

        LobbyHost.Lobby.earnCoinButton!.Press();

        Assert.True(host.HasLog(RewardPopupHandler.TapLog));
        if (ready && switchOn)
        {
            Assert.NotNull(Network.ShowingAd);
            return;
        }

        Assert.Null(Network.ShowingAd);
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.True(Popup.goRewardNotReady!.ActiveSelf);
        host.RunFor(RewardPopupHandler.CloseDelaySeconds + 0.1f);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.Equal(before, LobbyHost.Record.Coin);
        Assert.Equal(0, host.Events(LobbySettings.RewardEventName, RewardPopupHandler.RewardVideoParameter, "500"));
    }

    /// <summary>
    /// The sum is checked after each video, so paying late or twice is caught at once: the balance
    /// is before plus one reward, then before plus two.
    /// </summary>
    [Fact]
    public void Two_earned_videos_each_pay_and_confirm_and_the_popup_closes_two_seconds_after_the_last()
    {
        using var host = LobbyHost.WithVideos();
        var before = LobbyHost.Record.Coin;
        var reward = LobbyHost.Record.RewardCoin;

        for (var i = 1; i <= 2; i++)
        {
            LobbyHost.Lobby.earnCoinButton!.Press();
            // The video runs to its end on host time, with 30 s as a limit so that a stuck ad
            // fails the test instead of hanging it. The step after it lets the payout reach the
            // popup.
            Assert.True(host.RunUntil(() => Network.ShowingAd == null, 30f));
            host.Step();
            Assert.Equal(before + (i * reward), LobbyHost.Record.Coin);
            Assert.True(Popup.goRewardConfirmPanel!.ActiveSelf);
            // The next press needs a loaded video, so the loop waits for the network to have one
            // again.
            Assert.True(host.RunUntil(RewardedAdReady, 10f));
        }

        Assert.Equal(2, host.Events(LobbySettings.RewardEventName, RewardPopupHandler.RewardVideoParameter, "500"));
        Assert.Equal(NumberFormatter.FormatNumber(before + (2 * reward)), LobbyHost.Lobby.m_userTotalCoin!.Text);
        Assert.True(host.RunUntil(() => !Popup.GameObject.ActiveSelf, RewardPopupHandler.CloseDelaySeconds + 0.1f));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_ends_the_flow()
    {
        using var host = LobbyHost.WithVideos();
        var before = LobbyHost.Record.Coin;
        Popup.OpenRewardPopup(true);

        Popup.ShowCoinRewardVideo(LobbySettings.RewardEventName);
        host.Step();
        // Close ends the ad before the reward is earned, unlike the runs that wait for ShowingAd
        // to become null by itself.
        Assert.True(Network.ShowingAd!.Close());
        host.Step(2);

        Assert.Equal(before, LobbyHost.Record.Coin);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.False(Popup.IsVideoPlaying);
    }

    [Fact]
    public void The_two_second_close_runs_while_the_game_is_paused()
    {
        using var host = LobbyHost.Start(beforeBoot: _ => Network.Settings.FailLoads = true);
        // With the time scale at 0 scaled time stands still, so the close can only happen if its
        // delay counts unscaled time.
        Time.TimeScale = 0f;

        LobbyHost.Lobby.earnCoinButton!.Press();
        host.RunFor(RewardPopupHandler.CloseDelaySeconds + 0.1f);

        Assert.False(Popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second tap comes at 1.5 s and the check at 2.5 s. The first tap's close would have fired
    /// at 2 s, but the panel has been up only 1 s since the second, so it must still show.
    /// </summary>
    [Fact]
    public void A_later_panel_restarts_the_close_so_an_earlier_one_never_cuts_it_short()
    {
        using var host = LobbyHost.Start(beforeBoot: _ => Network.Settings.FailLoads = true);
        LobbyHost.Lobby.earnCoinButton!.Press();
        host.RunFor(1.5f);

        LobbyHost.Lobby.earnCoinButton.Press();
        host.RunFor(1f);
        Assert.True(Popup.goRewardNotReady!.ActiveSelf);

        // The offer opened after a pending close is not closed by it.
        Popup.OpenRewardPopup(false);
        host.RunFor(RewardPopupHandler.CloseDelaySeconds + 0.5f);
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.True(Popup.goRewardShowPanel!.ActiveSelf);
        // The argument of OpenRewardPopup decides whether the cross is shown: false hides it here
        // and true brings it back below.
        Assert.False(Popup.goCrossButton!.ActiveSelf);

        Popup.OpenRewardPopup(true);
        Assert.True(Popup.goCrossButton.ActiveSelf);
    }

    /// <summary>
    /// The scene is changed while the video is still showing, so the payout cannot rely on the
    /// popup that started it. The exception count proves that nothing touched the destroyed objects
    /// and threw.
    /// </summary>
    [Fact]
    public void A_reward_earned_after_its_scene_has_gone_is_still_paid()
    {
        using var host = LobbyHost.WithVideos();
        var before = LobbyHost.Record.Coin;
        Popup.OpenRewardPopup(true);
        LobbyHost.Lobby.RewardButton!.Press();
        SceneManager.LoadScene(SceneNames.Spades);
        host.Step(2);

        Assert.True(host.RunUntil(() => Network.ShowingAd == null, 30f));
        host.Step(2);

        Assert.Equal(before + LobbyHost.Record.RewardCoin, LobbyHost.Record.Coin);
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void A_tables_popup_from_the_template_pays_under_the_tables_own_event()
    {
        using var host = LobbyHost.WithVideos();
        var before = LobbyHost.Record.Coin;
        var popup = RewardPopupTemplate.Create(out var watch);
        // The template hands out its watch button unwired, and the event name given here is the
        // one the reward is logged under.
        watch.OnClick.AddListener(() => popup.ShowCoinRewardVideo("CallBreak"));
        popup.OpenRewardPopup(true);
        host.Step();

        Assert.True(host.Tap("Watch"));
        Assert.True(host.RunUntil(() => Network.ShowingAd == null, 30f));
        host.Step();

        Assert.Equal(before + LobbyHost.Record.RewardCoin, LobbyHost.Record.Coin);
        Assert.Equal(1, host.Events("CallBreak", RewardPopupHandler.RewardVideoParameter, "500"));
        Assert.True(popup.goRewardConfirmPanel!.ActiveSelf);
    }

    private static bool RewardedAdReady() => MARVIX.Ads.RewardedAd.CanShowRewardAd();
}
