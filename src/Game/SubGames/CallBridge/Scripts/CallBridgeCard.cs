using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>A Call Bridge card: a suit and a value from 2 to 14 (ace); no jokers.</summary>
public sealed class CallBridgeCard : ICard
{
    public CardType CardType { get; set; }

    public int Value { get; set; }

    public override string ToString() => $"{CardType} {Value}";
}
