using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// A Callbreak match: five deals, the highest total wins (the human on a tie with the best), a saved
/// match rebuilt into the seats' totals and the boards before its next deal.
/// </summary>
public sealed class CallBreakGameController : GameController
{
    public const int MAX_GAME_COUNT = 5;
    public const int SeatCount = 4;

    /// <summary>Finished deals of the match.</summary>
    public int gameCount;

    /// <summary>The table screen, the deal's.</summary>
    public ICallbreakTable? uiManager => TheGame?.uiManager;

    public CallBreakGame? myGame;

    /// <summary>The seat that won the match; -1 until it is over.</summary>
    public int winnerIndex = -1;

    /// <summary>What a Callbreak match counts and pays.</summary>
    public static readonly MatchResultsPolicy ResultsRules = new(GameType.CallBreak, "CallBreak", "CallBreak ScoreBoard", "Total Round Complete", DealValueIsRound: false);

    /// <summary>The deal object; the scene sets <see cref="GameController.m_Game"/> after this object wakes.</summary>
    private CallBreakGame? TheGame => myGame ??= m_Game as CallBreakGame;

    private List<CallBreakPlayer> Seats => players.OfType<CallBreakPlayer>().ToList();

    /// <summary>
    /// Counts the finished deals from the record rather than up by one, since the kit asks once more when
    /// a match resumes between two deals.
    /// </summary>
    public override bool ProceedToNextGame()
    {
        gameCount = mGameData.AllGameData.Count;
        if (gameCount < MAX_GAME_COUNT)
        {
            Log.Info("CALLBREAK_GAME_CONTROLLER : Has Next Game");
            return true;
        }

        Log.Info("CALLBREAK_GAME_CONTROLLER : Does Not Have Next Game");
        return false;
    }

    public override void FinalScoreCalculation()
    {
        var seats = Seats;
        winnerIndex = Winner(seats.Select(static s => s.total).ToList());
        if (TheGame?.isTvMatch ?? false)
        {
            Invoke(() => SceneLoader.instance?.LoadMainMenu(false), 1f);
            return;
        }

        if (seats.Count != SeatCount)
        {
            return;
        }

        var humanWon = seats[winnerIndex].playerType == PlayerType.CLIENT;
        Results.PayOut(humanWon);
        if (uiManager == null)
        {
            return;
        }

        uiManager.ShowFinalScores(seats.Select(static s => s.total).ToArray());
        uiManager.ShowFinalResult(humanWon);
    }

    /// <summary>The highest total, the latest seat among equals, and seat 0 whenever it shares the best.</summary>
    public static int Winner(IReadOnlyList<float> totals)
    {
        ArgumentNullException.ThrowIfNull(totals);
        var winner = 0;
        for (var k = 0; k < totals.Count; k++)
        {
            if (CallBreakScore.Hundredths(totals[k]) >= CallBreakScore.Hundredths(totals[winner]))
            {
                winner = k;
            }
        }

        return CallBreakScore.Same(totals[0], totals[winner]) ? 0 : winner;
    }

    /// <summary>
    /// The table gets its seats, and a resumed match its totals and boards, before the kit deals: the next
    /// deal's ranking reads the totals, and a match found already over is ended with them.
    /// </summary>
    public override void OnGameControllerInitialized()
    {
        var seats = Seats;
        uiManager?.RegisterPlayers(seats);

        if (Watched is { PastDeals.Count: > 0 } watched)
        {
            LoadLiveMatchDeals(watched);
        }

        RebuildFromRecord(seats);
        base.OnGameControllerInitialized();
    }

    public override void SetExtraData()
    {
        if (mGameData is not CallBreakGameData record)
        {
            return;
        }

        // At every card's save: no list of the seats.
        record.AllPlayerWinCountInLastGame.Clear();
        foreach (var player in players)
        {
            if (player is CallBreakPlayer seat)
            {
                record.AllPlayerWinCountInLastGame.Add(seat.indexInPlayerPool, seat.winCount);
            }
        }

        if (uiManager != null && record.AllPlayerAvatarIndices.Count < players.Count)
        {
            uiManager.RecordSeatProfiles(record);
        }
    }

    public override void PromptPreviousGameDataLoaded(Action<bool> _PromptfinishedCallback)
    {
        ArgumentNullException.ThrowIfNull(_PromptfinishedCallback);
        if ((TheGame?.isTvMatch ?? false) || uiManager == null)
        {
            _PromptfinishedCallback(true);
            return;
        }

        uiManager.ResumeWindow(_PromptfinishedCallback);
    }

    protected override MatchResultsPolicy ResultsPolicy => ResultsRules;

    protected override bool IsValidSavedCall(int seat, int call) => call >= 0 && call <= CallBreakScore.MaxBid;

    protected override bool IsValidSavedRecord(IGameData record)
    {
        var why = CallBreakRecordCheck.Check(record, uiManager?.AvatarCount);
        if (why != null)
        {
            Log.Warning("The saved Callbreak match does not fit: " + why, GameObject);
        }

        return why == null;
    }

    /// <summary>A watched match: hands face up, boards closing by themselves, and the bots pause only once the viewer sees the table.</summary>
    public override void Watch(WatchedMatch match)
    {
        base.Watch(match);
        Log.Info("IS TV MATCH >>>>>> ");
        if (TheGame is { } game)
        {
            game.isTvMatch = true;
            game.hasWaitTime = false;
            match.OnViewerReady(() => game.hasWaitTime = true);
        }

        uiManager?.ShowWatchedMatch();
    }

    protected override void Awake() => myGame = m_Game as CallBreakGame;

    /// <summary>
    /// The watched match's past deals into the record before its first deal, so the totals, the boards,
    /// the deal index and the match length all count them.
    /// </summary>
    private void LoadLiveMatchDeals(WatchedMatch watched)
    {
        mGameData.AllGameData.Clear();
        mGameData.AllGameData.AddRange(watched.PastDeals);
    }

    private void RebuildFromRecord(List<CallBreakPlayer> seats)
    {
        gameCount = mGameData.AllGameData.Count;
        Log.Info("Current game " + gameCount);
        foreach (var deal in mGameData.AllGameData)
        {
            foreach (var seat in seats)
            {
                var k = seat.indexInPlayerPool;
                var score = deal.scoreOfAllPlayers.GetValueOrDefault(k);
                var over = (int)(deal.extraDataOfAllPlayers?.GetValueOrDefault(k) ?? 0f);
                seat.extraPoints.Add(over);
                seat.total += CallBreakScore.DealValue(score, over);
            }
        }

        if (uiManager == null || seats.Count != SeatCount)
        {
            return;
        }

        if (mGameData.AllPlayerAvatarIndices.Count == players.Count)
        {
            uiManager.RestoreSeatProfiles(mGameData);
        }

        if (mGameData.AllGameData.Count == 0)
        {
            return;
        }

        foreach (var deal in mGameData.AllGameData)
        {
            uiManager.AddDealScores(Enumerable.Range(0, SeatCount).Select(k => CallBreakScore.DealValue(deal.scoreOfAllPlayers.GetValueOrDefault(k), (int)(deal.extraDataOfAllPlayers?.GetValueOrDefault(k) ?? 0f))).ToArray());
        }

        uiManager.ShowRestoredTotals(seats.Select(static s => s.total).ToArray());
    }
}
