using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// The Hazari match: deals until a total reaches a thousand. It resumes only at a deal's boundary: a deal
/// stopped halfway is dealt again from its start, since the arrangement and the table expect full hands.
/// </summary>
public sealed class HazariGameController : GameController
{
    /// <summary>The prize is three entry fees (the pot label shows four).</summary>
    public const int PrizeShares = 3;

    /// <summary>
    /// What a Hazari match counts and pays: one played deal per score card, won when seat 0 tops it. It
    /// sends no won or deal event: the score card's "Hazari RoundCall" is the game's one deal event.
    /// </summary>
    public static readonly MatchResultsPolicy ResultsRules = new(GameType.Hazari, WonParameter: null, DealEvent: null, "Round Complete", DealValueIsRound: true, PotShares: PrizeShares);

    /// <summary>The table screen; null plays without one.</summary>
    public IHazariTable? uiManager;

    /// <summary>The scene's yes/no dialog for the resume question; null resumes.</summary>
    public Func<ConfirmationPanel?> confirmation = static () => ConfirmationPanel.instance;

    protected override MatchResultsPolicy ResultsPolicy => ResultsRules;

    public override void OnGameControllerInitialized()
    {
        uiManager?.RegisterPlayers(players.Cast<HazariPlayer>().ToList());
        base.OnGameControllerInitialized();
    }

    public override bool ProceedToNextGame() =>
        mGameData.AllGameData.Count == 0 || !HazariScoring.IsMatchOver(mGameData.AllGameData[^1].scoreOfAllPlayers.Values);

    /// <summary>The score card pays and counts (through the match results); nothing is left for the end.</summary>
    public override void FinalScoreCalculation()
    {
    }

    public override void PromptPreviousGameDataLoaded(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);

        // Only whole deals resume: the deal that was running starts over from its deal.
        ClearGameStateData();
        if (confirmation() is not { } panel)
        {
            callback(true);
            return;
        }

        panel.ShowConfirmationPanel(
            "Resume Last Game?",
            () =>
            {
                panel.HideConfirmationPanel();
                callback(true);
            },
            () =>
            {
                panel.HideConfirmationPanel();
                callback(false);
            },
            "Resume",
            "New Game",
            "New Game");
    }

    /// <summary>
    /// Each finished deal holds the four seats' totals, grown by exactly one deal's 360 points, and the
    /// match stops at the first deal that reaches a thousand.
    /// </summary>
    protected override bool IsValidSavedRecord(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var before = 0;
        for (var d = 0; d < record.AllGameData.Count; d++)
        {
            var scores = record.AllGameData[d].scoreOfAllPlayers;
            if (scores.Count != 4 || scores.Keys.Any(static k => k is < 0 or > 3) || scores.Values.Any(static v => v < 0))
            {
                return false;
            }

            var sum = scores.Values.Sum();
            if (sum != before + HazariDealPoints || (d < record.AllGameData.Count - 1 && HazariScoring.IsMatchOver(scores.Values)))
            {
                return false;
            }

            before = sum;
        }

        return true;
    }

    /// <summary>The card points of a whole deck, which every deal hands out.</summary>
    public const int HazariDealPoints = 360;
}
