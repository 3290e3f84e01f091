using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>What an input source saw since the last frame: the pointer, the wheel, keys and typed text.</summary>
public sealed class InputFrame
{
    /// <summary>False while no pointer is over the window (or none was ever placed, headless).</summary>
    public bool HasPointer { get; set; }

    /// <summary>The pointer in world units.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button (or the first touch) is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// Presses released again before the frame read the button (a touchpad tap, a click during a slow
    /// frame): each is a click at the pointer. The held state alone never shows them.
    /// </summary>
    public int QuickClicks { get; set; }

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public float Wheel { get; set; }

    /// <summary>Keys that went down this frame, key repeats included, in order.</summary>
    public List<Key> KeysPressed { get; } = new();

    /// <summary>Keys held down now.</summary>
    public HashSet<Key> KeysHeld { get; } = new();

    public bool Shift { get; set; }

    /// <summary>Control (or Command on a Mac) is held.</summary>
    public bool Control { get; set; }

    /// <summary>Characters typed this frame, as the keyboard layout produced them.</summary>
    public StringBuilder Typed { get; } = new();

    /// <summary>Clears what belongs to one frame; the pointer stays where it was.</summary>
    public void ClearEvents()
    {
        Wheel = 0f;
        QuickClicks = 0;
        KeysPressed.Clear();
        Typed.Clear();
    }
}
