using Engine.Core;
using Engine.Platform;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// One Twenty-Nine seat, human or bot: its hand sorted and split by suit, the bidder's seventh card, its
/// bid estimate and decisions, its card turn, and its chat reactions. A bot's card comes from
/// <see cref="TwentyNineBot"/>; the human's turn goes through the table screen's card pool.
/// </summary>
public sealed partial class TwentyNinePlayer : Player, ITwentyNineCaller, IPlayerChat
{
    public const float SortSyncDelay = 1.5f;
    public const float SeventhCardRemovalDelay = 2.5f;
    public const float BannerDelay = 0.25f;
    public const float FlipDuration = 0.25f;
    public const float ReactionChance = 0.25f;

    /// <summary>The hand by suit, each strongest first, with the seventh card and the not-safe suit.</summary>
    public TwentyNineHand suits = new();

    /// <summary>The bid estimate and what it leaves for the later decisions; kept for the whole match.</summary>
    public TwentyNineBidEstimate estimate = new();

    /// <summary>A trump reveal will complete the current turn.</summary>
    public bool HaltPlaying;

    /// <summary>The completion of the turn in progress.</summary>
    public Action<List<ICard>>? pendingPlayAction;

    /// <summary>The deal (found by its tag when the seat wakes).</summary>
    public TwentyNineGame game = null!; // found on waking, or set by the test that makes the seat

    private readonly TwentyNineTurn _turn = new();

    public List<ICard> clubList => suits.clubList;

    public List<ICard> diamondList => suits.diamondList;

    public List<ICard> heartList => suits.heartList;

    public List<ICard> spadeList => suits.spadeList;

    public ICard? seventhCard => suits.seventhCard;

    public bool hasSeventhCard => suits.hasSeventhCard;

    public CardType notSafeCardType
    {
        get => suits.notSafeCardType;
        set => suits.notSafeCardType = value;
    }

    public TNCardType preferedTrumpCardType
    {
        get => estimate.preferedTrumpCardType;
        set => estimate.preferedTrumpCardType = value;
    }

    public int MinimumCallAllowed => estimate.MinimumCallAllowed;

    public int MinCallToGive
    {
        get => estimate.MinCallToGive;
        set => estimate.MinCallToGive = value;
    }

    public int myInitialCall => estimate.myInitialCall;

    public BidBasis myBidBasis => estimate.myBidBasis;

    public Challenges myChallenges => estimate.myChallenges;

    /// <summary>-1 not asked in this deal, 0 passed, 16 to 28 a bid.</summary>
    public int Call { get; set; } = -1;

    public bool IsBot => playerType == PlayerType.AI;

    public bool IsHuman => playerType == PlayerType.CLIENT;

    public ITwentyNineTable? uiManager => game?.uiManager;

    private CardPool? Pool => cardPool as CardPool;

    private int Partner => SeatTeams.Partner(indexInPlayerPool);

    /// <summary>This seat's partner declared a single hand: it plays empty cards and never wins.</summary>
    public bool IsSingleHandPartner => game.gameChallenges.playSingleHand && game.gameChallenges.singleHandPlayerIndex == Partner;

    public override void OnCardsSet()
    {
        uiManager?.SetTurnIndicator(false);
        suits.seventhCard = null;
        suits.hasSeventhCard = false;
        pendingPlayAction = null;
        if (distributedCards.Count == 4)
        {
            Call = -1;
        }
        else if (indexInPlayerPool == game.highestBidder && preferedTrumpCardType == TNCardType.SEVENTH)
        {
            var card = distributedCards[^2];
            suits.seventhCard = card;
            suits.hasSeventhCard = true;
            game.OnSeventhCardReceived(this, card);
            return;
        }

        if (game.trumpCardType != TNCardType.SEVENTH)
        {
            SortCards(true);
        }
    }

    /// <summary>The second batch, appended to a hand of exactly four.</summary>
    public void AddCards(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (distributedCards.Count == 4)
        {
            distributedCards.AddRange(cards);
        }

        Pool?.AddCardsInPool(cards);
        OnCardsSet();
    }

