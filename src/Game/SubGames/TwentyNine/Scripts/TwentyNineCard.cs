using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A Twenty-Nine card: a stored value with no value equality, so the same 32 objects travel through a match.
/// Suit NONE is the empty card a single-hand player's partner plays; the trump indicator uses value 2 or 0.
/// </summary>
public sealed class TwentyNineCard : ICard
{
    public CardType CardType { get; set; }

    /// <summary>7 to 14 (11 jack, 12 queen, 13 king, 14 ace).</summary>
    public int Value { get; set; }

    /// <summary>J 3, 9 2, A 1, 10 1, the rest 0; 0 on the empty card and the indicator.</summary>
    public int CardPoint { get; set; }

    /// <summary>Played as a trump on a trick of another suit; cleared when a deal's tricks are done.</summary>
    public bool playedAsTrump { get; set; }

    /// <summary>The card a single-hand player's partner plays at each turn: no suit, no points, never winning.</summary>
    public static TwentyNineCard Empty() => new() { CardType = CardType.NONE };

    public override string ToString() => $"{CardType} {Value}";
}
