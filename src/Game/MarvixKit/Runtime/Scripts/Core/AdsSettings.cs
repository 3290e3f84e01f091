/*
 * Turns the JSON settings file into ad unit ids, grouped by platform, then ad kind, then price
 * floor. LoadUnitIds calls LoadInstance, which hands Parse to JsonFile.TryRead; Parse, Ids and
 * Floors each read one nesting level and pass a single reader down by reference. Nothing is cached
 * here, so each load reads the file again and a caller that asks often should keep the result, as
 * RewardedAdObject does.
 */
using System.Text.Json;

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
        if (JsonFile.TryRead(path, Parse, out var settings, out var error))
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
        // Two gaps end in the same empty ids: settings that did not load, and a kind written as
        // null. For example, {"appIdAndroid":{"rewardedAd":null}} makes kind(ids) null, so the
        // caller gets a new AdFloors whose allPrices is "".
        return (ids != null ? kind(ids) : null) ?? new AdFloors();
    }

    /// <summary>Reads the file with the reader alone (see <see cref="JsonRead"/>): the lobby reads it at start.</summary>
    internal static AdsSettings? Parse(string text)
    {
        var r = JsonRead.Open(text);
        if (!JsonRead.Begin(ref r))
        {
            return null;
        }

        JsonRead.StartObject(r);
        var settings = new AdsSettings();
        while (JsonRead.Member(ref r, out var name))
        {
            switch (name)
            {
                case "appIdAndroid":
                    // An explicit null in the file replaces the default object, while an absent
                    // member keeps it; LoadUnitIds copes with both.
                    settings.appIdAndroid = Ids(ref r)!;
                    break;
                case "appIdIOS":
                    settings.appIdIOS = Ids(ref r)!;
                    break;
                default:
                    // Skip passes over a whole nested object or array, so an unknown member's
                    // inner names are not taken for members of this level.
                    r.Skip();
                    break;
            }
        }

        JsonRead.End(ref r);
        return settings;
    }

    /// <summary>
    /// The reader is a struct, so it comes by ref: the caller must resume after this object, not at
    /// its start.
    /// </summary>
    private static AdIds? Ids(ref Utf8JsonReader r)
    {
        if (JsonRead.IsNull(r))
        {
            return null;
        }

        JsonRead.StartObject(r);
        var ids = new AdIds();
        while (JsonRead.Member(ref r, out var name))
        {
            switch (name)
            {
                case "bannerAd":
                    ids.bannerAd = Floors(ref r)!;
                    break;
                case "interstitialAd":
                    ids.interstitialAd = Floors(ref r)!;
                    break;
                case "rewardedAd":
                    ids.rewardedAd = Floors(ref r)!;
                    break;
                case "rewardedInterstitialAd":
                    ids.rewardedInterstitialAd = Floors(ref r)!;
                    break;
                case "appOpenAd":
                    ids.appOpenAd = Floors(ref r)!;
                    break;
                case "nativeAd":
                    ids.nativeAd = Floors(ref r)!;
                    break;
                default:
                    r.Skip();
                    break;
            }
        }

        return ids;
    }

    private static AdFloors? Floors(ref Utf8JsonReader r)
    {
        if (JsonRead.IsNull(r))
        {
            return null;
        }

        JsonRead.StartObject(r);
        var floors = new AdFloors();
        while (JsonRead.Member(ref r, out var name))
        {
            if (name == "allPrices")
            {
                // May store null despite the field's type; AdFloors.GetId turns that into "".
                floors.allPrices = JsonRead.String(r)!;
            }
            else
            {
                r.Skip();
            }
        }

        return floors;
    }
}
