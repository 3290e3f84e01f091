using System.Collections;
using System.Globalization;

using CorvaneKit;

using Engine.Core;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// The Twenty-Nine table screen. It holds the table's widgets and offers the rules one operation per visible
/// change: seat marks and turn rings, bid texts, the trump panel and button, the two team score views and the
/// score texts, the deal counter, banners and panels, the final board, the resume and exit questions, the
/// connection-lost popup of the Online table, the banner ad, interstitials and the reward video. It holds
/// no rules: the deal, the match, the seats and the mode manager drive it. The seats, the chat, the dialogs,
/// the settings and the reward buttons are the shared trick table's, under the names this screen gives them.
/// </summary>
public sealed partial class TwentyNineUIManager : TrickTableScreen
{
    public const string RoundCountPrefix = "Round - ";
    public const string LoadingWord = "Loading";
    public const float LoadingStepSeconds = 0.2f;
    public const float LoadingSeconds = 2f;
    public const string ConnectionLostTitle = "Connection Lost!";
    public const string ConnectionLostBody = "Let's try again.";
    public const string RewardEventName = "TwentyNine";

    public TwentyNineUIManager()
        : base(RewardEventName, TwentyNineStrings.UiTagName, GameType.TwentyNine_Offline)
    {
    }

    // ----- widgets, set with the scene -----
    public TwentyNineNewCommonPanel NewCommonPanel = null!;
    public TrumpPanelAnimController trumpPanel = null!;
    public Label? playerNameText;
    public Label? playerCoinText;
    public Label? playerBidText;
    public Image? playerImage;
    public Button? lastHandButton;
    public TwentyNineDRSS drssPanel = null!;
    public TwentyNineMarriagePanel marriagePanel = null!;
    public SeventhCardPanel seventhCardPanel = null!;
    public LastHandPanel lastHandPanel = null!;

    public BasicFinalScoreBoard? finalScoreBoard { get => FinalScoreBoard; set => FinalScoreBoard = value; }

    public GameObject? bidTextHolder;
    public List<Label> bidTextList = new();

    /// <summary>0 the highest-bid label, 1 the TopDown side's card points of the deal, 2 the LeftRight side's.</summary>
    public List<Label> gameScoreList = new();

    public TwentyNineTeamScoreView? topDownTeamScoreView;
    public TwentyNineTeamScoreView? leftRightTeamScoreView;
    public Button? skipButton;

    public GameObject? turnIndicator { get => TurnIndicator; set => TurnIndicator = value; }

    public Button? trumpButton;
    public Animator? trumpGlowAnim;
    public SeventhAnnouncement? seventhAnnouncement;
    public TwentyNineMarriageIcons? marriageIcons;

    public GameObject? emojiPanel { get => goEmojiPanel; set => goEmojiPanel = value; }

    public GameObject? loadingPanel;
    public Label? loadingText;

    /// <summary>The not-enough-coins notice's watch button.</summary>
    public Button? watchAdButton { get => btnWatchAds_NEC; set => btnWatchAds_NEC = value; }

    public Button? rewardVideoButton { get => btnRewardedAds; set => btnRewardedAds = value; }

    public RewardPopupHandler? rewardPopup { get => rewardAdsPopup; set => rewardAdsPopup = value; }

    public Label? roundCountText;
    public GameObject? popupPanel;
    public Label? popupTitle;
    public Label? popupBody;
    public Button? popupCloseButton;

    /// <summary>The bots' turn rings show the thinking words (a value of the mode).</summary>
    public bool thinkingWords;

    // ----- runtime -----
    /// <summary>The four seats, taken from the match as soon as it has made them.</summary>
    public List<Player> players = new();

    /// <summary>The match's seats; read at the first use after they exist, so the first bid turn always has them.</summary>
    public Func<IReadOnlyList<Player>>? seatSource;

    private Coroutine? _loadingRoutine;

    public static TwentyNineUIManager? instance => Instances.Of<TwentyNineUIManager>();

    private static GameType CurrentType => UserDataHandler.Instance?.CurrentGameType ?? GameType.TwentyNine_Offline;

    private static bool IsLuckyRound => CurrentType == GameType.TwentyNine_LuckyRound;

    // ----- opening and player data -----

    public void LoadUserData()
    {
        var player = UserDataHandler.Instance;
        if (player == null)
        {
            return;
        }

        SetUpHumanProfile();
        if (playerNameText != null)
        {
            playerNameText.Text = player.Name;
        }

        ShowCoins();
    }

