using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>A headless host running one toy table scene, with the table's parts at hand.</summary>
public sealed class ToyMatch : IDisposable
{
    public const string SceneName = "toy_game_scene";

    private ToyMatch(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public ToyTable Table { get; private set; } = null!; // set when the scene is built

    public ToyGameController Controller { get; private set; } = null!; // set when the scene is built

    public ToyGame Game { get; private set; } = null!; // set when the scene is built

    public ToyPlayerPool Pool { get; private set; } = null!; // set when the scene is built

    public GameManager Manager { get; private set; } = null!; // set when the scene is built

    public ToyLog Record => Table.Record;

    public string SavePath => Path.Combine(Host.DataFolderPath, "toy" + GameController.SaveFileSuffix);

    public List<ToyPlayer> Seats => Pool.players.Cast<ToyPlayer>().ToList();

    /// <summary>Makes the host and its data folder; <paramref name="beforeBoot"/> may plant files there.</summary>
    public static ToyMatch Start(ToyOptions options, Action<ToyMatch>? beforeBoot = null, int seed = 12345, bool development = true)
    {
        var scenes = new SceneRegistry();
        ToyMatch? match = null;
        scenes.Register(SceneName, 0, _ => match!.Build(options)); // match is set before the scene is booted
        match = new ToyMatch(new HeadlessHost(scenes, seed: seed, development: development) { FrameDelta = 0.05f });
        beforeBoot?.Invoke(match);
        match.Host.Boot();
        return match;
    }

    /// <summary>The toy's file encoding, for tests that read or forge saves.</summary>
    public static SavedMatchCodec Codec { get; } = new(typeof(ToyGameData), [typeof(ToyCard)]);

    public static ToyGameData Decode(byte[] bytes) => (ToyGameData)Codec.Read(bytes);

    /// <summary>From now on, a copy of the file after every save.</summary>
    public List<byte[]> CaptureSaves()
    {
        var saves = new List<byte[]>();
        Host.Runtime.Logger.Written += e =>
        {
            if (e.Message == "Gamedata Saved")
            {
                saves.Add(File.ReadAllBytes(SavePath));
            }
        };
        return saves;
    }

    /// <summary>Runs the clock until the match is over.</summary>
    public bool RunToEnd(float maxSeconds = 1200f) => Host.RunUntil(() => Record.MatchEnded, maxSeconds);

    /// <summary>The count of log lines that are exactly <paramref name="line"/>.</summary>
    public int Count(string line) => Host.Logs.Count(l => l.Message == line);

    public void Dispose() => Host.Dispose();

    private void Build(ToyOptions options)
    {
        var go = new GameObject("Table");
        Table = go.AddComponent<ToyTable>();
        Table.Options = options;
        var deck = go.AddComponent<ToyDeck>();
        deck.table = Table;
        Pool = go.AddComponent<ToyPlayerPool>();
        Pool.table = Table;
        go.AddComponent<ChatManager>();
        go.AddComponent<SceneLoader>();
        var round = go.AddComponent<ToyRound>();
        Game = go.AddComponent<ToyGame>();
        Game.table = Table;
        Game.m_Round = round;
        if (options.WithBidding)
        {
            var call = go.AddComponent<ToyCall>();
            call.table = Table;
            Game.m_CallSystemObject = call;
        }

        Controller = go.AddComponent<ToyGameController>();
        Controller.table = Table;
        Controller.m_Game = Game;
        Controller.gameDataController = go.AddComponent<ToyGameDataController>();
        Controller.m_saveFilename = options.SaveName;
        Controller.resumeGame = options.ResumeGame;
        Controller.shouldSaveGameData = options.ShouldSave;
        deck.dealIndex = () => Controller.mGameData.AllGameData.Count;

        Manager = go.AddComponent<GameManager>();
        Manager.m_Deck = deck;
        Manager.m_PlayerPool = Pool;
        Manager.m_GameController = Controller;
        Manager.AnalyticsPrefix = "toy";
    }
}
