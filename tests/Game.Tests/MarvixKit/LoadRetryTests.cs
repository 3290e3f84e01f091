/*
 * Takes four ad formats through two failed preloads and one good one to pin when each retry is
 * sent. The network's failure rule reads a local flag, and the host is run to just short of each
 * expected retry and then past it, with the request count compared at each stop.
 */
using Engine.Platform.Ads;

using MARVIX.Ads;

namespace Game.Tests.MarvixKit;

public sealed class LoadRetryTests
{
    [Theory]
    [InlineData(AdFormat.AppOpen)]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Banner)]
    public void A_failed_preload_is_retried_after_a_back_off_instead_of_never(AdFormat format)
    {
        var failing = true;
        using var host = AdsHost.Initialized(network: n => n.FailLoadWhen = (f, _) => f == format && failing);
        Assert.False(Ready(format));
        var network = AdsHost.Network;
        var requests = network.LoadRequests(format);

        host.RunFor(LoadBackoff.FirstSeconds - 1f);
        Assert.Equal(requests, network.LoadRequests(format));
        host.RunFor(1f + network.Settings.LoadSeconds);
        var retried = network.LoadRequests(format);
        // Counts are multiples of the first batch, so the test holds however many ads a format
        // preloads: 3 requests at first mean 6 here and 9 at the end.
        Assert.Equal(2 * requests, retried);
        // The failure rule captured this variable, so clearing it lets the third batch load; the
        // second has already failed.
        failing = false;
        // The second wait is twice the first: nothing may be sent up to one second before it ends.
        host.RunFor((2 * LoadBackoff.FirstSeconds) - 1f);
        Assert.Equal(retried, network.LoadRequests(format));
        host.RunFor(2f + network.Settings.LoadSeconds);

        Assert.True(Ready(format));
        Assert.Equal(3 * requests, network.LoadRequests(format));
    }

    private static bool Ready(AdFormat format) => format switch
    {
        AdFormat.AppOpen => AppOpenAd.HeldAd != null,
        AdFormat.Interstitial => InterstitialAd.IsADLoaded(),
        AdFormat.Rewarded => RewardedAd.RewardsAdObjects.TrueForAll(e => e.CanShow),
        _ => BannerAd.BannerView?.IsLoaded == true,
    };
}
