using System.Numerics;

using Engine.Core;
using Engine.Platform;

using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// One Spades seat, human or bot: its sorted hand, its bid and tricks, its turn. The human's turn goes
/// through the table screen; a bot bids and plays by the rules in <see cref="SpadesBidEstimate"/> and
/// <see cref="SpadesBot"/>.
/// </summary>
public sealed class SpadesPlayer : Player, IPlayerCall, IPlayerChat
{
    /// <summary>The hand by suit, high to low. Exact at every moment for a bot; filled at the sort for the human.</summary>
    public HandBySuit suits = new();

    /// <summary>Tricks won in the current deal.</summary>
    public int winCount;

    public SpadesGame game = null!; // found by tag when the seat is created

    /// <summary>True while no spade lies in a finished trick of the deal.</summary>
    public bool isBreakingSpade = true;

    /// <summary>The human chose Blind Nil for this deal.</summary>
    public bool BlindNilBid;

    public List<ICard> clubList => suits.clubList;

    public List<ICard> diamondList => suits.diamondList;

    public List<ICard> heartList => suits.heartList;

    public List<ICard> spadeList => suits.spadeList;

    /// <summary>The bid: -1 until made in the deal, 0 Nil, else the tricks bid.</summary>
    public int Call { get; set; }

    /// <summary>The partner's seat.</summary>
    public int Partner => (indexInPlayerPool + 2) % 4;

    // The game's seat lookup, made once instead of a new delegate at every turn.
    private Func<int, (int Call, int WinCount)>? _callOf;

    private CardPool? Pool => cardPool as CardPool;

    public override void OnCardsSet()
    {
        winCount = 0;
        BlindNilBid = false;
        isBreakingSpade = true;
        SortCards();
    }

    /// <summary>Sorts the hand into the suit lists and hands it, face down, to the card pool's reveal queue.</summary>
    public void SortCards()
    {
        suits.SortInPlace(distributedCards);
        Pool?.AddCardsInPool(distributedCards);
    }

    public void BidCall(Action onCallComplete)
    {
        ArgumentNullException.ThrowIfNull(onCallComplete);
        Call = -1;
        var table = game.table;
        if (playerType == PlayerType.CLIENT && BlindNilBid)
        {
            Call = 0;
            table?.RevealAllBid();
            onCallComplete();
            return;
        }

        Call = SpadesBidEstimate.Estimate(suits, game.GetAPlayerCall(Partner).Call, static () => Rng.Value);
        if (table == null)
        {
            onCallComplete();
            return;
        }

        table.ExposeBid(indexInPlayerPool, onCallComplete);
    }

    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
    {
        ArgumentNullException.ThrowIfNull(previousRoundsData);
        ArgumentNullException.ThrowIfNull(currentRoundData);
        ArgumentNullException.ThrowIfNull(cardsPlayed);
        isBreakingSpade = !SpadesTrick.SpadesBroken(previousRoundsData);
        if (playerType == PlayerType.CLIENT)
        {
            HumanTurn(currentRoundData, cardsPlayed);
            return;
        }

        var (card, breaks) = SpadesBot.Choose(new SpadesBot.Turn
        {
            Seat = indexInPlayerPool,
            Hand = suits,
            Call = Call,
            WinCount = winCount,
            GetAPlayerCall = _callOf ??= game.GetAPlayerCall,
            IsBreakingSpade = isBreakingSpade,
            FinishedTricks = previousRoundsData,
            Trick = currentRoundData,
        });
        if (breaks)
        {
            CardBreak();
        }

        cardsPlayed(new List<ICard>(1) { card });
    }

    public override void OnCardsPlayed(List<ICard> playedCards, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(playedCards);
        ArgumentNullException.ThrowIfNull(finishCallback);
        if (playerType == PlayerType.CLIENT)
        {
            foreach (var card in playedCards)
            {
                distributedCards.Remove(card);
            }
        }
        else
        {
            // In place: the saved record holds this very list.
            suits.CopyTo(distributedCards);
        }

        if (Pool is { } pool)
        {
            pool.PlayCards(playedCards, finishCallback, true);
        }
        else
        {
            finishCallback();
        }
    }

    /// <summary>Spades are broken: the ripple and the break sound.</summary>
    public void CardBreak()
    {
        ShakeController.instance?.SetRippleEffect(Vector3.Zero, 1f);
        Play(CommonCardGameAudioClipDB.instance?.TRUMP_BREAK);
    }

    public string GetReaction(string initialMessage)
    {
        var draw = Rng.Range(0, 3);
        return initialMessage switch
        {
            "Cry" or "Angry" => draw < 2 ? "Laugh" : "Wink",
            "Laugh" or "Wink" => draw < 2 ? "Cry" : "Angry",
            _ => "",
        };
    }

    public void ShowEmojiReactInUI(string messageToShow, Action callback) => ShowEmoji(messageToShow, callback);

    public void ShowMessageInUI(LocalizationData localizationData, Action callback) => SeatChat.Phrase(game.table, indexInPlayerPool, localizationData, callback);

    public void ShowChatMessageInUI(string messageToShow, Action callback) => ShowEmoji(messageToShow, callback);

    protected override void Awake() => game = GameObject.FindWithTag(SpadesGame.Tag)?.GetComponent<SpadesGame>() ?? game;

    private void ShowEmoji(string name, Action callback) => SeatChat.Emoji(game.table, indexInPlayerPool, name, callback);

    private static void Play(CustomAudioClip? clip)
    {
        if (clip != null && AudioManager.instance is { } audio)
        {
            audio.PlayAudioClip(clip);
        }
    }

    private void HumanTurn(RoundData trick, Action<List<ICard>> cardsPlayed)
    {
        var table = game.table ?? throw new InvalidOperationException("The human's seat plays through the table screen.");
        var pool = Pool ?? throw new InvalidOperationException("The human's seat needs a card pool.");
        Play(CommonCardGameAudioClipDB.instance?.CLIENT_TURN);
        if (GlobalSettingsShared.Instance is { IsVibrationOn: true })
        {
            Haptics.MediumTap();
        }

        table.SetTurnIndicator(true);
        pool.ArmHumanTurn(
            SpadesTrick.LegalCards(distributedCards, trick, !isBreakingSpade),
            chosen =>
            {
                table.SetTurnIndicator(false);
                if (chosen.Count > 0 && chosen[0].CardType == CardType.SPADE && isBreakingSpade)
                {
                    CardBreak();
                }

                cardsPlayed(chosen);
            });
    }
}
