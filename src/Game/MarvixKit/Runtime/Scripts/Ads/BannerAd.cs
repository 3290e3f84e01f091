/*
 * Holds a standard and a medium banner view, each replaced when it is loaded again. LoadAd
 * destroys the old view, creates a new one with its handlers attached, then starts the load and
 * hides it; ShowBannerAd reveals it, going through LoadAd first when no view is held. The views,
 * the unit ids and the handler table share one State obtained through Instances.PerRun. A failed
 * load is retried on the same view through LoadBackoff, and DestroyAd drops that retry along with
 * the event handlers.
 */
using System.Globalization;

using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>
/// The standard banner (and a medium rectangle that nothing makes): a view made at a screen position,
/// loaded hidden, shown by the table screens and destroyed when they close.
/// </summary>
public static class BannerAd
{
    private static State Run => Instances.PerRun(static () => new State());

    /// <summary>
    /// Loaded on the first read and then kept in State, so later reads do not go back to the
    /// settings.
    /// </summary>
    public static AdFloors ADUnitId => Run.ADUnitId ??= AdsSettings.LoadUnitIds(static ids => ids.bannerAd);

    public static BannerView? BannerView => Run._bannerView;

    public static BannerView? BannerViewMedium => Run._bannerViewMedium;

    public static void LoadAd(AdPosition position)
    {
        var state = Run;
        state._assignedBannerAdPosition = position;
        if (state._bannerView != null)
        {
            // The field still holds the destroyed view after this call; CreateBannerView
            // overwrites it straight away.
            DestroyAd(state._bannerView);
        }

        CreateBannerView(position);
        RequestAd();
    }

    /// <summary>
    /// Overwrites the field without destroying a view already there, so destroy that one first, as
    /// LoadAd does. The handlers go on before a load starts, so its loaded or failed event cannot
    /// be missed.
    /// </summary>
    public static void CreateBannerView(AdPosition position)
    {
        var state = Run;
        AdsDebug.Line("Creating banner view of price " + state._currentAdIDType);
        state._bannerView = new BannerView(ADUnitId.GetId(state._currentAdIDType), AdSize.Banner, position);
        Attach(state._bannerView);
    }

    /// <summary>Loads the standard view and hides it, so a fresh banner starts hidden.</summary>
    public static void RequestAd()
    {
        AdsDebug.Line("Loading banner ad.", LogSeverity.Low);
        Load(Run._bannerView);
        ShowBannerAd(false);
    }

    /// <summary>
    /// Hiding with no view held does nothing. Showing with none held runs LoadAd, which leaves the
    /// new view hidden, so the final Show is still needed to make it visible.
    /// </summary>
    public static void ShowBannerAd(bool show)
    {
        var state = Run;
        if (!show)
        {
            state._bannerView?.Hide();
            return;
        }

        if (state._bannerView == null)
        {
            LoadAd(AdPosition.Top);
        }

        state._bannerView?.Show();
    }

    /// <summary>Destroys the standard view and forgets it; the next show makes a new one.</summary>
    public static void DestroyBannerAds()
    {
        var state = Run;
        DestroyAd(state._bannerView);
        state._bannerView = null;
    }

    /// <summary>
    /// Works for either view and ignores null. It leaves the field that holds the view alone, so
    /// the caller must clear or replace that field.
    /// </summary>
    public static void DestroyAd(BannerView? view)
    {
        if (view == null)
        {
            return;
        }

        var state = Run;
        // Detaching before Destroy cancels a waiting retry, which would otherwise load a view that
        // is already destroyed.
        if (state.Handlers.Remove(view, out var handlers))
        {
            handlers.Detach();
        }

        AdsDebug.Line("Destroying banner ad.");
        view.Destroy();
    }

    public static void LoadAdMedium(AdPosition position)
    {
        var state = Run;
        state._assignedMediumBannerAdPosition = position;
        if (state._bannerViewMedium != null)
        {
            DestroyAd(state._bannerViewMedium);
        }

        CreateBannerViewMedium(position);
        RequestAdMedium();
    }

    public static void CreateBannerViewMedium(AdPosition position)
    {
        var state = Run;
        AdsDebug.Line("Creating banner view");
        state._bannerViewMedium = new BannerView(ADUnitId.GetId(state._currentAdIDType), AdSize.MediumRectangle, position);
        Attach(state._bannerViewMedium);
    }

