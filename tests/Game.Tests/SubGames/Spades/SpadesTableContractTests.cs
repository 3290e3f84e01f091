using Spades;

namespace Game.Tests.SubGames.Spades;

/// <summary>The Spades rules against a recording table: what they ask of the screen, and that they wait for it.</summary>
public class SpadesTableContractTests
{
    [Fact]
    public void AWholeMatchAsksTheTableForEveryBidBoardAndTheResult()
    {
        var screen = new RecordingSpadesTable();
        using var table = SpadesBotTable.Start(seed: 7, screen: screen);
        Assert.True(table.RunToEnd(), "seed 7");

        var deals = table.Record.AllGameData.Count;
        Assert.True(deals > 1, "seed 7");
        Assert.Equal(1, screen.Count("RegisterPlayers"));
        Assert.Equal(4, screen.Seats.Count);

        // Each deal's bidding starts one seat further round, in seat order.
        var bids = screen.Calls.Where(static c => c.StartsWith("ExposeBid", StringComparison.Ordinal)).ToList();
        var expected = Enumerable.Range(0, deals).SelectMany(static d => Enumerable.Range(0, 4).Select(k => "ExposeBid " + ((d + k) % 4))).ToList();
        Assert.Equal(expected, bids);

        Assert.Equal(Enumerable.Repeat("SetSpadesScoreBoard 0,2 1,3", deals), screen.Calls.Where(static c => c.StartsWith("SetSpadesScoreBoard", StringComparison.Ordinal)));
        Assert.Equal(deals, screen.Count("ShowPlayersScore"));
        Assert.Equal(1, screen.Count("ShowFinalScoreBoard"));
        Assert.Equal(0, screen.Count("ShowBlindNilBidPanel")); // no human at the table
        Assert.Equal(0, screen.Count("SetTurnIndicator")); // only the human's turn shows it
    }

    [Fact]
    public void TheNextDealWaitsUntilTheBoardIsClosed()
    {
        var screen = new RecordingSpadesTable { HoldBoards = true };
        using var table = SpadesBotTable.Start(seed: 3, screen: screen);
        Assert.True(table.Host.RunUntil(() => screen.OpenBoards.Count == 1, 600f), "seed 3");
        var bidsBefore = screen.Count("ExposeBid");

        table.Host.RunFor(60f);
        Assert.Equal(bidsBefore, screen.Count("ExposeBid"));

        screen.OpenBoards.Dequeue()();
        Assert.True(table.Host.RunUntil(() => screen.Count("ExposeBid") > bidsBefore, 60f), "seed 3");
    }
}
