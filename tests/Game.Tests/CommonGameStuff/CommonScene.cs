using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.CommonGameStuff;

/// <summary>A headless host whose first scene the test builds; more scenes can be registered by name.</summary>
internal static class CommonScene
{
    public const string First = "first_scene";

    public static HeadlessHost Start(Action build, Action<HeadlessHost>? beforeBoot = null, string? dataFolder = null, params (string Name, Action Build)[] others)
    {
        var scenes = new SceneRegistry();
        scenes.Register(First, 0, _ => build());
        var index = 1;
        foreach (var (name, b) in others)
        {
            scenes.Register(name, index++, _ => b());
        }

        var host = new HeadlessHost(scenes, dataFolder);
        beforeBoot?.Invoke(host);
        host.Boot();
        host.Step();
        return host;
    }
}
