using ZOLLAN_KIT;

namespace Hearts;

/// <summary>A Hearts card: a stored value with no value equality, so the same 52 objects travel through a deal.</summary>
public sealed class HeartsCard : ICard
{
    public CardType CardType { get; set; }

    /// <summary>2 to 10; 11 jack; 12 queen; 13 king; 14 ace.</summary>
    public int Value { get; set; }

    public override string ToString() => $"{CardType} {Value}";
}
