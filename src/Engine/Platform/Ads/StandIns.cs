using System.Text.Json;

using Engine.Core;
using Engine.Storage;

namespace Engine.Platform.Ads;

/// <summary>What the platform stand-ins share: settings from an optional file.</summary>
internal static class StandIns
{
    private static readonly JsonSerializerOptions ReadOptions = new(JsonFile.Options) { PropertyNameCaseInsensitive = true };

    /// <summary>A timing from a file: a bad number gives the default, the rest is held within 0 and the most.</summary>
    public static float Seconds(float value, float defaultValue, float most, string name, List<string> changed)
    {
        var good = float.IsFinite(value) ? Math.Clamp(value, 0f, most) : defaultValue;
        if (!good.Equals(value))
        {
            changed.Add(name);
        }

        return good;
    }

    /// <summary>Settings from a file of the data folder; the defaults when it is absent, and with a warning when unreadable or out of range.</summary>
    public static T LoadSettings<T>(string dataFolder, string fileName, string what)
        where T : class, new()
    {
        var path = Path.Combine(dataFolder, fileName);
        if (JsonFile.TryRead<T>(path, out var settings, out var error, ReadOptions))
        {
            if (settings is ICheckedSettings checkedSettings && checkedSettings.Clamp() is { Count: > 0 } changed)
            {
                Log.Warning($"{what} held values out of range ({string.Join(", ", changed)}); they were brought into range.");
            }

            return settings!; // TryRead returns true only with a value
        }

        if (error != "absent")
        {
            Log.Warning($"{what} could not be read ({error}); defaults are used.");
        }

        return new T();
    }
}
