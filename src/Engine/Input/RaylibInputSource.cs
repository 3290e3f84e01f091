using System.Numerics;

using Engine.Rendering;

using Raylib_cs;

namespace Engine.Input;

/// <summary>The window's mouse (the first touch) and keyboard, mapped onto the canvas through the viewport.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (Key Key, KeyboardKey Native)[] Map = BuildMap();

    private readonly Viewport _viewport;
    private bool _heldAtLastPoll;

    public RaylibInputSource(Viewport viewport) => _viewport = viewport;

    public void Poll(InputFrame frame)
    {
        // Mouse positions are in screen units; the viewport is in render pixels (they differ on high-DPI screens).
        var screenWidth = Math.Max(1, Raylib.GetScreenWidth());
        var dpi = Raylib.GetRenderWidth() / (float)screenWidth;
        var mouse = Raylib.GetMousePosition() * dpi;
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.HasPointer = held || Raylib.IsCursorOnScreen();
        frame.PointerPosition = _viewport.ScreenToWorld(mouse);
        frame.PointerHeld = held;

        // The button's state is read once a frame, so a press released before the next read leaves it
        // up at both reads. The window's gesture reader sees every press as it comes: a tap with the
        // button up now and at the last read is such a click.
        if (!held && !_heldAtLastPoll && (Raylib.IsGestureDetected(Gesture.Tap) || Raylib.IsGestureDetected(Gesture.DoubleTap)))
        {
            frame.QuickClicks = 1;
        }

        _heldAtLastPoll = held;
        frame.Wheel = Raylib.GetMouseWheelMove();
        frame.Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        frame.Control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        frame.KeysHeld.Clear();
        foreach (var (key, native) in Map)
        {
            if (Raylib.IsKeyPressed(native) || Raylib.IsKeyPressedRepeat(native))
            {
                frame.KeysPressed.Add(key);
            }

            if (Raylib.IsKeyDown(native))
            {
                frame.KeysHeld.Add(key);
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                frame.Typed.Append(char.ConvertFromUtf32(c));
            }
        }
    }

    private static (Key, KeyboardKey)[] BuildMap()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Enter, KeyboardKey.KpEnter),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown),
        };
        for (var i = 0; i < 26; i++)
        {
            list.Add((Key.A + i, KeyboardKey.A + i));
        }

        return list.ToArray();
    }
}
