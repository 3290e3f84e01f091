/*
 * Follows a rewarded video from a button on a game table to the coins in the player's record. Each
 * test starts a lobby host, with loads failing or with videos available, opens a table from there,
 * and only then notes the coin balance to compare against. After the button is used, the local ad
 * network shows whether an ad is playing, and the popup, the balance and the analytics events show
 * the outcome. Ads load and play in simulated time, so the tests run the host until a condition
 * holds.
 */
using Engine.Core;
using Engine.Platform.Ads;

using Game.Scenes;
using Game.Tests.Velmora_Lobby;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// Payment is checked twice over, by the coin difference and by the number of events, so a double
/// payment or a double report fails.
/// </summary>
public sealed class TableRewardButtonTests
{
    /// <summary>
    /// Scene name first, then the analytics event name the table reports under.
    /// </summary>
    public static TheoryData<string, string> Tables => new()
    {
        { SceneNames.CallBreak, "CallBreak" },
        { SceneNames.Spades, "Spades" },
        { SceneNames.CallBridge, "CallBridge" },
        { SceneNames.Hearts, "Hearts" },
    };

    /// <summary>
    /// Scene, name of the button object, and event name. Call Break and Hearts appear twice because
    /// two different buttons there lead to the same popup.
    /// </summary>
    public static TheoryData<string, string, string> WatchButtons => new()
    {
        { SceneNames.CallBreak, "NotEnoughCoinsWatchButton", "CallBreak" },
        { SceneNames.CallBridge, "NotEnoughCoinsWatchButton", "CallBridge" },
        { SceneNames.Hearts, "NotEnoughCoinsWatchButton", "Hearts" },
        { SceneNames.Spades, "WatchVideo", "Spades" },
        { SceneNames.CallBreak, "Watch", "CallBreak" },
        { SceneNames.Hearts, "Watch", "Hearts" },
    };

    private static LocalAdNetwork Network => LocalAdNetwork.Current;

    /// <summary>
    /// Searched among the scene's root objects, so the popup is also found after it has closed and
    /// become inactive. Single throws if there is none or more than one.
    /// </summary>
    private static RewardPopupHandler Popup =>
        SceneManager.GetActiveScene()!.GetRootGameObjects().Select(o => o.GetComponent<RewardPopupHandler>()).Single(p => p != null)!; // the table carries exactly one

    [Theory]
    [MemberData(nameof(Tables))]
    public void With_no_video_ready_the_tables_button_opens_the_not_ready_popup_which_closes_after_two_seconds(string scene, string eventName)
    {
        // Set before boot so that no load can succeed before the table opens.
        using var host = LobbyHost.Start(beforeBoot: _ => Network.Settings.FailLoads = true);
        OpenTable(host, scene);
        var before = LobbyHost.Record.Coin;

        Assert.True(host.Tap("RewardButton"), "the reward button is covered");

        Assert.Null(Network.ShowingAd);
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.True(Popup.goRewardNotReady!.ActiveSelf);
        // The extra 0.1 s carries the clock just past the closing delay.
        host.RunFor(RewardPopupHandler.CloseDelaySeconds + 0.1f);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.Equal(before, LobbyHost.Record.Coin);
        Assert.Equal(0, host.Events(eventName, RewardPopupHandler.RewardVideoParameter, "500"));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void With_a_video_ready_the_tables_button_plays_it_and_the_reward_pays_once_under_the_tables_event(string scene, string eventName)
    {
        using var host = LobbyHost.WithVideos();
        OpenTable(host, scene);
        // The ad loads while the clock runs, so the button is not tapped until one can be shown.
        Assert.True(host.RunUntil(MARVIX.Ads.RewardedAd.CanShowRewardAd, 20f), "no rewarded ad loaded on the table");
        var before = LobbyHost.Record.Coin;
        var amount = GameObject.Find("RewardButton")!.GetComponentInChildren<RewardCoinLabel>()!.label!; // the button is built with its amount
        Assert.Equal("+" + NumberFormatter.FormatNumber(LobbyHost.Record.RewardCoin), amount.Text);

        Assert.True(host.Tap("RewardButton"), "the reward button is covered");
        Assert.NotNull(Network.ShowingAd);
        Assert.True(host.RunUntil(() => Network.ShowingAd == null, 30f));
        host.RunFor(0.5f);

        Assert.Equal(before + LobbyHost.Record.RewardCoin, LobbyHost.Record.Coin);
        Assert.Equal(1, host.Events(eventName, RewardPopupHandler.RewardVideoParameter, "500"));
        Assert.True(Popup.goRewardConfirmPanel!.ActiveSelf);
        // The balance is compared again after the popup closes, so a second payment on closing
        // would be caught.
        host.RunFor(RewardPopupHandler.CloseDelaySeconds);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.Equal(before + LobbyHost.Record.RewardCoin, LobbyHost.Record.Coin);
    }

    [Theory]
    [MemberData(nameof(WatchButtons))]
    public void The_popups_and_the_not_enough_coins_notices_watch_buttons_open_the_popup_and_pay_once(string scene, string button, string eventName)
    {
        using var host = LobbyHost.WithVideos();
        OpenTable(host, scene);
        Assert.True(host.RunUntil(MARVIX.Ads.RewardedAd.CanShowRewardAd, 20f), "no rewarded ad loaded on the table");
        var before = LobbyHost.Record.Coin;

        // Shown as the match end or the popup's offer shows it.
        var watch = GameObject.FindObjectsOfType<Engine.UI.Button>(includeInactive: true).Single(b => b.GameObject.Name == button);
        // The button may sit inside hidden panels, so it and each of its ancestors are switched
        // on.
        for (var t = watch.Transform; t != null; t = t.Parent)
        {
            t.GameObject.SetActive(true);
        }

        // One frame passes with the panels active before the press. The button is then pressed
        // directly, not by a tap at its place on the screen.
        host.Step();
        watch.Press();
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.NotNull(Network.ShowingAd);
        Assert.True(host.RunUntil(() => Network.ShowingAd == null, 30f));
        host.RunFor(0.5f);

        Assert.Equal(before + LobbyHost.Record.RewardCoin, LobbyHost.Record.Coin);
        Assert.Equal(1, host.Events(eventName, RewardPopupHandler.RewardVideoParameter, "500"));
    }

    /// <summary>
    /// Loads the scene and waits up to 10 s for it to become active, then runs one more second so
    /// the table can settle. Callers read the coin balance after this, so coins that change while
    /// the table opens do not disturb their sums.
    /// </summary>
    private static void OpenTable(Engine.Hosting.HeadlessHost host, string scene)
    {
        SceneManager.LoadScene(scene);
        Assert.True(host.RunUntil(() => LobbyHost.ActiveScene == scene, 10f));
        host.RunFor(1f);
    }
}