    public static void RequestAdMedium()
    {
        AdsDebug.Line("Loading banner ad.");
        Load(Run._bannerViewMedium);
        ShowBannerAdMedium(false);
    }

    /// <summary>Shows or hides the medium view when there is one; never makes one.</summary>
    public static void ShowBannerAdMedium(bool show)
    {
        var view = Run._bannerViewMedium;
        if (show)
        {
            view?.Show();
        }
        else
        {
            view?.Hide();
        }
    }

    /// <summary>
    /// An empty unit id is logged and ends the attempt without a retry, because the back-off is
    /// started only by a LoadFailed event.
    /// </summary>
    private static void Load(BannerView? view)
    {
        if (view == null)
        {
            return;
        }

        if (view.UnitId.Length == 0)
        {
            Engine.Core.Log.Error("No banner ad unit id is set; no banner is requested.");
            return;
        }

        view.LoadAd(new AdRequest());
    }

    private static void Attach(BannerView view) => Run.Handlers[view] = new ViewHandlers(view);

    private sealed class State
    {
        public AdFloors? ADUnitId;
        public BannerView? _bannerView;
        public BannerView? _bannerViewMedium;
        public AdIdType _currentAdIDType = AdIdType.AllPrice;
        public AdPosition _assignedBannerAdPosition;
        public AdPosition _assignedMediumBannerAdPosition;
        /// <summary>
        /// Keyed by object identity, so a view finds its own handlers however BannerView defines
        /// equality.
        /// </summary>
        public readonly Dictionary<BannerView, ViewHandlers> Handlers = new(ReferenceEqualityComparer.Instance);
    }

    /// <summary>The lines one view logs, and its reload after a failed load.</summary>
    private sealed class ViewHandlers
    {
        private readonly BannerView _view;
        private readonly LoadBackoff _retry = new();
        /// <summary>
        /// The delegates are kept in fields because Detach must remove the same instances that the
        /// constructor added.
        /// </summary>
        private readonly Action _loaded;
        private readonly Action<AdError> _failed;
        private readonly Action<AdValue> _paid;
        private readonly Action _impression;
        private readonly Action _clicked;
        private readonly Action _opened;
        private readonly Action _closed;

        public ViewHandlers(BannerView view)
        {
            _view = view;
            _loaded = () =>
            {
                _retry.Succeeded();
                AdsDebug.Line("Banner view loaded an ad with response : " + Run._bannerView?.GetResponseInfo());
            };
            _failed = error =>
            {
                AdsDebug.Line("Banner view failed to load an ad with error : " + error);
                Run._currentAdIDType = AdIdType.AllPrice;
                // Retries this view through Load rather than RequestAd, which would hide a banner
                // already on screen and reach only the standard view. Failures in a row wait 5,
                // 10, 20, 40 and then 80 seconds; a successful load sets the wait back to 5.
                _retry.Failed(() => Load(_view));
            };
            _paid = v => AdsDebug.Line(string.Format(CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", v.Value, v.CurrencyCode));
            _impression = static () => AdsDebug.Line("Banner view recorded an impression.");
            _clicked = static () => AdsDebug.Line("Banner view was clicked.");
            _opened = static () => AdsDebug.Line("Banner view full screen content opened.");
            _closed = static () => AdsDebug.Line("Banner view full screen content closed.");
            view.Loaded += _loaded;
            view.LoadFailed += _failed;
            view.Paid += _paid;
            view.ImpressionRecorded += _impression;
            view.Clicked += _clicked;
            view.FullScreenContentOpened += _opened;
            view.FullScreenContentClosed += _closed;
        }

        /// <summary>
        /// Mirrors the subscriptions in the constructor, so an event added there must be removed
        /// here too.
        /// </summary>
        public void Detach()
        {
            _retry.Cancel();
            _view.Loaded -= _loaded;
            _view.LoadFailed -= _failed;
            _view.Paid -= _paid;
            _view.ImpressionRecorded -= _impression;
            _view.Clicked -= _clicked;
            _view.FullScreenContentOpened -= _opened;
            _view.FullScreenContentClosed -= _closed;
        }
    }
}
