using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>
/// The Nine Card table screen: the three hands, the table piles, the human's arrangement buttons and hints,
/// the bet and pot, the winner indicator, and the game end the chips, lights and board listen to. The rules
/// reach it through <see cref="INineCardTable"/> and it reaches them only through the actions they bind.
/// </summary>
public sealed partial class NineCardUiManager : Component, INineCardTable
{
    /// <summary>The game end waits this long before its events, so the last round's cards are gone.</summary>
    public const float GameEndDelay = 1f;

    // ----- scene references -----
    public AvatarUI? playerAvatar;
    public List<Transform> CardHolderParents = new();
    public List<Transform> MidPoolHolderParents = new();
    public NineCardScoreCardUI? ScoreCard;
    public NineCardSettingsPanel? SettingsView;
    public NineCardChipsController? Chips;
    public NineCardBulbController? Bulbs;
    public GameObject? goEmojiPanel;
    public Button? PlayBtn;
    public Button? SortBtn;
    public Button? UndoBtn;
    public Button? Indicator;
    public Label? IndicatorText;
    public List<NineCardComboUI> comboHints = new();
    public Transform? IndicatorImage;
    public Transform[] allPlayerCardRecevingPositionAfterWinning = [];
    public Label[] betFlyTexts = [];
    public Transform? playerMoveAblePanel;
    public Label? MinimumBetValue;
    public Label? TotalPotValue;
    public RewardPopupHandler? rewardAdsPopup;

    /// <summary>The indicator's place over each seat, by seat.</summary>
    public Vector2[] IndicatorPlaces = new Vector2[3];

    /// <summary>Raised at the game end with the winning seat; no listener runs the continuation.</summary>
    public event Action<int, Action>? OnWin;

    /// <summary>Raised at the game end when no seat took two rounds.</summary>
    public event Action<Action>? OnDraw;

    // ----- tunable values -----
    public float masterTweenSpeed = 0.3f;
    public Easing masterTweenEase = Easing.SineOut;
    public float animBetTextMaxHeight = 1.5f;
    public float animBetTextFlyDuration = 2.5f;
    public float InitialAnimDuration = 0.2f;
    public float defaultCardScale = 0.85f;
    public float cardGoesUpTime = 0.25f;
    public float singelCardMovingTime = 0.12f;
    public float WaitTimeReleasingNextCard = 0.06f;
    public float cardGoesItPlaceTime = 0.3f;
    public float cardFlidWaitTime = 0.05f;
    public float firstCardStartPosition = -420f;
    public float cardSpreadPositionWhenFirstGiven = 70f;
    public float aiCardHoldTime = 0.35f;
    public float aiCardScale = 0.45f;
    public float playerCardScale = 0.45f;
    public float cardVanishingWaitTime = 0.3f;
    public float waitForNextPlayTime = 0.4f;
    public Vector2 playerEndPosition;
    public Vector2[] aiEndPosition = new Vector2[2];
    public Vector2[] aiStartPosition = new Vector2[2];

    /// <summary>A bots-only table takes no tap: the indicator lets the cards go by itself after this.</summary>
    public float botsOnlyIndicatorWait = 0.8f;

    // ----- state -----
    public List<NineCardPlayer> PlayerList = new();
    public CardViewOptions SelectedCardView = CardViewOptions.SPLIT;
    public bool isAllowedCardsToWinner;
    public float saveFirstCardPosition;

    /// <summary>The human's arranging hand (drag, re-lay, undo).</summary>
    public ArrangingHand Hand = null!; // made in Awake

    /// <summary>The human's card objects in dealt order, for the deal presentation.</summary>
    public List<ArrangedCard> playerGoCard = new();

    private Action? _play;
    private Action? _sort;
    private CorvaneKit.GameData? _record;

    public static NineCardUiManager? instance => Instances.Of<NineCardUiManager>();

    public bool isLockUI => Hand.isLockUI;

    public CardSlotUI botCardSlots { get; private set; } = CardSlotUI.Empty;

    /// <summary>The seats' list as the rules registered it.</summary>
    public void RegisterPlayers(List<NineCardPlayer> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        PlayerList = players;
    }

    public void AddToScore(int seat, int points) => ProfileLoader.instance?.AddToScore(seat, points);

    public void BringChipsToTable(Action arrived)
    {
        ArgumentNullException.ThrowIfNull(arrived);
        if (Chips is { } chips)
        {
            chips.BringChipsToTable(arrived);
        }
        else
        {
            arrived();
        }
    }

