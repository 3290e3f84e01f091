/*
 * Runs the kit demo's bot match in a headless host, once from its start to the match that follows,
 * and once cut off in the middle of a deal and resumed. The resume test uses two hosts over one
 * data folder: the first has left its save there by the time it is disposed, and the second must
 * pick it up. MatchMoments is attached after Boot and tells when the match has ended.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Scenes.KitDemo;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

namespace Game.Tests.Scenes;

public class KitDemoTests
{
    [Fact]
    public void FourBotsPlayAWholeMatchAndANewOneFollows()
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create()) { FrameDelta = 1f / 30f };
        host.Boot(KitDemoSceneBuilder.Name);
        var moments = new MatchMoments(host);

        var loads = 0;
        // Subscribed after Boot, so the demo's first load is not counted and 1 means the scene was
        // loaded again for a new match.
        host.Runtime.Scenes.SceneLoaded += (scene, _) => loads += scene.Name == KitDemoSceneBuilder.Name ? 1 : 0;
        Assert.True(host.RunUntil(() => moments.MatchEnded, 600f), "no match ended");
        var record = (DemoGameData)GameObject.FindObjectOfType<DemoGameController>()!.mGameData;
        Assert.Equal(DemoGameController.DealsPerMatch, record.AllGameData.Count);
        Assert.All(record.AllGameData, d => Assert.Equal(DemoGame.HandSize, d.scoreOfAllPlayers.Values.Sum()));
        Assert.False(File.Exists(Path.Combine(host.DataFolderPath, KitDemoSceneBuilder.SaveFileName + GameController.SaveFileSuffix)));

        Assert.True(host.RunUntil(() => loads == 1, 10f), "no new match");
        // Two deals of HandSize cards for four seats; the count is read as soon as the new scene
        // is up, before its own cards add to it.
        Assert.Equal(2 * DemoGame.HandSize * 4, host.Logs.Count(l => l.Message.StartsWith("Card To Play", StringComparison.Ordinal)));
        Assert.Contains(host.Logs, l => l.Message == CardVisual.ClickedLog);
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void AMatchStoppedMidDealResumesWhereItStood()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-kitdemo-" + Guid.NewGuid().ToString("N"));
        try
        {
            int handsLeft;
            using (var first = new HeadlessHost(GameSceneRegistry.Create(), folder) { FrameDelta = 1f / 30f })
            {
                first.Boot(KitDemoSceneBuilder.Name);
                // Five entries in previousRoundData and 1.3 seconds more put the stop inside a
                // deal, with cards still in hand.
                Assert.True(first.RunUntil(() => GameObject.FindObjectOfType<DemoGame>()?.previousRoundData.Count == 5, 120f));
                first.RunFor(1.3f);
                handsLeft = GameObject.FindObjectOfType<DemoPlayerPool>()!.players.Sum(p => p.distributedCards.Count);
            }

            using var second = new HeadlessHost(GameSceneRegistry.Create(), folder) { FrameDelta = 1f / 30f };
            second.Boot(KitDemoSceneBuilder.Name);
            var moments = new MatchMoments(second);
            second.RunFor(4f);
            Assert.True(second.HasLog("Previously saved gamedata found and restored"));
            var seats = GameObject.FindObjectOfType<DemoPlayerPool>()!.players;
            // Bots play on during the four seconds after the restore, so up to four cards fewer
            // than at the stop are accepted.
            Assert.InRange(seats.Sum(p => p.distributedCards.Count), handsLeft - 4, handsLeft);
            Assert.All(seats, s => Assert.Equal(s.distributedCards.Count, ((CardPool)s.cardPool).RevealedCards.Count + ((CardPool)s.cardPool).CardsInQueue.Count));

            Assert.True(second.RunUntil(() => moments.MatchEnded, 600f));
            var record = GameObject.FindObjectOfType<DemoGameController>()!.mGameData;
            Assert.All(record.AllGameData, d => Assert.Equal(DemoGame.HandSize, d.scoreOfAllPlayers.Values.Sum()));
            Assert.DoesNotContain(second.Logs, l => l.Level >= LogLevel.Error);
        }
        finally
        {
            // Both hosts are scoped inside the try block, so they are disposed before the folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
