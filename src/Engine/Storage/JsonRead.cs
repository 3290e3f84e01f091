using System.Text;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Reading a kept file with the JSON reader alone, as the serialiser would read it with the kept files'
/// options (comments skipped, trailing commas allowed, unknown members skipped, a value of the wrong
/// type refused with a <see cref="JsonException"/>). For the files read at start-up: the serialiser's
/// first use costs tens of milliseconds and megabytes there.
/// </summary>
public static class JsonRead
{
    public static Utf8JsonReader Open(string text) => new(Encoding.UTF8.GetBytes(text), new JsonReaderOptions
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });

    /// <summary>Reads the document's first token; false when the document is null.</summary>
    public static bool Begin(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new JsonException("empty document");
        }

        return reader.TokenType != JsonTokenType.Null;
    }

    /// <summary>After the document's last token: refuses anything more.</summary>
    public static void End(ref Utf8JsonReader reader)
    {
        if (reader.Read())
        {
            throw new JsonException("content after the document");
        }
    }

    /// <summary>True when the current value is null (the member is kept null, as the serialiser keeps it).</summary>
    public static bool IsNull(in Utf8JsonReader reader) => reader.TokenType == JsonTokenType.Null;

    /// <summary>The current value must start an object.</summary>
    public static void StartObject(in Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw Wrong(reader, "an object");
        }
    }

    /// <summary>The object's next member, with the reader on its value; false at the object's end.</summary>
    public static bool Member(ref Utf8JsonReader reader, out string name)
    {
        if (Next(ref reader) != JsonTokenType.PropertyName)
        {
            name = "";
            return false;
        }

        name = reader.GetString()!;
        Next(ref reader);
        return true;
    }

    /// <summary>The current value as a string, null included.</summary>
    public static string? String(in Utf8JsonReader reader) =>
        reader.TokenType is JsonTokenType.String or JsonTokenType.Null ? reader.GetString() : throw Wrong(reader, "a string");

    /// <summary>The current value as a float: a number, or a named literal ("NaN", "Infinity", "-Infinity").</summary>
    public static float Single(in Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var v))
        {
            return v;
        }

        return reader.TokenType == JsonTokenType.String ? reader.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => throw Wrong(reader, "a float"),
        } : throw Wrong(reader, "a float");
    }

    public static JsonException Wrong(in Utf8JsonReader reader, string wanted) =>
        new($"{reader.TokenType} where {wanted} was expected (byte {reader.TokenStartIndex})");

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("the document ends early");
}
