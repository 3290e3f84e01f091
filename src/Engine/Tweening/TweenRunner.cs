using System.Numerics;

using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Plays every tween once a frame, after the components' updates and timed steps. Tweens are pooled:
/// a dead one goes back to the pool at the end of the next pass, so a steady frame loop allocates nothing.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<TweenNode> _active = new();
    private readonly Stack<TweenNode> _pool = new();

    private TweenRunner(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>The running engine's tweens.</summary>
    public static TweenRunner Current => For(EngineRuntime.Require());

    public FramePhase Phase => FramePhase.AfterUpdate;

    public int Order => 0;

    /// <summary>Tweens and sequences alive at the top level (not counting the children of sequences).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _active)
            {
                if (!t.Dead && t.Parent == null && !t.TargetGone)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Dead tweens waiting to be reused.</summary>
    public int PooledCount => _pool.Count;

    /// <summary>The tweens of a runtime; the runner is made on first use when no host installed one.</summary>
    public static TweenRunner For(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetOrAddSystem(static r => new TweenRunner(r));
    }

    internal static TweenRunner Install(EngineRuntime runtime) => For(runtime);

    public void Tick(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var scaled = runtime.Time.DeltaTime;
        var unscaled = runtime.Time.UnscaledDeltaTime;

        // Tweens made during this pass start next frame.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var node = _active[i];
            if (node.Dead || node.Parent != null || !node.Playing)
            {
                continue;
            }

            if (node.TargetGone)
            {
                node.Kill(runCallback: false);
                continue;
            }

            try
            {
                node.Advance(node.Unscaled ? unscaled : scaled);
            }
            catch (Exception ex)
            {
                // A getter or setter threw: report it once and drop the tween rather than fail every frame.
                Report(ex, node);
                node.Kill(runCallback: false);
            }
        }

        Compact();
    }

    // ----- making tweens -----

    public Tween Animate(Func<float> getter, Action<float> setter, float to, float duration) =>
        Value(TweenKind.Float, getter, setter, false, null, new Vector4(to, 0, 0, 0), duration);

    public Tween Animate(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Value(TweenKind.Vector2, getter, setter, false, null, new Vector4(to, 0, 0), duration);

    public Tween Animate(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Value(TweenKind.Vector3, getter, setter, false, null, new Vector4(to, 0), duration);

    public Tween Animate(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Value(TweenKind.Color, getter, setter, false, null, to.ToVector4(), duration);

    /// <summary>An empty sequence to fill with <see cref="Tween.Then"/> and its kin; it plays from the next frame.</summary>
    public Tween NewSequence()
    {
        var node = Rent(TweenKind.Sequence, 0);
        node.Ease = Easing.Linear;
        return new Tween(node);
    }

    /// <summary>Calls back after seconds (real seconds when ignoreTimeScale). A tween with no target.</summary>
    public Tween CallLater(float seconds, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var node = Rent(TweenKind.Empty, seconds);
        node.OnDone = callback;
        node.Unscaled = ignoreTimeScale;
        node.Ease = Easing.Linear;
        return new Tween(node);
    }

    // Shortcuts pass static accessors that take the target, so making one allocates nothing.
    internal Tween AnimateFloat(object target, Func<object, float> getter, Action<object, float> setter, float to, float duration) =>
        Value(TweenKind.Float, getter, setter, true, target, new Vector4(to, 0, 0, 0), duration);

    internal Tween AnimateVector3(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 to, float duration) =>
        Value(TweenKind.Vector3, getter, setter, true, target, new Vector4(to, 0), duration);

    internal Tween AnimateColor(object target, Func<object, Color> getter, Action<object, Color> setter, Color to, float duration) =>
        Value(TweenKind.Color, getter, setter, true, target, to.ToVector4(), duration);

    // ----- by id and by target -----

    /// <summary>Stops every tween with this id (finishing it first when finish); returns how many.</summary>
    public int StopWithId(object id, bool finish = false) => StopWhere(id, byTarget: false, finish);

    /// <summary>
    /// Stops every tween on this target; a game object also stands for its transform and components.
    /// </summary>
    public int StopForTarget(object target, bool finish = false) => StopWhere(target, byTarget: true, finish);

    /// <summary>Ends the target's tweens as a destroyed target's end: no callback runs.</summary>
    public int DropForTarget(object target) => StopWhere(target, byTarget: true, finish: false, runCallback: false);

    public int StopAll(bool finish = false) => StopWhere(null, byTarget: false, finish);

    public bool AnyWithId(object id, bool playingOnly = false) => Any(id, byTarget: false, playingOnly);

    public bool AnyForTarget(object target, bool playingOnly = false) => Any(target, byTarget: true, playingOnly);

    // ----- pool and plumbing -----

    internal void ReturnToPool(TweenNode node)
    {
        node.Pooled = true;
        _pool.Push(node);
    }

    internal void Report(Exception ex, TweenNode node)
    {
        _runtime.CaughtExceptions++;
        switch (node.NamedTarget)
        {
            case GameObject go:
                _runtime.Logger.Exception(ex, go);
                break;
            case Component c when !c.IsDestroyed:
                _runtime.Logger.Exception(ex, c.GameObject);
                break;
            case Transform t:
                _runtime.Logger.Exception(ex, t.GameObject);
                break;
            case IEngineObject o:
                _runtime.Logger.Write(LogLevel.Exception, $"[{o.Name}] {ex}", null);
                break;
            case { } other:
                _runtime.Logger.Write(LogLevel.Exception, $"[{other}] {ex}", null);
                break;
            default:
                _runtime.Logger.Write(LogLevel.Exception, $"[tween {node.Id ?? "without target"}] {ex}", null);
                break;
        }
    }

    private Tween Value(TweenKind kind, Delegate getter, Delegate setter, bool stateful, object? target, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var node = Rent(kind, duration);
        node.Getter = getter;
        node.Setter = setter;
        node.Stateful = stateful;
        node.Target = target;
        node.To = to;
        return new Tween(node);
    }

    private TweenNode Rent(TweenKind kind, float duration)
    {
        var node = _pool.Count > 0 ? _pool.Pop() : new TweenNode(this);
        node.Reset(kind, duration > 0 ? duration : 0); // also turns NaN into 0
        _active.Add(node);
        return node;
    }

    private static bool Matches(TweenNode node, object key, bool byTarget)
    {
        if (!byTarget)
        {
            return Equals(node.Id, key);
        }

        var target = node.Target;
        if (target == null)
        {
            return false;
        }

        if (ReferenceEquals(target, key))
        {
            return true;
        }

        return key is GameObject go && target switch
        {
            Transform t => t.GameObject == go,
            Component c => !c.IsDestroyed && c.GameObject == go,
            _ => false,
        };
    }

    private int StopWhere(object? key, bool byTarget, bool finish, bool runCallback = true)
    {
        var stopped = 0;

        // Index loop: a kill callback may start new tweens, which are appended.
        for (var i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            if (node.Dead || node.Parent != null || (key != null && !Matches(node, key, byTarget)))
            {
                continue;
            }

            stopped++;
            if (finish)
            {
                node.Finish(runCallbacks: true);
            }

            node.Kill(runCallback);
        }

        return stopped;
    }

    private bool Any(object key, bool byTarget, bool playingOnly)
    {
        foreach (var node in _active)
        {
            if (!node.Dead && node.Parent == null && (!playingOnly || node.Playing) && !node.TargetGone && Matches(node, key, byTarget))
            {
                return true;
            }
        }

        return false;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var node = _active[read];
            if (node.Pooled || node.Parent != null)
            {
                continue; // reused already, or owned by its sequence now
            }

            if (node.Dead)
            {
                node.Clear();
                ReturnToPool(node);
                continue;
            }

            _active[write++] = node;
        }

        _active.RemoveRange(write, _active.Count - write);
    }
}
