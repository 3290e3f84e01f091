/*
 * Checks that a Callbreak match can be stopped and taken up again from its save file, and that a
 * save that contradicts itself is refused. Each test first plays a table and takes the bytes of
 * its save, often at the moment the "Gamedata Saved" log line appears. It then puts those bytes,
 * whole or altered, into a fresh temporary folder and starts a second table there. ResumeAnswer
 * makes that table's driver answer the resume question, and log lines tell whether the save was
 * restored or rejected. Edit alters one member of a save for the damage cases.
 */
using System.Text.Json.Nodes;

using Engine.Core;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBreak;

public class CallbreakResumeTests
{
    /// <summary>
    /// A constant draw makes the bots' estimates repeat, so a deal finished after a resume can be
    /// compared with the one that was never interrupted.
    /// </summary>
    private static readonly Func<float> FixedDraw = static () => 0.4f;

    [Fact]
    public void AMatchResumedFromAnySavePointOfADealScoresThatDealAsTheUninterruptedOne()
    {
        var saves = new List<byte[]>();
        GameData reference;
        using (var table = CallbreakTable.Start(botsOnly: true, draw: FixedDraw))
        {
            table.Host.Runtime.Logger.Written += e =>
            {
                // The log line is the signal that the file on disk is new, so it is copied at
                // once, before a later save overwrites it. The empty deal list limits the copies
                // to the first deal while it is still unscored.
                if (e.Message == "Gamedata Saved" && table.Record.AllGameData.Count == 0)
                {
                    saves.Add(File.ReadAllBytes(table.SavePath));
                }
            };
            Assert.True(table.PlayUntil(() => table.DealsDone == 1));
            reference = table.Record.AllGameData[0];
        }

        // Right after the deal, after each hand but a trick's last, after each trick.
        Assert.Equal(1 + (13 * 3) + 13, saves.Count);
        // Each of the 53 saves (1 + 39 + 13) gets its own folder and table, so no resumed match
        // can touch the files of another.
        for (var i = 0; i < saves.Count; i++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "cardgames-cb-resume-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                // The name has to be the one the controller looks for, or the table would find no
                // save and start afresh.
                File.WriteAllBytes(Path.Combine(folder, CallbreakGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix), saves[i]);
                using var table = CallbreakTable.Start(botsOnly: true, dataFolder: folder, draw: FixedDraw);
                table.ResumeAnswer = true;
                Assert.True(table.PlayUntil(() => table.DealsDone == 1, 200f), $"save {i}: the deal did not end");
                // Needed because both tables use the same default seed and draw: a new match could
                // reach the same scores and hide a resume that never happened.
                Assert.True(table.Host.HasLog("Previously saved gamedata found and restored"), $"save {i} was not resumed");
                Assert.Equal(reference.scoreOfAllPlayers, table.Record.AllGameData[0].scoreOfAllPlayers);
                Assert.Equal(reference.extraDataOfAllPlayers, table.Record.AllGameData[0].extraDataOfAllPlayers);
                Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
            }
            finally
            {
                // The table is declared inside the try block, so it is disposed before this delete
                // runs.
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void AMatchResumedBetweenDealsRebuildsTotalsBeforeTheNextDealAndCountsNoStatisticsAgain()
    {
        byte[]? afterTwo = null;
        float[] totals;
        using (var table = CallbreakTable.Start(draw: FixedDraw))
        {
            // The save that records the second deal, before the third is dealt.
            table.Host.Runtime.Logger.Written += e =>
            {
                // Two recorded deals alone would also match saves made during the third deal; the
                // check for a deal in progress narrows it to the boundary. The null check keeps
                // the first such save.
                if (e.Message == "Gamedata Saved" && afterTwo == null && table.Record.AllGameData.Count == 2 && !ZOLLAN_KIT.Game.HasDealInProgress(table.Record))
                {
                    afterTwo = File.ReadAllBytes(table.SavePath);
                }
            };
            Assert.True(table.PlayUntil(() => table.DealsDone == 2));
            totals = table.Seats.Select(s => s.total).ToArray();
        }

        Assert.NotNull(afterTwo);
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-cb-boundary-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllBytes(Path.Combine(folder, CallbreakGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix), afterTwo!);
            using var table = CallbreakTable.Start(dataFolder: folder, draw: FixedDraw);
            table.ResumeAnswer = true;
            List<long>? rebuilt = null;
            List<int>? strengths = null;
            var lowest = -1;
            table.Moments.DealStarted += _ =>
            {
                // Only the first deal after the resume, the third of the match, is captured; later
                // deals would overwrite the totals with newer ones.
                if (rebuilt == null)
                {
                    rebuilt = table.Seats.Select(s => CallBreakScore.Hundredths(s.total)).ToList();
                    lowest = CallBreakGame.SortPlayersByTotalPoints(table.Seats)[0].indexInPlayerPool;
                    strengths = table.Seats.Select(s => table.Game.GetCardPackStrength(s.distributedCards)).ToList();
                }
            };
            // Both counters are read before the match plays on, so the checks below measure only
            // what the resumed part adds.
            var won = table.Stats.MatchesWon;
            var played = table.Stats.MatchePlayed;
            Assert.True(table.PlayToEnd());
            Assert.Equal(totals.Select(CallBreakScore.Hundredths), rebuilt!);
            Assert.NotNull(strengths);
            // The strongest hand goes to the lowest total only if the totals were back before the
            // cards were dealt, so this also checks the order of those two steps.
            Assert.Equal(strengths.Max(), strengths[lowest]);
            Assert.Equal(5, table.Record.AllGameData.Count);
            // Two of the five deals were counted before the save, so only the remaining three may
            // be added. The bottom seat may top none to all of them, hence the range for the won
            // count.
            Assert.Equal(played + 3, table.Stats.MatchePlayed);
            Assert.InRange(table.Stats.MatchesWon, won, won + 3);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AResumedMatchShowsEachBotWithTheNameAndCoinsItHad()
    {
        // Reads the three seats after the bottom one. Inactive objects are included, so an avatar
        // that is hidden at that moment is still found.
        static List<(string Name, string Coins)> Bots(CallbreakTable table) =>
            Enumerable.Range(1, 3).Select(i => table.Ui.AvatarPos[i]!.GetComponentInChildren<AvatarUI>(includeInactive: true)!).Select(static a => (a.avatarName.Text, a.textCoin.Text)).ToList();

        var folder = Path.Combine(Path.GetTempPath(), "cardgames-cb-coins-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            List<(string Name, string Coins)> before;
            // This table is disposed before the second one opens the same folder.
            using (var table = CallbreakTable.Start(botsOnly: true, dataFolder: folder, seed: 5, draw: FixedDraw))
            {
                Assert.True(table.PlayUntil(() => table.Game.previousRoundData.Count == 2));
                before = Bots(table);
            }

            // Another seed draws other bots for the table before the saved ones are put back.
            using var again = CallbreakTable.Start(botsOnly: true, dataFolder: folder, seed: 77, draw: FixedDraw);
            again.ResumeAnswer = true;
            // The restored match already holds two tricks, so this can be true as soon as the save
            // is loaded. A new match would get there too, which is why the log is checked next.
            Assert.True(again.PlayUntil(() => again.Game.previousRoundData.Count >= 2, 60f));
            Assert.True(again.Host.HasLog("Previously saved gamedata found and restored"));
            Assert.Equal(before, Bots(again));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each case pairs a description, used as the failure message, with one edit in the form Edit
    /// reads. In the trick count case three tricks have been played, so a count of 7 for one seat
    /// cannot add up.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "a bid above 8", "record.AllPlayerCallsInLastGame.0=9" },
        { "a deal scored for three seats", "record.AllGameData.$values.0.scoreOfAllPlayers.3=-" },
        { "trick counts that do not add up", "record.AllPlayerWinCountInLastGame.1=7" },
        { "a negative picture index", "record.AllPlayerAvatarIndices.2=-1" },
        { "a hand that lost a card", "record.NonPlayedCards.0.$values.0=-" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ASavedMatchThatDoesNotFitStartsANewMatchWithAWarning(string what, string edit)
    {
        byte[] save;
        using (var table = CallbreakTable.Start(draw: FixedDraw))
        {
            // Stops where each edit has something to hit: one scored deal, three finished tricks
            // with their counts, and a fourth trick with one card laid.
            Assert.True(table.PlayUntil(() => table.DealsDone == 1 && table.Game.previousRoundData.Count == 3 && table.Game.m_Round.handCount == 1));
            // Gives all four seats a known picture index, so the case that sets index 2 to -1
            // changes an entry that exists. The explicit save below writes this to the file.
            table.Record.AllPlayerAvatarIndices.Clear();
            for (var k = 0; k < 4; k++)
            {
                table.Record.AllPlayerAvatarIndices.Add(k, k);
            }

            table.Controller.SaveGamedatas();
            save = File.ReadAllBytes(table.SavePath);
        }

        var folder = Path.Combine(Path.GetTempPath(), "cardgames-cb-damage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, CallbreakGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix);
            File.WriteAllBytes(path, Edit(save, edit));
            using var table = CallbreakTable.Start(dataFolder: folder, draw: FixedDraw);
            // No ResumeAnswer is set, so the driver does not answer a resume question; the warning
            // has to come from loading the save.
            table.Host.RunFor(4f);
            Assert.True(table.Host.HasLog("The saved match could not be used"), what);
            // The save held one finished deal, so an empty list shows that nothing of it was kept.
            Assert.Empty(table.Record.AllGameData);
            Assert.True(table.PlayUntil(() => table.Game.previousRoundData.Count == 1), what);
            Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASavedTrickCreditedToASeatThatDidNotWinItIsRefused()
    {
        byte[] save;
        using (var table = CallbreakTable.Start(draw: FixedDraw))
        {
            // The save right after a trick: no later lead shows who won it, only the rules do. The trick
            // counts move with the forged winner, so only a replay of the trick shows the lie.
            byte[]? forged = null;
            table.Host.Runtime.Logger.Written += e =>
            {
                if (forged == null && e.Message == "Gamedata Saved" && table.Record.PreviousRoundData.Count == 3 && table.Record.CurrentRoundData.playedCards.Count == 0)
                {
                    // Saving below logs the same line and enters this handler again. The empty
                    // array is no longer null, so the inner call does nothing, and PlayUntil still
                    // waits because its length is zero.
                    forged = [];
                    var last = table.Record.PreviousRoundData[^1];
                    var wins = table.Record.AllPlayerWinCountInLastGame;
                    wins[last.winnerPlayerIndex]--;
                    // Moves the credit to the next seat, wrapping from 3 to 0. One win is taken
                    // away and one is added, so the counts still sum to 3 and a check of the sum
                    // alone would accept the save.
                    last.winnerPlayerIndex = (last.winnerPlayerIndex + 1) % 4;
                    wins[last.winnerPlayerIndex]++;
                    table.Controller.SaveGamedatas();
                    forged = File.ReadAllBytes(table.SavePath);
                }
            };
            Assert.True(table.PlayUntil(() => forged is { Length: > 0 }));
            save = forged!;
        }

        var folder = Path.Combine(Path.GetTempPath(), "cardgames-cb-winner-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllBytes(Path.Combine(folder, CallbreakGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix), save);
            using var table = CallbreakTable.Start(dataFolder: folder, draw: FixedDraw);
            table.Host.RunFor(4f);
            Assert.True(table.Host.HasLog("The saved match could not be used"));
            // The forged trick is the third and last of the saved ones, so the message must name
            // trick 3. On failure the related log lines are shown instead.
            Assert.True(table.Host.Logs.Any(static l => l.Message.Contains("trick 3 is credited to seat", StringComparison.Ordinal)), string.Join(" | ", table.Host.Logs.Where(static l => l.Message.Contains("could not", StringComparison.Ordinal) || l.Message.Contains("does not fit", StringComparison.Ordinal)).Select(static l => l.Message)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Sets ("=value") or removes ("=-") one member of the saved file, by a dotted path.</summary>
    private static byte[] Edit(byte[] save, string edit)
    {
        var root = JsonNode.Parse(save)!;
        // Splits at the first equals sign. A value of "-" alone means remove, while "-1" is parsed
        // as a number and set.
        var (path, value) = (edit[..edit.IndexOf('=')], edit[(edit.IndexOf('=') + 1)..]);
        var steps = path.Split('.');
        var node = root;
        // Walks to the parent of the last step. A step is an index when the current node is an
        // array and a member name otherwise, so "0" can be either, depending on the node.
        foreach (var step in steps[..^1])
        {
            node = node is JsonArray a ? a[int.Parse(step, System.Globalization.CultureInfo.InvariantCulture)]! : node[step]!;
        }

        var last = steps[^1];
        if (value == "-")
        {
            if (node is JsonArray array)
            {
                // Removing by index shortens the list: taking index 3 from four scores leaves
                // three.
                array.RemoveAt(int.Parse(last, System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                node.AsObject().Remove(last);
            }
        }
        else
        {
            // Sets by member name, so the parent must be a JSON object; on an array this indexer
            // throws.
            node[last] = JsonValue.Create(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        }

        return System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());
    }
}
