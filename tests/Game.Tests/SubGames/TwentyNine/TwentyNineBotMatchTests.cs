/*
 * Plays one complete bot-only match per listed scene on the headless host, then checks through the
 * table helper that the match ended, the human driver tapped nothing, and the host neither logged
 * an error nor caught an exception.
 */
using Engine.Core;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>Every mode's scene, opened by name with bots in every seat, plays a seeded match to its end.</summary>
public class TwentyNineBotMatchTests
{
    [Theory]
    [InlineData(SceneNames.TwentyNine, 21)]
    [InlineData(SceneNames.TwentyNineMini, 22)]
    [InlineData(SceneNames.TwentyNinePlus, 23)]
    [InlineData(SceneNames.TwentyNineBlind, 24)]
    [InlineData(SceneNames.TwentyNineDouble, 25)]
    [InlineData(SceneNames.TwentyNineLuckyRound, 26)]
    public void EveryModesSceneOpenedByNamePlaysABotOnlyMatchToItsEnd(string scene, int seed)
    {
        using var table = TwentyNineTable.Start(seed, scene, beforeBoot: static h => PlayerPool.SeatBotsOnly(h.Runtime));
        // The 9000 limit turns a stalled match into a failure naming its seed and scene.
        Assert.True(table.Host.RunUntil(() => table.MatchEnded, 9000f), $"seed {seed}: {scene} did not end");
        Assert.Equal(0, table.Human.CardsTapped);
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }
}
