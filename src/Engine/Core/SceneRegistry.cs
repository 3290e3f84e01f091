namespace Engine.Core;

/// <summary>The scenes the app can load: a builder each, by name and build index.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, SceneEntry> _byIndex = new();

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (_byName.ContainsKey(name))
        {
            throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        }

        if (buildIndex >= 0 && _byIndex.ContainsKey(buildIndex))
        {
            throw new InvalidOperationException($"Build index {buildIndex} is taken by '{_byIndex[buildIndex].Name}'.");
        }

        var entry = new SceneEntry(name, buildIndex, build);
        _byName[name] = entry;
        if (buildIndex >= 0)
        {
            _byIndex[buildIndex] = entry;
        }
    }

    /// <summary>Registers a scene that is not in the build order (reachable by name only).</summary>
    public void Register(string name, Action<Scene> build) => Register(name, -1, build);

    /// <summary>Registers or replaces a builder; for tests that swap in a small scene.</summary>
    public void Replace(string name, int buildIndex, Action<Scene> build)
    {
        if (_byName.Remove(name, out var old) && old.BuildIndex >= 0)
        {
            _byIndex.Remove(old.BuildIndex);
        }

        if (buildIndex >= 0)
        {
            _byIndex.Remove(buildIndex);
        }

        Register(name, buildIndex, build);
    }

    public bool TryGet(string name, out SceneEntry entry) => _byName.TryGetValue(name, out entry!);

    public bool TryGet(int buildIndex, out SceneEntry entry) => _byIndex.TryGetValue(buildIndex, out entry!);

    public IEnumerable<SceneEntry> All => _byName.Values;

    public int BuildCount => _byIndex.Count == 0 ? 0 : _byIndex.Keys.Max() + 1;
}

public sealed record SceneEntry(string Name, int BuildIndex, Action<Scene> Build);
