using System.Globalization;

using Engine.Core;
using Engine.Platform;
using Engine.Platform.Links;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

/// <summary>
/// The lobby's controller: the player's name and coins, the version label, one button per game that
/// charges the game's entry fee and loads its scene, the reward-video buttons, and the wheel button
/// with its cooldown. It reaches the games only through scene names.
/// </summary>
public sealed class LobbySettings : Component
{
    public const string LobbyParameter = "Lobby";
    public const string RewardEventName = "Lobby";
    public const string OpenWheelValue = "OpenFortuneWheel";
    public const float NameDelaySeconds = 0.1f;
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";

    public Image? m_userAvatar;
    public Label? m_userName;
    public Label? m_userRank;
    public Label? m_userTotalCoin;
    public Button? m_PrivacyButton;
    public string m_PolicyURL = "";
    public Button? m_AboutButton;
    public string m_AboutURL = "";
    public Button? m_UpdateButton;

    /// <summary>Read by no operation (scene value).</summary>
    public string m_UpdateTrackingURL = "";

    public Label? m_UpdateText;

    /// <summary>Wired by no operation: the settings panel has its own.</summary>
    public Button? m_MoreGames;

    public Button? m_RateButton;
    public RectTransform? m_ContentButtons;
    public RectTransform? m_ContentInitPos;
    public Button? m_hazari;
    public Button? m_nineCard;
    public Button? m_callBreak;
    public Button? m_callBridge;
    public Button? m_hearts;
    public Button? m_spadee;
    public Button? m_29Classic;
    public Button? m_29Mini;
    public Button? earnCoinButton;
    public Button? earnCoinButton_NEC;
    public Button? addCoinButton;
    public RewardPopupHandler? rewardAdsPopup;
    public Button? RewardButton;
    public GameObject? goNotEnoughCoin;
    public GameObject? goMainFortuneWheel;
    public Button? buttonFortuenWheel;
    public TimerSystem? fortuneWheelTimer;
    public UiEvent eventCompleteWheelReward = new();

    /// <summary>The wheel button's countdown label, bound to the app's cooldown at start.</summary>
    public Label? fortuneWheelTimerText;

    /// <summary>The not-enough-coins panel's message, told what the game costs.</summary>
    public Label? textNotEnoughCoin;

    /// <summary>The store developer page <see cref="UpdateGame"/> opens.</summary>
    public string m_DeveloperPageURL = "";

    /// <summary>What each game button starts, keyed by the record type the button stands for.</summary>
    public Dictionary<GameType, LobbyGameLaunch> launches = new();

    /// <summary>Each tile's fee label, filled from the player record at start.</summary>
    public Dictionary<GameType, Label> feeLabels = new();

    /// <summary>The settings button and the panel it opens.</summary>
    public Button? m_settingsButton;
    public GameObject? goSettingsPanel;

    public const string FreeText = "FREE";

    /// <summary>Follows the title in the toast of a tile whose game has no table yet.</summary>
    public const string ComingSoonText = " is coming soon!";

    private bool _launching;

    public static LobbySettings? Instance => Instances.Of<LobbySettings>();

    /// <summary>The entry fee of a launch: its fee record's minimum bet, 0 for a free game or a missing record.</summary>
    public static int FeeOf(LobbyGameLaunch launch)
    {
        ArgumentNullException.ThrowIfNull(launch);
        var records = UserDataHandler.Instance?.GameData;
        return launch.FeeSource is { } type && records != null && (int)type >= 0 && (int)type < records.Count
            ? records[(int)type].PlayerStats.MinimumBet
            : 0;
    }

    /// <summary>"&lt;size=20&gt;v", the version, "&lt;/size&gt;".</summary>
    public static string VersionText(string version) => "<size=20>v" + version + "</size>";

    public void UpdateUserTotalCoin()
    {
        if (m_userTotalCoin is { IsDestroyed: false } label && UserDataHandler.Instance is { } record)
        {
            label.Text = NumberFormatter.FormatNumber(record.Coin);
        }
    }

