/*
 * Loads one native ad and places it on screen or in the world. CreateAdBuilder makes the loader
 * and RequestAd starts it; OnLoaded stores the ad and raises nativeAdLoaded, which CreateAdObject
 * consumes when it builds the object from a template. ShowAd only records where and how to place
 * the ad, so it can be called before the ad arrives, and CreateAdObject then checks again every
 * WaitSeconds. Failed loads use the separate LoadBackoff, and DestroyAd releases both loader and
 * ad.
 */
using System.Numerics;

using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>One native-ad loader and the ad it delivered, placed as a screen element or a world object.</summary>
public sealed class NativeAdObject
{
    /// <summary>
    /// Seconds between checks while a loader or an ad is missing; failed loads follow the
    /// back-off's own waits instead.
    /// </summary>
    public const float WaitSeconds = 60f;

    private static UnitIds Ids => Instances.PerRun(static () => new UnitIds());

    private readonly LoadBackoff _retry = new();
    private LoaderHandlers? _handlers;
    private NativeAd? _nativeAd;
    /// <summary>
    /// Chooses the template, and with it the meaning of _size: a screen element's SizeDelta when
    /// true, a world object's LocalScale when false.
    /// </summary>
    private bool _isUIElement;
    private Vector3 _position;
    private Vector3 _size;

    /// <summary>
    /// Read from the settings once and then shared by the NativeAdObject instances through the
    /// per-run UnitIds.
    /// </summary>
    public static AdFloors ADUnitId => Ids.Floors ??= AdsSettings.LoadUnitIds(static ids => ids.nativeAd);

    /// <summary>
    /// True from the ad's arrival until it is placed, so false can also mean that the ad is already
    /// in use. DestroyAd leaves it as it is, which is why readers also check the loader or the ad
    /// for null.
    /// </summary>
    public bool nativeAdLoaded { get; private set; }

    public AdImage? currentAdTexture { get; private set; }

    public string currentAdHeadline { get; private set; } = "";

    public NativeAdLoader? nativeAdLoader { get; private set; }

    public NativeAd? NativeAd => _nativeAd;

    /// <summary>The object placed last, or null.</summary>
    public GameObject? PlacedObject { get; private set; }

    public event Action? _onIconRegisterFailure;

    public event Action? _onHeadlineRegisterFailure;

    public void LoadAd()
    {
        CreateAdBuilder();
        RequestAd();
    }

    /// <summary>
    /// The placement is stored in fields because CreateAdObject may run again later; if ShowAd is
    /// called again before the ad arrives, the newer values win.
    /// </summary>
    public void ShowAd(Vector2 position, Vector2 size)
    {
        _position = new Vector3(position, 0f);
        _size = new Vector3(size, 0f);
        _isUIElement = true;
        CreateAdObject();
    }

    public void ShowAd(Vector3 position, Vector3 scale)
    {
        _position = position;
        _size = scale;
        _isUIElement = false;
        CreateAdObject();
    }

    /// <summary>
    /// Resets the object for a fresh ad. The old loader is detached before the new one is stored,
    /// so its late events cannot change the new state.
    /// </summary>
    public void CreateAdBuilder()
    {
        if (nativeAdLoader != null)
        {
            DestroyAd();
        }

        var loader = new NativeAdLoader(ADUnitId.GetId(AdIdType.AllPrice));
        currentAdHeadline = "";
        currentAdTexture = null;
        nativeAdLoaded = false;
        nativeAdLoader = loader;
        _handlers = new LoaderHandlers(this, loader);
    }

    /// <summary>Loads the loader; without one, asks again a minute later.</summary>
    public void RequestAd()
    {
        // A direct request takes the place of a waiting retry, so the two do not both load.
        _retry.Cancel();
        if (nativeAdLoader == null)
        {
            Later(RequestAd);
            return;
        }

        // Stops without scheduling anything, so an empty id is not retried until RequestAd is
        // called again.
        if (nativeAdLoader.UnitId.Length == 0)
        {
            Log.Error("No native ad unit id is set; no native ad is requested.");
            return;
        }

        AdsDebug.Line("loading native ad.", LogSeverity.Low);
        nativeAdLoader.LoadAd(new AdRequest());
    }

    /// <summary>Places the arrived ad; until one arrives, tries again every minute.</summary>
    public void CreateAdObject()
    {
        if (!nativeAdLoaded || _nativeAd == null)
        {
            Later(CreateAdObject);
            return;
        }

        // Marks the ad as used, so the pool's search for a loaded entry passes over it. _nativeAd
        // stays set because icon registration and DestroyAd still need it.
        nativeAdLoaded = false;
        // Must come before the placing call, since Picture copies this texture onto the icon.
        currentAdTexture = _nativeAd.GetIconTexture();
        if (_isUIElement)
        {
            CreateAdUIElement();
        }
        else
        {
            CreateAdWorldObject();
        }
    }

    /// <summary>
    /// Relies on the template having the icon as its first child. PlacedObject is set before the
    /// icon is registered, so a listener to the failure event can already read it.
    /// </summary>
    public void CreateAdUIElement()
    {
        var root = NativeAdTemplates.CreateUIObject();
        var icon = root.Transform.GetChild(0).GameObject;
        var rect = icon.RectTransform!; // the template's objects are screen elements
        rect.AnchoredPosition = new Vector2(_position.X, _position.Y);
        rect.SizeDelta = new Vector2(_size.X, _size.Y);
        Picture(icon, new Vector2(_size.X, _size.Y));
        PlacedObject = root;
        RegisterIcon(icon);
    }

