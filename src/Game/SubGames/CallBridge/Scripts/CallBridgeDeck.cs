using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>The 52 cards: clubs to spades, 2 to ace in each suit.</summary>
public sealed class CallBridgeDeck : StandardDeck<CallBridgeCard>;
