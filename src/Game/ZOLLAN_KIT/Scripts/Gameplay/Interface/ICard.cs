namespace ZOLLAN_KIT;

/// <summary>
/// One card. Each game has its own card class: a plain record of stored fields with no value equality,
/// so two cards are the same card only when they are the same object.
/// </summary>
public interface ICard
{
    CardType CardType { get; set; }

    /// <summary>0 joker; 2 to 10 the pip cards; 11 jack; 12 queen; 13 king; 14 ace.</summary>
    int Value { get; set; }
}
