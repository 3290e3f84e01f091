using CorvaneKit;

using Engine.Core;

namespace TwentyNine;

/// <summary>
/// The mode component of a Twenty-Nine table: the short intro each variant shows as its table opens, the
/// Lucky Round's drawn conditions and result board, and the played and won counts of the two plain modes.
/// </summary>
public sealed class TwentyNineVariationManager : Component
{
    public const float IntroSeconds = 3f;
    public const float BlindPageSeconds = 1.5f;
    public const float LuckyDrawDelay = 0.2f;
    public const float LuckyIntroSeconds = 3f;

    public GameObject? goBlindPanel;
    public GameObject? goDoublePanel;
    public GameObject? goMiniPanel;
    public GameObject? goPlusPanel;
    public LuckyRoundIntroPanelHandler? luckyRoundIntroPanel;
    public BasicFinalScoreBoard? FinalScoreBoard;
    public TwentyNineUIManager? twentyNineUIManager;

    /// <summary>What a Lucky Round without a call hides.</summary>
    public List<GameObject?> hideUIObjectsList = new();

    /// <summary>The Lucky Round's conditions; none until drawn.</summary>
    public LuckyRoundData? LuckyRoundRandomData;

    public static TwentyNineVariationManager? Instance => Instances.Of<TwentyNineVariationManager>();

    /// <summary>The drawn conditions of the running Lucky Round, when this table is one.</summary>
    public static LuckyRoundData? LuckyRound =>
        UserDataHandler.Instance?.CurrentGameType == GameType.TwentyNine_LuckyRound ? Instance?.LuckyRoundRandomData : null;

    public void InitializeGameVariation(int gameType)
    {
        switch ((GameType)gameType)
        {
            case GameType.TwentyNine_Mini:
                StartTwentyNineMini();
                break;
            case GameType.TwentyNine_Plus:
                StartTwentyNinePlus();
                break;
            case GameType.TwentyNine_Blind:
                StartTwentyNineBlind();
                break;
            case GameType.TwentyNine_Double:
                StartTwentyNineDouble();
                break;
            case GameType.TwentyNine_LuckyRound:
                StartTwentyNineLuckyRound();
                break;
        }
    }

    public void StartTwentyNineMini() => ShowIntro(goMiniPanel);

    public void StartTwentyNinePlus() => ShowIntro(goPlusPanel);

    public void StartTwentyNineDouble() => ShowIntro(goDoublePanel);

    /// <summary>Two pages of 1.5 s each; the second stays switched on inside the hidden panel.</summary>
    public void StartTwentyNineBlind()
    {
        if (goBlindPanel == null)
        {
            return;
        }

        goBlindPanel.SetActive(true);
        var page1 = Page(goBlindPanel, 0);
        var page2 = Page(goBlindPanel, 1);
        page1?.SetActive(true);
        page2?.SetActive(false);
        Invoke(
            () =>
            {
                page1?.SetActive(false);
                page2?.SetActive(true);
                Invoke(() => goBlindPanel.SetActive(false), BlindPageSeconds);
            },
            BlindPageSeconds);
    }

    public void StartTwentyNineLuckyRound()
    {
        LuckyRoundRandomData = new LuckyRoundData();
        Invoke(
            () =>
            {
                SetupLuckyRoundRandomCondition();
                Invoke(() => luckyRoundIntroPanel?.HideLuckyRoundIntroPanel(), LuckyIntroSeconds);
            },
            LuckyDrawDelay);
    }

    /// <summary>Draws the conditions, hides what a round without a call does not use, and shows the intro.</summary>
    public void SetupLuckyRoundRandomCondition()
    {
        // A generator of its own, seeded from the engine's source so a seeded run draws the same round.
        var enums = new EnumHelper(new Random(Rng.Range(0, int.MaxValue)));
        LuckyRoundRandomData = LuckyRoundData.Draw(enums, Rng.Range);
        if (LuckyRoundRandomData.CallType == CallTypes.NoCall)
        {
            foreach (var go in hideUIObjectsList)
            {
                go?.SetActive(false);
            }
        }

        Log.Info($"Lucky Round: {LuckyRoundRandomData.TrumpSuitTypes} {LuckyRoundRandomData.CardType} {LuckyRoundRandomData.CallType} {LuckyRoundRandomData.CallValue} {LuckyRoundRandomData.RoundType}");
        luckyRoundIntroPanel?.InitalPanel(LuckyRoundRandomData);
    }

