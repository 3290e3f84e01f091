using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Platform;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>
/// One Hearts seat, human or bot: its sorted hand, the three cards it passes, the points it takes and its
/// turn. The human picks and plays through the table screen; a bot by the rules of <see cref="HeartsBot"/>.
/// </summary>
public sealed partial class HeartsPlayer : Player, IPlayerCall, IPlayerChat
{
    public const float DismissDelay = 0.1f;

    /// <summary>The hand by suit, high to low. Exact at every moment for a bot; refreshed at the sort for the human.</summary>
    public HandBySuit suits = new();

    /// <summary>The three cards chosen to pass, in the order chosen.</summary>
    public List<ICard> cardsToPass = new();

    /// <summary>Deal points taken so far in this deal.</summary>
    public int winPoints;

    /// <summary>The running match total.</summary>
    public float total;

    /// <summary>True while no heart lies in a finished trick of the deal.</summary>
    public bool isBreakingHeart = true;

    public HeartsGame game = null!; // found by tag when the seat is created

    /// <summary>The table screen, the deal's.</summary>
    public IHeartsTable? uiManager => game?.uiManager;

    // Every seat's deal points, refilled for each of this bot's turns.
    private readonly List<int> _winPoints = new(4);

    public List<ICard> clubList => suits.clubList;

    public List<ICard> diamondList => suits.diamondList;

    public List<ICard> heartList => suits.heartList;

    public List<ICard> spadeList => suits.spadeList;

    /// <summary>Always 0: Hearts has no bidding; the saved record reads a bid from every seat.</summary>
    public int Call { get; set; }

    public HeartsCardPool? Pool => cardPool as HeartsCardPool;

    public bool ContainsTwoOfClub() => distributedCards.Any(HeartsRules.IsTwoOfClubs);

    public override void OnCardsSet()
    {
        winPoints = 0;
        cardsToPass.Clear();
        isBreakingHeart = true;
        SortCards(true);
    }

    /// <summary>Sorts the hand in place (the saved record holds this list); with <paramref name="addInPool"/> it goes face down to the reveal queue.</summary>
    public void SortCards(bool addInPool)
    {
        Log.Info("Hearts_AI_PLAYER : Sorting Cards");
        suits.SortInPlace(distributedCards);
        if (addInPool)
        {
            Pool?.AddCardsInPool(distributedCards);
        }
    }

    /// <summary>Hearts has no bidding; the kit never asks.</summary>
    public void BidCall(Action onCallComplete)
    {
        ArgumentNullException.ThrowIfNull(onCallComplete);
        onCallComplete();
    }

    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
    {
        ArgumentNullException.ThrowIfNull(previousRoundsData);
        ArgumentNullException.ThrowIfNull(currentRoundData);
        ArgumentNullException.ThrowIfNull(cardsPlayed);
        isBreakingHeart = !HeartsRules.HeartsBroken(previousRoundsData);
        if (playerType == PlayerType.CLIENT)
        {
            HumanTurn(previousRoundsData, currentRoundData, cardsPlayed);
            return;
        }

        Log.Info("Hearts_AI_PLAYER : Player Choosing Card to Play");
        _winPoints.Clear();
        foreach (var seat in game.players)
        {
            _winPoints.Add(((HeartsPlayer)seat).winPoints);
        }

        var (card, discardsHeart) = HeartsBot.Choose(new HeartsBot.Turn
        {
            Seat = indexInPlayerPool,
            Hand = suits,
            FinishedTricks = previousRoundsData,
            Trick = currentRoundData,
            WinPoints = _winPoints,
        });
        if (card == null)
        {
            SendDismissReq();
            return;
        }

        if (discardsHeart && isBreakingHeart)
        {
            CardBreak();
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Hearts_AI_PLAYER : Player {indexInPlayerPool} Played {card.Value} of {card.CardType}"));
        cardsPlayed(new List<ICard>(1) { card });
    }

    public override void OnCardsPlayed(List<ICard> playedCards, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(playedCards);
        ArgumentNullException.ThrowIfNull(finishCallback);
        if (playerType == PlayerType.CLIENT)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Played cards count {0}", playedCards.Count));
            foreach (var card in playedCards)
            {
                Log.Info("Removing cards " + card);
                distributedCards.Remove(card);
            }
        }
        else
        {
            // In place: the saved record holds this very list.
            suits.CopyTo(distributedCards);
        }

        if (cardPool is CardPool pool)
        {
            pool.PlayCards(playedCards, finishCallback, true);
        }
        else
        {
            finishCallback();
        }
    }

    /// <summary>Hearts are broken: the ripple and the break sound.</summary>
    public void CardBreak()
    {
        ShakeController.instance?.SetRippleEffect(Vector3.Zero, 1f);
        Play(CommonCardGameAudioClipDB.instance?.TRUMP_BREAK);
    }

    /// <summary>The seat has no legal card on the first trick: it plays nothing and the deal is dismissed.</summary>
    public void SendDismissReq()
    {
        Log.Info("Game Should be Dismissed");
        Invoke(
            () =>
            {
                game.PendingAction = game.DismissCurrentGame;
                Log.Info("Game DISMISSED !!!");
                if (!game.ShowCommonPanel("Game DISMISSED !", HeartsRules.SeatName(indexInPlayerPool) + " got no Playable Card !", ["OK"]))
                {
                    game.CloseButtonCallBack();
                }
            },
            DismissDelay);
    }

    public string GetReaction(string initialMessage) => HeartsBot.GetReaction(initialMessage, Rng.Range(0, 3));

    public void ShowEmojiReactInUI(string messageToShow, Action callback) => ShowEmoji(messageToShow, callback);

    public void ShowMessageInUI(LocalizationData localizationData, Action callback) => SeatChat.Phrase(uiManager, indexInPlayerPool, localizationData, callback);

    public void ShowChatMessageInUI(string messageToShow, Action callback)
    {
        Log.Info("showing text");
        ShowEmoji(messageToShow, callback);
    }

    protected override void Awake() => game = GameObject.FindWithTag(HeartsGame.MY_TAG_NAME)?.GetComponent<HeartsGame>() ?? game;

    private static void Play(CustomAudioClip? clip)
    {
        if (clip != null && AudioManager.instance is { } audio)
        {
            audio.PlayAudioClip(clip);
        }
    }

    private static void MediumTap()
    {
        if (GlobalSettingsShared.Instance is { IsVibrationOn: true })
        {
            Haptics.MediumTap();
        }
    }

    private void ShowEmoji(string name, Action callback) => SeatChat.Emoji(uiManager, indexInPlayerPool, name, callback);

    private void HumanTurn(List<RoundData> finished, RoundData trick, Action<List<ICard>> cardsPlayed)
    {
        var pool = Pool ?? throw new InvalidOperationException("The human's seat needs a Hearts card pool.");
        Play(CommonCardGameAudioClipDB.instance?.CLIENT_TURN);
        MediumTap();
        uiManager?.SetTurnIndicator(true);
        var legal = HeartsRules.LegalCards(distributedCards, trick, finished.Count == 0, !isBreakingHeart);
        if (legal.Count == 0)
        {
            foreach (var visual in pool.RevealedCards)
            {
                visual.SetDisabled(true);
            }

            SendDismissReq();
            return;
        }

        pool.ArmHumanTurn(legal, chosen =>
        {
            uiManager?.SetTurnIndicator(false);
            if (chosen.Count > 0 && chosen[0].CardType == CardType.HEART && isBreakingHeart)
            {
                CardBreak();
            }

            cardsPlayed(chosen);
        });
    }
}
