using Engine.Core;

/// <summary>A launch component: loads the lobby unless a lobby or a game scene is loaded already; it leaves the loading cover alone.</summary>
public sealed class LobbyLoader : Component
{
    protected override void Start()
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var name = SceneManager.GetSceneAt(i).Name;
            if (name.Contains("lobby_scene", StringComparison.Ordinal) || name.Contains("game_scene", StringComparison.Ordinal))
            {
                return;
            }
        }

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
