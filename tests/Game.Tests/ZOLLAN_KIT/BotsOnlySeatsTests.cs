using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.ZollanKit;

public class BotsOnlySeatsTests
{
    /// <summary>Every scene with a table of its own, so a game joins when its row builds its table.</summary>
    public static TheoryData<string> Tables() => new(GameCatalog.All.Select(e => e.SceneName).Distinct().Where(GameCatalog.HasTable));

    [Theory]
    [MemberData(nameof(Tables))]
    public void EverySeatOfATableOpenedOnItsOwnIsABot(string scene)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create());
        PlayerPool.SeatBotsOnly(host.Runtime);
        host.Boot(scene);
        host.RunFor(10f);
        var seats = GameObject.FindObjectOfType<PlayerPool>()!.GetPlayers(); // every table scene has one
        Assert.Equal(scene == SceneNames.NineCard ? 3 : 4, seats.Count); // Nine Card seats three
        Assert.All(seats, s => Assert.Equal(PlayerType.AI, s.playerType));
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
    }
}
