/*
 * Plays whole Callbreak matches on a headless table and checks the finished record against results
 * worked out again here. The tests hook the table's events before calling PlayToEnd, gather what
 * they see while the match runs, and compare it afterwards with the record, the seats and the
 * statistics. DealChecker is the listener for won tricks: it replays each one card by card, and
 * its bids and recounted wins feed the score check of the bot match. The draw is fixed in all of
 * these matches.
 */
using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBreak;

public partial class CallbreakMatchTests
{
    [Theory]
    [InlineData(12345)]
    [InlineData(777)]
    public void BotOnlyMatchesPlayLegalCardsOnceEachAndScoreByTheRules(int seed)
    {
        using var table = CallbreakTable.Start(botsOnly: true, seed: seed, draw: static () => 0.4f);
        // The checker and the bid listener must be hooked before PlayToEnd, because they only see
        // events raised after that.
        var checker = new DealChecker(table);
        var bidders = new List<int>();
        table.Controller.Events.BidMade += (seat, _) => bidders.Add(seat);
        table.Moments.TrickWon += checker.OnTrickWon;

        Assert.True(table.PlayToEnd(), $"seed {seed}: no match end");

        var record = table.Record;
        Assert.Equal(5, record.AllGameData.Count);
        Assert.Empty(checker.Faults);
        // Five deals of 13 tricks make 65; a lower count would mean some tricks went unchecked
        // even though no fault was listed.
        Assert.Equal(5 * 13, checker.Tricks);
        for (var d = 0; d < 5; d++)
        {
            for (var k = 0; k < 4; k++)
            {
                // The expected pair is computed from the bid and the recounted tricks, not read
                // from the record, so a wrong count or a wrong score both show up here.
                var (score, over) = CallBreakScore.Result(checker.Bids[d][k], checker.Won[d][k]);
                Assert.Equal(score, record.AllGameData[d].scoreOfAllPlayers[k]);
                Assert.Equal(over, record.AllGameData[d].extraDataOfAllPlayers![k]);
            }
        }

        // The bidding starts one seat further each deal.
        Assert.Equal(5 * 4, bidders.Count);
        // Four bids per deal put the opening bids at positions 0, 4, 8, 12 and 16 of the list; the
        // fifth deal wraps back to seat 0.
        Assert.Equal([0, 1, 2, 3, 0], bidders.Where((_, i) => i % 4 == 0));

        var totals = table.Seats.Select(s => s.total).ToList();
        Assert.Equal(CallBreakGameController.Winner(totals), table.Controller.winnerIndex);
        Assert.False(File.Exists(table.SavePath), $"seed {seed}: the saved match outlived the match");
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void FromTheSecondDealTheLowestTotalGetsTheStrongestHand()
    {
        using var table = CallbreakTable.Start(botsOnly: true, draw: static () => 0.4f);
        var checkedDeals = 0;
        table.Moments.DealStarted += deal =>
        {
            // Before the first deal no totals exist to rank the seats by, so the rule is checked
            // for deals 1 to 4 only.
            if (deal == 0)
            {
                return;
            }

            var seats = table.Seats;
            var lowest = CallBreakGame.SortPlayersByTotalPoints(seats)[0];
            var strengths = seats.Select(s => table.Game.GetCardPackStrength(s.distributedCards)).ToList();
            // Compares strengths rather than looking for one strongest seat, so a hand that ties
            // for the maximum passes too. The strengths are in seat order, which is why the pool
            // index picks the right one.
            Assert.Equal(strengths.Max(), strengths[lowest.indexInPlayerPool]);
            checkedDeals++;
        };

        Assert.True(table.PlayToEnd());
        // Proves the handler ran its check for each of the four later deals; without it a missing
        // event would let the test pass.
        Assert.Equal(4, checkedDeals);
    }

    [Fact]
    public void StatisticsCountAPlayedMatchPerDealBoardAndAWonOnePerDealTheBottomSeatTops()
    {
        using var table = CallbreakTable.Start(draw: static () => 0.4f);
        var coins = table.Player.Coin;
        var tops = 0;
        var boardFlags = new List<bool>();
        // A deal is scored once its totals reached the board.
        table.Moments.DealScored += (_, _) => boardFlags.Add(table.Ui.ScoreBoard!.isPlayerWin);
        Assert.True(table.PlayToEnd());
        var expectedFlags = new List<bool>();
        var running = new float[4];
        foreach (var deal in table.Record.AllGameData)
        {
            for (var k = 0; k < 4; k++)
            {
                running[k] += CallBreakScore.DealValue(deal.scoreOfAllPlayers[k], (int)deal.extraDataOfAllPlayers![k]);
            }

            // Totals are compared in whole hundredths, so float rounding cannot split a tie. A
            // shared lead counts as a top: with 450 for seat 0 and 450 for seat 2 the flag is
            // true.
            var top = running.Max(CallBreakScore.Hundredths) == CallBreakScore.Hundredths(running[0]);
            tops += top ? 1 : 0;
            expectedFlags.Add(top);
        }

        // The board's win flag follows each deal, not the first deal the bottom seat ever topped.
        Assert.Equal(expectedFlags, boardFlags);

        // A match of five deals adds five here, one per deal board, not one per match.
        Assert.Equal(5, table.Stats.MatchePlayed);
        Assert.Equal(tops, table.Stats.MatchesWon);
        Assert.True(table.Stats.MatchesWon <= table.Stats.MatchePlayed);
        Assert.Equal(coins, table.Player.Coin);
    }

    /// <summary>Checks every trick as it is won: each card legal for its seat, each card once per deal.</summary>
    private sealed class DealChecker(CallbreakTable table)
    {
        /// <summary>
        /// Compares cards by instance, so only the very same card object coming back within a deal
        /// counts as played twice.
        /// </summary>
        private readonly HashSet<ICard> _played = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Starts at -1 so that the first trick of deal 0 already differs and opens the first entry
        /// of Bids and Won.
        /// </summary>
        private int _deal = -1;

        public List<string> Faults { get; } = new();

        public List<int[]> Bids { get; } = new();

        public List<int[]> Won { get; } = new();

        public int Tricks { get; private set; }

        public void OnTrickWon(int winner, RoundData trick)
        {
            var game = table.Game;
            var seats = table.Seats;
            if (game.currentGameIndex != _deal)
            {
                _deal = game.currentGameIndex;
                _played.Clear();
                Bids.Add(seats.Select(s => s.Call).ToArray());
                Won.Add(new int[4]);
            }

            Tricks++;
            var prefix = new RoundData();
            foreach (var (seat, cards) in trick.playedCards)
            {
                var card = cards[0];
                // The played card has left the hand by the time the trick is won, so it is put
                // back to rebuild the hand the seat chose from. Legality is then judged against
                // only the cards laid before it.
                var hand = seats[seat].distributedCards.Append(card).ToList();
                if (!CallBreakPlayer.LegalCards(hand, prefix).Contains(card))
                {
                    Faults.Add($"deal {_deal}: seat {seat} played {card} into {prefix.playedCards.Count} cards");
                }

                if (!_played.Add(card))
                {
                    Faults.Add($"deal {_deal}: {card} played twice");
                }

                prefix.playedCards.Add(seat, cards);
            }

            // The win is credited by the rule's own result, not by the event's seat, so Won stays
            // an independent count for the score check.
            Won[^1][CallBreakRound.Winner(trick)]++;
            if (winner != trick.winnerPlayerIndex)
            {
                Faults.Add($"deal {_deal}: the trick named {winner}, its record {trick.winnerPlayerIndex}");
            }
        }
    }
}
