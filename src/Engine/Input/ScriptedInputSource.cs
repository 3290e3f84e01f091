using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input that a script sets: the headless host's taps, drags, typing and keys. The pointer keeps its
/// place and button state between frames, as a mouse does; keys, text and wheel last one frame.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<(Key Key, bool Shift, bool Control)> _keys = new();
    private readonly System.Text.StringBuilder _typed = new();
    private float _wheel;
    private int _quickClicks;

    public bool HasPointer { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Puts the pointer at a world point, held or not.</summary>
    public void SetPointer(Vector2 world, bool held)
    {
        HasPointer = true;
        PointerPosition = world;
        PointerHeld = held;
    }

    /// <summary>A press and its release that both fall between two frames, at a world point.</summary>
    public void QuickClick(Vector2 world)
    {
        HasPointer = true;
        PointerPosition = world;
        _quickClicks++;
    }

    /// <summary>Takes the pointer off the window.</summary>
    public void RemovePointer()
    {
        HasPointer = false;
        PointerHeld = false;
    }

    public void PressKey(Key key, bool shift = false, bool control = false) => _keys.Add((key, shift, control));

    public void Type(string text) => _typed.Append(text);

    public void Scroll(float notches) => _wheel += notches;

    public void Poll(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frame.HasPointer = HasPointer;
        frame.PointerPosition = PointerPosition;
        frame.PointerHeld = PointerHeld;
        frame.Wheel = _wheel;
        frame.QuickClicks = _quickClicks;
        _quickClicks = 0;
        frame.KeysHeld.Clear();
        frame.Shift = false;
        frame.Control = false;
        foreach (var (key, shift, control) in _keys)
        {
            frame.KeysPressed.Add(key);
            frame.Shift |= shift;
            frame.Control |= control;
        }

        frame.Typed.Append(_typed);
        _keys.Clear();
        _typed.Clear();
        _wheel = 0f;
    }
}
