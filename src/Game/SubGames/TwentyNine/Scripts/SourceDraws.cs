using Engine.Core;

namespace TwentyNine;

/// <summary>Draws from a given random source.</summary>
public sealed class SourceDraws(RandomSource source) : ITwentyNineDraws
{
    public int Range(int min, int max) => source.Range(min, max);

    public float Value => source.Value;
}
