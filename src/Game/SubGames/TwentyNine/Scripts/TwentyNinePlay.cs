using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A bot's answer: the card it plays (none when the deal must be dismissed), and whether it asks for the
/// hidden trump before the card goes to the table.
/// </summary>
public readonly record struct TwentyNinePlay(ICard? Card, bool AskForTrump, bool Dismiss);
