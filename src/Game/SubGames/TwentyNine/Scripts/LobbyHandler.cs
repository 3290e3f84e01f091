using System.Globalization;

using CorvaneKit;

using Engine.Core;
using Engine.UI;

using Vuro_Lobby.Scripts;

namespace TwentyNine;

/// <summary>
/// The Twenty-Nine mode lobby: the player's picture, name, rank and coins, the header panels and the wheel,
/// the first-run picker, and one button per mode. Offline and Online take their entry fee through the match
/// ledger (a paid match not yet over is entered for nothing); the five variants are free. Each button stores
/// the mode in the mode holder and then opens the mode's table, or for Online the matchmaking.
/// </summary>
public sealed class LobbyHandler : Component
{
    public const string KEY_AVATAR_SELECT_FIRST_TIME = ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME;
    public const string EventParameter = "Lobby";
    public const string OfflineEvent = "TwentyNine_Offline_landscape";
    public const string OnlineEvent = "TwentyNine_Online_landscape";
    public const string RankPrefix = "Rank: ";

    // ----- the tables the buttons open, by name -----
    public const string OfflineScene = "twentynine_game_scene_landscape";
    public const string MiniScene = "twentynine_game_mini_scene_landscape";
    public const string PlusScene = "twentynine_game_plus_scene_landscape";
    public const string BlindScene = "twentynine_game_blind_scene_landscape";
    public const string DoubleScene = "twentynine_game_double_scene_landscape";
    public const string LuckyRoundScene = "twentynine_game_lucky_round_scene_landscape";

    public ProfileAvatarHandler? userAvatarSample;
    public Label? textUserName;
    public Label? textUserRankName;
    public Label? textUserTotalCoin;
    public GameObject? goCharacterSelectorPanel;
    public GameObject? settingPanel;
    public GameObject? profileSettingPanel;
    public GameObject? rulesPanel;
    public GameObject? rateUsPanel;
    public GameObject? goNotEnoughCoinPanel;
    public Button? btnFortuneWheelMiniButton;
    public GameObject? goMainFortuneWheel;
    public Button? btnSetting;
    public Button? btnProfileSetting;
    public Button? btnRules;
    public Button? btnRateUs;

    /// <summary>Does nothing (no scene shows it).</summary>
    public Button? btn29GoldGame;

    public Button? btnOfflineGame;
    public Button? btnOnlineGame;
    public Button? btn29BlindGame;
    public Button? btn29DoubleGame;
    public Button? btn29PlusGame;
    public Button? btn29MiniGame;
    public Button? btn29LuckyRoundGame;
    public GameObject? goMatchmakingPanel;
    public TimerSystem? fortuneWheelTimer;
    public UiEvent eventCompleteWheelReward = new();
    public int avatarIndex;

    // ----- scene values beyond the mode lobby's own -----

    /// <summary>The wheel button's countdown label, bound to the app's one cooldown.</summary>
    public Label? fortuneWheelTimerText;

    /// <summary>The not-enough-coins panel's message, told what the mode costs.</summary>
    public Label? textNotEnoughCoin;

    /// <summary>Each paid mode's fee label, by game type.</summary>
    public Dictionary<GameType, Label> feeLabels = new();

    /// <summary>The cross back to the main lobby.</summary>
    public Button? btnBack;

    private bool _leaving;

    public static LobbyHandler? Instance => Instances.Of<LobbyHandler>();

    /// <summary>The entry fee of a paid mode: its record's minimum bet (0 without one).</summary>
    public static int FeeOf(GameType mode)
    {
        var records = UserDataHandler.Instance?.GameData;
        return records != null && (int)mode >= 0 && (int)mode < records.Count ? records[(int)mode].PlayerStats.MinimumBet : 0;
    }

    /// <summary>True once the first-run picker of either lobby has been closed.</summary>
    public static bool IsAlreadyShowAvatarSelector() => ProfileManager.IsAlreadyShowAvatarSelector();

    /// <summary>Marks the picker as shown and refreshes the player display.</summary>
    public void AvatarSelectorShowed()
    {
        ProfileManager.AvatarSelectorShowed();
        InitUserData();
    }

    public void InitUserData()
    {
        if (UserDataHandler.Instance is not { } record)
        {
            return;
        }

        avatarIndex = record.LocalAvaterIndex;
        if (userAvatarSample is { IsDestroyed: false } face && avatarIndex < record.LocalAvaters.Count)
        {
            face.InitAvatarFace(record.LocalAvaters[avatarIndex], avatarIndex);
        }

        SetText(textUserName, record.Name);
        SetText(textUserRankName, RankPrefix + record.UserRank);
        UpdateCoins();
    }

    public void OnCompleteTheFortuneWheelReward() => fortuneWheelTimer?.StartTimer();

