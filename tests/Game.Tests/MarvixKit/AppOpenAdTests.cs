/*
 * Follows the app-open ad from request to hold, show, expiry and replacement. The held ad and its
 * expiry are static state of AppOpenAd, and the network's request count tells a first load from a
 * replacement.
 */
using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Ads;

namespace Game.Tests.MarvixKit;

public sealed class AppOpenAdTests
{
    [Fact]
    public void A_show_before_any_load_requests_one_and_shows_nothing()
    {
        using var host = AdsHost.Start();

        AppOpenAd.ShowAd();
        host.Step();

        Assert.Equal(1, AdsHost.Network.LoadRequests(AdFormat.AppOpen));
        Assert.Null(AdsHost.Network.ShowingAd);
        Assert.True(host.RunUntil(() => AppOpenAd.HeldAd != null, 5f));
    }

    /// <summary>
    /// The rows stop one minute before the expiry and at the expiry itself, which already counts as
    /// expired.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void The_held_ad_shows_until_four_hours_after_its_load_and_is_replaced_after(int minutesToExpiry, bool shows)
    {
        using var host = AdsHost.Initialized();
        var held = AppOpenAd.HeldAd!;
        // The 2 s allowance covers the time Initialized has run since the load.
        Assert.InRange(AppOpenAd.ExpireTime - Time.Now, AppOpenAd.Lifetime - TimeSpan.FromSeconds(2), AppOpenAd.Lifetime);
        // Frames of 20 s cross four hours in about 720 steps. They overshoot the target by less
        // than 20 s, so the -1 row still lands before the expiry.
        host.Runtime.Time.MaximumDeltaTime = 20f;
        host.FrameDelta = 20f;
        var until = AppOpenAd.ExpireTime.AddMinutes(minutesToExpiry);
        Assert.True(host.RunUntil(() => Time.Now >= until, 5 * 3600));

        AppOpenAd.ShowAd();

        Assert.Equal(shows, AdsHost.Network.ShowingAd?.Ad == held);
        // The preload is the first request; an expired ad is destroyed and adds a second.
        Assert.Equal(shows ? 1 : 2, AdsHost.Network.LoadRequests(AdFormat.AppOpen));
        Assert.Equal(!shows, held.IsDestroyed);
    }

    [Fact]
    public void Closing_the_shown_ad_requests_the_next_whose_expiry_counts_from_its_own_load()
    {
        using var host = AdsHost.Initialized();
        var first = AppOpenAd.HeldAd!;
        var firstExpiry = AppOpenAd.ExpireTime;
        // These 10 s separate the two loads, so an expiry carried over from the first ad would
        // fail the difference check below.
        host.RunFor(10f);

        AppOpenAd.ShowAd();
        host.RunUntilClosed();
        host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, AdsHost.Network.LoadRequests(AdFormat.AppOpen));
        Assert.True(host.RunUntil(() => AppOpenAd.HeldAd != null, 5f));

        Assert.NotSame(first, AppOpenAd.HeldAd);
        Assert.True(AppOpenAd.ExpireTime - firstExpiry >= TimeSpan.FromSeconds(10));
        Assert.InRange(AppOpenAd.ExpireTime - Time.Now, AppOpenAd.Lifetime - TimeSpan.FromSeconds(1), AppOpenAd.Lifetime);
    }
}
