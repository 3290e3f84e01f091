using System.Text.Json;

using Engine.Core;
using Engine.Storage;

namespace Engine.Platform.Ads;

/// <summary>What the platform stand-ins share: settings from an optional file.</summary>
internal static class StandIns
{
    private static readonly JsonSerializerOptions ReadOptions = new(JsonFile.Options) { PropertyNameCaseInsensitive = true };

    /// <summary>Settings from a file of the data folder; the defaults when it is absent, and with a warning when unreadable.</summary>
    public static T LoadSettings<T>(string dataFolder, string fileName, string what)
        where T : class, new()
    {
        var path = Path.Combine(dataFolder, fileName);
        if (!File.Exists(path))
        {
            return new T();
        }

        if (JsonFile.TryRead<T>(path, out var settings, out var error, ReadOptions))
        {
            return settings!; // TryRead returns true only with a value
        }

        Log.Warning($"{what} could not be read ({error}); defaults are used.");
        return new T();
    }
}
