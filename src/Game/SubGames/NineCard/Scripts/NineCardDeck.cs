using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>The 52 cards, clubs to spades, ace first in each suit; shuffled before the deal.</summary>
public sealed class NineCardDeck() : StandardDeck<NineCard>(FullSize, aceFirst: true)
{
    /// <summary>The colour rank (13 × suit + rank − 1, the ace above the king) and the card's slot in its suit, ace 0.</summary>
    protected override void Dress(NineCard card)
    {
        var slot = card.Rank == Ace ? 0 : card.Rank - 1;
        card.ColorRank = ((int)card.CardType * 13) + (slot == 0 ? 13 : slot);
        card.IndexPerHand = slot;
    }
}
