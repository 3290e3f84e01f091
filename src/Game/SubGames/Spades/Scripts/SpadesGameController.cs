using ZOLLAN_KIT;

namespace Spades;

/// <summary>The Spades match: deals until a partnership reaches 250, the resume question and the final result.</summary>
public sealed class SpadesGameController : GameController
{
    public const int MAX_GAME_SCORE = SpadesScoring.MAX_GAME_SCORE;

    /// <summary>What a Spades match counts and pays.</summary>
    public static readonly MatchResultsPolicy ResultsRules = new(GameType.Spades, "CallSpades", "Spades ScoreBoard", "Round Complete", DealValueIsRound: true);

    private SpadesGameData Record => (SpadesGameData)mGameData;

    private ISpadesTable? Table => (m_Game as SpadesGame)?.table;

    public override void OnGameControllerInitialized()
    {
        // The table gets its seats before the first deal is shown.
        Table?.RegisterPlayers(players.Cast<SpadesPlayer>().ToList());
        base.OnGameControllerInitialized();
    }

    public override void SetExtraData()
    {
        // Refilled in place: this runs at every card's save.
        var record = Record;
        var wins = record.AllPlayerWinCountInLastGame;
        var blind = record.AllPlayerBlindNilBids;
        wins.Clear();
        blind.Clear();
        foreach (var player in players)
        {
            var seat = (SpadesPlayer)player;
            wins.Add(seat.indexInPlayerPool, seat.winCount);
            blind.Add(seat.indexInPlayerPool, seat.BlindNilBid);
        }

        Table?.RecordSeatProfiles(record);
    }

    public override bool ProceedToNextGame() => !SpadesScoring.IsMatchOver(mGameData.AllGameData.Count > 0 ? mGameData.AllGameData[^1] : null);

    protected override MatchResultsPolicy ResultsPolicy => ResultsRules;

    public override void FinalScoreCalculation()
    {
        if (mGameData.AllGameData.Count == 0)
        {
            return;
        }

        var (team1, team2, humanWon) = SpadesScoring.FinalResult(mGameData.AllGameData[^1]);
        Results.PayOut(humanWon);
        Table?.ShowFinalScoreBoard(team1, team2, humanWon);
    }

    public override void PromptPreviousGameDataLoaded(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Table is { } table)
        {
            // A resumed match gets its bots' pictures and names back before it goes on.
            table.ResumeWindow(resume =>
            {
                if (resume)
                {
                    table.RestoreSeatProfiles(Record);
                }

                callback(resume);
            });
            return;
        }

        callback(true);
    }

    protected override bool IsValidSavedCall(int seat, int call) => call >= -1 && call <= SpadesTrick.TricksPerDeal;

    /// <summary>Tricks won within a deal's thirteen, and the Blind Nil only for a seat of the table.</summary>
    /// <summary>Blind Nil is offered to the human's seat (seat 0) alone, and is a bid of 0.</summary>
    private static bool BlindNilAsOffered(SpadesGameData record) =>
        record.AllPlayerBlindNilBids.All(e => !e.Value
            || (e.Key == 0 && (!record.AllPlayerCallsInLastGame.TryGetValue(0, out var call) || call <= 0)));

    protected override bool IsValidSavedRecord(IGameData record) =>
        record is SpadesGameData spades
        && spades.AllPlayerWinCountInLastGame != null
        && spades.AllPlayerBlindNilBids != null
        && spades.AllPlayerAvatarIndices != null
        && spades.AllPlayerAvatarNames != null
        && spades.AllPlayerWinCountInLastGame.All(e => e.Key is >= 0 and < 4 && e.Value is >= 0 and <= SpadesTrick.TricksPerDeal)
        && spades.AllPlayerBlindNilBids.Keys.All(static k => k is >= 0 and < 4)
        && BlindNilAsOffered(spades)
        && SpadesScoring.IsPossibleMatch(spades.AllGameData)
        && spades.AllGameData.All(static d => d.scoreOfAllPlayers.ContainsKey(SpadesScoring.Team1Total) && d.scoreOfAllPlayers.ContainsKey(SpadesScoring.Team2Total));
}
