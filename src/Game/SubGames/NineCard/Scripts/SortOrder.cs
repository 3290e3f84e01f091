/*
 * Sets the hand sort's direction; SortNineCard casts it to HandSortOrder by number, so values must
 * match.
 */
namespace NineCardGame;

public enum SortOrder
{
    ASCENDING = 0,
    DESCENDING = 1,
}
