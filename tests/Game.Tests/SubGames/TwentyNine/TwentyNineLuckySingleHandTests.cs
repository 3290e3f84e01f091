using Game.Scenes;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>A Lucky Round is one deal: a single hand that loses a trick ends it, and its saved match goes with the result.</summary>
public class TwentyNineLuckySingleHandTests
{
    [Fact]
    public void ALostSingleHandDeletesTheSavedMatchOnceTheResultShows()
    {
        const int seed = 1;
        using var table = TwentyNineTable.Start(seed, SceneNames.TwentyNineLuckyRound);
        table.Accept = static kind => kind == "SINGLE";
        var path = Path.Combine(table.Host.DataFolderPath, GameCatalog.For(GameType.TwentyNine_LuckyRound).SaveFileName + GameController.SaveFileSuffix);
        bool Lost() => table.Screen.drssPanel.WaitsForTap && table.Screen.drssPanel.text1.Text == TwentyNineStrings.SingleHandLost;
        Assert.True(table.RunUntil(() => Lost() || table.MatchEnded, 900f), $"seed {seed}: the deal did not end");
        Assert.True(Lost(), $"seed {seed}: no single hand was lost");

        // Scored and saved at once, before the banner: the match has ended.
        var saved = (TwentyNineGameData)TwentyNineBotTable.Codec.Read(File.ReadAllBytes(path));
        Assert.Single(saved.AllGameData);
        Assert.True(TwentyNineResume.MatchEnded(saved, GameType.TwentyNine_LuckyRound));

        Assert.True(table.RunUntil(() => !File.Exists(path), 10f), "the saved match outlived the result");
        Assert.True(table.RunUntil(() => table.MatchEnded, 10f), "the match did not end");
        Assert.Equal(0, TwentyNineVariationManager.Instance!.FinalScoreBoard!.status);
        Assert.Contains("banner " + TwentyNineStrings.SingleHandLost, table.Answers);
    }
}
