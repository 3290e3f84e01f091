/*
 * Checks which live match kinds are accepted, from a list in memory through LiveMatchKinds.Valid
 * and from an asset through LiveMatchKinds.Load. Bad entries are dropped one by one, while an
 * unreadable or missing asset gives an empty list instead of an exception. The last test follows
 * that empty list to the screen, which must then show its text for no matches.
 */
using Engine.Hosting;

using Game.Scenes;

using VUROTV;

namespace Game.Tests.SubGames.VURO_TV;

public sealed class LiveMatchKindsTests
{
    /// <summary>
    /// Each row spoils an otherwise valid Callbreak kind. The rows with drawn player counts also
    /// switch noOfPlayers to the drawn kind, because Callbreak's fixed four would not bring those
    /// limits into play.
    /// </summary>
    public static TheoryData<string, Action<LiveMatchData>> BadKinds => new()
    {
        { "one player", k => k.noOfPlayers = (NumberOfPlayers)1 },
        { "drawn count below two", k => (k.noOfPlayers, k.minNumOfPlayers) = (NumberOfPlayers.RANDOM_BETWEEN_TWO_INT, 1) },
        { "drawn count above five", k => (k.noOfPlayers, k.maxNumOfPlayers) = (NumberOfPlayers.RANDOM_BETWEEN_TWO_INT, 6) },
        { "drawn limits reversed", k => (k.noOfPlayers, k.minNumOfPlayers, k.maxNumOfPlayers) = (NumberOfPlayers.RANDOM_BETWEEN_TWO_INT, 5, 3) },
        { "scores reversed", k => (k.minScoreLimit, k.maxScoreLimit) = (9, 2) },
        { "bags reversed", k => (k.minBagScoreLimit, k.maxBagScoreLimit) = (3, 1) },
        { "negative bags", k => k.minBagScoreLimit = -1 },
        { "no past game", k => k.maxGameCount = 0 },
        { "no scene", k => k.gameScene = " " },
        { "teams of three", k => (k.isPlayedInTeam, k.noOfPlayers) = (true, NumberOfPlayers.THREE) },
    };

    [Theory]
    [MemberData(nameof(BadKinds))]
    public void AKindThatMakesNoSenseIsSkippedAndTheRestKept(string why, Action<LiveMatchData> spoil)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create());
        var bad = Kinds.Callbreak();
        spoil(bad);

        // Two good kinds surround a spoiled one and a null, so exactly two must be left.
        var kept = LiveMatchKinds.Valid([Kinds.Callbreak(), bad, null, Kinds.Other("Hearts", "hearts_game_scene")]);

        Assert.True(kept.Length == 2, why);
        Assert.DoesNotContain(bad, kept);
    }

    [Fact]
    public void TheShippedAssetListsValidKindsWithACallbreakMatchToWatch()
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create());

        var kinds = LiveMatchKinds.Load();

        Assert.NotEmpty(kinds);
        Assert.Contains(kinds, k => k.gameScene == SceneNames.CallBreak && k.noOfPlayers == NumberOfPlayers.FOUR && !k.isPlayedInTeam);
        // Problem gives null for a kind with nothing wrong.
        Assert.All(kinds, k => Assert.Null(k.Problem()));
    }

    /// <summary>
    /// Covers empty text, JSON cut off midway, an object in place of a list, an unknown player
    /// count, a number too large and values of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[{\"name\": \"Callbreak\", \"gameScene\": ")]
    [InlineData("{\"name\": \"not a list\"}")]
    [InlineData("[{\"noOfPlayers\": \"SEVEN\"}]")]
    [InlineData("[{\"maxGameCount\": 1e40}]")]
    [InlineData("[{\"name\": 5, \"gameScene\": true}]")]
    public void ADamagedAssetGivesNoKindsAndNoCrash(string text)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create());
        var path = Path.Combine(host.DataFolderPath, "kinds.json");
        File.WriteAllText(path, text);

        Assert.Empty(LiveMatchKinds.Load(path));
        Assert.Empty(LiveMatchKinds.Load(Path.Combine(host.DataFolderPath, "missing.json")));
    }

    [Fact]
    public void WithNoKindLeftTheScreenSaysThereAreNoLiveMatches()
    {
        using var screen = TvScreen.Start(kinds: []);

        // Waits for the listing to finish first, as the rows could also be empty just because
        // nothing has loaded yet.
        Assert.True(screen.Host.RunUntil(() => screen.Screen.IsListed, 10f));

        Assert.Empty(screen.Screen.Rows);
        Assert.Equal(TvLobbyLoader.NoMatchesText, screen.Screen.EmptyText!.Text);
        Assert.True(screen.Screen.EmptyText.GameObject.ActiveInHierarchy);
    }
}
