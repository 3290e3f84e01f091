using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>The scene values of a match: its saved-match file, whether it resumes and saves, its analytics prefix and its reloader.</summary>
/// <param name="SaveFileName">`GameController.m_saveFilename`.</param>
/// <param name="ResumeGame">`GameController.resumeGame`: offer to resume, and save at every hand and trick.</param>
/// <param name="AnalyticsPrefix">`GameManager.AnalyticsPrefix`.</param>
/// <param name="SceneReloader">`GameManager.m_SceneReloader`, what the restart reloads through.</param>
/// <param name="ShouldSaveGameData">`GameController.shouldSaveGameData`; off for a watched match.</param>
/// <param name="StartDelay">`GameManager.startDelay`, the wait before the match starts.</param>
public sealed record MatchSettings(
    string SaveFileName,
    bool ResumeGame,
    string AnalyticsPrefix,
    ISceneReloader? SceneReloader = null,
    bool ShouldSaveGameData = true,
    float StartDelay = GameManager.StartDelay)
{
    /// <summary>A catalog row's file and prefix, resuming on.</summary>
    public static MatchSettings For(GameCatalogEntry row, ISceneReloader? sceneReloader)
    {
        ArgumentNullException.ThrowIfNull(row);
        return new MatchSettings(row.SaveFileName, ResumeGame: true, row.AnalyticsPrefix, sceneReloader, StartDelay: row.StartDelay);
    }
}
