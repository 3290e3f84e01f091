/*
 * Drives the ads manager inside a headless host and checks its single-instance rule, interstitial
 * pacing, initialisation, app-open display and rewarded answers. Each test builds its own host
 * through AdsHost: Start leaves the network uninitialised, while Initialized also waits until the
 * preloads have answered. Requests go through the manager, and the results are read from the
 * simulated network, the manager's count and the host's log. Manager and network are reached
 * through statics, so a test works with one host and disposes it at the end. Deferred work needs
 * frames, which Step, RunFor and RunUntil supply before the asserts.
 */
using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Ads;

namespace Game.Tests.MarvixKit;

public sealed class AdsManagerTests
{
    [Fact]
    public void A_later_manager_removes_itself_and_Instance_finds_the_live_one_again_after_a_destroy()
    {
        using var host = AdsHost.Start();
        var first = AdsHost.Manager;
        var carrier = new GameObject("Second");
        var second = carrier.AddComponent<AdsManager>();
        // The later manager is checked after a frame. Only its component goes; the object that
        // carried it stays alive.
        host.Step();

        Assert.True(second.IsDestroyed);
        Assert.False(carrier.IsDestroyed);
        Assert.Same(first, AdsManager.Instance);

        GameObject.Destroy(first.GameObject);
        host.Step();
        // Once the step has carried out the destroy, Instance answers null rather than the dead
        // manager. A new manager is then found at once, with no step between.
        Assert.Null(AdsManager.Instance);
        var third = new GameObject("Third").AddComponent<AdsManager>();
        Assert.Same(third, AdsManager.Instance);
    }

    [Fact]
    public void Timed_interstitials_wait_for_the_pacing_count_and_untimed_ones_neither_test_nor_restart_it()
    {
        using var host = AdsHost.Initialized();
        var manager = AdsHost.Manager;
        var network = AdsHost.Network;

        // At 10 s the preloads have answered, so the refusal below comes from the running count
        // and not from a missing ad.
        host.RunUntil(() => Time.TimeSinceStart >= 10f);
        AdsManager.ShowInterstitialAd(true);
        Assert.Null(network.ShowingAd);
        Assert.True(manager.DoCountTimer);

        // DoCountTimer turns false when CurrentTime has reached interstitialTime. The timed show
        // then puts the count back to 0 and starts it again while the ad is still open.
        Assert.True(host.RunUntil(() => !manager.DoCountTimer, 60f));
        Assert.True(manager.CurrentTime >= manager.interstitialTime);
        AdsManager.ShowInterstitialAd(true);
        Assert.Equal(AdFormat.Interstitial, network.ShowingAd?.Format);
        Assert.Equal(0f, manager.CurrentTime);
        Assert.True(manager.DoCountTimer);
        host.RunUntilClosed();
        // A shown interstitial is used up, so the next one must load before another show can
        // succeed.
        Assert.True(host.RunUntil(InterstitialAd.IsADLoaded, 10f));

        // No frame passes between the two readings, so equal values mean that the untimed show
        // left the count alone. It also shows while the count is still running, which a timed
        // request could not.
        var countBefore = manager.CurrentTime;
        AdsManager.ShowInterstitialAd(false);
        Assert.Equal(AdFormat.Interstitial, network.ShowingAd?.Format);
        Assert.Equal(countBefore, manager.CurrentTime);
        host.RunUntilClosed();
        Assert.True(host.RunUntil(InterstitialAd.IsADLoaded, 10f));

        // An ad is loaded again, but a count of about 30 is still short of interstitialTime, so
        // the timed request is refused and the count keeps running.
        host.RunUntil(() => manager.CurrentTime >= 30f, 40f);
        AdsManager.ShowInterstitialAd(true);
        Assert.Null(network.ShowingAd);
        Assert.True(manager.DoCountTimer);
    }

    [Fact]
    public void With_interstitials_off_a_timed_request_does_nothing_and_leaves_the_count()
    {
        using var host = AdsHost.Initialized(m => m.enableInterstitialAds = false);
        var manager = AdsHost.Manager;
        // Letting the count run out first rules out pacing as the reason for the refusals, which
        // leaves only the switch. A request that got through would also have restarted the count.
        Assert.True(host.RunUntil(() => !manager.DoCountTimer, 70f));
        var count = manager.CurrentTime;

        AdsManager.ShowInterstitialAd(true);
        AdsManager.ShowInterstitialAd(false);

        Assert.Null(AdsHost.Network.ShowingAd);
        Assert.Equal(count, manager.CurrentTime);
        Assert.False(manager.DoCountTimer);
    }

