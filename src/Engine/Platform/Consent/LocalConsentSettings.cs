using System.Text.Json;

using Engine.Core;
using Engine.Storage;

namespace Engine.Platform.Consent;

/// <summary>
/// How the local consent platform behaves. Read from "local_consent.json" in the data folder when
/// that file exists; tests set the values directly.
/// </summary>
public sealed class LocalConsentSettings
{
    public const string FileName = "local_consent.json";

    private static readonly JsonSerializerOptions ReadOptions = new(JsonFile.Options) { PropertyNameCaseInsensitive = true };

    /// <summary>Off: consent is not required here and the form never shows.</summary>
    public bool FormRequired { get; set; }

    /// <summary>Every consent update fails.</summary>
    public bool FailUpdate { get; set; }

    /// <summary>Seconds an update takes.</summary>
    public float UpdateSeconds { get; set; } = 0.3f;

    public static LocalConsentSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return new LocalConsentSettings();
        }

        if (JsonFile.TryRead<LocalConsentSettings>(path, out var settings, out var error, ReadOptions))
        {
            return settings!; // TryRead returns true only with a value
        }

        Log.Warning($"The local consent settings could not be read ({error}); defaults are used.");
        return new LocalConsentSettings();
    }
}
