using Engine.Core;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>
/// A Twenty-Nine match sends no analytics event of its own; under the interstitial switch it asks for an
/// interstitial after every scored deal and twice at its end (the final board, then its result).
/// </summary>
public sealed class TwentyNineAnalyticsTests
{
    [Theory]
    [InlineData(SceneNames.TwentyNineMini, 22, true)]
    [InlineData(SceneNames.TwentyNineMini, 22, false)]
    public void A_match_asks_for_an_interstitial_after_each_deal_and_twice_at_its_end_only_under_the_switch(string scene, int seed, bool lastOn)
    {
        using var table = TwentyNineTable.Start(seed, scene, beforeBoot: static h => PlayerPool.SeatBotsOnly(h.Runtime));
        var analytics = new MatchAnalytics(table.Host, switchFor: deal => deal % 2 == 0 ? lastOn : !lastOn);
        var scored = 0;
        table.Moments.DealScored += (_, _) => analytics.Cut(scored++);

        Assert.True(table.Host.RunUntil(() => table.MatchEnded, 9000f), $"seed {seed}: {scene} did not end");
        table.Host.RunFor(5f);

        Assert.True(scored >= 2, $"seed {seed}: one deal shows one side of the switch only");
        Assert.Equal(lastOn, analytics.SwitchOn(scored - 1));
        for (var d = 0; d < scored; d++)
        {
            var asked = (analytics.SwitchOn(d) ? 1 : 0) + (d == scored - 1 && analytics.SwitchOn(d) ? 2 : 0);
            analytics.AssertDeal(d, Enumerable.Repeat(MatchAnalytics.Interstitial, asked));
        }
    }
}
