namespace TwentyNine;

/// <summary>A deal's challenges and single hand, and a bot's wish to set (kept for the whole match).</summary>
public sealed class Challenges
{
    public bool calldouble;
    public bool callredouble;
    public bool callset;
    public bool playSingleHand;
    public int singleHandPlayerIndex = -1;
    public int seventhCardPlayerIndex = -1;

    /// <summary>A bot's wish to answer a redouble with a set.</summary>
    public bool shouldChallengeSet;

    /// <summary>Takes the deal's challenges, single hand and seventh card of <paramref name="other"/> (a save or its restore); the bot's wish stays.</summary>
    public void CopyDealFrom(Challenges other)
    {
        ArgumentNullException.ThrowIfNull(other);
        calldouble = other.calldouble;
        callredouble = other.callredouble;
        callset = other.callset;
        playSingleHand = other.playSingleHand;
        singleHandPlayerIndex = other.singleHandPlayerIndex;
        seventhCardPlayerIndex = other.seventhCardPlayerIndex;
    }

    /// <summary>Back to a fresh deal's: no challenge, no single hand, no seventh card.</summary>
    public void ResetDeal()
    {
        calldouble = false;
        callredouble = false;
        callset = false;
        playSingleHand = false;
        singleHandPlayerIndex = -1;
        seventhCardPlayerIndex = -1;
    }
}
