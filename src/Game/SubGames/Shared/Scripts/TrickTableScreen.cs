using System.Collections;

using Engine.Core;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

/// <summary>
/// What every four-seat trick table's screen shows the same way: the bet and the pot with the fee leaving
/// every seat, the turn plate, the middle stack, the resume and exit questions, the settings, the reward
/// buttons and the banner; the seats and the boards are in the other two parts. A game's UI manager adds its
/// bids, texts and own panels on top. Every widget is optional, so the rules also run on a bare table.
/// </summary>
public abstract partial class TrickTableScreen : Component
{
    public const string ResumeMessage = "Resume Last Game ?";
    public const float StartUpDelay = 3f;

    /// <summary>Shown during the human's turn.</summary>
    public GameObject? TurnIndicator;

    /// <summary>The card stack in the middle of the table between deals.</summary>
    public GameObject? goMiddleCardStack;

    /// <summary>The emoji and quick-chat button area.</summary>
    public GameObject? goEmojiPanel;

    /// <summary>How long the middle stack shows.</summary>
    public float cardDeckDisappearTime = 5f;

    public Label? textBet;

    public Label? textPot;

    /// <summary>The pot: four entry fees.</summary>
    public int totalBid;

    public BasicSettingsPanel? SettingsPanel;

    /// <summary>Opens the deal board for a look; usable once a deal's board has opened.</summary>
    public Button? btnStats;

    /// <summary>The reward-video popup the three reward buttons play through.</summary>
    public RewardPopupHandler? rewardAdsPopup;

    /// <summary>The popup's own watch button.</summary>
    public Button? btnWatchAds;

    /// <summary>The not-enough-coins notice's watch button.</summary>
    public Button? btnWatchAds_NEC;

    /// <summary>The table's reward button.</summary>
    public Button? btnRewardedAds;

    private readonly string _gameName;
    private readonly string _tag;
    private readonly GameType _gameType;
    private CorvaneKit.GameData? _record;

    /// <param name="gameName">The game's name in analytics events and the reward video's event.</param>
    /// <param name="tag">The tag the game's objects find the screen by.</param>
    /// <param name="gameType">Whose statistics record holds the entry fee.</param>
    protected TrickTableScreen(string gameName, string tag, GameType gameType)
    {
        _gameName = gameName;
        _tag = tag;
        _gameType = gameType;
    }

    /// <summary>A reward video for <see cref="UserDataHandler.RewardCoin"/> coins, or the popup's "no video yet".</summary>
    public void ShowRewardedAds() => rewardAdsPopup?.ShowCoinRewardVideo(_gameName);

    /// <summary>Shows the emoji area and the turn plate; the first change after a bot's bid bubble hides the bubbles.</summary>
    public virtual void SetTurnIndicator(bool state)
    {
        goEmojiPanel?.SetActive(true);
        TurnIndicator?.SetActive(state);
        if (isFirstTimeUserTurn)
        {
            isFirstTimeUserTurn = false;
            HideSpeechBubbles();
        }
    }

    /// <summary>The bet and the pot from the game's entry fee, the human's seat, the fee leaving every seat and the board's seats.</summary>
    public void SetInitBoardBetValue()
    {
        var fee = _record?.PlayerStats.MinimumBet ?? 0;
        totalBid = TableSeats.ShowBetAndPot(textBet, textPot, fee);
        SetUpHumanProfile();
        ReduseBetAmountAnim(NumberFormatter.FormatNumber(fee));
        AssignPlayersOnScoreBoard();
    }

    /// <summary>Shows the middle card stack and hides it again after <see cref="cardDeckDisappearTime"/>.</summary>
    public virtual void CardStackAnim()
    {
        if (goMiddleCardStack is not { } stack)
        {
            return;
        }

        stack.SetActive(true);
        Invoke(() => stack.SetActive(false), cardDeckDisappearTime);
    }

