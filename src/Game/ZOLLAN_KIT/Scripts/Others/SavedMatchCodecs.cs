using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// The running engine's saved-match codecs, one per record class and set of card classes: a codec reflects
/// over its classes as it is made (some 60 KB), and every match of a game needs the same one. Matches run one
/// at a time on the main thread, so they can share its buffers.
/// </summary>
public sealed class SavedMatchCodecs
{
    private readonly List<(Type Record, Type[] Cards, SavedMatchCodec Codec)> _made = new();

    /// <summary>The current runtime's codec for these classes, made at the first ask.</summary>
    public static SavedMatchCodec For(Type recordType, IEnumerable<Type> cardTypes)
    {
        var instances = EngineRuntime.Require().Instances;
        var codecs = instances.Get<SavedMatchCodecs>();
        if (codecs == null)
        {
            codecs = new SavedMatchCodecs();
            instances.Set(codecs);
        }

        return codecs.Get(recordType, cardTypes);
    }

    public SavedMatchCodec Get(Type recordType, IEnumerable<Type> cardTypes)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        ArgumentNullException.ThrowIfNull(cardTypes);
        var cards = cardTypes.Distinct().ToArray();
        foreach (var (record, known, codec) in _made)
        {
            if (record == recordType && known.Length == cards.Length && cards.All(known.Contains))
            {
                return codec;
            }
        }

        var made = new SavedMatchCodec(recordType, cards);
        _made.Add((recordType, cards, made));
        return made;
    }
}
