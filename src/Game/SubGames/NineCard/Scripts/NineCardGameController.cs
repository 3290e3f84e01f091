using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>
/// The Nine Card table's controller: one game, never resumed (a saved game found at the start is dropped
/// and a fresh one begins); the game-over board pays and offers a new game by reloading the table.
/// </summary>
public sealed class NineCardGameController : GameController
{
    /// <summary>The prize is three entry fees.</summary>
    public const int PrizeShares = 3;

    /// <summary>What a Nine Card game counts and pays: one played per game, won when seat 0 takes it, paid as it is counted.</summary>
    public static readonly MatchResultsPolicy ResultsRules = new(GameType.NineCards, "NineCards", "NineCard ScoreBoard", "Round Complete", DealValueIsRound: true, PotShares: PrizeShares, PaysWhenCounted: true);

    /// <summary>The table screen; null plays without one.</summary>
    public INineCardTable? uiManager;

    protected override MatchResultsPolicy ResultsPolicy => ResultsRules;

    public override void OnGameControllerInitialized()
    {
        uiManager?.RegisterPlayers(players.Cast<NineCardPlayer>().ToList());
        base.OnGameControllerInitialized();
    }

    public override bool ProceedToNextGame() => true;

    public override void FinalScoreCalculation()
    {
    }

    /// <summary>A Nine Card game never resumes.</summary>
    public override void PromptPreviousGameDataLoaded(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(false);
    }
}
