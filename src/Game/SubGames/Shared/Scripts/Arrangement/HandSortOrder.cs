namespace CardArrangement;

/// <summary>The direction of a hand sort; the numbers are the games' own sort orders.</summary>
public enum HandSortOrder
{
    Ascending = 0,
    Descending = 1,
}
