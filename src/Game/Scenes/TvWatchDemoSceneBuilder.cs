using Engine.Core;

using Game.Scenes.TvWatchDemo;

namespace Game.Scenes;

/// <summary>"tv_watch_demo", reachable only by name: the TV screen, which then opens its first watchable match by itself.</summary>
public static class TvWatchDemoSceneBuilder
{
    public const string Name = "tv_watch_demo";

    public static void Build(Scene scene)
    {
        VuroTvGameSceneBuilder.Build(scene);
        new GameObject("TvAutoWatch").AddComponent<TvAutoWatch>();
    }
}
