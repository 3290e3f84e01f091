namespace CardArrangement;

/// <summary>What one game's arrangement search does differently: its values and its ordering pass.</summary>
public sealed record ArrangementRules
{
    public required SetValueRules Values { get; init; }

    /// <summary>The hand ends in a set of four (cards 9 to 12), whose best three are chosen before ordering.</summary>
    public required bool LastSetOfFour { get; init; }

    /// <summary>The ordering pass values the sets with slot re-deal.</summary>
    public required bool RedealWhileOrdering { get; init; }

    /// <summary>Reorderings the ordering pass may make before it falls back to the greedy grouping.</summary>
    public required int MaxReorderings { get; init; }

    /// <summary>Write "has reached best sort after N try!" when the order is reached.</summary>
    public required bool LogReached { get; init; }

    /// <summary>Write the hand listing before and after each reordering.</summary>
    public required bool PrintCards { get; init; }

    /// <summary>With the divided flag, windows step by three while below this position and by one from it on.</summary>
    public required int DividedStepUntil { get; init; }
}
