using System.Net;

using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.CorvaneKit;

public class AvaterLoaderTests
{
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47];

    [Fact]
    public void AnEmptyAddressGivesTheDefaultPictureWithoutARequest()
    {
        var http = new FakeAvaterHttpClient();
        using var host = Start("", http);

        Assert.True(Loader().UsesDefaultAvater);
        Assert.Empty(http.Requests);
    }

    [Fact]
    public void NothingLoadsUntilTheRecordIsReady()
    {
        var http = new FakeAvaterHttpClient(AvaterDownload.Ok(Png));
        using var host = Start("https://example.test/a.png", http, ready: false);
        host.Step(10);
        Assert.Empty(http.Requests);

        UserDataHandler.Instance!.IsReadyToReturnData = true;
        host.Step(2);

        Assert.Equal(["https://example.test/a.png"], http.Requests);
        Assert.Equal(Png, Loader().DownloadedPicture);
        Assert.False(Loader().UsesDefaultAvater);
    }

    [Fact]
    public void AnHttpErrorIsLoggedAndKeepsTheDefault()
    {
        var http = new FakeAvaterHttpClient(AvaterDownload.Failed("HTTP/1.1 404 Not Found"));
        using var host = Start("https://example.test/missing.png", http);

        Assert.Contains(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("HTTP/1.1 404 Not Found", StringComparison.Ordinal));
        Assert.Null(Loader().DownloadedPicture);
        Assert.True(Loader().UsesDefaultAvater);
    }

    [Fact]
    public void ADownloadThatNeverAnswersTimesOutOnTheGameClock()
    {
        var http = new FakeAvaterHttpClient();
        using var host = Start("https://example.test/slow.png", http);
        Assert.True(Loader().IsLoading);

        host.RunFor(Loader().TimeoutSeconds + 0.1f);

        Assert.False(Loader().IsLoading);
        Assert.True(http.LastToken.IsCancellationRequested);
        Assert.True(Loader().UsesDefaultAvater);
        Assert.True(host.HasLog("Request timeout"));
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, 10, true, "HTTP/1.1 404 Not Found")]
    [InlineData(HttpStatusCode.OK, AvaterLoader.MaxPictureBytes + 1, true, "larger than")]
    [InlineData(HttpStatusCode.OK, AvaterLoader.MaxPictureBytes + 1, false, "larger than")]
    public async Task TheRealClientReportsErrorStatusesAndOversizedBodies(HttpStatusCode status, int bodyBytes, bool lengthHeader, string error)
    {
        using var client = new HttpAvaterClient(new StubHandler(status, bodyBytes, lengthHeader));

        var result = await client.GetImageAsync("https://example.test/a.png", AvaterLoader.MaxPictureBytes, CancellationToken.None);

        Assert.False(result.Succeeded);
        Assert.Contains(error, result.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public async Task TheRealClientFetchesOnlyHttpAddresses(string url)
    {
        using var client = new HttpAvaterClient(new StubHandler(HttpStatusCode.OK, 4));

        var result = await client.GetImageAsync(url, AvaterLoader.MaxPictureBytes, CancellationToken.None);

        Assert.False(result.Succeeded);
    }

    [Fact]
    public async Task TheRealClientReturnsTheBody()
    {
        using var client = new HttpAvaterClient(new StubHandler(HttpStatusCode.OK, 1000));

        var result = await client.GetImageAsync("http://example.test/a.png", AvaterLoader.MaxPictureBytes, CancellationToken.None);

        Assert.Equal(1000, result.Bytes!.Length);
    }

    private static AvaterLoader Loader() => UserDataHandler.Instance!.AvaterLoader!;

    private static HeadlessHost Start(string url, IAvaterHttpClient http, bool ready = true)
    {
        var scenes = new SceneRegistry();
        scenes.Register("record", 0, _ =>
        {
            var record = PlayerRecordHost.AddRecord();
            record.AvaterURL = url;
            record.IsReadyToReturnData = ready;
            record.GetComponent<AvaterLoader>()!.Http = http;
        });
        var host = new HeadlessHost(scenes);
        host.Boot();
        host.Step(2);
        return host;
    }

    /// <summary>Answers every request with a status and a body of a given size, with or without its length header.</summary>
    private sealed class StubHandler(HttpStatusCode status, int bodyBytes, bool lengthHeader = true) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var content = new ByteArrayContent(new byte[bodyBytes]);
            if (!lengthHeader)
            {
                content.Headers.ContentLength = null;
            }

            return Task.FromResult(new HttpResponseMessage(status) { Content = content, RequestMessage = request });
        }
    }
}