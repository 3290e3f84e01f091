using Spades;

namespace Game.Tests.SubGames.Spades;

using Engine.Core;
using Engine.Hosting;
using Engine.UI;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

/// <summary>
/// The real "spades_game_scene" on the headless host, the human's seat played by taps through
/// <see cref="HumanSeatDriver"/>: the Blind Nil question, the bid panel, the cards and, when asked, Next Round.
/// </summary>
internal sealed class SpadesTable : IDisposable
{
    private readonly Queue<Button> _bidTaps = new();
    private bool _bidding;

    private SpadesTable(HeadlessHost host)
    {
        Host = host;
        Moments = new MatchMoments(host);
        Human = new HumanSeatDriver(host, () => SpadesUIManager.instance == null ? null : HumanPool) { ButtonToTap = NextButton };
    }

    public HeadlessHost Host { get; }

    public HumanSeatDriver Human { get; }

    /// <summary>The answer to the resume question: "Resume" or "New Game".</summary>
    public bool Resume { get; set; } = true;

    /// <summary>The Blind Nil answer for a deal (by finished deals); No by default.</summary>
    public Func<int, bool> BlindNil { get; set; } = static _ => false;

    /// <summary>The bid panel's buttons the human taps before Call: "Hint", "Plus" or "Minus".</summary>
    public Func<int, string[]> BidTaps { get; set; } = static _ => ["Hint"];

    /// <summary>Next Round is tapped on a deal's board instead of waiting for it.</summary>
    public bool TapNextRound { get; set; }

    public int CardsTapped => Human.CardsTapped;

    public SpadesUIManager Screen => SpadesUIManager.instance!; // built with the scene

    public SpadesGame Game => GameObject.FindObjectOfType<SpadesGame>()!; // built with the scene

    public SpadesGameController Controller => GameObject.FindObjectOfType<SpadesGameController>()!; // built with the scene

    public int DealsDone => (Controller.mGameData as SpadesGameData)?.AllGameData.Count ?? 0;

    public List<SpadesPlayer> Seats => Game.players.Cast<SpadesPlayer>().ToList();

    public CardPool HumanPool => (CardPool)GameObject.FindObjectOfType<SpadesPlayerPool>()!.cardPools[0];

    public string SavePath => Path.Combine(Host.DataFolderPath, SpadesGameSceneBuilder.Row.SaveFileName + GameController.SaveFileSuffix);

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public bool MatchEnded => Moments.MatchEnded;

    /// <summary>Plays the human's seat of a table the host opened (from the lobby, say).</summary>
    public static SpadesTable Around(HeadlessHost host) => new(host);

    public static SpadesTable Start(int seed, string? folder = null, Action<HeadlessHost>? beforeBoot = null)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), folder, seed: seed) { FrameDelta = 1f / 30f };
        beforeBoot?.Invoke(host);
        host.Boot(SpadesGameSceneBuilder.Name);
        return new SpadesTable(host);
    }

    /// <summary>Runs the clock, answering every question and turn of the human, until the condition holds.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 4000f) => Human.RunUntil(done, maxSeconds);

    public void Dispose() => Host.Dispose();

    /// <summary>The button the human answers the table with now, if it waits for one.</summary>
    private GameObject? NextButton()
    {
        if (SpadesUIManager.instance is not { } screen)
        {
            return null;
        }

        if (ConfirmationPanel.instance is { IsShown: true } dialog && dialog.MessageText.Text == SpadesUIManager.ResumeMessage)
        {
            return (Resume ? dialog.positiveBtn : dialog.negativeBtn).GameObject;
        }

        var nil = screen.m_NilBidPanel;
        if (nil.IsShown)
        {
            return (BlindNil(DealsDone) ? nil.m_YesButton : nil.m_NoButton).GameObject;
        }

        var panel = screen.bidPanel;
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
                    "Hint" => panel.hintBtn!,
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

        var board = screen.spadesScoreBoard;
        return TapNextRound && board.IsShown && !board.IsFinal && board.btnNextRound.Interactable ? board.btnNextRound.GameObject : null;
    }
}
