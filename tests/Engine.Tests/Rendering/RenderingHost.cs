using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Rendering;

/// <summary>A headless host whose only scene is built by the test.</summary>
internal static class RenderingHost
{
    public const string Collection = "Rendering";

    public static HeadlessHost Start(Action build)
    {
        var scenes = new SceneRegistry();
        scenes.Register("test_scene", 0, _ => build());
        var host = new HeadlessHost(scenes);
        host.Boot();
        return host;
    }
}
