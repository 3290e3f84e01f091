/*
 * Measures one save of the kit demo against the bare disk work for the same bytes. Setup plays
 * until five rounds are recorded, saves once and keeps that file's bytes; RealSave repeats the
 * save through the controller, while WriteFlushRename writes the kept bytes to a path of its own.
 */
using BenchmarkDotNet.Attributes;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Scenes.KitDemo;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>A real mid-deal save of the kit demo, beside a write, flush and rename of the same bytes.</summary>
[MemoryDiagnoser]
public class SavePointBench
{
    private HeadlessHost? _host;
    private GameController? _controller;
    private byte[] _bytes = [];
    private string _path = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameSceneRegistry.Create(), logToConsole: false) { FrameDelta = KitDemoMatch.FrameDelta };
        _host.Boot(KitDemoSceneBuilder.Name);
        // While no DemoGame exists the count is null, and null >= 5 is false, so the run goes on.
        _host.RunUntil(static () => GameObject.FindObjectOfType<DemoGame>()?.previousRoundData.Count >= 5, 300f);
        _controller = GameObject.FindObjectOfType<DemoGameController>()!;
        _controller.SaveGamedatas();
        _path = Path.Combine(_host.DataFolderPath, "floor.sav");
        // Relies on the save above having written its file; with no match, index 0 throws.
        _bytes = File.ReadAllBytes(Directory.GetFiles(_host.DataFolderPath, "*" + GameController.SaveFileSuffix)[0]);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void RealSave()
    {
        _host!.Runtime.Enter();
        _controller!.SaveGamedatas();
    }

    [Benchmark(Baseline = true)]
    public void WriteFlushRename()
    {
        var temp = _path + ".tmp";
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(_bytes);
            fs.Flush(flushToDisk: true);
        }

        File.Move(temp, _path, overwrite: true);
    }
}
