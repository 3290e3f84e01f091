/*
 * Plays whole toy matches and checks when the saved file is written, read and deleted, and what
 * each save holds. ToyMatch.Start takes the options and a callback that can put something at the
 * save path before the match looks there. The tests then run the match and compare its log, its
 * record of prompts and deals, and the files on disk. Other cases cover a declined resume, a
 * folder in the file's place and a missing file name.
 */
namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public class SavePointTests
{
    private const int Tricks = 5; // the toy's 20-card deck

    [Fact]
    public void EverySavePointOfADealWritesTheRecordAsItStandsThen()
    {
        using var match = ToyMatch.Start(new ToyOptions { DealsPerMatch = 1 });
        // The capture is set up before the run so that it holds the saves from the first one on.
        var saves = match.CaptureSaves();
        Assert.True(match.RunToEnd());

        // The first save comes after the deal and before any bid.
        var expected = new List<string> { "hands 4/20 tricks 0 current - bids 0 deals 0" };
        var leader = 0;
        var actual = saves.Select(ToyMatch.Decode).ToList();
        for (var t = 1; t <= Tricks; t++)
        {
            // Only three cards are counted here, because the save at the fourth card already shows
            // the trick as closed.
            for (var k = 1; k <= 3; k++)
            {
                var seats = string.Join(",", Enumerable.Range(0, k).Select(i => SeatIndex.Wrap(leader + i, 4)));
                // A seat without cards drops out of the hands. After two cards of trick 5, two
                // hands remain with 20 - 16 - 2 = 2 cards.
                var holding = Tricks - t + 1 > 1 ? 4 : 4 - k;
                expected.Add($"hands {holding}/{20 - (4 * (t - 1)) - k} tricks {t - 1} current {seats} bids 4 deals 0");
            }

            expected.Add($"hands {(t == Tricks ? 0 : 4)}/{20 - (4 * t)} tricks {t} current - bids 4 deals 0");

            // The next trick's leader, read from the save after this trick.
            leader = actual[expected.Count - 1].PreviousRoundData[^1].winnerPlayerIndex;
        }

        // The deal's end clears hands and tricks and adds one finished deal. That makes 1 + 5 * 4
        // + 1 = 22 saves, the number the next test expects per deal.
        expected.Add("hands 0/0 tricks 0 current - bids 0 deals 1");

        Assert.Equal(expected, actual.Select(Describe));
        Assert.All(actual.Skip(1).SkipLast(1), r => Assert.Equal(r.PreviousRoundData.Count, r.AllPlayerWinCountInLastGame.Values.Sum()));
    }

    [Theory]
    [InlineData(true, true, 22, true)]
    [InlineData(false, true, 1, false)]
    [InlineData(true, false, 0, false)]
    [InlineData(false, false, 0, false)]
    public void TheTwoSwitchesDecideWhatIsWrittenReadAndDeleted(bool resume, bool save, int writesPerDeal, bool reads)
    {
        // A file left by an earlier match; a match that resumes would take it up, so it only gets one otherwise.
        var earlier = ToyMatch.Codec.Write(new ToyGameData { AllGameData = [new GameData()] });
        var plant = !(resume && save);
        using var match = ToyMatch.Start(
            new ToyOptions { ResumeGame = resume, ShouldSave = save },
            m =>
            {
                if (plant)
                {
                    File.WriteAllBytes(m.SavePath, earlier);
                }
            });

        Assert.True(match.RunToEnd());

        // The default match has two deals, so a match that saves and resumes writes 44 times.
        Assert.Equal(2 * writesPerDeal, match.Count("Gamedata Saved"));
        Assert.Equal(reads, match.Host.HasLog("Trying to read previously saved game data"));
        Assert.Equal(0, match.Record.Prompts);
        Assert.Equal(2, match.Record.DealTricks.Count);
        // A match that saves leaves no file behind at its end; one that does not must leave the
        // planted file as it was.
        Assert.Equal(!save, File.Exists(match.SavePath));
        if (!save)
        {
            Assert.Equal(earlier, File.ReadAllBytes(match.SavePath));
        }

        // The restart deletes the file only in a match that saves, and opens the scene again.
        File.WriteAllBytes(match.SavePath, earlier);
        var manager = match.Manager;
        manager.Restart();
        match.Host.Step(2);
        Assert.Equal(!save, File.Exists(match.SavePath));
        Assert.True(manager.IsDestroyed);
    }

    [Fact]
    public void DecliningToResumeDeletesTheFileBeforeANewMatchIsDealt()
    {
        byte[] midMatch;
        using (var first = ToyMatch.Start(new ToyOptions()))
        {
            var saves = first.CaptureSaves();
            first.RunToEnd();
            // Index 30 lies past the 22 saves of the first deal, so this record stands in the
            // middle of the second.
            midMatch = saves[30];
        }

        using var match = ToyMatch.Start(new ToyOptions { ResumeAnswer = false }, m => File.WriteAllBytes(m.SavePath, midMatch));
        Assert.True(match.RunToEnd());

        var lines = match.Host.Logs.Select(l => l.Message).ToList();
        Assert.Equal(1, match.Record.Prompts);
        Assert.True(lines.IndexOf("Data Deleted") < lines.IndexOf("Gamedata Saved"));
        // A resumed record would already hold a finished deal; a new match starts again with seat
        // 0 and plays both.
        Assert.Equal([0, 1], match.Record.DealStarters);
        Assert.Equal(2, match.Record.DealTricks.Count);
    }

    [Theory]
    [InlineData(true)] // there when the match starts: found at the read, no write is tried
    [InlineData(false)] // made after the first save: every later write fails alike
    public void AFolderInTheFilesPlaceIsSaidOnceAndPlayGoesOnWithoutSaving(bool beforeStart)
    {
        using var match = ToyMatch.Start(new ToyOptions(), m =>
        {
            if (beforeStart)
            {
                Directory.CreateDirectory(m.SavePath);
            }
        });
        if (!beforeStart)
        {
            // The first save has to be on disk before a folder can take its place.
            Assert.True(match.Host.RunUntil(() => match.Count("Gamedata Saved") > 0));
            File.Delete(match.SavePath);
            Directory.CreateDirectory(match.SavePath);
        }

        // This is 0 when the folder was there from the start and at least 1 otherwise; it must not
        // grow in either case.
        var saved = match.Count("Gamedata Saved");
        Assert.True(match.RunToEnd());

        Assert.Equal(saved, match.Count("Gamedata Saved"));
        Assert.True(Directory.Exists(match.SavePath), "the folder is the player's and stays");
        // The wording depends on whether the read or a write met the folder, so either message
        // counts, but only one in the whole match.
        Assert.Single(match.Host.Logs, l => l.Level >= Engine.Core.LogLevel.Warning && (l.Message.Contains("Could not save the match", StringComparison.Ordinal) || l.Message.Contains("a folder stands in its place", StringComparison.Ordinal)));
        Assert.Equal(2, match.Record.BoardsShown);
    }

    [Fact]
    public void ASavingMatchWithoutAFileNameFailsLoudlyInDevelopment()
    {
        using var match = ToyMatch.Start(new ToyOptions { SaveName = "" });
        // The match stops before its first deal, so it is run for a set time and not to its end.
        match.Host.RunFor(4);

        Assert.Contains(match.Host.Logs, l => l.Level == Engine.Core.LogLevel.Exception && l.Message.Contains("m_saveFilename", StringComparison.Ordinal));
        Assert.Empty(match.Record.DealStarters);
    }

    [Fact]
    public void AReleaseBuildPlaysAMatchWithoutAFileNameButSavesNothing()
    {
        // Outside development the same missing name is logged as an error and play continues.
        using var match = ToyMatch.Start(new ToyOptions { SaveName = "" }, development: false);
        Assert.True(match.RunToEnd());

        Assert.Contains(match.Host.Logs, l => l.Level == Engine.Core.LogLevel.Error && l.Message.Contains("m_saveFilename", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(match.Host.DataFolderPath, "*.sav"));
    }

    private static string Describe(ToyGameData r)
    {
        // The keys come out in the order the seats played, so the text also checks who led.
        var current = r.CurrentRoundData.playedCards.Count == 0 ? "-" : string.Join(",", r.CurrentRoundData.playedCards.Keys);
        return $"hands {r.NonPlayedCards.Count}/{r.NonPlayedCards.Values.Sum(h => h.Count)} tricks {r.PreviousRoundData.Count} current {current} bids {r.AllPlayerCallsInLastGame.Count} deals {r.AllGameData.Count}";
    }
}
