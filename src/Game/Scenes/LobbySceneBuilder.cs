using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using IdentityAndSocial;

using MARVIX.Ads;

using Game.Scenes.Lobby;

using StandaloneFeatrues;

namespace Game.Scenes;

/// <summary>
/// "lobby_scene", build index 0, where the app starts and every game returns: the launch objects,
/// the common services, the lobby screen with its panels, and the overlays. Each group of
/// objects has its own method.
/// </summary>
public static partial class LobbySceneBuilder
{
    // ----- ApplyRemoteConfigSettings: the switches until a fetch answers, and for a run offline at launch -----
    public const bool RemoteShowAppOpen = true;
    public const bool RemoteShowBanner = true;
    public const bool RemoteShowInterstitial = true;
    public const bool RemoteShowReward = true;

    // ----- AdsManager -----
    public const bool AdsDebugLines = false;

    // ----- SAFManager -----
    public const string StandaloneFeaturesUrl = "";
    public const int StandaloneFeaturesTimeoutSeconds = 3;
    public const string StandaloneFeaturesCachePrefix = "tavrel";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        AddLaunch();
        AddCommonServices();
        AddServices();
        var lobby = AddLobbyScreen();
        AddLobbyPanels(lobby);
        AddOverlays();
        Log.Info("Lobby scene built");
    }

    /// <summary>Logging and frame rate first, then the launch loader and the scene loader.</summary>
    public static void AddLaunch()
    {
        new GameObject("VuroPrerequisite").AddComponent<VuroPrerequisite>();
        new GameObject("AuthenticationManager").AddComponent<AuthenticationManager>();
        CommonSceneObjects.AddSceneLoader();
    }

    /// <summary>The sound and vibration switches and the scene's sounds.</summary>
    public static void AddCommonServices()
    {
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
    }

    /// <summary>
    /// The services, in launch order: player record, remote switches, consent then ads, analytics, the
    /// standalone-features hub. Each is kept across scenes, so a later lobby adds only what is missing.
    /// The connectivity poll belongs to each lobby.
    /// </summary>
    public static void AddServices()
    {
        if (UserDataHandler.Instance == null)
        {
            var record = new GameObject("UserDataHandler");
            record.AddComponent<AvaterLoader>();
            record.AddComponent<CountryFlagLoader>();
            record.AddComponent<UserDataHandler>();
        }

        if (ApplyRemoteConfigSettings.Instance == null)
        {
            var remote = new GameObject("ApplyRemoteConfigSettings").AddComponent<ApplyRemoteConfigSettings>();
            remote.REMOTE_SHOW_APPOPEN = RemoteShowAppOpen;
            remote.REMOTE_SHOW_BANNER = RemoteShowBanner;
            remote.REMOTE_SHOW_INTERSTIAL = RemoteShowInterstitial;
            remote.REMOTE_SHOW_REWARD = RemoteShowReward;
        }

        if (AdsManager.Instance == null)
        {
            var ads = new GameObject("AdsManager");
            ads.AddComponent<AdsManager>().enableDebug = AdsDebugLines;
            ads.AddComponent<ConsentController>();
            GameObject.DontDestroyOnLoad(ads);
        }

        if (FirebaseAnalyticsController.Instance == null)
        {
            new GameObject("FirebaseAnalyticsController").AddComponent<FirebaseAnalyticsController>();
        }

        if (SAFManager.instance == null)
        {
            var go = new GameObject("SAFManager");
            var hub = go.AddComponent<SAFManager>();
            hub.dataUrl = StandaloneFeaturesUrl;
            hub.requestTimeout = StandaloneFeaturesTimeoutSeconds;
            hub.SavedFileName = StandaloneFeaturesCachePrefix;
            hub.AdManager = go.AddComponent<AdManager>();
            hub.AnalyticsManager = go.AddComponent<AnalyticsManager>();
            hub.UpdateManager = go.AddComponent<AppUpdateManager>();
            hub.CrosspromoManager = go.AddComponent<CrossPromotionManager>();
            hub.NotificationManager = go.AddComponent<LocalNotificationManager>();
        }

        new GameObject("InternetChecker").AddComponent<CorvaneKit.InternetChecker>();
    }

    /// <summary>The toast and the loading cover, shown at launch until the launch loader lifts it.</summary>
    public static void AddOverlays()
    {
        CommonSceneObjects.AddToast();
        CommonSceneObjects.AddLoadingCover(shown: true);
    }
}
