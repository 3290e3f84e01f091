using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// One game, or one Twenty-Nine mode: where its table lives, what it keeps and logs under, what it costs,
/// and the builder of its scene. Rows that share a scene share its build index and builder.
/// </summary>
/// <param name="Game">The game's name as the player reads it; every Twenty-Nine mode says "Twenty-Nine".</param>
/// <param name="SceneName">The table's scene, loaded by name.</param>
/// <param name="BuildIndex">The scene's place in the build order.</param>
/// <param name="GameType">The player record's game type, which indexes its statistics.</param>
/// <param name="SaveFileName">The base name of the saved-match file (`GameController.m_saveFilename`).</param>
/// <param name="AnalyticsPrefix">The prefix of the game's analytics events (`GameManager.AnalyticsPrefix`).</param>
/// <param name="FeeSource">The game type whose record's `MinimumBet` is the entry fee; null when free.</param>
/// <param name="Lobby">The game's button in the main lobby; null when another screen starts it.</param>
/// <param name="Definition">What the game is: its rules page, its waits, its match's classes and settings.</param>
/// <param name="Build">The scene builder: the placeholder until the game's table is built.</param>
public sealed record GameCatalogEntry(
    string Game,
    string SceneName,
    int BuildIndex,
    GameType GameType,
    string SaveFileName,
    string AnalyticsPrefix,
    GameType? FeeSource,
    LobbyTile? Lobby,
    GameDefinition Definition,
    Action<Scene> Build)
{
    /// <summary>The game manager's wait before this row's match starts.</summary>
    public float StartDelay => Definition.StartDelay;
}
