/*
 * Tracks one banner through load, show, hide and destroy, and tells the network after each change
 * so the presenter can redraw the visible set. A new view starts out visible but not loaded, so
 * nothing is drawn until a load succeeds. Load results and the other events arrive from the
 * network's frame-loop queue, not from inside the call that caused them. Destroying is final:
 * later calls do nothing.
 */
namespace Engine.Platform.Ads;

/// <summary>A banner of the local network at a screen position: loaded, then shown or hidden until destroyed.</summary>
public sealed class BannerView
{
    private readonly LocalAdNetwork _network;
    /// <summary>
    /// Number of the newest load; a completion holding an older number is dropped.
    /// </summary>
    private int _loadToken;
    private bool _impressionSent;

    public BannerView(string unitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        ArgumentNullException.ThrowIfNull(size);
        UnitId = unitId;
        Size = size;
        Position = position;
        _network = LocalAdNetwork.Current;
        // Registers last, when the properties are set, because the network asks its banners for
        // their state at once.
        _network.OnCreated(this);
    }

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    /// <summary>Shown by the app (it appears once loaded too).</summary>
    public bool IsVisible { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    public ResponseInfo? Response { get; private set; }

    public ResponseInfo? GetResponseInfo() => Response;

    /// <summary>Requests an ad; a later load replaces one in flight.</summary>
    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed)
        {
            return;
        }

        // With two quick loads, the first holds 1 and the second 2; when the first completes, 1 no
        // longer matches and it ends without raising either event.
        var token = ++_loadToken;
        _network.LoadBanner(this, request, (response, error) =>
        {
            if (IsDestroyed || token != _loadToken)
            {
                return;
            }

            // A failure leaves IsLoaded and Response alone, so an ad from an earlier load stays on
            // screen.
            if (error != null)
            {
                LoadFailed?.Invoke(error);
                return;
            }

            IsLoaded = true;
            Response = response;
            // Each successful load counts as a new ad and may earn its own impression.
            _impressionSent = false;
            _network.OnBannerChanged();
            Loaded?.Invoke();
            // Runs after the Loaded handlers, so a banner they hide or destroy sends no impression
            // yet.
            SendImpressionWhenSeen();
        });
    }

    public void Show()
    {
        if (IsDestroyed || IsVisible)
        {
            return;
        }

        IsVisible = true;
        _network.OnBannerChanged();
        SendImpressionWhenSeen();
    }

    public void Hide()
    {
        if (IsDestroyed || !IsVisible)
        {
            return;
        }

        IsVisible = false;
        _network.OnBannerChanged();
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Set before the network is told, so the view already counts as off screen when the
        // banners are redrawn.
        IsDestroyed = true;
        IsVisible = false;
        _network.OnDestroyed(this);
    }

    /// <summary>The player clicked the strip: the network has no landing page, so it opens and closes at once.</summary>
    public void Click()
    {
        if (!IsOnScreen)
        {
            return;
        }

        _network.Post(() =>
        {
            Clicked?.Invoke();
            FullScreenContentOpened?.Invoke();
            FullScreenContentClosed?.Invoke();
        });
    }

    /// <summary>Loaded and shown: what the presenter draws.</summary>
    public bool IsOnScreen => !IsDestroyed && IsLoaded && IsVisible;

    /// <summary>
    /// Called after both a load and a show, since either may come last; the flag keeps it to one
    /// impression per loaded ad.
    /// </summary>
    private void SendImpressionWhenSeen()
    {
        if (_impressionSent || !IsOnScreen)
        {
            return;
        }

        _impressionSent = true;
        _network.Post(() =>
        {
            // Checked again because Destroy may run between the post and this call; hiding in
            // between does not cancel the impression.
            if (!IsDestroyed)
            {
                ImpressionRecorded?.Invoke();
                Paid?.Invoke(LocalAdNetwork.PaidValue);
            }
        });
    }
}
