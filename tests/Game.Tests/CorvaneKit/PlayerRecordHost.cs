using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.CorvaneKit;

/// <summary>A headless host whose first scene carries a player record, as the lobby does.</summary>
internal static class PlayerRecordHost
{
    public const string SceneName = "record_scene";

    /// <summary>Boots a scene holding the record and runs one frame.</summary>
    public static HeadlessHost Start(string? dataFolder = null, Action<EngineRuntime>? beforeBoot = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, _ => AddRecord());
        var host = new HeadlessHost(scenes, dataFolder);
        beforeBoot?.Invoke(host.Runtime);
        host.Boot();
        host.Step();
        return host;
    }

    public static UserDataHandler AddRecord()
    {
        var go = new GameObject("UserDataHandler");
        go.AddComponent<AvaterLoader>();
        go.AddComponent<CountryFlagLoader>();
        return go.AddComponent<UserDataHandler>();
    }
}
