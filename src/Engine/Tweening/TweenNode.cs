using System.Numerics;

using Engine.Core;

namespace Engine.Tweening;

internal enum TweenKind
{
    /// <summary>No value: a delayed call.</summary>
    Empty,
    Float,
    Vector2,
    Vector3,
    Color,
    Sequence,
}

/// <summary>
/// One pooled tween or sequence. Its timeline runs from 0 to <see cref="Total"/>: the start delay,
/// then the cycles. Handles (<see cref="Tween"/>) reach it through <see cref="Version"/>, which moves on
/// when it dies, so a handle kept past its tween's death does nothing.
/// </summary>
internal sealed class TweenNode
{
    /// <summary>A previous position that means "never rendered in this cycle".</summary>
    private const double Fresh = double.NegativeInfinity;

    private readonly List<SequenceItem> _items = new();
    private double _lastStart;
    private bool _sorted;

    internal TweenNode(TweenRunner runner) => Runner = runner;

    public TweenRunner Runner { get; }

    public int Version;
    public TweenKind Kind;
    public bool Dead;
    public bool Pooled;
    public bool Playing;
    public bool Backward;
    public bool Rendered;
    public bool CompleteFired;
    public TweenNode? Parent;

    public double Duration;
    public double Delay;
    public int Loops = 1;
    public LoopStyle Style;
    public Easing Ease;
    public bool Unscaled;
    public bool AutoKill = true;

    /// <summary>Position on the timeline, 0 to <see cref="Total"/>.</summary>
    public double Time;

    public object? Id;
    public object? Target;
    public Action? OnDone;
    public Action? OnFrame;
    public Action? OnStopped;
    public Action? OnRewound;

    // Value tweens: the getter and setter take the target as their argument when Stateful.
    public Delegate? Getter;
    public Delegate? Setter;
    public bool Stateful;
    public Vector4 To;
    public bool Relative;
    public bool ShortestAngle;
    private bool _captured;
    private Vector4 _start;
    private Vector4 _end;

    public bool IsSequence => Kind == TweenKind.Sequence;

    public double Total => Loops < 0 ? double.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>True when this node or a sequence holding it died.</summary>
    public bool Aborted => Dead || (Parent != null && Parent.Aborted);

