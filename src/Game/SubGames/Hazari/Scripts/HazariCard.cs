using CardArrangement;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// A Hazari card: a stored record with no value equality, so the deck's 52 objects travel through every deal.
/// </summary>
public sealed class HazariCard : IArrangeCard
{
    public CardType CardType { get; set; }

    /// <summary>The face value; always the rank.</summary>
    public int Value
    {
        get => Rank;
        set => Rank = value;
    }

    /// <summary>2 to 14, ace 14.</summary>
    public int Rank { get; set; }

    /// <summary>13 × suit + rank − 1: 2♣ is 1, A♣ 13, 2♦ 14, A♠ 52.</summary>
    public int ColorRank { get; set; }

    /// <summary>The card's slot in its owner's arranged hand (0 to 12).</summary>
    public int IndexPerHand { get; set; }

    public override string ToString() => $"{CardType} {Rank}";
}
