using ZOLLAN_KIT;

namespace Spades;

/// <summary>The 52 cards, clubs to spades, two to ace; the controller shuffles them before every deal.</summary>
public sealed class SpadesDeck : StandardDeck<SpadesCard>;
