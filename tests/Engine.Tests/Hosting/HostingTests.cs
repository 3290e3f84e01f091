/*
 * Checks that a seeded headless run repeats its random draws, and how random ranges treat their
 * ends. Roller draws one number per Update, RunSeeded plays one second of frames and returns the
 * list, and the repeatability test compares lists from equal and different seeds.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class HostingTests
{
    private sealed class Roller : Component
    {
        public List<int> Draws = new();

        protected internal override void Update() => Draws.Add(Rng.Range(0, 1000));
    }

    private static List<int> RunSeeded(int seed)
    {
        var registry = TestScenes.Registry(("r", _ => { new GameObject("roller").AddComponent<Roller>(); }));
        using var host = new HeadlessHost(registry, seed: seed).Boot();
        host.RunFor(1f);
        return GameObject.FindObjectOfType<Roller>()!.Draws;
    }

    [Fact]
    public void AHeadlessRunWithASeedIsRepeatable()
    {
        var a = RunSeeded(7);
        Assert.Equal(a, RunSeeded(7));
        Assert.NotEqual(a, RunSeeded(8));
        // One draw per frame for one second gives 60, so no frame was skipped or updated twice.
        Assert.Equal(60, a.Count);
    }

    [Fact]
    public void RandomRangesExcludeTheIntegerTopAndIncludeTheRealEnds()
    {
        var r = new RandomSource(1);
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        // An empty integer range gives its lower bound instead of throwing.
        Assert.Equal(4, r.Range(4, 4));
        var reals = Enumerable.Range(0, 200_000).Select(_ => r.Range(0f, 1f)).ToList();
        Assert.All(reals, v => Assert.InRange(v, 0f, 1f));
    }
}
