using Engine.Core;

using IdentityAndSocial;

namespace Game.Scenes;

/// <summary>
/// "lobby_scene", build index 0, where the app starts and every game returns: the launch objects,
/// the common services, the lobby screen with its panels, and the overlays. Each group of
/// objects has its own method.
/// </summary>
public static partial class LobbySceneBuilder
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);

        // The cover first, so the window shows it at once; what it hides is built behind it on the next frame.
        var cover = CommonSceneObjects.AddLoadingCover(shown: true);
        EngineRuntime.Require().Scenes.BuildLater(() =>
        {
            AddLaunch();
            AddCommonServices();
            AddServices();
            var lobby = AddLobbyScreen();
            AddLobbyPanels(lobby);
            CommonSceneObjects.AddToast();
            TopOf(cover.Transform).SetAsLastSibling(); // where the overlays always stood
            Log.Info("Lobby scene built");
        });
    }

    private static Transform TopOf(Transform t)
    {
        while (t.Parent != null)
        {
            t = t.Parent;
        }

        return t;
    }

    /// <summary>Logging and frame rate first, then the launch loader and the scene loader.</summary>
    public static void AddLaunch()
    {
        new GameObject("VuroPrerequisite").AddComponent<VuroPrerequisite>();
        new GameObject("AuthenticationManager").AddComponent<AuthenticationManager>();
        CommonSceneObjects.AddSceneLoader();
    }

    /// <summary>The sound and vibration switches and the scene's sounds.</summary>
    public static void AddCommonServices()
    {
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
    }

    /// <summary>The app's kept services (made only when missing), then this lobby's connectivity poll.</summary>
    public static void AddServices()
    {
        CommonSceneObjects.EnsureAppServices();
        new GameObject("InternetChecker").AddComponent<CorvaneKit.InternetChecker>();
    }

    /// <summary>The toast and the loading cover, shown at launch until the launch loader lifts it.</summary>
    public static void AddOverlays()
    {
        CommonSceneObjects.AddToast();
        CommonSceneObjects.AddLoadingCover(shown: true);
    }
}
