using BenchmarkDotNet.Attributes;

using Engine.Hosting;

namespace Game.Bench;

/// <summary>A whole bot-only kit demo match through the real scene, beside its rules in a bare loop.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class MatchBench
{
    private HeadlessHost? _bare;
    private KitDemoMatch? _scene;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new KitDemoMatch();
        _bare = new HeadlessHost(new Engine.Core.SceneRegistry());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare?.Dispose();
        _scene?.Dispose();
    }

    [Benchmark]
    public int KitDemoScene() => _scene!.PlayNext();

    [Benchmark(Baseline = true)]
    public int KitDemoBareRules()
    {
        _bare!.Runtime.Enter();
        return BareDemoRules.PlayMatches(_bare, 1);
    }
}
