using System.Net;

using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.CorvaneKit;

public class AvaterLoaderTests
{
    private static readonly byte[] OnePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

    [Fact]
    public void AnEmptyAddressGivesTheDefaultPictureWithoutARequest()
    {
        var http = new FakeAvaterHttpClient();
        using var host = Start("", http);

        Assert.NotNull(Loader().AvaterSprite);
        Assert.Same(UserDataHandler.Instance!.DefaultAvater, Loader().AvaterSprite);
        Assert.Empty(http.Requests);
    }

    [Fact]
    public void NothingLoadsUntilTheRecordIsReady()
    {
        var http = new FakeAvaterHttpClient(AvaterDownload.Ok(OnePixelPng));
        using var host = Start("https://example.test/a.png", http, ready: false);
        host.Step(10);
        Assert.Empty(http.Requests);
        Assert.Null(Loader().AvaterSprite);

        UserDataHandler.Instance!.IsReadyToReturnData = true;
        host.Step(2);

        Assert.Equal(["https://example.test/a.png"], http.Requests);
        var picture = Loader().AvaterSprite!;
        Assert.NotSame(Loader().m_defaultAvater, picture);
        Assert.Equal((1, 1), (picture.Width, picture.Height));
        Assert.True(File.Exists(Path.Combine(host.DataFolderPath, AvaterLoader.PictureFileName)));
    }

    [Theory]
    [MemberData(nameof(FailedDownloads))]
    public void AFailedDownloadIsLoggedAndGivesTheDefault(AvaterDownload answer, string logged)
    {
        var http = new FakeAvaterHttpClient(answer);
        using var host = Start("https://example.test/a.png", http);

        Assert.Contains(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains(logged, StringComparison.Ordinal));
        Assert.Same(Loader().m_defaultAvater, Loader().AvaterSprite);
    }

    public static TheoryData<AvaterDownload, string> FailedDownloads() => new()
    {
        { AvaterDownload.Failed("HTTP/1.1 404 Not Found"), "HTTP/1.1 404 Not Found" },
        { AvaterDownload.Ok("<html>gone</html>"u8.ToArray()), "not a PNG" },
        { AvaterDownload.Ok(PngHeader(5000, 5000)), "outside 1 to 2048" },
        { AvaterDownload.Ok(new byte[AvaterLoader.MaxPictureBytes + 1]), "larger than" },
    };

    [Fact]
    public void ADownloadThatNeverAnswersTimesOutOnTheGameClock()
    {
        var http = new FakeAvaterHttpClient();
        using var host = Start("https://example.test/slow.png", http);
        Assert.True(Loader().IsLoading);

        host.RunFor(Loader().TimeoutSeconds + 0.1f);

        Assert.False(Loader().IsLoading);
        Assert.True(http.LastToken.IsCancellationRequested);
        Assert.Same(Loader().m_defaultAvater, Loader().AvaterSprite);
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

    /// <summary>The signature and header chunk of a PNG of the given size, with no pixels.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = OnePixelPng[..33];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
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
