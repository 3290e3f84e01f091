/*
 * Plays Spades matches with bots in the seats and checks their scores, the cards they play and how
 * saved matches resume. The tests look at a match through the table's record, through its
 * DealScored event, or by decoding the saves captured while it runs. Scores, legal cards and trick
 * winners are worked out again with SpadesScoring and SpadesTrick and compared with what the table
 * did. Resume tests write a save through Plant in the beforeBoot hook, so the file is there when
 * the match looks for it. Captures and event handlers have to be attached before the table runs,
 * or the first deals are missed.
 */
using Spades;

namespace Game.Tests.SubGames.Spades;

using Engine.Core;

using ZOLLAN_KIT;

public class SpadesMatchTests
{
    private static void Plant(SpadesBotTable table, byte[] save) => File.WriteAllBytes(table.SavePath, save);

    private static SpadesGameData Decode(byte[] bytes) => (SpadesGameData)SpadesBotTable.Codec.Read(bytes);

    /// <summary>
    /// ToArray takes the snapshot now; a lazy query would read the seats after the next deal had
    /// reset them.
    /// </summary>
    private static SpadesScoring.SeatResult[] Results(SpadesBotTable table) =>
        table.Seats.Select(static s => new SpadesScoring.SeatResult(s.Call, s.winCount, s.BlindNilBid)).ToArray();

    /// <summary>Each deal's record with the seats' bids and tricks as they were scored (the next deal resets them at once).</summary>
    private static List<(GameData Record, SpadesScoring.SeatResult[] Seats)> ScoredDeals(SpadesBotTable table)
    {
        var scored = new List<(GameData Record, SpadesScoring.SeatResult[] Seats)>();
        // The snapshot has to be taken inside the handler, while the seats still hold the bids and
        // tricks of the deal just scored.
        table.Moments.DealScored += (_, record) => scored.Add((record, Results(table)));
        return scored;
    }

