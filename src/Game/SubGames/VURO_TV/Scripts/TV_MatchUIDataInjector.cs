using System.Globalization;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace VUROTV;

/// <summary>
/// Dresses a game's table for a watched match when a live holder carries one: the carried bots on the
/// seats, the fake loading cover, the viewer counter, the overlay that offers to play for real and the
/// exit question. On a table opened any other way it only logs "NOT A TV_MATCH".
/// </summary>
public sealed class TV_MatchUIDataInjector : Component
{
    public const string NotTvMatchLog = "NOT A TV_MATCH";
    public const string CountMismatchLog = "Avatar Holder Count doesn't match with Total Avatar data !";
    public const string ExitQuestion = "Are you sure you want to exit?";
    public const float ViewMinPeriod = 2f;
    public const float ViewMaxPeriod = 5f;
    public const int MinViewCount = 10;

    /// <summary>The seats' holders, in the carried seats' order.</summary>
    public List<GameObject> AllAvatarHolders = new();

    /// <summary>Where the loader, the overlay and the back button's copy are placed.</summary>
    public GameObject? FakeLoaderHolder;

    public List<Button> AllButtonsToDeactivate = new();

    /// <summary>The table's own back button, replaced by a copy that asks before leaving.</summary>
    public Button? BackButton;

    /// <summary>The viewer count; its parent panel shows only for a watched match.</summary>
    public Label? ViewCountText;

    public bool CreateOverlay = true;
    public string TV_Analytics_Prefix = "";
    public bool SoundOn;
    public bool VibrationOn;

    /// <summary>The loading cover copied under <see cref="FakeLoaderHolder"/> (inactive template).</summary>
    public FakeLoaderController? FakeLoader;

    /// <summary>The full-screen button that offers to play for real (inactive template).</summary>
    public Button? OverlayButton;

    /// <summary>The game whose entry fee playing for real costs.</summary>
    public GameType PlayForRealGame;

    /// <summary>Shown when the coins are short of that fee.</summary>
    public GameObject? NotEnoughCoinPanel;

    private TimerHandle? _viewTicks;
    private bool _leaving;

    /// <summary>The overlay made for this match; null without one.</summary>
    public Button? Overlay { get; private set; }

    public FakeLoaderController? Loader { get; private set; }

    public bool IsLive { get; private set; }

    public void SetAvatarHolders(List<GameObject> holders)
    {
        ArgumentNullException.ThrowIfNull(holders);
        AllAvatarHolders = holders.ToList();
        SetAvatarInUI();
    }

    public void SetAvatarInUI()
    {
        if (TV_MatchData.instance is not { HasLiveMatchData: true } holder)
        {
            Log.Info(NotTvMatchLog);
            return;
        }

        if (AllAvatarHolders.Count != holder.AllAvatars.Count)
        {
            Log.Error(CountMismatchLog, GameObject);
            return;
        }

        IsLive = true;
        holder.StreamStartTime = Time.TimeSinceStart;
        ViewCountText?.Transform.Parent?.GameObject.SetActive(true);
        SetViewCount();
        DressSeats(holder);

        FakeLoaderHolder?.SetActive(true);
        var place = FakeLoaderHolder?.Transform;
        // The overlay goes under the cover, which takes the taps until it has faded.
        if (CreateOverlay && OverlayButton != null)
        {
            var overlay = GameObject.Instantiate(OverlayButton, place);
            overlay.GameObject.SetActive(true);
            overlay.OnClick.RemoveAllListeners();
            overlay.OnClick.AddListener(() => Show_GOTOGAME_Confirmation(overlay));
            Overlay = overlay;
        }

        if (FakeLoader != null)
        {
            Loader = GameObject.Instantiate(FakeLoader, place);
            Loader.GameObject.SetActive(true);
            Loader.SoundOn = SoundOn;
            Loader.VibratiOn = VibrationOn;

            // Read when the bar is full: the table may set its action after this start.
            Loader.OnLoadComplete = () => TV_MatchData.instance?.OnLoadComplete?.Invoke();
            Loader.FakeLoad();
        }

        if (BackButton != null)
        {
            var copy = GameObject.Instantiate(BackButton, place);
            BackButton.GameObject.SetActive(false);
            copy.GameObject.SetActive(true);
            copy.OnClick.RemoveAllListeners();
            copy.OnClick.AddListener(() => ShowExitWindow(Overlay));
        }

        foreach (var button in AllButtonsToDeactivate)
        {
            button.Interactable = false;
            button.GameObject.SetActive(false);
        }

        ArmBackKey();
    }

