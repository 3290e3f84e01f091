using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace ZOLLAN_KIT;

/// <summary>
/// The saved-match file's encoding: typed JSON of one game's record class. The record and card classes
/// are named in code; the file's card tags are only matched against them, never used to find a type.
/// References are preserved, so a card reached twice is written once and read back as one object.
/// </summary>
public sealed partial class SavedMatchCodec
{
    public const int FormatVersion = 1;
    private const string KindProperty = "kind";
    private const string VersionProperty = "version";
    private const string RecordProperty = "record";

    private readonly Type _recordType;
    private readonly JsonSerializerOptions _options;

    // Writing keeps one reference map for every save, emptied as a save starts, and shared by the walk and
    // every serialiser call within the save; reading uses the standard one.
    private readonly JsonSerializerOptions _writeOptions;
    private readonly WrittenReferences _references = new();

    // A match saves after every card: one buffer and one writer serve every save.
    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private Utf8JsonWriter? _writer;

    public SavedMatchCodec(Type recordType, IEnumerable<Type> cardTypes)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        ArgumentNullException.ThrowIfNull(cardTypes);
        if (!typeof(IGameData).IsAssignableFrom(recordType) || recordType.IsAbstract || recordType.IsInterface)
        {
            throw new ArgumentException($"{recordType.Name} is not a saved-match record class.", nameof(recordType));
        }

        var cards = cardTypes.Distinct().ToList();
        foreach (var t in cards)
        {
            if (!typeof(ICard).IsAssignableFrom(t) || t.IsAbstract || t.IsInterface)
            {
                throw new ArgumentException($"{t.Name} is not a card class.", nameof(cardTypes));
            }
        }

        _recordType = recordType;
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(info =>
        {
            if (info.Type != typeof(ICard))
            {
                return;
            }

            info.PolymorphismOptions = new JsonPolymorphismOptions
            {
                TypeDiscriminatorPropertyName = "$card",
                UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
            };
            foreach (var t in cards)
            {
                info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(t, t.Name));
            }
        });

        _options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReferenceHandler = ReferenceHandler.Preserve,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = resolver,
        };
        _writeOptions = new JsonSerializerOptions(_options) { ReferenceHandler = new ReusedReferences(_references) };
        PrepareWalk(cards);
    }

    /// <summary>The record class's name, written with the record and checked on read.</summary>
    public string Kind => _recordType.Name;

    public byte[] Write(IGameData record) => Encode(record).ToArray();

    /// <summary>
    /// Writes <paramref name="sample"/> once and asks for what reading and writing its members need, so the
    /// serialiser's reflection is done before the first real save (a worker runs it while the table waits).
    /// </summary>
    public void Warm(IGameData sample)
    {
        Encode(sample);
        foreach (var member in _recordMembers ?? [])
        {
            _writeOptions.GetTypeInfo(member.Type);
        }

        _writeOptions.GetTypeInfo(typeof(ICard));
        _options.GetTypeInfo(_recordType);
    }

    /// <summary>The same bytes in the codec's own buffer, good until its next call.</summary>
    public ReadOnlyMemory<byte> Encode(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!_recordType.IsInstanceOfType(record))
        {
            throw new ArgumentException($"The record is a {record.GetType().Name}, not a {Kind}.", nameof(record));
        }

        _buffer.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(_buffer);
        writer.Reset(_buffer); // also clears what a save that threw left half written
        writer.WriteStartObject();
        writer.WriteString(KindProperty, Kind);
        writer.WriteNumber(VersionProperty, FormatVersion);
        writer.WritePropertyName(RecordProperty);
        _references.Reset();
        WriteRecord(writer, record);
        writer.WriteEndObject();
        writer.Flush();
        return _buffer.WrittenMemory;
    }

    /// <summary>Reads a record of this class; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public IGameData Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("not a saved match");
            }

            var kind = root.TryGetProperty(KindProperty, out var k) && k.ValueKind == JsonValueKind.String ? k.GetString() : null;
            if (kind != Kind)
            {
                throw new InvalidDataException($"a saved match of {kind ?? "no known game"}, not {Kind}");
            }

            if (!root.TryGetProperty(VersionProperty, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var version) || version != FormatVersion)
            {
                throw new InvalidDataException("an unknown saved-match format");
            }

            if (!root.TryGetProperty(RecordProperty, out var body) || body.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("no record");
            }

            return body.Deserialize(_recordType, _options) as IGameData ?? throw new InvalidDataException("an empty record");
        }
        catch (Exception ex) when (ex is not InvalidDataException and not OutOfMemoryException)
        {
            // Whatever the serialiser throws (a "$ref" to an object of another type throws
            // InvalidOperationException), the file is a damaged save, never a crash.
            throw new InvalidDataException(ex.Message, ex);
        }
    }

    /// <summary>Hands every serialiser call the codec's one map of written objects instead of a new one.</summary>
    private sealed class ReusedReferences(WrittenReferences resolver) : ReferenceHandler
    {
        public override ReferenceResolver CreateResolver() => resolver;
    }

    /// <summary>Numbers the objects written as the standard resolver does ("1", "2", ...), keeping the numbers' texts.</summary>
    private sealed class WrittenReferences : ReferenceResolver
    {
        private readonly Dictionary<object, string> _ids = new(ReferenceEqualityComparer.Instance);
        private readonly List<string> _texts = new();

        public void Reset() => _ids.Clear();

        public override string GetReference(object value, out bool alreadyExists)
        {
            if (_ids.TryGetValue(value, out var id))
            {
                alreadyExists = true;
                return id;
            }

            var n = _ids.Count + 1;
            if (_texts.Count < n)
            {
                _texts.Add(n.ToString(CultureInfo.InvariantCulture));
            }

            id = _texts[n - 1];
            _ids.Add(value, id);
            alreadyExists = false;
            return id;
        }

        public override void AddReference(string referenceId, object value) => throw new NotSupportedException("only written");

        public override object ResolveReference(string referenceId) => throw new NotSupportedException("only written");
    }
}
