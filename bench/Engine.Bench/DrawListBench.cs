/*
 * Times two operations on a renderer's draw list, rebuilding it from the scenes and finding the
 * topmost graphic under a point, without opening a window. Setup boots a host on a generated UI
 * scene and keeps the host and its renderer in fields that both benchmarks share. HitTest does not
 * rebuild anything itself, so it searches the list as earlier work left it.
 */
using System.Numerics;

using BenchmarkDotNet.Attributes;

using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Bench;

/// <summary>Rebuilding the draw order of a busy table: 52 cards, four seats, and two layered panels.</summary>
[MemoryDiagnoser]
public class DrawListBench
{
    private HeadlessHost _host = null!; // made in Setup before any benchmark runs
    private SceneRenderer _renderer = null!; // likewise

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("bench", 0, static _ =>
        {
            var table = new GameObject("Table", ui: true);
            table.AddComponent<ShapeGraphic>();
            for (var i = 0; i < 52; i++)
            {
                var card = new GameObject("Card" + i, table.Transform, ui: true);
                card.AddComponent<ShapeGraphic>().CornerRadius = 8;
                new GameObject("Rank", card.Transform, ui: true).AddComponent<SimpleText>().Text = "10";
            }

            // Each panel holds 40 rows with a label each, so the scene has 1 + 52 * 2 + 2 * (1 +
            // 80) = 267 objects.
            for (var p = 0; p < 2; p++)
            {
                var panel = new GameObject("Panel" + p, ui: true);
                // Panel0 gets order 10 and Panel1 gets 9, so the sorting order runs against the
                // order of creation.
                panel.AddComponent<Canvas>().SortingOrder = 10 - p;
                for (var i = 0; i < 40; i++)
                {
                    var row = new GameObject("Row" + i, panel.Transform, ui: true);
                    row.AddComponent<ShapeGraphic>();
                    new GameObject("Label", row.Transform, ui: true).AddComponent<SimpleText>().Text = "Row";
                }
            }
        });
        _host = new HeadlessHost(scenes).Boot();
        _renderer = SceneRenderer.For(_host.Runtime);
        // Run before timing starts, so the scene's first frames stay out of the results.
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Rebuild()
    {
        _renderer.DrawList.Rebuild(_host.Runtime.Scenes);
        // Returned so that BenchmarkDotNet consumes a result and the work cannot be dropped as
        // unused.
        return _renderer.DrawList.Count;
    }

    [Benchmark]
    public Graphic? HitTest() => _renderer.DrawList.FindTopmost(new Vector2(10, 10));
}
