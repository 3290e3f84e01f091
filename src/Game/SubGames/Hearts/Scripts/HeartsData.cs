using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The card winning the trick so far and its seat.</summary>
public sealed record HeartsData(int biggestCardHolderIndex, ICard biggestCardPlayed);
