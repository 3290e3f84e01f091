namespace TwentyNine;

/// <summary>The reasons behind a bot's last bid estimate; they steer its redouble.</summary>
public sealed class BidBasis
{
    public bool totalPoints;
    public bool opponentScore;
    public bool maxCardNum;
    public bool luck;

    public void Clear()
    {
        totalPoints = false;
        opponentScore = false;
        maxCardNum = false;
        luck = false;
    }
}
