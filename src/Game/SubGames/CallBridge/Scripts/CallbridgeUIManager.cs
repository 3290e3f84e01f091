using System.Collections;
using System.Globalization;

using CallBridge;

using Engine.Core;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

/// <summary>
/// The Call Bridge table screen: bet and pot, each seat's tricks won against its bid, the human's turn,
/// the bid panel and the bots' bid reveals, the deal and final boards, the message box, the resume and exit questions. It holds no rules: the game calls it for
/// every visible change. Every widget is optional, so the rules also run on a bare table.
/// </summary>
public sealed partial class CallbridgeUIManager : Component, ISeatChatScreen
{
    public static readonly string MY_TAG_NAME = "callbridge_ui_manager";
    public const int MIN_CALL_VALUE = CallBridgeScore.MinBid;
    public const int MAX_CALL_VALUE = CallBridgeScore.MaxBid;
    public const string GameName = "CallBridge";
    public const string NoBidText = "--- / ---";
    public const string ResumeMessage = "Resume Last Game ?";
    public const string ExitMessage = "Are you sure you want to exit?";
    public const float StartUpDelay = 3f;

    /// <summary>The seats' tricks-won / bid texts, index = seat.</summary>
    public List<Label> bidTextList = new();

    public BasicScoreBoard? ScoreBoard;

    public BasicFinalScoreBoard? FinalScoreBoard;

    public BasicSettingsPanel? SettingsPanel;

    public BasicMessageBox? messageBox;

    /// <summary>Opens the score board; usable once a deal's board has opened.</summary>
    public Button? btnStats;

    public GameObject? TurnIndicator;

    /// <summary>The card stack in the middle of the table between deals.</summary>
    public GameObject? goMiddleCardStack;

    public GameObject? goEmojiPanel;

    public float cardDeckDisappearTime = 5f;

    public Label? textBet;

    public Label? textPot;

    /// <summary>The seats in seat order, handed over by the match controller.</summary>
    public List<CallBridgePlayer> playerList = new();

    /// <summary>A bot's bid was shown: the next turn-indicator call hides the speech bubbles.</summary>
    public bool isFirstTimeUserTurn;

    /// <summary>The pot: four entry fees.</summary>
    public int totalBid;

    public CorvaneKit.GameData? _callbridgeGameData;

    /// <summary>The table screen of the scene, found by its tag; null when there is none.</summary>
    public static CallbridgeUIManager? Find() => GameObject.FindWithTag(MY_TAG_NAME)?.GetComponent<CallbridgeUIManager>();

    /// <summary>The table screen of the scene, found by its tag; null with an error when there is none.</summary>
    public static CallbridgeUIManager? FindByTag()
    {
        var found = Find();
        if (found == null)
        {
            Log.Error("CallbridgeUI manager not found by tag. Tag Name : " + MY_TAG_NAME);
        }

        return found;
    }


    // ----- labels and turn -----

    public void RegisterPlayers(List<CallBridgePlayer> pList)
    {
        ArgumentNullException.ThrowIfNull(pList);
        playerList = pList;
    }

