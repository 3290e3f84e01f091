using Engine.Storage;

namespace Engine.Core;

/// <summary>
/// The running engine: objects, scenes, clock, timed steps and the per-frame order of calls.
/// Each host runs its own; the one a thread last entered (made, booted, ran a frame of) is that
/// thread's <see cref="Current"/>, so hosts on different threads (parallel tests) stay apart.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<IEngineObject> _destroyQueue = new();
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<IFrameSystem> _addedMidFrame = new();
    private readonly Dictionary<Type, IFrameSystem> _systemsByType = new();
    private readonly List<Component> _deferredAwake = new();
    private readonly List<Component> _updateList = new();
    private readonly List<Component> _lateUpdateList = new();
    private int _updateListVersion = -1;
    private int _lateUpdateListVersion = -1;
    private int _deferDepth;
    private bool _runningSystems;

    public EngineRuntime(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Current = this;
        Logger = new Logger(options.Development, options.DataFolder, options.LogToConsole);
        if (options.CaptureLog)
        {
            Logger.Capture = new List<LogEntry>();
        }

        Time = new TimeState(options.Headless ? DateTime.UtcNow : null);
        Random = new RandomSource(options.Seed);
        Scheduler = new Scheduler(this);
        Scenes = new SceneCollection(this, options.Scenes);
        if (AtomicFile.RemoveStaleTemporaries(options.DataFolder) is > 0 and var stale)
        {
            Logger.Info($"Removed {stale} temporary files that interrupted writes had left.");
        }

        Prefs = new PreferenceStore(options.DataFolder, m => Logger.Warning(m), m => Logger.Error(m), Files);
        Context = new MainThreadContext();
    }

    [ThreadStatic]
    private static EngineRuntime? _current;

    private bool _disposed;
    private bool _disposing;

    /// <summary>The runtime this thread last entered, unless it was disposed since.</summary>
    public static EngineRuntime? Current
    {
        get => _current is { _disposed: false } r ? r : null;
        private set => _current = value;
    }

    /// <summary>
    /// Counts changes to the object tree (objects made, moved, activated, destroyed; components added,
    /// removed, enabled): lists walked from the tree are rebuilt only when it moved on.
    /// </summary>
    internal int TreeVersion { get; private set; }

    internal void TreeChanged() => TreeVersion++;

    /// <summary>The copier's maps, kept between copies (cards are copied by the dozen each deal); null while one is in use.</summary>
    internal ObjectCloner.Scratch? CloneScratch { get; set; } = new();

    /// <summary>True once the host ended this runtime.</summary>
    public bool IsDisposed => _disposed;

    /// <summary>The single instances of this run, behind the managers' <c>instance</c> accessors.</summary>
    public InstanceRegistry Instances { get; } = new();

    public EngineOptions Options { get; }

    public Logger Logger { get; }

    public TimeState Time { get; }

    public RandomSource Random { get; }

    public Scheduler Scheduler { get; }

    public SceneCollection Scenes { get; }

    public PreferenceStore Prefs { get; }

    public MainThreadContext Context { get; }

    /// <summary>True once an exception escaped a frame's own machinery (not a component's call).</summary>
    public bool FatalErrorSeen { get; internal set; }

    /// <summary>Exceptions that components, steps or callbacks threw and the loop logged.</summary>
    public int CaughtExceptions { get; internal set; }

    public bool QuitRequested { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Raised after the components heard of a pause (true) or a resume (false).</summary>
    public event Action<bool>? PauseChanged;

    public static EngineRuntime Require() => Current ?? throw new InvalidOperationException("No engine runtime is running.");

    /// <summary>Adds a per-frame system (input, tweens, UI, audio) in its phase; one added by a system's tick starts next frame.</summary>
    public void AddSystem(IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        _systemsByType.Clear();
        if (_runningSystems)
        {
            // The list is being walked: changing it now would end the frame loop.
            _addedMidFrame.Add(system);
            return;
        }

        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        // Looked up on hot paths (every tween made, every sound played): remembered by type.
        if (_systemsByType.TryGetValue(typeof(T), out var known))
        {
            return (T)known;
        }

        var found = Find<T>(_systems) ?? Find<T>(_addedMidFrame);
        if (found != null)
        {
            _systemsByType[typeof(T)] = found;
        }

        return found;
    }

    private static T? Find<T>(List<IFrameSystem> systems)
        where T : class, IFrameSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The runtime's system of a type, made and added on first use: one per run.</summary>
    public T GetOrAddSystem<T>(Func<EngineRuntime, T> create)
        where T : class, IFrameSystem
    {
        ArgumentNullException.ThrowIfNull(create);
        var system = GetSystem<T>();
        if (system == null)
        {
            system = create(this);
            AddSystem(system);
        }

        return system;
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Loads the first scene: the named one, else build index 0.</summary>
    public void Boot(string? sceneName)
    {
        Enter();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            if (sceneName != null)
            {
                Scenes.LoadNow(sceneName, additive: false);
            }
            else
            {
                Scenes.LoadNow(0, additive: false);
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs the update half of one frame; the host draws between this and <see cref="EndFrame"/>.</summary>
    public void BeginFrame(float unscaledDelta)
    {
        Enter();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            Time.Advance(unscaledDelta);
            StartSystemsAddedMidFrame();
            Context.Drain();
            RunSystems(FramePhase.BeforeUpdate);
            RunStarts();
            RunUpdate(late: false);
            Scheduler.RunFrame();
            RunSystems(FramePhase.AfterUpdate);
            RunUpdate(late: true);

            // What this frame destroyed is gone before layout, drawing and end-of-frame steps.
            FlushDestroyed();
            RunSystems(FramePhase.AfterLateUpdate);
        }
        catch (Exception ex)
        {
            FatalErrorSeen = true;
            Logger.Exception(ex, null);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>End-of-frame steps, deferred destruction and pending scene loads.</summary>
    public void EndFrame()
    {
        Enter();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            Scheduler.RunEndOfFrame();
            RunSystems(FramePhase.EndOfFrame);
            FlushDestroyed();
            Scenes.ProcessPending();
            FlushDestroyed();

            // After the frame was shown: a staged scene's next build step.
            if (Scenes.RunLaterStep())
            {
                FlushDestroyed();
            }
        }
        catch (Exception ex)
        {
            FatalErrorSeen = true;
            Logger.Exception(ex, null);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public void SetPaused(bool paused)
    {
        Enter();
        if (Paused == paused)
        {
            return;
        }

        Paused = paused;
        ForEachLiveComponent(c => c.OnApplicationPause(paused));
        PauseChanged?.Invoke(paused);
        if (paused)
        {
            Prefs.Save();
        }
    }

    /// <summary>Sends the quit notice to every component, saves the preferences and waits for the writer.</summary>
    public void NotifyQuit()
    {
        Enter();
        ForEachLiveComponent(static c => c.OnApplicationQuit());
        Prefs.Save();
        Files.Flush();
    }

    /// <summary>
    /// The one writer of the kept files (saved matches, preferences), in the order asked; on a thread of
    /// its own in the window, at once headless. Scenes are built after it is flushed, so a scene reads what the last one wrote.
    /// </summary>
    public FileWriter Files { get; } = new();

    public void Dispose()
    {
        if (_disposed || _disposing)
        {
            return;
        }

        _disposing = true;
        Enter();

        // Tear every object down, kept ones too, so that singletons clear themselves and any
        // reference held past this runtime reads as destroyed.
        try
        {
            Scenes.UnloadEverything();
        }
        catch (Exception ex)
        {
            Logger.Exception(ex, null);
        }

        // Systems that hold a device (audio) let it go once nothing plays on it.
        for (var i = _systems.Count - 1; i >= 0; i--)
        {
            if (_systems[i] is IDisposable d)
            {
                try
                {
                    d.Dispose();
                }
                catch (Exception ex)
                {
                    Logger.Exception(ex, null);
                }
            }
        }

        Instances.Clear();
        _disposed = true;
        Files.Dispose(); // what is queued still goes to the disk
        Logger.Dispose();
        if (_current == this)
        {
            _current = null;
        }
    }

    /// <summary>Makes this the calling thread's current runtime; every entry from a host calls it.</summary>
    public void Enter()
    {
        if (!_disposed)
        {
            _current = this;
        }
    }

    // ----- lifecycle plumbing -----

    /// <summary>While open, new components wait for Awake and OnEnable until the scope closes.</summary>
    internal DeferScope DeferLifecycle()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    internal readonly struct DeferScope : IDisposable
    {
        private readonly EngineRuntime _runtime;

        public DeferScope(EngineRuntime runtime) => _runtime = runtime;

        public void Dispose() => _runtime.EndDefer();
    }

    private void EndDefer()
    {
        if (--_deferDepth > 0)
        {
            return;
        }

        // Awake everything first, then enable, so that OnEnable sees every sibling awake.
        var batch = _deferredAwake.ToArray();
        _deferredAwake.Clear();
        foreach (var c in batch)
        {
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.State.Awoken)
            {
                c.State.Awoken = true;
                Call(c, static x => x.Awake());
            }
        }

        foreach (var c in batch)
        {
            if (c.State.Awoken)
            {
                TryEnable(c);
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (_deferDepth > 0)
        {
            _deferredAwake.Add(c);
            return;
        }

        if (c.GameObject.ActiveInHierarchy)
        {
            c.State.Awoken = true;
            Call(c, static x => x.Awake());
            TryEnable(c);
        }
    }

    internal void OnBecameActive(Component c)
    {
        if (_deferDepth > 0)
        {
            if (!_deferredAwake.Contains(c))
            {
                _deferredAwake.Add(c);
            }

            return;
        }

        if (!c.State.Awoken && !c.IsDestroyed)
        {
            c.State.Awoken = true;
            Call(c, static x => x.Awake());
        }

        TryEnable(c);
    }

    internal void OnBecameInactive(Component c)
    {
        Scheduler.StopAll(c);
        TryDisable(c);
    }

    internal void OnEnabledChanged(Component c)
    {
        TreeChanged();
        if (c.Enabled)
        {
            if (c.State.Awoken)
            {
                TryEnable(c);
            }
        }
        else
        {
            TryDisable(c);
        }
    }

    private void TryEnable(Component c)
    {
        if (c.State.EnabledCalled || !c.Enabled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }

        c.State.EnabledCalled = true;
        Call(c, static x => x.OnEnable());
        if (!c.State.Started && !c.State.StartQueued)
        {
            c.State.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void TryDisable(Component c)
    {
        if (!c.State.EnabledCalled)
        {
            return;
        }

        c.State.EnabledCalled = false;
        Call(c, static x => x.OnDisable());
    }

    internal void QueueDestroy(IEngineObject o) => _destroyQueue.Add(o);

    private void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch)
            {
                switch (o)
                {
                    case GameObject go:
                        TearDown(go);
                        break;
                    case Component c:
                        TearDownComponent(c);
                        c.GameObject.RemoveComponent(c);
                        break;
                }
            }
        }
    }

    /// <summary>Disables and destroys an object's components, children first, and detaches it.</summary>
    internal void TearDown(GameObject go)
    {
        if (go.Components.Count == 0 && go.Transform.ChildCount == 0 && go.Scene == null)
        {
            return;
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            TearDown(child.GameObject);
        }

        foreach (var c in go.Components.ToArray())
        {
            TearDownComponent(c);
        }

        go.Components.Clear();
        TreeChanged();
        if (go.Transform.Parent != null)
        {
            go.Transform.Parent.Children.Remove(go.Transform);
        }
        else
        {
            go.Scene?.Roots.Remove(go);
        }

        go.MoveToScene(null, addAsRoot: false);
    }

    private void TearDownComponent(Component c)
    {
        if (c.State.TornDown)
        {
            return;
        }

        c.State.TornDown = true;
        c.State.Destroyed = true;
        if (c.State.Registered)
        {
            c.State.Registered = false;
            Instances.Forget(c);
        }

        Scheduler.StopAll(c);
        Scheduler.CancelTimers(c);
        if (c.State.EnabledCalled)
        {
            c.State.EnabledCalled = false;
            Call(c, static x => x.OnDisable());
        }

        if (c.State.Awoken)
        {
            Call(c, static x => x.OnDestroy());
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }

        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _startBatch)
        {
            c.State.StartQueued = false;
            if (c.State.Started || c.IsDestroyed)
            {
                continue;
            }

            if (!c.IsActiveAndEnabled)
            {
                continue; // queued again by the next OnEnable
            }

            c.State.Started = true;
            Call(c, static x => x.Start());
        }

        _startBatch.Clear();
    }

    private void RunUpdate(bool late)
    {
        // Collected from the tree only when it changed; a component made during the pass starts next frame anyway.
        var list = late ? _lateUpdateList : _updateList;
        ref var builtAt = ref late ? ref _lateUpdateListVersion : ref _updateListVersion;
        if (builtAt != TreeVersion)
        {
            list.Clear();
            Scenes.CollectUpdatable(list, late);
            builtAt = TreeVersion;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.State.Started && c.IsActiveAndEnabled)
            {
                if (late)
                {
                    Call(c, static x => x.LateUpdate());
                }
                else
                {
                    Call(c, static x => x.Update());
                }
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        _runningSystems = true;
        try
        {
            foreach (var s in _systems)
            {
                if (s.Phase == phase)
                {
                    s.Tick(this);
                }
            }
        }
        finally
        {
            _runningSystems = false;
        }
    }

    private void StartSystemsAddedMidFrame()
    {
        if (_addedMidFrame.Count == 0)
        {
            return;
        }

        _systems.AddRange(_addedMidFrame);
        _addedMidFrame.Clear();
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    private void ForEachLiveComponent(Action<Component> action)
    {
        var list = new List<Component>();
        Scenes.CollectAll(list);
        foreach (var c in list)
        {
            if (c.State.Awoken && !c.IsDestroyed)
            {
                Call(c, action);
            }
        }
    }

    /// <summary>Runs one component call; an exception is logged with the object's name and the loop goes on.</summary>
    internal void Call(Component c, Action<Component> call) => Call(c, call, static (x, action) => action(x));

    /// <summary>The same with a state for a static callback, so that a call with arguments allocates no closure.</summary>
    internal void Call<TState>(Component c, TState state, Action<Component, TState> call)
    {
        try
        {
            call(c, state);
        }
        catch (Exception ex)
        {
            CaughtExceptions++;
            Logger.Exception(ex, c.GameObject);
        }
    }
}
