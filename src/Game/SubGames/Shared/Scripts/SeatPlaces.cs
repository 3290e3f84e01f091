/// <summary>
/// Where a four-seat table screen puts each seat: seat 0 (the human) at the bottom, then round the table
/// to the right, the top and the left. The boards list the seats bottom, top, left, right.
/// </summary>
public static class SeatPlaces
{
    public const int Bottom = 0;
    public const int Right = 1;
    public const int Top = 2;
    public const int Left = 3;

    /// <summary>The seat at a place of the boards (0 bottom, 1 top, 2 left, 3 right).</summary>
    public static int BoardSeat(int place) => place switch
    {
        0 => Bottom,
        1 => Top,
        2 => Left,
        3 => Right,
        _ => throw new ArgumentOutOfRangeException(nameof(place), place, "a board has four places"),
    };

    /// <summary>Values by seat in the boards' order: bottom, top, left, right.</summary>
    public static T[] BoardOrder<T>(IReadOnlyList<T> bySeat)
    {
        ArgumentNullException.ThrowIfNull(bySeat);
        return [bySeat[Bottom], bySeat[Top], bySeat[Left], bySeat[Right]];
    }

    /// <summary>Values given in the boards' order back by seat.</summary>
    public static T[] BySeat<T>(T bottom, T top, T left, T right) => [bottom, right, top, left];
}
