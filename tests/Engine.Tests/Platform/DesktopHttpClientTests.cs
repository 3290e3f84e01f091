using System.Net;

using Engine.Platform.Http;

namespace Engine.Tests.Platform;

public sealed class DesktopHttpClientTests
{
    [Fact]
    public async Task A_body_past_the_cap_fails_even_when_no_length_was_announced()
    {
        using var client = new DesktopHttpClient(new Handler(_ => Streamed(new byte[5000])));

        var small = await client.GetAsync(new HttpRequest("https://example.com/a", TimeSpan.FromSeconds(5), 5000));
        var large = await client.GetAsync(new HttpRequest("https://example.com/a", TimeSpan.FromSeconds(5), 4999));

        Assert.True(small.Succeeded);
        Assert.Equal(5000, small.Body!.Length);
        Assert.False(large.Succeeded);
        Assert.Contains("larger than 4999 bytes", large.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, "HTTP/1.1 404 Not Found")]
    [InlineData(HttpStatusCode.InternalServerError, "HTTP/1.1 500 Internal Server Error")]
    public async Task An_error_status_is_a_failure_with_its_status_line(HttpStatusCode status, string error)
    {
        using var client = new DesktopHttpClient(new Handler(_ => new HttpResponseMessage(status)));

        var response = await client.GetAsync(new HttpRequest("https://example.com/a", TimeSpan.FromSeconds(5), 100));

        Assert.Equal(error, response.Error);
        Assert.Equal((int)status, response.StatusCode);
    }

    [Theory]
    [InlineData("ftp://example.com/a")]
    [InlineData("file:///etc/hosts")]
    [InlineData("not an address")]
    public async Task Only_http_and_https_are_requested(string url)
    {
        var handler = new Handler(_ => new HttpResponseMessage(HttpStatusCode.OK));
        using var client = new DesktopHttpClient(handler);

        var response = await client.GetAsync(new HttpRequest(url, TimeSpan.FromSeconds(5), 100));

        Assert.False(response.Succeeded);
        Assert.Equal(0, handler.Calls);
    }

    [Theory]
    [InlineData(false, HttpResponse.TimeoutError)]
    [InlineData(true, "Request cancelled")]
    public async Task A_cancelled_request_is_a_time_out_unless_the_caller_cancelled_it(bool callerCancels, string error)
    {
        // The handler gives up as the client does when a deadline fires: no real waiting.
        using var caller = new CancellationTokenSource();
        using var client = new DesktopHttpClient(new Handler(_ =>
        {
            if (callerCancels)
            {
                caller.Cancel();
            }

            throw new TaskCanceledException();
        }));

        var response = await client.GetAsync(new HttpRequest("https://example.com/a", TimeSpan.FromSeconds(5), 100), caller.Token);

        Assert.Equal(error, response.Error);
    }

    private static HttpResponseMessage Streamed(byte[] body) =>
        new(HttpStatusCode.OK) { Content = new StreamContent(new MemoryStream(body)) };

    private sealed class Handler : HttpMessageHandler
    {
        private readonly Func<HttpRequestMessage, HttpResponseMessage> _answer;

        public Handler(Func<HttpRequestMessage, HttpResponseMessage> answer) => _answer = answer;

        public int Calls { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Calls++;
            cancellationToken.ThrowIfCancellationRequested();
            return Task.FromResult(_answer(request));
        }
    }
}
