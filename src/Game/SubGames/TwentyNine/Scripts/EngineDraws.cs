using Engine.Core;

namespace TwentyNine;

/// <summary>Draws from the running engine's random source.</summary>
public sealed class EngineDraws : ITwentyNineDraws
{
    public static readonly EngineDraws Shared = new();

    public int Range(int min, int max) => Rng.Range(min, max);

    public float Value => Rng.Value;
}
