using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Platform.Ads;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// The development scene "ads_demo": a banner on top and a rewarded ad shown as soon as it loads,
/// counted in coins; the button under it shows another. Reachable by name only. It shows the ad network on
/// its own, so unlike every other scene it carries none of the app's services (the ads manager would preload
/// a banner and videos of its own beside the demo's).
/// </summary>
public static class AdsDemoSceneBuilder
{
    public const string SceneName = "ads_demo";

    private const string RewardedUnit = "demo/rewarded";
    private const string BannerUnit = "demo/banner";
    private const int CoinsPerReward = 50;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = UiFactory.Rect(null, "AdsDemo", new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight));
        root.GameObject.AddComponent<Image>().Color = TablePalette.Felt;
        UiFactory.Label(root, "Title", "Ads demo", new Vector2(600f, 50f), new Vector2(0f, 120f), UiPalette.TextTitle, FontStyle.Bold);
        var coins = UiFactory.Label(root, "Coins", "", new Vector2(600f, 40f), new Vector2(0f, 50f), UiPalette.TextHeading, FontStyle.Bold);
        coins.Color = UiPalette.Accent;
        var watch = UiFactory.Button(root, "WatchAd", "Watch an ad", new Vector2(260f, 60f), new Vector2(0f, -40f));
        var demo = root.GameObject.AddComponent<Demo>();
        demo.Coins = coins;
        watch.OnClick.AddListener(demo.LoadAndShow);
    }

    private sealed class Demo : Component
    {
        private BannerView? _banner;
        private int _coins;

        public Label? Coins { get; set; }

        public void LoadAndShow() => FullScreenAd.Load(AdFormat.Rewarded, RewardedUnit, new AdRequest(), (ad, _) =>
        {
            if (!IsDestroyed)
            {
                ad?.Show(_ =>
                {
                    _coins += CoinsPerReward;
                    ShowCoins();
                });
            }
        });

        protected override void Start()
        {
            ShowCoins();
            _banner = new BannerView(BannerUnit, AdSize.Banner, AdPosition.Top);
            _banner.LoadAd(new AdRequest());
            LoadAndShow();
        }

        // Written when the coins change, not every frame.
        private void ShowCoins()
        {
            if (Coins != null && !IsDestroyed)
            {
                Coins.Text = "Coins: " + _coins.ToString(CultureInfo.InvariantCulture);
            }
        }

        protected override void OnDestroy() => _banner?.Destroy();
    }
}
