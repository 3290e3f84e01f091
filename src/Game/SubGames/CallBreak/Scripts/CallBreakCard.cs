using ZOLLAN_KIT;

/// <summary>A Callbreak card: a suit and a value from 2 to 14 (ace); no jokers.</summary>
public sealed class CallBreakCard : ICard
{
    public CardType CardType { get; set; }

    public int Value { get; set; }

    public override string ToString() => $"{CardType} {Value}";
}
