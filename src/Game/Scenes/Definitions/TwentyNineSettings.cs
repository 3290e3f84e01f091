namespace Game.Scenes;

/// <summary>Twenty-Nine's scene values, one record for all its modes.</summary>
public sealed record TwentyNineSettings : TableSettings
{
    /// <summary>The connection-lost popup draws above every panel of the table.</summary>
    public int PopupLayer { get; init; } = 860;

    public static TwentyNineSettings Default { get; } = new()
    {
        Phrases = ["Well played!", "Nice bid!", "Hurry up!", "Good luck!", "Oops!", "Thank you"],
    };

    public override void Check()
    {
        base.Check();
        if (PopupLayer <= OverlayLayer)
        {
            throw new ArgumentOutOfRangeException(nameof(PopupLayer), PopupLayer, "the popup must draw above the overlay");
        }
    }
}
