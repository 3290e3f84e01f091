using System.Collections;

using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// One Callbreak deal: thirteen cards each after the fixing of hopeless hands, from the second deal the
/// strongest hand to the lowest total, the reveal, the bidding, thirteen tricks and the deal score.
/// </summary>
public sealed class CallBreakGame : ZOLLAN_KIT.Game
{
    public const string MY_TAG_NAME = "callbreak_game";
    public const int MAX_ROUND_NUM = 13;
    public const int DISTRIBUTION_PER_PLAYER = 13;

    /// <summary>The table screen, set with the scene; none in a match that nobody watches.</summary>
    public ICallbreakTable? uiManager;

    public float CardRevealIntervalTime = 0.095f;

    /// <summary>Finished tricks of the running deal.</summary>
    public int roundCount;

    public float m_totalRevealDuration = 5f;

    /// <summary>How long a watched match's deal board stays before the match goes on by itself.</summary>
    public float tvScoreboardSeconds = 3f;

    public bool isTvMatch;

    public bool hasWaitTime = true;

    /// <summary>Where the estimator and the bots' coin tosses draw from (0 to 1, both included).</summary>
    public Func<float> RandomValue = static () => Rng.Value;

    public float TotalRevealDuration => m_totalRevealDuration;

    private CallBreakGameData? Record => gameData as CallBreakGameData;

    /// <summary>The deal object of the scene, found by its tag; null with an error when there is none.</summary>
    public static CallBreakGame? FindByTag()
    {
        var go = GameObject.FindWithTag(MY_TAG_NAME);
        if (go?.GetComponent<CallBreakGame>() is { } found)
        {
            return found;
        }

        Log.Error("Callbreak game not found by tag. Tag Name : " + MY_TAG_NAME);
        return null;
    }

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

