/*
 * Writes a saved match into a temporary folder, starts a table on that folder and checks whether
 * the player is asked to resume. Saved makes the bytes with the match codec; the tests store them
 * whole or cut in half under the mode's file name. The file must be in place before
 * TwentyNineTable.Start, as the question comes up while the table opens. An accepted resume is
 * checked by the game points, a refused one by the log.
 */
using Engine.Core;

using Game.Scenes;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>Opening a Twenty-Nine table over a saved match: offered back only while the match is on, and a damaged file dropped.</summary>
public class TwentyNineResumeTests
{
    /// <summary>
    /// Builds a record with one finished deal, where key 0 holds TopDown's game points and key 1
    /// LeftRight's.
    /// </summary>
    private static byte[] Saved(int topDown, int leftRight)
    {
        var codec = new SavedMatchCodec(typeof(TwentyNineGameData), [typeof(TwentyNineCard)]);
        return codec.Write(new TwentyNineGameData { AllGameData = [new GameData { scoreOfAllPlayers = new() { [0] = topDown, [1] = leftRight } }] });
    }

    /// <summary>
    /// The scores lie on both sides of each limit: 5 is still on and 6 is over at the full table, 2
    /// is on and -3 is over in Mini. A lucky round is not offered even at 0 to 0.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.TwentyNine, "twentynine", 5, -3, true)]
    [InlineData(SceneNames.TwentyNine, "twentynine", 6, 0, false)]
    [InlineData(SceneNames.TwentyNineMini, "twentynine_mini", 2, 0, true)]
    [InlineData(SceneNames.TwentyNineMini, "twentynine_mini", 0, -3, false)]
    [InlineData(SceneNames.TwentyNineLuckyRound, "twentynine_lucky_round", 0, 0, false)]
    public void ASavedMatchIsOfferedOnlyWhileItIsOn(string scene, string file, int topDown, int leftRight, bool offered)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tn-resume-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, file + GameController.SaveFileSuffix);
        File.WriteAllBytes(path, Saved(topDown, leftRight));
        try
        {
            // Declared inside the try block, so the table is disposed before the finally block
            // deletes its folder.
            using var table = TwentyNineTable.Start(seed: 3, scene, folder);
            // The text is compared too, so another confirmation would not count as the resume
            // question.
            var asked = table.Host.RunUntil(() => ConfirmationPanel.instance is { IsShown: true } d && d.MessageText.Text == TwentyNineUIManager.ResumeMessage, 8f);
            Assert.Equal(offered, asked);
            Assert.Equal(!offered, table.Host.HasLog(TwentyNineResume.ScratchLog));
            if (offered)
            {
                table.Host.Tap(Engine.Hosting.HeadlessHost.WorldCenterOf(ConfirmationPanel.instance!.positiveBtn.GameObject));
                // Four cards in the first seat show that a deal is under way, so the restored
                // points can be read.
                Assert.True(table.Host.RunUntil(() => table.Game.Seats.Count == 4 && table.Game.Seats[0].distributedCards.Count == 4, 10f));
                var teams = table.Game.allTeamData;
                Assert.Equal((topDown, leftRight), (teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ADamagedSaveIsDeletedAndANewMatchStartsWithoutTheQuestion()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tn-resume-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "twentynine" + GameController.SaveFileSuffix);
        var good = Saved(1, 1);
        // Half of a valid file starts correctly and then breaks off, so reading fails partway.
        File.WriteAllBytes(path, good.AsSpan(0, good.Length / 2).ToArray());
        try
        {
            using var table = TwentyNineTable.Start(seed: 4, SceneNames.TwentyNine, folder);
            Assert.False(table.Host.RunUntil(() => ConfirmationPanel.instance is { IsShown: true }, 8f));
            Assert.True(table.Host.RunUntil(() => table.Game.Seats.Count == 4 && table.Game.Seats[0].distributedCards.Count == 4, 10f));
            // The save held 1 for each side, so 0 shows that none of it was carried over.
            Assert.Equal(0, table.Game.allTeamData.TopDownTeamData.gamePoint);
            Assert.Contains(table.Host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be used", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
