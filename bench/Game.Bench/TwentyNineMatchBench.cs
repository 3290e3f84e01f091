using BenchmarkDotNet.Attributes;

using Engine.Hosting;

namespace Game.Bench;

/// <summary>Whole bot-only Twenty-Nine matches on the bare rules, per mode (the table's scene joins when it exists).</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class TwentyNineMatchBench
{
    private HeadlessHost? _bare;

    [Params(GameType.TwentyNine_Offline, GameType.TwentyNine_Mini, GameType.TwentyNine_Double)]
    public GameType Mode { get; set; }

    [GlobalSetup]
    public void Setup() => _bare = new HeadlessHost(new Engine.Core.SceneRegistry());

    [GlobalCleanup]
    public void Cleanup() => _bare?.Dispose();

    [Benchmark(Baseline = true)]
    public int TwentyNineBareRulesMatch()
    {
        _bare!.Runtime.Enter();
        return TwentyNineBareRules.PlayMatches(_bare, 1, Mode);
    }
}
