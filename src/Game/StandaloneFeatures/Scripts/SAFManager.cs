using Engine.Core;

namespace StandaloneFeatrues;

/// <summary>
/// The standalone-features hub, kept across scenes. The first instance wins; a later copy destroys its
/// own object. Callers reach its analytics hooks through <see cref="instance"/>.
/// </summary>
public sealed class SAFManager : Component
{
    /// <summary>The analytics hooks (scene reference).</summary>
    public AnalyticsManager? AnalyticsManager;

    public static SAFManager? instance { get; private set; }

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => Forget();

    // A host that stops without destroying its objects must not leave a stale instance behind.
    protected override void OnApplicationQuit() => Forget();

    private void Forget()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
