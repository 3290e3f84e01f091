using System.Globalization;

using Engine.Core;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The Hearts match: deals until a total reaches 100, the lowest total wins; the resume question and the restored totals.</summary>
public sealed class HeartsGameController : GameController
{
    public const int THRESHOLD_SCORE = HeartsScoring.THRESHOLD_SCORE;

    /// <summary>Deals counted so far: the record's finished deals at start, one more after each deal.</summary>
    public int gameCount;

    /// <summary>The table screen, the deal's.</summary>
    public IHeartsTable? uiManager => (m_Game as HeartsGame)?.uiManager;

    private HeartsGameData Record => (HeartsGameData)mGameData;

    private List<HeartsPlayer> Seats => players.Cast<HeartsPlayer>().ToList();

    public override void OnGameControllerInitialized()
    {
        var seats = Seats;
        uiManager?.RegisterPlayers(seats);

        // The totals first: the kit asks whether a match saved after its last deal goes on, and the
        // answer is in the totals.
        gameCount = mGameData.AllGameData.Count;
        Log.Info("Current game " + gameCount.ToString(CultureInfo.InvariantCulture));
        foreach (var seat in seats)
        {
            seat.total = 0f;
        }

        foreach (var deal in mGameData.AllGameData)
        {
            foreach (var seat in seats)
            {
                seat.total += deal.scoreOfAllPlayers.GetValueOrDefault(seat.indexInPlayerPool);
            }

            if (seats.Count == 4)
            {
                uiManager?.AddDealScores(Enumerable.Range(0, 4).Select(k => (float)deal.scoreOfAllPlayers.GetValueOrDefault(k)).ToArray());
            }
        }

        if (mGameData.AllGameData.Count > 0 && seats.Count == 4)
        {
            uiManager?.ShowRestoredTotals(seats.Select(static s => s.total).ToArray());
        }

        uiManager?.RestoreSeatProfiles(Record);
        base.OnGameControllerInitialized();

        // The kit's question at a deal boundary counted a deal that is only now being dealt.
        gameCount = mGameData.AllGameData.Count;
    }

    public override void SetExtraData()
    {
        // Refilled in place: this runs at every card's save.
        var record = Record;
        var points = record.AllPlayerWinPointsInLastGame;
        points.Clear();
        foreach (var player in players)
        {
            var seat = (HeartsPlayer)player;
            points.Add(seat.indexInPlayerPool, seat.winPoints);
        }

        uiManager?.RecordSeatProfiles(record);
    }

    public override bool ProceedToNextGame()
    {
        gameCount++;
        if (HeartsScoring.IsMatchOver(Seats.Select(static s => s.total)))
        {
            Log.Info("CALLBREAK_GAME_CONTROLLER : Does not have Next Game");
            return false;
        }

        return true;
    }

    /// <summary>What a Hearts match counts and pays.</summary>
    public static readonly MatchResultsPolicy ResultsRules = new(GameType.Hearts, "CallHearts", "Hearts ScoreBoard", "Round Complete", DealValueIsRound: true);

    protected override MatchResultsPolicy ResultsPolicy => ResultsRules;

    public override void FinalScoreCalculation()
    {
        var seats = Seats;
        if (seats.Count != 4)
        {
            return;
        }

        var winner = HeartsScoring.Winner(seats.Select(static s => s.total).ToList());
        Log.Info("Hearts_GAME_CONTROLLER : Winner is Player " + winner.ToString(CultureInfo.InvariantCulture));
        uiManager?.ShowFinalScores(seats.Select(static s => s.total).ToArray());
        Results.PayOut(winner == 0);
        uiManager?.ShowFinalResult(winner == 0);
    }

    public override void PromptPreviousGameDataLoaded(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (uiManager is { } ui)
        {
            ui.ResumeWindow(callback);
            return;
        }

        callback(true);
    }

    /// <summary>Hearts has no bids: every saved bid is 0.</summary>
    protected override bool IsValidSavedCall(int seat, int call) => call == 0;

    /// <summary>Deal points within a deal's 26, for the table's seats only.</summary>
    protected override bool IsValidSavedRecord(IGameData record) =>
        record is HeartsGameData hearts
        && hearts.AllPlayerWinPointsInLastGame != null
        && hearts.AllPlayerAvatarIndices != null
        && hearts.AllPlayerAvatarNames != null
        && hearts.AllPlayerWinPointsInLastGame.All(static e => e.Key is >= 0 and < 4 && e.Value is >= 0 and <= HeartsRules.DealPoints)
        && hearts.AllGameData.All(static d => d.scoreOfAllPlayers.All(static e => e.Key is >= 0 and < 4 && e.Value is >= 0 and <= HeartsRules.DealPoints));
}
