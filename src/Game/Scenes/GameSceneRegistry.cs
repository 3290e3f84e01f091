using Engine.Core;

namespace Game.Scenes;

/// <summary>Every scene of the app, by name and build index. Scenes not built yet show their name.</summary>
public static class GameSceneRegistry
{
    public static SceneRegistry Create()
    {
        var r = new SceneRegistry();
        r.Register(SceneNames.Lobby, 0, LobbySceneBuilder.Build);
        r.Register(SceneNames.TwentyNine, 1, s => PlaceholderSceneBuilder.Build(s));
        var index = 2;
        foreach (var name in new[]
                 {
                     SceneNames.CallBreak, SceneNames.CallBridge, SceneNames.Spades, SceneNames.Hearts,
                     SceneNames.Hazari, SceneNames.NineCard, SceneNames.VuroTv, SceneNames.TwentyNineMini,
                     SceneNames.TwentyNinePlus, SceneNames.TwentyNineBlind, SceneNames.TwentyNineDouble,
                     SceneNames.TwentyNineLuckyRound,
                 })
        {
            r.Register(name, index++, name == SceneNames.CallBreak ? CallbreakGameSceneBuilder.Build : s => PlaceholderSceneBuilder.Build(s));
        }

        r.Register(WidgetGallerySceneBuilder.SceneName, WidgetGallerySceneBuilder.Build);
        r.Register(KitDemoSceneBuilder.Name, KitDemoSceneBuilder.Build);
        r.Register(AdsDemoSceneBuilder.SceneName, AdsDemoSceneBuilder.Build);
        return r;
    }
}
