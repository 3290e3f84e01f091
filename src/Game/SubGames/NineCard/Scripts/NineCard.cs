using CardArrangement;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>A Nine Card card: a stored record with no value equality, so the deck's 52 objects travel through the game.</summary>
public sealed class NineCard : IArrangeCard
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

    /// <summary>The card's slot in its owner's arranged hand (0 to 8).</summary>
    public int IndexPerHand { get; set; }

    public override string ToString() => $"{CardType} {Rank}";
}
