using Engine.Core;
using Engine.Storage;

namespace MARVIX.Core;

/// <summary>The ad unit ids, from "settings/MARVIX_AdsSettings.json" in the app's assets.</summary>
public sealed class AdsSettings
{
    public const string ResourceName = "MARVIX_AdsSettings";

    public AdIds appIdAndroid = new();
    public AdIds appIdIOS = new();

    public static string ResourcePath => Path.Combine(EngineRuntime.Require().Options.AssetsFolder, "settings", ResourceName + ".json");

    /// <summary>The settings, or null (with an error line) when the file is missing or unreadable.</summary>
    public static AdsSettings? LoadInstance()
    {
        var path = ResourcePath;
        if (JsonFile.TryRead<AdsSettings>(path, out var settings, out var error))
        {
            return settings;
        }

        Log.Error($"The ads settings {ResourceName} could not be read ({error}); no ads are requested.");
        return null;
    }

    /// <summary>One kind's Android unit ids; empty ids when the settings are missing.</summary>
    public static AdFloors LoadUnitIds(Func<AdIds, AdFloors?> kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var ids = LoadInstance()?.appIdAndroid;
        return (ids != null ? kind(ids) : null) ?? new AdFloors();
    }
}
