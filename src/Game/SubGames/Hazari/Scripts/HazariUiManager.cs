using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// The Hazari table screen: the four hands, the table piles, the human's arrangement buttons and hints,
/// the bet and pot, the winner indicator and the score card. The rules reach it through
/// <see cref="IHazariTable"/> and it reaches them only through the actions they bind to its buttons.
/// </summary>
public sealed partial class HazariUiManager : Component, IHazariTable
{
    public const float SCOREBOARD_SHOW_DELAY = HazariRound.SCOREBOARD_SHOW_DELAY;

    // ----- scene references -----
    public AvatarUI? playerAvatar;
    public List<Transform> CardHolderParents = new();
    public List<Transform> MidPoolHolderParents = new();
    public HazariScoreCardUI? ScoreCard;
    public GameObject? goEmojiPanel;
    public Button? PlayBtn;
    public Button? SortBtn;
    public Button? UndoBtn;
    public Button? BestSortBtn;
    public Button? Indicator;
    public Label? IndicatorText;
    public Button? ScoreBoard;
    public List<HazariComboUI> comboHints = new();
    public Transform? IndicatorImage;
    public Transform[] allPlayerCardRecevingPositionAfterWinning = [];
    public Label[] betFlyTexts = [];
    public Label? playerScoreText;
    public Transform? playerMoveAblePanel;
    public Label? MinimumBetValue;
    public Label? TotalPotValue;
    public RewardPopupHandler? rewardAdsPopup;

    /// <summary>The indicator's place over each seat, by seat.</summary>
    public Vector2[] IndicatorPlaces = new Vector2[4];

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
    public Vector2[] aiEndPosition = new Vector2[3];
    public Vector2[] aiStartPosition = new Vector2[3];

    /// <summary>A bots-only table takes no tap: the indicator lets the cards go by itself after this.</summary>
    public float botsOnlyIndicatorWait = 0.8f;

    // ----- state -----
    public List<HazariPlayer> PlayerList = new();
    public CardViewOptions SelectedCardView = CardViewOptions.SPLIT;
    public bool isAllowedCardsToWinner;
    public float saveFirstCardPosition;

    /// <summary>The human's running total: kept as a number, never read back from its label.</summary>
    public int playerScore;

    /// <summary>The human's arranging hand (drag, re-lay, undo).</summary>
    public ArrangingHand Hand = null!; // made in Awake

    /// <summary>The human's card objects in dealt order, for the deal presentation.</summary>
    public List<ArrangedCard> playerGoCard = new();

    private Action? _play;
    private Action? _bestSort;
    private Action? _sort;
    private CorvaneKit.GameData? _record;

    public static HazariUiManager? instance => Instances.Of<HazariUiManager>();

    public bool isLockUI => Hand.isLockUI;

    public CardSlotUI botCardSlots { get; private set; } = CardSlotUI.Empty;

    /// <summary>The seats' list as the rules registered it.</summary>
    public void RegisterPlayers(List<HazariPlayer> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        PlayerList = players;
    }

    /// <summary>Adds a round's points to the human's total and label, and to seat 0's score.</summary>
    public void SetPlayerScoreText(int points)
    {
        playerScore += points;
        ShowPlayerScore();
        ProfileLoader.instance?.UpdateScore(0, playerScore);
    }

    public void UpdateScore(int seat, int total)
    {
        if (seat == 0)
        {
            playerScore = total;
            ShowPlayerScore();
        }

        ProfileLoader.instance?.UpdateScore(seat, total);
    }

    public void AddToScore(int seat, int points) => ProfileLoader.instance?.AddToScore(seat, points);

    public bool IsUILocked() => isLockUI;

    public void AllowToWinnerCards() => isAllowedCardsToWinner = true;

    public CardViewOptions GetCurrentView() => SelectedCardView;

    /// <summary>The human plays from this table: a bots-only table presses its own buttons.</summary>
    public bool HumanSeated => PlayerList.Count > 0 && PlayerList[0].playerType == PlayerType.CLIENT;

    private HazariPlayer? Human => PlayerList.Count > 0 ? PlayerList[0] : null;

    private int Fee => _record?.PlayerStats.MinimumBet ?? 0;

    private void ShowPlayerScore()
    {
        if (playerScoreText != null)
        {
            playerScoreText.Text = playerScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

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
        _record = UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)GameType.Hazari);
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
        ScoreCard?.HideScoreCard();
        Indicator?.OnClick.AddListener(() =>
        {
            Click();
            isAllowedCardsToWinner = true;
        });
        ScoreBoard?.OnClick.AddListener(ReopenScoreCard);
        if (MinimumBetValue != null)
        {
            MinimumBetValue.Text = "Bet : " + NumberFormatter.FormatNumber(Fee);
        }

        if (TotalPotValue != null)
        {
            TotalPotValue.Text = "Pot : 0";
        }

        ShowPlayerScore();
        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_BANNER ?? false)
        {
            AdsManager.ShowBannerAd();
        }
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
