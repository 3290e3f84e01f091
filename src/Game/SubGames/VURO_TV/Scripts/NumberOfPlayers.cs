namespace VUROTV;

/// <summary>A live match kind's player count, or a count drawn between the kind's limits.</summary>
public enum NumberOfPlayers
{
    TWO = 2,
    THREE = 3,
    FOUR = 4,
    FIVE = 5,
    RANDOM_BETWEEN_TWO_INT = 6,
}
