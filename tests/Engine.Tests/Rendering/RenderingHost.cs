using Engine.Hosting;

namespace Engine.Tests.Rendering;

/// <summary>A headless host booted into one scene that the test builds.</summary>
internal static class RenderingHost
{
    public static HeadlessHost Start(Action build) => new HeadlessHost(TestScenes.Registry(("test_scene", _ => build()))).Boot();
}
