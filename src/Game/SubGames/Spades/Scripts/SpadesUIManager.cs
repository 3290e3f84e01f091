using System.Collections;
using System.Globalization;

using CorvaneKit;

using Engine.Core;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

using GameData = ZOLLAN_KIT.GameData;

namespace Spades;

/// <summary>
/// The Spades table screen: the bet and pot, the seats' tricks-won / bid texts, the Blind Nil question,
/// the human's bid panel and turn indicator, the score boards, statistics and payout, the resume and exit
/// questions. It holds no rules: the game calls it for every visible change.
/// </summary>
public sealed partial class SpadesUIManager : Component
{
    public const string MY_TAG_NAME = "spades_ui_manager";
    public const int MIN_CALL_VALUE = 0;
    public const int MAX_CALL_VALUE = 8;
    public const float StartUpDelay = 3f;
    public const string ResumeMessage = "Resume Last Game ?";
    public const string GameName = "Spades";

    /// <summary>The seats' tricks-won / bid texts, index = seat.</summary>
    public List<Label> bidTextList = new();

    public SpadesScoreBoard spadesScoreBoard = null!; // scene part

    public BasicSettingsPanel? SettingsPanel;

    /// <summary>The human's turn indicator.</summary>
    public GameObject TurnIndicator = null!; // scene part

    /// <summary>Opens the score board; usable once a deal's board has opened.</summary>
    public Button? btnStats;

    public NilBidPanel m_NilBidPanel = null!; // scene part

    /// <summary>The card stack in the middle of the table between deals.</summary>
    public GameObject? goMiddleCardStack;

    public GameObject? goEmojiPanel;

    public float cardDeckDisappearTime = 5f;

    public Label? textBet;
    public Label? textPot;

    public List<SpadesPlayer> playerList = new();

    /// <summary>A bot's bid was shown: the next turn-indicator call hides the speech bubbles.</summary>
    public bool isFirstTimeUserTurn;

    /// <summary>The pot: four entry fees.</summary>
    public int totalBid;

    private CorvaneKit.GameData? _spadesGameData;

    public static SpadesUIManager? instance => Instances.Of<SpadesUIManager>();

    public void RegisterPlayers(List<SpadesPlayer> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        playerList = players;
    }

