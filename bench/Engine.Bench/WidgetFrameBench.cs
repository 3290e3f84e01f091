using System.Numerics;
using System.Reflection;

using BenchmarkDotNet.Attributes;

using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// One frame of a screen of widgets: buttons, switches, a slider, rich, plain and fitted labels, radial fills,
/// a scroll list, a focused input field with a blinking caret and a looping particle burst, laid out by
/// groups, with the pointer resting on a button. The update half, then the draw onto the silent surface.
/// </summary>
[MemoryDiagnoser]
public class WidgetFrameBench
{
    private HeadlessHost _host = null!; // made in Setup before any benchmark runs
    private Action _draw = null!; // likewise

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("widgets", 0, static _ => Build());
        _host = new HeadlessHost(scenes).Boot();
        // The window host's draw call, on the silent surface; internal to the engine.
        var renderer = SceneRenderer.For(_host.Runtime);
        _draw = typeof(SceneRenderer).GetMethod("Draw", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(renderer);
        _host.Step(2);
        GameObject.Find("Field")!.GetComponent<InputField>()!.ActivateInputField();
        _host.InputSource.SetPointer(HeadlessHost.WorldCenterOf(GameObject.Find("Button0")!), held: false);
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void UpdateFrame() => _host.Step();

    [Benchmark]
    public void Draw() => _draw();

    private static void Build()
    {
        var root = UiFactory.Rect(null, "Screen", new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight));
        root.GameObject.AddComponent<Image>().Color = UiPalette.Background;

        var column = UiFactory.Rect(root, "Buttons", new Vector2(260, 300), new Vector2(-400, 100));
        column.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 12;
        for (var i = 0; i < 5; i++)
        {
            var button = UiFactory.Button(column, "Button" + i, "Press " + i, new Vector2(200, 44));
            button.Interactable = i != 4;
        }

        UiFactory.Switch(root, "Switch", new Vector2(-100, 200), isOn: true);
        UiFactory.Checkbox(root, "Check", "Hints", new Vector2(-100, 150), isOn: true);
        UiFactory.Slider(root, "Slider", 200f, new Vector2(-100, 100), 0f, 10f, 4f).WholeNumbers = true;
        UiFactory.Label(root, "Rich", "<b>Bold</b>, <i>italic</i> and <color=#F2B640>gold</color> text that wraps over lines.", new Vector2(240, 80), new Vector2(-100, 20));
        var plain = UiFactory.Label(root, "Plain", "A long name that does not fit", new Vector2(120, 30), new Vector2(-100, -40));
        plain.Wrap = false;
        plain.Overflow = TextOverflow.Ellipsis;
        var note = UiFactory.Label(root, "Note", "A wrapped note whose box grows to fit its lines.", new Vector2(200, 30), new Vector2(-100, -100));
        note.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            UiFactory.RadialFill(root, "Ring" + i, 70f, 8f, new Vector2(100 + (i * 80), 200), UiPalette.Accent, 0.3f * (i + 1));
        }

        UiFactory.ScrollView(root, "List", new Vector2(250, 280), out var content, new Vector2(200, -50), spacing: 6f);
        for (var i = 0; i < 20; i++)
        {
            var row = UiFactory.Button(content, "Row" + i, "Row " + i, new Vector2(230, 40));
            UiFactory.Label(row.RectTransform, "Value", (i * 125).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(60, 30), new Vector2(70, 0));
        }

        var field = UiFactory.InputField(root, "Field", new Vector2(250, 46), "Your name", new Vector2(500, 200));
        field.Text = "Typed name";

        var area = UiFactory.Rect(root, "BurstArea", new Vector2(250, 250), new Vector2(500, -100));
        area.GameObject.AddComponent<Mask>();
        var burst = UiFactory.Rect(area, "Burst", new Vector2(10, 10)).GameObject.AddComponent<ParticleBurst>();
        burst.Loop = true;
        burst.Interval = 0.5f;
        burst.Count = 40;
        burst.PlayOnEnable = true;
    }
}
