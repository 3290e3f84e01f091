using System.Globalization;

using Game.Tests.SubGames.Shared;

using Spades;

using ZOLLAN_KIT;

using Sent = Game.Tests.SubGames.Shared.MatchAnalytics.Sent;

namespace Game.Tests.SubGames.Spades;

/// <summary>
/// The analytics of a whole Spades match played by the human's taps: per deal the won count when the
/// human's partnership scores more in it, the board's "Spade RoundCall" with an interstitial under the
/// switch and the board's "Round: n"; at the end "Final Result Ads " and its interstitial.
/// </summary>
public sealed class SpadesAnalyticsTests
{
    private static readonly Sent FinalEvent = new("Final Result Ads ", "Spades", "ShowInterstitialAd");

    [Fact]
    public void A_whole_match_sends_the_events_of_its_deals_and_its_end()
    {
        using var table = SpadesTable.Start(seed: 3);
        var analytics = new MatchAnalytics(table.Host, switchFor: static deal => deal % 2 == 0, finalSwitch: true);
        table.Moments.DealStarted += analytics.Cut;

        Assert.True(table.RunUntil(() => table.MatchEnded), "the match did not end");

        var deals = table.Game.previousGameData;
        var won = 0;
        for (var d = 0; d < deals.Count; d++)
        {
            var expected = new List<Sent>();
            var scores = deals[d].scoreOfAllPlayers;
            if (scores[SpadesScoring.Team1Deal] > scores[SpadesScoring.Team2Deal])
            {
                expected.Add(new("Total Won Match", "CallSpades", Text(++won)));
            }

            expected.Add(new("Ads", "Spade RoundCall", "ShowInterstitialAd"));
            if (analytics.SwitchOn(d))
            {
                expected.Add(MatchAnalytics.Interstitial);
            }

            expected.Add(new("Spades ScoreBoard", "Round Complete", "Round: " + Text(d + 1)));
            if (d == deals.Count - 1)
            {
                // The end's own request shows the ad; the board's second look finds none loaded.
                expected.Add(FinalEvent);
                expected.Add(MatchAnalytics.Interstitial);
            }

            analytics.AssertDeal(d, expected, "Ads", FinalEvent.Name);
        }

        Assert.True(won > 0, $"seed 3: the human's side won no deal of {deals.Count}");
        Assert.Equal(won, UserDataHandler.Instance!.GameData[(int)GameType.Spades].PlayerStats.MatchesWon);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
