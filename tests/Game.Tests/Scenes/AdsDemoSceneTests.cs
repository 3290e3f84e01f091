/*
 * Plays one rewarded ad in the ads demo scene from showing to closing, on a local ad network that
 * waits for a tap to close, then checks the coins and that another ad can be opened.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Ads;
using Engine.UI;

using Game.Scenes;

namespace Game.Tests.Scenes;

public sealed class AdsDemoSceneTests
{
    [Fact]
    public void The_demo_shows_a_rewarded_ad_over_the_scene_and_pays_its_coins_once_it_is_watched_and_closed()
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create());
        var network = LocalAdNetwork.Current;
        network.Settings.AutoClose = false;
        network.Presenter = new AdOverlay();
        host.Boot(AdsDemoSceneBuilder.SceneName);

        Assert.True(host.RunUntil(() => network.ShowingAd != null, 5f));
        // The ad lies over the scene, so the button beneath it takes no tap; the same tap works
        // below once the ad is closed.
        Assert.False(host.Tap("WatchAd"));
        host.RunFor(network.Settings.RewardedSeconds + 0.1f);
        Assert.True(host.Tap("AdClose"));
        host.Step();

        Assert.Null(network.ShowingAd);
        Assert.Equal("Coins: 50", GameObject.Find("Coins")!.GetComponent<Label>()!.Text);
        Assert.Single(network.Banners);
        Assert.True(host.Tap("WatchAd"));
        Assert.True(host.RunUntil(() => network.ShowingAd != null, 5f));
    }
}
