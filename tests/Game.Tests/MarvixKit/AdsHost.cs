using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Ads;
using Engine.Platform.Consent;

using MARVIX.Ads;

namespace Game.Tests.MarvixKit;

/// <summary>A headless host whose scene carries the ads manager (debug lines on), as the launch scene does.</summary>
internal static class AdsHost
{
    public const string SceneName = "ads_scene";

    /// <summary>Seconds from InitializeAdmob until every preload has answered, with the network's defaults.</summary>
    public const float PreloadSeconds = 2f;

    public static HeadlessHost Start(
        Action<AdsManager>? manager = null,
        Action<LocalAdNetwork>? network = null,
        bool withManager = true,
        bool withConsent = false,
        Action<LocalConsentPlatform>? consent = null,
        string? dataFolder = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, _ =>
        {
            if (!withManager && !withConsent)
            {
                return;
            }

            var go = new GameObject("AdsManager");
            if (withManager)
            {
                var m = go.AddComponent<AdsManager>();
                m.enableDebug = true;
                manager?.Invoke(m);
            }

            if (withConsent)
            {
                go.AddComponent<ConsentController>().startAds = static () => MARVIX.Core.Singleton<AdsManager>.Instance?.InitializeAdmob();
            }
        });
        var host = new HeadlessHost(scenes, dataFolder);
        network?.Invoke(LocalAdNetwork.Current);
        consent?.Invoke(LocalConsentPlatform.Current);
        host.Boot();
        host.Step();
        return host;
    }

    /// <summary>A host whose manager has initialised the network and whose preloads have answered.</summary>
    public static HeadlessHost Initialized(Action<AdsManager>? manager = null, Action<LocalAdNetwork>? network = null)
    {
        var host = Start(manager, network);
        Manager.InitializeAdmob();
        host.RunFor(PreloadSeconds);
        return host;
    }

    public static AdsManager Manager => AdsManager.Instance!; // the scene carries one

    public static LocalAdNetwork Network => LocalAdNetwork.Current;

    /// <summary>Runs until no full-screen ad shows.</summary>
    public static void RunUntilClosed(this HeadlessHost host) => Assert.True(host.RunUntil(() => Network.ShowingAd == null, 30f));

    public static int Lines(this HeadlessHost host, string fragment) => host.Logs.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}