    public void OpenPrivacyPolicy() => LinkOpener.Current.Open(m_PolicyURL);

    public void OpenAbout() => LinkOpener.Current.Open(m_AboutURL);

    public void UpdateGame() => LinkOpener.Current.Open(m_DeveloperPageURL);

    /// <summary>
    /// A game button: checks the scene, compares the coins with the fee, and either shows the
    /// not-enough-coins panel or charges the fee and loads the game. A scene that cannot be loaded
    /// costs nothing, and a second tap before the scene changes is ignored.
    /// </summary>
    public void Launch(LobbyGameLaunch launch)
    {
        ArgumentNullException.ThrowIfNull(launch);
        if (_launching)
        {
            return;
        }

        if (launch.ClickSound && CommonCardGameAudioClipDB.instance is { } clips)
        {
            AudioManager.instance?.PlayAudioClip(clips.BUTTON_CLICK);
        }

        if (UserDataHandler.Instance is not { } record)
        {
            Log.Error("No player record: the game cannot start.");
            return;
        }

        if (!EngineRuntime.Require().Options.Scenes.TryGet(launch.SceneName, out _))
        {
            Log.Error($"The scene '{launch.SceneName}' is not in the build; nothing was charged.");
            return;
        }

        if (!launch.Playable)
        {
            // Taking the fee for a table that is not there would lose the player's coins.
            Log.Info($"{launch.Title} has no table yet; nothing was charged.");
            ToastNotification.instance?.Show(launch.Title + ComingSoonText, autoHide: true, duration: 2f);
            return;
        }

        // A match of the game that is paid for and not over (saved, or killed before its first save) is
        // entered again for nothing: its table resumes it.
        var open = launch.FeeSource is { } feeGame && MatchLedger.HasOpenMatch(feeGame);
        var fee = open ? 0 : FeeOf(launch);
        var balance = record.Coin;
        if (balance < fee)
        {
            LogEvent(launch.EventName, balance);
            ShowNotEnoughCoin(launch, fee);
            return;
        }

        _launching = true;
        LogEvent(launch.EventName, fee);
        if (!open && launch.FeeSource is { } paidGame)
        {
            MatchLedger.PayEntry(paidGame, fee);
        }

        record.CurrentGameType = launch.GameType;
        if (SceneLoader.instance is { } loader)
        {
            loader.LoadGameScene(launch.SceneName, ScreenOrientation.LandscapeLeft);
        }
        else
        {
            SceneManager.LoadScene(launch.SceneName);
        }
    }

    /// <summary>The earn-coin, not-enough-coins and add-coin buttons: the video at once, without the offer.</summary>
    public void OnClickEarnCoinButton()
    {
        if (rewardAdsPopup == null)
        {
            return;
        }

        goNotEnoughCoin?.SetActive(false);
        rewardAdsPopup.GameObject.SetActive(true);
        rewardAdsPopup.ShowCoinRewardVideo(RewardEventName);
    }

    public void OnClickRewardButton() => rewardAdsPopup?.ShowCoinRewardVideo(RewardEventName);

    public void OnClickOpenFortuneWheel()
    {
        FirebaseAnalyticsController.Instance?.LogEvent(SpinWheelPanel.EventName, LobbyParameter, OpenWheelValue);
        goMainFortuneWheel?.SetActive(true);
    }

    public void OnCompleteTheFortuneWheelReward() => fortuneWheelTimer?.StartTimer();

    public void AddListeners()
    {
        buttonFortuenWheel?.OnClick.AddListener(OnClickOpenFortuneWheel);
        eventCompleteWheelReward.AddListener(OnCompleteTheFortuneWheelReward);
        foreach (var (button, type) in GameButtons())
        {
            if (button != null && launches.TryGetValue(type, out var launch))
            {
                button.OnClick.AddListener(() => Launch(launch));
            }
        }

        earnCoinButton?.OnClick.AddListener(OnClickEarnCoinButton);
        earnCoinButton_NEC?.OnClick.AddListener(OnClickEarnCoinButton);
        addCoinButton?.OnClick.AddListener(OnClickEarnCoinButton);
        RewardButton?.OnClick.AddListener(OnClickRewardButton);
        m_settingsButton?.OnClick.AddListener(OpenSettings);
    }