    /// <summary>
    /// The Online table seats the players its matchmaking showed as found (the bots drawn with the scene
    /// would be other people); a seat it did not settle keeps its drawn bot. The seats' profiles change
    /// too, so the saved match and the final board carry the same players.
    /// </summary>
    private void SeatFoundPlayers()
    {
        if (UserDataHandler.Instance is not { } record || ProfileLoader.instance is not { } profiles)
        {
            return;
        }

        for (var seat = 1; seat < 4 && seat < profiles.allProfiles.Count; seat++)
        {
            var picture = record.OnlinePlayersAvatarIndex[seat];
            var name = record.OnlinePlayersNameIndex[seat];
            if (picture < 0 || picture >= profiles.AllAvatars.Count || name < 0 || name >= profiles.AllNames.Count)
            {
                continue;
            }

            profiles.allProfiles[seat] = new ProfileUI(picture, name);
            SetAvatar(seat, profiles.AllAvatars[picture].avatar, profiles.AllNames[name].name);
        }
    }

    // ----- seat marks -----

    public void ShowAvatarLoad(int seat) => LoaderOf(seat)?.StartLoad(null);

    public void HideAvatarLoad(int seat) => LoaderOf(seat)?.StopLoad();

    public void SetTopBidderIndicator(int seat, bool state, int count)
    {
        LoaderOf(seat)?.SetIndicator(state);
        for (var i = 0; i < count && i < AvatarPos.Length; i++)
        {
            LoaderOf(i)?.ShowGlow(false);
        }
    }

    public void SetGlowInAvatar(int seat, bool state) => LoaderOf(seat)?.ShowGlow(state);

    public void SetDealerIndicator(int seat, bool state) => LoaderOf(seat)?.ShowDealer(state);

    /// <summary>The turn plate alone: the emoji button and the bubbles keep to their own calls here.</summary>
    public override void SetTurnIndicator(bool state)
    {
        turnIndicator?.SetActive(state);
        if (IsLuckyRound)
        {
            TwentyNineVariationManager.Instance?.HieghtBiderSet();
        }
    }

    // ----- trump and play controls -----

    /// <summary>The human bidder's trump choice; its buttons report to <see cref="TrumpChoice"/>.</summary>
    public void ShowTrumpPanel()
    {
        ShowBidInUI(0, false);
        trumpPanel.RunAnim(PanelAnimation.Forward, TrumpChoice);
    }

    public void HideTrumpPanel() => trumpPanel.RunAnim(PanelAnimation.Backward, null);

    /// <summary>Where the trump panel's buttons report when no one gave an action: the scene binds the deal's trump setter.</summary>
    public Action<int>? TrumpChoice { get; set; }

    public void SetTrumpButton(bool state, Action? action)
    {
        if (trumpButton == null)
        {
            return;
        }

        trumpButton.Interactable = state;
        trumpButton.OnClick.RemoveAllListeners();
        if (action != null)
        {
            trumpButton.OnClick.AddListener(action);
        }
    }

    public void SetTrumpGlow() => trumpGlowAnim?.SetTrigger(PanelAnimation.Forward);

    public void SetSkipButton(bool state)
    {
        if (IsLuckyRound)
        {
            return;
        }

        skipButton?.GameObject.SetActive(state);
    }

    public void SetEmojiButton(bool state) => emojiPanel?.SetActive(state);

    public void SetLastHandButton(bool state)
    {
        lastHandButton?.GameObject.SetActive(state);
        if (!state && lastHandPanel.IsShown)
        {
            lastHandPanel.RunAnim(PanelAnimation.Backward);
        }
    }

    public void SetLastHandPanel(ICard?[] cards) => lastHandPanel.SetPanel(cards);

    // ----- panels -----

    /// <summary>The banner; at a table of bots alone nobody would tap, so it closes by itself.</summary>
    public void ShowDRSS_panel(string title, string text, string action, Action? closed, bool interactive) =>
        drssPanel.SetPanel(title, text, action, closed, interactive && HumanPlays);

    public void SetSeventhCardInPanel(int value, int suit, Action? closed) => seventhCardPanel.SetCard(value, suit, closed);

    public void AnnounceSeventhCard(Action closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        if (seventhAnnouncement == null)
        {
            closed();
            return;
        }

        seventhAnnouncement.Activate();
        seventhAnnouncement.AssignEvent(closed);
    }

    public void ShowMarriagePanel(string title, string text, Action? closed, bool interactive) =>
        marriagePanel.SetPanel(title, text, closed, interactive && HumanPlays);

