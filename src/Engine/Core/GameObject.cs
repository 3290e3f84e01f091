/*
 * Ties a node of the scene tree to its list of components and works out whether it is active,
 * which scene it is in and whether it has been destroyed. A constructor needs a running
 * EngineRuntime and joins the object either to a parent or to a scene's roots; Attach then binds
 * components and reports them to that runtime. SetActive changes the object's own flag, and
 * UpdateActiveInHierarchy carries the effect down the tree with callbacks. Destroy marks the whole
 * subtree at once but leaves the teardown to the runtime's queue, so the searches have to skip
 * entries that are destroyed yet still listed. Changes are reported through Runtime.TreeChanged,
 * except in SetActiveSelfSilently.
 */
using System.Buffers;

namespace Engine.Core;

/// <summary>A named object in a scene's tree, carrying components.</summary>
public sealed class GameObject : IEngineObject
{
    /// <summary>
    /// Kept in the order added, which decides the result of GetComponent and lets Instantiate pair
    /// a component with its copy by index.
    /// </summary>
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's flag combined with its ancestors' flags, so reading it needs
    /// no walk up the tree. It must be recomputed whenever the own flag or the parent's result
    /// changes.
    /// </summary>
    private bool _activeInHierarchy = true;

    /// <summary>Creates an object at the root of the scene being built, or of the active scene.</summary>
    public GameObject(string name = "GameObject", bool ui = false)
        : this(name, null, ui)
    {
    }

