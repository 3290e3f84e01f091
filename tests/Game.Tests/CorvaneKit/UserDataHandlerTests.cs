/*
 * Tests the player record behind UserDataHandler: its defaults, coin arithmetic, saving, level and
 * title, and its life as a single instance across scenes. PlayerRecordHost starts a host with the
 * record in it, and the tests then act on the static Instance and compare memory, the preference
 * store and prefs.json. Stored values have to be planted through beforeBoot, because the record
 * reads them when it starts. Tests of a second run give two hosts the same folder, one after the
 * other.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.CorvaneKit;

public class UserDataHandlerTests
{
    [Fact]
    public void FreshStartHasTheDefaults()
    {
        using var host = PlayerRecordHost.Start();
        var record = UserDataHandler.Instance!;

        Assert.Equal("Guest", record.Name);
        Assert.Equal("A1B2C3D4E5F6", record.PlayerID);
        Assert.Equal(100000, record.Coin);
        Assert.Equal(0, record.LocalAvaterIndex);
        Assert.Equal(1, record.UserLevel);
        Assert.Equal("Beginner", record.UserRank);
        Assert.Equal(GameType.Hazari, record.CurrentGameType);
        // GameData holds one entry for each game type in enum order, which is what lets the other
        // tests index it with the cast enum value.
        Assert.Equal(Enum.GetValues<GameType>(), record.GameData.Select(g => g.GameType));
        Assert.All(record.GameData, g => Assert.Equal((0, 0, 0f), (g.PlayerStats.MatchePlayed, g.PlayerStats.MatchesWon, g.PlayerStats.WinPercentage)));
        Assert.True(host.HasLog("No value found in the preference store for CallBreakGamesWon"));
        // The default balance is already on disk after the start, with no change having been made.
        Assert.Contains("\"PlayerCoin\": 100000", PrefsFile(host), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryCoinChangeIsOnDiskBeforeTheEventFires()
    {
        using var host = PlayerRecordHost.Start();
        var record = UserDataHandler.Instance!;
        var seen = new List<(int Coin, int Stored, string File)>();
        // The listener takes the balance from memory, the store and the file at the moment of the
        // event, so a save made after the event would show up as a difference.
        record.eventOnChangedTotalCoin += () => seen.Add((record.Coin, host.Runtime.Prefs.GetInt("PlayerCoin"), PrefsFile(host)));

        record.AddCoin(500);
        record.ReduceCoin(200_000);
        // Adding nothing still raises the event. From 100,000 the balances are 100,500, then
        // -99,500 after the large fee, then -99,500 again.
        record.AddCoin(0);

        Assert.Equal([100_500, -99_500, -99_500], seen.Select(s => s.Coin));
        Assert.All(seen, s => Assert.Equal(s.Coin, s.Stored));
        Assert.All(seen, s => Assert.Contains($"\"PlayerCoin\": {s.Coin}", s.File, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first row would wrap around to a negative number without the clamp. The second reaches
    /// the lower limit exactly and passes it only with the repeated add.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(0, int.MinValue, int.MinValue)]
    public void CoinArithmeticClampsAtTheIntRange(int start, int add, int expected)
    {
        using var host = PlayerRecordHost.Start(beforeBoot: runtime => runtime.Prefs.SetInt("PlayerCoin", start));
        UserDataHandler.Instance!.AddCoin(add);
        Assert.Equal(expected, UserDataHandler.Instance.Coin);
        // Adding again from the limit shows that the balance stays there.
        UserDataHandler.Instance.AddCoin(add);
        Assert.Equal(expected, UserDataHandler.Instance.Coin);
    }

    // A fee may take the balance below zero in a run; a stored negative balance is a damaged file.
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void ANegativeStoredBalanceReadsAsZeroWithAWarning(int stored)
    {
        using var host = PlayerRecordHost.Start(beforeBoot: runtime => runtime.Prefs.SetInt("PlayerCoin", stored));

        Assert.Equal(0, UserDataHandler.Instance!.Coin);
        // The fallback of -5 would come back if the key were missing, so a 0 proves that the
        // corrected balance was written.
        Assert.Equal(0, host.Runtime.Prefs.GetInt("PlayerCoin", -5));
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("coin balance", StringComparison.Ordinal));
    }

    [Fact]
    public void ANextRunReadsBackWhatTheLastOneStored()
    {
        using var folder = new TempFolder();
        // The first host is disposed at the end of this block, before the second one reads the
        // folder.
        using (var first = PlayerRecordHost.Start(folder.Path))
        {
            var record = UserDataHandler.Instance!;
            record.ReduceCoin(1000);
            // The markup in the name has to come back character for character.
            record.UpdateUserName("<b>Rin</b>");
            record.UpdateLocalAvater(3);
            record.GameData[(int)GameType.TwentyNine_Online].PlayerStats.UpdateWonMatchCount(2, nameof(GameType.TwentyNine_Online), true);
            record.GameData[(int)GameType.TwentyNine_Online].PlayerStats.UpdatePlayedMatchCount(8, nameof(GameType.TwentyNine_Online), true);
        }

        using var host = PlayerRecordHost.Start(folder.Path);
        var again = UserDataHandler.Instance!;
        Assert.Equal(99_000, again.Coin);
        Assert.Equal("<b>Rin</b>", again.Name);
        Assert.Equal(3, again.LocalAvaterIndex);
        var online = again.GameData[(int)GameType.TwentyNine_Online].PlayerStats;
        // Two wins in eight games give 2 / 8 = 25 percent, so the second run has the right rate as
        // well as the counts.
        Assert.Equal((8, 2, 25f), (online.MatchePlayed, online.MatchesWon, online.WinPercentage));
    }

    /// <summary>
    /// A level takes 60 wins: 59 is still level 1, 60 is level 2 and 120 is level 3. Titles have
    /// their own limits, so 59 and 60 share a title across a change of level, while 60 and 119
    /// share a level under different titles.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "Beginner")]
    [InlineData(59, 1, "Master")]
    [InlineData(60, 2, "Master")]
    [InlineData(119, 2, "Legend")]
    [InlineData(120, 3, "Legend")]
    [InlineData(15, 1, "Amateur")]
    public void LevelAndTitleComeFromTheWinsOfTheSixMainGames(int totalWins, int level, string title)
    {
        using var host = PlayerRecordHost.Start(beforeBoot: runtime =>
        {
            // Spread over two games; Twenty-Nine's wins do not count.
            runtime.Prefs.SetString("HazariGamesWon", Encode(totalWins / 2));
            // Takes the remainder, so odd totals stay exact: 59 becomes 29 and 30.
            runtime.Prefs.SetString("SpadesGamesWon", Encode(totalWins - (totalWins / 2)));
            // A count this large would push each row far beyond its expected level if it were
            // added in.
            runtime.Prefs.SetString("TwentyNine_OfflineGamesWon", Encode(1000));
        });
        var record = UserDataHandler.Instance!;

        Assert.Equal((level, title), (record.UserLevel, record.UserRank));
    }

    [Fact]
    public void LevelAndTitleFollowTheWinsDuringTheRun()
    {
        using var host = PlayerRecordHost.Start();
        var record = UserDataHandler.Instance!;
        var callbreak = record.GameData[(int)GameType.CallBreak].PlayerStats;

        // The level and title are read right after this call, with no frame in between, so they
        // may not wait for an update.
        callbreak.UpdateWonMatchCount(60, nameof(GameType.CallBreak), true);

        Assert.Equal((2, "Master"), (record.UserLevel, record.UserRank));
    }

    [Fact]
    public void ALaterCopyDestroysItselfAndTheFirstKeepsItsListeners()
    {
        var scenes = new SceneRegistry();
        scenes.Register("first", 0, _ => PlayerRecordHost.AddRecord());
        scenes.Register("second", 1, _ => PlayerRecordHost.AddRecord());
        using var host = new HeadlessHost(scenes);
        host.Boot();
        host.Step();
        var first = UserDataHandler.Instance!;
        var calls = 0;
        // The listener is attached before the scene change, so its count also shows whether the
        // event survives the load.
        first.eventOnChangedTotalCoin += () => calls++;
        first.ReduceCoin(100);

        SceneManager.LoadScene("second");
        host.Step(2);

        Assert.Same(first, UserDataHandler.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(GameObject.FindObjectsOfType<UserDataHandler>());
        first.AddCoin(1);
        // 100,000 - 100 + 1 = 99,901, and two calls: one for the fee before the load and one for
        // the coin after it.
        Assert.Equal((99_901, 2), (first.Coin, calls));
    }

    [Fact]
    public void AListenerOfADestroyedComponentIsNotCalled()
    {
        using var host = PlayerRecordHost.Start();
        var label = new GameObject("label").AddComponent<CoinLabel>();
        UserDataHandler.Instance!.eventOnChangedTotalCoin += label.Refresh;
        UserDataHandler.Instance.AddCoin(1);

        GameObject.Destroy(label.GameObject);
        // The frame lets the destruction finish before the next change of the balance.
        host.Step();
        UserDataHandler.Instance.AddCoin(1);

        // The one refresh comes from the change made while the label was alive; the test never
        // unsubscribes, so the event itself has to leave the dead listener out.
        Assert.Equal(1, label.Refreshes);
    }

    private sealed class CoinLabel : Component
    {
        public int Refreshes { get; private set; }

        public void Refresh() => Refreshes++;
    }

    /// <summary>
    /// Builds the stored form of a win count: the four bytes of the integer as Base64 text, so 1
    /// becomes AQAAAA== on a little-endian machine.
    /// </summary>
    private static string Encode(int count) => Convert.ToBase64String(BitConverter.GetBytes(count));

    /// <summary>
    /// Reads the file itself and not the store in memory, so it sees only what has really been
    /// saved.
    /// </summary>
    private static string PrefsFile(HeadlessHost host) => File.ReadAllText(Path.Combine(host.DataFolderPath, "prefs.json"));
}
