using System.Globalization;

using CallBridge;

using Game.Tests.SubGames.Shared;

using MARVIX.Ads;

using ZOLLAN_KIT;

using Sent = Game.Tests.SubGames.Shared.MatchAnalytics.Sent;

namespace Game.Tests.SubGames.CallBridge;

/// <summary>
/// The analytics of Call Bridge: per deal the board's "Round: n", the won count when the human holds
/// the highest total (ties included) and the board's "RoundCall" with an interstitial under the switch;
/// at the end "Final Result Ads " and the one interstitial the ads library paces. A whole match's are
/// checked in the match played from the lobby (<see cref="CallBridgeMatchTests"/>).
/// </summary>
public sealed class CallBridgeAnalyticsTests
{
    private static readonly Sent FinalEvent = new("Final Result Ads ", "CallBridge", "ShowInterstitialAd");

    /// <summary>
    /// Checks what a whole match sent, deal by deal, from the won count the player had before it: the
    /// switch as each deal set it, the last deal's also at the end, where minutes of play since the ads
    /// started make the paced interstitial due.
    /// </summary>
    internal static void AssertMatchEvents(MatchAnalytics analytics, IReadOnlyList<GameData> deals, int wonBefore)
    {
        var totals = new int[4];
        var won = wonBefore;
        for (var d = 0; d < deals.Count; d++)
        {
            for (var k = 0; k < 4; k++)
            {
                totals[k] += deals[d].scoreOfAllPlayers[k];
            }

            var expected = new List<Sent>();
            if (totals[0] == totals.Max())
            {
                expected.Add(new("Total Won Match", "CallBridge", Text(++won)));
            }

            expected.Add(new("CallBridge ScoreBoard", "Round Complete", "Round: " + Text(d + 1)));
            expected.Add(new("Ads", "RoundCall", "ShowInterstitialAd"));
            if (analytics.SwitchOn(d))
            {
                expected.Add(MatchAnalytics.Interstitial);
            }

            if (d == deals.Count - 1)
            {
                expected.Add(FinalEvent);
                if (analytics.SwitchOn(d))
                {
                    expected.Add(MatchAnalytics.Interstitial);
                }
            }

            analytics.AssertDeal(d, expected, "Ads", FinalEvent.Name);
        }

        Assert.Equal(won, UserDataHandler.Instance!.GameData[(int)GameType.CallBridge].PlayerStats.MatchesWon);
    }

    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 60f, false)] // seconds after the ads started: the interval has not passed
    [InlineData(false, 0f, false)]
    public void The_end_asks_for_its_interstitial_under_the_switch_only_once_the_interval_has_passed(bool switchOn, float interval, bool shown)
    {
        var record = new CallBridgeGameData();
        record.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = 5, [1] = 3, [2] = 2, [3] = 3 } });
        record.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = 8, [1] = -3, [2] = 2, [3] = 4 } });
        using var table = CallBridgeTable.Start(seed: 1, beforeBoot: h =>
        {
            File.WriteAllBytes(Path.Combine(h.DataFolderPath, "callbridge" + GameController.SaveFileSuffix), CallBridgeTable.Codec.Write(record));
            MatchAnalytics.WriteRemoteSwitch(h, switchOn);
        });
        AdsManager.Instance!.interstitialTime = interval;
        var analytics = new MatchAnalytics(table.Host, switchFor: _ => switchOn);

        Assert.True(table.RunUntil(() => table.MatchEnded, 60f));
        table.Host.RunFor(1f);

        Assert.Equal(switchOn, ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_INTERSTIAL);
        var end = analytics.Deals[-1].Where(static s => s.Name == FinalEvent.Name || s == MatchAnalytics.Interstitial).ToList();
        Assert.Equal(shown ? [FinalEvent, MatchAnalytics.Interstitial] : [FinalEvent], end);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
