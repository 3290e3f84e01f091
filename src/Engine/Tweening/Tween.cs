namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween or sequence. Every method returns the handle, so calls chain. Once the tween
/// dies (stopped, finished, or its target destroyed) the handle goes stale and every call on it does nothing,
/// even after the pool has handed the tween's storage to a new one.
/// A tween placed in a sequence is played by the sequence: its own play controls then do nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenNode? _node;
    private readonly int _version;

    internal Tween(TweenNode node)
    {
        _node = node;
        _version = node.Version;
    }

    /// <summary>False once the tween died, or for a default handle.</summary>
    public bool IsAlive => Live != null;

    public bool IsPlaying => Live is { } n && (n.Parent == null ? n.Playing : Root(n).Playing);

    public bool IsSequence => Live is { IsSequence: true };

    /// <summary>At the end of its timeline (only seen on a tween kept alive, or inside a callback).</summary>
    public bool IsComplete => Live is { } n && n.Time >= n.Total;

    public bool IsPlayingBackward => Live is { Backward: true };

    /// <summary>Seconds into the timeline, start delay included.</summary>
    public float Elapsed => (float)(Live?.Time ?? 0);

    /// <summary>Seconds of one cycle (of a sequence: its whole length).</summary>
    public float Duration => (float)(Live?.Duration ?? 0);

    /// <summary>Delay plus every cycle; infinity for an endless loop.</summary>
    public float TotalDuration => (float)(Live?.Total ?? 0);

    public object? Id => Live?.Id;

    public object? Target => Live?.Target;

    internal TweenNode? Live => _node != null && _node.Version == _version && !_node.Dead ? _node : null;

    // ----- settings -----

    public Tween WithEase(Easing ease)
    {
        if (Live is { } n)
        {
            n.Ease = ease;
        }

        return this;
    }

    /// <summary>Seconds before the tween starts moving (and reads its start value).</summary>
    public Tween WithDelay(float seconds)
    {
        if (Timing() is { } n)
        {
            n.Delay = seconds > 0 ? seconds : 0;
        }

        return this;
    }

    /// <summary>Plays the tween this many times in all; -1 loops forever.</summary>
    public Tween Loop(int times, LoopStyle style = LoopStyle.Restart)
    {
        if (Timing() is { } n)
        {
            n.Loops = times < 0 ? -1 : Math.Max(1, times);
            n.Style = style;
        }

        return this;
    }

    public Tween LoopForever(LoopStyle style = LoopStyle.Restart) => Loop(-1, style);

    /// <summary>A key for <see cref="TweenRunner.StopWithId"/> and <see cref="TweenRunner.AnyWithId"/>.</summary>
    public Tween WithId(object? id)
    {
        if (Live is { } n)
        {
            n.Id = id;
        }

        return this;
    }

    /// <summary>
    /// The object the tween works on: it dies quietly when that object (or a transform's object) is
    /// destroyed, and <see cref="TweenRunner.StopForTarget"/> finds it. Shortcuts set it themselves.
    /// </summary>
    public Tween WithTarget(object? target)
    {
        if (Live is { } n)
        {
            n.Target = target;
        }

        return this;
    }

    /// <summary>Runs on real seconds: time scale neither slows nor freezes it.</summary>
    public Tween IgnoreTimeScale(bool ignore = true)
    {
        if (Live is { } n)
        {
            n.Unscaled = ignore;
        }

        return this;
    }

    /// <summary>The end value is an offset from the start value rather than a place.</summary>
    public Tween AsOffset(bool offset = true)
    {
        if (Live is { } n)
        {
            n.Relative = offset;
        }

        return this;
    }

    /// <summary>
    /// Kept (paused at its end) when it completes instead of dying, so it can be played backward or
    /// replayed; stop it when done with it.
    /// </summary>
    public Tween KeepAlive(bool keep = true)
    {
        if (Live is { } n)
        {
            n.AutoKill = !keep;
        }

        return this;
    }

    // ----- callbacks (each replaces the one set before) -----

    /// <summary>When the tween reaches its end.</summary>
    public Tween WhenDone(Action? callback)
    {
        if (Live is { } n)
        {
            n.OnDone = callback;
        }

        return this;
    }

    /// <summary>Every frame the tween moves, after it applied its value.</summary>
    public Tween EachFrame(Action? callback)
    {
        if (Live is { } n)
        {
            n.OnFrame = callback;
        }

        return this;
    }

    /// <summary>When the tween dies by a stop or by completing; not when its target is destroyed.</summary>
    public Tween WhenStopped(Action? callback)
    {
        if (Live is { } n)
        {
            n.OnStopped = callback;
        }

        return this;
    }

    /// <summary>When it is sent back to its start, or plays backward to it.</summary>
    public Tween WhenRewound(Action? callback)
    {
        if (Live is { } n)
        {
            n.OnRewound = callback;
        }

        return this;
    }

    // ----- control -----

    public Tween Play()
    {
        if (Control() is { } n)
        {
            n.Backward = false;
            n.Playing = true;
        }

        return this;
    }

    public Tween Pause()
    {
        if (Control() is { } n)
        {
            n.Playing = false;
        }

        return this;
    }

    /// <summary>Plays toward the start from where it is; it pauses there and calls the rewind callback.</summary>
    public Tween PlayBackward()
    {
        if (Control() is { } n)
        {
            n.Backward = true;
            n.Playing = true;
        }

        return this;
    }

    /// <summary>Back to the start (start delay included) and playing forward.</summary>
    public Tween Replay()
    {
        if (Control() is { } n)
        {
            if (n.Rendered)
            {
                n.SeekTo(0, backward: true, callbacks: false);
            }

            if (!n.Dead)
            {
                n.Backward = false;
                n.Playing = true;
            }
        }

        return this;
    }

    /// <summary>Back to the start value, paused; calls the rewind callback.</summary>
    public Tween JumpToStart()
    {
        Control()?.Rewind();
        return this;
    }

    /// <summary>
    /// Jumps to the end: the end value is applied and, with runCallbacks, everything on the way fires
    /// (a sequence's calls, the completion and stop callbacks). An endless loop ends after its current cycle.
    /// Then the tween dies, unless kept alive.
    /// </summary>
    public void Finish(bool runCallbacks = true) => Control()?.Finish(runCallbacks);

    /// <summary>Ends the tween where it is (at its end, callbacks run, when finish); the stop callback runs.</summary>
    public void Stop(bool finish = false)
    {
        if (Control() is { } n)
        {
            if (finish)
            {
                n.Finish(runCallbacks: true);
            }

            n.Kill(runCallback: true);
        }
    }

    // ----- sequences -----

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Tween Then(Tween tween)
    {
        if (Building() is { } seq && Child(tween, seq) is { } child)
        {
            seq.Insert(seq.Duration, child);
        }

        return this;
    }

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Tween With(Tween tween)
    {
        if (Building() is { } seq && Child(tween, seq) is { } child)
        {
            seq.Insert(seq.LastStart, child);
        }

        return this;
    }

    /// <summary>Adds a tween that starts at a time of the sequence.</summary>
    public Tween At(float time, Tween tween)
    {
        if (Building() is { } seq && Child(tween, seq) is { } child)
        {
            seq.Insert(time, child);
        }

        return this;
    }

    /// <summary>Adds a pause at the end.</summary>
    public Tween ThenWait(float seconds)
    {
        if (Building() is { } seq && seconds > 0)
        {
            seq.Duration += seconds;
        }

        return this;
    }

    /// <summary>Adds a pause at the start, pushing everything placed so far later.</summary>
    public Tween WaitFirst(float seconds)
    {
        if (Building() is { } seq && seconds > 0)
        {
            seq.Prepend(seconds);
        }

        return this;
    }

    /// <summary>Adds a call at the end (it runs when playing forward passes it).</summary>
    public Tween ThenCall(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Building() is { } seq)
        {
            seq.InsertCall(seq.Duration, callback);
        }

        return this;
    }

    /// <summary>Adds a call at a time of the sequence.</summary>
    public Tween CallAt(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Building()?.InsertCall(time, callback);
        return this;
    }

    public bool Equals(Tween other) => _node == other._node && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    public override int GetHashCode() => HashCode.Combine(_node, _version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    private static TweenNode Root(TweenNode n)
    {
        while (n.Parent != null)
        {
            n = n.Parent;
        }

        return n;
    }

    /// <summary>The node, when it may be played directly (not owned by a sequence).</summary>
    private TweenNode? Control() => Live is { Parent: null } n ? n : null;

    /// <summary>The node, for a change of timing: refused once a sequence has placed it.</summary>
    private TweenNode? Timing()
    {
        var n = Live;
        if (n?.Parent != null)
        {
            throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence.");
        }

        return n;
    }

    /// <summary>The sequence, while it may still be filled.</summary>
    private TweenNode? Building()
    {
        var n = Live;
        if (n == null)
        {
            return null;
        }

        if (!n.IsSequence)
        {
            throw new InvalidOperationException("Only a sequence holds other tweens.");
        }

        if (n.Locked || n.Parent != null)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started playing or was placed in another.");
        }

        return n;
    }

    private static TweenNode? Child(Tween tween, TweenNode seq)
    {
        var child = tween.Live;
        if (child == null)
        {
            return null; // a tween that already died adds nothing
        }

        if (child == seq || child.Parent != null)
        {
            throw new InvalidOperationException("A tween can be placed in one sequence, once.");
        }

        if (child.Loops < 0)
        {
            throw new ArgumentException("An endless loop cannot be placed in a sequence.", nameof(tween));
        }

        return child;
    }
}