    /// <summary>"won / bid" per seat, "--- / ---" before the seat has bid in this deal.</summary>
    public void RevealAllBid()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            var seat = playerList[i];
            bidTextList[i].Text = seat.Call < 0 ? "--- / ---" : Number(seat.winCount) + " / " + Number(seat.Call);
        }
    }

    /// <summary>Every text: tricks won and no bid.</summary>
    public void RevealAllWins()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            bidTextList[i].Text = Number(playerList[i].winCount) + " / ---";
        }
    }

    public void ResetALLBidText()
    {
        foreach (var text in bidTextList)
        {
            text.Text = "0 / 0";
        }

        foreach (var seat in playerList)
        {
            seat.Call = 0;
        }
    }

    /// <summary>Takes the bot seats' texts from the seat avatars once their profiles are placed.</summary>
    public void InitializedBidText(List<Label> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        for (var i = 1; i < 4 && i < texts.Count && i < bidTextList.Count; i++)
        {
            bidTextList[i] = texts[i];
        }

        RevealAllBid();
    }

    public void ShowBlindNilBidPanel(Action<bool> result) => m_NilBidPanel.Show(result);

    public void SetTurnIndicator(bool state)
    {
        goEmojiPanel?.SetActive(true);
        TurnIndicator.SetActive(state);
        if (isFirstTimeUserTurn)
        {
            isFirstTimeUserTurn = false;
            HideSpeechBubbles();
        }
    }

    /// <summary>The deal's rows on the board.</summary>
    public void SetSpadesScoreBoard(GameData record, List<SpadesPlayer> team1, List<SpadesPlayer> team2)
    {
        ArgumentNullException.ThrowIfNull(record);
        spadesScoreBoard.SetScoreToBoard(record, team1, team2);
    }

    /// <summary>Opens the deal's board; closing it continues the match and brings the middle stack back.</summary>
    public void ShowPlayersScore(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (btnStats != null)
        {
            btnStats.Interactable = true;
        }

        spadesScoreBoard.ScoreBtnCallback(() =>
        {
            spadesScoreBoard.HidePanel();
            callback();
            CardStackAnim();
        });
    }

    /// <summary>The final board; the match's results paid the pot before.</summary>
    public void ShowFinalScoreBoard(string team1, string team2, bool humanWon)
    {
        FirebaseAnalyticsController.Instance?.LogEvent("Final Result Ads ", GameName, "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_INTERSTIAL: true })
        {
            AdsManager.ShowInterstitialAd(false);
        }

        spadesScoreBoard.ShowFinalScore(team1, team2);
    }

    /// <summary>Asks whether to resume.</summary>
    public void ResumeWindow(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var dialog = ConfirmationPanel.instance;
        if (dialog == null)
        {
            callback(true);
            return;
        }

        dialog.ShowConfirmationPanel(
            ResumeMessage,
            () => callback(true),
            () => callback(false),
            "Resume",
            "New Game",
            "Confirm");
    }

    public void ShowSettings() => SettingsPanel?.LoadSettingsPanel();

    /// <summary>The exit question: Yes goes back to the lobby (the saved match stays).</summary>
    public void ShowExitWindow()
    {
        ConfirmationPanel.instance?.ShowConfirmationPanel(
            ConfirmationPanel.DEFAULT_QUIT_MESSAGE,
            () =>
            {
                SceneLoader.instance?.LoadMainMenu(false);
                FirebaseAnalyticsController.Instance?.LogEvent("Ads", GameName, "ShowInterstitialAd");
                if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_APPOPEN: true })
                {
                    AppOpenAd.ShowAd();
                }
            },
            () => ConfirmationPanel.instance?.HideConfirmationPanel(),
            "Yes",
            "No",
            "Confirm");
    }

    /// <summary>Shows the middle card stack for a while.</summary>
    public void CardStackAnim()
    {
        if (goMiddleCardStack == null)
        {
            return;
        }

        goMiddleCardStack.SetActive(true);
        Invoke(() => goMiddleCardStack.SetActive(false), cardDeckDisappearTime);
    }

    public void HidePlayerScore() => spadesScoreBoard.HidePanel();

    public void HideSCoreBoard() => spadesScoreBoard.HidePanel();

    public static void FadeInPanel(GameObject panel) => panel?.SetActive(true);

    public static void FadeOutPanel(GameObject panel) => panel?.SetActive(false);

    /// <summary>The player's Spades statistics, when the player record is loaded.</summary>

    protected override void Awake()
    {
        Instances.Set(this);
        GameObject.Tag = MY_TAG_NAME;
        TurnIndicator.SetActive(false);
        goMiddleCardStack?.SetActive(false);
    }

    protected override void Start()
    {
        var player = UserDataHandler.Instance;
        _spadesGameData = player?.GameData[(int)GameType.Spades];
        SetInitBoardBetValue(_spadesGameData?.PlayerStats.MinimumBet ?? 0);
        StartCoroutine(StartUp());
        StartSeats();
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_BANNER: true })
        {
            AdsManager.ShowBannerAd();
        }
    }

    protected override void OnDestroy() => AdsManager.DestroyBannerAd();

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void SetInitBoardBetValue(int bet)
    {
        var text = NumberFormatter.FormatNumber(bet);
        totalBid = TableSeats.ShowBetAndPot(textBet, textPot, bet);

        ShowHumanProfile();
        ReduseBetAmountAnim(text);
    }

    private IEnumerator StartUp()
    {
        AddListeners();
        yield return new WaitForSeconds(StartUpDelay);
        CardStackAnim();
        InitBidPanel();
    }
}
