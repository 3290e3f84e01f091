using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// One Callbreak seat, human or bot: the hand split into its suits (highest first), the bid, the tricks
/// won in the running deal and the match total. A bot's suit lists always match its hand.
/// </summary>
public sealed partial class CallBreakPlayer : Player, IPlayerCall, IPlayerChat
{
    public readonly List<ICard> clubList = new();
    public readonly List<ICard> diamondList = new();
    public readonly List<ICard> heartList = new();
    public readonly List<ICard> spadeList = new();

    private HandBySuit? _suits;

    /// <summary>Tricks won in the running deal.</summary>
    public int winCount;

    /// <summary>The overtricks of each finished deal.</summary>
    public List<int> extraPoints = new();

    /// <summary>The match total: the sum of the deal values.</summary>
    public float total;

    public CallBreakGame? game;

    /// <summary>The table screen, the deal's.</summary>
    public ICallbreakTable? uiManager => game?.uiManager;

    /// <summary>The bid of the running deal; 0 while there is none.</summary>
    public int Call { get; set; }

    private CardPool? Pool => cardPool as CardPool;

    /// <summary>The four suit lists above as one split hand.</summary>
    public HandBySuit Suits => _suits ??= new HandBySuit(clubList, diamondList, heartList, spadeList);

    private Func<float> Draw => game?.RandomValue ?? (static () => Rng.Value);

    public override void OnCardsSet() => SortCards();

    /// <summary>Splits the hand into its suits and rebuilds it as spades, diamonds, clubs, hearts, then puts it in the pool.</summary>
    public void SortCards()
    {
        Log.Info("CALLBREAK_AI_PLAYER : Sorting Cards");
        distributedCards = Suits.Sort(distributedCards);
        Pool?.AddCardsInPool(distributedCards);
    }

    // ----- bidding -----

    public void BidCall(Action onCallComplete)
    {
        ArgumentNullException.ThrowIfNull(onCallComplete);
        Call = CalculateCall();
        Log.Info("CALLBREAK_AI_PLAYER : Player " + indexInPlayerPool + " Bid " + Call);
        winCount = 0;
        Log.Info("callbreak calling :::" + indexInPlayerPool);
        if (uiManager == null)
        {
            onCallComplete();
            return;
        }

        uiManager.ExposeBid(indexInPlayerPool, onCallComplete, game?.isTvMatch ?? false, game?.hasWaitTime ?? true);
    }

    /// <summary>The bot's bid: the estimate kept within 1 to 8, a coin toss between 7 and 8 at the top.</summary>
    public int CalculateCall() => ClampCall(CallBreakUtility.GetCardPackStrength(clubList, diamondList, heartList, spadeList, Draw), Draw);

    public static int ClampCall(int estimate, Func<float> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (estimate < 1)
        {
            return 1;
        }

        if (estimate < CallBreakScore.MaxBid)
        {
            return estimate;
        }

        return draw() > 0.5f ? CallBreakScore.MaxBid : CallBreakScore.MaxBid - 1;
    }

    // ----- chat -----

    private static readonly Dictionary<string, (string First, string Second)> Reactions = new(StringComparer.Ordinal)
    {
        ["Cry"] = ("Laugh", "Wink"),
        ["Laugh"] = ("Cry", "Angry"),
        ["Wink"] = ("Cry", "Angry"),
        ["Angry"] = ("Laugh", "Wink"),
        ["Sleep"] = ("Wink", "Laugh"),
        ["Glass"] = ("Angry", "Laugh"),
    };

    /// <summary>The emoji a bot answers with: the first of its pair two times in three; empty for anything unknown.</summary>
    public string GetReaction(string _initialMessage)
    {
        var roll = Rng.Range(0, 3);
        if (_initialMessage == null || !Reactions.TryGetValue(_initialMessage, out var pair))
        {
            return "";
        }

        return roll < 2 ? pair.First : pair.Second;
    }

    public void ShowEmojiReactInUI(string _messageToShow, Action _callback) => SeatChat.Emoji(uiManager, indexInPlayerPool, _messageToShow, _callback);

    public void ShowMessageInUI(LocalizationData localizationData, Action _callback) => SeatChat.Phrase(uiManager, indexInPlayerPool, localizationData, _callback);

    public void ShowChatMessageInUI(string _messageToShow, Action _callback)
    {
        Log.Info("showing text");
        ShowEmojiReactInUI(_messageToShow, _callback);
    }

    /// <summary>Runs the action after a pause (a watched match's bot turns).</summary>
    public void DelayedAction(Action _action, float _delay)
    {
        ArgumentNullException.ThrowIfNull(_action);
        Invoke(_action, _delay);
    }

    protected override void Awake() => game = CallBreakGame.FindByTag();
}
