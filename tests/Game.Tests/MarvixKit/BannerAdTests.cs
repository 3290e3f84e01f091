/*
 * Checks how the banner view is made, loaded, hidden, shown and destroyed through the manager's
 * static calls. BannerAd keeps the current view in a static, and the network lists the live ones,
 * so the tests compare the two.
 */
using Engine.Platform.Ads;

using MARVIX.Ads;

namespace Game.Tests.MarvixKit;

public sealed class BannerAdTests
{
    [Fact]
    public void Showing_with_no_view_makes_a_standard_banner_at_the_top_loads_it_hides_it_then_shows_it()
    {
        using var host = AdsHost.Start();

        // Nothing has been preloaded on this host, so the show itself must create the view.
        AdsManager.ShowBannerAd();
        var view = BannerAd.BannerView!;
        var lines = host.Logs.Select(l => l.Message).ToList();

        Assert.True(lines.IndexOf("<color=#66FFFA>Creating banner view of price AllPrice</color>") < lines.IndexOf("<color=#B5B2B2>Loading banner ad.</color>"));
        Assert.Equal(AdPosition.Top, view.Position);
        Assert.Equal(AdSize.Banner, view.Size);
        // Being visible only means that a show was asked for. The load has not answered yet, and
        // the banner reaches the screen once it has.
        Assert.True(view.IsVisible);
        Assert.False(view.IsLoaded);
        Assert.True(host.RunUntil(() => view.IsOnScreen, 5f));
        Assert.True(host.HasLog("Banner view loaded an ad with response : "));
    }

    [Fact]
    public void The_preloaded_banner_is_hidden_until_shown_and_a_destroyed_one_is_made_anew()
    {
        using var host = AdsHost.Initialized();
        var network = AdsHost.Network;
        var preloaded = BannerAd.BannerView!;
        Assert.True(preloaded.IsLoaded);
        Assert.False(preloaded.IsVisible);

        AdsManager.ShowBannerAd();
        Assert.True(preloaded.IsOnScreen);
        AdsManager.DestroyBannerAd();
        // The second destroy finds no view and does nothing, which is why the log line is counted
        // once.
        AdsManager.DestroyBannerAd();
        Assert.True(preloaded.IsDestroyed);
        Assert.Null(BannerAd.BannerView);
        Assert.Empty(network.Banners);
        Assert.Equal(1, host.Lines("Destroying banner ad."));

        AdsManager.ShowBannerAd();
        // The new view starts its own load and needs this time before it can be on screen.
        host.RunFor(2f);

        var fresh = BannerAd.BannerView!;
        Assert.NotSame(preloaded, fresh);
        Assert.True(fresh.IsOnScreen);
        Assert.Same(fresh, network.Banners.Single());
    }

    [Fact]
    public void With_banners_off_the_manager_neither_shows_nor_destroys_one()
    {
        using var host = AdsHost.Initialized(m => m.enableBannerAds = false);
        // The preload makes a view even with banners off; the switch stops the manager's show and
        // destroy calls, so the view stays hidden and alive.
        var preloaded = BannerAd.BannerView!;

        AdsManager.ShowBannerAd();
        AdsManager.DestroyBannerAd();
        AdsManager.ShowBannerAdMedium();

        Assert.False(preloaded.IsVisible);
        Assert.False(preloaded.IsDestroyed);
        Assert.Null(BannerAd.BannerViewMedium);
    }
}
