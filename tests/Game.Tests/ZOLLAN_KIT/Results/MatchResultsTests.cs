/*
 * Checks when a deal is added to the player's statistics and when a won pot reaches the coins.
 * MatchResults gets its rules and a callback saying whether the human plays; CountDeal counts, and
 * PayOut pays unless the rules make counting pay. Each test compares coins and counters with their
 * values on a fresh player record.
 */
using Game.Tests.CorvaneKit;
using Game.Tests.SubGames.CallBreak;

using ZOLLAN_KIT;

namespace Game.Tests.ZollanKit.Results;

public class MatchResultsTests
{
    private static readonly MatchResultsPolicy Rules = new(GameType.Hearts, "CallHearts", "Hearts ScoreBoard", "Round Complete", DealValueIsRound: true);

    [Fact]
    public void EachDealCountsOncePlayedAndWonWhenToppedAndAWinPaysThePotOnce()
    {
        using var host = PlayerRecordHost.Start();
        var player = UserDataHandler.Instance!;
        var stats = player.GameData[(int)GameType.Hearts].PlayerStats;
        var coins = player.Coin;
        var results = new MatchResults(Rules, static () => true);

        // Deal 0 is reported twice but counts once, so two deals are played, one is won and the
        // rate is 50.
        results.CountDeal(0, humanTopped: true);
        results.CountDeal(0, humanTopped: true); // a resumed deal scored again
        results.CountDeal(1, humanTopped: false);
        Assert.Equal((2, 1), (stats.MatchePlayed, stats.MatchesWon));
        Assert.Equal(50f, stats.WinPercentage);

        results.PayOut(humanWon: true);
        results.PayOut(humanWon: true);
        // Four shares of 1000 make the pot, and the repeated PayOut adds nothing to it.
        Assert.Equal(coins + (4 * 1000), player.Coin);
        Assert.Equal(4000, results.Pot);
    }

    [Theory]
    [InlineData(false, true, 0)] // no seat of the player's (watched, or bots only): nothing counted or paid
    [InlineData(true, false, 1)] // a lost match: counted, not paid
    public void OnlyTheHumansWinIsPaid(bool humanPlays, bool humanWon, int played)
    {
        using var host = PlayerRecordHost.Start();
        var player = UserDataHandler.Instance!;
        var coins = player.Coin;
        var results = new MatchResults(Rules, () => humanPlays);
        // Topped even where no human plays, so a zero count can only come from the callback.
        results.CountDeal(0, humanTopped: true);
        results.PayOut(humanWon);
        Assert.Equal(coins, player.Coin);
        Assert.Equal(played, player.GameData[(int)GameType.Hearts].PlayerStats.MatchePlayed);
    }

    [Theory]
    [InlineData(true, 3000)]
    [InlineData(false, 0)]
    public void AOneDealMatchEndsAndPaysInTheWriteThatCountsIt(bool humanWon, int pot)
    {
        // A kill between the count and the board must not keep a won prize back.
        using var host = PlayerRecordHost.Start();
        var player = UserDataHandler.Instance!;
        var coins = player.Coin;
        // Three shares give 3000, and PaysWhenCounted moves the payment into CountDeal, so coins
        // are checked before PayOut is called.
        var rules = new MatchResultsPolicy(GameType.NineCards, "NineCards", "NineCard ScoreBoard", "Round Complete", DealValueIsRound: true, PotShares: 3, PaysWhenCounted: true);
        var results = new MatchResults(rules, static () => true);

        results.CountDeal(0, humanWon);
        Assert.Equal(coins + pot, player.Coin);
        Assert.Equal(humanWon, results.Paid);
        Assert.Equal(new MatchLedgerEntry(1, 1, true), MatchLedger.Read(GameType.NineCards));
        // A second store opened on the same folder reads what was written to disk, not the values
        // the running game holds in memory.
        Assert.Equal(coins + pot, new Engine.Storage.PreferenceStore(host.DataFolderPath).GetInt(PlayerDataKey.PlayerCoin));

        results.PayOut(humanWon); // the board's settle pays nothing more
        Assert.Equal(coins + pot, player.Coin);
        Assert.Equal(1, player.GameData[(int)GameType.NineCards].PlayerStats.MatchePlayed);
    }

    [Fact]
    public void ABotsOnlyTableCountsNothingForThePlayer()
    {
        using var table = CallbreakTable.Start(botsOnly: true, draw: static () => 0.4f);
        // Waits for a finished deal, so that the zeros show a deal left uncounted rather than one
        // not yet played.
        Assert.True(table.PlayUntil(() => table.DealsDone == 1));
        Assert.Equal((0, 0), (table.Stats.MatchePlayed, table.Stats.MatchesWon));
    }
}
