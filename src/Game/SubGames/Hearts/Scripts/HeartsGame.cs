using System.Collections;
using System.Globalization;

using Engine.Core;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>
/// One Hearts deal: the rebalanced deal, the reveal, the passing phase (three deals in four), thirteen
/// tricks, the moon and the deal's scores.
/// </summary>
public sealed class HeartsGame : ZOLLAN_KIT.Game
{
    public const string MY_TAG_NAME = "HeartsGame";
    public const int MAX_ROUND_NUM = HeartsRules.MAX_ROUND_NUM;
    public const int DISTRIBUTION_PER_PLAYER = HeartsDealer.DISTRIBUTION_PER_PLAYER;
    public const float PresentationStartDelay = 0.5f;
    public const float FirstTrickAfterPass = 2.5f;

    /// <summary>The growing pause between seats while the hands are revealed.</summary>
    public float CardRevealIntervalTime = 0.095f;

    /// <summary>The pause after the four seats' reveals have started.</summary>
    public float m_totalRevealDuration = 5f;

    /// <summary>Tricks finished in the current deal.</summary>
    public int roundCount;

    /// <summary>What the message window's OK runs next.</summary>
    public Action? PendingAction;

    public bool ShootTheMoon;

    public int ShootTheMoonIndex = -1;

    /// <summary>The table screen, set with the scene.</summary>
    public IHeartsTable? uiManager;

    private bool _passingOpen;

    /// <summary>Every seat's three cards went to its receiver: (deal index from 0).</summary>
    public event Action<int>? CardsPassed;

    public float TotalRevealDuration => m_totalRevealDuration;

    /// <summary>This deal's number: the finished deals plus one.</summary>
    public int DealNumber => currentGameIndex + 1;

    /// <summary>True from the end of the presentation of a passing deal until Pass is pressed.</summary>
    public bool IsPassingOpen => _passingOpen;

    private IEnumerable<HeartsPlayer> Seats => players.Cast<HeartsPlayer>();

    private HeartsGameData Record => (HeartsGameData)gameData;

    public override void OnGameInitialized()
    {
        _passingOpen = false;
        base.OnGameInitialized();
        ShootTheMoonIndex = -1;
        ShootTheMoon = false;
        PendingAction = null;
        if (resumeGameState)
        {
            RestoreDeal();
        }
        else
        {
            roundCount = 0;
        }

        StartCoroutine(DistributeCardsInUI(resumeGameState ? StartGame : AfterFreshPresentation));
    }

    public override void DistributeCards()
    {
        var hands = HeartsDealer.Deal(cards);
        for (var i = 0; i < players.Count; i++)
        {
            players[i].SetCards(hands[i]);
        }

        Log.Info("Hearts_GAME : Card Distribution Done ...");
    }

