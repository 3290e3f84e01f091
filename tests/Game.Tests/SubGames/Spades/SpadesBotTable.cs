using Spades;

namespace Game.Tests.SubGames.Spades;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

/// <summary>A headless Spades table with four bots and no screen: the real match, deal, trick and seat classes.</summary>
internal sealed class SpadesBotTable : IDisposable
{
    public const string SceneName = "spades_bots";

    private readonly ISpadesTable? _screen;

    private SpadesBotTable(HeadlessHost host, ISpadesTable? screen)
    {
        Host = host;
        _screen = screen;
        Moments = new MatchMoments(host);
    }

    public HeadlessHost Host { get; }

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public bool MatchEnded => Moments.MatchEnded;

    public SpadesGame Game { get; private set; } = null!; // set when the scene is built

    public SpadesGameController Controller => (SpadesGameController)GameObject.FindObjectOfType<GameManager>()!.m_GameController;

    public SpadesGameData Record => (SpadesGameData)Controller.mGameData;

    /// <summary>Finished deals of the match; 0 before the match has started.</summary>
    public int DealsDone => (Controller.mGameData as SpadesGameData)?.AllGameData.Count ?? 0;

    public List<SpadesPlayer> Seats => Game.players.Cast<SpadesPlayer>().ToList();

    public string SavePath => Path.Combine(Host.DataFolderPath, SpadesGameSceneBuilder.Row.SaveFileName + GameController.SaveFileSuffix);

    // A codec reuses its write buffer, and test classes run in parallel: one per use.
    public static SavedMatchCodec Codec => new(typeof(SpadesGameData), [typeof(SpadesCard)]);

    /// <summary>
    /// A table in <paramref name="folder"/> (a fresh one when none); <paramref name="beforeBoot"/> may plant a
    /// save; <paramref name="screen"/> stands in for the table screen.
    /// </summary>
    public static SpadesBotTable Start(int seed, string? folder = null, Action<SpadesBotTable>? beforeBoot = null, ISpadesTable? screen = null)
    {
        var scenes = new SceneRegistry();
        SpadesBotTable? table = null;
        scenes.Register(SceneName, 0, _ => table!.Build()); // set before the scene is booted
        table = new SpadesBotTable(new HeadlessHost(scenes, folder, seed: seed) { FrameDelta = 0.05f }, screen);
        beforeBoot?.Invoke(table);
        table.Host.Boot();
        return table;
    }

    /// <summary>From now on, a copy of the file after every save.</summary>
    public List<byte[]> CaptureSaves() => SaveCapture.Start(Host, SavePath);

    public bool RunToEnd(float maxSeconds = 3000f) => Host.RunUntil(() => Moments.MatchEnded, maxSeconds);

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        var felt = CommonSceneObjects.AddBackdrop("Table");
        Game = SpadesGameSceneBuilder.BuildMatch(felt, _screen, botsOnly: true);
    }
}
