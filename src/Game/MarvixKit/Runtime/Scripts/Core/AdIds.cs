namespace MARVIX.Core;

/// <summary>The ad unit ids of one platform, per ad kind.</summary>
public sealed class AdIds
{
    public AdFloors bannerAd = new();
    public AdFloors interstitialAd = new();
    public AdFloors rewardedAd = new();
    public AdFloors rewardedInterstitialAd = new();
    public AdFloors appOpenAd = new();
    public AdFloors nativeAd = new();
}
