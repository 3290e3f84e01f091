/*
 * Runs one GET and turns its outcome, good or bad, into an HttpResponse. GetAsync checks the
 * address, sends the request under a combined deadline, then reads the body in chunks against the
 * size cap. Network faults, time-outs and cancellation come back as failed responses, while a null
 * request throws. Calls share only the HttpClient, which lives until Dispose.
 */
using System.Globalization;
using System.Net.Http.Headers;

namespace Engine.Platform.Http;

/// <summary>
/// GET through the .NET HTTP client: http and https only, the request's time-out, and its size cap
/// counted on the bytes that arrive (a length header may lie or be absent).
/// </summary>
public sealed class DesktopHttpClient : IHttpClient, IDisposable
{
    private readonly HttpClient _http;

    public DesktopHttpClient(HttpMessageHandler? handler = null)
    {
        // A handler passed in becomes this client's own and is disposed with it.
        _http = handler != null ? new HttpClient(handler, disposeHandler: true) : new HttpClient();

        // Each request carries its own time-out; this only stops a request nobody gave one.
        _http.Timeout = TimeSpan.FromMinutes(2);
    }

    public async Task<HttpResponse> GetAsync(HttpRequest request, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return HttpResponse.Failed("Not an http or https address: " + request.Url);
        }

        // Cancels when the caller does or when the request's time is up. The same token goes to
        // the send and to each read, so the limit spans the whole exchange, slow bodies included.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(request.Timeout);
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            if (request.Accept != null)
            {
                message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue(request.Accept));
            }

            // Returns once the headers are in; the default would buffer the whole body before the
            // cap could be checked.
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                // The "HTTP/1.1" prefix is fixed text, whatever version was spoken: a 404 gives
                // "HTTP/1.1 404 Not Found", with 404 also kept as the status code.
                return HttpResponse.Failed(string.Create(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} {response.ReasonPhrase}"), status);
            }

            // An absent length is null and compares false, so such an answer goes on to the
            // counting loop.
            if (response.Content.Headers.ContentLength > request.MaxBytes)
            {
                return TooLarge(request.MaxBytes, status);
            }

            var stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                using var body = new MemoryStream();
                var buffer = new byte[16 * 1024];
                int read;
                while ((read = await stream.ReadAsync(buffer, deadline.Token).ConfigureAwait(false)) > 0)
                {
                    // Tested before the write, so the buffer never holds more than the cap. With a
                    // cap of 20000, reads of 16384 and 3616 bytes just fit; one byte more fails.
                    if (body.Length + read > request.MaxBytes)
                    {
                        return TooLarge(request.MaxBytes, status);
                    }

                    body.Write(buffer, 0, read);
                }

                return HttpResponse.Ok(body.ToArray(), status);
            }
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            // The caller has not cancelled, so a time limit ran out.
            return HttpResponse.Failed(HttpResponse.TimeoutError);
        }
        catch (OperationCanceledException)
        {
            return HttpResponse.Failed("Request cancelled");
        }
        catch (HttpRequestException ex)
        {
            return HttpResponse.Failed(ex.Message);
        }
        catch (IOException ex)
        {
            // Reached when the connection breaks while the body is being read; the partial body is
            // dropped.
            return HttpResponse.Failed(ex.Message);
        }
    }

    public void Dispose() => _http.Dispose();

    private static HttpResponse TooLarge(long maxBytes, int status) =>
        HttpResponse.Failed(string.Create(CultureInfo.InvariantCulture, $"The answer is larger than {maxBytes} bytes"), status);
}