    public bool TargetGone => Target switch
    {
        IEngineObject o => o.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    public int ItemCount => _items.Count;

    public TweenNode? ChildAt(int index) => _items[index].Node;

    /// <summary>Readies a node from the pool; the version is left as the last death set it.</summary>
    public void Reset(TweenKind kind, double duration)
    {
        Kind = kind;
        Duration = duration;
        Pooled = false;
        Dead = false;
        Playing = true;
    }

    /// <summary>Clears everything a tween held so that the pool keeps no references alive.</summary>
    public void Clear()
    {
        foreach (var item in _items)
        {
            item.Node?.Clear();
            if (item.Node != null)
            {
                Runner.ReturnToPool(item.Node);
            }
        }

        _items.Clear();
        _lastStart = 0;
        _sorted = false;
        Kind = TweenKind.Empty;
        Dead = true;
        Playing = false;
        Backward = false;
        Rendered = false;
        CompleteFired = false;
        Parent = null;
        Duration = 0;
        Delay = 0;
        Loops = 1;
        Style = LoopStyle.Restart;
        Ease = Easing.QuadOut;
        Unscaled = false;
        AutoKill = true;
        Time = 0;
        Id = null;
        Target = null;
        OnDone = null;
        OnFrame = null;
        OnStopped = null;
        OnRewound = null;
        Getter = null;
        Setter = null;
        Stateful = false;
        To = default;
        Relative = false;
        ShortestAngle = false;
        _captured = false;
        _start = default;
        _end = default;
    }

    // ----- control -----

    /// <summary>Ends the tween; its handles go stale. The children of a sequence die with it, silently.</summary>
    public void Kill(bool runCallback)
    {
        if (Dead)
        {
            return;
        }

        Dead = true;
        Playing = false;
        Version++;
        foreach (var item in _items)
        {
            item.Node?.Kill(runCallback: false);
        }

        if (runCallback)
        {
            Call(OnStopped);
        }
    }

    /// <summary>Jumps to the end; an endless loop ends after its current cycle.</summary>
    public void Finish(bool runCallbacks)
    {
        if (Loops < 0)
        {
            var cycles = Duration > 0 ? Math.Floor(Math.Max(0, Time - Delay) / Duration) + 1 : 1;
            Loops = (int)Math.Min(int.MaxValue, cycles);
        }

        Backward = false;
        SeekTo(Total, backward: false, runCallbacks);
        if (Dead)
        {
            return;
        }

        Playing = false;
        if (AutoKill)
        {
            Kill(runCallbacks);
        }
    }

    /// <summary>Back to the start value, paused.</summary>
    public void Rewind()
    {
        Playing = false;
        if (!Rendered)
        {
            return;
        }

        SeekTo(0, backward: true, callbacks: false);
        if (!Dead)
        {
            Call(OnRewound);
        }
    }

    /// <summary>Moves the tween by one frame's seconds in its direction; false once it stops playing.</summary>
    public void Advance(double dt)
    {
        if (dt <= 0 && Rendered)
        {
            return; // frozen; a fresh tween still applies its time 0 (a zero duration ends at once)
        }

        SeekTo(Backward ? Time - dt : Time + dt, Backward, callbacks: true);
        if (Dead)
        {
            return;
        }

        if (!Backward && Time >= Total)
        {
            Playing = false;
            if (AutoKill)
            {
                Kill(runCallback: true);
            }
        }
        else if (Backward && Time <= 0)
        {
            Playing = false;
            Call(OnRewound);
        }
    }

    // ----- the timeline -----

    /// <summary>Renders the tween at a time on its timeline, firing what it crosses when callbacks is set.</summary>
    public void SeekTo(double t, bool backward, bool callbacks)
    {
        var total = Total;
        t = Math.Clamp(t, 0, total);
        var previous = Rendered ? Time : Fresh;
        Time = t;
        Rendered = true;
        switch (Kind)
        {
            case TweenKind.Sequence:
                SeekSequence(previous, t, backward, callbacks);
                break;
            case TweenKind.Empty:
                break;
            default:
                SeekValue(previous, t, backward);
                break;
        }

        if (Aborted)
        {
            return;
        }

        if (callbacks && t >= Delay && OnFrame != null)
        {
            Call(OnFrame);
            if (Aborted)
            {
                return;
            }
        }

        if (t < total)
        {
            CompleteFired = false;
        }
        else if (!CompleteFired && !backward)
        {
            CompleteFired = true;
            if (callbacks)
            {
                Call(OnDone);
            }
        }
    }

    private void SeekValue(double previous, double t, bool backward)
    {
        if (TargetGone)
        {
            return;
        }

        if (t < Delay)
        {
            // Back into the start delay: show the start value once.
            if (_captured && previous >= Delay)
            {
                Write(_start);
            }

            return;
        }

        if (!_captured)
        {
            Capture();
        }

        long cycle;
        float p;
        var local = t - Delay;
        if (Duration <= 0)
        {
            cycle = backward || Loops < 0 ? 0 : Loops - 1;
            p = backward ? 0f : 1f;
        }
        else if (Loops > 0 && local >= Duration * Loops)
        {
            cycle = Loops - 1;
            p = 1f;
        }
        else
        {
            cycle = (long)Math.Floor(local / Duration);
            p = (float)((local - (cycle * Duration)) / Duration);
        }

        if (Style == LoopStyle.Yoyo && (cycle & 1) == 1)
        {
            p = 1f - p;
        }

        var delta = _end - _start;
        var eased = EasingCurves.Evaluate(Ease, p);

        // The ends are written exactly, not as start + (end - start), which can miss by a rounding.
        var value = eased == 1f ? _end : eased == 0f ? _start : _start + (delta * eased);
        if (Style == LoopStyle.Incremental)
        {
            value += delta * cycle;
        }

        Write(value);
    }

    private void Capture()
    {
        _captured = true;
        _start = Read();
        _end = Relative ? _start + To : To;
        if (ShortestAngle)
        {
            _end.X = _start.X + DeltaAngle(_start.X, _end.X);
        }
    }

    /// <summary>The signed turn from a to b in degrees, at most half a turn either way.</summary>
    internal static float DeltaAngle(float a, float b)
    {
        var d = (b - a) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    private Vector4 Read()
    {
        var target = Target!; // stateful accessors are only made with a target
        return Kind switch
        {
            TweenKind.Float => new Vector4(Stateful ? ((Func<object, float>)Getter!)(target) : ((Func<float>)Getter!)(), 0, 0, 0),
            TweenKind.Vector2 => new Vector4(Stateful ? ((Func<object, Vector2>)Getter!)(target) : ((Func<Vector2>)Getter!)(), 0, 0),
            TweenKind.Vector3 => new Vector4(Stateful ? ((Func<object, Vector3>)Getter!)(target) : ((Func<Vector3>)Getter!)(), 0),
            TweenKind.Color => (Stateful ? ((Func<object, Color>)Getter!)(target) : ((Func<Color>)Getter!)()).ToVector4(),
            _ => default,
        };
    }

    private void Write(Vector4 v)
    {
        var target = Target!; // as in Read
        switch (Kind)
        {
            case TweenKind.Float when Stateful:
                ((Action<object, float>)Setter!)(target, v.X);
                break;
            case TweenKind.Float:
                ((Action<float>)Setter!)(v.X);
                break;
            case TweenKind.Vector2 when Stateful:
                ((Action<object, Vector2>)Setter!)(target, new Vector2(v.X, v.Y));
                break;
            case TweenKind.Vector2:
                ((Action<Vector2>)Setter!)(new Vector2(v.X, v.Y));
                break;
            case TweenKind.Vector3 when Stateful:
                ((Action<object, Vector3>)Setter!)(target, new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenKind.Vector3:
                ((Action<Vector3>)Setter!)(new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenKind.Color when Stateful:
                ((Action<object, Color>)Setter!)(target, Color.FromVector4(v));
                break;
            case TweenKind.Color:
                ((Action<Color>)Setter!)(Color.FromVector4(v));
                break;
        }
    }

    // ----- sequences -----

    /// <summary>Places a child at a time; the sequence grows to hold it.</summary>
    public void Insert(double at, TweenNode child)
    {
        at = Math.Max(0, at);
        child.Parent = this;
        child.Playing = false;
        child.Backward = false;
        child.Time = 0;
        child.Rendered = false;
        child.CompleteFired = false;
        _items.Add(new SequenceItem(at, child, null));
        _lastStart = at;
        Duration = Math.Max(Duration, at + child.Total);
    }

    public void InsertCall(double at, Action callback)
    {
        at = Math.Max(0, at);
        _items.Add(new SequenceItem(at, null, callback));
        Duration = Math.Max(Duration, at);
    }

    public double LastStart => _lastStart;

    /// <summary>Pushes everything already placed later by an interval.</summary>
    public void Prepend(double seconds)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i] = _items[i] with { At = _items[i].At + seconds };
        }

        _lastStart += seconds;
        Duration += seconds;
    }

    public bool Locked => _sorted;

    private void Lock()
    {
        _sorted = true;

        // Stable insertion sort by start: items placed at one time keep the order they were added in.
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && _items[j].At > item.At)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }

