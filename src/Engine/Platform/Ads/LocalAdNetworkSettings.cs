namespace Engine.Platform.Ads;

/// <summary>
/// How the local ad network behaves. Read from "local_ad_network.json" in the data folder when that
/// file exists (a tester drops it there to provoke failures); tests set the values directly.
/// </summary>
public sealed class LocalAdNetworkSettings : ICheckedSettings
{
    public const string FileName = "local_ad_network.json";

    /// <summary>The longest any timing from the file may be: an ad whose countdown never ends cannot be closed.</summary>
    public const float MaxSeconds = 60f;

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

    List<string> ICheckedSettings.Clamp()
    {
        var defaults = new LocalAdNetworkSettings();
        var changed = new List<string>();
        InitializeSeconds = StandIns.Seconds(InitializeSeconds, defaults.InitializeSeconds, MaxSeconds, nameof(InitializeSeconds), changed);
        LoadSeconds = StandIns.Seconds(LoadSeconds, defaults.LoadSeconds, MaxSeconds, nameof(LoadSeconds), changed);
        FullScreenSeconds = StandIns.Seconds(FullScreenSeconds, defaults.FullScreenSeconds, MaxSeconds, nameof(FullScreenSeconds), changed);
        RewardedSeconds = StandIns.Seconds(RewardedSeconds, defaults.RewardedSeconds, MaxSeconds, nameof(RewardedSeconds), changed);
        AutoCloseDelay = StandIns.Seconds(AutoCloseDelay, defaults.AutoCloseDelay, MaxSeconds, nameof(AutoCloseDelay), changed);
        return changed;
    }

    /// <summary>The settings file of a data folder, or the defaults when it is absent or unreadable.</summary>
    public static LocalAdNetworkSettings Load(string dataFolder) =>
        StandIns.LoadSettings<LocalAdNetworkSettings>(dataFolder, FileName, "The local ad network's settings");
}