    public void ShowMarriageIcon(int seat)
    {
        if (seat >= 0)
        {
            marriageIcons?.ActivateMarriageOf((PlayerIdentity)seat);
        }
    }

    public void HideAllMarriageIcons() => marriageIcons?.DeactivateAllMarriageIcons();

    // ----- scores -----

    public void SetGameScoreUI(string text, int entry)
    {
        if (entry >= 0 && entry < gameScoreList.Count)
        {
            gameScoreList[entry].Text = text ?? "";
        }
    }

    /// <summary>
    /// A number into a score entry (entry 0 keeps its label); with the high-bidder flag the top-scorer star
    /// shows at the bidder's seat, which the deal passes as the number.
    /// </summary>
    public void SetGameScoreUI(int number, int entry, bool highBidder)
    {
        Log.Info("SetGameScoreUI " + entry.ToString(CultureInfo.InvariantCulture) + " " + number.ToString(CultureInfo.InvariantCulture));
        if (entry != 0)
        {
            SetGameScoreUI(number.ToString(CultureInfo.InvariantCulture), entry);
        }

        if (highBidder)
        {
            for (var i = 0; i < AvatarPos.Length; i++)
            {
                LoaderOf(i)?.ShowTopScorerIndication(i == number, i == 1);
            }
        }
    }

    public void SetRoundCount(int n)
    {
        if (roundCountText != null)
        {
            roundCountText.Text = RoundCountPrefix + n.ToString(CultureInfo.InvariantCulture);
        }

        SetGameScoreUI("0", 1);
        SetGameScoreUI("0", 2);
    }

    /// <summary>
    /// The TopDown side's game points. The played match this showing stood for is counted with the deal's
    /// score, before the deal's save (<see cref="TwentyNineGame.CountsAsPlayed"/>): counted here, after the
    /// save, a kill before the board lost it.
    /// </summary>
    public void SetTopDownTeamPointInUI(int points, bool gained, bool sound, bool animate) =>
        topDownTeamScoreView?.SetTeamPointInUI(points, gained, sound, animate);

    public void SetLeftRightTeamPointInUI(int points, bool gained, bool sound, bool animate) =>
        leftRightTeamScoreView?.SetTeamPointInUI(points, gained, sound, animate);

    public void SetStateInTopDownTeam(string text, bool state) => topDownTeamScoreView?.SetState(text, state);

    public void SetStateInLeftRightTeam(string text, bool state) => leftRightTeamScoreView?.SetState(text, state);

    public void ShowScoreKeeper(bool state)
    {
    }

    // ----- match end -----

    /// <summary>The final board with the four scores: the human's, the top seat's, the left's and the right's.</summary>
    public void SetScoreInScoreBoard(int client, int top, int left, int right) => ShowFinalScores(SeatPlaces.BySeat(client, top, left, right));

    public void ShowFinalScores(IReadOnlyList<int> bySeat)
    {
        if (finalScoreBoard != null)
        {
            var board = SeatPlaces.BoardOrder(bySeat);
            finalScoreBoard.GameObject.SetActive(true);
            finalScoreBoard.TwentyNineScore(board[0], board[1], board[2], board[3]);
            FillFinalBoardBySeat(bySeat.Select(static p => (float)p).ToArray());
        }

        ShowInterstitial();
    }

    /// <summary>Ranks the final board's rows by the scores (the human's, top, left, right) and puts each seat's picture and name on its row.</summary>
    public void FillFinalBoard(int client, int top, int left, int right) => FillFinalBoardBySeat(SeatPlaces.BySeat<float>(client, top, left, right));

    /// <summary>Status 1 is a won match, counted in the plain modes' statistics.</summary>
    public void ShowScoreBoard(int status)
    {
        if (finalScoreBoard != null)
        {
            finalScoreBoard.SetTitle(status);
        }

        if (status == 1 && HumanPlays)
        {
            TwentyNineVariationManager.Instance?.UpdateTotalWonMatch();
        }

        ShowInterstitial();
    }

    // ----- connection -----

    /// <summary>The Online table's connection watch: a lost connection opens the popup and stops the clock.</summary>
    public void ChcekInternetStatus(bool reachable)
    {
        if (Time.TimeScale == 0f)
        {
            return;
        }

        if (reachable)
        {
            Time.TimeScale = 1f;
            return;
        }

        OpenPopupPanel();
        Time.TimeScale = 0f;
    }

    public void OpenPopupPanel()
    {
        if (popupPanel == null)
        {
            return;
        }

        if (popupTitle != null)
        {
            popupTitle.Text = ConnectionLostTitle;
        }

        if (popupBody != null)
        {
            popupBody.Text = ConnectionLostBody;
        }

        popupPanel.SetActive(true);
    }

