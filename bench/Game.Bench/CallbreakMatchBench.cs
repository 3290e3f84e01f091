using BenchmarkDotNet.Attributes;

using Engine.Hosting;

namespace Game.Bench;

/// <summary>A whole bot-only Callbreak match through the real table, beside its rules in a bare loop.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class CallbreakMatchBench
{
    private HeadlessHost? _bare;
    private CallbreakBareRules? _rules;

    [GlobalSetup]
    public void Setup()
    {
        _bare = global::Game.Bench.CallbreakBareRules.Host();
        _rules = new CallbreakBareRules(_bare);
    }

    [GlobalCleanup]
    public void Cleanup() => _bare?.Dispose();

    [Benchmark]
    public int CallbreakScene() => CallbreakMatch.Play();

    [Benchmark(Baseline = true)]
    public int CallbreakBareRules()
    {
        _bare!.Runtime.Enter();
        return _rules!.PlayMatches(1);
    }
}
