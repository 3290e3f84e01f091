namespace ZOLLAN_KIT;

/// <summary>The suit of a card.</summary>
public enum CardType
{
    NONE = -1,
    CLUB = 0,
    DIAMOND = 1,
    HEART = 2,
    SPADE = 3,
}