    /// <summary>Starts the viewer counter: at once, then every 2 to 5 s (the period drawn once).</summary>
    public void SetViewCount()
    {
        _viewTicks?.Cancel();
        _viewTicks = InvokeRepeating(SetViewCountTxt, 0f, Rng.Range(ViewMinPeriod, ViewMaxPeriod));
    }

    /// <summary>One tick: the count drifts by -10 to 9 but never shows below 10; the network is checked.</summary>
    public void SetViewCountTxt()
    {
        if (TV_MatchData.instance is not { } holder)
        {
            return;
        }

        holder.ViewCount = NextViewCount(holder.ViewCount, Rng.Range(-10, 10));
        if (ViewCountText != null)
        {
            ViewCountText.Text = holder.ViewCount.ToString(CultureInfo.InvariantCulture);
        }

        if (!holder.CheckInternet())
        {
            _viewTicks?.Cancel();
            Leave();
        }
    }

    public static int NextViewCount(int count, int step)
    {
        var v = count + step;
        return v > MinViewCount ? v : MinViewCount;
    }

    /// <summary>"This is Live !": Yes plays the game for real (its fee charged), No goes back to watching.</summary>
    public void Show_GOTOGAME_Confirmation(Button? overlay)
    {
        if (ConfirmationPanel.instance is not { } dialog || TV_MatchData.instance is not { } holder)
        {
            return;
        }

        overlay?.GameObject.SetActive(false);
        var message = "This is Live !\n Do you want to play " + holder.CurrentGameName + " ?";
        dialog.ShowConfirmationPanel(message, () => PlayForReal(holder, overlay), () => overlay?.GameObject.SetActive(true), "Yes", "No", "Confirm");
    }

    /// <summary>The exit question: Yes returns to the TV screen; No watches on and arms the back key again.</summary>
    public void ShowExitWindow(Button? overlay)
    {
        if (ConfirmationPanel.instance is not { } dialog)
        {
            return;
        }

        overlay?.GameObject.SetActive(false);
        dialog.ShowConfirmationPanel(
            ExitQuestion,
            () =>
            {
                Leave();
                if (SceneLoader.instance is { } loader)
                {
                    loader.LoadGameScene(TV_MatchData.TVSceneName, Engine.Platform.ScreenOrientation.Portrait);
                }
                else
                {
                    SceneManager.LoadScene(TV_MatchData.TVSceneName);
                }
            },
            () =>
            {
                overlay?.GameObject.SetActive(true);

                // The key's press that opened the question is answered: its next press asks again.
                if (GameObject.FindObjectOfType<BackButtonPressHandler>() is { } key)
                {
                    key.backButtonToggle = false;
                }

                ArmBackKey();
            },
            "Yes",
            "No",
            "Confirm");
    }

    protected override void Awake()
    {
        if (TV_MatchData.instance is { HasLiveMatchData: true } live && GameObject.FindObjectOfType<GameController>() is { } match)
        {
            var watched = new WatchedMatch(PastDeals(live, AllAvatarHolders.Count));
            match.Watch(watched);
            live.OnLoadComplete = watched.MarkViewerReady;
        }

        // The seats are dressed before the table's screen starts and copies them to its boards.
        if (TV_MatchData.instance is { HasLiveMatchData: true } holder && AllAvatarHolders.Count == holder.AllAvatars.Count)
        {
            DressSeats(holder);
        }
    }

    protected override void Start() => SetAvatarInUI();

