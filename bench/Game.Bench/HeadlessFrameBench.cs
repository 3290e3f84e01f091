using BenchmarkDotNet.Attributes;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Scenes.KitDemo;

namespace Game.Bench;

/// <summary>One headless frame of the kit demo's table mid-deal (the match goes on, and on into the next).</summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameSceneRegistry.Create(), logToConsole: false) { FrameDelta = KitDemoMatch.FrameDelta };
        _host.Boot(KitDemoSceneBuilder.Name);
        _host.RunUntil(static () => GameObject.FindObjectOfType<DemoGame>()?.previousRoundData.Count >= 3, 300f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void MidDealFrame() => _host!.Step();
}
