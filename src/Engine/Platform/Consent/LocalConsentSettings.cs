using Engine.Platform.Ads;

namespace Engine.Platform.Consent;

/// <summary>
/// How the local consent platform behaves. Read from "local_consent.json" in the data folder when
/// that file exists; tests set the values directly.
/// </summary>
public sealed class LocalConsentSettings : ICheckedSettings
{
    public const string FileName = "local_consent.json";

    /// <summary>Off: consent is not required here and the form never shows.</summary>
    public bool FormRequired { get; set; }

    /// <summary>Every consent update fails.</summary>
    public bool FailUpdate { get; set; }

    /// <summary>Seconds an update takes.</summary>
    public float UpdateSeconds { get; set; } = 0.3f;

    List<string> ICheckedSettings.Clamp()
    {
        var changed = new List<string>();
        UpdateSeconds = StandIns.Seconds(UpdateSeconds, new LocalConsentSettings().UpdateSeconds, LocalAdNetworkSettings.MaxSeconds, nameof(UpdateSeconds), changed);
        return changed;
    }

    public static LocalConsentSettings Load(string dataFolder) =>
        StandIns.LoadSettings<LocalConsentSettings>(dataFolder, FileName, "The local consent settings");
}