    /// <summary>The carried match's past deals as the table records them; none when they do not fit its seats.</summary>
    private static List<GameData> PastDeals(TV_MatchData live, int seats)
    {
        var deals = new List<GameData>();
        if (live.MismatchFor(seats) != null)
        {
            return deals;
        }

        for (var d = 0; d < live.gameCount; d++)
        {
            var deal = new GameData { extraDataOfAllPlayers = new OrderedDictionary<int, float>() };
            for (var k = 0; k < seats; k++)
            {
                deal.scoreOfAllPlayers.Add(k, live.AllScoresPerGame[d][k]);
                deal.extraDataOfAllPlayers.Add(k, live.AllBagScoresPerGame[d][k]);
            }

            deals.Add(deal);
        }

        return deals;
    }

    protected override void OnDisable() => _viewTicks?.Cancel();

    protected override void OnDestroy()
    {
        _viewTicks?.Cancel();
        Leave();
        if (TV_MatchData.instance is { } holder)
        {
            if (holder.HasLiveMatchData)
            {
                holder.CalculateAndSendStreamTime(TV_Analytics_Prefix);
            }

            holder.DestroySelf();
        }
    }

    /// <summary>Charges the game's fee as the lobby does; short of coins, the not-enough-coins panel and no game.</summary>
    private void PlayForReal(TV_MatchData holder, Button? overlay)
    {
        var record = UserDataHandler.Instance;
        var fee = record?.GameData.ElementAtOrDefault((int)PlayForRealGame)?.PlayerStats.MinimumBet ?? 0;
        var analytics = FirebaseAnalyticsController.Instance;
        if (record == null || record.Coin < fee)
        {
            analytics?.LogEvent(holder.CurrentSceneName, "Lobby", (record?.Coin ?? 0).ToString(CultureInfo.InvariantCulture));
            NotEnoughCoinPanel?.SetActive(true);
            overlay?.GameObject.SetActive(true);
            return;
        }

        analytics?.LogEvent(holder.CurrentSceneName, "Lobby", fee.ToString(CultureInfo.InvariantCulture));
        MatchLedger.PayEntry(PlayForRealGame, fee);
        record.CurrentGameType = PlayForRealGame;
        Leave();
        var scene = holder.CurrentSceneName;
        var orientation = holder.CurrentSceneOrientation;

        // The next table must find no live match, or it would be watched too.
        holder.CalculateAndSendStreamTime(TV_Analytics_Prefix);
        holder.HasLiveMatchData = false;
        holder.DestroySelf();
        if (SceneLoader.instance is { } loader)
        {
            loader.LoadGameScene(scene, orientation);
        }
        else
        {
            SceneManager.LoadScene(scene);
        }
    }

    private void ArmBackKey()
    {
        var overlay = Overlay;
        BackButtonPressHandler.CustomAction = () => ShowExitWindow(overlay);
    }

    /// <summary>The back key's action goes with the watched match, however it ends.</summary>
    private void Leave()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        BackButtonPressHandler.CustomAction = null;
    }

    private void DressSeats(TV_MatchData holder)
    {
        var profiles = ProfileLoader.instance;
        List<UIAvatarSlot>? roster = null;
        for (var i = 0; i < AllAvatarHolders.Count && i < holder.AllAvatars.Count; i++)
        {
            if (AllAvatarHolders[i].GetComponentInChildren<AvatarUI>(includeInactive: true) is not { } seat)
            {
                continue;
            }

            var carried = holder.AllAvatars[i];
            var picture = profiles?.GetSpriteInAllAvatarsByIndex(carried.PictureIndex);
            if (picture == null && carried.PictureIndex >= 0)
            {
                roster ??= BotRoster.Pictures();
                picture = roster.ElementAtOrDefault(carried.PictureIndex)?.avatar;
            }

            if (picture != null)
            {
                seat.SetPlayerAvatar(picture);
            }

            seat.playerType = PlayerType.AI;
            seat.SetPlayerProfile(carried.Name, NumberFormatter.FormatNumber(Rng.Range(AvatarUI.BotCoinMin, AvatarUI.BotCoinMax)));
        }
    }
}