        if (Duration <= 0 && Loops < 0)
        {
            Loops = 1; // an empty timeline cannot loop forever
        }
    }

    private void SeekSequence(double previous, double t, bool backward, bool callbacks)
    {
        if (!_sorted)
        {
            Lock();
        }

        var fromStart = double.IsNegativeInfinity(previous) || previous < Delay;
        if (t < Delay && fromStart)
        {
            return; // still in the start delay
        }

        var fire = callbacks && !backward;
        var newAbs = Math.Max(0, t - Delay);
        Locate(newAbs, out var c1, out var l1);
        if (fromStart)
        {
            ForwardTo(0, Fresh, c1, l1, fire);
            return;
        }

        var oldAbs = previous - Delay;
        Locate(oldAbs, out var c0, out var l0);
        if (newAbs >= oldAbs)
        {
            ForwardTo(c0, Map(c0, l0), c1, l1, fire);
        }
        else
        {
            BackwardTo(c0, Map(c0, l0), c1, l1);
        }
    }

    private void ForwardTo(long c, double cur, long c1, double l1, bool fire)
    {
        while (c < c1)
        {
            Sweep(cur, Map(c, Duration), fire);
            if (Aborted)
            {
                return;
            }

            c++;
            if (Style == LoopStyle.Yoyo)
            {
                cur = Map(c, 0);
            }
            else
            {
                // A new cycle: the children go back to their start, and what sits at time 0 fires again.
                Sweep(Duration, 0, fire: false);
                if (Aborted)
                {
                    return;
                }

                cur = Fresh;
            }
        }

        Sweep(cur, Map(c1, l1), fire);
    }

    private void BackwardTo(long c, double cur, long c1, double l1)
    {
        while (c > c1)
        {
            Sweep(cur, Map(c, 0), fire: false);
            if (Aborted)
            {
                return;
            }

            c--;
            if (Style == LoopStyle.Yoyo)
            {
                cur = Map(c, Duration);
            }
            else
            {
                Sweep(0, Duration, fire: false);
                if (Aborted)
                {
                    return;
                }

                cur = Duration;
            }
        }

        Sweep(cur, Map(c1, l1), fire: false);
    }

    private void Locate(double abs, out long cycle, out double local)
    {
        if (Duration <= 0)
        {
            cycle = Loops > 0 ? Loops - 1 : 0;
            local = 0;
        }
        else if (Loops > 0 && abs >= Duration * Loops)
        {
            cycle = Loops - 1;
            local = Duration;
        }
        else
        {
            cycle = (long)Math.Floor(abs / Duration);
            local = abs - (cycle * Duration);
        }
    }

    /// <summary>A cycle's local time on the children's timeline (a yoyo runs odd cycles backwards).</summary>
    private double Map(long cycle, double local) =>
        Style == LoopStyle.Yoyo && (cycle & 1) == 1 ? Duration - local : local;

    /// <summary>Brings every child the move from one local time to another touches to its new time.</summary>
    private void Sweep(double from, double to, bool fire)
    {
        if (to == from)
        {
            return;
        }

        if (to > from)
        {
            // Forward in start order: a later child's start value is read after earlier ones ran.
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Node is { } node)
                {
                    // A child that ended exactly at from is rendered at its end again: harmless, and it
                    // lets a zero-length child at from apply again after a rewind stopped on it.
                    if (to >= item.At && from <= item.At + node.Total)
                    {
                        node.SeekTo(Math.Min(to - item.At, node.Total), backward: false, fire);
                    }
                }
                else if (fire && from < item.At && item.At <= to)
                {
                    Call(item.Callback);
                }

                if (Aborted)
                {
                    return;
                }
            }

            return;
        }

        // Backward in reverse order, so the earliest child's start value is the one left standing.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Node is { } node && from >= item.At && to <= item.At + node.Total)
            {
                node.SeekTo(Math.Max(0, to - item.At), backward: true, fire);
                if (Aborted)
                {
                    return;
                }
            }
        }
    }

    /// <summary>Runs a callback; what it throws is logged with the target's name and play goes on.</summary>
    public void Call(Action? callback)
    {
        if (callback == null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Runner.Report(ex, this);
        }
    }

    /// <summary>The target the log names: this node's, else the nearest sequence's that has one.</summary>
    public object? NamedTarget => Target ?? Parent?.NamedTarget;

    private readonly record struct SequenceItem(double At, TweenNode? Node, Action? Callback);
}
