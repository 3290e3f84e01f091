/*
 * Forwards each call to the random source of the runtime that Require returns, so Reseed changes
 * what later callers draw from it.
 */
namespace Engine.Core;

/// <summary>The running engine's random source, for components.</summary>
public static class Rng
{
    public static int Range(int min, int max) => EngineRuntime.Require().Random.Range(min, max);

    public static float Range(float min, float max) => EngineRuntime.Require().Random.Range(min, max);

    public static float Value => EngineRuntime.Require().Random.Value;

    public static void Reseed(int seed) => EngineRuntime.Require().Random.Reseed(seed);
}