    public void CreateAdWorldObject()
    {
        var root = NativeAdTemplates.CreateWorldObject();
        var icon = root.Transform.GetChild(0).GameObject;
        icon.Transform.Position = _position;
        icon.Transform.LocalScale = _size;
        // The size is one unit because LocalScale does the sizing: a scale of (2, 1, 1) gives an
        // icon two units wide, and passing _size here as well would apply it twice.
        Picture(icon, Vector2.One);
        PlacedObject = root;
        RegisterIcon(icon);
    }

    /// <summary>
    /// Does nothing without a loader. Handlers and the waiting retry go first, so neither can act
    /// on the object once its loader is gone.
    /// </summary>
    public void DestroyAd()
    {
        if (nativeAdLoader == null)
        {
            return;
        }

        _handlers?.Detach();
        _handlers = null;
        _retry.Cancel();
        AdsDebug.Line("Destroying native ad.");
        nativeAdLoader = null;
        if (_nativeAd != null)
        {
            _nativeAd.Destroy();
            _nativeAd = null;
        }
    }

    /// <summary>
    /// The timer handle is not kept, so DestroyAd does not cancel these waits; the action checks
    /// the state afresh when it runs. Unscaled time keeps the wait independent of the game's time
    /// scale.
    /// </summary>
    private static void Later(Action action) => EngineRuntime.Require().Scheduler.Delay(WaitSeconds, action, owner: null, unscaled: true);

    private void Picture(GameObject icon, Vector2 size)
    {
        var view = icon.GetComponent<NativeAdIcon>()!; // every template's icon carries one
        view.Picture = currentAdTexture;
        view.Size = size;
    }

    /// <summary>
    /// A missing ad counts as a refusal. The placed object stays where it is, and only the log line
    /// and the event report the failure.
    /// </summary>
    private void RegisterIcon(GameObject icon)
    {
        if (_nativeAd == null || !_nativeAd.RegisterIconImageGameObject(icon))
        {
            AdsDebug.Line("Native ad refused the icon object.");
            _onIconRegisterFailure?.Invoke();
        }
    }

    /// <summary>Registers a headline object; nothing places one.</summary>
    internal void RegisterHeadline(GameObject headline)
    {
        if (_nativeAd == null || !_nativeAd.RegisterHeadlineTextGameObject(headline))
        {
            AdsDebug.Line("Native ad refused the headline object.");
            _onHeadlineRegisterFailure?.Invoke();
        }
    }

    private void OnLoaded(NativeAd ad)
    {
        AdsDebug.Line("Native ad successfully loaded with response : " + ad.Response);
        _retry.Succeeded();
        nativeAdLoaded = true;
        _nativeAd = ad;
    }

    /// <summary>
    /// Retries through RequestAd on the same loader, after 5 seconds, then 10, doubling up to 80.
    /// </summary>
    private void OnFailed(AdError error)
    {
        AdsDebug.Line("Native ad failed to load with response : " + error);
        nativeAdLoaded = false;
        _retry.Failed(RequestAd);
    }

    private sealed class UnitIds
    {
        public AdFloors? Floors;
    }

    /// <summary>The loader's lines; detached with the loader.</summary>
    private sealed class LoaderHandlers
    {
        private readonly NativeAdLoader _loader;
        private readonly Action<NativeAd> _loaded;
        private readonly Action<AdError> _failed;
        private readonly Action<ResponseInfo> _clicked = static r => AdsDebug.Line("Native ad was clicked with response : " + r);
        private readonly Action<ResponseInfo> _closing = static r => AdsDebug.Line("Native ad was closed with response : " + r);
        private readonly Action<ResponseInfo> _impression = static r => AdsDebug.Line("Native ad recorded an impression with response : " + r);
        private readonly Action<ResponseInfo> _opening = static r => AdsDebug.Line("Native ad opened with response : " + r);
        private readonly Action<NativeAd> _custom = static a => AdsDebug.Line("Custom Native ad successfully loaded with response : " + a.Response);

        public LoaderHandlers(NativeAdObject owner, NativeAdLoader loader)
        {
            _loader = loader;
            _loaded = owner.OnLoaded;
            _failed = owner.OnFailed;
            loader.NativeAdLoaded += _loaded;
            loader.FailedToLoad += _failed;
            loader.Clicked += _clicked;
            loader.Closing += _closing;
            loader.Impression += _impression;
            loader.Opening += _opening;
            loader.CustomNativeAdLoaded += _custom;
        }

        /// <summary>
        /// Undoes the constructor's subscriptions one for one, so the two lists must stay in step.
        /// </summary>
        public void Detach()
        {
            _loader.NativeAdLoaded -= _loaded;
            _loader.FailedToLoad -= _failed;
            _loader.Clicked -= _clicked;
            _loader.Closing -= _closing;
            _loader.Impression -= _impression;
            _loader.Opening -= _opening;
            _loader.CustomNativeAdLoaded -= _custom;
        }
    }
}
