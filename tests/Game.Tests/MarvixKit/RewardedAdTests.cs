/*
 * Pins the contract of a rewarded show: one answer per call, true only when the reward was earned,
 * whatever the state of the pool. The tests steer the simulated network into a partly loaded pool,
 * a pool with nothing loaded and a screen already taken, then collect the answers in a list so
 * that a second answer would show up as an extra element.
 */
using Engine.Platform.Ads;

using MARVIX.Ads;

namespace Game.Tests.MarvixKit;

public sealed class RewardedAdTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_ready_entry_shows_reports_once_whether_earned_and_reloads_when_closed(bool watchToTheEnd)
    {
        var rewardedLoads = 0;
        using var host = AdsHost.Initialized(network: n =>
        {
            // Keeps the ad open until the test closes it, so that the early close and the full
            // watch can be told apart.
            n.Settings.AutoClose = false;
            // The format test comes first, so only rewarded loads advance the counter; the first
            // sees 0 and fails, later ones see 1 or more and load. That leaves entry 0 empty and
            // entry 1 the first ready.
            n.FailLoadWhen = (format, _) => format == AdFormat.Rewarded && rewardedLoads++ == 0;
        });
        var network = AdsHost.Network;
        var pool = RewardedAd.RewardsAdObjects;
        Assert.False(pool[0].CanShow);
        Assert.True(pool[1].CanShow && pool[2].CanShow);
        var shown = pool[1].rewardedAd;
        var answers = new List<bool>();

        RewardedAd.ShowAd(answers.Add);
        var session = network.ShowingAd!;
        Assert.Same(shown, session.Ad);
        if (watchToTheEnd)
        {
            host.RunFor(network.Settings.RewardedSeconds + 0.1f);
            // The reward is reported while the ad is still open, so the close below must not
            // report again.
            Assert.Equal(new[] { true }, answers);
        }

        Assert.True(session.Close());
        host.Step();

        Assert.Equal(new[] { watchToTheEnd }, answers);
        Assert.True(shown!.IsDestroyed);
        // The same pool entry is filled again with a new ad object, and the reload must add no
        // answer.
        Assert.True(host.RunUntil(() => pool[1].CanShow, 5f));
        Assert.NotSame(shown, pool[1].rewardedAd);
        Assert.Equal(new[] { watchToTheEnd }, answers);
    }

    [Fact]
    public void With_none_ready_a_show_answers_false_at_once_and_the_pool_grows_only_to_its_cap()
    {
        using var host = AdsHost.Initialized(network: n => n.Settings.FailLoads = true);
        var answers = new List<bool>();
        Assert.False(RewardedAd.CanShowRewardAd());

        RewardedAd.ShowAd(answers.Add);
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(5, RewardedAd.RewardsAdObjects.Count);
        RewardedAd.ShowAd(answers.Add);
        // Gives late load results time to arrive; none may add a third answer or push the pool
        // past its cap.
        host.RunFor(2f);

        Assert.Equal(new[] { false, false }, answers);
        Assert.Equal(RewardedAd.MaxPoolSize, RewardedAd.RewardsAdObjects.Count);
        Assert.Null(AdsHost.Network.ShowingAd);
    }

    [Fact]
    public void A_show_the_network_refuses_answers_false_and_keeps_the_ad()
    {
        using var host = AdsHost.Initialized();
        var network = AdsHost.Network;
        // The app-open ad occupies the screen, so the rewarded ad is loaded and ready but the
        // network refuses to open it.
        AppOpenAd.ShowAd();
        Assert.NotNull(network.ShowingAd);
        var answers = new List<bool>();

        RewardedAd.ShowAd(answers.Add);
        host.Step();

        Assert.Equal(new[] { false }, answers);
        Assert.True(host.HasLog("<color=#B5B2B2>Rewarded ad failed to open full screen content with error : Another full-screen ad is showing.</color>"));
        // The refused ad was not shown, so its entry still holds it for a later show.
        Assert.NotNull(RewardedAd.RewardsAdObjects[0].rewardedAd);
    }
}