    /// <summary>"You (call)" in the table's bid label.</summary>
    public void HieghtBiderSet()
    {
        // Without a fixed call there is no call to name.
        if (LuckyRoundRandomData is { CallType: CallTypes.FixedCall } data)
        {
            twentyNineUIManager?.SetGameScoreUI("You (" + data.CallValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")", 0);
        }
    }

    /// <summary>The board after the deal: a win only when the human's side is ahead.</summary>
    public void ShowFinalScoreAfterResult(int team1Score, int team2Score)
    {
        Log.Info("LUCKY: " + team1Score.ToString(System.Globalization.CultureInfo.InvariantCulture) + "," + team2Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var (won, scores) = LuckyRoundData.Result(team1Score, team2Score, LuckyRoundRandomData is { RoundType: RoundTypes.DoubleRound });
        ShowBoard(won, scores);
    }

    public void ShowFinalScoreOfLuckyRound() => ShowBoard(false, LuckyRoundData.LostSingleHandScores);

    /// <summary>Whether the mode being played keeps statistics: Offline and Online do, the variant modes none.</summary>
    public static bool KeepsStatistics => PlainModeStats() != null;

    /// <summary>A played match counted by itself; a table counts its deals with their scores instead.</summary>
    public void UpdateTotalPlayedMatch()
    {
        if (PlainModeStats() is var (stats, name))
        {
            stats.UpdatePlayedMatchCount(stats.MatchePlayed + 1, name, true);
        }
    }

    /// <summary>
    /// One more won match, staged for the match's close, which writes it in the same frame with the
    /// ledger's end: written alone, a kill between the two writes counted the win again on resume.
    /// </summary>
    public void UpdateTotalWonMatch()
    {
        if (PlainModeStats() is var (stats, name))
        {
            var won = stats.MatchesWon + 1;
            stats.UpdateWonMatchCount(won, name, false);
            EngineRuntime.Require().Prefs.SetString(name + PlayerDataKey.GamesWon, PlayerDataModel.EncodeCount(won));
            stats.UpdateWinPercentages();
        }
    }

    protected override void Awake()
    {
        var current = Instance;
        if (current == null || current.IsDestroyed)
        {
            Instances.Set(this);
        }

        LuckyRoundRandomData = null;
        goBlindPanel?.SetActive(false);
        goDoublePanel?.SetActive(false);
        goMiniPanel?.SetActive(false);
        goPlusPanel?.SetActive(false);
    }

    private static GameObject? Page(GameObject panel, int index) =>
        panel.Transform.ChildCount > index ? panel.Transform.GetChild(index).GameObject : null;

    /// <summary>The statistics of Offline and Online; the variant modes keep none.</summary>
    private static (PlayerDataModel Stats, string Name)? PlainModeStats()
    {
        if (UserDataHandler.Instance is not { } player || player.CurrentGameType is not (GameType.TwentyNine_Offline or GameType.TwentyNine_Online))
        {
            return null;
        }

        var type = player.CurrentGameType;
        return (player.GameData[(int)type].PlayerStats, type.ToString());
    }

    private void ShowIntro(GameObject? panel)
    {
        if (panel == null)
        {
            return;
        }

        panel.SetActive(true);
        var content = Page(panel, 0);
        content?.SetActive(true);
        Invoke(
            () =>
            {
                content?.SetActive(false);
                panel.SetActive(false);
            },
            IntroSeconds);
    }

    private void ShowBoard(bool won, int[] scores)
    {
        if (FinalScoreBoard == null)
        {
            return;
        }

        FinalScoreBoard.GameObject.SetActive(true);
        FinalScoreBoard.SetTitle(won ? 1 : 0);
        if (twentyNineUIManager != null)
        {
            twentyNineUIManager.FillFinalBoard(scores[0], scores[1], scores[2], scores[3]);
        }
        else
        {
            FinalScoreBoard.SetScores(scores[0], scores[1], scores[2], scores[3]);
        }
    }
}
