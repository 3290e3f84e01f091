using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Reachability;

namespace Game.Tests.CorvaneKit.Services;

/// <summary>A headless host whose first scene carries the launch services under test, on a simulated network.</summary>
internal static class ServicesHost
{
    public const string SceneName = "services_scene";
    public const string OtherSceneName = "other_scene";

    /// <summary>Boots the scene built by <paramref name="build"/>; <paramref name="beforeBoot"/> sets up the platforms. No frame has run.</summary>
    public static HeadlessHost Boot(Action build, Action? beforeBoot = null, string? dataFolder = null, Action? buildOther = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, _ => build());
        scenes.Register(OtherSceneName, 1, _ => buildOther?.Invoke());
        var host = new HeadlessHost(scenes, dataFolder);

        // Tests do not depend on the machine's network: the device reports one unless a test says otherwise.
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        beforeBoot?.Invoke();
        host.Boot();
        return host;
    }

    public static T Add<T>(string name)
        where T : Component, new() => new GameObject(name).AddComponent<T>();

    public static int Lines(this HeadlessHost host, string fragment) => host.Logs.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}
