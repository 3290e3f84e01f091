using System.Buffers;
using System.Globalization;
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
    private readonly FileWriter _writer;
    private readonly Action<Exception> _saveFailed;
    private bool _lastFailed;
    private PrefsFile _data = new();
    private bool _dirty;
    private bool _unreadable;

    /// <summary>
    /// Problems with the file go to the callbacks (the runtime's log): storage sits below the core. Saves
    /// go through <paramref name="writer"/> (the runtime's, in order with its other files), else are written at once.
    /// </summary>
    public PreferenceStore(string? dataFolder, Action<string>? warn = null, Action<string>? error = null, FileWriter? writer = null)
    {
        _warn = warn ?? (static _ => { });
        _error = error ?? (static _ => { });
        _writer = writer ?? new FileWriter();
        _saveFailed = ex =>
        {
            _dirty = true; // not on the disk: the next save tries again
            _lastFailed = true;
            _error($"Preferences could not be saved: {ex.Message}");
        };
        if (dataFolder != null)
        {
            _path = Path.Combine(dataFolder, "prefs.json");
            Target = new AtomicFileTarget(_path);
        }

        Load();
    }

    public string? FilePath => _path;

    /// <summary>The file's target on the writer: a delete can be made to wait on its last write having worked.</summary>
    public AtomicFileTarget? Target { get; }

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

    /// <summary>
    /// Writes the store atomically when it changed since the last save, through the writer. False when
    /// the write failed (known at once only where the writer runs inline): the changes stay in the store
    /// and go with the next save that works, which a write that fails later also brings about.
    /// </summary>
    public bool Save()
    {
        if (!_dirty || _path == null || _unreadable)
        {
            return true;
        }

        _dirty = false;
        _lastFailed = false;
        _writer.Write(Target!, _data.ToJson(), _saveFailed); // a store with a path has a target
        return !_lastFailed; // set at once where the writer runs inline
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

        /// <summary>The file's bytes, as the serialiser writes them with the kept files' options (indented, named non-finite floats).</summary>
        public byte[] ToJson()
        {
            var buffer = new ArrayBufferWriter<byte>(256);
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteStartObject("ints");
                foreach (var (key, value) in ints)
                {
                    w.WriteNumber(key, value);
                }

                w.WriteEndObject();
                w.WriteStartObject("floats");
                foreach (var (key, value) in floats)
                {
                    w.WritePropertyName(key);
                    JsonFile.WriteSingle(w, value);
                }

                w.WriteEndObject();
                w.WriteStartObject("strings");
                foreach (var (key, value) in strings)
                {
                    w.WriteString(key, value);
                }

                w.WriteEndObject();
                w.WriteEndObject();
            }

            return buffer.WrittenSpan.ToArray();
        }

        /// <summary>Reads the file with the reader alone (see <see cref="JsonRead"/>): the store is read before the first frame.</summary>
        public static PrefsFile Parse(string text)
        {
            var reader = JsonRead.Open(text);
            if (!JsonRead.Begin(ref reader))
            {
                throw new JsonException("empty document");
            }

            JsonRead.StartObject(reader);
            var file = new PrefsFile();
            while (JsonRead.Member(ref reader, out var name))
            {
                switch (name)
                {
                    case "ints":
                        ReadMap(ref reader, file.ints, static (ref Utf8JsonReader r) =>
                            r.TokenType == JsonTokenType.Number && r.TryGetInt32(out var v) ? v : throw JsonRead.Wrong(r, "an int"));
                        break;
                    case "floats":
                        ReadMap(ref reader, file.floats, static (ref Utf8JsonReader r) => JsonRead.Single(r));
                        break;
                    case "strings":
                        ReadMap(ref reader, file.strings, static (ref Utf8JsonReader r) => JsonRead.String(r)!);
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }

            JsonRead.End(ref reader);
            return file;
        }

        private delegate T ReadValue<out T>(ref Utf8JsonReader reader);

        private static void ReadMap<T>(ref Utf8JsonReader reader, Dictionary<string, T> into, ReadValue<T> value)
        {
            if (JsonRead.IsNull(reader))
            {
                return; // as absent
            }

            JsonRead.StartObject(reader);
            while (JsonRead.Member(ref reader, out var key))
            {
                into[key] = value(ref reader);
            }
        }
    }
}