    /// <summary>Creates an object under a parent (a root when the parent is null).</summary>
    public GameObject(string name, Transform? parent, bool ui = false)
    {
        Name = name;
        Runtime = EngineRuntime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        Transform = ui ? new RectTransform(this) : new Transform(this);
        if (parent != null)
        {
            // A child takes its parent's scene and is not added to Roots, which this class fills
            // only with objects that have no parent.
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Scene = Runtime.Scenes.SceneForNewObjects;
            Scene?.Roots.Add(this);
            // A new root has its own flag on and no parent, so the result equals the initial true
            // and no callbacks run.
            UpdateActiveInHierarchy();
        }

        Runtime.TreeChanged();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// MarkDestroyed leaves the cached flag alone, so the destroyed test is what makes this false
    /// at once.
    /// </summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    internal EngineRuntime Runtime { get; }

    internal List<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        UpdateActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component made elsewhere (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        Attach(component);
        return component;
    }

    /// <summary>
    /// T may be an interface or a base class, since the match is a type test; the first live match
    /// in the order added wins.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // The null-forgiving mark only quiets the compiler: when the method returns false, the out
        // value is null.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                list.Add(t);
            }
        }

        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search of its whole branch, because nothing below it can be
        // active either.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            // The recursive call tests activity but not destruction, so with includeInactive a
            // destroyed child would be searched without this check.
            var found = child.GameObject.IsDestroyed ? null : child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object itself and tests no active flags, so components on inactive
        // ancestors are found too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        // Destruction is tested apart from activity, so includeInactive never brings in a
        // destroyed object or its branch.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
        {
            return;
        }

        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                list.Add(t);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }

    // ----- statics: finding, making and ending objects -----

    /// <summary>The first active object with this name in the loaded scenes (hierarchy order).</summary>
    public static GameObject? Find(string name) => EngineRuntime.Require().Scenes.FindFirst(go => go.Name == name);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Require().Scenes.FindFirst(go => go.Tag == tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        EngineRuntime.Require().Scenes.ForEachObject(go =>
        {
            if (go.Tag == tag)
            {
                list.Add(go);
            }
        }, includeInactive: false);
        return list.ToArray();
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        // The predicate stores the component as a side effect, which saves a second lookup on the
        // matching object. Each call overwrites it, so objects without a T leave it null.
        T? found = null;
        EngineRuntime.Require().Scenes.FindFirst(go =>
        {
            found = go.GetComponent<T>();
            return found != null;
        }, includeInactive);
        return found;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        EngineRuntime.Require().Scenes.ForEachObject(go =>
        {
            foreach (var c in go._components)
            {
                if (!c.IsDestroyed && c is T t)
                {
                    list.Add(t);
                }
            }
        }, includeInactive);
        return list.ToArray();
    }

    /// <summary>Ends an object: it reads as absent at once; its components are torn down at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        // Marking covers descendants, so a later call for a child of a destroyed object also stops
        // here and queues nothing.
        if (go == null || go.IsDestroyed)
        {
            return;
        }

        go.MarkDestroyed();
        go.Runtime.QueueDestroy(go);
    }

    /// <summary>Ends an object after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? go, float delay)
    {
        if (go == null)
        {
            return;
        }

        // The object may be destroyed before the delay is over; the inner call then returns
        // without effect.
        go.Runtime.Scheduler.Delay(delay, () => Destroy(go), owner: null);
    }

    /// <summary>Ends an object now, tearing its components down before returning.</summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null)
        {
            return;
        }

        // An object already marked by Destroy is not marked again, but it is still torn down now
        // and not at the end of the frame.
        if (!go.IsDestroyed)
        {
            go.MarkDestroyed();
        }

        go.Runtime.TearDown(go);
    }

    /// <summary>Keeps an object (moved to the root) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        // Detached first because MoveToScene lists only parentless objects as roots. The object's
        // own children move with it.
        if (go.Transform.Parent != null)
        {
            go.Transform.SetParent(null);
        }

        go.MoveToScene(go.Runtime.Scenes.KeptScene, addAsRoot: true);
    }

    /// <summary>Deep-copies a template with its components under a parent.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(template);
        return ObjectCloner.Clone(template, parent, worldPositionStays);
    }

    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = ObjectCloner.Clone(template.GameObject, parent, worldPositionStays);
        // The copy's components must stand in the template's order: the template's third component
        // has index 2, and so has its counterpart. The template must still be in its object's
        // list.
        var index = template.GameObject.Components.IndexOf(template);
        return (T)copy.Components[index];
    }

    // ----- internals -----

    internal void Attach(Component c)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        }

        // Bound and listed before the runtime is told, so code run by OnComponentAdded can already
        // find the component on this object.
        c.Bind(this);
        _components.Add(c);
        Runtime.TreeChanged();
        Runtime.OnComponentAdded(c);
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        Runtime.TreeChanged();
    }

    internal void MoveToScene(Scene? scene, bool addAsRoot)
    {
        Runtime.TreeChanged();
        if (Scene == scene)
        {
            // The object may be in the right scene without being listed as a root; the Contains
            // test keeps it from being listed twice.
            if (addAsRoot && scene != null && Transform.Parent == null && !scene.Roots.Contains(this))
            {
                scene.Roots.Add(this);
            }

            return;
        }

        // Only a root has an entry in Roots to move; for a child, addAsRoot has no effect and just
        // the scene reference changes.
        if (Transform.Parent == null)
        {
            Scene?.Roots.Remove(this);
            if (addAsRoot)
            {
                scene?.Roots.Add(this);
            }
        }

        SetSceneRecursive(scene);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>
    /// Sets flags only, running no active callbacks and removing nothing. Children already
    /// destroyed are skipped, as their own marking went through their branch.
    /// </summary>
    private void MarkDestroyed()
    {
        IsDestroyed = true;
        Runtime.TreeChanged();
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.IsDestroyed)
            {
                child.GameObject.MarkDestroyed();
            }
        }
    }

    internal void UpdateActiveInHierarchy()
    {
        var parent = Transform.Parent?.GameObject;
        // Reads the parent's cached flag, so a parent must be updated before its children. With
        // the own flag on and the parent off, the result is false.
        var now = _activeSelf && (parent == null || parent._activeInHierarchy);
        // Descendants depend on this result alone, so an unchanged one ends the walk. Turning on
        // an object under an inactive parent changes just its own flag and runs no callbacks.
        if (now == _activeInHierarchy)
        {
            return;
        }

        // Stored before the callbacks and the recursion, since both read it.
        _activeInHierarchy = now;
        Runtime.TreeChanged();

        // Snapshots, since a callback may add or remove components and children; rented, since a hand
        // of cards turns on and off dozens of objects at a time.
        var components = ArrayPool<Component>.Shared.Rent(_components.Count);
        // The count is kept separately because a rented array can be longer than asked for; slots
        // past the count hold no component of this object.
        var componentCount = _components.Count;
        _components.CopyTo(components);
        try
        {
            for (var i = 0; i < componentCount; i++)
            {
                if (now)
                {
                    Runtime.OnBecameActive(components[i]);
                }
                else
                {
                    Runtime.OnBecameInactive(components[i]);
                }
            }
        }
        finally
        {
            // Returned even when a callback throws, and cleared so that the pool does not keep
            // components alive.
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }

        // Read after the component callbacks, so children they added are included. A child moved
        // away by a sibling's callback is still visited, but works out its state from the parent
        // it has by then.
        var children = Transform.Children;
        var childCount = children.Count;
        var snapshot = ArrayPool<Transform>.Shared.Rent(childCount);
        children.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                snapshot[i].GameObject.UpdateActiveInHierarchy();
            }
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(snapshot, clearArray: true);
        }
    }

    /// <summary>Used by the cloner: the copy takes the template's own active flag without running callbacks.</summary>
    internal void SetActiveSelfSilently(bool value)
    {
        // Neither descends to children nor reports a tree change, so the parent must be set and
        // have its final flag before this call.
        _activeSelf = value;
        var parent = Transform.Parent?.GameObject;
        _activeInHierarchy = _activeSelf && (parent == null || parent._activeInHierarchy);
    }
}
