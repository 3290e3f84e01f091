namespace TwentyNine;

/// <summary>A deal's trump kind; 0 to 3 are the suit numbers of <see cref="ZOLLAN_KIT.CardType"/>.</summary>
public enum TNCardType
{
    /// <summary>No trump, shown as the joker.</summary>
    NONE = -1,
    CLUB = 0,
    DIAMOND = 1,
    HEART = 2,
    SPADE = 3,

    /// <summary>The bidder's seventh card will decide the suit.</summary>
    SEVENTH = 4,
}
