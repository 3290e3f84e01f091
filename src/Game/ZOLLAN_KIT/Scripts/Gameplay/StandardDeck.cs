using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// The French deck the games share: 52 cards (2 to ace) or 32 (7 to ace), clubs, diamonds, hearts,
/// spades, low to high in each suit (or ace first, as the set games lay theirs out). A game names its own
/// deck class on top and dresses its card's own fields in <see cref="Dress"/>.
/// </summary>
/// <typeparam name="TCard">The game's card class.</typeparam>
public abstract class StandardDeck<TCard> : Deck
    where TCard : ICard, new()
{
    public const int FullSize = 52;
    public const int ShortSize = 32;
    public const int Ace = 14;

    private static readonly CardType[] SuitOrder = [CardType.CLUB, CardType.DIAMOND, CardType.HEART, CardType.SPADE];

    /// <param name="size">52 or 32.</param>
    /// <param name="aceFirst">Each suit starts with its ace, then 2 (or 7) upwards.</param>
    protected StandardDeck(int size = FullSize, bool aceFirst = false)
    {
        LowestValue(size); // a size no deck has fails here, not at the first deal
        Size = size;
        AceFirst = aceFirst;
    }

    /// <summary>52 or 32.</summary>
    public int Size { get; }

    public bool AceFirst { get; }

    public override IReadOnlyList<Type> CardClasses => [typeof(TCard)];

    public override List<ICard> Build()
    {
        Log.Info("Building Deck");
        return NewCards(Size, AceFirst, Dress);
    }

    /// <summary>Every card of a <paramref name="size"/> deck in deck order, each given its suit and value, then <paramref name="dress"/>ed.</summary>
    public static List<ICard> NewCards(int size, bool aceFirst = false, Action<TCard>? dress = null)
    {
        var lowest = LowestValue(size);
        var cards = new List<ICard>(size);
        foreach (var suit in SuitOrder)
        {
            if (aceFirst)
            {
                cards.Add(Card(suit, Ace, dress));
            }

            for (var value = lowest; value < Ace; value++)
            {
                cards.Add(Card(suit, value, dress));
            }

            if (!aceFirst)
            {
                cards.Add(Card(suit, Ace, dress));
            }
        }

        return cards;
    }

    /// <summary>Sets the game's own fields of a card that already has its suit and value.</summary>
    protected virtual void Dress(TCard card)
    {
    }

    private static int LowestValue(int size) => size switch
    {
        FullSize => 2,
        ShortSize => 7,
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "A deck has 52 or 32 cards."),
    };

    private static TCard Card(CardType suit, int value, Action<TCard>? dress)
    {
        var card = new TCard { CardType = suit, Value = value };
        dress?.Invoke(card);
        return card;
    }
}
