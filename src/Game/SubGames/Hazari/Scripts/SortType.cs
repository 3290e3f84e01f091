namespace Hazari;

/// <summary>The key of the Sort button: by colour (suit, then rank) or by rank.</summary>
public enum SortType
{
    BY_COLOR = 0,
    BY_RANK = 1,
}
