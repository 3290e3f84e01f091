namespace NineCardGame;

/// <summary>The human's hand layouts.</summary>
public enum CardViewOptions
{
    NONE = 0,
    STRAIGHT = 1,
    ROUND = 2,
    SPLIT = 3,
}
