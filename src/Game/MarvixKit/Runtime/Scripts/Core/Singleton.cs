using Engine.Core;

namespace MARVIX.Core;

/// <summary>
/// Component base through which static calls find the one live component of a type: the cached one
/// while it exists, else the first found in the loaded scenes. A later copy removes itself.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    private static T? _instance;
    private static EngineRuntime? _instanceRun;

    /// <summary>The live component, or null when the loaded scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            if (EngineRuntime.Current == null)
            {
                return null;
            }

            if (!IsLive(_instance))
            {
                _instance = GameObject.FindObjectOfType<T>();
                _instanceRun = EngineRuntime.Current;
            }

            return _instance;
        }
    }

    protected override void Awake()
    {
        if (IsLive(_instance) && !ReferenceEquals(_instance, this))
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    // A component of an earlier engine run is gone too, though nothing destroyed it.
    private static bool IsLive(T? c) => c != null && !c.IsDestroyed && ReferenceEquals(_instanceRun, EngineRuntime.Current);
}
