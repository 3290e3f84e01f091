namespace Engine.Platform.Ads;

/// <summary>
/// How the local ad network behaves. Read from "local_ad_network.json" in the data folder when that
/// file exists (a tester drops it there to provoke failures); tests set the values directly.
/// </summary>
public sealed class LocalAdNetworkSettings
{
    public const string FileName = "local_ad_network.json";

    /// <summary>Seconds from Initialize to its completion.</summary>
    public float InitializeSeconds { get; set; } = 0.5f;

    /// <summary>Seconds from a load request to its result.</summary>
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>Every load fails with "no fill".</summary>
    public bool FailLoads { get; set; }

    /// <summary>Countdown of an app-open ad or an interstitial before it may close.</summary>
    public float FullScreenSeconds { get; set; } = 3f;

    /// <summary>Countdown of a rewarded ad before it earns its reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>Close full-screen ads by themselves once they may; null: only in the headless host.</summary>
    public bool? AutoClose { get; set; }

    /// <summary>Seconds an automatically closed ad stays after its countdown.</summary>
    public float AutoCloseDelay { get; set; } = 0.5f;

    /// <summary>The settings file of a data folder, or the defaults when it is absent or unreadable.</summary>
    public static LocalAdNetworkSettings Load(string dataFolder) =>
        StandIns.LoadSettings<LocalAdNetworkSettings>(dataFolder, FileName, "The local ad network's settings");
}
