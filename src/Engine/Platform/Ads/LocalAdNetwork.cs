using System.Globalization;

using Engine.Core;
using Engine.Input;

namespace Engine.Platform.Ads;

/// <summary>
/// The desktop's stand-in for a mobile ad network: initialisation, loads that take a short while,
/// full-screen ads that count down on the unscaled clock while the game's scaled time stands still,
/// banners and native ads. Every completion and event reaches the app on the main thread, from the
/// frame loop, never from inside the call that caused it. One network per engine run.
/// </summary>
public sealed class LocalAdNetwork : IFrameSystem
{
    public const string RewardType = "reward";
    public const double RewardAmount = 1;

    /// <summary>What every impression pays: the network earns nothing real.</summary>
    public static readonly AdValue PaidValue = new(1000, "USD");

    private readonly EngineRuntime _runtime;
    private readonly List<BannerView> _banners = new();
    private readonly Dictionary<AdFormat, int> _loadRequests = new();
    private float _timeScaleBeforeAd = 1f;
    private int _responses;

    private LocalAdNetwork(EngineRuntime runtime)
    {
        _runtime = runtime;
        Settings = LocalAdNetworkSettings.Load(runtime.Options.DataFolder);
        Presenter = runtime.Options.Headless ? null : new AdOverlay();
        runtime.PauseChanged += paused => Post(() => AppStateChanged?.Invoke(paused ? AppState.Background : AppState.Foreground));
    }

    /// <summary>The app went to the background or came back (the window was minimised or restored).</summary>
    public event Action<AppState>? AppStateChanged;

    /// <summary>The network of the running engine, made on first use.</summary>
    public static LocalAdNetwork Current => EngineRuntime.Require().GetOrAddSystem(static runtime => new LocalAdNetwork(runtime));

    public LocalAdNetworkSettings Settings { get; set; }

    /// <summary>Draws the ads: the <see cref="AdOverlay"/> in a window, none in the headless host.</summary>
    public IAdPresenter? Presenter { get; set; }

    /// <summary>Test hook: a load of this format and unit id fails when it answers true.</summary>
    public Func<AdFormat, string, bool>? FailLoadWhen { get; set; }

    /// <summary>Test hook: the initialisation completes without a status.</summary>
    public bool InitializeWithoutStatus { get; set; }

    /// <summary>Kept for the app's request that events come on the main thread; they always do here.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    public bool IsInitialized { get; private set; }

    public int InitializeCalls { get; private set; }

    /// <summary>The full-screen ad on the screen; while it shows, scaled time stands still.</summary>
    public FullScreenAdSession? ShowingAd { get; private set; }

    /// <summary>
    /// True while something covers the screen and the game must not take input: the overlay's blocker
    /// takes the taps and the network swallows the back key.
    /// </summary>
    public bool BlocksInput => ShowingAd != null;

    /// <summary>The banner views made and not destroyed, oldest first.</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 100;

    internal bool IsDisposed => _runtime.IsDisposed;

    private bool AutoClose => Settings.AutoClose ?? _runtime.Options.Headless;

    /// <summary>How many loads of a format were requested since the run began.</summary>
    public int LoadRequests(AdFormat format) => _loadRequests.GetValueOrDefault(format);

    public void Initialize(Action<AdInitializationStatus?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        InitializeCalls++;
        Post(() =>
        {
            if (InitializeWithoutStatus)
            {
                completion(null);
                return;
            }

            IsInitialized = true;
            completion(new AdInitializationStatus("local", Ready: true));
        }, Settings.InitializeSeconds);
    }

    public void Tick(EngineRuntime runtime)
    {
        var session = ShowingAd;
        if (session == null)
        {
            return;
        }

        session.Advance(runtime.Time.UnscaledDeltaTime);

        // The back key never reaches the game under an ad; once the countdown is over it closes the ad
        // like its close button, but it never skips a rewarded ad's countdown (the reward would be lost).
        if (InputSystem.For(runtime).ConsumeBack() && session.CountdownComplete)
        {
            session.Close();
        }

        if (AutoClose && session.CountdownComplete && session.Elapsed >= session.Seconds + Settings.AutoCloseDelay)
        {
            session.Close();
        }
    }

