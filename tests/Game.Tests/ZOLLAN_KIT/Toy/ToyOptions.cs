namespace Game.Tests.ZollanKit.Toy;

/// <summary>How one toy table is set up.</summary>
public sealed class ToyOptions
{
    public int SeatCount { get; init; } = 4;

    /// <summary>The lowest value of each suit: 2 gives 52 cards (13 tricks), 10 gives 20 (5 tricks).</summary>
    public int LowestValue { get; init; } = 10;

    /// <summary>Bots, animations and boards answer at once instead of on the clock.</summary>
    public bool Instant { get; init; }

    public bool ResumeGame { get; init; } = true;

    public bool ShouldSave { get; init; } = true;

    public string SaveName { get; init; } = "toy";

    public int DealsPerMatch { get; init; } = 2;

    public bool ResumeAnswer { get; init; } = true;

    public bool WithBidding { get; init; } = true;

    /// <summary>Deal indices that the game dismisses once, right after dealing.</summary>
    public HashSet<int> DismissDeals { get; init; } = new();

    /// <summary>Deal indices that the game skips at once instead of playing them.</summary>
    public HashSet<int> SkipDeals { get; init; } = new();

    /// <summary>Deal indices that the game finds invalid at their end.</summary>
    public HashSet<int> InvalidDeals { get; init; } = new();

    /// <summary>Deal index to the starter the game forces at that deal's board.</summary>
    public Dictionary<int, int> ForcedStarters { get; init; } = new();

    /// <summary>Seeds each deal's shuffle from the deal index, so a resumed match deals the same later deals.</summary>
    public int ShuffleSeed { get; init; } = 7;
}
