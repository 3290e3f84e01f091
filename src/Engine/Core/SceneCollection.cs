using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>The loaded scenes, the kept objects and scene loading.</summary>
public sealed class SceneCollection
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Late)> Overrides = new();

    private readonly EngineRuntime _runtime;
    private readonly SceneRegistry _registry;
    private readonly List<Scene> _loaded = new();
    private readonly List<PendingLoad> _pending = new();
    private readonly List<(Scene Scene, Action Step, bool Additive)> _later = new();
    private Scene? _building;
    private Scene? _active;
    private Scene? _untitled;
    private int _nextHandle = 1;

    /// <summary>The runtime's count of tree changes, for lists built from the tree.</summary>
    internal int TreeVersion => _runtime.TreeVersion;

    internal SceneCollection(EngineRuntime runtime, SceneRegistry registry)
    {
        _runtime = runtime;
        _registry = registry;
        KeptScene = new Scene("DontDestroyOnLoad", -1, 0) { IsLoaded = true };
    }

    /// <summary>Raised after a scene's objects were created and awoken.</summary>
    public event Action<Scene, bool>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public SceneRegistry Registry => _registry;

    /// <summary>Objects kept across scene loads.</summary>
    public Scene KeptScene { get; }

    public Scene? ActiveScene => _active;

    /// <summary>The loaded scenes in loading order (the kept objects' scene not included).</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    internal Scene? SceneForNewObjects => _building ?? _active ?? EnsureUntitled();

    /// <summary>
    /// True where a frame is shown between a scene's later build steps (the window host sets it);
    /// otherwise a scene is built whole when it loads.
    /// </summary>
    public bool StagedBuilds { get; set; }

    /// <summary>True when no scene waits to load and no build step is left: what the frame shows is whole.</summary>
    public bool Settled => _later.Count == 0 && _pending.Count == 0;

    /// <summary>
    /// For a scene builder: runs <paramref name="step"/> in the scene being built, after the frame that
    /// shows what was built so far (a loading cover) when builds are staged, else at once after the build.
    /// The scene counts as loaded once its last step ran.
    /// </summary>
    public void BuildLater(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        var scene = _building ?? throw new InvalidOperationException("Only a scene's build can add a later step.");
        _later.Add((scene, step, false));
    }

    public void SetActiveScene(Scene scene)
    {
        if (_loaded.Contains(scene))
        {
            _active = scene;
        }
    }

    /// <summary>Replaces every loaded scene (not the kept objects) at the end of this frame.</summary>
    public SceneLoadOperation Load(string name, bool additive = false) => Queue(name, null, additive, frames: 0);

    public SceneLoadOperation Load(int buildIndex, bool additive = false) => Queue(null, buildIndex, additive, frames: 0);

    /// <summary>Loads over a few frames, reporting progress.</summary>
    public SceneLoadOperation LoadAsync(string name, bool additive) => Queue(name, null, additive, frames: 3);

    public SceneLoadOperation LoadAsync(int buildIndex, bool additive) => Queue(null, buildIndex, additive, frames: 3);

    /// <summary>Unloads a loaded scene over a few frames.</summary>
    public SceneLoadOperation UnloadAsync(string name)
    {
        var op = new SceneLoadOperation();
        var scene = _loaded.FirstOrDefault(s => s.Name == name);
        if (scene == null)
        {
            _runtime.Logger.Error($"Scene '{name}' is not loaded and cannot be unloaded.");
            op.Finish(false);
            return op;
        }

        _pending.Add(new PendingLoad(op, null, null, false, 2) { Unload = scene });
        return op;
    }

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads at once; used for the first scene.</summary>
    internal void LoadNow(string name, bool additive)
    {
        if (!_registry.TryGet(name, out var entry))
        {
            throw new ArgumentException($"Unknown scene '{name}'.", nameof(name));
        }

        Build(entry, additive);
    }

    internal void LoadNow(int index, bool additive)
    {
        if (!_registry.TryGet(index, out var entry))
        {
            throw new ArgumentException($"No scene has build index {index}.", nameof(index));
        }

        Build(entry, additive);
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var p in batch)
        {
            if (p.FramesLeft > 0)
            {
                p.FramesLeft--;
                p.Op.Progress = Math.Min(0.9f, p.Op.Progress + 0.3f);
                _pending.Add(p);
                continue;
            }

            if (p.Unload != null)
            {
                Unload(p.Unload);
                p.Op.Finish(true);
                continue;
            }

            var found = p.Name != null ? _registry.TryGet(p.Name, out var entry) : _registry.TryGet(p.Index!.Value, out entry);
            if (!found)
            {
                p.Op.Finish(false);
                continue;
            }

            Build(entry, p.Additive);
            p.Op.Finish(true);
        }
    }

    private SceneLoadOperation Queue(string? name, int? index, bool additive, int frames)
    {
        var op = new SceneLoadOperation();
        var known = name != null ? _registry.TryGet(name, out _) : _registry.TryGet(index!.Value, out _);
        if (!known)
        {
            var what = name != null ? $"Scene '{name}'" : $"Scene with build index {index}";
            _runtime.Logger.Error($"{what} couldn't be loaded because it is not registered.");
            op.Finish(false);
            return op;
        }

        _pending.Add(new PendingLoad(op, name, index, additive, frames));
        return op;
    }

    private void Build(SceneEntry entry, bool additive)
    {
        _runtime.Files.Flush(); // the new scene reads what the old one saved

        if (!additive)
        {
            // The old scenes go whole before the new scene's first object exists.
            foreach (var old in _loaded.ToArray())
            {
                Unload(old);
            }

            if (_untitled != null)
            {
                Unload(_untitled);
                _untitled = null;
            }
        }

        var scene = new Scene(entry.Name, entry.BuildIndex, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        _runtime.TreeChanged();
        if (!additive || _active == null)
        {
            _active = scene;
        }

        var previous = _building;
        _building = scene;
        try
        {
            using (_runtime.DeferLifecycle())
            {
                try
                {
                    entry.Build(scene);
                }
                catch (Exception ex)
                {
                    _runtime.CaughtExceptions++;
                    _runtime.Logger.Exception(ex, null);
                }
                finally
                {
                    _building = previous;
                }
            }
        }
        finally
        {
            _building = previous;
        }

        if (!StagedBuilds)
        {
            while (RunLaterStep(scene))
            {
            }
        }

        if (!HasLaterSteps(scene))
        {
            SceneLoaded?.Invoke(scene, additive);
        }
        else
        {
            // Remember how it loaded for the notice after its last step.
            for (var i = 0; i < _later.Count; i++)
            {
                if (_later[i].Scene == scene)
                {
                    _later[i] = _later[i] with { Additive = additive };
                }
            }
        }
    }

    /// <summary>The index of the scene's oldest later step, or -1 (a loop: a lambda here would be a new object every frame).</summary>
    private int LaterStepOf(Scene scene)
    {
        for (var i = 0; i < _later.Count; i++)
        {
            if (_later[i].Scene == scene)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Runs the oldest later build step (one a frame, after it was shown); true when one ran.</summary>
    internal bool RunLaterStep(Scene? only = null)
    {
        var index = only == null ? (_later.Count > 0 ? 0 : -1) : LaterStepOf(only);
        if (index < 0)
        {
            return false;
        }

        var (scene, step, additive) = _later[index];
        _later.RemoveAt(index);
        if (!scene.IsLoaded)
        {
            return true; // unloaded before it was finished
        }

        var previous = _building;
        _building = scene;
        try
        {
            using (_runtime.DeferLifecycle())
            {
                try
                {
                    step();
                }
                catch (Exception ex)
                {
                    _runtime.CaughtExceptions++;
                    _runtime.Logger.Exception(ex, null);
                }
            }
        }
        finally
        {
            _building = previous;
        }

        if (only == null && !HasLaterSteps(scene))
        {
            SceneLoaded?.Invoke(scene, additive);
        }

        return true;
    }

    private bool HasLaterSteps(Scene scene) => LaterStepOf(scene) >= 0;

    /// <summary>Destroys every loaded scene and the kept objects; the runtime is ending.</summary>
    internal void UnloadEverything()
    {
        foreach (var scene in _loaded.ToArray())
        {
            Unload(scene);
        }

        foreach (var root in KeptScene.Roots.ToArray())
        {
            GameObject.DestroyImmediate(root);
        }

        _untitled = null;
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            GameObject.DestroyImmediate(root);
        }

        scene.Roots.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        _runtime.TreeChanged();
        if (_active == scene)
        {
            _active = _loaded.Count > 0 ? _loaded[0] : null;
        }

        SceneUnloaded?.Invoke(scene);
    }

    private Scene EnsureUntitled()
    {
        if (_untitled == null)
        {
            _untitled = new Scene("Untitled", -1, _nextHandle++) { IsLoaded = true };
            _loaded.Add(_untitled);
            _runtime.TreeChanged();
            _active = _untitled;
        }

        return _untitled;
    }

    // ----- traversal, in load order then the kept objects, each in hierarchy order -----

    internal GameObject? FindFirst(Func<GameObject, bool> match, bool includeInactive = false)
    {
        foreach (var scene in ScenesInOrder())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindIn(root, match, includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    internal void ForEachObject(Action<GameObject> action, bool includeInactive)
    {
        foreach (var scene in ScenesInOrder())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                Visit(root, action, includeInactive);
            }
        }
    }

    /// <summary>Every loaded scene's roots then the kept ones, without allocating.</summary>
    public void ForEachRoot<TState>(TState state, Action<GameObject, TState> action)
    {
        foreach (var scene in _loaded)
        {
            for (var i = 0; i < scene.Roots.Count; i++)
            {
                action(scene.Roots[i], state);
            }
        }

        for (var i = 0; i < KeptScene.Roots.Count; i++)
        {
            action(KeptScene.Roots[i], state);
        }
    }

    internal void CollectUpdatable(List<Component> list, bool late)
    {
        foreach (var scene in _loaded)
        {
            foreach (var root in scene.Roots)
            {
                CollectUpdatable(root, list, late);
            }
        }

        foreach (var root in KeptScene.Roots)
        {
            CollectUpdatable(root, list, late);
        }
    }

    internal void CollectAll(List<Component> list)
    {
        ForEachObject(go => list.AddRange(go.Components), includeInactive: true);
    }

    private IEnumerable<Scene> ScenesInOrder()
    {
        foreach (var s in _loaded.ToArray())
        {
            yield return s;
        }

        yield return KeptScene;
    }

    private static void CollectUpdatable(GameObject go, List<Component> list, bool late)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in go.Components)
        {
            var o = Overrides.GetOrAdd(c.GetType(), static t => (
                t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component),
                t.GetMethod("LateUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component)));
            if (late ? o.Late : o.Update)
            {
                list.Add(c);
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectUpdatable(children[i].GameObject, list, late);
        }
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match, bool includeInactive)
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
        {
            return null;
        }

        if (match(go))
        {
            return go;
        }

        foreach (var child in go.Transform.Children)
        {
            var found = FindIn(child.GameObject, match, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Visit(GameObject go, Action<GameObject> action, bool includeInactive)
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
        {
            return;
        }

        action(go);
        foreach (var child in go.Transform.Children.ToArray())
        {
            Visit(child.GameObject, action, includeInactive);
        }
    }

    private sealed class PendingLoad(SceneLoadOperation op, string? name, int? index, bool additive, int frames)
    {
        public SceneLoadOperation Op { get; } = op;

        public string? Name { get; } = name;

        public int? Index { get; } = index;

        public bool Additive { get; } = additive;

        public int FramesLeft { get; set; } = frames;

        public Scene? Unload { get; init; }
    }
}
