using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The 52 cards, clubs to spades, two to ace; the controller shuffles them before every deal.</summary>
public sealed class HeartsDeck : StandardDeck<HeartsCard>;
