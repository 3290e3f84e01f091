using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.Reliability;

/// <summary>
/// The match's typed moments, followed through a whole seeded bot-only match of each trick game: every
/// card played reaches its trick, every trick names the winner it records, every deal is scored once and
/// in order after its start, bids come one a seat, and the end comes once, last, with the log line it
/// stands beside.
/// </summary>
public sealed class MatchEventsTests
{
    [Theory]
    [InlineData(SceneNames.CallBreak, true)]
    [InlineData(SceneNames.CallBridge, true)]
    [InlineData(SceneNames.Spades, true)]
    [InlineData(SceneNames.Hearts, false)]
    public void A_whole_match_raises_each_moment_once_and_in_order(string scene, bool bids)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create(), seed: 7, logToConsole: false) { FrameDelta = 1f / 30f };
        PlayerPool.SeatBotsOnly(host.Runtime);
        host.Boot(scene);
        var controller = GameObject.FindObjectOfType<GameController>()!; // the table scene carries one
        var events = controller.Events;
        var since = new List<(int Seat, ICard Card)>();
        var bidSeats = new List<int>();
        var tricks = 0;
        var deals = new List<int>();
        var started = new List<int>();
        var ends = 0;
        var endLogs = 0;
        host.Runtime.Logger.Written += e => endLogs += e.Message == "Match Ended" ? 1 : 0;
        events.CardPlayed += (seat, cards) =>
        {
            Assert.Equal(0, ends);
            since.AddRange(cards.Select(c => (seat, c)));
        };
        events.TrickWon += (winner, trick) =>
        {
            Assert.Equal(trick.winnerPlayerIndex, winner);
            Assert.Equal(trick.playedCards.SelectMany(p => p.Value.Select(c => (p.Key, c))), since);
            since.Clear();
            tricks++;
        };
        events.BidMade += (seat, bid) =>
        {
            Assert.InRange(bid, 0, 13);
            bidSeats.Add(seat);
        };
        events.DealStarted += deal =>
        {
            // A deal starts under the index it is scored with, after the last deal's score.
            Assert.Equal(deals.Count, deal);
            started.Add(deal);
        };
        events.DealScored += (deal, record) =>
        {
            Assert.Equal(deals.Count, deal);
            Assert.Same(controller.m_Game.currentGameData, record);
            deals.Add(deal);
        };
        events.MatchEnded += () =>
        {
            Assert.Equal(1, endLogs); // raised right after its log line
            ends++;
        };

        Assert.True(host.RunUntil(() => ends > 0, 3000f), $"no {scene} match ended");
        host.RunFor(5f);

        Assert.Equal(1, ends);
        Assert.Equal(controller.mGameData.AllGameData.Count, deals.Count);
        Assert.Equal(deals, started.Distinct()); // a deal dealt again after a dismissal starts again
        Assert.Equal(13 * deals.Count, tricks);
        Assert.Empty(since);
        Assert.Equal(bids, bidSeats.Count > 0);
        Assert.Equal(0, bidSeats.Count % 4);
        Assert.All(bidSeats.Chunk(4), deal => Assert.Equal(4, deal.Distinct().Count()));
    }
}
