using ZOLLAN_KIT;

namespace CardArrangement;

/// <summary>
/// A card of a game whose seats arrange their hands into sets: its suit, its rank (ace 14), its colour key
/// (suit first, then rank) and its slot in its owner's arranged hand.
/// </summary>
public interface IArrangeCard : ICard
{
    /// <summary>2 to 14, ace 14; every comparison of the set rules uses it.</summary>
    int Rank { get; }

    /// <summary>13 × suit + rank − 1, so 1 to 52; unique per card.</summary>
    int ColorRank { get; }

    /// <summary>The card's slot in its owner's arranged hand.</summary>
    int IndexPerHand { get; set; }
}