    /// <summary>A resumed deal's hand, its set-aside seventh card (with a picture of its own) and its not-safe suit.</summary>
    public void AddResumedCards(List<ICard> cards, ICard? seventh, CardType notSafe)
    {
        ArgumentNullException.ThrowIfNull(cards);
        distributedCards.AddRange(cards);
        suits.Sort(distributedCards);
        suits.CopyTo(distributedCards);
        Pool?.AddCardsInPool(cards);
        if (seventh != null)
        {
            suits.seventhCard = seventh;
            suits.hasSeventhCard = true;
            Pool?.AddCardInPool(seventh, false);
        }

        suits.notSafeCardType = notSafe;
    }

    /// <summary>Sorts and splits the hand; with <paramref name="sync"/> the pictures follow, without it the seventh card is forgotten.</summary>
    public void SortCards(bool sync)
    {
        MinCallToGive = TwentyNineCallSystem.LowestBid;
        var seventh = suits.seventhCard;
        var had = suits.hasSeventhCard;
        suits.Sort(distributedCards);
        suits.CopyTo(distributedCards);
        if (!sync)
        {
            suits.seventhCard = null;
            suits.hasSeventhCard = false;
            return;
        }

        suits.seventhCard = seventh;
        suits.hasSeventhCard = had;
        if (Pool is not { } pool)
        {
            return;
        }

        if (distributedCards.Count == 4)
        {
            pool.AddCardsInPool(distributedCards);
            return;
        }

        game.DelayedAction(
            () =>
            {
                // The queued cards first: only a revealed picture can take its place in the hand order.
                pool.RevealAllCardsFromQueue(true);
                pool.SyncRevealedCards(distributedCards);
            },
            SortSyncDelay);
    }

    /// <summary>The seventh card leaves the hand, its picture staying on the table.</summary>
    public void RemoveSeventhCard()
    {
        if (suits.seventhCard is not { } card)
        {
            return;
        }

        Log.Info("Seventh card should be removed from list .. seventh card is " + card);
        distributedCards.Remove(card);
        suits.SetAside(card);
    }

    /// <summary>Logs the seventh card and sets it aside 2.5 s later.</summary>
    public void InvokeSeventhCardRemoval() => game.DelayedAction(RemoveSeventhCard, SeventhCardRemovalDelay);

    public void FlipSeventhCard()
    {
        if (suits.seventhCard is { } card && Pool?.instantiatedCards.GetValueOrDefault(card) is { } picture)
        {
            picture.Flip(FlipDuration);
        }
    }

    /// <summary>The set-aside seventh card back into the hand: the trump was revealed, its owner trumps, or a single hand starts.</summary>
    public void AddSeventhCardBackAgain()
    {
        if (!suits.hasSeventhCard || suits.seventhCard is not { } card)
        {
            return;
        }

        Log.Info("Seventh Card added back");
        distributedCards.Add(card);
        if (Pool?.instantiatedCards.GetValueOrDefault(card) is { } picture)
        {
            picture.SetDisabled(false, null);
            if (IsHuman && picture.flipped)
            {
                picture.Flip(FlipDuration);
            }
        }

        SortCards(false);
        if (IsHuman)
        {
            Pool?.FlipAllCards();
        }
    }

    public int GetTotalCards() => distributedCards.Count;

    public bool HasTrumpCard(TNCardType kind) => distributedCards.Exists(c => (int)c.CardType == (int)kind);

    public bool HasCardWithPoint() => TwentyNineUtility.CalculateData(distributedCards).totalPoints > 0;

    public bool HasMoreThanOneCardType() => distributedCards.Count > 0 && distributedCards[0].CardType != distributedCards[^1].CardType;

    public bool HasMarriagePairInTrump(TNCardType kind) =>
        distributedCards.Count(c => (int)c.CardType == (int)kind && c.Value is 12 or 13) == 2;

