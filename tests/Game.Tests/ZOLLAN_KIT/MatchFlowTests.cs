/*
 * Plays whole toy matches on a headless host and checks the events, saves and boards they produce.
 * One match runs normally, one has its first deal declared invalid and one has its first deal
 * skipped, each set through ToyOptions. The match's record and its captured saves show what
 * happened.
 */
namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public class MatchFlowTests
{
    [Fact]
    public void AFullDeckMatchPlaysEveryDealAndSavesFiftyFourTimesADeal()
    {
        using var match = ToyMatch.Start(new ToyOptions { LowestValue = 2, DealsPerMatch = 2 });
        var (cards, tricks, deals, ends) = (0, 0, 0, 0);
        var events = match.Controller.Events;
        events.CardPlayed += (_, played) => cards += played.Count;
        events.TrickWon += (_, _) => tricks++;
        events.DealScored += (_, _) => deals++;
        events.MatchEnded += () => ends++;

        Assert.True(match.RunToEnd());
        Assert.Equal((2 * 52, 2 * 13, 2, 1), (cards, tricks, deals, ends));

        Assert.Equal(2, match.Record.BoardsShown);
        Assert.Equal(2 * 13, match.Record.DealTricks.Values.Sum(t => t.Split(" | ").Length));
        // 54 is the 52 cards plus two, which fits one save at the deal, one a card and one at the
        // score.
        Assert.Equal(2 * 54, match.Count("Gamedata Saved"));
        Assert.Equal(1, match.Count("Match Ended"));
        Assert.False(File.Exists(match.SavePath));
        Assert.Equal(0, match.Host.Runtime.CaughtExceptions);
        Assert.Equal(
            ["Player 0 0 CLIENT", "Player 1 1 AI", "Player 2 2 AI", "Player 3 3 AI"],
            match.Pool.players.Select(p => $"{p.GameObject.Name} {p.indexInPlayerPool} {p.playerType}"));
    }

    [Fact]
    public void ADealTheGameFindsInvalidIsNeitherScoredNorSavedNorShown()
    {
        using var match = ToyMatch.Start(new ToyOptions { InvalidDeals = [0] });
        var saves = match.CaptureSaves();
        Assert.True(match.Host.RunUntil(() => match.Game.previousRoundData.Count == 5));
        // Runs on past the fifth trick, so that a late score, save or board would be seen.
        match.Host.RunFor(10);

        Assert.Equal(0, match.Record.BoardsShown);
        Assert.Empty(match.Controller.mGameData.AllGameData);
        // A default deal has 20 cards and makes 22 saves; this one lacks the save that follows
        // scoring.
        Assert.Equal(21, saves.Count);
    }

    [Fact]
    public void ASkippedDealIsScoredAsPlayedSoFarAfterThePoolsAreCleared()
    {
        using var match = ToyMatch.Start(new ToyOptions { SkipDeals = [0] });
        Assert.True(match.Host.RunUntil(() => match.Record.DealStarters.Count == 1));
        var skippedAt = match.Host.Runtime.Time.TimeSinceStart;
        Assert.True(match.Host.RunUntil(() => match.Record.BoardsShown == 1));

        // The board waits for the pools to clear and then for the score delay; 0.1 s allows for
        // frame steps.
        Assert.InRange(match.Host.Runtime.Time.TimeSinceStart - skippedAt, FakeCardPool.ResetTime + Game.SkipScoreDelay, FakeCardPool.ResetTime + Game.SkipScoreDelay + 0.1);
        Assert.Equal(string.Empty, match.Record.DealTricks[0]);
        Assert.Single(match.Controller.mGameData.AllGameData);
        Assert.Empty(match.Record.Asks);
        Assert.True(match.RunToEnd());
    }
}
