using Hearts;

namespace Game.Tests.SubGames.Hearts;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

/// <summary>A headless Hearts table with four bots and a bare table screen: the real match, deal, trick and seat classes.</summary>
internal sealed class HeartsBotTable : IDisposable
{
    public const string SceneName = "hearts_bots";

    private HeartsBotTable(HeadlessHost host)
    {
        Host = host;
        Moments = new MatchMoments(host);
    }

    public HeadlessHost Host { get; }

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public bool MatchEnded => Moments.MatchEnded;

    public HeartsGame Game { get; private set; } = null!; // set when the scene is built

    /// <summary>The deals (by index) whose cards were passed, in the order passed.</summary>
    public List<int> Passes { get; } = new();

    public HeartsGameController Controller => (HeartsGameController)GameObject.FindObjectOfType<GameManager>()!.m_GameController;

    public HeartsGameData Record => (HeartsGameData)Controller.mGameData;

    /// <summary>Finished deals of the match; 0 before the match has started.</summary>
    public int DealsDone => (Controller.mGameData as HeartsGameData)?.AllGameData.Count ?? 0;

    public List<HeartsPlayer> Seats => Game.players.Cast<HeartsPlayer>().ToList();

    public string SavePath => Path.Combine(Host.DataFolderPath, HeartsGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix);

    // A codec reuses its write buffer, and test classes run in parallel: one per use.
    public static SavedMatchCodec Codec => new(typeof(HeartsGameData), [typeof(HeartsCard)]);

    /// <summary>A table in <paramref name="folder"/> (a fresh one when none); <paramref name="beforeBoot"/> may plant a save.</summary>
    public static HeartsBotTable Start(int seed, string? folder = null, Action<HeartsBotTable>? beforeBoot = null)
    {
        var scenes = new SceneRegistry();
        HeartsBotTable? table = null;
        scenes.Register(SceneName, 0, _ => table!.Build()); // set before the scene is booted
        table = new HeartsBotTable(new HeadlessHost(scenes, folder, seed: seed) { FrameDelta = 0.05f });
        beforeBoot?.Invoke(table);
        table.Host.Boot();
        return table;
    }

    public static HeartsGameData Decode(byte[] bytes) => (HeartsGameData)Codec.Read(bytes);

    public void Plant(HeartsGameData record) => File.WriteAllBytes(SavePath, Codec.Write(record));

    /// <summary>From now on, a copy of the file after every save.</summary>
    public List<byte[]> CaptureSaves() => SaveCapture.Start(Host, SavePath);

    public bool RunToEnd(float maxSeconds = 6000f) => Host.RunUntil(() => Moments.MatchEnded, maxSeconds);

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        var felt = CommonSceneObjects.AddBackdrop("Table");
        Game = HeartsGameSceneBuilder.BuildMatch(felt, botsOnly: true);
        Game.CardsPassed += Passes.Add;
    }
}
