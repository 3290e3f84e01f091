namespace Engine.Platform.Ads;

/// <summary>The kinds of ad the local network serves.</summary>
public enum AdFormat
{
    AppOpen,
    Interstitial,
    Rewarded,
    Banner,
    Native,
}
