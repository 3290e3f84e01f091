using System.Collections;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to an object. Lifecycle: Awake (created) → OnEnable → Start (before the first
/// Update) → Update / LateUpdate each frame → OnDisable → OnDestroy.
/// </summary>
public abstract class Component : IEngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    // Engine bookkeeping lives in its own object so that a cloned component starts fresh.
    internal ComponentState State = new();

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => GameObject.Transform;

    public RectTransform? RectTransform => GameObject.Transform as RectTransform;

    public string Name => _gameObject?.Name ?? GetType().Name;

    public bool IsDestroyed => State.Destroyed || _gameObject == null || _gameObject.IsDestroyed;

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject != null)
            {
                _gameObject.Runtime.OnEnabledChanged(this);
            }
        }
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Removes this component at the end of the frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.State.Destroyed)
        {
            return;
        }

        c.State.Destroyed = true;
        c.GameObject.Runtime.QueueDestroy(c);
    }

    // ----- lifecycle hooks -----

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>True when the window is minimised (or the app sent to the background), false when it returns.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called on a fresh copy made by Instantiate, after references into the template were remapped.</summary>
    protected internal virtual void OnCloned(Component template)
    {
    }

    // ----- timed steps -----

    /// <summary>Starts a timed step; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return GameObject.Runtime.Scheduler.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null)
        {
            GameObject.Runtime.Scheduler.Stop(routine);
        }
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine != null)
        {
            GameObject.Runtime.Scheduler.Stop(this, routine);
        }
    }

    public void StopAllCoroutines()
    {
        if (_gameObject != null)
        {
            _gameObject.Runtime.Scheduler.StopAll(this);
        }
    }

    /// <summary>Calls an action after a delay in scaled seconds, unless this component is gone by then.</summary>
    public TimerHandle Invoke(Action action, float delay) => GameObject.Runtime.Scheduler.Delay(delay, action, owner: this);

    public TimerHandle InvokeRepeating(Action action, float firstDelay, float period) =>
        GameObject.Runtime.Scheduler.Repeat(firstDelay, period, action, owner: this);

    /// <summary>Cancels every delayed and repeating call this component started.</summary>
    public void CancelInvoke()
    {
        if (_gameObject != null)
        {
            _gameObject.Runtime.Scheduler.CancelTimers(this);
        }
    }

    public bool IsInvoking() => _gameObject != null && _gameObject.Runtime.Scheduler.HasTimers(this);

    internal void Bind(GameObject go)
    {
        if (_gameObject != null)
        {
            throw new InvalidOperationException("A component belongs to one object.");
        }

        _gameObject = go;
    }

    /// <summary>A memberwise copy, detached from the template's object and state.</summary>
    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.State = new ComponentState();
        return copy;
    }
}

/// <summary>The engine's private lifecycle flags of one component.</summary>
internal sealed class ComponentState
{
    public bool Awoken;
    public bool Started;
    public bool StartQueued;
    public bool EnabledCalled;
    public bool Destroyed;
    public bool TornDown;

    // Held in the runtime's registry of single instances, which forgets it at teardown.
    public bool Registered;
}