    public void OpenSettings() => goSettingsPanel?.SetActive(true);

    /// <summary>Fires "show" on the lobby object's animator; nothing calls it (a scene may bind it).</summary>
    public void Show() => GetComponent<Animator>()?.SetTrigger(ShowTrigger);

    /// <summary>Fires "hide" on the lobby object's animator; nothing calls it (a scene may bind it).</summary>
    public void Hide() => GetComponent<Animator>()?.SetTrigger(HideTrigger);

    public void RemoveListeners()
    {
        foreach (var button in new[] { m_PrivacyButton, m_AboutButton, m_UpdateButton, m_RateButton, m_callBreak, m_callBridge })
        {
            button?.OnClick.RemoveAllListeners();
        }
    }

    protected override void Start()
    {
        if (!Instances.Claim(this, keepAcrossScenes: false))
        {
            return;
        }

        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_APPOPEN: true })
        {
            AppOpenAd.ShowAd();
        }

        if (m_ContentButtons != null && m_ContentInitPos != null)
        {
            m_ContentButtons.LocalPosition = m_ContentInitPos.LocalPosition;
        }

        if (m_UpdateText != null)
        {
            m_UpdateText.Text = VersionText(ApplyRemoteConfigSettings.AppVersion());
        }

        if (m_UpdateButton != null)
        {
            m_UpdateButton.Interactable = false;
        }

        fortuneWheelTimer ??= TimerSystem.Instance;
        fortuneWheelTimer?.Bind(buttonFortuenWheel, fortuneWheelTimerText);
        AddListeners();
        ShowFees();
        Invoke(ShowPlayer, NameDelaySeconds);
        if (UserDataHandler.Instance is { } record)
        {
            record.eventOnChangedTotalCoin += UpdateUserTotalCoin;
        }
    }

    protected override void OnDestroy() => RemoveListeners();

    private static void LogEvent(string name, int value) =>
        FirebaseAnalyticsController.Instance?.LogEvent(name, LobbyParameter, value.ToString(CultureInfo.InvariantCulture));

    private (Button? Button, GameType Type)[] GameButtons() =>
    [
        (m_hazari, GameType.Hazari),
        (m_nineCard, GameType.NineCards),
        (m_callBreak, GameType.CallBreak),
        (m_callBridge, GameType.CallBridge),
        (m_hearts, GameType.Hearts),
        (m_spadee, GameType.Spades),
        (m_29Classic, GameType.TwentyNine_Offline),
        (m_29Mini, GameType.TwentyNine_Mini),
    ];

    private void ShowPlayer()
    {
        if (UserDataHandler.Instance is not { } record)
        {
            return;
        }

        if (m_userName is { IsDestroyed: false } name)
        {
            name.Text = record.Name;
        }

        UpdateUserTotalCoin();
    }

    /// <summary>Each tile's fee, from the player record (the badge's picture and title are the profile's).</summary>
    public void ShowFees()
    {
        foreach (var (type, label) in feeLabels)
        {
            if (launches.TryGetValue(type, out var launch) && !label.IsDestroyed)
            {
                var fee = FeeOf(launch);
                label.Text = fee > 0 ? NumberFormatter.FormatNumber(fee) : FreeText;
            }
        }
    }

    private void ShowNotEnoughCoin(LobbyGameLaunch launch, int fee)
    {
        if (textNotEnoughCoin != null)
        {
            textNotEnoughCoin.Text = string.Create(CultureInfo.InvariantCulture, $"{launch.Title} costs {NumberFormatter.FormatNumber(fee)} coins to play. Watch a video to earn more.");
        }

        goNotEnoughCoin?.SetActive(true);
    }
}
