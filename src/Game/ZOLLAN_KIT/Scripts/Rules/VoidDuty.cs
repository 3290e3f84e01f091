namespace ZOLLAN_KIT;

/// <summary>What a seat that cannot follow the led suit must play.</summary>
public enum VoidDuty
{
    /// <summary>Anything.</summary>
    None,

    /// <summary>A trump while no trump is in the trick yet; anything once one is.</summary>
    Trump,

    /// <summary>A trump while none is in the trick; once one is, a trump above the trick's highest, else anything.</summary>
    OverTrump,
}
