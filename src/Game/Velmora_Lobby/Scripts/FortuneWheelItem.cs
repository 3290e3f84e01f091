using Engine.Core;
using Engine.UI;

/// <summary>One segment of the fortune wheel: its coins, its colour and the event raised when the wheel stops on it.</summary>
public sealed class FortuneWheelItem
{
    public FortuneWheelItem(int amount, Color color)
    {
        Amount = amount;
        Color = color;
    }

    public int Amount { get; }

    public Color Color { get; }

    /// <summary>Raised with <see cref="Amount"/> when the wheel stops on this segment.</summary>
    public UiEvent<int> OnChosen { get; } = new();
}
