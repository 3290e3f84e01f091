using Engine.Core;

/// <summary>The kit's list helpers.</summary>
public static class Util
{
    /// <summary>
    /// Shuffles in place: each position from the last down to 1 is exchanged with one strictly before it,
    /// so a list of two or more always comes out as one single cycle (no element keeps its place).
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.Count;
        while (n > 1)
        {
            n--;
            var k = Rng.Range(0, n);
            (list[n], list[k]) = (list[k], list[n]);
        }
    }

    public static void Swap<T>(ref T element1, ref T element2)
    {
        (element1, element2) = (element2, element1);
    }
}
