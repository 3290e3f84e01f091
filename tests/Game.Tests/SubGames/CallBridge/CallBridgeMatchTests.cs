/*
 * Plays Call Bridge matches through the real scene and checks the scores, bids, payouts, labels
 * and save files they leave. Some tests play by taps from the lobby or at the table, others let
 * four bots play and replay the captured saves against the rules. The resume tests write a save
 * into the data folder before boot, either a captured one or a record built by hand, and then
 * watch how the match goes on. Table.RunUntil also acts for the human, while Host.RunUntil and
 * Host.RunFor only advance time.
 */
using CallBridge;

using Engine.Core;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBridge;

public class CallBridgeMatchTests
{
    /// <summary>
    /// Joins the logged messages so that a failure shows them, and also checks the runtime's count
    /// of caught exceptions, which do not stop the game and would otherwise pass unnoticed.
    /// </summary>
    private static void NoErrors(CallBridgeTable table)
    {
        var problems = table.Host.Logs.Where(static l => l.Level >= LogLevel.Error).Select(static l => l.Message).ToList();
        Assert.True(problems.Count == 0, string.Join(" | ", problems));
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    private static CallBridgeGameData Decode(byte[] bytes) => (CallBridgeGameData)CallBridgeTable.Codec.Read(bytes);

    [Theory]
    [InlineData(2, false)]
    [InlineData(7, true)]
    public void AMatchFromTheLobbyTileIsPlayedWithTapsAndPaysTheWinner(int seed, bool tapNextRound)
    {
        // With no scene given the host stays in the lobby, so the test itself taps the tile and
        // sees the fee taken.
        using var table = CallBridgeTable.Start(seed, scene: null);
        table.TapNextRound = tapNextRound;
        table.Host.RunFor(0.5f);
        var player = UserDataHandler.Instance!;
        var stats = player.GameData[(int)GameType.CallBridge].PlayerStats;
        var fee = stats.MinimumBet;
        // Copies the numbers before the tile is tapped, because the fee is taken on entry and
        // stats is read again after the match.
        var (coins, played, won) = (player.Coin, stats.MatchePlayed, stats.MatchesWon);

        Assert.True(table.Host.Tap("Call Bridge"), "no Call Bridge tile");
        table.Host.Step(2);
        Assert.Equal(SceneNames.CallBridge, SceneManager.GetActiveScene()!.Name);
        Assert.Equal(coins - fee, player.Coin);

        // The interstitial switch on for the odd deals' boards only (and at the end as the last deal left it).
        var analytics = new MatchAnalytics(table.Host, switchFor: static deal => deal % 2 == 1);
        // Cuts the event log at each deal's start, so that events can be checked deal by deal.
        table.Moments.DealStarted += analytics.Cut;

        // Plus past the top, and minus past the bottom on later deals: the bid is the one shown, within 2..8.
        table.BidTaps = deal => deal % 2 == 1 ? ["Plus", "Plus", "Plus", "Plus", "Plus", "Plus", "Plus", "Plus"] : ["Hint", "Minus", "Minus", "Minus", "Minus", "Minus", "Minus", "Minus"];
        // Nobody bids in deal 0, so it is left out and bids[i] belongs to deal i + 1.
        var bids = new List<int>();
        table.Game.ScoringStarted += deal =>
        {
            if (deal > 0)
            {
                bids.Add(table.Seats[0].Call);
            }
        };

        Assert.True(table.RunUntil(() => table.MatchEnded), $"seed {seed}: the match did not end");
        table.Host.RunFor(2f);

        var deals = table.Record.AllGameData;
        var totals = Enumerable.Range(0, 4).Select(k => (float)deals.Sum(d => d.scoreOfAllPlayers[k])).ToList();
        Assert.True(CallBridgeScore.IsMatchOver(totals));
        // Checks each shorter run of deals as well: in a match of three deals, neither the first
        // alone nor the first two together may have ended it.
        Assert.All(Enumerable.Range(1, deals.Count - 1), n => Assert.False(CallBridgeScore.IsMatchOver(Enumerable.Range(0, 4).Select(k => (float)deals.Take(n).Sum(d => d.scoreOfAllPlayers[k])))));
        Assert.Equal(totals, table.Seats.Select(static s => s.total));
        Assert.Equal(deals.Count - 1, bids.Count);
        // The first entry is deal 1, an odd one, where eight taps on Plus must stop at 8. The
        // second is deal 2, where seven taps on Minus must stop at 2, even if the hint was 8 and
        // six would do.
        Assert.All(bids.Select((b, i) => (b, i)), p => Assert.Equal((p.i + 1) % 2 == 1 ? 8 : 2, p.b));
        Assert.Equal(13 * deals.Count, table.Human.CardsTapped);
        Assert.Equal(0, table.Human.MissedTaps);

        var humanWon = CallBridgeScore.Winner(totals) == 0;
        Assert.Equal(4 * fee, table.Screen.totalBid);
        // The winner takes four fees, so a human win ends three fees up and a loss one fee down.
        Assert.Equal(coins - fee + (humanWon ? 4 * fee : 0), player.Coin);
        Assert.True(table.Screen.FinalScoreBoard!.GameObject.ActiveSelf);
        // Time goes on after the end so that a message box appearing late would be caught over the
        // final board.
        table.Host.RunFor(8f);
        Assert.False(table.Screen.messageBox!.GameObject.ActiveSelf, "the message box covers the final board");

        // One played per deal board, one won per deal after which the human holds the best total, nothing more at the payout.
        var topped = Enumerable.Range(1, deals.Count).Count(n =>
        {
            // Totals after the first n deals. A tie for the highest counts for the human: 5, 5, 2,
            // 1 adds one.
            var t = Enumerable.Range(0, 4).Select(k => deals.Take(n).Sum(d => d.scoreOfAllPlayers[k])).ToList();
            return t[0] == t.Max();
        });
        Assert.Equal(played + deals.Count, stats.MatchePlayed);
        Assert.Equal(won + topped, stats.MatchesWon);
        // Takes the won count from before the match, since it counts up again from there deal by
        // deal.
        CallBridgeAnalyticsTests.AssertMatchEvents(analytics, deals, won);
        Assert.False(File.Exists(table.SavePath));
        NoErrors(table);
    }

    [Fact]
    public void TheLabelsShowTricksWithoutABidInTheFirstDealThenNoBidThenTheBids()
    {
        using var table = CallBridgeTable.Start(seed: 4);
        Assert.True(table.RunUntil(() => table.Moments.TricksWon > 0, 200f));
        var first = table.Screen.bidTextList.Select(static l => l.Text).ToList();
        // After a single trick one seat has won it and the other three have none, whoever they
        // are.
        Assert.Equal(1, first.Count(static t => t == "1 / ---"));
        Assert.Equal(3, first.Count(static t => t == "0 / ---"));

        Assert.True(table.RunUntil(() => table.DealsDone == 1, 600f));
        Assert.All(table.Screen.bidTextList, static l => Assert.Equal(CallbridgeUIManager.NoBidText, l.Text));

        Assert.True(table.RunUntil(() => table.Screen.bidPanel!.GameObject.ActiveSelf, 200f));
        // Only bots seated before the human in the bidding have a bid by now; those still to come
        // have Call at 0 and are left out.
        var asked = table.Seats.Where(static s => s.playerType == PlayerType.AI && s.Call > 0).ToList();
        Assert.All(asked, s => Assert.Equal("0 / " + s.Call, table.Screen.bidTextList[s.indexInPlayerPool].Text));

        // While the human bids, the message box stays off the bid panel's title.
        table.Host.RunFor(8f);
        // No bid is made while only time passes, so the panel has to be open still for the next
        // check to mean anything.
        Assert.True(table.Screen.bidPanel!.GameObject.ActiveSelf);
        Assert.False(table.Screen.messageBox!.GameObject.ActiveSelf);
        NoErrors(table);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void EveryBotCardPassesTheHumansRuleAndEveryDealScoresByTheTable(int seed)
    {
        using var table = CallBridgeTable.Start(seed, CallBridgeTable.BotsScene);
        var saves = table.CaptureSaves();
        var scored = new List<(int Call, int Won)[]>();
        // Keeps bids and won counts as scoring starts, because the deal's record is compared with
        // the score worked out from both.
        table.Game.ScoringStarted += _ => scored.Add(table.Seats.Select(static s => (s.Call, s.winCount)).ToArray());
        Assert.True(table.Host.RunUntil(() => table.MatchEnded, 6000f), $"seed {seed}: the match did not end");

        var records = saves.Select(Decode).ToList();
        // Picks the saves made right after dealing: no trick finished, no card down and four full
        // hands. This list and the next are both indexed by deal below, so each must hold one save
        // per deal, in order.
        var dealt = records.Where(static r => r.PreviousRoundData.Count == 0 && r.CurrentRoundData.playedCards.Count == 0 && r.NonPlayedCards.Count == 4 && r.NonPlayedCards.Values.All(static h => h.Count == 13)).ToList();
        var played = records.Where(static r => r.PreviousRoundData.Count == 13).ToList();
        var deals = table.Record.AllGameData;
        Assert.Equal(deals.Count, played.Count);
        for (var d = 0; d < played.Count; d++)
        {
            // Cards are held as suit and value, since those decoded from different saves are
            // different objects.
            var hands = dealt[d].NonPlayedCards.ToDictionary(static e => e.Key, static e => e.Value.Select(Key).ToList());
            var finished = new List<RoundData>();
            foreach (var trick in played[d].PreviousRoundData)
            {
                var sofar = new RoundData();
                foreach (var (seat, cards) in trick.playedCards)
                {
                    var hand = hands[seat].Select(static k => (ICard)new CallBridgeCard { CardType = k.Suit, Value = k.Value }).ToList();
                    // Legality is judged on what the seat faced at that moment: its remaining
                    // hand, the cards already down in this trick and whether earlier tricks had
                    // broken spades.
                    var legal = CallBridgeRules.LegalCards(hand, sofar, CallBridgeRules.SpadesBroken(finished)).Select(Key).ToList();
                    Assert.True(legal.Contains(Key(cards[0])), $"seed {seed}, deal {d}, trick {finished.Count}: seat {seat} played {Cards.Write(cards[0])}");
                    // A failed removal would mean a card that was never dealt to this seat or was
                    // played twice.
                    Assert.True(hands[seat].Remove(Key(cards[0])));
                    // Added only after the check, so a card is not judged against a trick that
                    // already contains it.
                    sofar.playedCards.Add(seat, cards);
                }

                Assert.Equal(CallBridgeRules.Winner(trick), trick.winnerPlayerIndex);
                // The trick joins the finished ones last, so spades first played in it count as
                // broken only from the next trick.
                finished.Add(trick);
            }

            Assert.All(hands.Values, static h => Assert.Empty(h));
            Assert.Equal(13, scored[d].Sum(static s => s.Won));
            Assert.Equal(scored[d].Select(static s => CallBridgeScore.Score(s.Call, s.Won)), Enumerable.Range(0, 4).Select(k => deals[d].scoreOfAllPlayers[k]));
            // The first deal is played without bids, so Call stays at 0; later bids must lie
            // within 2 to 8.
            Assert.True(d == 0 ? scored[d].All(static s => s.Call == 0) : scored[d].All(static s => s.Call is >= 2 and <= 8), $"seed {seed}, deal {d}: bids {string.Join(",", scored[d])}");
        }

        NoErrors(table);
    }

    private static (CardType Suit, int Value) Key(ICard c) => (c.CardType, c.Value);

    [Fact]
    public void ADealResumedFromAnySavePointEndsAsIfNeverStopped()
    {
        // Declared outside the block because they are used after the first table has been
        // disposed.
        byte[][] saves;
        GameData whole;
        string folder;
        using (var table = CallBridgeTable.Start(seed: 21, CallBridgeTable.BotsScene))
        {
            var captured = table.CaptureSaves();
            Assert.True(table.Host.RunUntil(() => table.DealsDone == 2, 1200f));
            // Index 1 is the second deal, the first with bids; its scores are what each resumed
            // run must reach.
            whole = table.Record.AllGameData[1];
            saves = captured.ToArray();
            folder = table.Host.DataFolderPath;
        }

        // Keeps the saves of the second deal in which all four bids are in. Bids start at 2, so a
        // lower value means a seat has not bid yet. The index is that of the full list, to find
        // the raw bytes again.
        var points = saves.Select((b, i) => (Save: Decode(b), Index: i))
            .Where(static p => p.Save.AllGameData.Count == 1 && p.Save.AllPlayerCallsInLastGame.Count == 4 && p.Save.AllPlayerCallsInLastGame.Values.All(static c => c >= 2))
            .ToList();
        // Makes sure the moment between the last trick and the scoring is among the points; as the
        // loop takes the last point too, late saves are covered.
        Assert.Contains(points, static p => p.Save.PreviousRoundData.Count == 13);
        // Resuming is slow, so every sixth point is taken plus the last: of 20 points, those at 0,
        // 6, 12, 18 and 19.
        foreach (var (save, index) in points.Where((_, k) => k % 6 == 0 || k == points.Count - 1))
        {
            // The seed differs from the first run's 21, so equal scores must come from the save
            // and not from the same random sequence.
            using var resumed = CallBridgeTable.Start(seed: 99, CallBridgeTable.BotsScene, beforeBoot: h => File.WriteAllBytes(Path.Combine(h.DataFolderPath, "callbridge" + GameController.SaveFileSuffix), saves[index]));
            Assert.True(resumed.RunUntil(() => resumed.DealsDone == 2, 600f), $"save {index}: the deal did not end");
            Assert.True(whole.scoreOfAllPlayers.SequenceEqual(resumed.Record.AllGameData[1].scoreOfAllPlayers), $"save {index} ({save.PreviousRoundData.Count} tricks, {save.CurrentRoundData.playedCards.Count} down) scored differently");
            // The running total has to include the first deal, which this table never played and
            // knows only from the save.
            Assert.Equal(resumed.Record.AllGameData.Take(2).Select(static d => d.scoreOfAllPlayers[0]).Sum(), resumed.Seats[0].total);
            NoErrors(resumed);
        }
    }

    [Fact]
    public void AMatchSavedAfterItsLastDealEndsWithItsTotalsInsteadOfDealingAgain()
    {
        // Seat 0 totals 5 + 8 = 13, which ends the match; the others stand at 0, 4 and 7.
        var record = new CallBridgeGameData();
        record.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = 5, [1] = 3, [2] = 2, [3] = 3 } });
        record.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = 8, [1] = -3, [2] = 2, [3] = 4 } });
        using var table = CallBridgeTable.Start(seed: 1, beforeBoot: h => File.WriteAllBytes(Path.Combine(h.DataFolderPath, "callbridge" + GameController.SaveFileSuffix), CallBridgeTable.Codec.Write(record)));
        var player = UserDataHandler.Instance!;
        var stats = player.GameData[(int)GameType.CallBridge].PlayerStats;
        var (coins, played, won) = (player.Coin, stats.MatchePlayed, stats.MatchesWon);
        Assert.True(table.RunUntil(() => table.MatchEnded, 60f));
        Assert.Equal(0, table.Moments.DealsStarted);
        Assert.Equal(0, table.Controller.winnerIndex);
        Assert.Equal(13f, table.Seats[0].total);

        // The pot is paid at the end; the deals were counted when they were played, not again on resume.
        Assert.Equal(coins + table.Screen.totalBid, player.Coin);
        Assert.Equal((played, won), (stats.MatchePlayed, stats.MatchesWon));

        // The final board names the seats beside their rebuilt totals, the human first.
        var rows = table.Screen.FinalScoreBoard!.playerScoreHandlers;
        // Rows are ordered by total, not by seat: seats 0, 3, 2 and 1.
        Assert.Equal(["13", "7", "4", "0"], rows.Select(static r => r.UserScore));
        Assert.True(rows[0].IsPlayerRow);
        Assert.All(rows, static r => Assert.False(string.IsNullOrEmpty(r.UserName)));
        Assert.False(File.Exists(table.SavePath));
    }

    [Fact]
    public void AMatchSavedAfterItsLastDealBelowThirteenEndsAndTheHighestTotalWins()
    {
        var record = new CallBridgeGameData();
        record.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = 2, [1] = 5, [2] = 3, [3] = 3 } });
        for (var deal = 1; deal < CallBridgeScore.MaxDeals; deal++)
        {
            // Nobody gets near 13 here. Seat 1 swings between 3 and 5 from its first 5, while the
            // others lose points in each deal, so only the number of deals can end the match.
            record.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = -2, [1] = deal % 2 == 0 ? 2 : -2, [2] = -3, [3] = -2 } });
        }

        using var table = CallBridgeTable.Start(seed: 1, beforeBoot: h => File.WriteAllBytes(Path.Combine(h.DataFolderPath, "callbridge" + GameController.SaveFileSuffix), CallBridgeTable.Codec.Write(record)));
        var coins = UserDataHandler.Instance!.Coin;
        Assert.True(table.RunUntil(() => table.MatchEnded, 60f));
        Assert.Equal(0, table.Moments.DealsStarted);
        Assert.Equal(1, table.Controller.winnerIndex);
        Assert.Equal(3f, table.Seats[1].total);
        // Seat 1, a bot, wins, so no pot reaches the player.
        Assert.Equal(coins, UserDataHandler.Instance!.Coin);
    }

    [Fact]
    public void ADamagedSaveStartsANewMatch()
    {
        var record = new CallBridgeGameData();
        // The codec writes this record itself, so the bytes are well formed and it is the content,
        // with 40 points in one deal, that must be turned down.
        record.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = 40, [1] = 3, [2] = 2, [3] = 3 } });
        using var table = CallBridgeTable.Start(seed: 1, beforeBoot: h => File.WriteAllBytes(Path.Combine(h.DataFolderPath, "callbridge" + GameController.SaveFileSuffix), CallBridgeTable.Codec.Write(record)));
        Assert.True(table.Host.RunUntil(() => table.Moments.DealsStarted > 0, 30f));
        Assert.Contains(table.Host.Logs, static l => l.Level == LogLevel.Warning && l.Message.Contains("could not be used", StringComparison.Ordinal));
        // The record held one deal, so a count of 0 shows that nothing of it was carried over.
        Assert.Equal(0, table.DealsDone);
    }
}