    /// <summary>Every seat: "won / bid", or "--- / ---" while it has no bid.</summary>
    public void RevealAllBid()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            var seat = playerList[i];
            bidTextList[i].Text = seat.Call <= 0 ? NoBidText : string.Create(CultureInfo.InvariantCulture, $"{seat.winCount} / {seat.Call}");
        }
    }

    /// <summary>Every seat: tricks won and no bid (the first deal).</summary>
    public void RevealAllWins()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            bidTextList[i].Text = string.Create(CultureInfo.InvariantCulture, $"{playerList[i].winCount} / ---");
        }
    }

    public void SetTurnIndicator(bool state)
    {
        goEmojiPanel?.SetActive(true);
        TurnIndicator?.SetActive(state);
        if (!state)
        {
            messageBox?.HideMessage();
        }

        if (isFirstTimeUserTurn)
        {
            isFirstTimeUserTurn = false;
            HideAllSpeechBubbles();
        }
    }

    public void ShowMsgBox(bool state)
    {
        if (state)
        {
            messageBox?.ShowMessage();
        }
        else
        {
            messageBox?.HideMessage();
        }
    }

    // ----- scores -----

    /// <summary>One deal's scores, seats 0, 2, 3, 1; the board shows only the totals.</summary>
    public void SetPlayersScore(float cs, float ts, float ls, float rs) =>
        ScoreBoard?.SetScoreinUI(Number(cs), Number(ts), Number(ls), Number(rs));

    /// <summary>
    /// The totals after a deal, seats 0, 2, 3, 1: the top-scorer stars, the board's win flag for this
    /// deal (set afresh each deal).
    /// </summary>
    public void SetPlayersTotalScore(float cs, float ts, float ls, float rs)
    {
        var humanTops = ShowTotals(cs, ts, ls, rs);
        if (ScoreBoard != null)
        {
            ScoreBoard.isPlayerWin = humanTops;
        }
    }

    /// <summary>The top-scorer stars and the board's totals, seats 0, 2, 3, 1; true when the human holds the best.</summary>
    public bool ShowTotals(float cs, float ts, float ls, float rs)
    {
        HideAllTopScorerIndications();
        float[] bySeat = [cs, rs, ts, ls];
        var best = bySeat.Max();
        for (var seat = 0; seat < bySeat.Length; seat++)
        {
            if (bySeat[seat] == best)
            {
                AvatarLoaderOf(seat)?.ShowTopScorerIndication(true, seat == 2 || seat == 3);
            }
        }

        ScoreBoard?.SetTotalScores(Number(cs), Number(ts), Number(ls), Number(rs));
        return cs == best;
    }

    /// <summary>The deal board, whose close runs the callback and brings back the stack.</summary>
    public void ShowPlayersScore(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (btnStats != null)
        {
            btnStats.Interactable = true;
        }

        void Next()
        {
            ScoreBoard?.HidePanel();
            callback();
            CardStackAnim();
        }

        if (ScoreBoard == null)
        {
            Next();
            return;
        }

        ScoreBoard.GameObject.SetActive(true);
        ScoreBoard.ScoreBtnCallback(Next);
    }

    /// <summary>The final board, seats 0, 2, 3, 1, after a paced interstitial under its switch.</summary>
    public void SetScoreInScoreBoard(float cs, float ts, float ls, float rs)
    {
        Analytics("Final Result Ads ", GameName, "ShowInterstitialAd");
        messageBox?.HideMessage();
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_INTERSTIAL: true })
        {
            AdsManager.ShowInterstitialAd(true);
        }

        FinalScoreBoard?.SetScores(cs, ts, ls, rs);
    }

    /// <summary>Status 1: the human won (the match's results paid the pot). Then the final board takes the deal board's pictures and names.</summary>
    public void ShowScoreBoard(int status)
    {
        if (FinalScoreBoard == null)
        {
            return;
        }

        FinalScoreBoard.SetTitle(status);
        if (ScoreBoard != null)
        {
            FinalScoreBoard.SetAvatarsWithNames(ScoreBoard.PlayerScoresHandlers);
        }
    }

    public void HidePlayerScore(bool del)
    {
        ScoreBoard?.HidePanel();
        if (del)
        {
            ScoreBoard?.ClearScoreItems();
        }
    }

    public void HideSCoreBoard() => FinalScoreBoard?.GameObject.SetActive(false);

    public static void FadeInPanel(GameObject targetObject, float delay) => targetObject?.SetActive(true);

    public static void FadeOutPanel(GameObject targetObject, float delay) => targetObject?.SetActive(false);

    // ----- questions -----

    /// <summary>Asks whether to resume the saved match; without a dialog it resumes.</summary>
    public void ResumeWindow(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (ConfirmationPanel.instance is not { } dialog)
        {
            callback(true);
            return;
        }

        dialog.ShowConfirmationPanel(
            ResumeMessage,
            () =>
            {
                dialog.HideConfirmationPanel();
                callback(true);
            },
            () =>
            {
                dialog.HideConfirmationPanel();
                callback(false);
            },
            "Resume",
            "New Game",
            "Confirm");
    }

    /// <summary>The exit question: Yes goes back to the lobby and keeps the saved match.</summary>
    public void ShowExitWindow() =>
        ConfirmationPanel.instance?.ShowConfirmationPanel(
            ExitMessage,
            GoBackToMainMenu,
            () => ConfirmationPanel.instance?.HideConfirmationPanel(),
            "Yes",
            "No",
            "Confirm");

    public static void GoBackToMainMenu()
    {
        SceneLoader.instance?.LoadMainMenu(false);
        Analytics("Ads", GameName, "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_APPOPEN: true })
        {
            AppOpenAd.ShowAd();
        }
    }

    public void ShowSettings() => SettingsPanel?.LoadSettingsPanel();

    /// <summary>Shows the middle card stack for a while, then the message box (unless the match is over).</summary>
    public void CardStackAnim()
    {
        goMiddleCardStack?.SetActive(true);
        Invoke(
            () =>
            {
                goMiddleCardStack?.SetActive(false);

                // Not over the final board (its layer is below the message box's), nor over the open bid panel's title.
                if (FinalScoreBoard is not { GameObject.ActiveSelf: true } && bidPanel is not { GameObject.ActiveSelf: true })
                {
                    messageBox?.ShowMessage();
                }
            },
            cardDeckDisappearTime);
    }

    // ----- table start -----

    /// <summary>The bet and the pot from the game's entry fee, the human's seat, the fee animation and the board's seats.</summary>
    public void SetInitBoardBetValue()
    {
        var fee = _callbridgeGameData?.PlayerStats.MinimumBet ?? 0;
        var text = NumberFormatter.FormatNumber(fee);
        totalBid = TableSeats.ShowBetAndPot(textBet, textPot, fee);

        ShowHumanProfile();
        ReduseBetAmountAnim(text);
        AssignPlayersOnScoreBoard();
    }

    protected override void Awake()
    {
        GameObject.Tag = MY_TAG_NAME;
        TurnIndicator?.SetActive(false);
        goMiddleCardStack?.SetActive(false);
    }

    protected override void Start()
    {
        RewardButtons.AddListeners(rewardAdsPopup, ShowRewardedAds, btnWatchAds, btnWatchAds_NEC, btnRewardedAds);
        _callbridgeGameData = UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)GameType.CallBridge);
        StartSeats();
        SetInitBoardBetValue();
        StartCoroutine(StartGame());
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_BANNER: true })
        {
            AdsManager.ShowBannerAd();
        }
    }

    protected override void OnDestroy() => AdsManager.DestroyBannerAd();

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Number(float n) => n.ToString("0", CultureInfo.InvariantCulture);

    private static void Analytics(string name, string parameter, string value) =>
        FirebaseAnalyticsController.Instance?.LogEvent(name, parameter, value);

    private IEnumerator StartGame()
    {
        AddListeners();
        yield return new WaitForSeconds(StartUpDelay);
        CardStackAnim();
        bidPanel?.Init(MIN_CALL_VALUE, MAX_CALL_VALUE);
    }

}
