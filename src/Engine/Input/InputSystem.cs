using System.Buffers;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.Input;

/// <summary>
/// Reads the input source once a frame, before the updates, and sends the pointer events. The
/// pointer hits the topmost raycast target in draw order (canvas groups and masks respected); an
/// event goes to the first object up from the hit that handles it. On release the order is
/// up → click → drop → end drag. Escape is the back key, and Backspace too while no widget has the keyboard.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly InputFrame _frame = new();
    private readonly HashSet<Key> _pressed = new();
    private bool _wasHeld;
    private IKeyboardFocus? _focus;

    internal InputSystem(EngineRuntime runtime, IInputSource source, IClipboard clipboard)
    {
        _runtime = runtime;
        Source = source;
        Clipboard = clipboard;
    }

    /// <summary>The running engine's input.</summary>
    public static InputSystem Current => For(EngineRuntime.Require());

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 0;

    public IInputSource Source { get; }

    public IClipboard Clipboard { get; }

    /// <summary>The mouse, or the first touch.</summary>
    public PointerEventData Pointer { get; } = new();

    public bool HasPointer => _frame.HasPointer;

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>World units the pointer must travel, held, before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>True in the frame the back key was pressed.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; private set; } = string.Empty;

    public bool Shift => _frame.Shift;

    public bool Control => _frame.Control;

    /// <summary>The widget that takes the keyboard, if any.</summary>
    public IKeyboardFocus? Focus => _focus is { } f && !f.GameObject.IsDestroyed ? f : null;

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public float Wheel => _frame.Wheel;

    /// <summary>The input of a runtime; a scripted one is made on first use when no host installed one.</summary>
    public static InputSystem For(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetOrAddSystem(static r => new InputSystem(r, new ScriptedInputSource(), new MemoryClipboard()));
    }

    internal static InputSystem Install(EngineRuntime runtime, IInputSource source, IClipboard clipboard)
    {
        var system = new InputSystem(runtime, source, clipboard);
        runtime.AddSystem(system);
        return system;
    }

    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    public bool GetKey(Key key) => _frame.KeysHeld.Contains(key) || _pressed.Contains(key);

    /// <summary>Keys pressed this frame, repeats included, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _frame.KeysPressed;

    /// <summary>
    /// Takes this frame's back press, so that nothing after the caller sees it: for a screen that covers
    /// the game (a full-screen ad, a form). True when there was one.
    /// </summary>
    public bool ConsumeBack()
    {
        if (!BackPressed)
        {
            return false;
        }

        BackPressed = false;
        _pressed.Remove(Key.Escape);
        if (Focus == null)
        {
            _pressed.Remove(Key.Backspace);
        }

        return true;
    }

    /// <summary>Gives the keyboard to a widget (null: to nobody); the one that had it is told.</summary>
    public void SetFocus(IKeyboardFocus? focus)
    {
        if (ReferenceEquals(focus, _focus))
        {
            return;
        }

        var old = _focus;
        _focus = focus;
        old?.OnFocusLost();
    }

    /// <summary>The object of the topmost raycast target at a world point, from the current draw order.</summary>
    public GameObject? Raycast(Vector2 world)
    {
        return SceneRenderer.For(_runtime).DrawList.FindTopmost(world)?.GameObject;
    }

    public void Tick(EngineRuntime runtime)
    {
        _frame.ClearEvents();
        Source.Poll(_frame);
        _pressed.Clear();
        foreach (var k in _frame.KeysPressed)
        {
            _pressed.Add(k);
        }

        TypedText = _frame.Typed.Length == 0 ? string.Empty : _frame.Typed.ToString();
        BackPressed = _pressed.Contains(Key.Escape) || (_pressed.Contains(Key.Backspace) && Focus == null);

        var held = _frame.HasPointer && _frame.PointerHeld;
        var quick = _frame.QuickClicks > 0 && _frame.HasPointer && !held && !_wasHeld;
        PointerWentDown = held && !_wasHeld;
        PointerWentUp = !held && _wasHeld;
        _wasHeld = held;
        ProcessPointer();
        for (var i = 0; quick && i < _frame.QuickClicks; i++)
        {
            // A press and release inside one frame: pressed, then released where it went down.
            PointerWentDown = true;
            PointerWentUp = false;
            ProcessPointer();
            PointerWentDown = false;
            PointerWentUp = true;
            ProcessPointer();
            PointerWentDown = true;
        }
    }

    private void ProcessPointer()
    {
        var p = Pointer;
        var position = _frame.PointerPosition;
        p.Delta = _frame.HasPointer ? position - p.Position : Vector2.Zero;
        p.Position = position;
        p.ScrollDelta = _frame.Wheel;
        p.IsPointerHeld = _frame.HasPointer && _frame.PointerHeld;
        var needsHit = _frame.HasPointer || p.PointerEnter != null || PointerWentUp;
        var hit = needsHit && _frame.HasPointer ? Raycast(position) : null;
        p.Hit = hit;

        UpdateHover(p, hit);
        if (PointerWentDown)
        {
            Press(p, hit);
        }

        if (p.PointerDrag != null && (p.IsPointerHeld || PointerWentUp))
        {
            Drag(p);
        }

        if (PointerWentUp)
        {
            Release(p, hit);
        }

        if (p.ScrollDelta != 0f && hit != null)
        {
            ExecuteHierarchy<IScrollHandler>(hit, p, static (h, d) => h.OnScroll(d));
        }
    }

    private void UpdateHover(PointerEventData p, GameObject? hit)
    {
        var old = p.PointerEnter;
        if (old == hit)
        {
            return;
        }

        var common = CommonAncestor(old, hit);
        p.PointerEnter = hit;
        for (var t = old?.Transform; t != null && t != common; t = t.Parent)
        {
            Execute<IPointerExitHandler>(t.GameObject, p, static (h, d) => h.OnPointerExit(d));
        }

        for (var t = hit?.Transform; t != null && t != common; t = t.Parent)
        {
            Execute<IPointerEnterHandler>(t.GameObject, p, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Press(PointerEventData p, GameObject? hit)
    {
        p.PressPosition = p.Position;
        p.PressHit = hit;
        p.EligibleForClick = true;
        p.IsDragging = false;
        p.UseDragThreshold = true;

        var press = ExecuteHierarchy<IPointerDownHandler>(hit, p, static (h, d) => h.OnPointerDown(d))
            ?? FindHandler<IPointerClickHandler>(hit);
        p.PointerPress = press;

        // The pointer went down elsewhere: the widget with the keyboard lets it go.
        if (Focus is { } focus && (press == null || !press.Transform.IsChildOf(focus.GameObject.Transform)))
        {
            SetFocus(null);
        }

        p.PointerDrag = FindHandler<IDragHandler>(hit);
        if (p.PointerDrag != null)
        {
            Execute<IInitializePotentialDragHandler>(p.PointerDrag, p, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    private void Drag(PointerEventData p)
    {
        var target = p.PointerDrag!; // checked by the caller
        if (!p.IsDragging)
        {
            var travelled = Vector2.Distance(p.Position, p.PressPosition);
            if (p.UseDragThreshold ? travelled < DragThreshold : travelled <= 0f)
            {
                return;
            }

            p.IsDragging = true;
            Execute<IBeginDragHandler>(target, p, static (h, d) => h.OnBeginDrag(d));

            // A drag taken by another object than the pressed one (a list under a button) ends the press.
            if (p.PointerPress != null && p.PointerPress != target)
            {
                Execute<IPointerUpHandler>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d));
                p.EligibleForClick = false;
                p.PointerPress = null;
            }
        }

        if (p.IsDragging && p.Delta != Vector2.Zero && p.PointerDrag != null)
        {
            Execute<IDragHandler>(p.PointerDrag, p, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(PointerEventData p, GameObject? hit)
    {
        var press = p.PointerPress;
        if (press != null)
        {
            Execute<IPointerUpHandler>(press, p, static (h, d) => h.OnPointerUp(d));
            if (p.EligibleForClick && FindHandler<IPointerClickHandler>(hit) == press)
            {
                Execute<IPointerClickHandler>(press, p, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (p.IsDragging && p.PointerDrag != null)
        {
            ExecuteHierarchy<IDropHandler>(hit, p, static (h, d) => h.OnDrop(d));
            Execute<IEndDragHandler>(p.PointerDrag, p, static (h, d) => h.OnEndDrag(d));
        }

        p.PointerPress = null;
        p.PointerDrag = null;
        p.IsDragging = false;
        p.EligibleForClick = false;
    }

    /// <summary>The first object from <paramref name="start"/> up that has an enabled handler of the kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = FindHandler<T>(start);
        if (target != null)
        {
            Execute(target, data, call);
        }

        return target;
    }

    /// <summary>Sends an event to every enabled handler on one object; a handler that throws is logged and the rest go on.</summary>
    private void Execute<T>(GameObject go, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return;
        }

        // A snapshot, as a handler may add or remove components; pooled, as drags send events every frame.
        var components = go.Components;
        var count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (snapshot[i] is T handler && snapshot[i].IsActiveAndEnabled)
                {
                    _runtime.Call(snapshot[i], (handler, data, call), static (_, s) => s.call(s.handler, s.data));
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private static bool HasHandler<T>(GameObject go)
        where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return false;
        }

        foreach (var c in go.Components)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null)
        {
            return null;
        }

        for (var t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }
}