        StartCoroutine(DistributeCardInUI(StartGame));
    }

    public override void DistributeCards()
    {
        var hands = new List<List<ICard>>(players.Count);
        for (var k = 0; k < players.Count; k++)
        {
            hands.Add(cards.GetRange(k * DISTRIBUTION_PER_PLAYER, DISTRIBUTION_PER_PLAYER));
        }

        CheckAceTrumpHighCard(hands);
        var seats = players.ToList();
        if (currentGameIndex > 0)
        {
            SortCardListByStrength(hands, GetCardPackStrength);
            seats = SortPlayersByTotalPoints(Seats).Cast<Player>().ToList();
        }

        for (var k = 0; k < seats.Count; k++)
        {
            seats[k].SetCards(hands[k]);
        }

        Log.Info("CALLBREAK_GAME : Card Distribution Done ...");
    }

    /// <summary>
    /// Mends hopeless hands, one pass from hand 0 to 3, each with its next neighbour (hand 0 after hand
    /// 3): four aces give one away, no spade takes one, no card above 10 takes one; each exchange gives a
    /// card back so both keep thirteen. The counts are taken once, before the hand's steps. A step that
    /// finds nothing to take, or nothing to give back, is skipped.
    /// </summary>
    public static void CheckAceTrumpHighCard(List<List<ICard>> hands)
    {
        ArgumentNullException.ThrowIfNull(hands);
        for (var i = 0; i < hands.Count; i++)
        {
            var hand = hands[i];
            var neighbour = hands[(i + 1) % hands.Count];
            var (aces, spades, high) = CallBreakUtility.CalculateAceTrumpHighCard(hand);
            if (aces == 4)
            {
                TrumpHand.Exchange(hand, TrumpHand.IsAce, neighbour, TrumpHand.IsNotAce);
            }

            if (spades == 0)
            {
                TrumpHand.Exchange(neighbour, TrumpHand.IsSpade, hand, TrumpHand.IsLowSideCard);
            }

            if (high == 0)
            {
                TrumpHand.Exchange(neighbour, TrumpHand.IsHigh, hand, TrumpHand.IsLow);
            }
        }
    }

    /// <summary>Orders the hands strongest first, rating each afresh at every comparison (the rating draws at random).</summary>
    public static void SortCardListByStrength(List<List<ICard>> hands, Func<List<ICard>, int> strength)
    {
        ArgumentNullException.ThrowIfNull(hands);
        ArgumentNullException.ThrowIfNull(strength);
        for (var i = 0; i < hands.Count - 1; i++)
        {
            for (var j = i + 1; j < hands.Count; j++)
            {
                if (strength(hands[i]) < strength(hands[j]))
                {
                    (hands[i], hands[j]) = (hands[j], hands[i]);
                }
            }
        }
    }

    /// <summary>A copy of the seats ordered by total, lowest first; equal totals are never swapped with each other.</summary>
    public static List<CallBreakPlayer> SortPlayersByTotalPoints(List<CallBreakPlayer> seats)
    {
        ArgumentNullException.ThrowIfNull(seats);
        var list = seats.ToList();
        for (var i = 0; i < list.Count - 1; i++)
        {
            for (var j = i + 1; j < list.Count; j++)
            {
                if (CallBreakScore.Hundredths(list[i].total) > CallBreakScore.Hundredths(list[j].total))
                {
                    (list[i], list[j]) = (list[j], list[i]);
                }
            }
        }

        return list;
    }

    /// <summary>The estimator over a dealt hand split into its suits.</summary>
    public int GetCardPackStrength(List<ICard> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        List<ICard> clubs = new(), diamonds = new(), hearts = new(), spades = new();
        CallBreakUtility.ArrangeCards(hand, clubs, diamonds, hearts, spades);
        return CallBreakUtility.GetCardPackStrength(clubs, diamonds, hearts, spades, RandomValue);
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
            Log.Info("CALLBREAK_GAME : Has Next Round");
            return true;
        }

        roundCount = 0;
        Log.Info("CALLBREAK_GAME : Does Not Have Next Round");
        return false;
    }

    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> _allRoundDatas)
    {
        Log.Info("CALLBREAK_GAME : Calculate Score");
        var scores = new OrderedDictionary<int, int>();
        var values = new float[players.Count];
        foreach (var seat in Seats)
        {
            var (score, over) = CallBreakScore.Result(seat.Call, seat.winCount);
            seat.extraPoints.Add(over);
            scores.Add(seat.indexInPlayerPool, score);
            var value = CallBreakScore.DealValue(score, over);
            values[seat.indexInPlayerPool] = value;
            seat.total += value;
            Log.Info("CALLBREAK_GAME : Player " + seat.indexInPlayerPool + " Scored " + CallBreakScore.Text(score, over));
            seat.Call = 0;
        }

        // The running deal's trick counts end with it; the next deal's first save must not carry them.
        Record?.AllPlayerWinCountInLastGame.Clear();
        if (uiManager != null && players.Count == 4)
        {
            uiManager.AddDealScores(values);
            uiManager.ShowDealTotals(Seats.Select(static s => s.total).ToArray());
            uiManager.RevealAllBid();
        }

        return scores;
    }

    /// <summary>The human holds the best total (ties included) after the deal.</summary>
    public override bool HumanTopsDeal(GameData scored)
    {
        var seats = Seats;
        if (seats.Count == 0)
        {
            return false;
        }

        var best = seats.Max(static s => CallBreakScore.Hundredths(s.total));
        return CallBreakScore.Hundredths(seats[0].total) == best;
    }

    public override OrderedDictionary<int, float>? GetExtraScore()
    {
        var extra = new OrderedDictionary<int, float>();
        foreach (var seat in Seats)
        {
            extra.Add(seat.indexInPlayerPool, seat.extraPoints.Count > 0 ? seat.extraPoints[^1] : 0);
        }

        return extra;
    }

    public override void ShowScoreboard(Action _callback)
    {
        ArgumentNullException.ThrowIfNull(_callback);
        if (uiManager == null)
        {
            _callback();
            return;
        }

        if (isTvMatch)
        {
            // Nobody is at the table to close the board: it closes itself and the match goes on.
            uiManager.ShowPlayersScore(static () => { });
            Invoke(
                () =>
                {
                    uiManager.HideDealBoard();
                    _callback();
                    uiManager.CardStackAnim();
                },
                tvScoreboardSeconds);
            return;
        }

        uiManager.ShowPlayersScore(_callback);
    }

    /// <summary>Runs the action after a pause.</summary>
    public void DelayedAction(Action _action, float _delay)
    {
        ArgumentNullException.ThrowIfNull(_action);
        Invoke(_action, _delay);
    }

    private List<CallBreakPlayer> Seats => players.OfType<CallBreakPlayer>().ToList();

    /// <summary>The hands shown seat by seat, a pause, the hands laid out (the human's face up, every hand in a watched match), then the bidding.</summary>
    private IEnumerator DistributeCardInUI(Action onComplete) => new DealReveal
    {
        Interval = CardRevealIntervalTime,
        TotalDuration = m_totalRevealDuration,
        FirstSeat = currentGameIndex,
        LayoutSound = static seat => seat == 0,
        FaceUp = seat => isTvMatch || seat == 0,
    }.Run(players, () =>
    {
        Log.Info("Card revealed");
        onComplete();
    });
}
