/*
 * Covers the per-game statistics: how counts are stored, which keys they use, and the percentage,
 * rank, level and fee derived or preset for them. Storage tests run on a PlayerRecordHost because
 * PlayerDataModel reads and writes the host's preferences. The calculation tests use
 * PlayerDataModel and GameData directly, without a host.
 */
namespace Game.Tests.CorvaneKit;

public class PlayerStatisticsTests
{
    /// <summary>
    /// A count is four bytes, lowest first: 100000 is 0x000186A0, so the bytes A0 86 01 00 become
    /// oIYBAA==.
    /// </summary>
    [Theory]
    [InlineData(0, "AAAAAA==")]
    [InlineData(1, "AQAAAA==")]
    [InlineData(-1, "/////w==")]
    [InlineData(100000, "oIYBAA==")]
    [InlineData(int.MaxValue, "////fw==")]
    public void CountsAreStoredAsBase64OfTheirLittleEndianBytes(int count, string stored)
    {
        using var host = PlayerRecordHost.Start();

        PlayerDataModel.SaveIntAsBase64("CallBreakGamesWon", count);

        Assert.Equal(stored, host.Runtime.Prefs.GetString("CallBreakGamesWon"));
        Assert.Equal(count, PlayerDataModel.GetIntFromBase64("CallBreakGamesWon"));
        Assert.Contains("\"CallBreakGamesWon\": \"" + stored.Replace("+", "\\u002B", StringComparison.Ordinal) + "\"", ReadPrefsFile(host), StringComparison.Ordinal);
    }

    /// <summary>
    /// "AQ==" is valid base64 but holds one byte where a count needs four, so it fails like broken
    /// text. An empty value is reported as absent.
    /// </summary>
    [Theory]
    [InlineData("not base64!", "Failed to decode the saved value: ")]
    [InlineData("AQ==", "Failed to decode the saved value: ")]
    [InlineData(null, "No value found in the preference store for HeartsGamesPlayed")]
    [InlineData("", "No value found in the preference store for HeartsGamesPlayed")]
    public void UnreadableOrAbsentCountsReadAsZero(string? stored, string logged)
    {
        using var host = PlayerRecordHost.Start();
        if (stored != null)
        {
            host.Runtime.Prefs.SetString("HeartsGamesPlayed", stored);
        }

        // Lines logged during boot are skipped, so the message must come from this read.
        var before = host.Logs.Count;

        Assert.Equal(0, PlayerDataModel.GetIntFromBase64("HeartsGamesPlayed"));
        Assert.Contains(host.Logs.Skip(before), l => l.Message.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void KeysAreTheMemberNameAndTheCountName()
    {
        using var host = PlayerRecordHost.Start();
        var record = UserDataHandler.Instance!;
        // The list is indexed by the enum's number, which works only while it keeps the order of
        // GameType.
        var stats = record.GameData[(int)GameType.TwentyNine_Offline].PlayerStats;

        stats.UpdatePlayedMatchCount(4, nameof(GameType.TwentyNine_Offline), saveData: true);
        stats.UpdateWonMatchCount(3, nameof(GameType.TwentyNine_Offline), saveData: true);
        // With saveData false the count must leave no key behind, which the HasKey check below
        // confirms.
        record.GameData[(int)GameType.CallBreak].PlayerStats.UpdateWonMatchCount(2, nameof(GameType.CallBreak), saveData: false);

        var prefs = host.Runtime.Prefs;
        Assert.Equal(4, PlayerDataModel.GetIntFromBase64("TwentyNine_OfflineGamesPlayed"));
        Assert.Equal(3, PlayerDataModel.GetIntFromBase64("TwentyNine_OfflineGamesWon"));
        Assert.False(prefs.HasKey("CallBreakGamesWon"));
        // Saved data is found by these exact names, so changing one would cut players off from
        // their stored values.
        Assert.Equal(
            ["PlayerName", "PlayerID", "PlayerCoin", "GamesWon", "GamesPlayed", "GamesWonPercentage", "LocalAvaterIndex"],
            [PlayerDataKey.PlayerName, PlayerDataKey.PlayerID, PlayerDataKey.PlayerCoin, PlayerDataKey.GamesWon, PlayerDataKey.GamesPlayed, PlayerDataKey.GamesWonPercentage, PlayerDataKey.LocalAvaterIndex]);
    }

    /// <summary>
    /// One win in three gives 33.3333. With no games played the result is 0 instead of a division
    /// by zero, and a negative win count also gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0f)]
    [InlineData(0, 3, 0f)]
    [InlineData(1, 3, 33.3333f)]
    [InlineData(5, 5, 100f)]
    [InlineData(-1, 4, 0f)]
    public void WinPercentage(int won, int played, float expected)
    {
        // The constructor takes games played first and games won second, the reverse of this
        // test's parameters.
        var stats = new PlayerDataModel(played, won);
        Assert.Equal(expected, stats.WinPercentage, 0.001f);
    }

    /// <summary>
    /// Bands are ten wins wide and include their upper end: 10 is still Beginner and 11 is Amateur.
    /// Anything below the first band is Beginner, anything above 90 is Legend.
    /// </summary>
    [Theory]
    [InlineData(-5, "Beginner")]
    [InlineData(10, "Beginner")]
    [InlineData(11, "Amateur")]
    [InlineData(20, "Amateur")]
    [InlineData(21, "Expert")]
    [InlineData(30, "Expert")]
    [InlineData(31, "Semi-Pro")]
    [InlineData(41, "Pro")]
    [InlineData(51, "Master")]
    [InlineData(61, "Champion")]
    [InlineData(71, "Superstar")]
    [InlineData(81, "Hero")]
    [InlineData(90, "Hero")]
    [InlineData(91, "Legend")]
    public void RankTitles(int wins, string title) => Assert.Equal(title, PlayerDataModel.GetRank(wins));

    /// <summary>
    /// A level is gained every ten wins, starting from 1: 25 / 10 gives 2 whole tens, so level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(25, 3)]
    public void OwnLevelOfOneGame(int wins, int level) => Assert.Equal(level, new PlayerDataModel(wins, wins).Level);

    [Fact]
    public void NewRecordsCarryTheDefaultFees()
    {
        var fees = global::CorvaneKit.GameData.CreateAll().Select(g => (g.GameType, g.PlayerStats.MinimumBet)).ToArray();

        // Checks that there is one record per game type, in the enum's order, which code indexing
        // GameData by the enum depends on.
        Assert.Equal(Enum.GetValues<GameType>(), fees.Select(f => f.GameType));
        // The fees follow that same order: 5000 for the first game, 1000 for the next five and 0
        // for the last seven.
        Assert.Equal([5000, 1000, 1000, 1000, 1000, 1000, 0, 0, 0, 0, 0, 0, 0], fees.Select(f => f.MinimumBet));
    }

    private static string ReadPrefsFile(Engine.Hosting.HeadlessHost host) =>
        File.ReadAllText(Path.Combine(host.DataFolderPath, "prefs.json"));
}