    /// <summary>Counted from the finished tricks, so asking twice (as a resumed deal does) never skips a trick.</summary>
    public override bool ProceedToNextRound()
    {
        roundCount = previousRoundData.Count;
        if (roundCount >= MAX_ROUND_NUM)
        {
            roundCount = 0;
            Log.Info("Hearts_GAME : Does Not Have Next Round");
            return false;
        }

        Log.Info("Hearts_GAME : Has Next Round");
        return true;
    }

    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> allRoundDatas)
    {
        Log.Info("Hearts_GAME : Calculate Score");
        var seats = Seats.ToList();
        var (points, moon) = HeartsScoring.ScoreDeal(seats.Select(static s => s.winPoints).ToList());
        ShootTheMoonIndex = moon;
        ShootTheMoon = moon >= 0;
        var scores = new OrderedDictionary<int, int>();
        for (var i = 0; i < seats.Count; i++)
        {
            seats[i].winPoints = points[i];
            seats[i].total += points[i];
            scores.Add(i, points[i]);
            Log.Info("Hearts_GAME : Player " + i.ToString(CultureInfo.InvariantCulture) + " Scored " + points[i].ToString(CultureInfo.InvariantCulture));
        }

        if (uiManager is { } ui && seats.Count == 4)
        {
            ui.AddDealScores(points.Select(static p => (float)p).ToArray());
            ui.ShowDealTotals(seats.Select(static s => s.total).ToArray());
            ui.RevealAllBid();
        }

        return scores;
    }

    /// <summary>The human holds the lowest total (ties included) after the deal.</summary>
    public override bool HumanTopsDeal(GameData scored)
    {
        var seats = Seats.ToList();
        return seats.Count > 0 && seats[0].total <= seats.Min(static s => s.total);
    }

    public override void ShowScoreboard(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (uiManager is not { } ui)
        {
            callback();
            return;
        }

        if (!ShootTheMoon)
        {
            ui.ShowPlayersScore(callback);
            return;
        }

        PendingAction = () =>
        {
            PendingAction = null;
            ui.ShowPlayersScore(callback);
        };
        if (!ShowCommonPanel("Shooting The Moon !", HeartsScoring.MoonMessage(ShootTheMoonIndex), ["OK"]))
        {
            CloseButtonCallBack();
        }
    }

    /// <summary>
    /// The Pass button: every seat's three cards go to its receiver at once, and the first trick starts
    /// 2.5 s later. It acts once per passing phase, so a second press finds nothing to pass.
    /// </summary>
    public void ExchangeCardsBetweenPlayers()
    {
        if (!_passingOpen)
        {
            return;
        }

        var seats = Seats.ToList();
        if (seats.Any(static s => s.cardsToPass.Count != HeartsPlayer.CardsToPass))
        {
            return;
        }

        _passingOpen = false;
        foreach (var seat in seats)
        {
            seat.EndPicking();
        }

        seats.FirstOrDefault(static s => s.playerType == PlayerType.CLIENT)?.EnableAllCardsInUI();
        for (var i = 0; i < seats.Count; i++)
        {
            var receiver = HeartsRules.PassReceiver(i, DealNumber, seats.Count);
            if (receiver < 0)
            {
                continue;
            }

            var pool = seats[i].Pool;
            var visuals = pool?.pickedCardVisual.ToList() ?? new List<CardVisual>();
            seats[receiver].AddCards(seats[i].cardsToPass.ToList(), visuals);
            pool?.TakeAwayPickedCards(static () => { });
        }

        CardsPassed?.Invoke(currentGameIndex);
        uiManager?.SetPassButton(false);
        uiManager?.SetPassIndicator(false);

        // The hands changed: the record must not resume the deal with the hands as dealt.
        dataSaveCallback?.Invoke(null, null);
        Invoke(StartGame, FirstTrickAfterPass);
    }

    /// <summary>The message window's OK.</summary>
    public void CloseButtonCallBack()
    {
        var action = PendingAction;
        PendingAction = null;
        action?.Invoke();
    }

    public void DismissCurrentGame() => gameDismissCallback?.Invoke();

    /// <summary>Shows the table's message window; false when the table has none.</summary>
    public bool ShowCommonPanel(string title, string msg, string[] btns) => uiManager?.ShowMessageWindow(title, msg, btns) ?? false;

    protected override void Awake() => Events.TrickWon += (_, _) => ClearReceivedMarks();

    private void ClearReceivedMarks()
    {
        foreach (var seat in Seats)
        {
            seat.Pool?.ClearReceivedMarks();
        }
    }

    /// <summary>The deal points, trick count and next seat of a resumed deal.</summary>
    private void RestoreDeal()
    {
        var record = Record;
        if (previousRoundData.Count > 0)
        {
            foreach (var seat in Seats)
            {
                seat.winPoints = record.AllPlayerWinPointsInLastGame.GetValueOrDefault(seat.indexInPlayerPool);
            }

            uiManager?.RevealAllWins();
        }

        roundCount = previousRoundData.Count;

        // The trick under way goes on after its last card, counted from its own leader: the first trick
        // was led by the two of clubs, not by the deal's first seat.
        var current = record.CurrentRoundData;
        var leader = HeartsRules.Leader(current);
        if (leader >= 0)
        {
            m_Round.currentPlayerIndex = SeatIndex.Wrap(leader + current.playedCards.Count, players.Count);
        }
    }

    private void AfterFreshPresentation()
    {
        if (!HeartsRules.IsPassingDeal(DealNumber))
        {
            StartGame();
            return;
        }

        _passingOpen = true;
        foreach (var seat in Seats)
        {
            seat.ChooseThreeCardsToPass();
        }

        // Nobody at the table to press Pass.
        if (Seats.All(static s => s.playerType != PlayerType.CLIENT))
        {
            ExchangeCardsBetweenPlayers();
        }
    }

    /// <summary>Reveals the hands seat by seat, lays them out from the deal's first seat and turns the human's face up.</summary>
    private IEnumerator DistributeCardsInUI(Action onComplete) => new DealReveal
    {
        StartDelay = PresentationStartDelay,
        Interval = CardRevealIntervalTime,
        TotalDuration = m_totalRevealDuration,
        FirstSeat = gameStarterIndex,
        FaceUp = seat => players[seat].playerType == PlayerType.CLIENT,
    }.Run(players, onComplete);
}
