using System.Globalization;
using System.Net.Http.Headers;

/// <summary>The real HTTP fetch: http and https only, a size cap while reading, cancellable.</summary>
public sealed class HttpAvaterClient : IAvaterHttpClient, IDisposable
{
    private readonly HttpClient _http;

    public HttpAvaterClient(HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        _http = handler != null ? new HttpClient(handler, disposeHandler: true) : new HttpClient();

        // A backstop under the loader's own deadline on the game clock.
        _http.Timeout = timeout ?? TimeSpan.FromSeconds(30);
        _http.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("image/*"));
    }

    public async Task<AvaterDownload> GetImageAsync(string url, long maxBytes, CancellationToken cancellationToken)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return AvaterDownload.Failed($"Not an http or https address: {url}");
        }

        try
        {
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return AvaterDownload.Failed(string.Create(CultureInfo.InvariantCulture, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}"));
            }

            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return TooLarge(maxBytes);
            }

            var stream = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                using var body = new MemoryStream();
                var buffer = new byte[81920];
                int read;
                while ((read = await stream.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
                {
                    // The length header may lie or be absent: count what actually arrives.
                    if (body.Length + read > maxBytes)
                    {
                        return TooLarge(maxBytes);
                    }

                    body.Write(buffer, 0, read);
                }

                return AvaterDownload.Ok(body.ToArray());
            }
        }
        catch (OperationCanceledException)
        {
            return AvaterDownload.Failed("Request timeout");
        }
        catch (HttpRequestException ex)
        {
            return AvaterDownload.Failed(ex.Message);
        }
        catch (IOException ex)
        {
            return AvaterDownload.Failed(ex.Message);
        }
    }

    public void Dispose() => _http.Dispose();

    private static AvaterDownload TooLarge(long maxBytes) =>
        AvaterDownload.Failed(string.Create(CultureInfo.InvariantCulture, $"The picture is larger than {maxBytes} bytes"));
}
