using System.Collections;

using CorvaneKit;

using Engine.Core;
using Engine.Platform.Http;
using Engine.Rendering;

/// <summary>
/// Produces the player's avatar picture: one downloaded from the record's address, or the default.
/// Loads once, when its object starts and the record is ready.
/// </summary>
public sealed class AvaterLoader : Component
{
    /// <summary>Largest picture accepted, in bytes.</summary>
    public const int MaxPictureBytes = 2 * 1024 * 1024;

    /// <summary>Largest side of a downloaded picture, in pixels.</summary>
    public const int MaxPictureSide = 2048;

    /// <summary>The downloaded picture is kept under this name in the data folder.</summary>
    public const string PictureFileName = "avater_download.png";

    public string m_targetURL = "";

    private Texture? m_avaterSprite;

    /// <summary>The picture used when there is no address or the download fails.</summary>
    public Texture? m_defaultAvater;

    /// <summary>The loaded picture; empty until a load finishes.</summary>
    public Texture? AvaterSprite => m_avaterSprite;

    /// <summary>The HTTP client; the engine's unless a test sets another.</summary>
    public IHttpClient? Http { get; set; }

    /// <summary>Seconds on the unscaled game clock before a download is given up.</summary>
    public float TimeoutSeconds { get; set; } = 10f;

    /// <summary>True while a download runs.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Downloads <see cref="m_targetURL"/>, or takes the default picture when there is no address; a failed download also takes the default.</summary>
    public void LoadAvater()
    {
        if (string.IsNullOrEmpty(m_targetURL))
        {
            UseDefault();
            return;
        }

        StartCoroutine(Download(m_targetURL));
    }

    protected override void Awake() => m_defaultAvater ??= PlayerPictures.DefaultAvater();

    protected override void Start() => StartCoroutine(LoadWhenRecordIsReady());

    private IEnumerator LoadWhenRecordIsReady()
    {
        yield return new WaitUntil(static () => UserDataHandler.Instance != null);
        yield return new WaitUntil(static () => UserDataHandler.Instance is not { IsReadyToReturnData: false });
        var record = UserDataHandler.Instance;
        if (record?.GameData != null)
        {
            m_targetURL = record.AvaterURL;
        }

        LoadAvater();
    }

    private IEnumerator Download(string url)
    {
        IsLoading = true;
        var http = Http ?? HttpPlatform.Current.Client;
        using var cancel = new CancellationTokenSource();
        var request = new HttpRequest(url, TimeSpan.FromSeconds(TimeoutSeconds), MaxPictureBytes) { Accept = "image/*" };
        var task = http.GetAsync(request, cancel.Token);
        var deadline = Time.UnscaledTimeSinceStart + TimeoutSeconds;
        yield return new WaitUntil(() => task.IsCompleted || Time.UnscaledTimeSinceStart >= deadline);

        HttpResponse result;
        if (!task.IsCompleted)
        {
            cancel.Cancel();
            result = HttpResponse.Failed(HttpResponse.TimeoutError);
        }
        else
        {
            result = task.IsCompletedSuccessfully ? task.Result : HttpResponse.Failed(task.Exception?.GetBaseException().Message ?? "Request cancelled");
        }

        IsLoading = false;
        var error = result.Error;
        if (result.Succeeded)
        {
            error = MakePicture(result.Body!); // Succeeded means the body is there
        }

        if (error != null)
        {
            Log.Error(error, GameObject);
            UseDefault();
        }
    }

    /// <summary>Turns a downloaded PNG into the picture; the error text when it cannot.</summary>
    private string? MakePicture(byte[] bytes)
    {
        var path = Path.Combine(EngineRuntime.Require().Options.DataFolder, PictureFileName);
        var picture = PngPicture.Load(bytes, path, MaxPictureBytes, MaxPictureSide, out var error);
        if (picture != null)
        {
            m_avaterSprite = picture;
        }

        return error;
    }

    private void UseDefault() => m_avaterSprite = m_defaultAvater;
}
