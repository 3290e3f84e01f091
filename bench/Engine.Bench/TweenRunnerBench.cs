/*
 * Compares the cost of the tween runner's own tick with that of a full host frame under the same
 * load. Setup boots an empty scene and adds the objects and their tweens afterwards, straight onto
 * the running host. Both benchmarks advance the same tweens, which loop forever so that the load
 * does not run out while measuring.
 */
using System.Numerics;

using BenchmarkDotNet.Attributes;

using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Bench;

/// <summary>One frame of 1000 running tweens: the runner's pass alone, and a whole headless frame.</summary>
[MemoryDiagnoser]
public class TweenRunnerBench
{
    private HeadlessHost _host = null!; // made in Setup before any benchmark runs

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("bench", 0, static _ => { });
        _host = new HeadlessHost(scenes).Boot();
        // Each object gets a move, a scale, a rotation and a sequence: 250 * 4 = 1000, counting a
        // sequence as one and leaving out its inner steps.
        for (var i = 0; i < 250; i++)
        {
            var t = new GameObject("Card" + i).Transform;
            t.MoveLocalTo(new Vector3(400, 200, 0), 1f).LoopForever(LoopStyle.Yoyo);
            t.ScaleTo(0.5f, 0.75f).LoopForever(LoopStyle.Yoyo).WithEase(Easing.BackOut);
            t.RotateLocalTo(180, 2f).LoopForever(LoopStyle.Incremental).WithEase(Easing.Linear);
            TweenRunner.For(_host.Runtime).NewSequence()
                .Then(t.MoveLocalZTo(5, 0.5f))
                .ThenWait(0.25f)
                .Then(t.MoveLocalZTo(0, 0.5f).WithEase(Easing.BounceOut))
                .LoopForever();
        }

        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// Ticks the runner directly, without the rest of the host's step around it.
    /// </summary>
    [Benchmark]
    public void RunnerPass() => TweenRunner.For(_host.Runtime).Tick(_host.Runtime);

    [Benchmark]
    public void HeadlessFrame() => _host.Step();
}
