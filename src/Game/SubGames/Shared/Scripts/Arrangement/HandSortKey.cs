namespace CardArrangement;

/// <summary>The key of a hand sort; the numbers are the games' own sort types.</summary>
public enum HandSortKey
{
    /// <summary>The colour key: suit, then rank.</summary>
    ByColor = 0,

    /// <summary>Rank alone.</summary>
    ByRank = 1,
}
