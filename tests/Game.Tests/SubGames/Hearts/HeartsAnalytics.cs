using System.Globalization;

using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

using Sent = Game.Tests.SubGames.Shared.MatchAnalytics.Sent;

namespace Game.Tests.SubGames.Hearts;

/// <summary>
/// The analytics of a whole Hearts match played by the human's taps (checked in
/// <see cref="HeartsTableTests"/>' whole match): per deal the won count when the human holds the lowest
/// total (ties included), the board's "Round: n" and its "RoundCall" with an interstitial under the
/// switch; at the end "Final Result Ads " and its interstitial under the switch.
/// </summary>
internal static class HeartsAnalytics
{
    /// <summary>Checks what a whole match sent, deal by deal, from a player with no won match before it.</summary>
    internal static void AssertMatchEvents(MatchAnalytics analytics, IReadOnlyList<GameData> deals)
    {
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
                if (analytics.FinalSwitch ?? analytics.SwitchOn(d))
                {
                    expected.Add(MatchAnalytics.Interstitial);
                }
            }

            analytics.AssertDeal(d, expected, "Ads", "Final Result Ads ");
        }

        Assert.Equal(won, UserDataHandler.Instance!.GameData[(int)GameType.Hearts].PlayerStats.MatchesWon);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
