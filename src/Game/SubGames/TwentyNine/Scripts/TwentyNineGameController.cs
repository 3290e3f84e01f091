using CorvaneKit;

using Engine.Core;

using MARVIX.Ads;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A Twenty-Nine match: deals until a side's game points reach the mode's limit (3 in Mini, 6 otherwise;
/// Lucky Round is one deal), then the final board. Twenty-Nine pays no coins.
/// </summary>
public sealed partial class TwentyNineGameController : GameController
{
    /// <summary>The Online mode's start delay (scene value).</summary>
    public float gameDelayTime = 7f;

    /// <summary>Finished deals of the match.</summary>
    public int gameCount;

    /// <summary>The kit's game of this controller.</summary>
    public TwentyNineGame myGame => (TwentyNineGame)m_Game;

    public ITwentyNineTable? uiManager => myGame?.uiManager;

    /// <summary>Raised at the match's end: whether the human's side won, and both sides' game points.</summary>
    public event Action<bool, int, int>? MatchEnded;

    public GameType Mode => myGame.mode;

    /// <summary>
    /// The match's place in the player's ledger, for the modes that take a fee (Offline, Online, and Mini at
    /// its main-lobby tile): the fee paid once and the match closed at its end, so an ended match is neither
    /// entered again for free nor offered back. Twenty-Nine pays no pot. Its played matches (the deals the
    /// human's side bid, in Offline and Online) are counted with the deal's score, before the deal's save,
    /// so a kill before the board neither loses nor repeats one; no deal is reported to analytics. The free
    /// variants keep no ledger, and so never charge.
    /// </summary>
    protected override MatchResultsPolicy? ResultsPolicy =>
        (UserDataHandler.Instance?.CurrentGameType is >= GameType.TwentyNine_Offline and <= GameType.TwentyNine_LuckyRound and var type ? type : Mode) is var mode
            && mode is GameType.TwentyNine_Offline or GameType.TwentyNine_Online or GameType.TwentyNine_Mini
            ? new(mode, WonParameter: null, DealEvent: null, "Round Complete", DealValueIsRound: true, PotShares: 0)
            : null;

    private bool _luckyRoundLost;

    public override void OnGameControllerInitialized()
    {
        if (UserDataHandler.Instance?.CurrentGameType is { } type && type >= GameType.TwentyNine_Offline && type <= GameType.TwentyNine_LuckyRound)
        {
            myGame.mode = type;
        }

        // The screen reads the seats' calls for its bid texts; it has them before the first bid is asked.
        uiManager?.RegisterPlayers(players.Cast<TwentyNinePlayer>().ToList());

        gameCount = mGameData.AllGameData.Count;
        Log.Info("Current game " + gameCount);
        var last = gameCount > 0 ? mGameData.AllGameData[^1].scoreOfAllPlayers : null;
        var teams = myGame.allTeamData;
        teams.TopDownTeamData.gamePoint = last?.GetValueOrDefault(0) ?? 0;
        teams.LeftRightTeamData.gamePoint = last?.GetValueOrDefault(1) ?? 0;
        if (gameCount > 0)
        {
            uiManager?.SetTeamPointInUI(true, teams.TopDownTeamData.gamePoint, false, false);
            uiManager?.SetTeamPointInUI(false, teams.LeftRightTeamData.gamePoint, false, false);
        }

        base.OnGameControllerInitialized();
    }

    public override bool ProceedToNextGame()
    {
        if (Mode == GameType.TwentyNine_LuckyRound)
        {
            return false;
        }

        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_INTERSTIAL: true })
        {
            AdsManager.ShowInterstitialAd(false);
        }

        gameCount++;
        uiManager?.SetRoundCount(gameCount + 1);
        var (topDown, leftRight) = LastResult();
        return TwentyNineScoring.ProceedToNextGame(Mode, topDown, leftRight);
    }

    /// <summary>A Lucky Round's single hand lost a trick: its board is up, and the match ends behind it.</summary>
    public void EndLostLuckyRound()
    {
        _luckyRoundLost = true;
        FinishMatch();
    }

    public override void FinalScoreCalculation()
    {
        if (_luckyRoundLost)
        {
            MatchEnded?.Invoke(false, 0, 0);
            return;
        }

        if (Mode == GameType.TwentyNine_LuckyRound)
        {
            var first = mGameData.AllGameData.Count > 0 ? mGameData.AllGameData[0].scoreOfAllPlayers : null;
            uiManager?.ShowFinalScoreAfterResult(first?.GetValueOrDefault(0) ?? 0, first?.GetValueOrDefault(1) ?? 0);
            MatchEnded?.Invoke(false, first?.GetValueOrDefault(0) ?? 0, first?.GetValueOrDefault(1) ?? 0);
            return;
        }

        var (topDown, leftRight) = LastResult();
        var won = TwentyNineScoring.HumanWon(Mode, topDown, leftRight);
        uiManager?.ShowFinalScores(SeatTeams.BySeat(topDown, leftRight));
        uiManager?.ShowScoreBoard(won);
        MatchEnded?.Invoke(won, topDown, leftRight);
    }

    private (int TopDown, int LeftRight) LastResult()
    {
        var last = mGameData.AllGameData.Count > 0 ? mGameData.AllGameData[^1].scoreOfAllPlayers : null;
        return (last?.GetValueOrDefault(0) ?? 0, last?.GetValueOrDefault(1) ?? 0);
    }
}
