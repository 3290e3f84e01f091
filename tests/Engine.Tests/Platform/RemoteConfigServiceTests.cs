/*
 * Tests where RemoteConfigService takes its values from: a file in the data folder, the copy kept
 * from an earlier good fetch, or the defaults. FetchOnce plays one whole run of the game on that
 * folder: boot, initialize, sign in, fetch. Calling it twice in a test therefore shows what
 * survives on disk between runs.
 */
using Engine.Hosting;
using Engine.Platform.RemoteConfig;

namespace Engine.Tests.Platform;

public sealed class RemoteConfigServiceTests : IDisposable
{
    /// <summary>
    /// Shared by the hosts of one test and unique to it, so a cache left by one test cannot answer
    /// in another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardgames-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_valid_file_answers_remote_and_is_kept_so_that_a_later_run_without_it_answers_cached()
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, RemoteConfigService.FileName);
        File.WriteAllText(file, """{"REMOTE_SHOW_BANNER": false, "REMOTE_SHOW_REWARD": "TRUE", "game_version": 1.5}""");

        var (origin, config) = FetchOnce();
        Assert.Equal(ConfigOrigin.Remote, origin);
        // The fallback passed is true, so false can only have come from the file. The next lines
        // show that the text "TRUE" reads as a bool, a missing key gives false, and the number 1.5
        // reads as a string.
        Assert.False(config.GetBool("REMOTE_SHOW_BANNER", true));
        Assert.True(config.GetBool("REMOTE_SHOW_REWARD"));
        Assert.False(config.GetBool("REMOTE_SHOW_APPOPEN"));
        Assert.Equal("1.5", config.GetString("game_version"));

        // With the file gone, only the copy saved by the first run can still answer false.
        File.Delete(file);
        (origin, config) = FetchOnce();
        Assert.Equal(ConfigOrigin.Cached, origin);
        Assert.False(config.GetBool("REMOTE_SHOW_BANNER", true));
    }

    [Theory]
    [InlineData("{not json", false, ConfigOrigin.Default)]
    [InlineData("[true, false]", false, ConfigOrigin.Default)]
    [InlineData("{\"REMOTE_SHOW_BANNER\": tru", true, ConfigOrigin.Cached)]
    public void A_broken_file_is_no_document_and_says_so(string content, bool cacheBefore, ConfigOrigin expected)
    {
        // The array row is valid JSON but not an object, so it is refused like the malformed ones.
        // Only the last row has a cache to fall back on.
        Directory.CreateDirectory(_folder);
        if (cacheBefore)
        {
            File.WriteAllText(Path.Combine(_folder, RemoteConfigService.CacheFileName), "{\"REMOTE_SHOW_BANNER\": false}");
        }

        File.WriteAllText(Path.Combine(_folder, RemoteConfigService.FileName), content);

        var (origin, _) = FetchOnce(out var warned);

        Assert.Equal(expected, origin);
        Assert.True(warned);
    }

    [Fact]
    public void A_fetch_needs_a_signed_in_player()
    {
        using var host = new HeadlessHost(TestScenes.Registry(("empty", _ => { })), _folder).Boot();
        // Neither initialized nor signed in; the refusal is read from the task, not thrown by the
        // call.
        var fetch = RemoteConfigService.Current.FetchConfigsAsync(default(int), default(int));
        host.Step();

        Assert.IsType<GamingServicesException>(fetch.Exception?.GetBaseException());
    }

    private (ConfigOrigin Origin, RuntimeConfig Config) FetchOnce() => FetchOnce(out _);

    private (ConfigOrigin Origin, RuntimeConfig Config) FetchOnce(out bool warned)
    {
        using var host = new HeadlessHost(TestScenes.Registry(("empty", _ => { })), _folder).Boot();
        var services = GamingServices.Current;
        var remote = RemoteConfigService.Current;
        ConfigOrigin? origin = null;
        // Subscribed before the fetch starts, since the origin is reported only through this
        // event.
        remote.FetchCompleted += r => origin = r.RequestOrigin;
        // Each call gets a frame to finish before the next one, which depends on it.
        _ = services.InitializeAsync();
        host.Step();
        _ = services.SignInAnonymouslyAsync();
        host.Step();
        var fetch = remote.FetchConfigsAsync(default(int), default(int));
        host.Step();

        Assert.True(fetch.IsCompletedSuccessfully);
        warned = host.Logs.Any(l => l.Level == Engine.Core.LogLevel.Warning);
        return (origin ?? throw new InvalidOperationException("no answer"), remote.AppConfig);
    }
}
