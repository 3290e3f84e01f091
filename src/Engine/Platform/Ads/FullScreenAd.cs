/*
 * Holds one loaded ad and the events the app listens to, while the network runs the session that
 * puts it on the screen. Load hands the ad to its completion, Show starts a session, and the
 * network and session call the Raise methods back as the ad opens, closes or is clicked. A refused
 * Show is reported through FullScreenContentFailed instead of an exception.
 */
namespace Engine.Platform.Ads;

/// <summary>A loaded app-open, interstitial or rewarded ad of the local network; it shows once.</summary>
public sealed class FullScreenAd
{
    private readonly LocalAdNetwork _network;
    private bool _shown;

    internal FullScreenAd(LocalAdNetwork network, AdFormat format, ResponseInfo response)
    {
        _network = network;
        Format = format;
        Response = response;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    public AdFormat Format { get; }

    public ResponseInfo Response { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Loads an ad of a full-screen format; the completion comes on the main thread a short while later.</summary>
    public static void Load(AdFormat format, string unitId, AdRequest request, Action<FullScreenAd?, AdError?> completion)
    {
        // A wrong format throws at once, whereas a blank unit id or a failed load reaches the
        // completion as an error.
        if (format is not (AdFormat.AppOpen or AdFormat.Interstitial or AdFormat.Rewarded))
        {
            throw new ArgumentException($"{format} is not a full-screen format.", nameof(format));
        }

        LocalAdNetwork.Current.LoadFullScreen(format, unitId, request, completion);
    }

    public ResponseInfo GetResponseInfo() => Response;

    /// <summary>
    /// Does not look at whether another ad is on screen; Show checks that itself.
    /// </summary>
    public bool CanShowAd() => !IsDestroyed && !_shown && !_network.IsDisposed;

    public void Show() => Show(null);

    /// <summary>Shows the ad; a rewarded ad calls <paramref name="onReward"/> when its countdown completes.</summary>
    public void Show(Action<Reward>? onReward)
    {
        // The order decides which error is reported: showing an ad again while it is still on
        // screen gives AlreadyShown, not AnotherAdShowing.
        var error = IsDestroyed ? new AdError(AdError.NotReady, "The ad was destroyed.")
            : _shown ? new AdError(AdError.AlreadyShown, "The ad has already been shown.")
            : _network.ShowingAd != null ? new AdError(AdError.AnotherAdShowing, "Another full-screen ad is showing.")
            : null;
        if (error != null)
        {
            _network.Post(() => FullScreenContentFailed?.Invoke(error));
            return;
        }

        // Set only once the checks pass, so an ad refused because another was showing can be tried
        // again later.
        _shown = true;
        _network.BeginSession(this, Format == AdFormat.Rewarded ? onReward : null);
    }

    /// <summary>
    /// If this ad is on screen, its session ends too: the time scale is restored, the closed event
    /// still goes out, and an unfinished countdown earns nothing.
    /// </summary>
    public void Destroy()
    {
        IsDestroyed = true;
        _network.OnDestroyed(this);
    }

    /// <summary>
    /// Invokes directly because the network already posts this call; RaiseClicked posts for itself,
    /// as the session calls it straight from the click.
    /// </summary>
    internal void RaiseOpened()
    {
        FullScreenContentOpened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(LocalAdNetwork.PaidValue);
    }

    internal void RaiseClosed() => FullScreenContentClosed?.Invoke();

    internal void RaiseClicked() => _network.Post(() => Clicked?.Invoke());
}
