using BenchmarkDotNet.Attributes;

using Engine.Hosting;

namespace Game.Bench;

/// <summary>A whole bot-only Twenty-Nine Offline match through the real table, beside whole matches of the rules in a bare loop, per mode.</summary>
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

    [Benchmark]
    public int TwentyNineScene() => TwentyNineMatch.Play();

    [Benchmark(Baseline = true)]
    public int TwentyNineBareRulesMatch()
    {
        _bare!.Runtime.Enter();
        return TwentyNineBareRules.PlayMatches(_bare, 1, Mode);
    }
}
