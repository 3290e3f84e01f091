namespace ZOLLAN_KIT;

/// <summary>The partnerships of a four-seat table: seats 0 and 2 against 1 and 3.</summary>
public static class SeatTeams
{
    public const int Seats = 4;

    /// <summary>0 for seats 0 and 2, 1 for seats 1 and 3.</summary>
    public static int TeamOf(int seat) => SeatIndex.Wrap(seat, Seats) % 2;

    public static int Partner(int seat) => SeatIndex.Wrap(seat + 2, Seats);

    public static bool SameTeam(int seat, int other) => TeamOf(seat) == TeamOf(other);

    /// <summary>Each seat's value from its team's: seats 0 and 2 take <paramref name="team0"/>, 1 and 3 <paramref name="team1"/>.</summary>
    public static T[] BySeat<T>(T team0, T team1)
    {
        var values = new T[Seats];
        for (var seat = 0; seat < Seats; seat++)
        {
            values[seat] = TeamOf(seat) == 0 ? team0 : team1;
        }

        return values;
    }
}
