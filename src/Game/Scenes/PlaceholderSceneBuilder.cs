using Engine.Core;

namespace Game.Scenes;

/// <summary>Stands in for a scene whose screens are not built yet: a backdrop and the scene's name.</summary>
public static class PlaceholderSceneBuilder
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = new GameObject(scene.Name);
        Log.Info($"Placeholder scene '{scene.Name}' loaded");
        _ = root;
    }
}