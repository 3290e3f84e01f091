namespace Engine.Core;

/// <summary>"The first instance wins": a later copy of a kept manager destroys itself.</summary>
public static class SingleInstance
{
    /// <summary>
    /// Makes <paramref name="self"/> the instance and keeps its object across scene loads, unless a
    /// live instance exists already, in which case this copy's object is destroyed and false returned.
    /// </summary>
    public static bool Claim<T>(T self, ref T? instance, bool keepAcrossScenes = true)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(self);
        if (instance != null && !instance.IsDestroyed && !ReferenceEquals(instance, self))
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }

        instance = self;
        if (keepAcrossScenes)
        {
            GameObject.DontDestroyOnLoad(self.GameObject);
        }

        return true;
    }

    /// <summary>Clears the instance when its own object goes (call from OnDestroy).</summary>
    public static void Release<T>(T self, ref T? instance)
        where T : Component
    {
        if (ReferenceEquals(instance, self))
        {
            instance = null;
        }
    }
}
