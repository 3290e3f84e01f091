using System.Numerics;

using BenchmarkDotNet.Attributes;

using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// A tap in a text field placing the caret: with the longest text a field holds, scrolled to its end, beside
/// the same tap in a short text (the floor). The hit test measures each character once.
/// </summary>
[MemoryDiagnoser]
public class InputFieldBench
{
    private HeadlessHost _host = null!; // made in Setup before any benchmark runs
    private InputField _field = null!; // likewise
    private Vector2 _middle;

    [Params(12, InputField.MaxLength)]
    public int Length { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("field", 0, static _ => UiFactory.InputField(null, "Field", new Vector2(600, 50), "Type"));
        _host = new HeadlessHost(scenes).Boot();
        _host.Step(2);
        _field = GameObject.Find("Field")!.GetComponent<InputField>()!;
        _field.Text = string.Concat(Enumerable.Repeat("ab\U0001F600", Length)).Substring(0, Length);
        _middle = HeadlessHost.WorldCenterOf(_field.GameObject);

        // The caret at the end scrolls the text there, so a tap in the middle lands far into the text.
        _field.ActivateInputField();
        _field.CaretPosition = _field.Text.Length;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Press and release in the middle of the field: two frames.</summary>
    [Benchmark]
    public int Tap()
    {
        _host.Tap(_middle);
        return _field.CaretPosition;
    }
}
