/*
 * Forwards each call to the scene collection of the running engine, looked up again through
 * EngineRuntime.Require() on every access, so no collection is cached here. Loads and unloads
 * return a SceneLoadOperation, which a coroutine can yield to wait until it is done.
 */
namespace Engine.Core;

/// <summary>Scene loading for components.</summary>
public static class SceneManager
{
    private static SceneCollection Scenes => EngineRuntime.Require().Scenes;

    public static Scene? GetActiveScene() => Scenes.ActiveScene;

    public static int SceneCount => Scenes.Loaded.Count;

    public static Scene GetSceneAt(int index) => Scenes.Loaded[index];

    public static SceneLoadOperation LoadScene(string name, bool additive = false) => Scenes.Load(name, additive);

    public static SceneLoadOperation LoadScene(int buildIndex, bool additive = false) => Scenes.Load(buildIndex, additive);

    public static SceneLoadOperation LoadSceneAsync(string name, bool additive = false) => Scenes.LoadAsync(name, additive);

    public static SceneLoadOperation LoadSceneAsync(int buildIndex, bool additive = false) => Scenes.LoadAsync(buildIndex, additive);

    public static SceneLoadOperation UnloadSceneAsync(string name) => Scenes.UnloadAsync(name);
}
