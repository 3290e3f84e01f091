/*
 * Checks the ring around a player's avatar: its timed drain and callback, the thinking bubble, the
 * star and the other decorations. Each test takes one ring from a fresh widget table, triggers it,
 * and moves simulated time forward before reading its state. The drain lasts 15 seconds and
 * follows (1 - t/15)², which is where the expected fill ranges come from. The decorations share
 * one animator, so changing one can affect the others.
 */
using System.Numerics;

namespace Game.Tests.SubGames.Shared;

public class AvatarLoaderTests
{
    [Fact]
    public void ARingDrainsOutQuadOverFifteenSecondsThenRunsItsCallbackBeforeCleaningUp()
    {
        using var table = WidgetTable.Start();
        var ring = table.Ring(1);
        var seen = new List<string>();

        ring.StartLoad(() => seen.Add($"callback fill {ring.loader.FillAmount:0.00}"));
        Assert.Equal(1f, ring.loader.FillAmount);
        table.Host.RunFor(7.5f);

        // Out-quadratic: half the time leaves (1 - 0.5)² of the ring.
        Assert.InRange(ring.loader.FillAmount, 0.23f, 0.27f);
        Assert.Empty(seen);
        // The total is now 15.1 seconds, just past the end of the drain.
        table.Host.RunFor(7.6f);

        // The text was recorded inside the callback, so it shows that the ring was already empty
        // when the callback ran.
        Assert.Equal(["callback fill 0.00"], seen);
        Assert.Equal(0f, ring.loader.FillAmount);
        Assert.False(ring.myLoaderTween2.IsAlive);
    }

    [Fact]
    public void ASecondStartKillsTheFirstRingSoItCanNeverStopTheNewOne()
    {
        using var table = WidgetTable.Start();
        var ring = table.Ring(2);
        var ends = new List<string>();
        ring.StartLoad(() => ends.Add("first"));
        table.Host.RunFor(10f);

        ring.StartLoad(() => ends.Add("second"));
        // Sixteen seconds have passed since the first start, so a surviving first drain would have
        // ended by now. The second is 6 seconds in, with (1 - 0.4)² = 0.36 of the ring left, hence
        // the 0.3 limit below.
        table.Host.RunFor(6f);

        Assert.Empty(ends);
        Assert.True(ring.loader.FillAmount > 0.3f);
        table.Host.RunFor(9.5f);
        Assert.Equal(["second"], ends);
    }

    [Fact]
    public void ARingRestartedFromItsOwnCallbackKeepsRunning()
    {
        using var table = WidgetTable.Start();
        var ring = table.Ring(3);
        var laps = 0;
        // Each finished drain starts the next from inside its own callback, so any cleanup after
        // the callback must leave the new tween alone.
        void Lap() => ring.StartLoad(() =>
        {
            laps++;
            Lap();
        });

        Lap();
        // One full drain plus about a second of the next leaves roughly (1 - 1/15)² = 0.87 of the
        // ring.
        table.Host.RunFor(16f);

        Assert.Equal(1, laps);
        Assert.InRange(ring.loader.FillAmount, 0.8f, 1f);
        Assert.True(ring.myLoaderTween2.IsPlaying);
    }

    [Theory]
    [InlineData(GameType.TwentyNine_Offline, true)]
    [InlineData(GameType.TwentyNine_Mini, true)]
    [InlineData(GameType.TwentyNine_Online, false)]
    [InlineData(GameType.CallBreak, false)]
    public void TheThinkingBubbleCyclesOneToThreeDotsOnlyInTwentyNineOfflineAndMini(GameType game, bool thinks)
    {
        using var table = WidgetTable.Start();
        var ring = table.Ring(1);
        // The flag comes from the game catalog, so the rows test each game's setting together with
        // the bubble.
        ring.showThinkingWords = Game.Scenes.GameCatalog.For(game).Definition.ThinkingWords;
        var bubble = ring.goThinkingBubble;
        var text = bubble.GetComponentInChildren<Engine.UI.Label>(includeInactive: true)!;

        ring.StartLoad(null);
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // Sampling comes before the wait, so the first entry shows the bubble right after the
            // start. The fourth sample is back to one dot.
            seen.Add(bubble.ActiveSelf ? text.Text : "-");
            table.Host.RunFor(0.2f);
        }

        Assert.Equal(thinks ? ["Thinking.", "Thinking..", "Thinking...", "Thinking.", "Thinking.."] : ["-", "-", "-", "-", "-"], seen);
        ring.StopLoad();
        Assert.False(bubble.ActiveSelf);
        Assert.Equal(0f, ring.loader.FillAmount);
    }

    /// <summary>
    /// Both starting sides are tried for each value of isOnRight, so the result must depend on the
    /// flag alone. Only the sign of X may change, while its distance of 40 and the height stay.
    /// </summary>
    [Theory]
    [InlineData(40f, true, -40f)]
    [InlineData(-40f, true, -40f)]
    [InlineData(-40f, false, 40f)]
    [InlineData(40f, false, 40f)]
    public void TheStarTakesTheSideAwayFromTheTableEdge(float startX, bool isOnRight, float expectedX)
    {
        using var table = WidgetTable.Start();
        var ring = table.Ring(0);
        ring.StarImage.Transform.LocalPosition = new Vector3(startX, -16f, 0f);

        ring.ShowTopScorerIndication(true, isOnRight);

        Assert.Equal(new Vector3(expectedX, -16f, 0f), ring.StarImage.Transform.LocalPosition);
        Assert.True(ring.StarImage.ActiveSelf);
        Assert.Equal(AvatarLoader.TopperTrigger, ring.anim.CurrentState);
    }

    [Fact]
    public void TheDecorationsShareOneAnimatorSoHidingOneStopsTheOthers()
    {
        using var table = WidgetTable.Start();
        var ring = table.Ring(3);
        Assert.False(ring.anim.Enabled);

        ring.ShowDealer(true);
        Assert.True(ring.Dealer!.ActiveSelf);
        Assert.True(ring.anim.Enabled);

        // The glow was never shown here, yet hiding it still stops the shared animator. The dealer
        // mark stays visible but no longer animates.
        ring.ShowGlow(false);
        Assert.False(ring.anim.Enabled);
        Assert.True(ring.Dealer.ActiveSelf);
        Assert.False(ring.Glow.ActiveSelf);

        ring.SetIndicator(true);
        Assert.True(ring.Border2.GameObject.ActiveSelf);
    }
}