    /// <summary>Offline and Online: the fee (none for a paid match not yet over), the event, the charge, the mode, then <paramref name="next"/>.</summary>
    public void PaidStart(GameType mode, Action next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (_leaving || goMatchmakingPanel is { ActiveSelf: true } || UserDataHandler.Instance is not { } record)
        {
            return;
        }

        var open = MatchLedger.HasOpenMatch(mode);
        var fee = open ? 0 : FeeOf(mode);
        if (record.Coin < fee)
        {
            ShowNotEnoughCoin(mode, fee);
            return;
        }

        var name = mode == GameType.TwentyNine_Online ? OnlineEvent : OfflineEvent;
        FirebaseAnalyticsController.Instance?.LogEvent(name, EventParameter, fee.ToString(CultureInfo.InvariantCulture));
        if (!open)
        {
            MatchLedger.PayEntry(mode, fee);
        }

        Mood()?.SetGameMood((int)mode, next);
    }

    /// <summary>A variant: nothing charged or logged; the mode is stored, then its table opens.</summary>
    public void FreeStart(GameType mode, string scene)
    {
        if (_leaving)
        {
            return;
        }

        Mood()?.SetGameMood((int)mode, () => Open(scene));
    }

    /// <summary>The back key with no panel open, and the cross: the main lobby.</summary>
    public void BackToMainLobby()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        if (SceneLoader.instance is { } loader)
        {
            loader.LoadMainMenu(false);
        }
        else
        {
            SceneManager.LoadScene(SceneLoader.LobbySceneName);
        }
    }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } live && !ReferenceEquals(live, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Instances.Set(this);
    }

    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }

        if (!IsAlreadyShowAvatarSelector())
        {
            goCharacterSelectorPanel?.SetActive(true);
        }

        fortuneWheelTimer ??= TimerSystem.Instance;
        fortuneWheelTimer?.Bind(btnFortuneWheelMiniButton, fortuneWheelTimerText);
        eventCompleteWheelReward.AddListener(OnCompleteTheFortuneWheelReward);
        AddListeners();
        ShowFees();
        InitUserData();

        // Free to follow: the coin text keeps up with every change (a wheel bonus, a reward video).
        if (UserDataHandler.Instance is { } record)
        {
            record.eventOnChangedTotalCoin += UpdateCoins;
        }

        if (ProfileManager.Instance is { } profile)
        {
            profile.ProfileChanged += InitUserData;
        }
    }

    protected override void OnDestroy()
    {
        if (UserDataHandler.Instance is { } record)
        {
            record.eventOnChangedTotalCoin -= UpdateCoins;
        }

        if (ProfileManager.Instance is { } profile)
        {
            profile.ProfileChanged -= InitUserData;
        }
    }

    private static TwentyNineGameMoodHandler? Mood()
    {
        var holder = TwentyNineGameMoodHandler.Instance;
        if (holder == null)
        {
            Log.Error("No Twenty-Nine mode holder: the mode cannot start.");
        }

        return holder;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is { IsDestroyed: false })
        {
            label.Text = text;
        }
    }

    private void AddListeners()
    {
        Bind(btnSetting, () => settingPanel?.SetActive(true));
        Bind(btnProfileSetting, () => profileSettingPanel?.SetActive(true));
        Bind(btnRules, () => rulesPanel?.SetActive(true));
        Bind(btnRateUs, OpenRateUs);
        Bind(btnFortuneWheelMiniButton, () => goMainFortuneWheel?.SetActive(true));
        Bind(btnBack, BackToMainLobby);
        Bind(btnOfflineGame, () => PaidStart(GameType.TwentyNine_Offline, () => Open(OfflineScene)));
        Bind(btnOnlineGame, () => PaidStart(GameType.TwentyNine_Online, () => goMatchmakingPanel?.SetActive(true)));
        Bind(btn29MiniGame, () => FreeStart(GameType.TwentyNine_Mini, MiniScene));
        Bind(btn29PlusGame, () => FreeStart(GameType.TwentyNine_Plus, PlusScene));
        Bind(btn29BlindGame, () => FreeStart(GameType.TwentyNine_Blind, BlindScene));
        Bind(btn29DoubleGame, () => FreeStart(GameType.TwentyNine_Double, DoubleScene));
        Bind(btn29LuckyRoundGame, () => FreeStart(GameType.TwentyNine_LuckyRound, LuckyRoundScene));
    }

    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(action);

    private void OpenRateUs()
    {
        if (rateUsPanel?.GetComponent<RateUsController>() is { } rate)
        {
            rate.LastPanel = null; // opened from the header, it returns to the lobby
        }

        rateUsPanel?.SetActive(true);
    }

    private void Open(string scene)
    {
        _leaving = true;
        SceneManager.LoadScene(scene);
    }

    private void UpdateCoins()
    {
        if (UserDataHandler.Instance is { } record)
        {
            SetText(textUserTotalCoin, NumberFormatter.FormatNumber(record.Coin));
        }
    }

    private void ShowFees()
    {
        foreach (var (mode, label) in feeLabels)
        {
            var fee = FeeOf(mode);
            SetText(label, fee > 0 ? NumberFormatter.FormatNumber(fee) : LobbySettings.FreeText);
        }
    }

    private void ShowNotEnoughCoin(GameType mode, int fee)
    {
        var title = mode == GameType.TwentyNine_Online ? "Twenty-Nine Online" : "Twenty-Nine Offline";
        SetText(textNotEnoughCoin, string.Create(CultureInfo.InvariantCulture, $"{title} costs {NumberFormatter.FormatNumber(fee)} coins to play. Watch a video to earn more."));
        goNotEnoughCoinPanel?.SetActive(true);
    }
}
