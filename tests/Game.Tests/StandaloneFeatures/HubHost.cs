using System.Buffers.Binary;

using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Http;

using StandaloneFeatrues;

namespace Game.Tests.StandaloneFeatures;

/// <summary>A headless host whose scene carries the standalone-features hub with all its features, on a scripted HTTP client.</summary>
internal static class HubHost
{
    public const string DocumentUrl = "https://features.example.com/saf.json";
    public const string PictureUrl = "https://cdn.example.com/promo.png";

    public static HeadlessHost Start(ScriptedHttpClient http, string? dataFolder = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register("hub_scene", 0, _ => AddHub());
        var host = new HeadlessHost(scenes, dataFolder);
        HttpPlatform.Current.Client = http;
        host.Boot();
        host.Step();
        Hub.dataUrl = DocumentUrl;
        return host;
    }

    public static SAFManager Hub => SAFManager.instance!; // the scene carries one

    public static SAFManager AddHub()
    {
        var go = new GameObject("SAFManager");
        var hub = go.AddComponent<SAFManager>();
        hub.AdManager = go.AddComponent<AdManager>();
        hub.AnalyticsManager = go.AddComponent<AnalyticsManager>();
        hub.UpdateManager = go.AddComponent<AppUpdateManager>();
        hub.CrosspromoManager = go.AddComponent<CrossPromotionManager>();
        hub.NotificationManager = go.AddComponent<LocalNotificationManager>();
        return hub;
    }

    /// <summary>The start of a PNG file of the given size: enough for the headless host, which reads only the header.</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), (uint)height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    public static int Lines(this HeadlessHost host, string fragment) => host.Logs.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}
