using Engine.Core;

using Game.Tests.SubGames.Shared;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>A Twenty-Nine deal saved during its tricks and resumed plays on as if it had never stopped.</summary>
public class TwentyNineDealResumeTests
{
    private static string Describe(RoundData trick) =>
        string.Join(" ", trick.playedCards.Select(static p => $"{p.Key}:{p.Value[0]}{(p.Value[0] is TwentyNineCard { playedAsTrump: true } ? "*" : "")}")) + " -> " + trick.winnerPlayerIndex;

    /// <summary>The tricks as they are won: the marks of cards played as trumps are cleared at the deal's end.</summary>
    private static List<string> Described(TwentyNineBotTable table)
    {
        var tricks = new List<string>();
        table.Game.TrickWon += t => tricks.Add(Describe(t));
        return tricks;
    }

    private static TwentyNineGameData Decode(byte[] bytes) => (TwentyNineGameData)TwentyNineBotTable.Codec.Read(bytes);

    [Theory]
    [InlineData(GameType.TwentyNine_Offline, 29)] // the seventh card, the trump hidden for half the deal
    [InlineData(GameType.TwentyNine_Offline, 5)] // a marriage and a double
    [InlineData(GameType.TwentyNine_Blind, 8)] // the drawn trump
    public void ADealResumedFromEverySavePointEndsWithTheSameTricksAndScores(GameType mode, int seed)
    {
        List<byte[]> saves;
        List<string> tricks;
        (int, int, int, int) scored;
        using (var table = TwentyNineBotTable.Start(seed, mode, saves: true))
        {
            saves = table.CaptureSaves();
            tricks = Described(table);
            Assert.True(table.Host.RunUntil(() => table.Deals.Count == 1, 600f), $"seed {seed}: the deal did not end");
            Assert.Equal(0, table.Dismissals);
            scored = table.Deals[0];
        }

        var points = saves.Select(Decode).Where(ZOLLAN_KIT.Game.HasDealInProgress).ToList();
        Assert.Equal(8 * 4, points.Count); // every card but each trick's last, and every trick
        foreach (var save in points)
        {
            var at = $"seed {seed}, {save.PreviousRoundData.Count} tricks and {save.CurrentRoundData.playedCards.Count} cards down";
            if (save.PreviousRoundData.Count == 0)
            {
                // A finished deal before it: the deal count no longer names the first trick's leader (as after
                // a single hand or a forced first seat), the trick's own order still does.
                save.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = 0, [1] = 0 } });
            }

            using var resumed = TwentyNineBotTable.Start(seed + 100, mode, save: TwentyNineBotTable.Codec.Write(save));
            var played = Described(resumed);
            var starts = new List<int>();
            resumed.Game.Events.DealStarted += starts.Add;
            Assert.True(resumed.Host.RunUntil(() => resumed.Deals.Count == 1, 600f), at + ": the deal did not end");
            Assert.Equal(tricks, save.PreviousRoundData.Select(Describe).Concat(played));
            Assert.Equal(scored, resumed.Deals[0]);
            Assert.Equal([save.AllGameData.Count], starts); // the resumed deal starts once, under its own index
            Assert.Equal(0, resumed.Dismissals);
            Assert.DoesNotContain(resumed.Host.Logs, l => l.Level >= LogLevel.Error);
        }
    }

    [Fact]
    public void AResumedSingleHandIsAcceptedAndEndsAsItWouldHave()
    {
        List<byte[]> saves;
        List<string> tricks;
        int lost;
        using (var table = TwentyNineBotTable.Start(21, GameType.TwentyNine_Offline, human: true, saves: true))
        {
            table.Table.Decide = static kind => kind == "SINGLE";
            saves = table.CaptureSaves();
            tricks = Described(table);
            var human = new HumanSeatDriver(table.Host, () => table.HumanPool);
            Assert.True(human.RunUntil(() => table.Deals.Count == 1, 600f), "the single hand was not scored");
            lost = table.Game.allTeamData.TopDownTeamData.gamePoint;
        }

        var points = saves.Select(Decode).Where(static r => ZOLLAN_KIT.Game.HasDealInProgress(r) && r.gameChallanges.playSingleHand).ToList();
        Assert.NotEmpty(points);
        foreach (var save in points)
        {
            var at = $"{save.PreviousRoundData.Count} tricks and {save.CurrentRoundData.playedCards.Count} cards down";
            using var resumed = TwentyNineBotTable.Start(121, GameType.TwentyNine_Offline, human: true, save: TwentyNineBotTable.Codec.Write(save));
            var played = Described(resumed);
            var human = new HumanSeatDriver(resumed.Host, () => resumed.HumanPool);
            Assert.True(human.RunUntil(() => resumed.Deals.Count == 1, 600f), at + ": the deal did not end");
            Assert.DoesNotContain(resumed.Host.Logs, static l => l.Message.Contains("could not be used", StringComparison.Ordinal));
            Assert.Equal(tricks, save.PreviousRoundData.Select(Describe).Concat(played));
            Assert.Equal(lost, resumed.Game.allTeamData.TopDownTeamData.gamePoint);
        }
    }
}
