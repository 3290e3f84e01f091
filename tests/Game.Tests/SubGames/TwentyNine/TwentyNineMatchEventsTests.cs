/*
 * Plays one full match between bots and compares the kit's events with those the Twenty-Nine game
 * raises itself. Handlers on both sides fill lists in the order things happen, and dealOn follows
 * whether a deal is open. Some rules are checked inside the handlers, at the moment of the event,
 * and the lists are compared once the match is over.
 */
using Engine.Core;

using Game.Scenes;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>A Twenty-Nine match raises the kit's typed moments as every trick game does, beside its own: a deal starts with its auction, on its first four cards.</summary>
public class TwentyNineMatchEventsTests
{
    [Fact]
    public void ABotOnlyMatchRaisesEveryBidTrickDealAndItsEndThroughTheKitsEvents()
    {
        using var table = TwentyNineTable.Start(seed: 7, SceneNames.TwentyNine, beforeBoot: static h => PlayerPool.SeatBotsOnly(h.Runtime));
        var events = table.Controller.Events;
        var auction = (TwentyNineCallSystem)table.Game.m_CallSystemObject!;
        List<(int, int)> ownBids = [], kitBids = [];
        List<RoundData> ownTricks = [], kitTricks = [];
        var cards = new List<(int Seat, ICard Card)>();
        var deals = new List<int>();
        var started = new List<int>();
        // True from DealStarted until the deal is scored or dismissed. Bids and scores must fall
        // inside that span, and starts outside it.
        var dealOn = false;
        var ends = 0;
        auction.BidMade += (seat, bid) => ownBids.Add((seat, bid));
        events.BidMade += (seat, bid) =>
        {
            Assert.True(dealOn, "a bid outside a started deal");
            kitBids.Add((seat, bid));
        };
        table.Game.TrickWon += ownTricks.Add;
        events.CardPlayed += (seat, played) => cards.AddRange(played.Select(c => (seat, c)));
        events.TrickWon += (winner, trick) =>
        {
            Assert.Equal(trick.winnerPlayerIndex, winner);
            // The cards gathered since the last trick must equal the trick's own, seat by seat and
            // in order. Clearing the list then starts the next trick empty.
            Assert.Equal(trick.playedCards.SelectMany(p => p.Value.Select(c => (p.Key, c))), cards);
            cards.Clear();
            kitTricks.Add(trick);
        };
        events.DealStarted += deal =>
        {
            // A deal starts with its auction, under the index it is scored with, after the last deal's score.
            Assert.Equal(deals.Count, deal);
            Assert.False(dealOn, "a deal started inside another");
            dealOn = true;
            started.Add(deal);
        };
        events.DealScored += (deal, _) =>
        {
            Assert.True(dealOn, $"deal {deal} was scored unstarted");
            dealOn = false;
            deals.Add(deal);
        };
        // A dismissed deal is not added to deals, so the deal that follows starts under the same
        // index.
        events.DealDismissed += deal =>
        {
            Assert.Equal(deals.Count, deal);
            dealOn = false;
        };
        events.MatchEnded += () => ends++;

        Assert.True(table.Host.RunUntil(() => ends > 0, 9000f), "the match did not end");
        // Runs on for three seconds so that a second MatchEnded would be counted.
        table.Host.RunFor(3f);

        Assert.NotEmpty(kitBids);
        Assert.Equal(ownBids, kitBids);
        Assert.All(kitBids, static b => Assert.True(b.Item2 is 0 or (>= 16 and <= 28), $"seat {b.Item1} bid {b.Item2}"));
        Assert.Equal(ownTricks, kitTricks);
        // Anything left here would be a card played but not part of a won trick.
        Assert.Empty(cards);
        Assert.Equal(Enumerable.Range(0, table.DealsDone), deals);
        // For example, starts of 0, 0, 1 with one dismissal reduce to 0, 1, which matches the
        // scored deals.
        Assert.Equal(deals, started.Distinct()); // a deal dealt again after a dismissal starts again
        Assert.Equal(1, ends);
        Assert.DoesNotContain(table.Host.Logs, static l => l.Level >= LogLevel.Error);
    }
}
