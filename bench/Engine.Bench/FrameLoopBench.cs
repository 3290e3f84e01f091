/*
 * Measures what one host frame costs when components update, coroutines wait and repeating timers
 * run together. Setup registers and boots the scene, then starts the coroutines and timers on the
 * spinners it finds, and lets ten frames pass. The benchmark steps that same host again and again,
 * so its state carries on from one call to the next.
 */
using System.Collections;

using BenchmarkDotNet.Attributes;

using Engine.Core;
using Engine.Hosting;

namespace Engine.Bench;

/// <summary>
/// One headless frame of a table-sized scene: 500 objects in a tree, 300 updating components,
/// 100 running timed steps and 50 repeating calls. The steady loop should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private HeadlessHost _host = null!; // made in Setup before any benchmark runs

    public sealed class Spinner : Component
    {
        public float Angle;

        protected override void Update() => Angle += Time.DeltaTime * 90f;
    }

    private static IEnumerator Waiting()
    {
        // One wait object per coroutine, yielded again on each pass, so the endless loop does not
        // create a new one each time.
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return null;
            yield return wait;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("bench", 0, static _ =>
        {
            for (var seat = 0; seat < 10; seat++)
            {
                var pool = new GameObject("Seat" + seat);
                // 49 cards and their seat make 50 objects, and ten seats make the 500.
                for (var card = 0; card < 49; card++)
                {
                    var go = new GameObject("Card" + card, pool.Transform);
                    // Cards 0 to 29 get a spinner: 10 * 30 = 300.
                    if (card < 30)
                    {
                        go.AddComponent<Spinner>();
                    }
                }
            }
        });
        _host = new HeadlessHost(scenes).Boot();
        var spinners = GameObject.FindObjectsOfType<Spinner>();
        for (var i = 0; i < 100; i++)
        {
            spinners[i].StartCoroutine(Waiting());
        }

        for (var i = 0; i < 50; i++)
        {
            // These are the first 50 of the 100 spinners that already run a coroutine, so they
            // carry both. The callback is empty, which leaves the cost of the timer itself.
            spinners[i].InvokeRepeating(static () => { }, 0.1f, 0.1f);
        }

        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HeadlessFrame() => _host.Step();
}