    /// <summary>Closing the connection-lost popup always leaves the table.</summary>
    public void ClosePopupPanel()
    {
        popupPanel?.SetActive(false);
        Time.TimeScale = 1f;
        SceneManager.LoadScene(0);
    }

    public void PauseGame()
    {
        OpenPopupPanel();
        Time.TimeScale = 0f;
    }

    public void ResumeGame() => Time.TimeScale = 1f;

    /// <summary>The table opens on its own loading cover or mode intro, with no fee texts and no middle stack.</summary>
    protected override bool OpensOnFee => false;

    protected override bool BannerStaysOnClose => true;

    /// <summary>The exit question's "Yes" loads the lobby's scene directly, with no ad.</summary>
    protected override void LeaveTable() => SceneManager.LoadScene(0);

    protected override void TakeRecord(CorvaneKit.GameData? record)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        Instances.Set(this);
        popupPanel?.SetActive(false);
        skipButton?.GameObject.SetActive(false);
        lastHandButton?.GameObject.SetActive(false);
        loadingPanel?.SetActive(false);
    }

    /// <summary>By the mode: the Offline loading cover, the Online connection watch, or the mode's own start; then the player's own seat.</summary>
    protected override void StartSeats()
    {
        switch (CurrentType)
        {
            case GameType.TwentyNine_Offline:
                _loadingRoutine = StartCoroutine(Loading());
                EngineRuntime.Require().Scheduler.Delay(LoadingSeconds, StopLoading, this, unscaled: true);
                break;
            case GameType.TwentyNine_Online:
                SeatFoundPlayers();

                // The mode holder's connection watch reports here while the table is open (a destroyed screen is not called).
                if (TwentyNineGameMoodHandler.Instance is { } holder)
                {
                    holder.eventInternetReachability += ChcekInternetStatus;
                }

                break;
            default:
                TwentyNineVariationManager.Instance?.InitializeGameVariation((int)CurrentType);
                break;
        }

        LoadUserData();
        for (var i = 0; i < AvatarPos.Length; i++)
        {
            if (LoaderOf(i) is { } loader)
            {
                loader.showThinkingWords = thinkingWords;
            }
        }

        if (UserDataHandler.Instance is { } player)
        {
            player.eventOnChangedTotalCoin += ShowCoins;
        }
    }

    protected override void AddListeners()
    {
        lastHandButton?.OnClick.AddListener(() => LastHandRequested?.Invoke());
        popupCloseButton?.OnClick.AddListener(ClosePopupPanel);
    }

    /// <summary>The last-hand button's action, bound to the deal's last trick.</summary>
    public Action? LastHandRequested { get; set; }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (UserDataHandler.Instance is { } player)
        {
            player.eventOnChangedTotalCoin -= ShowCoins;
        }

        if (Time.TimeScale == 0f)
        {
            Time.TimeScale = 1f;
        }
    }

    /// <summary>A seat of the player's own is at the table: a bots-only table counts nothing.</summary>
    private bool HumanPlays => Seats.Count == 0 || Seats.Exists(static p => p.playerType == PlayerType.CLIENT);

    private void ShowInterstitial()
    {
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_INTERSTIAL: true })
        {
            AdsManager.ShowInterstitialAd(false);
        }
    }

    private void ShowCoins()
    {
        if (UserDataHandler.Instance is not { } player)
        {
            return;
        }

        var text = NumberFormatter.FormatNumber(player.Coin);
        if (playerCoinText != null)
        {
            playerCoinText.Text = text;
        }

        AvatarOf(0)?.UpdateUserTotalCoin();
    }

    private IEnumerator Loading()
    {
        loadingPanel?.SetActive(true);
        var dots = 1;
        while (true)
        {
            if (loadingText != null)
            {
                loadingText.Text = LoadingWord + new string('.', dots);
            }

            dots = (dots % 3) + 1;
            yield return new WaitForSecondsRealtime(LoadingStepSeconds);
        }
    }

    private void StopLoading()
    {
        if (_loadingRoutine != null)
        {
            StopCoroutine(_loadingRoutine);
            _loadingRoutine = null;
        }

        loadingPanel?.SetActive(false);
    }

    private List<Player> Seats
    {
        get
        {
            if (players.Count == 0 && seatSource?.Invoke() is { Count: > 0 } seats)
            {
                players = seats.ToList();
            }

            return players;
        }
    }

    private AvatarLoader? LoaderOf(int seat) => AvatarLoaderOf(seat);
}
