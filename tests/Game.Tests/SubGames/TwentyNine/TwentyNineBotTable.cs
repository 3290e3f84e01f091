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
    private readonly bool _saves;

    private TwentyNineBotTable(HeadlessHost host, GameType mode, bool human, bool saves)
    {
        Host = host;
        _mode = mode;
        _human = human;
        _saves = saves;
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

    /// <summary>The saved-match file of a table that saves.</summary>
    public string SavePath => Path.Combine(Host.DataFolderPath, GameCatalog.For(GameType.TwentyNine_Offline).SaveFileName + GameController.SaveFileSuffix);

    public TwentyNineGameData Record => (TwentyNineGameData)Controller.mGameData;

    // A codec reuses its write buffer, and test classes run in parallel: one per use.
    public static SavedMatchCodec Codec => new(typeof(TwentyNineGameData), [typeof(TwentyNineCard)]);

    /// <summary>
    /// A table of <paramref name="mode"/>; with <paramref name="human"/> seat 0 is the human's, to be driven by taps.
    /// With <paramref name="save"/> the match keeps its saved-match record and resumes it; that file is planted first.
    /// </summary>
    public static TwentyNineBotTable Start(int seed, GameType mode, bool human = false, bool saves = false, byte[]? save = null)
    {
        var scenes = new SceneRegistry();
        TwentyNineBotTable? table = null;
        scenes.Register(SceneName, 0, _ => table!.Build()); // set before the scene is booted
        table = new TwentyNineBotTable(new HeadlessHost(scenes, seed: seed) { FrameDelta = 0.05f }, mode, human, saves || save != null);
        if (save != null)
        {
            File.WriteAllBytes(table.SavePath, save);
        }

        table.Host.Boot();
        return table;
    }

    /// <summary>From now on, a copy of the file after every save.</summary>
    public List<byte[]> CaptureSaves() => Shared.SaveCapture.Start(Host, SavePath);

    public bool RunToEnd(float maxSeconds = 6000f) => Host.RunUntil(() => Ended, maxSeconds);

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        var felt = CommonSceneObjects.AddBackdrop("Table");
        CommonSceneObjects.EnsureAppServices();
        var (loader, pools) = TableScreen.AddCardTable<CardPool>(felt);
        var host = new GameObject(TwentyNineStrings.GameObjectName) { Tag = TwentyNineStrings.GameTagName };
        var row = GameCatalog.For(GameType.TwentyNine_Offline);
        var (pool, game, controller, call) = _saves
            ? Parts(TableWiring.AddMatch<TwentyNineDeck, TwentyNinePlayerPool, TwentyNineGameController, TwentyNineGameDataController, TwentyNineGame, TwentyNineRound>(
                host, new MatchSettings(row.SaveFileName, ResumeGame: true, row.AnalyticsPrefix, loader)))
            : Parts(TableWiring.AddMatch<TwentyNineDeck, TwentyNinePlayerPool, TwentyNineGameController, TestRecordController, TwentyNineGame, TwentyNineRound>(
                host, new MatchSettings(row.SaveFileName, ResumeGame: false, row.AnalyticsPrefix, loader, ShouldSaveGameData: false)));
        pool.TNcardPool_0 = pools[0];
        pool.TNcardPool_1 = pools[1];
        pool.TNcardPool_2 = pools[2];
        pool.TNcardPool_3 = pools[3];
        pool.botsOnly = !_human;
        HumanPool = pools[0];
        call();
        host.AddComponent<ChatManager>();
        Game = game;
        Game.uiManager = Table;
        Game.mode = _mode;
        Game.TrickWon += Tricks.Add;
        Game.Events.DealDismissed += _ => Dismissals++;
        Game.Events.DealScored += (_, _) => Deals.Add((Game.allTeamData.TopDownTeamData.score, Game.allTeamData.LeftRightTeamData.score, Game.highestBidder, Game.highestBid));
        controller.MatchEnded += (won, _, _) =>
        {
            Ended = true;
            HumanWon = won;
        };
    }

    private static (TwentyNinePlayerPool Pool, TwentyNineGame Game, TwentyNineGameController Controller, Action AddCall) Parts<TData>(MatchParts<TwentyNineDeck, TwentyNinePlayerPool, TwentyNineGameController, TData, TwentyNineGame, TwentyNineRound> match)
        where TData : GameDataController, new() => (match.Pool, match.Game, match.Controller, () => match.AddCall<TwentyNineCallSystem>());

    /// <summary>The saved record of these tests: the kit's fields alone (the match saves nothing here).</summary>
    public sealed class TestRecord : SavedMatchRecord;

    public sealed class TestRecordController : GameDataController<TestRecord>;
}
