namespace ZOLLAN_KIT;

/// <summary>The partnerships of a four-seat table: seats 0 and 2 against 1 and 3.</summary>
public static class SeatTeams
{
    public const int Seats = 4;

    /// <summary>0 for seats 0 and 2, 1 for seats 1 and 3.</summary>
    public static int TeamOf(int seat) => SeatIndex.Wrap(seat, Seats) % 2;

    public static int Partner(int seat) => SeatIndex.Wrap(seat + 2, Seats);

    public static bool SameTeam(int seat, int other) => TeamOf(seat) == TeamOf(other);
}
