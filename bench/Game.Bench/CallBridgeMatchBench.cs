using BenchmarkDotNet.Attributes;

using Engine.Hosting;

namespace Game.Bench;

/// <summary>A whole bot-only Call Bridge match through the real table, beside its rules in a bare loop.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class CallBridgeMatchBench
{
    private HeadlessHost? _bare;
    private CallBridgeBareRules? _rules;

    [GlobalSetup]
    public void Setup()
    {
        _bare = CallBridgeBareRules.Host();
        _rules = new CallBridgeBareRules(_bare);
    }

    [GlobalCleanup]
    public void Cleanup() => _bare?.Dispose();

    [Benchmark]
    public int CallBridgeScene() => CallBridgeMatch.Play();

    [Benchmark(Baseline = true)]
    public int CallBridgeBareRulesLoop()
    {
        _bare!.Runtime.Enter();
        return _rules!.PlayMatches(1);
    }
}
