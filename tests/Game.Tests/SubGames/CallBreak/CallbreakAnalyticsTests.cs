using System.Globalization;

using Game.Tests.SubGames.Shared;

using Sent = Game.Tests.SubGames.Shared.MatchAnalytics.Sent;

namespace Game.Tests.SubGames.CallBreak;

/// <summary>
/// The analytics of a whole Callbreak match played by the human's taps: per deal the won count when the
/// human tops the totals, the deal board's count and its "RoundCall" with an interstitial under the
/// switch; at the end "Final Result Ads ". The switch is on for the even deals' boards only and off at
/// the end, so both sides of it are seen in one match.
/// </summary>
public sealed class CallbreakAnalyticsTests
{
    [Fact]
    public void A_whole_match_sends_the_events_of_its_deals_and_its_end_with_interstitials_only_under_the_switch()
    {
        // A seed where the human tops four deals and wins the match.
        using var table = CallbreakTable.Start(seed: 1, draw: static () => 0.4f);
        table.PlaysLikeABot = true;
        table.HumanBid = static () => null;
        var analytics = new MatchAnalytics(table.Host, switchFor: static deal => deal % 2 == 0, finalSwitch: false);
        table.Moments.DealStarted += analytics.Cut;

        Assert.True(table.PlayToEnd());

        var running = new float[4];
        var won = 0;
        var deals = table.Record.AllGameData;
        Assert.Equal(5, deals.Count);
        for (var d = 0; d < deals.Count; d++)
        {
            for (var k = 0; k < 4; k++)
            {
                running[k] += CallBreakScore.DealValue(deals[d].scoreOfAllPlayers[k], (int)deals[d].extraDataOfAllPlayers![k]);
            }

            var expected = new List<Sent>();
            if (running.Max(CallBreakScore.Hundredths) == CallBreakScore.Hundredths(running[0]))
            {
                expected.Add(new("Total Won Match", "CallBreak", Text(++won)));
            }

            expected.Add(new("CallBreak ScoreBoard", "Total Round Complete", Text(d + 1)));
            expected.Add(new("Ads", "RoundCall", "ShowInterstitialAd"));
            if (analytics.SwitchOn(d))
            {
                expected.Add(MatchAnalytics.Interstitial);
            }

            if (d == deals.Count - 1)
            {
                // The end with the switch off: its event and no interstitial, and no second won count for
                // the payout, as the deals the human topped were counted.
                expected.Add(new("Final Result Ads ", "CallBreak", "ShowInterstitialAd"));
            }

            analytics.AssertDeal(d, expected, "Ads", "Final Result Ads ");
        }

        Assert.Equal(0, table.Controller.winnerIndex);
        Assert.Equal(4, won);
        Assert.Equal(won, table.Stats.MatchesWon);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
