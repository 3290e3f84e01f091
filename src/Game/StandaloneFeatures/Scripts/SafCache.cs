using System.Text.Json;

using Engine.Core;
using Engine.Storage;

namespace StandaloneFeatrues;

/// <summary>
/// The features' cache files: each record whole, as JSON, written atomically. A file that is absent
/// reads as nothing; one that is damaged or too large reads as nothing too, with a warning.
/// </summary>
internal static class SafCache
{
    /// <summary>A cache holds one record and at most one capped picture (as Base64).</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    public static T? Read<T>(string path)
        where T : class
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return null;
        }

        if (JsonFile.TryRead<T>(path, out var record, out var error, maxBytes: MaxFileBytes))
        {
            return record;
        }

        Log.Warning($"The cache {Path.GetFileName(path)} is damaged ({error}); it is ignored.");
        return null;
    }

    /// <summary>Writes the record; a failure is logged and raised again to the caller.</summary>
    public static void Write<T>(string path, T record)
    {
        Log.Info("saving GameData");
        try
        {
            JsonFile.Write(path, record);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or JsonException)
        {
            Log.Error(ex.Message);
            throw;
        }

        Log.Info("Gamedata Saved");
    }
}
