using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// The running engine's saved-match codecs, one per record class and set of card classes: a codec reflects
/// over its classes as it is made (some 60 KB), and every match of a game needs the same one. Matches run one
/// at a time on the main thread, so they can share its buffers. A table makes its codec as it starts, before it
/// waits to deal (<see cref="Prepare"/>): made at the first deal, it held that frame up for a tenth of a
/// second. It stays on the main thread, with the rest of the game.
/// </summary>
public sealed class SavedMatchCodecs
{
    private readonly List<(Type Record, Type[] Cards, SavedMatchCodec Codec)> _made = new();

    /// <summary>The current runtime's codec for these classes, made at the first ask.</summary>
    public static SavedMatchCodec For(Type recordType, IEnumerable<Type> cardTypes) => Current().Get(recordType, cardTypes);

    /// <summary>Makes the current runtime's codec for <paramref name="sample"/>'s class ahead of need; see <see cref="Start"/>.</summary>
    public static void Prepare(IGameData sample, IEnumerable<Type> cardTypes) => Current().Start(sample, cardTypes);

    /// <summary>
    /// Makes the codec for <paramref name="sample"/>'s class and these card classes, and writes the sample once
    /// with it so that the serialiser knows its classes; <see cref="Get"/> takes it from there. A codec that
    /// cannot be made is left for <see cref="Get"/> to make again, so it fails where a save asks for it.
    /// </summary>
    public void Start(IGameData sample, IEnumerable<Type> cardTypes)
    {
        ArgumentNullException.ThrowIfNull(sample);
        ArgumentNullException.ThrowIfNull(cardTypes);
        var record = sample.GetType();
        var cards = cardTypes.Distinct().ToArray();
        if (_made.Any(m => Same(m.Record, m.Cards, record, cards)))
        {
            return;
        }

        try
        {
            var codec = new SavedMatchCodec(record, cards);
            codec.Warm(sample);
            _made.Add((record, cards, codec));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Get makes it again and throws there, at the save that needs it.
        }
    }

    public SavedMatchCodec Get(Type recordType, IEnumerable<Type> cardTypes)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        ArgumentNullException.ThrowIfNull(cardTypes);
        var cards = cardTypes.Distinct().ToArray();
        foreach (var (record, known, codec) in _made)
        {
            if (Same(record, known, recordType, cards))
            {
                return codec;
            }
        }

        var made = new SavedMatchCodec(recordType, cards);
        _made.Add((recordType, cards, made));
        return made;
    }

    private static bool Same(Type record, Type[] known, Type recordType, Type[] cards) =>
        record == recordType && known.Length == cards.Length && cards.All(known.Contains);

    private static SavedMatchCodecs Current()
    {
        var instances = EngineRuntime.Require().Instances;
        var codecs = instances.Get<SavedMatchCodecs>();
        if (codecs == null)
        {
            codecs = new SavedMatchCodecs();
            instances.Set(codecs);
        }

        return codecs;
    }
}
