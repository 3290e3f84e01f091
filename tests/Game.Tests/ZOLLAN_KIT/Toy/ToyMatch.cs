using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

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

    /// <summary>
    /// The toy's file encoding, for tests that read or forge saves: a new one each time, since a codec reuses
    /// its write buffer and test classes run at once.
    /// </summary>
    public static SavedMatchCodec Codec => new(typeof(ToyGameData), [typeof(ToyCard)]);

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
        go.AddComponent<ChatManager>();
        go.AddComponent<SceneLoader>();
        var match = TableWiring.AddMatch<ToyDeck, ToyPlayerPool, ToyGameController, ToyGameDataController, ToyGame, ToyRound>(
            go, new MatchSettings(options.SaveName, options.ResumeGame, "toy", ShouldSaveGameData: options.ShouldSave));
        Pool = match.Pool;
        Game = match.Game;
        Controller = match.Controller;
        Manager = match.Manager;
        match.Deck.table = Table;
        match.Deck.dealIndex = () => Controller.mGameData.AllGameData.Count;
        Pool.table = Table;
        Game.table = Table;
        Controller.table = Table;
        if (options.WithBidding)
        {
            match.AddCall<ToyCall>().table = Table;
        }
    }
}
