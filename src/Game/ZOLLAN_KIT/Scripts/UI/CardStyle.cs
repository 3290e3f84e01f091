namespace ZOLLAN_KIT;

/// <summary>How a card's face is drawn.</summary>
public enum CardStyle
{
    /// <summary>One large middle symbol.</summary>
    SIMPLE = 0,

    /// <summary>The pip pattern.</summary>
    DETAILED = 1,

    /// <summary>The joker picture only.</summary>
    JOKER = 2,
}