    public void ClearAllBulbs() => Bulbs?.ClearAll();

    public bool IsUILocked() => isLockUI;

    public void AllowToWinnerCards() => isAllowedCardsToWinner = true;

    public CardViewOptions GetCurrentView() => SelectedCardView;

    /// <summary>The human plays from this table: a bots-only table presses its own buttons.</summary>
    public bool HumanSeated => PlayerList.Count > 0 && PlayerList[0].playerType == PlayerType.CLIENT;

    private NineCardPlayer? Human => PlayerList.Count > 0 ? PlayerList[0] : null;

    private int Fee => _record?.PlayerStats.MinimumBet ?? 0;

    protected override void Awake()
    {
        Instances.Set(this);
        Hand = GameObject.AddComponent<ArrangingHand>();
        Hand.cards = () => (IReadOnlyList<IArrangeCard>?)Human?.myCards ?? [];
        Hand.ease = masterTweenEase;
        Hand.Relaid += ShowComboHint;
    }

    protected override void Start()
    {
        _record = UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)GameType.NineCards);
        if (CardHolderParents.Count > 0)
        {
            Hand.holder = CardHolderParents[0];
        }

        if (UserDataHandler.Instance is { } user && playerAvatar != null)
        {
            playerAvatar.SetPlayerProfile(user.Name, NumberFormatter.FormatNumber(user.Coin));
            if (user.LocalAvaters.ElementAtOrDefault(user.LocalAvaterIndex) is { } face)
            {
                playerAvatar.SetPlayerAvatar(face);
            }

            user.eventOnChangedTotalCoin += playerAvatar.UpdateUserTotalCoin;
        }

        ReduseBetAmountAnim(NumberFormatter.FormatNumber(Fee));
        HideComboHints();
        SettingsView?.HideSettingsPanel();
        ScoreCard?.HideScoreBoard();
        Indicator?.OnClick.AddListener(() =>
        {
            Click();
            isAllowedCardsToWinner = true;
        });
        if (MinimumBetValue != null)
        {
            MinimumBetValue.Text = "Bet : " + NumberFormatter.FormatNumber(Fee);
        }

        if (TotalPotValue != null)
        {
            TotalPotValue.Text = "Pot : 0";
        }

        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_BANNER ?? false)
        {
            AdsManager.ShowBannerAd();
        }
    }

    protected override void OnDestroy()
    {
        OnWin = null;
        OnDraw = null;
        PlayBtn?.OnClick.RemoveAllListeners();
        SortBtn?.OnClick.RemoveAllListeners();
        AdsManager.DestroyBannerAd();
    }

    /// <summary>"-fee" rises from every seat once, and the coins sound follows.</summary>
    public void ReduseBetAmountAnim(string text) =>
        TableSeats.FlyFee(this, betFlyTexts, text, animBetTextMaxHeight, animBetTextFlyDuration);

    /// <summary>
    /// The game is over: the first seat with two round wins takes it, or none; the events follow after a
    /// second, and the table stays on the board they open.
    /// </summary>
    public void EndCurrentGame(OrderedDictionary<int, int> roundWins, Action continuation)
    {
        ArgumentNullException.ThrowIfNull(roundWins);
        var winner = -1;
        foreach (var (seat, wins) in roundWins)
        {
            if (wins >= 2)
            {
                winner = seat;
                break;
            }
        }

        ProfileLoader.instance?.ShowProfilePicByIndex(0);
        StopAllCoroutines();
        StartCoroutine(RaiseGameEnd(winner, continuation));
        Hand.CardTransformList.Clear();
        Hand.RemoveSavedCardArrangement();
    }

    private System.Collections.IEnumerator RaiseGameEnd(int winner, Action continuation)
    {
        yield return new WaitForSeconds(GameEndDelay);
        if (winner < 0)
        {
            OnDraw?.Invoke(continuation);
        }
        else
        {
            OnWin?.Invoke(winner, continuation);
        }
    }

    private static void Play(Func<CommonCardGameAudioClipDB, CustomAudioClip> clip)
    {
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } db)
        {
            audio.PlayAudioClip(clip(db));
        }
    }

    private static void Click() => Play(static db => db.BUTTON_CLICK);

    private static void MediumTap()
    {
        if (GlobalSettingsShared.Instance is { IsVibrationOn: true })
        {
            Haptics.MediumTap();
        }
    }
}
