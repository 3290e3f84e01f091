using System.Numerics;

using Engine.Core;

using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>
/// One Call Bridge seat, human or bot: the hand split into its suits (highest first), the bid, the
/// tricks won in the running deal and the match total. A bot's suit lists always match its hand.
/// </summary>
public sealed partial class CallBridgePlayer : Player, IPlayerCall, IPlayerChat
{
    public readonly List<ICard> clubList = new();
    public readonly List<ICard> diamondList = new();
    public readonly List<ICard> heartList = new();
    public readonly List<ICard> spadeList = new();

    private HandBySuit? _suits;

    /// <summary>The table screen, the deal's.</summary>
    public ISeatScoreTable<CallBridgePlayer>? uiManager => game?.uiManager;

    public CallBridgeGame? game;

    /// <summary>True while no finished trick of the running deal held a spade.</summary>
    public bool isBreakingSpade = true;

    /// <summary>Tricks won in the running deal.</summary>
    public int winCount;

    /// <summary>The match total; always a whole number.</summary>
    public float total;

    /// <summary>The bid of the running deal; 0 while there is none (the whole first deal, and after scoring).</summary>
    public int Call { get; set; }

    private CardPool? Pool => cardPool as CardPool;

    /// <summary>The four suit lists above as one split hand.</summary>
    public HandBySuit Suits => _suits ??= new HandBySuit(clubList, diamondList, heartList, spadeList);

    private Func<float> Draw => game?.RandomValue ?? (static () => Rng.Value);

    public override void OnCardsSet()
    {
        isBreakingSpade = true;
        SortCards();
    }

    /// <summary>Splits the hand into its suits and rebuilds it as spades, diamonds, clubs, hearts, then puts it in the pool.</summary>
    public void SortCards()
    {
        Log.Info("CallBridge_AI_PLAYER : Sorting Cards");
        distributedCards = Suits.Sort(distributedCards);
        Pool?.AddCardsInPool(distributedCards);
    }

    // ----- bidding -----

    public void BidCall(Action onCallComplete)
    {
        ArgumentNullException.ThrowIfNull(onCallComplete);
        Call = CalculateCall();
        Log.Info("CallBridge_AI_PLAYER : Player " + indexInPlayerPool + " Bid " + Call);
        winCount = 0;
        if (uiManager == null)
        {
            onCallComplete();
            return;
        }

        uiManager.ExposeBid(indexInPlayerPool, onCallComplete);
    }

    /// <summary>The bid estimate, 2 to 8: the bots' bid and the human's hint.</summary>
    public int CalculateCall() => CallBridgeScore.ClampEstimate(TrumpHand.Estimate(clubList, diamondList, heartList, spadeList, Draw), Draw);

    /// <summary>Adds one side suit's points to the estimate.</summary>
    public void ManipulateCall(List<ICard> cards, ref int call) => TrumpHand.SideSuitPoints(cards, ref call, Draw);

    /// <summary>The first spade of the deal: a ripple over the table and the trump sound.</summary>
    public void CardBreak()
    {
        ShakeController.instance?.SetRippleEffect(Vector3.Zero, 1f);
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(clips.TRUMP_BREAK);
        }
    }

    // ----- chat -----

    /// <summary>The emoji a bot answers with: Laugh or Wink to Cry and Angry, Cry or Angry to Laugh and Wink.</summary>
    public string GetReaction(string _initialMessage)
    {
        var r = Rng.Range(0, 3);
        return _initialMessage switch
        {
            "Cry" or "Angry" => r < 2 ? "Laugh" : "Wink",
            "Laugh" or "Wink" => r < 2 ? "Cry" : "Angry",
            _ => "",
        };
    }

    public void ShowEmojiReactInUI(string _messageToShow, Action _callback) => SeatChat.Emoji(uiManager, indexInPlayerPool, _messageToShow, _callback);

    public void ShowMessageInUI(LocalizationData localizationData, Action _callback) => SeatChat.Phrase(uiManager, indexInPlayerPool, localizationData, _callback);

    public void ShowChatMessageInUI(string _messageToShow, Action _callback)
    {
        Log.Info("showing text");
        ShowEmojiReactInUI(_messageToShow, _callback);
    }

    public void SetReaction(string msg)
    {
    }

    protected override void Awake() => game = CallBridgeGame.FindByTag();
}
