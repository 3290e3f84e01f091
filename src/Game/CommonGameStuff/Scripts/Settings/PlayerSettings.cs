using System.Text.Json;

using Engine.Core;
using Engine.Storage;

namespace ZOLLAN_KIT;

/// <summary>
/// Typed settings files: <c>&lt;data&gt;/&lt;key&gt;.settings</c>, one JSON object whose members are the
/// record's fields in declared order, written without whitespace.
/// </summary>
public static class PlayerSettings
{
    public const string Extension = ".settings";

    /// <summary>Fields by their own names, no whitespace; members absent from a file keep their defaults.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    public static string PathOf(string key) => Path.Combine(EngineRuntime.Require().Options.DataFolder, key + Extension);

    public static bool HasKey(string key) => File.Exists(PathOf(key));

    /// <summary>
    /// The stored record, or the type's default when there is no file. A file that does not read as the
    /// record (damaged, cut short, not JSON) also gives the default, with a warning, so that its owner
    /// writes a good one in its place.
    /// </summary>
    public static T? Load<T>(string key)
    {
        var path = PathOf(key);
        switch (DataFile.TryReadText(path, out var text, out var problem))
        {
            case DataFileRead.Absent:
                return default;
            case DataFileRead.Read:
                break;
            default:
                Log.Warning($"The settings file {Path.GetFileName(path)} could not be read ({problem}); defaults are used.");
                return default;
        }

        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Json);
            if (value == null)
            {
                Log.Warning($"The settings file {Path.GetFileName(path)} holds no record; defaults are used.");
            }

            return value;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException)
        {
            Log.Warning($"The settings file {Path.GetFileName(path)} could not be read ({ex.Message}); defaults are used.");
            return default;
        }
    }

    /// <summary>
    /// Writes the record as the whole file, atomically: a crash leaves the old file or the new one. A write
    /// that fails (a read-only folder, a full disk) is logged and play goes on with the record in memory.
    /// </summary>
    public static bool Save<T>(string key, T record)
    {
        var path = PathOf(key);
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(record, Json));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings file {Path.GetFileName(path)} could not be saved: {ex.Message}");
            return false;
        }
    }
}
