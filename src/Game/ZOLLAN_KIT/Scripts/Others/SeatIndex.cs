namespace ZOLLAN_KIT;

/// <summary>Seat arithmetic. C#'s % keeps the sign of a negative operand, so seats wrap through here.</summary>
public static class SeatIndex
{
    /// <summary>The index brought into 0 .. count - 1, for any integer.</summary>
    public static int Wrap(int index, int count)
    {
        if (count <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "A table has at least one seat.");
        }

        var r = index % count;
        return r < 0 ? r + count : r;
    }

    /// <summary>The seat after <paramref name="index"/>, 0 after the last.</summary>
    public static int Next(int index, int count) => Wrap(index + 1, count);
}
