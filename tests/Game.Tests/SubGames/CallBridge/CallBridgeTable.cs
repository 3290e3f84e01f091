using CallBridge;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBridge;

/// <summary>
/// The real "callbridge_game_scene" on the headless host (opened by name or from the lobby's tile), the
/// human's seat played by taps through <see cref="HumanSeatDriver"/>: the bid panel, the cards, the resume
/// question and, when asked, Next Round. With <c>botsOnly</c> the same table seats a bot at the bottom.
/// </summary>
internal sealed class CallBridgeTable : IDisposable
{
    public const string BotsScene = "callbridge_bots";

    // A codec reuses its write buffer, and test classes run in parallel: one per use.
    public static SavedMatchCodec Codec => new(typeof(CallBridgeGameData), [typeof(CallBridgeCard)]);

    private readonly Queue<Engine.UI.Button> _bidTaps = new();
    private bool _bidding;

    private CallBridgeTable(HeadlessHost host)
    {
        Host = host;
        Moments = new MatchMoments(host);
        Human = new HumanSeatDriver(host, () => CallbridgeUIManager.Find() == null ? null : HumanPool) { ButtonToTap = NextButton };
    }

    public HeadlessHost Host { get; }

    public HumanSeatDriver Human { get; }

    /// <summary>The bid panel's buttons the human taps before Call, by finished deals: "Hint", "Plus" or "Minus".</summary>
    public Func<int, string[]> BidTaps { get; set; } = static _ => ["Hint"];

    /// <summary>Next Round is tapped on a deal's board instead of waiting for it.</summary>
    public bool TapNextRound { get; set; }

    /// <summary>The answer to the resume question: "Resume" or "New Game".</summary>
    public bool Resume { get; set; } = true;

    public CallbridgeUIManager Screen => CallbridgeUIManager.Find()!; // built with the scene

    public CallBridgeGame Game => GameObject.FindObjectOfType<CallBridgeGame>()!; // built with the scene

    public CallBridgeGameController Controller => GameObject.FindObjectOfType<CallBridgeGameController>()!; // built with the scene

    public CallBridgeGameData Record => (CallBridgeGameData)Controller.mGameData;

    public int DealsDone => (Controller?.mGameData as CallBridgeGameData)?.AllGameData.Count ?? 0;

    public List<CallBridgePlayer> Seats => Controller.players.Cast<CallBridgePlayer>().ToList();

    public CardPool HumanPool => GameObject.FindObjectOfType<CallBridgePlayerPool>()!.allCardPools[0];

    public string SavePath => Path.Combine(Host.DataFolderPath, CallbridgeGameSceneBuilder.Row.SaveFileName + GameController.SaveFileSuffix);

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public bool MatchEnded => Moments.MatchEnded;

    /// <summary>Plays the human's seat of a table the host opened (from the lobby, say).</summary>
    public static CallBridgeTable Around(HeadlessHost host) => new(host);

    /// <summary>A table opened by name (or, with <paramref name="scene"/> null, the lobby) in a fresh or given data folder.</summary>
    public static CallBridgeTable Start(int seed, string? scene = CallbridgeGameSceneBuilder.Name, string? folder = null, Action<HeadlessHost>? beforeBoot = null)
    {
        var scenes = GameSceneRegistry.Create();
        scenes.Register(BotsScene, 90, static _ => CallbridgeGameSceneBuilder.BuildTable(botsOnly: true));
        var host = new HeadlessHost(scenes, folder, seed: seed) { FrameDelta = 1f / 30f };
        beforeBoot?.Invoke(host);
        if (scene == null)
        {
            // Past the first start, so the avatar picker stays away from the lobby.
            host.Runtime.Prefs.SetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME, 1);
            host.Boot();
        }
        else
        {
            host.Boot(scene);
        }

        return new CallBridgeTable(host);
    }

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

    /// <summary>Runs the clock, answering every question and turn of the human, until the condition holds.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 6000f) => Human.RunUntil(done, maxSeconds);

    public void Dispose() => Host.Dispose();

    /// <summary>The button the human answers the table with now, if it waits for one.</summary>
    private GameObject? NextButton()
    {
        if (CallbridgeUIManager.Find() is not { } screen)
        {
            return null;
        }

        if (ConfirmationPanel.instance is { IsShown: true } dialog && dialog.MessageText.Text == CallbridgeUIManager.ResumeMessage)
        {
            return (Resume ? dialog.positiveBtn : dialog.negativeBtn).GameObject;
        }

        var panel = screen.bidPanel!; // the scene builds it
        if (!panel.GameObject.ActiveSelf)
        {
            _bidding = false;
            _bidTaps.Clear();
        }
        else if (!_bidding)
        {
            _bidding = true;
            foreach (var name in BidTaps(DealsDone))
            {
                _bidTaps.Enqueue(name switch
                {
                    "Hint" => panel.buttonSafe!,
                    "Plus" => panel.plusBtn!,
                    "Minus" => panel.minusBtn!,
                    _ => throw new ArgumentException("no bid panel button " + name),
                });
            }

            _bidTaps.Enqueue(panel.buttonCall!); // the panel template makes all four
        }

        if (_bidTaps.Count > 0)
        {
            return _bidTaps.Dequeue().GameObject;
        }

        var board = screen.ScoreBoard!;
        return TapNextRound && board.IsShown && board.btnNextRound.Interactable && board.btnNextRound.GameObject.ActiveInHierarchy ? board.btnNextRound.GameObject : null;
    }
}
