using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>A card of the demo's trick game.</summary>
public sealed class DemoCard : ICard
{
    public CardType CardType { get; set; }

    public int Value { get; set; }

    public override string ToString() => $"{CardType} {Value}";
}
