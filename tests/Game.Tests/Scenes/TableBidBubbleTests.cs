/*
 * Watches bots play and checks what is on screen at moments given by the match's own events. Both
 * tests seat bots before Boot, wait for a GameController to exist, then subscribe to its Events.
 * The handlers store their first reading in nullable locals, where null means the moment has not
 * come yet, and the host runs on until the awaited moment is seen.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.Scenes;

public class TableBidBubbleTests
{
    [Theory]
    [InlineData(SceneNames.CallBreak)]
    [InlineData(SceneNames.CallBridge)] // its first deal has no bidding: the second is read
    [InlineData(SceneNames.Spades)]
    public void TheBidBubblesAreUpThroughTheBiddingAndGoneOnceTheFirstTrickIsPlayed(string scene)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create(), seed: 7);
        PlayerPool.SeatBotsOnly(host.Runtime);
        host.Boot(scene);
        Assert.True(host.RunUntil(() => GameObject.FindObjectOfType<GameController>() != null, 30f), $"{scene}: no match");
        var events = GameObject.FindObjectOfType<GameController>()!.Events;
        var seats = GameObject.FindObjectsOfType<AvatarUI>().ToList();
        var bidding = false;
        int? shownAtFirstCard = null;
        int? shownAfterFirstTrick = null;
        events.BidMade += (_, _) => bidding = true;
        events.CardPlayed += (_, _) =>
        {
            // Cards played before a bid are passed over, which skips Call Bridge's first deal; the
            // null test keeps the first reading only.
            if (bidding && shownAtFirstCard == null)
            {
                shownAtFirstCard = seats.Count(s => s.IsSpeechBubbleShown);
            }
        };
        events.TrickWon += (_, _) =>
        {
            // Waits for the reading above, so a trick won in a deal without bidding is not taken
            // for the first one.
            if (shownAtFirstCard != null)
            {
                shownAfterFirstTrick ??= seats.Count(s => s.IsSpeechBubbleShown);
            }
        };

        Assert.True(host.RunUntil(() => shownAfterFirstTrick != null, 600f), $"{scene}: no trick was played after a bidding");

        Assert.True(shownAtFirstCard > 0, $"{scene}: no bid bubble was up when play started");
        Assert.Equal(0, shownAfterFirstTrick);
    }

    [Fact]
    public void CallBridgesMessageBoxGoesWhenTheTopSeatPlaysIntoTheSpotItCovers()
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create(), seed: 7);
        PlayerPool.SeatBotsOnly(host.Runtime);
        host.Boot(SceneNames.CallBridge);
        Assert.True(host.RunUntil(() => GameObject.FindObjectOfType<GameController>() != null, 30f));
        var events = GameObject.FindObjectOfType<GameController>()!.Events;
        var box = GameObject.FindObjectOfType<BasicMessageBox>(includeInactive: true)!; // the table builds one
        bool? shownBefore = null;
        var topPlayed = false;
        events.CardPlayed += (seat, _) =>
        {
            if (seat == 2 && shownBefore == null)
            {
                // Read inside the event, to catch the box's state at the moment of the play; the
                // extra second run afterwards gives the box time to go.
                shownBefore = box.GameObject.ActiveSelf;
                topPlayed = true;
            }
        };

        Assert.True(host.RunUntil(() => topPlayed, 120f));
        host.RunFor(1f);

        Assert.True(shownBefore, "the message box was not up when the top seat played");
        Assert.False(box.GameObject.ActiveSelf);
    }
}
