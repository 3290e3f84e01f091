using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using ZOLLAN_KIT;

/// <summary>
/// A headless Twenty-Nine table with four bots and the recording table screen: the real match, deal, trick,
/// auction and seat classes on real card pools, in one mode.
/// </summary>
internal sealed class TwentyNineBotTable : IDisposable
{
    public const string SceneName = "twentynine_bots";

    private readonly GameType _mode;
    private readonly bool _human;

    private TwentyNineBotTable(HeadlessHost host, GameType mode, bool human)
    {
        Host = host;
        _mode = mode;
        _human = human;
    }

    public HeadlessHost Host { get; }

    public RecordingTwentyNineTable Table { get; } = new();

    public TwentyNineGame Game { get; private set; } = null!; // set when the scene is built

    public TwentyNineGameController Controller => (TwentyNineGameController)GameObject.FindObjectOfType<GameManager>()!.m_GameController;

    public bool Ended { get; private set; }

    public bool HumanWon { get; private set; }

    public List<RoundData> Tricks { get; } = new();

    public List<(int TopDownPoints, int LeftRightPoints, int Bidder, int Bid)> Deals { get; } = new();

    public int Dismissals { get; private set; }

    /// <summary>The human's card pool, for a driver of its taps.</summary>
    public CardPool? HumanPool { get; private set; }

    /// <summary>A table of <paramref name="mode"/>; with <paramref name="human"/> seat 0 is the human's, to be driven by taps.</summary>
    public static TwentyNineBotTable Start(int seed, GameType mode, bool human = false)
    {
        var scenes = new SceneRegistry();
        TwentyNineBotTable? table = null;
        scenes.Register(SceneName, 0, _ => table!.Build()); // set before the scene is booted
        table = new TwentyNineBotTable(new HeadlessHost(scenes, seed: seed) { FrameDelta = 0.05f }, mode, human);
        table.Host.Boot();
        return table;
    }

    public bool RunToEnd(float maxSeconds = 6000f) => Host.RunUntil(() => Ended, maxSeconds);

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        var felt = CommonSceneObjects.AddBackdrop("Table");
        CommonSceneObjects.EnsureAppServices();
        var (loader, pools) = TableScreen.AddCardTable<CardPool>(felt);
        var host = new GameObject(TwentyNineStrings.GameObjectName) { Tag = TwentyNineStrings.GameTagName };
        var row = GameCatalog.For(GameType.TwentyNine_Offline);
        var match = TableWiring.AddMatch<TwentyNineDeck, TwentyNinePlayerPool, TwentyNineGameController, TestRecordController, TwentyNineGame, TwentyNineRound>(
            host, new MatchSettings(row.SaveFileName, ResumeGame: false, row.AnalyticsPrefix, loader, ShouldSaveGameData: false));
        match.Pool.TNcardPool_0 = pools[0];
        match.Pool.TNcardPool_1 = pools[1];
        match.Pool.TNcardPool_2 = pools[2];
        match.Pool.TNcardPool_3 = pools[3];
        match.Pool.botsOnly = !_human;
        HumanPool = pools[0];
        match.AddCall<TwentyNineCallSystem>();
        host.AddComponent<ChatManager>();
        Game = match.Game;
        Game.uiManager = Table;
        Game.mode = _mode;
        Game.TrickWon += Tricks.Add;
        Game.DealDismissed += () => Dismissals++;
        Game.DealScored += _ => Deals.Add((Game.allTeamData.TopDownTeamData.score, Game.allTeamData.LeftRightTeamData.score, Game.highestBidder, Game.highestBid));
        match.Controller.MatchEnded += (won, _, _) =>
        {
            Ended = true;
            HumanWon = won;
        };
    }

    /// <summary>The saved record of these tests: the kit's fields alone (the match saves nothing here).</summary>
    public sealed class TestRecord : SavedMatchRecord;

    public sealed class TestRecordController : GameDataController<TestRecord>;
}
