namespace TwentyNine;

/// <summary>One side's figures: card points of the running deal and game points of the match.</summary>
public sealed class TeamData
{
    /// <summary>Card points taken in the current deal, 0 to 28.</summary>
    public int score;

    /// <summary>Game points in the match; may be negative.</summary>
    public int gamePoint;
}
