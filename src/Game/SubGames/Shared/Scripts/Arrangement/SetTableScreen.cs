using System.Numerics;

using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

namespace CardArrangement;

/// <summary>
/// What the set tables' screens share: the hands, the table piles, the human's arranging hand with Sort,
/// Undo and Play, the bet and pot, the deal presentation, the shown sets and the winner indicator that waits
/// for the tap. Each game's screen adds its own panels (hints, boards, chips, lights) and says where its
/// cards lie and what its pot shows.
/// </summary>
public abstract partial class SetTableScreen<TCard, TSeat, TSlots> : Component
    where TCard : class, IArrangeCard
    where TSeat : SetSeat<TCard>
    where TSlots : class, ISetSlots
{
    // ----- scene references -----
    public AvatarUI? playerAvatar;
    public List<Transform> CardHolderParents = new();
    public List<Transform> MidPoolHolderParents = new();
    public GameObject? goEmojiPanel;
    public Button? PlayBtn;
    public Button? SortBtn;
    public Button? UndoBtn;
    public Button? Indicator;
    public Label? IndicatorText;
    public Transform? IndicatorImage;
    public Transform[] allPlayerCardRecevingPositionAfterWinning = [];
    public Label[] betFlyTexts = [];
    public Transform? playerMoveAblePanel;
    public Label? MinimumBetValue;
    public Label? TotalPotValue;
    public RewardPopupHandler? rewardAdsPopup;

    /// <summary>The indicator's place over each seat, by seat.</summary>
    public Vector2[] IndicatorPlaces;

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
    public Vector2[] aiEndPosition;
    public Vector2[] aiStartPosition;

    /// <summary>A bots-only table takes no tap: the indicator lets the cards go by itself after this.</summary>
    public float botsOnlyIndicatorWait = 0.8f;

    // ----- state -----
    public List<TSeat> PlayerList = new();
    public bool isAllowedCardsToWinner;
    public float saveFirstCardPosition;

    /// <summary>The human's arranging hand (drag, re-lay, undo).</summary>
    public ArrangingHand Hand = null!; // made in Awake

    /// <summary>The human's card objects in dealt order, for the deal presentation.</summary>
    public List<ArrangedCard> playerGoCard = new();

    private Action? _play;
    private Action? _sort;
    private CorvaneKit.GameData? _record;

    /// <param name="seats">The seats at the table: the indicator has a place per seat, the bots' sets a start and an end.</param>
    /// <param name="noSlots">The game's empty layout, until the first deal lays one out.</param>
    protected SetTableScreen(int seats, TSlots noSlots)
    {
        IndicatorPlaces = new Vector2[seats];
        aiEndPosition = new Vector2[seats - 1];
        aiStartPosition = new Vector2[seats - 1];
        botCardSlots = noSlots;
    }

    public bool isLockUI => Hand.isLockUI;

    /// <summary>Despite its name, the human hand's slots as laid out at the deal or the last view change.</summary>
    public TSlots botCardSlots { get; protected set; }

    /// <summary>The human plays from this table: a bots-only table presses its own buttons.</summary>
    public bool HumanSeated => PlayerList.Count > 0 && PlayerList[0].playerType == PlayerType.CLIENT;

    /// <summary>The game whose player record holds the fee.</summary>
    protected abstract GameType RecordGame { get; }

    /// <summary>How many entry fees the pot label shows once the cards are dealt.</summary>
    protected abstract int PotLabelFees { get; }

    protected TSeat? Human => PlayerList.Count > 0 ? PlayerList[0] : null;

    protected int Fee => _record?.PlayerStats.MinimumBet ?? 0;

    /// <summary>The seats' list as the rules registered it.</summary>
    public void RegisterPlayers(List<TSeat> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        PlayerList = players;
    }

    public void AddToScore(int seat, int points) => ProfileLoader.instance?.AddToScore(seat, points);

    public bool IsUILocked() => isLockUI;

    public void AllowToWinnerCards() => isAllowedCardsToWinner = true;

    /// <summary>The human's slots for the layout in use and the hand's size.</summary>
    public abstract TSlots GetPlayerCardSlotsBySettings();

    /// <summary>The labels over the human's split hand name each group's set.</summary>
    public abstract void ShowComboHint();

    public abstract void HideComboHints();

    /// <summary>A bot seat's arc for <paramref name="count"/> cards.</summary>
    protected abstract TSlots SeatSlots(int seat, int count);

    protected override void Awake()
    {
        Hand = GameObject.AddComponent<ArrangingHand>();
        Hand.cards = () => (IReadOnlyList<IArrangeCard>?)Human?.myCards ?? [];
        Hand.ease = masterTweenEase;
        Hand.Relaid += ShowComboHint;
    }

    protected override void Start()
    {
        _record = UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)RecordGame);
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
        StartPanels();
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

    /// <summary>The game's own panels as the table starts: closed, their buttons bound.</summary>
    protected virtual void StartPanels()
    {
    }

    protected override void OnDestroy()
    {
        PlayBtn?.OnClick.RemoveAllListeners();
        SortBtn?.OnClick.RemoveAllListeners();
        AdsManager.DestroyBannerAd();
    }

    /// <summary>"-fee" rises from every seat once, and the coins sound follows.</summary>
    public void ReduseBetAmountAnim(string text) =>
        TableSeats.FlyFee(this, betFlyTexts, text, animBetTextMaxHeight, animBetTextFlyDuration);

    protected static void Play(Func<CommonCardGameAudioClipDB, CustomAudioClip> clip)
    {
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } db)
        {
            audio.PlayAudioClip(clip(db));
        }
    }

    protected static void Click() => Play(static db => db.BUTTON_CLICK);

    protected static void MediumTap()
    {
        if (GlobalSettingsShared.Instance is { IsVibrationOn: true })
        {
            Haptics.MediumTap();
        }
    }
}
