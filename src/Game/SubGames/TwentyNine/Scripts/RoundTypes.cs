namespace TwentyNine;

/// <summary>The kind of a Lucky Round's one deal.</summary>
public enum RoundTypes
{
    SingleHand = 0,
    DoubleRound = 1,
    NormalRound = 2,
}
