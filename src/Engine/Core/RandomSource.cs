namespace Engine.Core;

/// <summary>
/// The one seedable random source. Integer ranges exclude the upper bound; real ranges include it.
/// </summary>
public sealed class RandomSource
{
    private const int RealSteps = 1 << 24;
    private Random _random;

    public RandomSource(int? seed)
    {
        Seed = seed ?? Environment.TickCount;
        _random = new Random(Seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>min ≤ result &lt; max; min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>min ≤ result ≤ max.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>0 ≤ result ≤ 1.</summary>
    public float Value => _random.Next(RealSteps + 1) / (float)RealSteps;
}
