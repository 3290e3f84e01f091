/*
 * Fills a fresh registry on each call to Create: the lobby at index 0, one scene per distinct
 * scene name in the catalog, then the TV and Twenty-Nine lobby scenes. The demo and gallery scenes
 * are registered by name and builder alone, without a build index.
 */
using Engine.Core;

namespace Game.Scenes;

/// <summary>Every scene of the app, by name and build index: the lobby, each game's table from the catalog, the TV screen and the development scenes.</summary>
public static class GameSceneRegistry
{
    public const int TvBuildIndex = 8;

    public static SceneRegistry Create()
    {
        var r = new SceneRegistry();
        r.Register(SceneNames.Lobby, 0, LobbySceneBuilder.Build);
        // Catalog rows may share a scene, so they are grouped by exact, case-sensitive name and
        // each scene is registered once.
        foreach (var table in GameCatalog.All.GroupBy(e => e.SceneName, StringComparer.Ordinal))
        {
            var first = table.First();
            // Only the first row's values are registered below, so a differing row would be lost
            // silently; delegates to the same static method compare equal.
            if (table.Any(e => e.BuildIndex != first.BuildIndex || e.Build != first.Build))
            {
                throw new InvalidOperationException($"The catalog rows of '{first.SceneName}' disagree on its build index or builder.");
            }

            r.Register(first.SceneName, first.BuildIndex, first.Build);
        }

        r.Register(SceneNames.VuroTv, TvBuildIndex, VuroTvGameSceneBuilder.Build);
        r.Register(TwentyNineLobbySceneBuilder.Name, TwentyNineLobbySceneBuilder.BuildIndex, TwentyNineLobbySceneBuilder.Build);
        r.Register(WidgetGallerySceneBuilder.SceneName, WidgetGallerySceneBuilder.Build);
        r.Register(KitDemoSceneBuilder.Name, KitDemoSceneBuilder.Build);
        r.Register(AdsDemoSceneBuilder.SceneName, AdsDemoSceneBuilder.Build);
        r.Register(TableWidgetsSceneBuilder.Name, TableWidgetsSceneBuilder.Build);
        r.Register(TvWatchDemoSceneBuilder.Name, TvWatchDemoSceneBuilder.Build);
        return r;
    }
}
