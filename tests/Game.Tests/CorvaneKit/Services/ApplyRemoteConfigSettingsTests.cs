/*
 * Checks which source decides the four ad switches of ApplyRemoteConfigSettings: a fetched file, a
 * cached answer, the defaults or the values set in the scene. Start boots a host whose scene holds
 * the component with a mixed pattern, the host then runs for some frames or seconds, and Switches
 * reads the outcome back as an array. Data files, network state and forced errors have to be in
 * place before the boot, since the launch sequence picks them up from there. The arrays in the
 * tests rely on Add and Switches using the same order.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Reachability;
using Engine.Platform.RemoteConfig;

using Game.Tests.CorvaneKit;

using MARVIX.Ads;

namespace Game.Tests.CorvaneKit.Services;

public sealed class ApplyRemoteConfigSettingsTests
{
    // Scene values: APPOPEN, BANNER, INTERSTIAL, REWARD.
    private static readonly bool[] MixedSceneValues = [true, false, true, false];

    /// <summary>
    /// A fetched answer sets all four switches, and a key it lacks becomes false: the second row
    /// names no app-open key, so that switch goes from true in the scene to false. A cached answer
    /// is logged but leaves the scene values, even where it says otherwise. Broken JSON and a JSON
    /// array both count as no fetched answer, and with no cache either, every switch turns on.
    /// </summary>
    public static TheoryData<string?, string?, string, bool[]> Origins => new()
    {
        // remote-config.json, cache from an earlier run, the log line, the switches after the answer
        { """{"REMOTE_SHOW_APPOPEN": true, "REMOTE_SHOW_INTERSTIAL": true, "REMOTE_SHOW_REWARD": true}""", null, ApplyRemoteConfigSettings.RemoteLoadedLog, [true, false, true, true] },
        { """{"REMOTE_SHOW_BANNER": true, "REMOTE_SHOW_REWARD": false, "other": 3}""", null, ApplyRemoteConfigSettings.RemoteLoadedLog, [false, true, false, false] },
        { null, """{"REMOTE_SHOW_BANNER": true, "REMOTE_SHOW_REWARD": true}""", ApplyRemoteConfigSettings.CachedLog, MixedSceneValues },
        { "{broken", """{"REMOTE_SHOW_BANNER": true}""", ApplyRemoteConfigSettings.CachedLog, MixedSceneValues },
        { null, null, ApplyRemoteConfigSettings.DefaultLog, [true, true, true, true] },
        { "[1, 2]", null, ApplyRemoteConfigSettings.DefaultLog, [true, true, true, true] },
    };

    [Theory]
    [MemberData(nameof(Origins))]
    public void The_origin_of_the_fetch_decides_the_switches(string? remoteFile, string? cacheFile, string line, bool[] expected)
    {
        using var folder = new TempFolder();
        // TempFolder only makes up a path, so the directory has to be created before a file can be
        // written into it.
        Directory.CreateDirectory(folder.Path);
        if (remoteFile != null)
        {
            File.WriteAllText(Path.Combine(folder.Path, RemoteConfigService.FileName), remoteFile);
        }

        if (cacheFile != null)
        {
            File.WriteAllText(Path.Combine(folder.Path, RemoteConfigService.CacheFileName), cacheFile);
        }

        using var host = Start(folder.Path);
        var settings = ApplyRemoteConfigSettings.Instance!;
        // Reading the switches after a single frame proves that later changes come from the answer
        // and not from the boot.
        host.Step();
        Assert.Equal(MixedSceneValues, Switches(settings)); // no answer yet

        host.RunFor(1f);

        // Exactly one line means the answer was applied once, not again in later frames.
        Assert.Equal(1, host.Lines(line));
        Assert.Equal(expected, Switches(settings));
        Assert.True(GamingServices.Current.IsSignedIn);
        Assert.False(string.IsNullOrEmpty(RemoteConfigService.Current.EnvironmentId));
    }

    [Fact]
    public void Offline_at_launch_nothing_is_signed_in_or_fetched_and_the_scene_values_stay_for_the_run()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // The file says false where the scene says true, so an unwanted fetch would show in the
        // switches too.
        File.WriteAllText(Path.Combine(folder.Path, RemoteConfigService.FileName), """{"REMOTE_SHOW_APPOPEN": false}""");

        // Boot first sets a reachable network and then runs this action, so the offline state
        // wins; set before Start, it would be overwritten.
        using var host = Start(folder.Path, () => NetworkState.Current.Simulated = NetworkReachability.NotReachable);
        host.RunFor(2f);
        // The network returns after two seconds, and ten more seconds without a fetch show that
        // the launch check is not repeated.
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.RunFor(10f);

        Assert.False(GamingServices.Current.IsInitialized);
        Assert.Equal(0, RemoteConfigService.Current.Fetches);
        Assert.Equal(MixedSceneValues, Switches(ApplyRemoteConfigSettings.Instance!));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_initialisation_or_sign_in_is_logged_and_leaves_the_scene_values(bool failInitialize, bool failSignIn)
    {
        // Each row sets one of the two errors and leaves the other null, so the logged message
        // tells which step stopped the launch.
        using var host = Start(null, () =>
        {
            GamingServices.Current.InitializeError = failInitialize ? "services down" : null;
            GamingServices.Current.SignInError = failSignIn ? "sign-in refused" : null;
        });
        host.RunFor(2f);

        Assert.Contains(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains(failInitialize ? "services down" : "sign-in refused", StringComparison.Ordinal));
        Assert.Equal(0, RemoteConfigService.Current.Fetches);
        Assert.Equal(MixedSceneValues, Switches(ApplyRemoteConfigSettings.Instance!));
        Assert.Equal(0, host.Lines("settings loaded this session"));
    }

    [Fact]
    public void An_origin_it_does_not_know_changes_nothing_and_logs_nothing()
    {
        using var host = Start(null);
        host.RunFor(1f);
        var settings = ApplyRemoteConfigSettings.Instance!;
        // The counts are taken after a second of running, when the regular answer has already been
        // applied and logged, so a new line could only come from the call below.
        var lines = host.Logs.Count;
        var before = Switches(settings);

        settings.ApplyRemoteConfig(new ConfigResponse((ConfigOrigin)7));

        Assert.Equal(before, Switches(settings));
        Assert.Equal(lines, host.Logs.Count);
    }

    [Fact]
    public void The_ads_library_reads_the_app_open_switch_from_the_live_component_and_a_later_copy_removes_itself()
    {
        ApplyRemoteConfigSettings? later = null;
        using var host = ServicesHost.Boot(
            () => Add(MixedSceneValues),
            buildOther: () => later = Add([false, false, false, false]));
        host.Step();
        var first = ApplyRemoteConfigSettings.Instance!;
        Assert.True(RemoteAdSwitches.ShowAppOpen);
        // The field is changed directly and read back through RemoteAdSwitches, which shows that
        // the library asks the component each time and keeps no copy from the start.
        first.REMOTE_SHOW_APPOPEN = false;
        Assert.False(RemoteAdSwitches.ShowAppOpen);

        SceneManager.LoadScene(ServicesHost.OtherSceneName);
        host.Step(2);

        Assert.Same(first, ApplyRemoteConfigSettings.Instance);
        Assert.True(later!.IsDestroyed);
        Assert.False(RemoteAdSwitches.ShowAppOpen);
    }

    private static HeadlessHost Start(string? dataFolder, Action? beforeBoot = null) =>
        ServicesHost.Boot(() => Add(MixedSceneValues), beforeBoot, dataFolder);

    /// <summary>
    /// Sets the switches straight after the component is added, before any frame runs, as a scene
    /// file would. The array needs four values in the order app open, banner, interstitial, reward.
    /// </summary>
    private static ApplyRemoteConfigSettings Add(bool[] values)
    {
        var s = ServicesHost.Add<ApplyRemoteConfigSettings>("ApplyRemoteConfigSettings");
        s.REMOTE_SHOW_APPOPEN = values[0];
        s.REMOTE_SHOW_BANNER = values[1];
        s.REMOTE_SHOW_INTERSTIAL = values[2];
        s.REMOTE_SHOW_REWARD = values[3];
        return s;
    }

    /// <summary>
    /// Returns a new array on each call, so a result kept from before an action can be compared
    /// with one read after it.
    /// </summary>
    private static bool[] Switches(ApplyRemoteConfigSettings s) =>
        [s.REMOTE_SHOW_APPOPEN, s.REMOTE_SHOW_BANNER, s.REMOTE_SHOW_INTERSTIAL, s.REMOTE_SHOW_REWARD];
}
