using System.Globalization;

using Game.Tests.SubGames.Shared;

using Spades;

using ZOLLAN_KIT;

using Sent = Game.Tests.SubGames.Shared.MatchAnalytics.Sent;

namespace Game.Tests.SubGames.Spades;

/// <summary>
/// The analytics of a whole Spades match played by the human's taps (checked in
/// <see cref="SpadesTableTests"/>' whole match): per deal the won count when the human's partnership
/// scores more in it, the board's "Spade RoundCall" with an interstitial under the switch and the
/// board's "Round: n"; at the end "Final Result Ads " and its interstitial under the switch.
/// </summary>
internal static class SpadesAnalytics
{
    private static readonly Sent FinalEvent = new("Final Result Ads ", "Spades", "ShowInterstitialAd");

    /// <summary>Checks what a whole match sent, deal by deal, from the won count the player had before it.</summary>
    internal static void AssertMatchEvents(MatchAnalytics analytics, IReadOnlyList<GameData> deals, int wonBefore)
    {
        var won = wonBefore;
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
                // Under the switch the end's own request shows the ad; the board's second look then finds
                // none loaded and asks for nothing.
                expected.Add(FinalEvent);
                if (analytics.SwitchOn(d))
                {
                    expected.Add(MatchAnalytics.Interstitial);
                }
            }

            analytics.AssertDeal(d, expected, "Ads", FinalEvent.Name);
        }

        Assert.Equal(won, UserDataHandler.Instance!.GameData[(int)GameType.Spades].PlayerStats.MatchesWon);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
