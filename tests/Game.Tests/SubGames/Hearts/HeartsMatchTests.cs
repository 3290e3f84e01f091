/*
 * Runs whole Hearts matches with four bots on a headless table and checks scoring, passing, saving
 * and resuming. Each test starts a HeartsBotTable with a fixed seed, runs the clock until a
 * condition holds or time runs out, then reads the record, the log or the captured saves. Resume
 * tests plant a record through beforeBoot, because the save must be on disk before the scene
 * boots. Those records come either from an earlier table's saves or are built by hand to reach a
 * rare state.
 */
using Hearts;

namespace Game.Tests.SubGames.Hearts;

using Engine.Core;

using ZOLLAN_KIT;

public class HeartsMatchTests
{
    [Fact]
    public void FourBotsPlayDealsUntilATotalReachesAHundredAndTheLowestWins()
    {
        using var table = HeartsBotTable.Start(seed: 3);
        Assert.True(table.RunToEnd(), "the match did not end");

        var deals = table.Record.AllGameData;
        var totals = new float[4];
        foreach (var deal in deals)
        {
            Assert.Equal(4, deal.scoreOfAllPlayers.Count);
            var sum = deal.scoreOfAllPlayers.Values.Sum();
            // A normal deal shares out 26 points. When one seat shoots the moon, the other three
            // get 26 each, which makes 78.
            Assert.True(sum == 26 || sum == 78, $"a deal scored {sum}");
            // The totals here do not yet include this deal, so the check proves that the match was
            // still open when it was dealt.
            Assert.False(HeartsScoring.IsMatchOver(totals), "a deal was dealt after the match was over");
            for (var i = 0; i < 4; i++)
            {
                totals[i] += deal.scoreOfAllPlayers[i];
            }
        }

        Assert.True(HeartsScoring.IsMatchOver(totals));
        Assert.Equal(totals, table.Seats.Select(static s => s.total));
        Assert.True(table.Host.HasLog("Hearts_GAME_CONTROLLER : Winner is Player " + HeartsScoring.Winner(totals)));
        // A finished match leaves no save behind, so there is nothing to resume.
        Assert.False(File.Exists(table.SavePath));
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void EveryFourthDealSkipsThePassAndTheTwoOfClubsLeads()
    {
        using var table = HeartsBotTable.Start(seed: 8);
        var saves = table.CaptureSaves();
        Assert.True(table.Host.RunUntil(() => table.DealsDone == 5, 3000f));
        // Passes holds indexes from zero, so one is added to get deal numbers; deal 4 must be
        // missing. Distinct is needed because a dismissed deal is dealt, and passed, again under
        // the same index.
        Assert.Equal([1, 2, 3, 5], table.Passes.Select(static deal => deal + 1).Distinct());
        // Saves with exactly one finished trick show the opening trick of a deal, and the entry at
        // position 0 is its lead.
        var firstTricks = saves.Select(HeartsBotTable.Decode).Where(static r => r.PreviousRoundData.Count == 1).Select(static r => r.PreviousRoundData[0]).ToList();
        Assert.True(firstTricks.Count >= 5);
        Assert.All(firstTricks, t => Assert.True(HeartsRules.IsTwoOfClubs(t.playedCards.GetAt(0).Value[0])));
    }

    [Fact]
    public void ADealResumedFromAnySavePointEndsAsIfNeverStopped()
    {
        byte[][] saves;
        GameData whole;
        using (var table = HeartsBotTable.Start(seed: 11))
        {
            var captured = table.CaptureSaves();
            Assert.True(table.Host.RunUntil(() => table.DealsDone == 1, 600f));
            whole = table.Record.AllGameData[0];
            saves = captured.ToArray();
        }

        // After the pass: the hands as passed; during the first trick, after it and later.
        var points = saves.Select((b, i) => (Save: HeartsBotTable.Decode(b), Index: i))
            .Where(static p => p.Save.NonPlayedCards.Count > 0 || p.Save.PreviousRoundData.Count > 0)
            .ToList();
        // Makes sure that a save from the middle of the first trick is among the points, as that
        // state has its own resume path to prove.
        Assert.Contains(points, static p => p.Save.PreviousRoundData.Count == 0 && p.Save.CurrentRoundData.playedCards.Count is > 0 and < 4);
        // Takes the first six points, every seventh and the last, to keep the run short. The very
        // first is then dropped: it holds the hands as dealt, and since a resumed deal does not
        // pass, it would be played with other cards. With 20 points, indexes 1 to 5, 7, 14 and 19
        // remain.
        var picked = points.Where((p, k) => k < 6 || k % 7 == 0 || k == points.Count - 1).Skip(1).ToList();
        foreach (var (save, index) in picked)
        {
            // The seed differs from the first run's 11, so an equal score must come from the saved
            // state and not from repeated random numbers.
            using var resumed = HeartsBotTable.Start(seed: 99, beforeBoot: t => t.Plant(save));
            Assert.True(resumed.Host.RunUntil(() => resumed.DealsDone == 1, 600f), $"save {index}: the deal did not end");
            Assert.True(whole.scoreOfAllPlayers.SequenceEqual(resumed.Record.AllGameData[0].scoreOfAllPlayers), $"save {index} ({save.PreviousRoundData.Count} tricks, {save.CurrentRoundData.playedCards.Count} down) scored differently");
            Assert.True(resumed.Passes.Count == 0, $"save {index}: a resumed deal passed");
            Assert.DoesNotContain(resumed.Host.Logs, l => l.Level >= LogLevel.Error);
            Assert.Equal(0, resumed.Host.Runtime.CaughtExceptions);
        }
    }

    [Fact]
    public void AResumeMidFirstTrickGoesOnFromTheTwoOfClubsAndASeatWithNoLegalCardDismissesTheDeal()
    {
        // Seat 2 led the two of clubs; seat 3, next after the leader (not after the deal's first seat),
        // holds only hearts and the queen of spades.
        var record = new HeartsGameData();
        // The four hands and the card on the table make up the full deck: seat 2 has 12 cards left
        // because its 2C is already down.
        record.NonPlayedCards.Add(0, Cards.Hand("3C 4C 5C 6C 7C 8C 9C 10C JC QC KC AC 2H"));
        record.NonPlayedCards.Add(1, Cards.Hand("2D 3D 4D 5D 6D 7D 8D 9D 10D JD QD KD AD"));
        record.NonPlayedCards.Add(2, Cards.Hand("2S 3S 4S 5S 6S 7S 8S 9S 10S JS KS AS"));
        record.NonPlayedCards.Add(3, Cards.Hand("QS AH KH QH JH 10H 9H 8H 7H 6H 5H 4H 3H"));
        record.CurrentRoundData.playedCards.Add(2, Cards.Hand("2C"));
        using var table = HeartsBotTable.Start(seed: 6, beforeBoot: t => t.Plant(record));
        Assert.True(table.Host.RunUntil(() => table.Moments.DealsDismissed == 1, 60f));
        Assert.True(table.Host.HasLog("Game DISMISSED !!!"));
        Assert.True(table.Host.HasLog("Game Should be Dismissed"));

        // Dealt again as the same deal: it passes like deal 1 and is scored as the first deal.
        Assert.True(table.Host.RunUntil(() => table.DealsDone == 1, 600f));
        // The resumed deal did not pass, so the single entry comes from the new deal, which keeps
        // index 0 because the dismissed one was not counted.
        Assert.Equal([0], table.Passes);
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void AMatchSavedMidPassResumesItsDealAsDealtWithoutPassing()
    {
        byte[] dealt;
        using (var table = HeartsBotTable.Start(seed: 21))
        {
            var captured = table.CaptureSaves();
            Assert.True(table.Host.RunUntil(() => captured.Count > 0, 60f));
            // The first save is written once the cards are dealt and before the pass has changed
            // the hands.
            dealt = captured[0];
        }

        var record = HeartsBotTable.Decode(dealt);
        Assert.Equal(4, record.NonPlayedCards.Count);
        Assert.All(record.NonPlayedCards.Values, h => Assert.Equal(13, h.Count));
        using var resumed = HeartsBotTable.Start(seed: 21, beforeBoot: t => t.Plant(record));
        Assert.True(resumed.Host.RunUntil(() => resumed.DealsDone == 1, 600f));
        Assert.Empty(resumed.Passes);
        Assert.DoesNotContain(resumed.Host.Logs, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void ResumedTotalsCarryOnAndTheNextDealPassesInItsOwnDirection()
    {
        var record = new HeartsGameData();
        foreach (var scores in new[] { new[] { 10, 6, 10, 0 }, new[] { 0, 26, 0, 0 } })
        {
            var deal = new GameData();
            for (var i = 0; i < 4; i++)
            {
                deal.scoreOfAllPlayers[i] = scores[i];
            }

            record.AllGameData.Add(deal);
        }

        using var table = HeartsBotTable.Start(seed: 4, beforeBoot: t => t.Plant(record));
        Assert.True(table.Host.RunUntil(() => table.Moments.DealsStarted > 0, 60f));
        // The totals are rebuilt from the saved deals: seat 1 has 6 + 26 = 32.
        Assert.Equal([10f, 32f, 10f, 0f], table.Seats.Select(static s => s.total));
        // Two finished deals make the next one number 3, while gameCount stays at the two already
        // finished.
        Assert.Equal(3, table.Game.DealNumber);
        Assert.Equal(2, table.Controller.gameCount);
    }

    [Fact]
    public void AMatchSavedAfterItsLastDealResumesStraightToItsResult()
    {
        var record = new HeartsGameData();
        // Seat 0 reaches 4 x 26 = 104, which ends the match, and seat 2 wins with 0. No new deal
        // may start from such a record.
        foreach (var scores in new[] { new[] { 26, 20, 0, 6 }, new[] { 26, 0, 0, 0 }, new[] { 26, 0, 0, 0 }, new[] { 26, 0, 0, 0 } })
        {
            var deal = new GameData();
            for (var i = 0; i < 4; i++)
            {
                deal.scoreOfAllPlayers[i] = scores[i];
            }

            record.AllGameData.Add(deal);
        }

        using var table = HeartsBotTable.Start(seed: 1, beforeBoot: t => t.Plant(record));
        Assert.True(table.Host.RunUntil(() => table.MatchEnded, 30f));
        Assert.Equal(0, table.Moments.DealsStarted);
        Assert.True(table.Host.HasLog("Hearts_GAME_CONTROLLER : Winner is Player 2"));
        Assert.Equal(4, table.Record.AllGameData.Count);
        Assert.False(File.Exists(table.SavePath));
    }

    [Fact]
    public void ADamagedSaveStartsANewMatch()
    {
        var record = new HeartsGameData();
        // The record is written properly by the codec but contradicts itself: a seat has 40 points
        // although no trick or deal is stored, and a whole deal holds only 26.
        record.AllPlayerWinPointsInLastGame[0] = 40;
        using var table = HeartsBotTable.Start(seed: 1, beforeBoot: t => t.Plant(record));
        Assert.True(table.Host.RunUntil(() => table.Moments.DealsStarted > 0, 30f));
        Assert.Contains(table.Host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be used", StringComparison.Ordinal));
    }
}