    /// <summary>Runs an action on the main thread from the frame loop, after a delay in unscaled seconds.</summary>
    internal void Post(Action action, float seconds = 0f) => _runtime.Scheduler.Delay(seconds, action, owner: null, unscaled: true);

    internal void LoadFullScreen(AdFormat format, string unitId, AdRequest request, Action<FullScreenAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completion);
        Load(format, unitId, error =>
        {
            if (error != null)
            {
                completion(null, error);
            }
            else
            {
                completion(new FullScreenAd(this, format, NextResponse(unitId)), null);
            }
        });
    }

    internal void LoadBanner(BannerView view, AdRequest request, Action<ResponseInfo?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        Load(AdFormat.Banner, view.UnitId, error => completion(error == null ? NextResponse(view.UnitId) : null, error));
    }

    internal void LoadNative(NativeAdLoader loader, AdRequest request, Action<NativeAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        Load(AdFormat.Native, loader.UnitId, error =>
        {
            if (error != null)
            {
                completion(null, error);
                return;
            }

            var response = NextResponse(loader.UnitId);
            var icon = new AdImage(128, 128, "Ad", 0x3C8CE6FF);
            completion(new NativeAd(this, loader, response, icon, "A local test ad"), null);
        });
    }

    internal void BeginSession(FullScreenAd ad, Action<Reward>? onReward)
    {
        var seconds = ad.Format == AdFormat.Rewarded ? Settings.RewardedSeconds : Settings.FullScreenSeconds;
        var session = new FullScreenAdSession(this, ad, seconds, onReward);
        ShowingAd = session;
        _timeScaleBeforeAd = _runtime.Time.TimeScale;
        _runtime.Time.TimeScale = 0f;
        InputSystem.For(_runtime).SetFocus(null); // no typing into the game under the ad
        Presenter?.FullScreenOpened(session);
        Post(() => ad.RaiseOpened());
    }

    internal void EndSession(FullScreenAdSession session)
    {
        if (session.IsClosed)
        {
            return;
        }

        session.MarkClosed();
        if (ShowingAd == session)
        {
            ShowingAd = null;
            _runtime.Time.TimeScale = _timeScaleBeforeAd;
        }

        Presenter?.FullScreenClosed(session);
        Post(session.Ad.RaiseClosed);
    }

    internal void OnCreated(BannerView view)
    {
        _banners.Add(view);
        OnBannerChanged();
    }

    internal void OnDestroyed(BannerView view)
    {
        _banners.Remove(view);
        OnBannerChanged();
    }

    /// <summary>An ad destroyed while on the screen leaves it.</summary>
    internal void OnDestroyed(FullScreenAd ad)
    {
        if (ShowingAd is { } session && session.Ad == ad)
        {
            EndSession(session);
        }
    }

    internal void OnBannerChanged() => Presenter?.BannersChanged(_banners.Where(static b => b.IsOnScreen).ToArray());

    private void Load(AdFormat format, string unitId, Action<AdError?> completion)
    {
        _loadRequests[format] = LoadRequests(format) + 1;
        if (string.IsNullOrWhiteSpace(unitId))
        {
            Post(() => completion(new AdError(AdError.InvalidRequest, "Invalid request: the ad unit id is empty.")));
            return;
        }

        var fail = Settings.FailLoads || (FailLoadWhen?.Invoke(format, unitId) ?? false);
        Post(() => completion(fail ? new AdError(AdError.NoFill, "No fill.") : null), Settings.LoadSeconds);
    }

    private ResponseInfo NextResponse(string unitId) =>
        new("local-" + (++_responses).ToString(CultureInfo.InvariantCulture), unitId);
}
