using BenchmarkDotNet.Attributes;

using Engine.Hosting;

namespace Game.Bench;

/// <summary>A whole bot-only Nine Card game through the real table, beside its rules in a bare loop.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class NineCardMatchBench
{
    private HeadlessHost? _bare;

    [GlobalSetup]
    public void Setup() => _bare = new HeadlessHost(new Engine.Core.SceneRegistry());

    [GlobalCleanup]
    public void Cleanup() => _bare?.Dispose();

    [Benchmark]
    public int NineCardScene() => NineCardMatch.Play();

    [Benchmark(Baseline = true)]
    public int NineCardBareRules()
    {
        _bare!.Runtime.Enter();
        return Bench.NineCardBareRules.PlayMatches(_bare, 1);
    }
}
