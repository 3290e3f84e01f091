using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using IdentityAndSocial;

using MARVIX.Ads;
using MARVIX.Core;

using StandaloneFeatrues;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// The common services' objects that every scene of the app carries in the same shape: the app's kept
/// services, the sound and vibration switches, the sounds, the scene loader, the toast and the loading cover.
/// </summary>
public static class CommonSceneObjects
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

    // ----- draw layers -----
    public const int ToastLayer = 900;
    public const int CoverLayer = 1000;

    // ----- ToastNotification -----
    public const float ToastAnimationSeconds = 0.25f;
    public const float ToastShowSeconds = 1f;
    private static readonly Vector2 ToastSize = new(560f, 64f);
    // Below the lobby's header bar, so the toast never covers the title or the ads' banner.
    private static readonly Vector2 ToastShown = new(0f, 222f);
    private static readonly Vector2 ToastHidden = new(0f, 420f);

    // ----- LoadingScreen -----
    public const float CoverFadeSeconds = 0.35f;
    public const float ProgressFillSeconds = 0.3f;

    private static readonly Color FeltTop = Color.FromHex("#1F6A47");
    private static readonly Color FeltBottom = Color.FromHex("#0C3322");

    /// <summary>
    /// The services kept across scenes, in launch order: player record, remote switches, consent then ads,
    /// analytics, the standalone-features hub. Every scene ensures them, so a scene opened on its own (by
    /// name, or in a test) finds what one reached from the lobby finds; a later scene adds only what is missing.
    /// </summary>
    public static void EnsureAppServices()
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
            ads.AddComponent<ConsentController>().startAds = static () => Singleton<AdsManager>.Instance?.InitializeAdmob();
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
    }

    /// <summary>The live sound and vibration switches (the first scene's copy is kept for the run).</summary>
    public static GlobalSettingsShared AddSettingsSwitches() =>
        new GameObject("GlobalSettingsShared").AddComponent<GlobalSettingsShared>();

    /// <summary>The scene's sound player and the table's named sounds.</summary>
    public static AudioManager AddSounds()
    {
        var go = new GameObject("AudioManager");
        var audio = go.AddComponent<AudioManager>();
        go.AddComponent<CommonCardGameAudioClipDB>().UseSynthesizedClips();
        return audio;
    }

    public static SceneLoader AddSceneLoader() => new GameObject("SceneLoader").AddComponent<SceneLoader>();

    /// <summary>A felt-green backdrop over the whole canvas.</summary>
    public static RectTransform AddBackdrop(string name, int sortingOrder = 0)
    {
        var root = UiFactory.CanvasLayer(name, sortingOrder);
        var felt = root.GameObject.AddComponent<GradientBackground>();
        var gradient = root.GameObject.AddComponent<BGGradientController>();
        gradient.topColor = FeltTop;
        gradient.bottomColor = FeltBottom;
        felt.ColorTop = FeltTop;
        felt.ColorBottom = FeltBottom;
        return root;
    }

    /// <summary>The toast, hidden above the top edge until a message slides it in.</summary>
    public static ToastNotification AddToast()
    {
        var layer = UiFactory.CanvasLayer("ToastLayer", ToastLayer);
        var target = UiFactory.Rect(layer, "ToastTarget", ToastSize, ToastShown);
        var pill = UiFactory.Panel(layer, "Toast", ToastSize, ToastHidden, UiPalette.SurfaceRaised.WithAlpha(0.96f), ToastSize.Y / 2f);
        pill.OutlineThickness = 1.5f;
        pill.OutlineColor = UiPalette.Accent.WithAlpha(0.8f);
        pill.ShadowOffset = new Vector2(0f, -4f);
        pill.RaycastTarget = false;
        var text = UiFactory.Label(pill.RectTransform, "Text", ToastNotification.IdleText, ToastSize - new Vector2(40f, 8f), default, UiPalette.TextBody);
        text.RichText = false;
        text.Overflow = TextOverflow.Shrink;
        var toast = pill.GameObject.AddComponent<ToastNotification>();
        toast.m_TargetPoint = target;
        toast.m_Text = text;
        toast.m_AnimationDuration = ToastAnimationSeconds;
        toast.m_ShowDuration = ToastShowSeconds;
        return toast;
    }

    /// <summary>The loading cover over everything: shown at first with its picture, to be lifted by the launch.</summary>
    public static LoadingScreen AddLoadingCover(bool shown)
    {
        var layer = UiFactory.CanvasLayer("LoadingCover", CoverLayer);
        var cover = UiFactory.Stretch(layer, "Cover");
        var background = cover.GameObject.AddComponent<Image>();
        background.Sprite = SplashFelt();
        background.Color = Color.White;
        var picture = UiFactory.Rect(cover, "Picture", SplashSize, SplashCentre).GameObject.AddComponent<Image>();
        picture.Sprite = SplashPicture();
        picture.Color = Color.White;
        picture.RaycastTarget = false;
        var text = UiFactory.Label(cover, "LoadingText", LoadingScreen.DefaultText, new Vector2(600f, 40f), new Vector2(0f, -250f), UiPalette.TextBody, FontStyle.Bold);
        text.RichText = false;
        var slider = UiFactory.Slider(cover, "Progress", 520f, new Vector2(0f, -295f));
        slider.Interactable = false;
        slider.GameObject.SetActive(false);

        var screen = cover.GameObject.AddComponent<LoadingScreen>();
        screen.m_Background = background;
        screen.m_Picture = picture;
        screen.m_LoadingText = text;
        screen.m_Slider = slider;
        screen._background_Portrait = background.Sprite;
        screen.m_DefaultTransitionDuration = CoverFadeSeconds;
        screen.m_ProgressFillSpeed = ProgressFillSeconds;
        if (!shown)
        {
            background.Alpha = 0f;
            picture.Alpha = 0f;
            text.Alpha = 0f;
            background.RaycastTarget = false;
        }

        return screen;
    }

    // The cover's picture keeps to the fan and the title: the felt behind is one small gradient stretched.
    private static readonly Vector2 SplashSize = new(480f, 400f);
    private static readonly Vector2 SplashCentre = new(0f, -30f);

    /// <summary>The cover's felt: the backdrop's own gradient texture.</summary>
    public static Sprite SplashFelt() => GradientBackground.SpriteOf(FeltTop, FeltBottom);

    /// <summary>The cover's picture: a fan of four aces and the app's name, over the felt.</summary>
    public static Sprite SplashPicture() => Sprite.Draw("cover.splash", (int)SplashSize.X, (int)SplashSize.Y, DrawSplash);

    private static void DrawSplash(IGraphics g)
    {
        // Drawn in canvas units, moved so that the picture's rectangle, at its place on the cover, is the texture.
        var origin = new Vector2((Viewport.CanvasWidth - SplashSize.X) / 2f, ((Viewport.CanvasHeight - SplashSize.Y) / 2f) + SplashCentre.Y);
        var m = Matrix3x2.CreateTranslation(-origin);
        var centre = new Vector2(Viewport.CanvasWidth / 2f, (Viewport.CanvasHeight / 2f) + 60f);
        CardType[] suits = [CardType.SPADE, CardType.HEART, CardType.CLUB, CardType.DIAMOND];
        for (var i = 0; i < suits.Length; i++)
        {
            var angle = (1.5f - i) * 12f * (MathF.PI / 180f);
            var card = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(centre + new Vector2((i - 1.5f) * 70f, -MathF.Abs(i - 1.5f) * 12f)) * m;
            var face = new Rect(-70f, -98f, 140f, 196f);
            g.FillRoundedRect(new Rect(face.X + 4f, face.Y - 6f, face.Width, face.Height), 10f, new Color(0f, 0f, 0f, 0.3f), card);
            g.FillRoundedRect(face, 10f, Color.White, card);
            g.StrokeRoundedRect(face, 10f, 1.5f, Color.FromHex("#BDBDBD"), card);
            SuitShapes.Draw(g, suits[i], Vector2.Zero, 78f, SuitShapes.ColorOf(suits[i]), card);
            SuitShapes.Draw(g, suits[i], new Vector2(-50f, 52f), 22f, SuitShapes.ColorOf(suits[i]), card);
            g.DrawText("A", g.Fonts.Bold, 26f, new Vector2(-60f, 92f), SuitShapes.ColorOf(suits[i]), card);
        }

        var title = "Card Games";
        var size = 64f;
        var width = g.Fonts.Bold.Measure(title, size).X;
        g.DrawText(title, g.Fonts.Bold, size, new Vector2((Viewport.CanvasWidth - width) / 2f, 205f), Color.FromHex("#F4E9C8"), m);
    }
}
