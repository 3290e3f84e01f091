using Engine.Core;

namespace MARVIX.Core;

/// <summary>
/// Component base through which static calls find the one live component of a type: the cached one
/// while it exists, else the first found in the loaded scenes. A later copy removes itself.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    private static readonly RunInstance<T> Live = new();

    /// <summary>The live component, or null when the loaded scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            if (EngineRuntime.Current == null)
            {
                return null;
            }

            if (Live.Value == null)
            {
                Live.TrySet(GameObject.FindObjectOfType<T>());
            }

            return Live.Value;
        }
    }

    protected override void Awake()
    {
        if (Live.Value is { } live && !ReferenceEquals(live, this))
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        if (this is T self)
        {
            Live.Release(self);
        }
    }
}
