using System.Globalization;
using System.Text.Json;

using Engine.Core;

namespace Engine.Platform.RemoteConfig;

/// <summary>The configuration of the last fetch: keys to values, read by key with a default.</summary>
public sealed class RuntimeConfig
{
    private readonly Dictionary<string, JsonElement> _values;

    internal RuntimeConfig(Dictionary<string, JsonElement> values) => _values = values;

    public static RuntimeConfig Empty { get; } = new(new Dictionary<string, JsonElement>(StringComparer.Ordinal));

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>A JSON boolean, or the text "true" or "false" in any case; otherwise the default, with a warning.</summary>
    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        switch (v.ValueKind)
        {
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            case JsonValueKind.String when bool.TryParse(v.GetString(), out var b):
                return b;
            default:
                Log.Warning($"The remote setting {key} is {Shorten(v.GetRawText())}, not true or false; {(defaultValue ? "true" : "false")} is used.");
                return defaultValue;
        }
    }

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";

    /// <summary>A JSON string, or the text of any other plain value; otherwise the default.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? defaultValue,
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
            _ => defaultValue,
        };
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        return v.ValueKind switch
        {
            JsonValueKind.Number when v.TryGetSingle(out var f) && float.IsFinite(f) => f,
            JsonValueKind.String when float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) => f,
            _ => defaultValue,
        };
    }
}
