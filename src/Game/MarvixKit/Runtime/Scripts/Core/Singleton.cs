using Engine.Core;

namespace MARVIX.Core;

/// <summary>
/// Component base through which static calls find the one live component of a type: the registered
/// one while it exists, else the first found in the loaded scenes. A later copy removes itself.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    /// <summary>The live component, or null when the loaded scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            if (EngineRuntime.Current is not { } runtime)
            {
                return null;
            }

            if (runtime.Instances.Get<T>() is { } live)
            {
                return live;
            }

            var found = GameObject.FindObjectOfType<T>();
            runtime.Instances.TrySet(found);
            return found;
        }
    }

    protected override void Awake()
    {
        if (Instances.Of<T>() is { } live && !ReferenceEquals(live, this))
        {
            Destroy(this);
        }
    }
}
