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
    private CallbreakTable(HeadlessHost host)
    {
        Host = host;
        Moments = new MatchMoments(host);
    }

    public HeadlessHost Host { get; }

    public HumanSeatDriver Human { get; private set; } = null!; // set at start

    public CallBreakGameController Controller => GameObject.FindObjectOfType<CallBreakGameController>()!; // the scene carries one

    public CallBreakGame Game => GameObject.FindObjectOfType<CallBreakGame>()!; // the scene carries one

    public CallbreakUIManager Ui => GameObject.FindObjectOfType<CallbreakUIManager>()!; // the scene carries one

    public List<CallBreakPlayer> Seats => GameObject.FindObjectOfType<CallBreakPlayerPool>()!.Seats.ToList();

    public CallBreakGameData Record => (CallBreakGameData)Controller.mGameData;

    public UserDataHandler Player => UserDataHandler.Instance!; // the record scene makes it

    public PlayerDataModel Stats => Player.GameData[(int)GameType.CallBreak].PlayerStats;

    public string SavePath => Path.Combine(Host.DataFolderPath, CallbreakGameSceneBuilder.SaveFileName + GameController.SaveFileSuffix);

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public bool MatchEnded => Moments.MatchEnded;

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
        table.Attach(botsOnly, draw);
        return table;
    }

    /// <summary>Opens the lobby, taps the Callbreak tile (which charges the fee) and takes the table that opens.</summary>
    public static CallbreakTable FromLobby(int seed = 12345, float frame = 0.05f)
    {
        var table = new CallbreakTable(new HeadlessHost(GameSceneRegistry.Create(), null, seed) { FrameDelta = frame });

        // A returning player: the first start's avatar picker would cover the tiles.
        table.Host.Runtime.Prefs.SetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME, 1);
        table.Host.Boot();
        table.Host.RunFor(0.5f);
        table.CoinsAtLobby = UserDataHandler.Instance!.Coin; // the lobby makes the record
        Assert.True(table.Host.Tap("Callbreak"), "the Callbreak tile took no tap");
        Assert.True(table.Host.RunUntil(() => GameObject.FindObjectOfType<CallBreakPlayerPool>() != null, 5f), "no Callbreak table opened");
        table.Attach(false, null);
        return table;
    }

    /// <summary>Plays the human's seat of a table the host opened (from the lobby, say), resuming a saved match.</summary>
    public static CallbreakTable Around(HeadlessHost host)
    {
        var table = new CallbreakTable(host) { ResumeAnswer = true };
        table.Attach(false, null);
        return table;
    }

    /// <summary>The balance before the lobby's tile was tapped.</summary>
    public int CoinsAtLobby { get; private set; }

    /// <summary>The bid the human makes with the panel's buttons; null takes the hint.</summary>
    public Func<int?> HumanBid { get; set; } = static () => 3;

    /// <summary>The buttons pressed on the bid panel, in order.</summary>
    public List<string> BidTaps { get; } = new();

    /// <summary>
    /// The button the human presses next: on an open bid panel plus or minus toward the wanted bid (or
    /// the hint first), then Call; on the resume question the answer set here.
    /// </summary>
    public bool? ResumeAnswer { get; set; }

    private bool _hinted;

    private GameObject? NextButton()
    {
        if (ResumeAnswer is { } resume && ConfirmationPanel.instance is { IsShown: true } dialog && dialog.MessageText.Text == "Resume Last Game ?")
        {
            return Pressed(resume ? dialog.positiveBtn.GameObject : dialog.negativeBtn.GameObject);
        }

        if (Ui.bidPanel is not { } panel || !panel.GameObject.ActiveInHierarchy)
        {
            _hinted = false;
            return null;
        }

        var wanted = HumanBid();
        if (wanted == null && !_hinted)
        {
            _hinted = true;
            return Pressed(panel.buttonSafe!.GameObject); // the template makes the hint button
        }

        var target = wanted ?? panel.currentBidValue;
        if (panel.currentBidValue < target)
        {
            return Pressed(panel.plusBtn!.GameObject);
        }

        if (panel.currentBidValue > target)
        {
            return Pressed(panel.minusBtn!.GameObject);
        }

        _hinted = false;
        return Pressed(panel.buttonCall!.GameObject);
    }

    private GameObject Pressed(GameObject button)
    {
        BidTaps.Add(button.Name);
        return button;
    }

    private void Attach(bool botsOnly, Func<float>? draw)
    {
        GameObject.FindObjectOfType<CallBreakPlayerPool>()!.botsOnly = botsOnly;
        if (draw != null)
        {
            GameObject.FindObjectOfType<CallBreakGame>()!.RandomValue = draw;
        }

        Human = new HumanSeatDriver(Host, () => Seats.FirstOrDefault()?.cardPool as CardPool, ChooseCard) { ButtonToTap = NextButton };
    }

    /// <summary>The human plays as a bot would: the bot's choice, or the first card it may play when told to play plainly.</summary>
    public bool PlaysLikeABot { get; set; }

    private CardVisual ChooseCard(IReadOnlyList<CardVisual> armed)
    {
        if (!PlaysLikeABot)
        {
            return armed[0];
        }

        var human = Seats[0];
        var pool = (CardPool)human.cardPool;
        var scratch = new GameObject("ScratchSeat").AddComponent<CallBreakPlayer>();
        try
        {
            scratch.distributedCards = human.distributedCards.ToList();
            scratch.SortCards();
            var card = scratch.ChooseCard(Game.previousRoundData, Game.m_Round.currentRoundData);
            return pool.InstantiatedCards.TryGetValue(card, out var visual) && armed.Contains(visual) ? visual : armed[0];
        }
        finally
        {
            GameObject.Destroy(scratch.GameObject);
        }
    }

    /// <summary>Plays on, the human's turns answered by taps, until the condition holds.</summary>
    public bool PlayUntil(Func<bool> done, float maxSeconds = 1500f) => Human.RunUntil(done, maxSeconds);

    public bool PlayToEnd(float maxSeconds = 1500f) => PlayUntil(() => MatchEnded, maxSeconds);

    public void Dispose() => Host.Dispose();
}
