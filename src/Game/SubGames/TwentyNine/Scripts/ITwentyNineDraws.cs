namespace TwentyNine;

/// <summary>
/// The random draws of the Twenty-Nine rules, so a test can script them and a bare loop can run on a
/// seeded source of its own.
/// </summary>
public interface ITwentyNineDraws
{
    /// <summary>An integer from <paramref name="min"/> inclusive to <paramref name="max"/> exclusive.</summary>
    int Range(int min, int max);

    /// <summary>A real in [0, 1], both ends included.</summary>
    float Value { get; }
}