    [Fact]
    public void InitializeAdmob_called_again_while_pending_or_after_completion_initialises_and_preloads_once()
    {
        using var host = AdsHost.Start();
        var network = AdsHost.Network;

        // The second call meets a pending initialisation and the third a completed one. The last
        // RunFor gives any repeated preload time to show up in the counts below.
        AdsHost.Manager.InitializeAdmob();
        AdsHost.Manager.InitializeAdmob();
        host.RunFor(AdsHost.PreloadSeconds);
        AdsHost.Manager.InitializeAdmob();
        host.RunFor(AdsHost.PreloadSeconds);
        // One pause and resume must give one Foreground line; a listener registered twice would
        // write two.
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(false);
        host.Step(2);

        Assert.Equal(1, network.InitializeCalls);
        Assert.True(network.RaiseAdEventsOnMainThread);
        Assert.Single(network.Banners);
        Assert.False(network.Banners[0].IsVisible);
        Assert.Equal(AdsManager.PreloadedRewardedAds, RewardedAd.RewardsAdObjects.Count);
        Assert.Equal(1, network.LoadRequests(AdFormat.Interstitial));
        Assert.Equal(1, host.Lines("App State changed to : Foreground"));
        Assert.Equal(AdFormat.AppOpen, network.ShowingAd?.Format);
    }

    [Fact]
    public void An_initialisation_that_completes_without_a_status_preloads_nothing_and_a_later_call_tries_again()
    {
        using var host = AdsHost.Start(network: n => n.InitializeWithoutStatus = true);
        var network = AdsHost.Network;

        AdsHost.Manager.InitializeAdmob();
        host.RunFor(AdsHost.PreloadSeconds);
        // Without a status IsAdLoaded stays false, which leaves the way open for the later call.
        // The two InitializeCalls are the failed attempt and the good one, and only the good one
        // makes a banner.
        Assert.False(AdsHost.Manager.IsAdLoaded);
        Assert.Empty(network.Banners);

        network.InitializeWithoutStatus = false;
        AdsHost.Manager.InitializeAdmob();
        host.RunFor(AdsHost.PreloadSeconds);

        Assert.Equal(2, network.InitializeCalls);
        Assert.True(AdsHost.Manager.IsAdLoaded);
        Assert.Single(network.Banners);
    }

    /// <summary>
    /// The first row has both switches on but never returns to the foreground; the next two turn
    /// off one switch each; only the last may show the ad.
    /// </summary>
    [Theory]
    [InlineData(AppState.Background, true, true, false)]
    [InlineData(AppState.Foreground, false, true, false)]
    [InlineData(AppState.Foreground, true, false, false)]
    [InlineData(AppState.Foreground, true, true, true)]
    public void An_app_state_change_always_writes_its_line_and_a_return_shows_the_app_open_ad_when_both_switches_allow(
        AppState state, bool libraryAllows, bool remoteAllows, bool shows)
    {
        using var host = AdsHost.Initialized(m => m.enableAppOpenAds = libraryAllows);
        // Debug lines are turned off to prove that the app state line does not depend on them.
        AdsHost.Manager.enableDebug = false;
        RemoteAdSwitches.AppOpenSource = () => remoteAllows;

        host.Runtime.SetPaused(true);
        if (state == AppState.Foreground)
        {
            host.Runtime.SetPaused(false);
        }

        host.Step(2);

        Assert.Equal(1, host.Lines($"<color=#FF66E2>App State changed to : {state}</color>"));
        Assert.Equal(shows, AdsHost.Network.ShowingAd?.Format == AdFormat.AppOpen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ShowRewardedAd_without_a_manager_or_with_rewarded_ads_off_answers_false_at_once(bool withManager, bool rewardedOn)
    {
        // No frame runs after the request, so the single false must arrive within the call itself.
        using var host = AdsHost.Start(m => m.enableRewardedAds = rewardedOn, withManager: withManager);
        var answers = new List<bool>();

        AdsManager.ShowRewardedAd(answers.Add);

        Assert.Equal(new[] { false }, answers);
        Assert.Null(AdsHost.Network.ShowingAd);
    }

    [Fact]
    public void ShowRewardedAd_passes_an_earned_reward_once_and_logs_it()
    {
        using var host = AdsHost.Initialized();
        var answers = new List<bool>();

        AdsManager.ShowRewardedAd(answers.Add);
        host.RunUntilClosed();
        // One more frame after the close would let a second answer arrive and fail the exact
        // match.
        host.Step();

        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1, host.Lines("<color=#66FFFA>Rewarded</color>"));
    }
}
