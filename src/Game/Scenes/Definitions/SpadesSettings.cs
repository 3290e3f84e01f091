namespace Game.Scenes;

/// <summary>Spades' scene values.</summary>
public sealed record SpadesSettings : TableSettings
{
    // ----- SpadesUIManager and the team board -----
    /// <summary>The seats' names on the team board, in seat order.</summary>
    public IReadOnlyList<string> SeatRoles { get; init; } = ["You", "Right", "Partner", "Left"];

    public static SpadesSettings Default { get; } = new()
    {
        Phrases = ["Well played!", "Nice bid!", "Hurry up!", "Good luck!", "Oops!", "Thank you"],
    };

    public override void Check()
    {
        base.Check();
        if (SeatRoles.Count != 4 || SeatRoles.Any(string.IsNullOrWhiteSpace))
        {
            throw new ArgumentOutOfRangeException(nameof(SeatRoles), SeatRoles.Count, "one name per seat");
        }
    }
}
