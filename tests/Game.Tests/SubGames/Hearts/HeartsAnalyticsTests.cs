using System.Globalization;

using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

using Sent = Game.Tests.SubGames.Shared.MatchAnalytics.Sent;

namespace Game.Tests.SubGames.Hearts;

/// <summary>
/// The analytics of a whole Hearts match played by the human's taps: per deal the won count when the
/// human holds the lowest total (ties included), the board's "Round: n" and its "RoundCall" with an
/// interstitial under the switch; at the end "Final Result Ads ", here with the switch off.
/// </summary>
public sealed class HeartsAnalyticsTests
{
    [Fact]
    public void A_whole_match_sends_the_events_of_its_deals_and_its_end()
    {
        using var table = HeartsTable.Start(seed: 5);
        var analytics = new MatchAnalytics(table.Host, switchFor: static deal => deal % 2 == 1, finalSwitch: false);
        table.Moments.DealStarted += analytics.Cut;

        Assert.True(table.RunUntil(() => table.MatchEnded), "the match did not end");

        var deals = table.Game.previousGameData;
        var totals = new int[4];
        var won = 0;
        for (var d = 0; d < deals.Count; d++)
        {
            for (var k = 0; k < 4; k++)
            {
                totals[k] += deals[d].scoreOfAllPlayers[k];
            }

            var expected = new List<Sent>();
            if (totals[0] == totals.Min())
            {
                expected.Add(new("Total Won Match", "CallHearts", Text(++won)));
            }

            expected.Add(new("Hearts ScoreBoard", "Round Complete", "Round: " + Text(d + 1)));
            expected.Add(new("Ads", "RoundCall", "ShowInterstitialAd"));
            if (analytics.SwitchOn(d))
            {
                expected.Add(MatchAnalytics.Interstitial);
            }

            if (d == deals.Count - 1)
            {
                expected.Add(new("Final Result Ads ", "Hearts", "ShowInterstitialAd"));
            }

            analytics.AssertDeal(d, expected, "Ads", "Final Result Ads ");
        }

        // The human playing its first legal card never holds the lowest total here; the won count's
        // event is seen in the other games' tables, through the same match results.
        Assert.Equal(won, UserDataHandler.Instance!.GameData[(int)GameType.Hearts].PlayerStats.MatchesWon);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
