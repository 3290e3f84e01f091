using Engine.Core;

namespace IdentityAndSocial;

/// <summary>
/// The launch loader of the start-up scene: opens the lobby, unless a lobby or game scene is loaded
/// already, in which case it only lifts the loading cover.
/// </summary>
public sealed class AuthenticationManager : Component
{
    public const string LobbyMark = "lobby_scene";
    public const string GameMark = "game_scene";

    /// <summary>The login panel of the scene; never used.</summary>
    public InitialLoginMenu? m_LoginPanel;

    public static AuthenticationManager? instance => Instances.Of<AuthenticationManager>();

    /// <summary>True when a loaded scene is a lobby or a game scene, by its name.</summary>
    public static bool IsLobbyOrGameScene(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        return sceneName.Contains(GameMark, StringComparison.Ordinal) || sceneName.Contains(LobbyMark, StringComparison.Ordinal);
    }

    protected override void Awake() => Instances.Set(this);

    protected override void Start()
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            if (IsLobbyOrGameScene(SceneManager.GetSceneAt(i).Name))
            {
                LoadingScreen.instance?.ResetLoadingText();
                LoadingScreen.instance?.TransitOut(0f, null);
                return;
            }
        }

        // The lobby replaces the start-up scene and its cover.
        if (SceneLoader.instance is { } loader)
        {
            loader.LoadMainMenu(true);
        }
        else
        {
            SceneManager.LoadScene(SceneLoader.LobbySceneName);
        }
    }
}
