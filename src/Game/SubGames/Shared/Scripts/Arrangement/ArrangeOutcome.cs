namespace CardArrangement;

/// <summary>How an arrangement ended, so callers and tests need not read the log.</summary>
public enum ArrangeOutcome
{
    /// <summary>The greedy grouping alone ran (no ordering asked for).</summary>
    Grouped = 0,

    /// <summary>The ordering pass reached its fixed point: the sets stand strongest first.</summary>
    Ordered = 1,

    /// <summary>The ordering pass used up its reorderings and the greedy grouping was kept.</summary>
    FellBack = 2,

    /// <summary>The ordering pass failed (a short hand) and the greedy grouping was kept.</summary>
    Failed = 3,
}
