using System.Collections;
using System.Numerics;

using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>
/// The ads library's one component: initialises the ad network once, preloads every kind, shows and
/// destroys the table banner, paces timed interstitials and shows an app-open ad on every return to
/// the foreground. The scene that carries it must keep it across scene loads.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public const int PreloadedRewardedAds = 3;

    // Set with the scene.
    public bool enableDebug;
    public float interstitialTime = 60f;
    public bool enableBannerAds = true;
    public bool enableAppOpenAds = true;
    public bool enableRewardedAds = true;
    public bool enableInterstitialAds = true;
    public bool enableNativeAds = true;

    private bool _doCountTimer = true;
    private float _currentTime;
    private bool _isAdLoaded;
    private bool _isInitializing;
    private LocalAdNetwork? _listenedNetwork;

    /// <summary>Called by <see cref="ShowNextAd"/>; nothing sets it. One per run.</summary>
    public static ShowNextAdDelegate? NextAd
    {
        get => Instances.Of<NextAdHolder>()?.Show;
        set => EngineRuntime.Require().Instances.Set(new NextAdHolder(value));
    }

    /// <summary>A manager is present and its debug switch is on.</summary>
    public static bool EnableDebug => Instance is { enableDebug: true };

    /// <summary>The network reported its initialisation complete.</summary>
    public bool IsAdLoaded => _isAdLoaded;

    internal float CurrentTime => _currentTime;

    internal bool DoCountTimer => _doCountTimer;

    /// <summary>Starts the network once and preloads; a call while one is pending or after it completed returns at once.</summary>
    public void InitializeAdmob()
    {
        if (_isAdLoaded || _isInitializing)
        {
            return;
        }

        var network = LocalAdNetwork.Current;
        network.RaiseAdEventsOnMainThread = true;
        _isInitializing = true;
        network.Initialize(status =>
        {
            _isInitializing = false;
            if (status == null || IsDestroyed)
            {
                return; // nothing preloaded; a later call tries again
            }

            _isAdLoaded = true;
            BannerAd.LoadAd(AdPosition.Top);
            AppOpenAd.LoadAd();
            RewardedAd.InitializeAds(PreloadedRewardedAds);
            InterstitialAd.LoadAd();
            ListenAppState(network);
        });
    }

    /// <summary>Shows the interstitial; a timed request shows only once the pacing count reached <see cref="interstitialTime"/>.</summary>
    public static void ShowInterstitialAd(bool affectedByTime)
    {
        var manager = Instance;
        if (manager == null || !manager.enableInterstitialAds)
        {
            return;
        }

        if (affectedByTime)
        {
            if (manager._currentTime < manager.interstitialTime)
            {
                return;
            }

            manager._currentTime = 0f;
            manager._doCountTimer = true;
        }

        InterstitialAd.ShowAd();
    }

    public static void ShowBannerAd()
    {
        if (Instance is { enableBannerAds: true })
        {
            BannerAd.ShowBannerAd(true);
        }
    }

    public static void DestroyBannerAd()
    {
        if (Instance is { enableBannerAds: true })
        {
            BannerAd.DestroyBannerAds();
        }
    }

    public static void ShowBannerAdMedium()
    {
        if (Instance is { enableBannerAds: true })
        {
            BannerAd.ShowBannerAdMedium(true);
        }
    }

    /// <summary>Shows a rewarded ad; <paramref name="rewarded"/> hears once: true when earned, false otherwise (ads off or no manager included).</summary>
    public static void ShowRewardedAd(Action<bool>? rewarded)
    {
        if (Instance is not { enableRewardedAds: true })
        {
            rewarded?.Invoke(false);
            return;
        }

        var pending = rewarded;
        RewardedAd.ShowAd(earned =>
        {
            var callback = pending;
            pending = null;
            callback?.Invoke(earned);
            if (EnableDebug)
            {
                Debug.Log(earned ? "Rewarded" : "Not Rewarded", LogSeverity.Ads, false);
            }
        });
    }

    public static void ShowNativeAd()
    {
        if (Instance is { enableNativeAds: true })
        {
            NativeAds.ShowAd(new Vector2(0f, -200f), new Vector2(300f, 100f));
            NativeAds.ShowAd(new Vector3(0f, 5f, 1f), new Vector3(2f, 2f, 2f));
        }
    }

    /// <summary>Loads two native ads once the network is initialised, asking again every 500 ms until it is.</summary>
    public void InitializeNativeAd() => StartCoroutine(InitializeNativeAdWhenReady());

    public void ShowNextAd() => NextAd?.Invoke();

    public void OnAppStateChanged(AppState state)
    {
        Debug.Log("App State changed to : " + state, LogSeverity.High, false);
        if (state == AppState.Foreground && enableAppOpenAds && RemoteAdSwitches.ShowAppOpen)
        {
            AppOpenAd.ShowAd();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Instance;
    }

    protected override void Update()
    {
        if (!_doCountTimer)
        {
            return;
        }

        _currentTime += Time.DeltaTime;
        if (_currentTime >= interstitialTime)
        {
            _doCountTimer = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_listenedNetwork != null)
        {
            _listenedNetwork.AppStateChanged -= OnAppStateChanged;
            _listenedNetwork = null;
        }

        base.OnDestroy();
    }

    private void ListenAppState(LocalAdNetwork network)
    {
        network.AppStateChanged -= OnAppStateChanged;
        network.AppStateChanged += OnAppStateChanged;
        _listenedNetwork = network;
    }

    private IEnumerator InitializeNativeAdWhenReady()
    {
        while (!_isAdLoaded)
        {
            yield return new WaitForSecondsRealtime(0.5f);
        }

        NativeAds.InitializeAds(2);
    }

    private sealed record NextAdHolder(ShowNextAdDelegate? Show);
}
