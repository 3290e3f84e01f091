namespace TwentyNine;

/// <summary>Whether a Lucky Round announces its trump.</summary>
public enum TrumpSuitTypes
{
    NoTrump = 0,
    FixedTrump = 1,
}
