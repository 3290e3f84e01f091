/*
 * Checks the game catalogue from three sides: its rows against the enum and one another, the lobby
 * tiles against the scene registry, and each row's scene by booting it. Rows gives one theory case
 * per catalogue row, and that theory looks the row up again by its game type. The last test moves
 * from the kit demo to the lobby within one host, to show that services living across scenes are
 * kept and not duplicated.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using MARVIX.Ads;

using StandaloneFeatrues;

using ZOLLAN_KIT;

namespace Game.Tests.Scenes;

public class GameCatalogTests
{
    public static TheoryData<GameType> Rows()
    {
        var data = new TheoryData<GameType>();
        foreach (var row in GameCatalog.All)
        {
            data.Add(row.GameType);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachRowsSceneBuildsOnItsOwnWithTheAppServices(GameType gameType)
    {
        var row = GameCatalog.For(gameType);
        using var host = new HeadlessHost(GameSceneRegistry.Create()).Boot(row.SceneName);
        host.RunFor(1f);

        var scene = SceneManager.GetActiveScene();
        // A null scene gives a pair of nulls here, so a failed load shows as an unequal pair and
        // not as a null reference.
        Assert.Equal((row.SceneName, row.BuildIndex), (scene?.Name, scene?.BuildIndex));
        Assert.NotNull(UserDataHandler.Instance);
        Assert.NotNull(ApplyRemoteConfigSettings.Instance);
        Assert.NotNull(AdsManager.Instance);
        Assert.NotNull(FirebaseAnalyticsController.Instance);
        Assert.NotNull(SAFManager.instance?.AnalyticsManager);
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void EveryGameTypeHasOneRowAndEveryFileAndPrefixIsItsOwn()
    {
        // Both sides are sorted and compared in full, so a type with no row and a type with two
        // rows each fail.
        Assert.Equal(Enum.GetValues<GameType>().Order(), GameCatalog.All.Select(r => r.GameType).Order());
        Assert.Equal(GameCatalog.All.Count, GameCatalog.All.Select(r => r.SaveFileName).Distinct().Count());
        Assert.Equal(GameCatalog.All.Count, GameCatalog.All.Select(r => r.AnalyticsPrefix).Distinct().Count());

        // Rows that share a table agree on its place in the build order; tables never share an index.
        var tables = GameCatalog.All.GroupBy(r => r.SceneName).Select(g => g.Select(r => r.BuildIndex).Distinct().Single()).ToList();
        Assert.Equal(tables.Count, tables.Distinct().Count());
        Assert.DoesNotContain(0, tables);
    }

    [Fact]
    public void TheLobbyListsTheSevenGamesAndItsTilesOpenCatalogScenes()
    {
        Assert.Equal(["Callbreak", "Call Bridge", "Spades", "Hearts", "Twenty-Nine", "Hazari", "Nine Card"], GameCatalog.LobbyGames());
        var registry = GameSceneRegistry.Create();
        foreach (var row in GameCatalog.All.Where(r => r.Lobby != null))
        {
            // A tile's scene must be registered too, because a name in the catalogue alone gives
            // nothing to open.
            Assert.True(registry.TryGet(row.Lobby!.Scene, out _), row.Lobby.Scene);
            Assert.Equal(row.GameType, row.FeeSource);
        }

        Assert.Equal(2f, GameCatalog.For(GameType.TwentyNine_Offline).StartDelay);
        Assert.All(GameCatalog.All.Where(r => r.GameType != GameType.TwentyNine_Offline), r => Assert.Equal(GameManager.StartDelay, r.StartDelay));
    }

    [Fact]
    public void AScenesKeptServicesAreNotMadeAgainByTheNext()
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create()).Boot(KitDemoSceneBuilder.Name);
        host.RunFor(1f);
        // Held across the scene change: the same reference afterwards proves the service survived,
        // where a non-null check would also pass for a new one.
        var record = UserDataHandler.Instance;
        Assert.True(host.HasLog("Analytics is ready"));
        Assert.True(host.HasLog("CallBreak matches played"));

        SceneManager.LoadScene(SceneNames.Lobby);
        host.RunFor(1f);

        Assert.Same(record, UserDataHandler.Instance);
        Assert.Single(GameObject.FindObjectsOfType<AdsManager>());
        Assert.Single(GameObject.FindObjectsOfType<SAFManager>());
        Assert.Single(GameObject.FindObjectsOfType<FirebaseAnalyticsController>());
        Assert.Single(GameObject.FindObjectsOfType<ApplyRemoteConfigSettings>());
        // One consent line in the log of both scenes means the start-up did not run twice.
        Assert.Single(host.Logs, l => l.Message.Contains("Gathering consent.", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
    }

}
