namespace TwentyNine;

/// <summary>
/// Uniform draws of an enumeration's members, on a generator of its own apart from the engine's source.
/// The members are in the order of their values read as unsigned numbers, so -1 sorts last.
/// </summary>
public sealed class EnumHelper(Random random)
{
    private readonly Random _random = random ?? throw new ArgumentNullException(nameof(random));

    public T GetRandomEnumValue<T>()
        where T : struct, Enum
    {
        var members = Members<T>();
        return members[_random.Next(members.Length)];
    }

    /// <summary>The member at a uniformly drawn position from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public T GetRandomEnumValueInRange<T>(int min, int max)
        where T : struct, Enum
    {
        var members = Members<T>();
        ArgumentOutOfRangeException.ThrowIfNegative(min);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(max, members.Length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        return members[_random.Next(min, max + 1)];
    }

    // Enum.GetValues sorts by the unsigned magnitude of the values, as the order above wants.
    private static T[] Members<T>()
        where T : struct, Enum => Enum.GetValues<T>();
}
