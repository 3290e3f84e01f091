using ZOLLAN_KIT;

/// <summary>The 52 cards: clubs to spades, 2 to ace in each suit.</summary>
public sealed class CallBreakDeck : StandardDeck<CallBreakCard>;
