namespace TwentyNine;

/// <summary>Whether a Lucky Round fixes the human's call.</summary>
public enum CallTypes
{
    NoCall = 0,
    FixedCall = 1,
}
