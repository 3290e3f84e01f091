namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>The toy game's card: suit and value plus a field of its own.</summary>
public sealed class ToyCard : ICard
{
    public CardType CardType { get; set; }

    public int Value { get; set; }

    /// <summary>The toy's own stored field, to show that a game's card fields travel with the save.</summary>
    public int points;

    public override string ToString() => $"{CardType.ToString()[0]}{Value}";
}
