namespace NineCardGame;

/// <summary>The key of the hand sort.</summary>
public enum SortType
{
    BY_COLOR = 0,
    BY_RANK = 1,
}
