using Engine.Platform.Http;

/// <summary>The real HTTP fetch: the engine's desktop client (http and https only, a size cap while reading, cancellable).</summary>
public sealed class HttpAvaterClient : IAvaterHttpClient, IDisposable
{
    private readonly DesktopHttpClient _http;
    private readonly TimeSpan _timeout;

    public HttpAvaterClient(HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        _http = new DesktopHttpClient(handler);

        // A backstop under the loader's own deadline on the game clock.
        _timeout = timeout ?? TimeSpan.FromSeconds(30);
    }

    public async Task<AvaterDownload> GetImageAsync(string url, long maxBytes, CancellationToken cancellationToken)
    {
        var response = await _http.GetAsync(new HttpRequest(url, _timeout, maxBytes) { Accept = "image/*" }, cancellationToken).ConfigureAwait(false);
        return response.Succeeded ? AvaterDownload.Ok(response.Body!) : AvaterDownload.Failed(response.Error ?? "Request failed"); // a success has a body
    }

    public void Dispose() => _http.Dispose();
}
