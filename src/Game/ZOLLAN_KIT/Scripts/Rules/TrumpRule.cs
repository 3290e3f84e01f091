namespace ZOLLAN_KIT;

/// <summary>
/// A deal's trump: none, a fixed suit, or a suit chosen in secret that counts only once it is revealed.
/// The none and fixed rules never change, so one instance serves every deal; a hidden one is made per deal.
/// </summary>
public sealed class TrumpRule
{
    public static readonly TrumpRule None = new(CardType.NONE, hidden: false);

    public static readonly TrumpRule Spades = new(CardType.SPADE, hidden: false);

    private TrumpRule(CardType suit, bool hidden)
    {
        Suit = suit;
        IsHidden = hidden;
        IsRevealed = !hidden;
    }

    /// <summary>The chosen suit, also while hidden; NONE for no trump.</summary>
    public CardType Suit { get; }

    /// <summary>The suit was chosen in secret (it may have been revealed since).</summary>
    public bool IsHidden { get; }

    /// <summary>The suit counts: always for a fixed rule, after <see cref="Reveal"/> for a hidden one.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>The suit that beats the others now: NONE with no trump or one still hidden.</summary>
    public CardType Active => IsRevealed ? Suit : CardType.NONE;

    public static TrumpRule Fixed(CardType suit)
    {
        RequireSuit(suit);
        return suit == CardType.SPADE ? Spades : new TrumpRule(suit, hidden: false);
    }

    public static TrumpRule Hidden(CardType suit)
    {
        RequireSuit(suit);
        return new TrumpRule(suit, hidden: true);
    }

    /// <summary>Shows a hidden trump, which counts from now on (in the trick in progress too); a no-op on any other rule.</summary>
    public void Reveal()
    {
        if (IsHidden)
        {
            IsRevealed = true;
        }
    }

    public bool IsTrump(ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var active = Active;
        return active != CardType.NONE && card.CardType == active;
    }

    private static void RequireSuit(CardType suit)
    {
        if (suit is < CardType.CLUB or > CardType.SPADE)
        {
            throw new ArgumentOutOfRangeException(nameof(suit), suit, "A trump is one of the four suits.");
        }
    }
}
