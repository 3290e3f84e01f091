/*
 * Tests how the avatar loader turns a player's address into a picture, with the default picture as
 * the result of an empty address or a failure. Start boots a scene with a player record and puts a
 * fake HTTP client either on the loader or on the engine's platform. Loading waits for the
 * record's ready flag, then runs over host frames, so tests step the host before reading
 * AvaterSprite. Loader() finds the component through the live UserDataHandler, so it works only
 * after Start.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Http;

namespace Game.Tests.CorvaneKit;

public class AvaterLoaderTests
{
    /// <summary>
    /// Tests rely on this decoding to a 1 by 1 picture, and PngHeader uses its first 33 bytes as a
    /// template.
    /// </summary>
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
        var http = new FakeAvaterHttpClient(HttpResponse.Ok(OnePixelPng));
        using var host = Start("https://example.test/a.png", http, ready: false);
        host.Step(10);
        Assert.Empty(http.Requests);
        Assert.Null(Loader().AvaterSprite);

        // Setting the flag is all that changes here, so the request that follows must come from
        // the loader watching it frame by frame.
        UserDataHandler.Instance!.IsReadyToReturnData = true;
        host.Step(2);

        Assert.Equal(["https://example.test/a.png"], http.Requests);
        var picture = Loader().AvaterSprite!;
        Assert.NotSame(Loader().m_defaultAvater, picture);
        Assert.Equal((1, 1), (picture.Width, picture.Height));
        // A successful download also leaves the picture as a file in the data folder.
        Assert.True(File.Exists(Path.Combine(host.DataFolderPath, AvaterLoader.PictureFileName)));
    }

    [Theory]
    [MemberData(nameof(FailedDownloads))]
    public void AFailedDownloadIsLoggedAndGivesTheDefault(HttpResponse answer, string logged)
    {
        var http = new FakeAvaterHttpClient(answer);
        using var host = Start("https://example.test/a.png", http);

        Assert.Contains(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains(logged, StringComparison.Ordinal));
        Assert.Same(Loader().m_defaultAvater, Loader().AvaterSprite);
    }

    /// <summary>
    /// Each row pairs an answer with a piece of the error it must log: a failed request, bytes that
    /// are no PNG, a header claiming 5000 pixels a side where 2048 is the limit, and a body one
    /// byte over the size limit.
    /// </summary>
    public static TheoryData<HttpResponse, string> FailedDownloads() => new()
    {
        { HttpResponse.Failed("HTTP/1.1 404 Not Found"), "HTTP/1.1 404 Not Found" },
        { HttpResponse.Ok("<html>gone</html>"u8.ToArray()), "not a PNG" },
        { HttpResponse.Ok(PngHeader(5000, 5000)), "outside 1 to 2048" },
        { HttpResponse.Ok(new byte[AvaterLoader.MaxPictureBytes + 1]), "larger than" },
    };

    [Fact]
    public void ADownloadThatNeverAnswersTimesOutOnTheGameClock()
    {
        // With no answer given the request stays pending, so only the loader's own timeout can end
        // it.
        var http = new FakeAvaterHttpClient();
        using var host = Start("https://example.test/slow.png", http);
        Assert.True(Loader().IsLoading);

        host.RunFor(Loader().TimeoutSeconds + 0.1f);

        Assert.False(Loader().IsLoading);
        // Giving up must also cancel the token, so that a real client would be told to stop.
        Assert.True(http.LastToken.IsCancellationRequested);
        Assert.Same(Loader().m_defaultAvater, Loader().AvaterSprite);
        Assert.True(host.HasLog("Request timeout"));
    }

    [Fact]
    public void TheDownloadGoesThroughTheEnginesClient()
    {
        var http = new FakeAvaterHttpClient(HttpResponse.Ok(OnePixelPng));
        using var host = Start("https://example.test/a.png", http, throughEngine: true);

        Assert.Equal(["https://example.test/a.png"], http.Requests);
        Assert.NotSame(Loader().m_defaultAvater, Loader().AvaterSprite);
    }

    /// <summary>The signature and header chunk of a PNG of the given size, with no pixels.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // A PNG opens with an 8-byte signature and a 25-byte header chunk, 33 in all, with
        // big-endian width at offset 16 and height at 20. The range makes a copy, so the shared
        // picture is not changed. The chunk's checksum is not recalculated, so the size row needs
        // the loader to report the size and not the checksum.
        var bytes = OnePixelPng[..33];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private static AvaterLoader Loader() => UserDataHandler.Instance!.AvaterLoader!;

    private static HeadlessHost Start(string url, IHttpClient http, bool ready = true, bool throughEngine = false)
    {
        var scenes = new SceneRegistry();
        scenes.Register("record", 0, _ =>
        {
            var record = PlayerRecordHost.AddRecord();
            record.AvaterURL = url;
            record.IsReadyToReturnData = ready;
            if (throughEngine)
            {
                // The loader's own client is left alone here, so a request reaching the fake
                // proves that the loader falls back to the engine's client.
                HttpPlatform.Current.Client = http;
            }
            else
            {
                record.GetComponent<AvaterLoader>()!.Http = http;
            }
        });
        var host = new HeadlessHost(scenes);
        host.Boot();
        // Two frames are enough for a ready record to send its request and take up an answer that
        // is already there. The caller owns the host and must dispose it.
        host.Step(2);
        return host;
    }
}
