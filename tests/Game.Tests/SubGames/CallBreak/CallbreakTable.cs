using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBreak;

/// <summary>
/// The real Callbreak scene on a headless host, opened on its own (it brings the app's services). The
/// human's seat is played by taps through <see cref="HumanSeatDriver"/>, or by a bot when asked.
/// </summary>
internal sealed class CallbreakTable : IDisposable
{
    private CallbreakTable(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public HumanSeatDriver Human { get; private set; } = null!; // set at start

    public CallBreakGameController Controller => GameObject.FindObjectOfType<CallBreakGameController>()!; // the scene carries one

    public CallBreakGame Game => GameObject.FindObjectOfType<CallBreakGame>()!; // the scene carries one

    public CallbreakUIManager Ui => GameObject.FindObjectOfType<CallbreakUIManager>()!; // the scene carries one

    public List<CallBreakPlayer> Seats => GameObject.FindObjectOfType<CallBreakPlayerPool>()!.players.Cast<CallBreakPlayer>().ToList();

    public CallBreakGameData Record => (CallBreakGameData)Controller.mGameData;

    public UserDataHandler Player => UserDataHandler.Instance!; // the record scene makes it

    public PlayerDataModel Stats => Player.GameData[(int)GameType.CallBreak].PlayerStats;

    public string SavePath => Path.Combine(Host.DataFolderPath, CallbreakGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix);

    public bool MatchEnded => Host.HasLog("Match Ended");

    /// <summary>Finished deals; 0 also before the match has started.</summary>
    public int DealsDone => (Controller.mGameData as CallBreakGameData)?.AllGameData.Count ?? 0;

    /// <summary>
    /// Boots the table. With <paramref name="botsOnly"/> the bottom seat is a bot; <paramref name="draw"/>
    /// fixes the estimator's draws so that a deal plays the same after a resume.
    /// </summary>
    public static CallbreakTable Start(bool botsOnly = false, string? dataFolder = null, int seed = 12345, Func<float>? draw = null, float frame = 0.05f)
    {
        var table = new CallbreakTable(new HeadlessHost(GameSceneRegistry.Create(), dataFolder, seed) { FrameDelta = frame });
        table.Host.Boot(CallbreakGameSceneBuilder.Name);
        GameObject.FindObjectOfType<CallBreakPlayerPool>()!.allSeatsAreBots = botsOnly;
        if (draw != null)
        {
            GameObject.FindObjectOfType<CallBreakGame>()!.RandomValue = draw;
        }

        table.Human = new HumanSeatDriver(table.Host, () => table.Seats.FirstOrDefault()?.cardPool as CardPool);
        return table;
    }

    /// <summary>Plays on, the human's turns answered by taps, until the condition holds.</summary>
    public bool PlayUntil(Func<bool> done, float maxSeconds = 1500f) => Human.RunUntil(done, maxSeconds);

    public bool PlayToEnd(float maxSeconds = 1500f) => PlayUntil(() => MatchEnded, maxSeconds);

    public void Dispose() => Host.Dispose();
}
