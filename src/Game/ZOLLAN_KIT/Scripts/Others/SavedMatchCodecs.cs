using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// The running engine's saved-match codecs, one per record class and set of card classes: a codec reflects
/// over its classes as it is made (some 60 KB), and every match of a game needs the same one. Matches run one
/// at a time on the main thread, so they can share its buffers. A table starts making its codec on a worker
/// while it waits to deal (<see cref="Prepare"/>): made at the first deal, it held that frame up for a tenth
/// of a second.
/// </summary>
public sealed class SavedMatchCodecs
{
    private readonly List<(Type Record, Type[] Cards, SavedMatchCodec Codec)> _made = new();
    private readonly List<(Type Record, Type[] Cards, Task<SavedMatchCodec> Making)> _making = new();

    /// <summary>The current runtime's codec for these classes, made at the first ask.</summary>
    public static SavedMatchCodec For(Type recordType, IEnumerable<Type> cardTypes) => Current().Get(recordType, cardTypes);

    /// <summary>Starts making the current runtime's codec for <paramref name="sample"/>'s class on a worker; see <see cref="Start"/>.</summary>
    public static void Prepare(IGameData sample, IEnumerable<Type> cardTypes) => Current().Start(sample, cardTypes);

    /// <summary>
    /// Makes the codec for <paramref name="sample"/>'s class and these card classes on a worker, and writes the
    /// sample once with it so that the serialiser knows its classes; <see cref="Get"/> takes it from there (and
    /// waits for it if it is not done). The sample is the worker's alone from here on.
    /// </summary>
    public void Start(IGameData sample, IEnumerable<Type> cardTypes)
    {
        ArgumentNullException.ThrowIfNull(sample);
        ArgumentNullException.ThrowIfNull(cardTypes);
        var record = sample.GetType();
        var cards = cardTypes.Distinct().ToArray();
        if (_made.Any(m => Same(m.Record, m.Cards, record, cards)) || _making.Any(m => Same(m.Record, m.Cards, record, cards)))
        {
            return;
        }

        _making.Add((record, cards, Task.Run(() =>
        {
            var codec = new SavedMatchCodec(record, cards);
            codec.Warm(sample);
            return codec;
        })));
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

        var made = Made(recordType, cards) ?? new SavedMatchCodec(recordType, cards);
        _made.Add((recordType, cards, made));
        return made;
    }

    /// <summary>The codec a worker made for these classes, or null when none was started or it failed (made here again, it throws here).</summary>
    private SavedMatchCodec? Made(Type recordType, Type[] cards)
    {
        var i = _making.FindIndex(m => Same(m.Record, m.Cards, recordType, cards));
        if (i < 0)
        {
            return null;
        }

        var making = _making[i].Making;
        _making.RemoveAt(i);
        try
        {
            return making.GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return null;
        }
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
