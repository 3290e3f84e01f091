/*
 * Boots each of four card tables directly, with no lobby before it, and checks that four seats are
 * filled and that each holds an AI player.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.Scenes;

public class BotsOnlyTablesTests
{
    [Theory]
    [InlineData("callbreak_game_scene")]
    [InlineData("callbridge_game_scene")]
    [InlineData("spades_game_scene")]
    [InlineData("hearts_game_scene")]
    public void EverySeatOfATableOpenedOnItsOwnIsABot(string scene)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create());
        // Attached before Boot, so that it is in place when the scene loads.
        BotsOnlyTables.Attach(host.Runtime);
        host.Boot(scene);
        host.RunFor(10f);
        var seats = GameObject.FindObjectOfType<PlayerPool>()!.GetPlayers(); // every table scene has one
        Assert.Equal(4, seats.Count);
        Assert.All(seats, s => Assert.Equal(PlayerType.AI, s.playerType));
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
    }
}