    /// <summary>Four jacks dismiss the deal with their banner; otherwise the not-safe suit is found.</summary>
    public bool CheckFourJackDismissal()
    {
        if (TwentyNineUtility.CalculateData(distributedCards).jackCount >= 4)
        {
            game.DelayedAction(
                () => game.ShowDismissal(TwentyNineStrings.FourJackSeatNames[indexInPlayerPool] + TwentyNineStrings.FourJacks),
                BannerDelay);
            return true;
        }

        suits.Sort(distributedCards);
        suits.FindNotSafeSuit(indexInPlayerPool == game.highestBidder, game.trumpCardType);
        Log.Info("MAX CARDS NUMBER " + Math.Max(Math.Max(clubList.Count, diamondList.Count), Math.Max(heartList.Count, spadeList.Count)));
        return false;
    }

    /// <summary>
    /// The bidder's seventh card must have another point card of its suit in the hand: then <paramref name="start"/>
    /// runs with nothing; otherwise, a moment later, with the dismissal to run if the single hand is declined.
    /// </summary>
    public void CheckSeventhCardDismissal(Action<Action?> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (suits.seventhCard is not { } seventh || distributedCards.Exists(c => c.CardType == seventh.CardType && TwentyNineUtility.PointOf(c) > 0 && c.Value != seventh.Value))
        {
            start(null);
            return;
        }

        game.DelayedAction(() => start(() => game.ShowDismissal(TwentyNineStrings.NoPointOfSeventh + seventh.CardType)), BannerDelay);
    }

    public void DisableAllCards()
    {
        if (Pool is not { } pool)
        {
            return;
        }

        foreach (var picture in pool.RevealedCards)
        {
            picture.SetDisabled(true, null);
        }
    }

    /// <summary>Empties the hand and the card pool, then runs <paramref name="done"/>.</summary>
    public void ClearCards(Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        distributedCards.Clear();
        suits.Clear();
        if (Pool is { } pool)
        {
            pool.ResetPool(done);
            return;
        }

        done();
    }

    /// <summary>A bot sometimes answers a trick with an emoji to its partner or an opponent.</summary>
    public void SetReaction(string emoji)
    {
        if (!IsBot || game.draws.Value >= ReactionChance)
        {
            return;
        }

        var target = indexInPlayerPool is 1 or 3 ? 2 : game.draws.Value < 0.5f ? 3 : 1;
        if (ChatManager.instance is { } chat)
        {
            chat.TrytoBroadcastEmojiReact(indexInPlayerPool, emoji, game.GetPlayer(target));
        }
    }

    public string GetReaction(string initialMessage)
    {
        var first = game.draws.Range(0, 3) < 2;
        return initialMessage switch
        {
            "Cry" => first ? "Laugh" : "Wink",
            "Laugh" or "Wink" => first ? "Cry" : "Angry",
            "Angry" => first ? "Laugh" : "Wink",
            "Sleep" => first ? "Wink" : "Laugh",
            "Glass" => first ? "Angry" : "Laugh",
            _ => "",
        };
    }

    public void ShowEmojiReactInUI(string messageToShow, Action callback) => SeatChat.Emoji(uiManager, indexInPlayerPool, messageToShow, callback);

    public void ShowMessageInUI(LocalizationData localizationData, Action callback) => SeatChat.Phrase(uiManager, indexInPlayerPool, localizationData, callback);

    /// <summary>Free text is not supported; the chat manager never sends it.</summary>
    public void ShowChatMessageInUI(string messageToShow, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    protected override void Awake() => game = GameObject.FindWithTag(TwentyNineStrings.GameTagName)?.GetComponent<TwentyNineGame>() ?? game;

    private static void Play(CustomAudioClip? clip)
    {
        if (clip != null && AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance != null)
        {
            audio.PlayAudioClip(clip);
        }
    }

    private static void Tap()
    {
        if (GlobalSettingsShared.Instance is { IsVibrationOn: true })
        {
            Haptics.MediumTap();
        }
    }
}
