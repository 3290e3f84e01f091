/*
 * Turns one match record into JSON for Encode, choosing member by member between writing it here
 * and calling the serialiser. PrepareWalk has to run first, after _writeOptions is set: it reads
 * the serialiser's own description of the record, card, trick and deal classes and keeps what can
 * be written by hand. WriteRecord then goes through WriteMembers and WriteValue, which picks a
 * writer by the member's Shape, and containers call back down to WriteCard. Objects written by
 * hand pass through StartObject, so they take their numbers from _references, which Encode empties
 * before each record.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

using Engine.Storage;

namespace ZOLLAN_KIT;

// Writing: the kit's maps, lists, tricks, deals and cards are walked here, byte for byte as the serialiser
// with preserved references writes them. The serialiser would take a frame stack and a boxed enumerator for
// every map on each save, and a match saves after every card. Anything else goes to the serialiser, sharing
// the one reference map, so the numbering stays the serialiser's.
public sealed partial class SavedMatchCodec
{
    private static readonly JsonEncodedText IdName = JsonEncodedText.Encode("$id");
    private static readonly JsonEncodedText RefName = JsonEncodedText.Encode("$ref");
    private static readonly JsonEncodedText ValuesName = JsonEncodedText.Encode("$values");
    /// <summary>
    /// Must stay equal to the TypeDiscriminatorPropertyName set in the constructor, since reading
    /// finds a card's class by that property.
    /// </summary>
    private static readonly JsonEncodedText CardName = JsonEncodedText.Encode("$card");

    /// <summary>
    /// How a member is written, settled once from its declared type so that a save only switches on
    /// it.
    /// </summary>
    private enum Shape
    {
        Other,
        CardsMap,
        IntMap,
        FloatMap,
        BoolMap,
        StringMap,
        Cards,
        Card,
        Tricks,
        Trick,
        Deals,
        Deal,
        Suit, // a card's own suit and value, read through the card's interface: no boxing
        Value,
    }

    /// <summary>
    /// Type is the declared type, handed to the serialiser when the shape is Other.
    /// </summary>
    private readonly record struct Member(JsonEncodedText Name, Func<object, object?> Get, Type Type, Shape Shape);

    private readonly record struct CardShape(JsonEncodedText Tag, Member[] Members);

    /// <summary>
    /// Null when MembersOf turned the record class down; WriteRecord then gives the whole record to
    /// the serialiser.
    /// </summary>
    private Member[]? _recordMembers;
    /// <summary>
    /// Keyed by exact runtime class; a card class missing here is left to the serialiser by
    /// WriteCard.
    /// </summary>
    private readonly Dictionary<Type, CardShape> _cardShapes = new();
    private bool _tricksByHand;
    private bool _dealsByHand;
    /// <summary>
    /// Filled by IsPlain in the order of its expected names, so WriteTrick and WriteDeal can use
    /// positions 0 and 1.
    /// </summary>
    private JsonEncodedText[] _trickNames = [];
    private JsonEncodedText[] _dealNames = [];

    /// <summary>Works out, once, which parts the walk writes; a type it does not know as plain stays the serialiser's.</summary>
    private void PrepareWalk(IEnumerable<Type> cards)
    {
        // The order of the names matters twice: it must match the serialiser's order, and it fixes
        // which position in _trickNames belongs to which field.
        _tricksByHand = IsPlain(typeof(RoundData), out _trickNames, nameof(RoundData.playedCards), nameof(RoundData.winnerPlayerIndex));
        _dealsByHand = IsPlain(typeof(GameData), out _dealNames, nameof(GameData.scoreOfAllPlayers), nameof(GameData.extraDataOfAllPlayers));
        _recordMembers = MembersOf(_writeOptions.GetTypeInfo(_recordType));
        foreach (var t in cards)
        {
            if (MembersOf(_writeOptions.GetTypeInfo(t)) is { } members)
            {
                // The tag is the class's short name, the same text the constructor registers as
                // the discriminator for reading.
                _cardShapes[t] = new CardShape(JsonEncodedText.Encode(t.Name), members);
            }
        }
    }

    /// <summary>
    /// True only when the class has exactly the expected members in that order. WriteTrick and
    /// WriteDeal name their fields in code, so a member added to RoundData or GameData turns the
    /// hand writing off for that class instead of being dropped from the save.
    /// </summary>
    private bool IsPlain(Type type, out JsonEncodedText[] names, params string[] expected)
    {
        var info = _writeOptions.GetTypeInfo(type);
        var members = MembersOf(info);
        names = members?.Select(static m => m.Name).ToArray() ?? [];
        return members != null && info.Properties.Select(static p => p.Name).SequenceEqual(expected);
    }

    /// <summary>An object's members in the serialiser's order, or null when it has anything the walk would not honour.</summary>
    private static Member[]? MembersOf(JsonTypeInfo info)
    {
        // A class with its own converter, or a collection, is not of kind Object; callbacks and
        // type tags are work the serialiser does around the members, which a plain walk would
        // leave out.
        if (info.Kind != JsonTypeInfoKind.Object || info.OnSerializing != null || info.OnSerialized != null || info.PolymorphismOptions != null)
        {
            return null;
        }

        var members = new List<Member>();
        foreach (var p in info.Properties)
        {
            // The serialiser writes nothing for a member without a getter, such as a set-only
            // property, so skipping it keeps the output equal.
            if (p.Get == null)
            {
                continue;
            }

            // One such member rejects the whole class, because leaving out or misprinting just
            // that member would make the output differ from the serialiser's.
            if (p.ShouldSerialize != null || p.CustomConverter != null || p.IsExtensionData || p.NumberHandling != null)
            {
                return null;
            }

            members.Add(new Member(JsonEncodedText.Encode(p.Name), p.Get, p.PropertyType, ShapeOf(p)));
        }

        return members.ToArray();
    }

    private static Shape ShapeOf(JsonPropertyInfo p)
    {
        var t = p.PropertyType;
        // Only a member declared as ICard itself takes this path. One declared as a concrete card
        // class ends as Other, as the serialiser writes no "$card" tag for it.
        if (t == typeof(ICard))
        {
            return Shape.Card;
        }

        // GetInterfaceMap throws for a class that does not implement the interface, hence the
        // first test. Fields have no getter and go on to the type comparison below.
        if (typeof(ICard).IsAssignableFrom(p.DeclaringType) && p.AttributeProvider is PropertyInfo prop && prop.GetMethod is { } getter)
        {
            var map = p.DeclaringType.GetInterfaceMap(typeof(ICard));
            // TargetMethods[i] is the class's method behind InterfaceMethods[i]. Finding the
            // getter there proves that the property really implements the interface member, which
            // a matching name alone would not, so WriteMembers may read it through ICard.
            var i = Array.IndexOf(map.TargetMethods, getter);
            if (i >= 0 && map.InterfaceMethods[i].Name == "get_" + nameof(ICard.CardType))
            {
                return Shape.Suit;
            }

            if (i >= 0 && map.InterfaceMethods[i].Name == "get_" + nameof(ICard.Value))
            {
                return Shape.Value;
            }
        }

        // Types are compared exactly: a member declared as an interface or a derived collection
        // becomes Other and is still written, by the serialiser.
        return t == typeof(OrderedDictionary<int, List<ICard>>) ? Shape.CardsMap
            : t == typeof(OrderedDictionary<int, int>) ? Shape.IntMap
            : t == typeof(OrderedDictionary<int, float>) ? Shape.FloatMap
            : t == typeof(OrderedDictionary<int, bool>) ? Shape.BoolMap
            : t == typeof(OrderedDictionary<int, string>) ? Shape.StringMap
            : t == typeof(List<ICard>) ? Shape.Cards
            : t == typeof(List<RoundData>) ? Shape.Tricks
            : t == typeof(RoundData) ? Shape.Trick
            : t == typeof(List<GameData>) ? Shape.Deals
            : t == typeof(GameData) ? Shape.Deal
            : Shape.Other;
    }

    private void WriteRecord(Utf8JsonWriter w, IGameData record)
    {
        if (_recordMembers is not { } members)
        {
            JsonSerializer.Serialize(w, record, _recordType, _writeOptions);
            return;
        }

        // Encode has just emptied the map, so the record is the first object in it and gets "$id"
        // 1.
        if (StartObject(w, record))
        {
            WriteMembers(w, record, members);
            w.WriteEndObject();
        }
    }

    private void WriteMembers(Utf8JsonWriter w, object owner, Member[] members)
    {
        foreach (var m in members)
        {
            w.WritePropertyName(m.Name);
            switch (m.Shape)
            {
                case Shape.Suit:
                    // The suit goes out as its number, the serialiser's default for an enum: HEART
                    // is written as 2, NONE as -1.
                    w.WriteNumberValue((int)((ICard)owner).CardType);
                    break;
                case Shape.Value:
                    w.WriteNumberValue(((ICard)owner).Value);
                    break;
                default:
                    WriteValue(w, m.Get(owner), m.Type, m.Shape);
                    break;
            }
        }
    }

    private void WriteValue(Utf8JsonWriter w, object? value, Type type, Shape shape)
    {
        // Null is handled before any shape is tried, because the reference map cannot take a null
        // key; it uses up no number.
        if (value == null)
        {
            w.WriteNullValue();
            return;
        }

        switch (shape)
        {
            case Shape.CardsMap:
                WriteCardsMap(w, (OrderedDictionary<int, List<ICard>>)value);
                break;
            case Shape.IntMap:
                WriteIntMap(w, (OrderedDictionary<int, int>)value);
                break;
            case Shape.FloatMap:
                WriteFloatMap(w, (OrderedDictionary<int, float>)value);
                break;
            case Shape.BoolMap:
                WriteBoolMap(w, (OrderedDictionary<int, bool>)value);
                break;
            case Shape.StringMap:
                WriteStringMap(w, (OrderedDictionary<int, string>)value);
                break;
            case Shape.Cards:
                WriteCards(w, (List<ICard>)value);
                break;
            case Shape.Card:
                WriteCard(w, (ICard)value);
                break;
            case Shape.Tricks:
                WriteTricks(w, (List<RoundData>)value);
                break;
            case Shape.Trick:
                WriteTrick(w, (RoundData)value);
                break;
            case Shape.Deals:
                WriteDeals(w, (List<GameData>)value);
                break;
            case Shape.Deal:
                WriteDeal(w, (GameData)value);
                break;
            default:
                JsonSerializer.Serialize(w, value, type, _writeOptions);
                break;
        }
    }

    /// <summary>Writes "$ref" for an object already written (false: nothing more to write), else opens it with its "$id".</summary>
    private bool StartObject(Utf8JsonWriter w, object value)
    {
        // The object is numbered before its contents are written, so the order of these calls
        // decides the numbering. If a card got "5" at its first place, its second place becomes
        // {"$ref":"5"}.
        var id = _references.GetReference(value, out var written);
        w.WriteStartObject();
        if (written)
        {
            w.WriteString(RefName, id);
            // The reference is closed here, so a caller that gets false must not write an end of
            // its own.
            w.WriteEndObject();
            return false;
        }

        w.WriteString(IdName, id);
        return true;
    }

    /// <summary>
    /// A list needs an object around it to carry its number: {"$id":"2","$values":[...]}. On false
    /// nothing is left open and EndList must not be called.
    /// </summary>
    private bool StartList(Utf8JsonWriter w, object list)
    {
        if (!StartObject(w, list))
        {
            return false;
        }

        w.WritePropertyName(ValuesName);
        w.WriteStartArray();
        return true;
    }

    private static void EndList(Utf8JsonWriter w)
    {
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteKey(Utf8JsonWriter w, int key)
    {
        // Eleven bytes hold the longest int, -2147483648, so the formatting cannot run out of
        // room, and no string is made for the key.
        Span<byte> text = stackalloc byte[11];
        key.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        w.WritePropertyName(text[..length]);
    }

    // The element writers are static lambdas, made once: a save allocates nothing for them.
    private void WriteCardsMap(Utf8JsonWriter w, OrderedDictionary<int, List<ICard>> map) =>
        WriteMap(w, map, static (codec, w, cards) => codec.WriteNullable(w, cards, static (codec, w, c) => codec.WriteCards(w, c)));

    private void WriteIntMap(Utf8JsonWriter w, OrderedDictionary<int, int> map) => WriteMap(w, map, static (_, w, v) => w.WriteNumberValue(v));

    private void WriteFloatMap(Utf8JsonWriter w, OrderedDictionary<int, float> map) => WriteMap(w, map, static (_, w, v) => JsonFile.WriteSingle(w, v)); // named literals, as the options allow

    private void WriteBoolMap(Utf8JsonWriter w, OrderedDictionary<int, bool> map) => WriteMap(w, map, static (_, w, v) => w.WriteBooleanValue(v));

    private void WriteStringMap(Utf8JsonWriter w, OrderedDictionary<int, string> map) =>
        WriteMap(w, map, static (codec, w, v) => codec.WriteNullable(w, v, static (_, w, text) => w.WriteStringValue(text)));

    private void WriteCards(Utf8JsonWriter w, List<ICard> cards) =>
        WriteList(w, cards, static (codec, w, card) => codec.WriteNullable(w, card, static (codec, w, c) => codec.WriteCard(w, c)));

    /// <summary>
    /// Entries stand beside "$id" as properties, as in {"$id":"4","0":13,"1":2}. They keep the
    /// map's own order, which a trick relies on: SavedMatchValidator takes its first key as the
    /// seat that led.
    /// </summary>
    private void WriteMap<TValue>(Utf8JsonWriter w, OrderedDictionary<int, TValue> map, Action<SavedMatchCodec, Utf8JsonWriter, TValue> write)
    {
        if (StartObject(w, map))
        {
            foreach (var (key, value) in map)
            {
                WriteKey(w, key);
                write(this, w, value);
            }

            w.WriteEndObject();
        }
    }

    private void WriteList<T>(Utf8JsonWriter w, List<T> items, Action<SavedMatchCodec, Utf8JsonWriter, T> write)
    {
        if (StartList(w, items))
        {
            foreach (var item in items)
            {
                write(this, w, item);
            }

            EndList(w);
        }
    }

    /// <summary>
    /// For entries inside maps and lists, which do not pass through WriteValue's null test.
    /// </summary>
    private void WriteNullable<T>(Utf8JsonWriter w, T? value, Action<SavedMatchCodec, Utf8JsonWriter, T> write)
        where T : class
    {
        if (value == null)
        {
            w.WriteNullValue();
        }
        else
        {
            write(this, w, value);
        }
    }

    private void WriteCard(Utf8JsonWriter w, ICard card)
    {
        // Also missed by a listed class that MembersOf turned down; the serialiser writes that one
        // normally, tag included.
        if (!_cardShapes.TryGetValue(card.GetType(), out var shape))
        {
            JsonSerializer.Serialize(w, card, typeof(ICard), _writeOptions); // refuses a card class it was not given
            return;
        }

        if (StartObject(w, card))
        {
            // The tag comes right after "$id" and before the members, because the serialiser by
            // default expects such metadata at the start of an object when reading.
            w.WriteString(CardName, shape.Tag);
            WriteMembers(w, card, shape.Members);
            w.WriteEndObject();
        }
    }

    private void WriteTricks(Utf8JsonWriter w, List<RoundData> tricks)
    {
        if (!_tricksByHand)
        {
            JsonSerializer.Serialize(w, tricks, _writeOptions);
            return;
        }

        WriteList(w, tricks, static (codec, w, trick) => codec.WriteNullable(w, trick, static (codec, w, t) => codec.WriteTrick(w, t)));
    }

    private void WriteTrick(Utf8JsonWriter w, RoundData trick)
    {
        // Tested again here because a member declared as a single RoundData arrives without
        // passing through WriteTricks.
        if (!_tricksByHand)
        {
            JsonSerializer.Serialize(w, trick, _writeOptions);
            return;
        }

        if (StartObject(w, trick))
        {
            w.WritePropertyName(_trickNames[0]);
            // Goes through WriteValue so that a null map is written as null.
            WriteValue(w, trick.playedCards, typeof(OrderedDictionary<int, List<ICard>>), Shape.CardsMap);
            w.WritePropertyName(_trickNames[1]);
            w.WriteNumberValue(trick.winnerPlayerIndex);
            w.WriteEndObject();
        }
    }

    private void WriteDeals(Utf8JsonWriter w, List<GameData> deals)
    {
        if (!_dealsByHand)
        {
            JsonSerializer.Serialize(w, deals, _writeOptions);
            return;
        }

        WriteList(w, deals, static (codec, w, deal) => codec.WriteNullable(w, deal, static (codec, w, d) => codec.WriteDeal(w, d)));
    }

    private void WriteDeal(Utf8JsonWriter w, GameData deal)
    {
        // As with tricks, a member declared as a single GameData comes here directly.
        if (!_dealsByHand)
        {
            JsonSerializer.Serialize(w, deal, _writeOptions);
            return;
        }

        if (StartObject(w, deal))
        {
            w.WritePropertyName(_dealNames[0]);
            WriteValue(w, deal.scoreOfAllPlayers, typeof(OrderedDictionary<int, int>), Shape.IntMap);
            w.WritePropertyName(_dealNames[1]);
            // The validator accepts a deal without extra data, so a null map here has to survive
            // the save as null.
            WriteValue(w, deal.extraDataOfAllPlayers, typeof(OrderedDictionary<int, float>), Shape.FloatMap);
            w.WriteEndObject();
        }
    }
}
