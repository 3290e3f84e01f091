using System.Collections;
using System.Text.Json;

using Engine.Core;
using Engine.Platform.Http;
using Engine.Platform.Links;
using Engine.UI;

using MARVIX.Core;

namespace StandaloneFeatrues;

/// <summary>
/// The standalone-features hub, kept across scenes: the update prompt, the cross-promotion, the
/// engagement notification and the analytics hooks. It fetches one remote document and hands each
/// feature its section; the features keep what they got in cache files. Nothing in the app starts a
/// fetch, but the kit, the lobby and the TV mode reach the analytics hooks through
/// <see cref="instance"/>. The first hub wins; a later copy destroys its own object.
/// </summary>
public sealed class SAFManager : Component
{
    /// <summary>The remote document is a few sections of text: anything larger is refused.</summary>
    public const long MaxDocumentBytes = 256 * 1024;

    /// <summary>Largest picture taken from an address of the document, in bytes and in pixels a side.</summary>
    public const long MaxPictureBytes = 2 * 1024 * 1024;

    public const int MaxPictureSide = 2048;

    private const string DefaultSavedFileName = "tavrel";

    private static readonly JsonSerializerOptions DocumentOptions = new()
    {
        IncludeFields = true,
        MaxDepth = 16,
    };

    /// <summary>Address of the remote JSON document; empty, so a fetch fails at once.</summary>
    public string dataUrl = "";

    /// <summary>Seconds every request of the hub and the features may take.</summary>
    public int requestTimeout = 3;

    /// <summary>Prefix of the cache file names.</summary>
    public string SavedFileName = DefaultSavedFileName;

    public AdManager? AdManager;

    /// <summary>The analytics hooks (scene reference).</summary>
    public AnalyticsManager? AnalyticsManager;

    public AppUpdateManager? UpdateManager;

    public CrossPromotionManager? CrosspromoManager;

    public LocalNotificationManager? NotificationManager;

    /// <summary>Application key of an ad-mediation service; a setting, empty unless configured. Read by nothing.</summary>
    public string ironsourceAppKey = "";

    /// <summary>Read by nothing.</summary>
    public List<string> scenesToHideBannerAdFrom = new();

    /// <summary>Read by nothing.</summary>
    public Sprite? defaultUpdateIconSprite;

    /// <summary>Read by nothing.</summary>
    public SAFPopUp? appUpdatePopup;

    private bool _isHub;

    /// <summary>Subscribers of the cross-promotion section, for this run.</summary>
    public static List<Action<CrossPromoInfo?>> CrossPromotionData => Subscribers.OfRun.CrossPromotion;

    /// <summary>Subscribers of the update section, for this run.</summary>
    public static List<Action<AppUpdateInfo?>> AppUpdateData => Subscribers.OfRun.AppUpdate;

    /// <summary>Subscribers of the notification section, for this run.</summary>
    public static List<Action<NotificationInfo?>> NotificationData => Subscribers.OfRun.Notification;

    /// <summary>How many more times the promotion may be shown in this run.</summary>
    public int CrossPromoShowCount = 10;

    /// <summary>Set from the document or the cache; read by nothing.</summary>
    public int UpdatePopupShowCount = 2;

    /// <summary>The live hub; empty before one has woken and for one of an engine run that has ended.</summary>
    public static SAFManager? instance => Instances.Of<SAFManager>();

    /// <summary>Fetches the remote document and hands each feature its section.</summary>
    public void InitializeData() => GetData(Dispatch);

    /// <summary>Fetches the remote document and hands it (or nothing on failure) to the callback.</summary>
    public void GetData(Action<JsonData?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartCoroutine(FetchDocument(callback));
    }

    /// <summary>Fetches the picture at <paramref name="uri"/> and hands its PNG bytes (or nothing on failure) to the callback.</summary>
    public void GetImageBytes(string uri, Action<byte[]?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartCoroutine(DownloadPicture(uri, (bytes, error) =>
        {
            if (bytes == null)
            {
                Log.Warning(error ?? string.Empty);
                callback(null);
                Log.Info("GetBytes  isNetworkError");
                return;
            }

            callback(bytes);
        }));
    }

    /// <summary>Reads the document text; a text that is not the document is no document.</summary>
    public static JsonData? ParseDocument(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("The standalone-features document is not a JSON object; it is ignored.");
                return null;
            }