    [Fact]
    public void FourBotsPlayDealsUntilAPartnershipReachesTwoHundredFifty()
    {
        using var table = SpadesBotTable.Start(seed: 3);
        var scored = ScoredDeals(table);

        Assert.True(table.RunToEnd(), "the match did not end");
        var deals = table.Record.AllGameData;
        Assert.True(SpadesScoring.IsMatchOver(deals[^1]));
        Assert.All(deals.SkipLast(1), d => Assert.False(SpadesScoring.IsMatchOver(d)));
        for (var i = 0; i < scored.Count; i++)
        {
            Assert.Equal(13, scored[i].Seats.Sum(static s => s.WinCount));
            // Each deal is scored again from the record before it, since totals and bags carry
            // over; the first deal has nothing to carry, hence null.
            var expected = SpadesScoring.DealRecord(i == 0 ? null : scored[i - 1].Record, scored[i].Seats);
            Assert.Equal(expected.scoreOfAllPlayers, scored[i].Record.scoreOfAllPlayers);
        }

        Assert.Equal(deals.Count, scored.Count);
        Assert.False(File.Exists(table.SavePath));
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void EveryCardTheSeatsPlayInABotMatchIsLegalAndPlayedOnce(int seed)
    {
        using var table = SpadesBotTable.Start(seed);
        var saves = table.CaptureSaves();
        Assert.True(table.RunToEnd(), $"seed {seed}: the match did not end");

        var records = saves.Select(Decode).ToList();
        // A deal's opening save: no trick finished, no card down and four hands of 13. The loop
        // pairs dealt[d] with played[d] by position, so both lists need one save per deal, in deal
        // order.
        var dealt = records.Where(static r => r.PreviousRoundData.Count == 0 && r.CurrentRoundData.playedCards.Count == 0 && r.NonPlayedCards.Count == 4 && r.NonPlayedCards.Values.All(static h => h.Count == 13)).ToList();
        var played = records.Where(static r => r.PreviousRoundData.Count == 13).ToList();
        Assert.Equal(table.Record.AllGameData.Count, played.Count);
        for (var d = 0; d < played.Count; d++)
        {
            // The hands are copied into new lists of suit and value because the replay removes
            // cards from them as they are played.
            var hands = dealt[d].NonPlayedCards.ToDictionary(static e => e.Key, static e => e.Value.Select(Key).ToList());
            var finished = new List<RoundData>();
            foreach (var trick in played[d].PreviousRoundData)
            {
                // The trick is rebuilt card by card, so a play is judged against what lay on the
                // table at that moment: the third seat is checked against two cards, not four.
                // This relies on playedCards listing the seats in playing order.
                var sofar = new RoundData();
                foreach (var (seat, cards) in trick.playedCards)
                {
                    var hand = hands[seat].Select(static k => (ICard)new SpadesCard { CardType = k.Suit, Value = k.Value }).ToList();
                    // Whether spades are broken is judged from the finished tricks, not from the
                    // one in progress.
                    var legal = SpadesTrick.LegalCards(hand, sofar, SpadesTrick.SpadesBroken(finished)).Select(Key).ToList();
                    Assert.True(legal.Contains(Key(cards[0])), $"seed {seed}, deal {d}, trick {finished.Count}: seat {seat} played {Key(cards[0])}");
                    // Remove returns false when the card has already left the hand, which is how a
                    // card played twice is caught.
                    Assert.True(hands[seat].Remove(Key(cards[0])));
                    sofar.playedCards.Add(seat, cards);
                }

                Assert.Equal(SpadesTrick.Winner(trick), trick.winnerPlayerIndex);
                finished.Add(trick);
            }

            Assert.All(hands.Values, static h => Assert.Empty(h));
        }
    }

    /// <summary>
    /// A value tuple compares by content, so cards decoded from different saves match although they
    /// are different objects.
    /// </summary>
    private static (CardType Suit, int Value) Key(ICard c) => (c.CardType, c.Value);

    [Fact]
    public void ADealResumedFromAnySavePointWithBidsEndsAsIfNeverStopped()
    {
        byte[][] saves;
        GameData whole;
        using (var table = SpadesBotTable.Start(seed: 11))
        {
            var captured = table.CaptureSaves();
            Assert.True(table.Host.RunUntil(() => table.DealsDone == 1, 600f));
            whole = table.Record.AllGameData[0];
            saves = captured.ToArray();
        }

        // The index into saves is stored before the filter runs, because positions in the filtered
        // list no longer match it.
        var points = saves.Select((b, i) => (Save: Decode(b), Index: i))
            .Where(static p => p.Save.AllPlayerCallsInLastGame.Count == 4)
            .ToList();
        Assert.Contains(points, static p => p.Save.PreviousRoundData.Count == 13);
        // Takes every fifth point plus the last one to limit the number of replays: 23 points
        // would give positions 0, 5, 10, 15, 20 and 22.
        foreach (var (save, index) in points.Where((_, k) => k % 5 == 0 || k == points.Count - 1))
        {
            // The seed differs from the first run's 11, so an equal score has to come from the
            // saved state and not from repeating the same random numbers.
            using var resumed = SpadesBotTable.Start(seed: 99, beforeBoot: t => Plant(t, saves[index]));
            Assert.True(resumed.Host.RunUntil(() => resumed.DealsDone == 1, 600f), $"save {index}: the deal did not end");
            Assert.True(whole.scoreOfAllPlayers.SequenceEqual(resumed.Record.AllGameData[0].scoreOfAllPlayers), $"save {index} ({save.PreviousRoundData.Count} tricks, {save.CurrentRoundData.playedCards.Count} down) scored differently");
            Assert.DoesNotContain(resumed.Host.Logs, l => l.Level >= LogLevel.Error);
        }
    }

    [Fact]
    public void AResumedBlindNilStillScoresAsBlindNil()
    {
        byte[] save;
        using (var table = SpadesBotTable.Start(seed: 5))
        {
            var captured = table.CaptureSaves();
            // The count check comes first because captured[^1] throws on an empty list.
            Assert.True(table.Host.RunUntil(() => captured.Count > 0 && Decode(captured[^1]).PreviousRoundData.Count == 2, 600f));
            var record = Decode(captured[^1]);
            // Bid and flag are changed together: a Blind Nil with a bid other than 0 makes the
            // save unusable, as the test of impossible saves shows.
            record.AllPlayerCallsInLastGame[0] = 0;
            record.AllPlayerBlindNilBids[0] = true;
            save = SpadesBotTable.Codec.Write(record);
        }

        using var resumed = SpadesBotTable.Start(seed: 5, beforeBoot: t => Plant(t, save));
        var scored = ScoredDeals(resumed);
        Assert.True(resumed.Host.RunUntil(() => scored.Count == 1, 600f));
        var (deal, seats) = scored[0];
        Assert.True(seats[0].BlindNil);
        // A seat's own entry holds only the loss from a failed Nil. A made one leaves 0 here and
        // its 200 points go to the partnership's score.
        Assert.Equal(seats[0].WinCount == 0 ? 0 : -200, deal.scoreOfAllPlayers[0]);
        Assert.Equal(200, Math.Abs(SpadesScoring.NilScore(seats[0])));
        Assert.Equal(SpadesScoring.DealRecord(null, seats).scoreOfAllPlayers, deal.scoreOfAllPlayers);
    }

    [Fact]
    public void AMatchSavedAfterItsLastDealResumesStraightToItsResult()
    {
        var record = new SpadesGameData();
        var last = new GameData { extraDataOfAllPlayers = new() { [4] = 0, [5] = 0, [6] = 2, [7] = 0 } };
        // Keys 0 to 3 are the seats, 4 and 5 the partnerships' points for the deal, 6 and 7 their
        // totals. A total of 262 is past 250, so no further deal is due.
        foreach (var (k, v) in new[] { (0, 0), (1, 0), (2, 0), (3, 0), (4, 262), (5, 180), (6, 262), (7, 180) })
        {
            last.scoreOfAllPlayers[k] = v;
        }

        record.AllGameData.Add(last);
        using var table = SpadesBotTable.Start(seed: 1, beforeBoot: t => Plant(t, SpadesBotTable.Codec.Write(record)));
        Assert.True(table.Host.RunUntil(() => table.MatchEnded, 30f));
        Assert.Equal(0, table.Moments.DealsStarted);
        Assert.Single(table.Record.AllGameData);
        Assert.False(File.Exists(table.SavePath));
    }

    /// <summary>
    /// These names pick the damage in the switch below. The last one has no case of its own and
    /// lands in default, as would a new name added without a case.
    /// </summary>
    public static TheoryData<string> ImpossibleSaves() => new(["40 tricks", "Blind Nil for the partner", "Blind Nil with a bid of 3", "a total no deal gives", "a deal past any deal's score"]);

    [Theory]
    [MemberData(nameof(ImpossibleSaves))]
    public void ASaveNoMatchCanReachStartsANewMatch(string damage)
    {
        var record = new SpadesGameData();
        var deal = new GameData { extraDataOfAllPlayers = new() { [4] = 0, [5] = 0, [6] = 0, [7] = 0 } };
        // Undamaged, this is a match in progress at 60 to 40, so a new match can be put down to
        // the damage alone.
        foreach (var (k, v) in new[] { (0, 0), (1, 0), (2, 0), (3, 0), (4, 60), (5, 40), (6, 60), (7, 40) })
        {
            deal.scoreOfAllPlayers[k] = v;
        }

        record.AllGameData.Add(deal);
        switch (damage)
        {
            case "40 tricks":
                record.AllPlayerWinCountInLastGame[0] = 40;
                break;
            case "Blind Nil for the partner":
                record.AllPlayerBlindNilBids[2] = true;
                break;
            case "Blind Nil with a bid of 3":
                record.AllPlayerBlindNilBids[0] = true;
                record.AllPlayerCallsInLastGame[0] = 3;
                break;
            case "a total no deal gives":
                deal.scoreOfAllPlayers[SpadesScoring.Team1Total] = 600; // the match found over and paid at once
                break;
            default:
                // Deal and total are raised together so that they still agree; what is left to
                // reject is the size of the deal's score itself.
                deal.scoreOfAllPlayers[SpadesScoring.Team1Deal] = deal.scoreOfAllPlayers[SpadesScoring.Team1Total] = 900;
                break;
        }

        using var table = SpadesBotTable.Start(seed: 1, beforeBoot: t => Plant(t, SpadesBotTable.Codec.Write(record)));
        Assert.True(table.Host.RunUntil(() => table.Moments.DealsStarted > 0, 30f));
        Assert.Contains(table.Host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be used", StringComparison.Ordinal));
    }
}
