using Engine.Core;

using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>
/// A Call Bridge match: deals until a total reaches 13 (or the last deal), the highest total wins (the human on a tie with
/// the best), a saved match rebuilt into the seats' totals and the board before its next deal.
/// </summary>
public sealed class CallBridgeGameController : GameController
{
    public const int MAX_GAME_COUNT = 0;
    public const int THRESHOLD_SCORE = CallBridgeScore.THRESHOLD_SCORE;
    public const int SeatCount = 4;

    /// <summary>Finished deals of the match.</summary>
    public int gameCount;

    /// <summary>The table screen, the deal's.</summary>
    public ISeatScoreTable<CallBridgePlayer>? uiManager => (m_Game as CallBridgeGame)?.uiManager;

    /// <summary>The seat that won the match; -1 until it is over.</summary>
    public int winnerIndex = -1;

    /// <summary>What a Call Bridge match counts and pays.</summary>
    public static readonly MatchResultsPolicy ResultsRules = new(GameType.CallBridge, "CallBridge", "CallBridge ScoreBoard", "Round Complete", DealValueIsRound: true);

    private List<CallBridgePlayer> Seats => players.OfType<CallBridgePlayer>().ToList();

    /// <summary>
    /// Another deal while every total is below 13 and the last deal is not played. The count comes from
    /// the record, since the kit asks once more when a match resumes between two deals.
    /// </summary>
    public override bool ProceedToNextGame()
    {
        gameCount = mGameData.AllGameData.Count;
        return !CallBridgeScore.IsMatchOver(Seats.Select(static s => s.total), gameCount);
    }

    protected override MatchResultsPolicy ResultsPolicy => ResultsRules;

    public override void FinalScoreCalculation()
    {
        var seats = Seats;
        winnerIndex = CallBridgeScore.Winner(seats.Select(static s => s.total).ToList());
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

    /// <summary>
    /// The table gets its seats, and a resumed match its totals, before the kit deals: a match found
    /// already over (killed on its last board) is ended with those totals, not dealt another deal.
    /// </summary>
    public override void OnGameControllerInitialized()
    {
        var seats = Seats;
        uiManager?.RegisterPlayers(seats);

        if (uiManager != null && mGameData.AllPlayerAvatarIndices.Count == players.Count && players.Count > 0)
        {
            uiManager.RestoreSeatProfiles(mGameData);
        }

        gameCount = mGameData.AllGameData.Count;
        Log.Info("Current game " + gameCount);
        foreach (var deal in mGameData.AllGameData)
        {
            foreach (var seat in seats)
            {
                seat.total += deal.scoreOfAllPlayers.GetValueOrDefault(seat.indexInPlayerPool);
            }

            uiManager?.AddDealScores(Enumerable.Range(0, SeatCount).Select(k => (float)Score(deal, k)).ToArray());
        }

        // The board and the stars show the rebuilt totals (a match resumed on its last board ends with
        // them); the statistics were counted when the deals were played.
        if (uiManager != null && seats.Count == SeatCount && gameCount > 0)
        {
            uiManager.ShowRestoredTotals(seats.Select(static s => s.total).ToArray());
        }

        base.OnGameControllerInitialized();
    }

    public override void SetExtraData()
    {
        if (mGameData is not CallBridgeGameData record)
        {
            return;
        }

        // Refilled in place: this runs at every card's save.
        record.AllPlayerWinCountInLastGame.Clear();
        foreach (var player in players)
        {
            if (player is CallBridgePlayer seat)
            {
                record.AllPlayerWinCountInLastGame.Add(seat.indexInPlayerPool, seat.winCount);
            }
        }

        uiManager?.RecordSeatProfiles(record);
    }

    public override void PromptPreviousGameDataLoaded(Action<bool> _PromptfinishedCallback)
    {
        ArgumentNullException.ThrowIfNull(_PromptfinishedCallback);
        if (uiManager == null)
        {
            _PromptfinishedCallback(true);
            return;
        }

        uiManager.ResumeWindow(_PromptfinishedCallback);
    }

    protected override bool IsValidSavedCall(int seat, int call) => call == 0 || (call >= CallBridgeScore.MinBid && call <= CallBridgeScore.MaxBid);

    protected override bool IsValidSavedRecord(IGameData record)
    {
        var why = CallBridgeRecordCheck.Check(record);
        if (why != null)
        {
            Log.Warning("The saved Call Bridge match does not fit: " + why, GameObject);
        }

        return why == null;
    }

    private static int Score(GameData deal, int seat) => deal.scoreOfAllPlayers.GetValueOrDefault(seat);
}
