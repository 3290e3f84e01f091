/*
 * Launches the game's real scene registry and checks that the lobby's services start once, survive
 * a trip to a game and back, and obey the remote settings file. The test makes two runs on one
 * data folder: the first fetches the file, the second finds it gone and falls back on what the
 * first run left there. Launch builds the host, sets the network and boots, in that order.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Analytics;
using Engine.Platform.Reachability;
using Engine.Platform.RemoteConfig;

using Game.Scenes;

using MARVIX.Ads;

using StandaloneFeatrues;

namespace Game.Tests.CorvaneKit.Services;

public sealed class LobbyLaunchTests
{
    [Fact]
    public void The_lobby_starts_every_service_once_and_the_settings_file_switches_the_banner_off()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, RemoteConfigService.FileName), """{"REMOTE_SHOW_BANNER": false, "REMOTE_SHOW_APPOPEN": true, "REMOTE_SHOW_INTERSTIAL": true, "REMOTE_SHOW_REWARD": true}""");

        // The block disposes the first host before the second one is launched on the same folder.
        using (var host = Launch(folder.Path))
        {
            host.RunFor(5f);

            Assert.True(host.HasLog(ApplyRemoteConfigSettings.RemoteLoadedLog));
            var remote = ApplyRemoteConfigSettings.Instance!;
            Assert.False(remote.REMOTE_SHOW_BANNER);
            Assert.True(remote.REMOTE_SHOW_REWARD);
            Assert.NotNull(UserDataHandler.Instance);
            Assert.NotNull(SAFManager.instance?.AnalyticsManager);
            Assert.True(AdsManager.Instance!.IsAdLoaded);

            FirebaseAnalyticsController.Instance!.LogEvent("lobby_share_btn_clicked", "Lobby", "1");
            Assert.Contains("lobby_share_btn_clicked", File.ReadAllText(AnalyticsPlatform.Current.FilePath), StringComparison.Ordinal);

            // Back in the lobby from a game: the kept services are not made again.
            SceneManager.LoadScene(SceneNames.CallBreak);
            host.Step(2);
            SceneManager.LoadScene(SceneNames.Lobby);
            host.RunFor(5f);

            Assert.Same(remote, ApplyRemoteConfigSettings.Instance);
            Assert.Single(GameObject.FindObjectsOfType<AdsManager>());
            Assert.Single(GameObject.FindObjectsOfType<SAFManager>());
            Assert.Single(GameObject.FindObjectsOfType<FirebaseAnalyticsController>());
            Assert.Single(GameObject.FindObjectsOfType<UserDataHandler>());
            // The log covers the whole run, so a count of one after two lobby visits means that
            // consent was not asked for again.
            Assert.Equal(1, host.Lines("Gathering consent."));
            Assert.Equal(1, host.Lines(ApplyRemoteConfigSettings.RemoteLoadedLog));
            Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
        }

        // Without the settings file the cached answer is all that remains. It said false for the
        // banner, so a true below shows that a cached answer does not touch the switches.
        File.Delete(Path.Combine(folder.Path, RemoteConfigService.FileName));
        using var second = Launch(folder.Path);
        second.RunFor(2f);

        Assert.True(second.HasLog(ApplyRemoteConfigSettings.CachedLog));
        Assert.True(ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_BANNER); // the scene value stays
    }

    private static HeadlessHost Launch(string folder)
    {
        // The network is simulated before the boot, so the launch check finds a connection
        // whatever the machine has.
        var host = new HeadlessHost(GameSceneRegistry.Create(), folder);
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        return host.Boot();
    }
}
