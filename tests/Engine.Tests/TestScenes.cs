using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>Small scene registries and hosts for engine tests.</summary>
internal static class TestScenes
{
    public static SceneRegistry Registry(params (string Name, Action<Scene> Build)[] scenes)
    {
        var r = new SceneRegistry();
        for (var i = 0; i < scenes.Length; i++)
        {
            r.Register(scenes[i].Name, i, scenes[i].Build);
        }

        return r;
    }

    /// <summary>A host booted into one empty scene.</summary>
    public static HeadlessHost EmptyHost(int seed = 12345)
    {
        var host = new HeadlessHost(Registry(("empty", _ => { })), seed: seed);
        host.Boot();
        return host;
    }
}
