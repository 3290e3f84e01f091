using Engine.Core;
using Engine.Hosting;
using Engine.UI;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>
/// The real Twenty-Nine table on the headless host, the human's seat played by taps through
/// <see cref="HumanSeatDriver"/>: the bid grid, the trump choice, the decisions, the banners that wait for a
/// tap, asking for the trump when void, and the cards.
/// </summary>
internal sealed class TwentyNineTable : IDisposable
{
    private TwentyNineTable(HeadlessHost host)
    {
        Host = host;
        Moments = new MatchMoments(host);
        Human = new HumanSeatDriver(host, () => TwentyNineUIManager.instance == null ? null : HumanPool) { ButtonToTap = NextButton };
    }

    public HeadlessHost Host { get; }

    public HumanSeatDriver Human { get; }

    /// <summary>The human's bid for the lowest bid offered: a bid, or null to pass. Bids the lowest by default.</summary>
    public Func<int, int?> Bid { get; set; } = static lowest => lowest <= 17 ? lowest : null;

    /// <summary>The human's trump choice as the button's value (CLUB 0 .. SPADE 3, SEVENTH 4, none -1).</summary>
    public Func<int> Trump { get; set; } = static () => 3;

    /// <summary>Whether the human takes an offer ("DOUBLE", "REDOUBLE", "SET", "SINGLE").</summary>
    public Func<string, bool> Accept { get; set; } = static _ => false;

    /// <summary>Whether the human asks for the trump when the trump button is offered.</summary>
    public bool AskForTrump { get; set; } = true;

    /// <summary>Whether the human, holding the set-aside seventh card, taps it once at a turn to see its face.</summary>
    public bool PeekSeventh { get; set; } = true;

    /// <summary>What the human was offered and answered, in order.</summary>
    public List<string> Answers { get; } = new();

    public TwentyNineUIManager Screen => TwentyNineUIManager.instance!; // built with the scene

    public TwentyNineGame Game => GameObject.FindObjectOfType<TwentyNineGame>()!; // built with the scene

    public TwentyNineGameController Controller => GameObject.FindObjectOfType<TwentyNineGameController>()!; // built with the scene

    public CardPool HumanPool => (CardPool)GameObject.FindObjectOfType<TwentyNinePlayerPool>()!.TNcardPool_0;

    public int DealsDone => Controller.mGameData?.AllGameData.Count ?? 0;

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public bool MatchEnded => Moments.MatchEnded;

    public static TwentyNineTable Start(int seed, string scene = TwentyNineGameSceneBuilder.Name, string? folder = null, Action<HeadlessHost>? beforeBoot = null)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), folder, seed: seed) { FrameDelta = 1f / 30f };
        beforeBoot?.Invoke(host);
        host.Boot(scene);
        return new TwentyNineTable(host);
    }

    /// <summary>Wraps a host booted elsewhere (from the lobby).</summary>
    public static TwentyNineTable On(HeadlessHost host) => new(host);

    /// <summary>Wraps a host booted elsewhere whose table may offer a saved match: the human resumes it.</summary>
    public static TwentyNineTable Around(HeadlessHost host) => new(host) { ResumeAnswer = true };

    /// <summary>The human's answer to the resume question; null leaves it unanswered.</summary>
    public bool? ResumeAnswer { get; set; }

    public bool RunUntil(Func<bool> done, float maxSeconds = 6000f) => Human.RunUntil(done, maxSeconds);

    public void Dispose() => Host.Dispose();

    private GameObject? NextButton()
    {
        if (TwentyNineUIManager.instance is not { } screen)
        {
            return null;
        }

        if (ResumeAnswer is { } resume && ConfirmationPanel.instance is { IsShown: true } dialog && dialog.MessageText.Text == TwentyNineUIManager.ResumeMessage)
        {
            Answers.Add(resume ? "resume" : "new game");
            return (resume ? dialog.positiveBtn : dialog.negativeBtn).GameObject;
        }

        if (screen.drssPanel.WaitsForTap)
        {
            Answers.Add("banner " + screen.drssPanel.text1.Text);
            return screen.drssPanel.BG;
        }

        if (screen.marriagePanel.WaitsForTap)
        {
            return screen.marriagePanel.BG.Transform.GetChild(0).GameObject;
        }

        var panel = screen.NewCommonPanel;
        if (panel.IsBidGridShown && panel.newbidButtons.FirstOrDefault(static b => b.Interactable) is { } lowestButton)
        {
            var lowest = Array.IndexOf(panel.newbidButtons, lowestButton) + TwentyNineNewCommonPanel.LowestBid;
            var bid = Bid(lowest);
            Answers.Add(bid is { } b ? "bid " + b : "pass " + lowest);
            return bid is { } v ? panel.newbidButtons[Math.Clamp(v, lowest, TwentyNineNewCommonPanel.HighestBid) - TwentyNineNewCommonPanel.LowestBid].GameObject : panel.btnBidPanelPass.GameObject;
        }

        if (panel.ShownOffer is { } offer && !panel.anim.IsPlaying)
        {
            var kind = offer == panel.doubleButton ? "DOUBLE" : offer == panel.redoubleButton ? "REDOUBLE" : offer == panel.setButton ? "SET" : "SINGLE";
            var yes = Accept(kind);
            Answers.Add((yes ? "accept " : "decline ") + kind);
            return (yes ? offer : panel.passButton).GameObject;
        }

        if (screen.trumpPanel.IsShown && screen.trumpPanel.TrumpSelectedAction != null && !screen.trumpPanel.anim.IsPlaying)
        {
            var value = Trump();
            Answers.Add("trump " + value);
            var p = screen.trumpPanel;
            return (value switch { 0 => p.ClubBtn, 1 => p.DiamondBtn, 2 => p.HeartBtn, 3 => p.SpadeBtn, 4 => p.SeventhBtn, _ => p.JokerBtn })!.GameObject;
        }

        if (PeekSeventh && SeventhToPeek() is { } cover)
        {
            Answers.Add("peek seventh");
            return cover;
        }

        if (AskForTrump && screen.trumpButton is { Interactable: true } ask && ask.OnClick.ListenerCount > 0 && Human.ArmedCards().Count > 0)
        {
            Answers.Add("ask trump");
            return ask.GameObject;
        }

        return null;
    }

    private ICard? _peeked;

    /// <summary>The cover of the human's set-aside seventh card at a turn (a tap shows a face-down one for a moment), once per card.</summary>
    private GameObject? SeventhToPeek()
    {
        if (Game.Seats.Count == 0 || Game.Seats[0] is not { hasSeventhCard: true, seventhCard: { } seventh } || ReferenceEquals(seventh, _peeked)
            || HumanPool.instantiatedCards.GetValueOrDefault(seventh) is not { disabled: true } picture || Human.ArmedCards().Count == 0)
        {
            return null;
        }

        _peeked = seventh;
        return picture.m_DisabledOverlay;
    }
}
