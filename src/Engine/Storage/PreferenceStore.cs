using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>
/// The key-value preference store, kept as "prefs.json" in the data folder:
/// {"ints":{…},"floats":{…},"strings":{…}}. A key holds one type at a time.
/// </summary>
public sealed class PreferenceStore
{
    private readonly string? _path;
    private readonly Action<string> _warn;
    private readonly Action<string> _error;
    private PrefsFile _data = new();
    private bool _dirty;
    private bool _unreadable;

    /// <summary>Problems with the file go to the callbacks (the runtime's log): storage sits below the core.</summary>
    public PreferenceStore(string? dataFolder, Action<string>? warn = null, Action<string>? error = null)
    {
        _warn = warn ?? (static _ => { });
        _error = error ?? (static _ => { });
        if (dataFolder != null)
        {
            _path = Path.Combine(dataFolder, "prefs.json");
        }

        Load();
    }

    public string? FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) => _data.ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _data.floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _data.strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Remove(key);
        _data.ints[key] = value;
        _dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        Remove(key);
        _data.floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Remove(key);
        _data.strings[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => _data.ints.ContainsKey(key) || _data.floats.ContainsKey(key) || _data.strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Remove(key))
        {
            _dirty = true;
        }
    }

    public void DeleteAll()
    {
        _data = new PrefsFile();
        _dirty = true;
    }

    /// <summary>Writes the store atomically when it changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty || _path == null || _unreadable)
        {
            return;
        }

        try
        {
            JsonFile.Write(_path, _data);
            _dirty = false;
        }
        catch (IOException ex)
        {
            _error($"Preferences could not be saved: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            _error($"Preferences could not be saved: {ex.Message}");
        }
    }

    private bool Remove(string key) => _data.ints.Remove(key) | _data.floats.Remove(key) | _data.strings.Remove(key);

    private void Load()
    {
        if (_path == null)
        {
            return;
        }

        switch (DataFile.TryReadText(_path, out var text, out var problem))
        {
            case DataFileRead.Absent:
                return;
            case DataFileRead.Unreadable:
                // The file may hold the player's coins: never write over what could not be read.
                _unreadable = true;
                _error($"The preference file could not be read ({problem}); defaults are used for this run and the file is left as it is.");
                return;
            case DataFileRead.Refused:
                MoveAside(problem);
                return;
        }

        try
        {
            _data = PrefsFile.Parse(text);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException)
        {
            MoveAside(ex.Message);
        }
    }

    /// <summary>A damaged file is kept for a look later, under a name no other copy has.</summary>
    private void MoveAside(string? problem)
    {
        var path = _path!; // only called once a path was read
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".corrupt-" + stamp;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        var moved = false;
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: false);
            }

            moved = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }

        _warn(moved
            ? $"The preference file was unreadable ({problem}); it was moved to {Path.GetFileName(aside)} and defaults are used."
            : $"The preference file was unreadable ({problem}) and could not be moved aside; defaults are used.");
        _data = new PrefsFile();
    }

    private sealed class PrefsFile
    {
        [JsonPropertyName("ints")]
        public Dictionary<string, int> ints { get; set; } = new();

        [JsonPropertyName("floats")]
        public Dictionary<string, float> floats { get; set; } = new();

        [JsonPropertyName("strings")]
        public Dictionary<string, string> strings { get; set; } = new();

        /// <summary>
        /// Reads the file as the serialiser would (unknown members skipped, comments and trailing commas
        /// allowed, a value of the wrong type refused), with the reader alone: the store is read before
        /// the first frame, and the serialiser's first use cost most of that wait.
        /// </summary>
        public static PrefsFile Parse(string text)
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (!reader.Read() || reader.TokenType == JsonTokenType.Null)
            {
                throw new JsonException("empty document");
            }

            Expect(ref reader, JsonTokenType.StartObject);
            var file = new PrefsFile();
            while (Next(ref reader) == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                Next(ref reader);
                switch (name)
                {
                    case "ints":
                        ReadMap(ref reader, file.ints, static (ref Utf8JsonReader r) =>
                            r.TokenType == JsonTokenType.Number && r.TryGetInt32(out var v) ? v : throw Wrong(r, "an int"));
                        break;
                    case "floats":
                        ReadMap(ref reader, file.floats, static (ref Utf8JsonReader r) => Single(ref r));
                        break;
                    case "strings":
                        ReadMap(ref reader, file.strings, static (ref Utf8JsonReader r) =>
                            r.TokenType is JsonTokenType.String or JsonTokenType.Null ? r.GetString()! : throw Wrong(r, "a string"));
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }

            if (reader.Read())
            {
                throw new JsonException("content after the document");
            }

            return file;
        }

        private delegate T ReadValue<out T>(ref Utf8JsonReader reader);

        private static void ReadMap<T>(ref Utf8JsonReader reader, Dictionary<string, T> into, ReadValue<T> value)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return; // as absent
            }

            Expect(ref reader, JsonTokenType.StartObject);
            while (Next(ref reader) == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                Next(ref reader);
                into[key] = value(ref reader);
            }
        }

        private static float Single(ref Utf8JsonReader r)
        {
            if (r.TokenType == JsonTokenType.Number && r.TryGetSingle(out var v))
            {
                return v;
            }

            return r.TokenType == JsonTokenType.String ? r.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => throw Wrong(r, "a float"),
            } : throw Wrong(r, "a float");
        }

        private static JsonTokenType Next(ref Utf8JsonReader reader) =>
            reader.Read() ? reader.TokenType : throw new JsonException("the document ends early");

        private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
        {
            if (reader.TokenType != type)
            {
                throw Wrong(reader, type == JsonTokenType.StartObject ? "an object" : type.ToString());
            }
        }

        private static JsonException Wrong(in Utf8JsonReader reader, string wanted) =>
            new($"{reader.TokenType} where {wanted} was expected (byte {reader.TokenStartIndex})");
    }
}
