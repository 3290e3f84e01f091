using System.Collections;

using Engine.Core;

/// <summary>
/// Produces the player's avatar picture: one downloaded from the record's address, or the default.
/// Loads once, when its object starts and the record is ready.
/// </summary>
public sealed class AvaterLoader : Component
{
    /// <summary>Largest picture accepted, in bytes.</summary>
    public const int MaxPictureBytes = 2 * 1024 * 1024;

    public string m_targetURL = "";

    private HttpAvaterClient? _ownClient;

    /// <summary>The HTTP seam; the real client unless a test sets a fake.</summary>
    public IAvaterHttpClient? Http { get; set; }

    /// <summary>Seconds on the unscaled game clock before a download is given up.</summary>
    public float TimeoutSeconds { get; set; } = 10f;

    /// <summary>The downloaded picture's bytes; empty until a download succeeds.</summary>
    public byte[]? DownloadedPicture { get; private set; }

    /// <summary>True once a load finished with the default picture (no address, or a failed download).</summary>
    public bool UsesDefaultAvater { get; private set; }

    /// <summary>True while a download runs.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Downloads <see cref="m_targetURL"/>, or takes the default picture when there is no address.</summary>
    public void LoadAvater()
    {
        if (string.IsNullOrEmpty(m_targetURL))
        {
            UseDefault();
            return;
        }

        StartCoroutine(Download(m_targetURL));
    }

    protected override void Start() => StartCoroutine(LoadWhenRecordIsReady());

    protected override void OnDestroy()
    {
        _ownClient?.Dispose();
        _ownClient = null;
    }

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
        var http = Http ??= _ownClient = new HttpAvaterClient();
        var cancel = new CancellationTokenSource();
        var task = http.GetImageAsync(url, MaxPictureBytes, cancel.Token);
        var deadline = Time.UnscaledTimeSinceStart + TimeoutSeconds;
        yield return new WaitUntil(() => task.IsCompleted || Time.UnscaledTimeSinceStart >= deadline);

        AvaterDownload result;
        if (!task.IsCompleted)
        {
            cancel.Cancel();
            result = AvaterDownload.Failed("Request timeout");
        }
        else
        {
            result = task.IsCompletedSuccessfully ? task.Result : AvaterDownload.Failed(task.Exception?.GetBaseException().Message ?? "Request cancelled");
        }

        cancel.Dispose();
        IsLoading = false;
        if (result is { Succeeded: true, Bytes.Length: <= MaxPictureBytes })
        {
            DownloadedPicture = result.Bytes;
            UsesDefaultAvater = false;
        }
        else
        {
            Log.Error(result.Error ?? "The picture is larger than the cap", GameObject);
            UseDefault();
        }
    }

    private void UseDefault() => UsesDefaultAvater = true;
}