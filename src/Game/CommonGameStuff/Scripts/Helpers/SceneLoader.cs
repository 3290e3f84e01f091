using System.Collections;

using Engine.Core;
using Engine.Platform;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>
/// Switches scenes: a game scene by name, back to the lobby, or the current scene again. It also
/// carries an additive replacement sequence with the loading cover and a progress bar, which nothing starts.
/// </summary>
public sealed class SceneLoader : Component, ISceneReloader
{
    public const string LobbySceneName = "lobby_scene";

    /// <summary>The progress bar of the replacement sequence (scene reference).</summary>
    public Slider? m_LoadingSlider;

    /// <summary>How many times the replacement sequence has loaded each scene.</summary>
    public Dictionary<string, int> sceneLoadCounter = new(StringComparer.Ordinal);

    public static SceneLoader? instance => Instances.Of<SceneLoader>();

    /// <summary>Raised at the end of the replacement sequence with the scene unloaded and the scene loaded.</summary>
    public event Action<string, string>? OnSceneReplace;

    /// <summary>Loads the scene in place of every loaded scene; the orientation is not applied.</summary>
    public void LoadGameScene(string sceneName, ScreenOrientation orientation)
    {
        StopAllCoroutines();
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>Loads the lobby in place of every loaded scene; the flag is not read.</summary>
    public void LoadMainMenu(bool forceLoad)
    {
        StopAllCoroutines();
        SceneManager.LoadScene(LobbySceneName);
    }

    /// <summary>Loads the active scene again by its build index (by its name when it has none).</summary>
    public void ReloadCurrentGameScene() => ReloadActiveScene();

    /// <summary>The reload, for callers in a scene that carries no loader.</summary>
    public static void ReloadActiveScene() => ActiveScene.Reload();

    public int GetLoadCountByScene(string sceneName) => sceneLoadCounter.GetValueOrDefault(sceneName);

    /// <summary>Replaces one loaded scene by another, additively, behind the loading cover with its progress bar.</summary>
    public IEnumerator ReplaceScene(string? sceneToUnload, string? sceneToLoad, ScreenOrientation orientation, bool forceLoad)
    {
        SetSlider(0.2f);
        if (string.IsNullOrWhiteSpace(sceneToLoad))
        {
            throw new ArgumentException("SceneLoader: SceneToLoad is not valid", nameof(sceneToLoad));
        }

        var unload = !string.IsNullOrWhiteSpace(sceneToUnload);
        if (!unload)
        {
            if (!forceLoad)
            {
                throw new ArgumentException("SceneLoader: SceneToUnload is not valid", nameof(sceneToUnload));
            }

            Log.Info("SceneLoader: SceneToUnload is not valid. Still loading the desired scene.");
        }

        Log.Info("SceneLoader: Scene Load/Replacement started!");
        sceneLoadCounter[sceneToLoad] = GetLoadCountByScene(sceneToLoad) + 1;
        var cover = LoadingScreen.instance;
        var fade = cover?.TransitIn(-1f, null) ?? 0f;
        yield return new WaitForSeconds(fade);

        cover?.ToggleProgressBar(true);
        cover?.SetProgress(0f);
        m_LoadingSlider?.GameObject.SetActive(true);
        if (unload)
        {
            Log.Info("SceneLoader: Unloading scene -> " + sceneToUnload);
            var unloading = SceneManager.UnloadSceneAsync(sceneToUnload!); // checked above
            while (!unloading.IsDone)
            {
                Progress(cover, unloading.Progress / 2f);
                yield return null;
            }

            Log.Info("SceneLoader: Unload finished");
        }

        if (Screen.Orientation != orientation)
        {
            Log.Info("SceneLoader: Changing orientation to " + orientation);
            Screen.Orientation = orientation;
            while (Screen.Orientation != orientation)
            {
                Log.Info("SceneLoader: Waiting until orientation change finishes");
                yield return null;
            }
        }

        Log.Info("SceneLoader: Loading started");
        var loading = SceneManager.LoadSceneAsync(sceneToLoad, additive: true);
        while (!loading.IsDone)
        {
            Progress(cover, unload ? 0.5f + (loading.Progress / 2f) : Math.Clamp(loading.Progress, 0.2f, 1f));
            yield return null;
        }

        Log.Info("SceneLoader: Loading finished");
        Progress(cover, 1f);
        yield return new WaitForSeconds(0.1f);

        cover?.ToggleProgressBar(false);
        fade = cover?.TransitOut(-1f, null) ?? 0f;
        yield return new WaitForSeconds(fade);
        Log.Info("SceneLoader: Scene replacement finished!");
        OnSceneReplace?.Invoke(sceneToUnload ?? string.Empty, sceneToLoad);
    }

    protected override void Awake()
    {
        Instances.Set(this);
        sceneLoadCounter = new Dictionary<string, int>(StringComparer.Ordinal);
    }

    protected override void OnDestroy()
    {
        OnSceneReplace = null;
    }

    private void Progress(LoadingScreen? cover, float value)
    {
        cover?.SetProgress(value);
        SetSlider(value);
    }

    private void SetSlider(float value)
    {
        if (m_LoadingSlider != null)
        {
            m_LoadingSlider.Value = value;
        }
    }
}
