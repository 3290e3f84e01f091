using System.Collections;

using Engine.Core;

using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>
/// One Call Bridge deal: thirteen cards each after the fixing of hopeless hands (seat k keeps hand k),
/// the reveal, the bidding from the second deal on, thirteen tricks and the deal score.
/// </summary>
public sealed class CallBridgeGame : ZOLLAN_KIT.Game
{
    public const string MY_TAG_NAME = "callbridge_game";
    public const int MAX_ROUND_NUM = 13;
    public const int DISTRIBUTION_PER_PLAYER = 13;

    /// <summary>The table screen, set with the scene; none in a match that nobody watches.</summary>
    public ISeatScoreTable<CallBridgePlayer>? uiManager;

    public float CardRevealIntervalTime = 0.095f;

    public float m_totalRevealDuration = 5f;

    /// <summary>Finished tricks of the running deal.</summary>
    public int roundCount;

    /// <summary>Where the estimator and the bots' coin tosses draw from (0 to 1, both included).</summary>
    public Func<float> RandomValue = static () => Rng.Value;

    /// <summary>A deal's scoring begins, every seat still holding its bid and tricks: (deal index from 0).</summary>
    public event Action<int>? ScoringStarted;

    public float TotalRevealDuration => m_totalRevealDuration;

    private CallBridgeGameData? Record => gameData as CallBridgeGameData;

    private List<CallBridgePlayer> Seats => players.OfType<CallBridgePlayer>().ToList();

    /// <summary>The deal object of the scene, found by its tag; null when there is none.</summary>
    public static CallBridgeGame? FindByTag() => GameObject.FindWithTag(MY_TAG_NAME)?.GetComponent<CallBridgeGame>();

    public override void OnGameInitialized()
    {
        base.OnGameInitialized();
        if (resumeGameState)
        {
            if (Record is { AllPlayerWinCountInLastGame.Count: > 0 } record)
            {
                foreach (var seat in Seats)
                {
                    seat.winCount = record.AllPlayerWinCountInLastGame.GetValueOrDefault(seat.indexInPlayerPool);
                }

                uiManager?.RevealAllBid();
            }

            roundCount = gameData.PreviousRoundData.Count;
        }

        StartCoroutine(DistributeCardsInUI(StartGame));
    }

    public override void DistributeCards()
    {
        var hands = new List<List<ICard>>(players.Count);
        for (var k = 0; k < players.Count; k++)
        {
            hands.Add(cards.GetRange(k * DISTRIBUTION_PER_PLAYER, DISTRIBUTION_PER_PLAYER));
        }

        CheckAceTrumpHighCard(hands);
        for (var k = 0; k < players.Count; k++)
        {
            players[k].SetCards(hands[k]);
        }

        Log.Info("CALLBRIDGE_GAME : Card Distribution Done ...");
    }

    /// <summary>
    /// Mends hopeless hands, one pass from hand 0 to 3, each with its next neighbour (hand 0 after hand
    /// 3): four aces give one away, no spade takes one, no card above 10 takes one. The hand is counted
    /// again before each step, so a step sees what the earlier ones changed; a step with nothing to take
    /// is skipped.
    /// </summary>
    public static void CheckAceTrumpHighCard(List<List<ICard>> hands)
    {
        ArgumentNullException.ThrowIfNull(hands);
        for (var i = 0; i < hands.Count; i++)
        {
            var hand = hands[i];
            var neighbour = hands[(i + 1) % hands.Count];
            if (CallBridgeUtility.CalculateAceTrumpHigh(hand).Aces > 3)
            {
                TrumpHand.Exchange(hand, TrumpHand.IsAce, neighbour, TrumpHand.IsNotAce);
            }

            if (CallBridgeUtility.CalculateAceTrumpHigh(hand).Spades == 0)
            {
                TrumpHand.Exchange(neighbour, TrumpHand.IsSpade, hand, TrumpHand.IsLowSideCard);
            }

            if (CallBridgeUtility.CalculateAceTrumpHigh(hand).HighCards == 0)
            {
                TrumpHand.Exchange(neighbour, TrumpHand.IsHigh, hand, TrumpHand.IsLow);
            }
        }
    }

    /// <summary>
    /// Counts the finished tricks of the deal. Taken from the trick list rather than counted up, since
    /// the kit asks once more when a deal resumes between two tricks.
    /// </summary>
    public override bool ProceedToNextRound()
    {
        roundCount = previousRoundData.Count;
        if (roundCount < MAX_ROUND_NUM)
        {
            Log.Info("CALLBRIDGE_GAME : Has Next Round");
            return true;
        }

        roundCount = 0;
        Log.Info("CALLBRIDGE_GAME : Does Not Have Next Round");
        return false;
    }

    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> _allRoundDatas)
    {
        Log.Info("CALLBRIDGE_GAME : Calculate Score");
        ScoringStarted?.Invoke(currentGameIndex);
        var scores = new OrderedDictionary<int, int>();
        foreach (var seat in Seats)
        {
            var score = CallBridgeScore.Score(seat.Call, seat.winCount);
            scores.Add(seat.indexInPlayerPool, score);
            seat.total += score;
            Log.Info("CALLBRIDGE_GAME : Player " + seat.indexInPlayerPool + " Scored " + score);
            seat.Call = 0;
        }

        // The running deal's trick counts end with it; the next deal's first save must not carry them.
        Record?.AllPlayerWinCountInLastGame.Clear();
        if (uiManager != null && players.Count == 4)
        {
            uiManager.AddDealScores(Seats.Select(s => (float)scores[s.indexInPlayerPool]).ToArray());
            uiManager.ShowDealTotals(Seats.Select(static s => s.total).ToArray());
            uiManager.RevealAllBid();
        }

        return scores;
    }

    /// <summary>The human holds the best total (ties included) after the deal.</summary>
    public override bool HumanTopsDeal(GameData scored)
    {
        var seats = Seats;
        return seats.Count > 0 && seats[0].total >= seats.Max(static s => s.total);
    }

    public override void ShowScoreboard(Action _callback)
    {
        ArgumentNullException.ThrowIfNull(_callback);
        Log.Info("_ShowScoreboard");
        if (uiManager == null)
        {
            _callback();
            return;
        }

        uiManager.ShowPlayersScore(_callback);
    }

    /// <summary>The hands shown seat by seat, a pause, the hands laid out (the human's face up), then the bidding.</summary>
    private IEnumerator DistributeCardsInUI(Action onComplete) => new DealReveal
    {
        Interval = CardRevealIntervalTime,
        TotalDuration = m_totalRevealDuration,
        FirstSeat = gameStarterIndex,
        LayoutSound = static seat => seat == 0,
        FaceUp = seat => players[seat].playerType == PlayerType.CLIENT,
    }.Run(players, onComplete);
}