            return doc.RootElement.Deserialize<JsonData>(DocumentOptions);
        }
        catch (JsonException ex)
        {
            Log.Warning("The standalone-features document is not valid: " + ex.Message);
            return null;
        }
    }

    /// <summary>The path of a feature's cache file: the data folder, the prefix, then the name.</summary>
    internal string CachePath(string fileName)
    {
        var prefix = SavedFileName;
        if (string.IsNullOrEmpty(prefix) || prefix.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || prefix.Contains("..", StringComparison.Ordinal))
        {
            Log.Warning($"The cache prefix '{prefix}' is not a plain file name; '{DefaultSavedFileName}' is used.");
            prefix = DefaultSavedFileName;
        }

        return Path.Combine(EngineRuntime.Require().Options.DataFolder, prefix + fileName);
    }

    /// <summary>GETs a picture from an https address with the hub's time-out and size caps; hands over PNG bytes or the error text.</summary>
    internal IEnumerator DownloadPicture(string? uri, Action<byte[]?, string?> done)
    {
        HttpResponse? response = null;
        yield return Get(uri, MaxPictureBytes, "image/png", r => response = r);
        if (!response!.Succeeded) // Get always answers
        {
            done(null, response.Error);
            yield break;
        }

        var refused = PngHeader.Check(response.Body, MaxPictureBytes, MaxPictureSide);
        done(refused == null ? response.Body : null, refused);
    }

    /// <summary>Dispatch of a fetched document (or of none) to the feature subscribers.</summary>
    internal void Dispatch(JsonData? document)
    {
        if (document == null)
        {
            Call(CrossPromotionData, null);
            Call(AppUpdateData, null);
            Call(NotificationData, null);
            return;
        }

        // Each count is set before its subscribers run, so that a picture that loads at once is
        // shown against the document's budget, as one that arrives later is.
        if (document.cross_promo_info is { appStoreURL: not null } promo)
        {
            CrossPromoShowCount = promo.appearCountPerUser;
            Call(CrossPromotionData, promo);
        }
        else
        {
            Call(CrossPromotionData, null);
        }

        if (document.app_update_info is { appStoreURL: not null } update)
        {
            UpdatePopupShowCount = update.appearCountPerUser;
            Call(AppUpdateData, update);
        }
        else
        {
            Call(AppUpdateData, null);
        }

        Call(NotificationData, document.notification_info is { title: not null } notification ? notification : null);
    }

    protected override void Awake() => _isHub = Instances.Claim(this);

    protected override void OnDestroy() => Forget();

    private static void Call<T>(List<Action<T?>> subscribers, T? section)
        where T : class
    {
        foreach (var subscriber in subscribers.ToArray())
        {
            subscriber(section);
        }
    }

    private IEnumerator FetchDocument(Action<JsonData?> callback)
    {
        Log.Info("GetRequest");
        HttpResponse? response = null;
        yield return Get(dataUrl, MaxDocumentBytes, "application/json", r => response = r);
        if (!response!.Succeeded) // Get always answers
        {
            Log.Warning(response.Error ?? string.Empty);
            callback(null);
            yield break;
        }

        callback(ParseDocument(response.Text));
        Log.Info("jsonData  Load");
    }

    /// <summary>One GET of an https address, awaited on the frame loop; a refused address fails without a request.</summary>
    private IEnumerator Get(string? url, long maxBytes, string accept, Action<HttpResponse> done)
    {
        if (!LinkOpener.IsAllowed(url, out var address, out var reason))
        {
            done(HttpResponse.Failed($"Refused address ({reason}): {url}"));
            yield break;
        }

        var request = new HttpRequest(address!.AbsoluteUri, TimeSpan.FromSeconds(Math.Max(1, requestTimeout)), maxBytes) { Accept = accept }; // allowed means an address
        var task = HttpPlatform.Current.Client.GetAsync(request);
        yield return new WaitUntil(() => task.IsCompleted);
        done(task.IsCompletedSuccessfully ? task.Result : HttpResponse.Failed(task.Exception?.GetBaseException().Message ?? "Request cancelled"));
    }

    private void Forget()
    {
        if (!_isHub)
        {
            return;
        }

        _isHub = false;
        CrossPromotionData.Clear();
        AppUpdateData.Clear();
        NotificationData.Clear();
    }

    private sealed class Subscribers
    {
        public static Subscribers OfRun => Instances.PerRun(static () => new Subscribers());

        public List<Action<CrossPromoInfo?>> CrossPromotion { get; } = new();

        public List<Action<AppUpdateInfo?>> AppUpdate { get; } = new();

        public List<Action<NotificationInfo?>> Notification { get; } = new();
    }
}