    /// <summary>The resume offer: "Resume" answers true, "New Game" false; without a dialog the match resumes.</summary>
    public void ResumeWindow(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (ConfirmationPanel.instance is not { } dialog)
        {
            callback(true);
            return;
        }

        dialog.ShowConfirmationPanel(ResumeMessage, () => callback(true), () => callback(false), "Resume", "New Game", "Confirm");
    }

    /// <summary>
    /// The exit question: "Yes" leaves for the lobby (the saved match waits for the next visit), "No" only
    /// closes the dialog; a table without a dialog leaves at once.
    /// </summary>
    public void ShowExitWindow()
    {
        if (ConfirmationPanel.instance is not { } dialog)
        {
            Leave();
            return;
        }

        dialog.ShowConfirmationPanel(ConfirmationPanel.DEFAULT_QUIT_MESSAGE, Leave, null, "Yes", "No", "Confirm");
    }

    public void ShowSettings() => SettingsPanel?.LoadSettingsPanel();

    /// <summary>Loads the lobby, logs it as the game's and shows an app-open ad under its switch.</summary>
    protected static void LeaveForLobby(string gameName)
    {
        SceneLoader.instance?.LoadMainMenu(false);
        Analytics("Ads", gameName, "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_APPOPEN ?? false)
        {
            AppOpenAd.ShowAd();
        }
    }

    protected static void Analytics(string name, string parameter, string value) =>
        FirebaseAnalyticsController.Instance?.LogEvent(name, parameter, value);

    /// <summary>The final board's event and, under its switch, the interstitial before it; <paramref name="paced"/> lets the ads pace it.</summary>
    protected void ShowFinalResultAd(bool paced)
    {
        Analytics("Final Result Ads ", _gameName, "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_INTERSTIAL ?? false)
        {
            AdsManager.ShowInterstitialAd(paced);
        }
    }

    /// <summary>Keeps the player's record of this game under the game's own name.</summary>
    protected abstract void TakeRecord(CorvaneKit.GameData? record);

    /// <summary>The game's own seat texts, before the fee is shown.</summary>
    protected virtual void StartSeats()
    {
    }

    /// <summary>The game's own button bindings (the bid panel's steps), as the table starts.</summary>
    protected virtual void AddListeners()
    {
    }

    /// <summary>What the game readies once the middle stack has first shown (the bid panel's range).</summary>
    protected virtual void OnTableReady()
    {
    }

    protected override void Awake()
    {
        GameObject.Tag = _tag;
        TurnIndicator?.SetActive(false);
        goMiddleCardStack?.SetActive(false);
    }

    /// <summary>The table opens on the fee: the bet and pot shown, the fee leaving every seat, and the middle stack after the 3 s start.</summary>
    protected virtual bool OpensOnFee => true;

    /// <summary>The banner ad stays up once the table closes.</summary>
    protected virtual bool BannerStaysOnClose => false;

    /// <summary>What the exit question's "Yes" does after the back key's one-shot action is dropped: the lobby, as the game's.</summary>
    protected virtual void LeaveTable() => LeaveForLobby(_gameName);

    protected override void Start()
    {
        _record = UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)_gameType);
        TakeRecord(_record);
        StartSeats();
        if (OpensOnFee)
        {
            SetInitBoardBetValue();
        }

        RewardButtons.AddListeners(rewardAdsPopup, ShowRewardedAds, btnWatchAds, btnWatchAds_NEC, btnRewardedAds);
        AddListeners();
        if (OpensOnFee)
        {
            StartCoroutine(StartSequence());
        }

        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_BANNER ?? false)
        {
            AdsManager.ShowBannerAd();
        }
    }

    protected override void OnDestroy()
    {
        if (!BannerStaysOnClose)
        {
            AdsManager.DestroyBannerAd();
        }
    }

    private void Leave()
    {
        BackButtonPressHandler.CustomAction = null;
        LeaveTable();
    }

    private IEnumerator StartSequence()
    {
        yield return new WaitForSeconds(StartUpDelay);
        CardStackAnim();
        OnTableReady();
    }
}
