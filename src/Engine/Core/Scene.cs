namespace Engine.Core;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, int handle)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = handle;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>Unique per load, so two loads of one scene are told apart.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    internal List<GameObject> Roots { get; } = new();

    public GameObject[] GetRootGameObjects() => Roots.Where(static r => !r.IsDestroyed).ToArray();

    public int RootCount => Roots.Count;

    public override string ToString() => $"{Name} ({BuildIndex})";
}
