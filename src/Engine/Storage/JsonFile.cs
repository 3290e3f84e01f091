using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>JSON for every file the game keeps: invariant, fields included, written atomically.</summary>
public static class JsonFile
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string Serialize<T>(T value, JsonSerializerOptions? options = null) =>
        JsonSerializer.Serialize(value, options ?? Options);

    public static T? Deserialize<T>(string json, JsonSerializerOptions? options = null) =>
        JsonSerializer.Deserialize<T>(json, options ?? Options);

    /// <summary>A float as the kept files' options write it: a number, or "NaN", "Infinity", "-Infinity" (named literals).</summary>
    public static void WriteSingle(Utf8JsonWriter writer, float value)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0f ? "Infinity" : "-Infinity");
        }
    }

    public static void Write<T>(string path, T value, JsonSerializerOptions? options = null) =>
        AtomicFile.WriteAllText(path, Serialize(value, options));

    /// <summary>
    /// Reads a kept file (a regular file of at most <paramref name="maxBytes"/>); false when it is absent
    /// ("absent" in <paramref name="error"/>), refused, unreadable or not valid JSON of the type.
    /// </summary>
    public static bool TryRead<T>(string path, out T? value, out string? error, JsonSerializerOptions? options = null, int maxBytes = DataFile.MaxReadBytes) =>
        TryRead(path, text => Deserialize<T>(text, options), out value, out error, maxBytes);

    /// <summary>As above, with the file's text read by <paramref name="parse"/> (which throws on JSON it refuses, as the serialiser does).</summary>
    public static bool TryRead<T>(string path, Func<string, T?> parse, out T? value, out string? error, int maxBytes = DataFile.MaxReadBytes)
    {
        ArgumentNullException.ThrowIfNull(parse);
        value = default;
        if (DataFile.TryReadText(path, out var text, out error, maxBytes) != DataFileRead.Read)
        {
            return false;
        }

        try
        {
            value = parse(text);
            if (value == null)
            {
                error = "empty";
                return false;
            }

            return true;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
        }
        catch (NotSupportedException ex)
        {
            error = ex.Message;
        }
        catch (InvalidOperationException ex)
        {
            error = ex.Message;
        }

        return false;
    }
}
