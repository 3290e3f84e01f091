using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>One trick: asks each seat in turn from the leader, records what it played, names the winner.</summary>
public abstract class Round : Component
{
    public const float PopDuration = 0.4f;
    public const float PopDelay = 0.1f;

    private readonly ContinuationQueue _hands = new();

    /// <summary>The match's moments; the deal hands its own in at every deal.</summary>
    public MatchEvents Events { get; set; } = new();

    private int _handSeat;
    private Action? _handDone;
    private Action? _playHand;
    private Action<List<ICard>>? _handPlayed;
    private Action? _onHandComplete;

    /// <summary>The trick being played.</summary>
    public RoundData currentRoundData = new();

    /// <summary>The deal's finished tricks (the deal's own list).</summary>
    public List<RoundData>? previousRoundsData;

    public List<Player> players = new();

    /// <summary>Runs once when the trick is finished and gathered.</summary>
    public Action<RoundData>? roundCompleteCallback;

    /// <summary>Runs after every hand but the trick's last.</summary>
    public Action<List<RoundData>?, RoundData?>? handFinishCallback;

    public int handCount;

    /// <summary>The seat whose turn it is.</summary>
    public int currentPlayerIndex;

    public void Init(
        List<RoundData> previousRoundsData,
        RoundData? currentRoundData,
        List<Player> players,
        int roundStarterIndex,
        int handCount,
        Action<List<RoundData>?, RoundData?>? handFinishCallback,
        Action<RoundData> roundCompleteCallback)
    {
        this.previousRoundsData = previousRoundsData;
        this.currentRoundData = currentRoundData ?? new RoundData();
        this.players = players;
        this.handCount = handCount;
        currentPlayerIndex = roundStarterIndex;
        this.handFinishCallback = handFinishCallback;
        this.roundCompleteCallback = roundCompleteCallback;
        OnRoundInitialized();
    }

    /// <summary>Prepares per-trick state at the end of <see cref="Init"/>.</summary>
    public virtual void OnRoundInitialized()
    {
    }

    /// <summary>Asks the current seat for the next hand of the trick.</summary>
    public virtual void StartRound() => NextHand(currentPlayerIndex, _onHandComplete ??= OnHandComplete);

    /// <summary>Every seat has played: names the winner and gathers the trick.</summary>
    public virtual void onAllHandCompleted()
    {
        currentRoundData.winnerPlayerIndex = GetWinnerPlayerIndex();
        TakeAwayPlayedCards();
    }

    /// <summary>The winner's cards pulse, then every seat's played cards fly to the winner's seat.</summary>
    public virtual void TakeAwayPlayedCards()
    {
        var trick = currentRoundData;
        var done = roundCompleteCallback;
        var seats = players;
        var winnerPool = seats[trick.winnerPlayerIndex].cardPool;
        winnerPool.PopPlayedCard(
            () =>
            {
                var target = winnerPool.getTargetPosition();
                for (var i = 0; i < seats.Count; i++)
                {
                    Action finish = i == seats.Count - 1 ? () => done?.Invoke(trick) : static () => { };
                    seats[i].cardPool.TakeAwayPlayedCards(target, finish);
                }
            },
            PopDuration,
            PopDelay);
    }

    /// <summary>The winning seat of <see cref="currentRoundData"/>.</summary>
    public abstract int GetWinnerPlayerIndex();

    /// <summary>
    /// The winner of a finished trick by the game's rules, with no side effect (a saved match's tricks
    /// are checked with it); null when the game does not say.
    /// </summary>
    public virtual int? TrickWinner(RoundData trick) => null;

    /// <summary>A new empty trick with no finished-trick list, no completion and no hand done.</summary>
    public void ResetRound()
    {
        currentRoundData = new RoundData();
        previousRoundsData = null;
        roundCompleteCallback = null;
        handCount = 0;
    }

    /// <summary>Asks seat <paramref name="playerIndex"/> to play; its cards are recorded before <paramref name="onHandComplete"/>.</summary>
    public void NextHand(int playerIndex, Action onHandComplete)
    {
        ArgumentNullException.ThrowIfNull(onHandComplete);

        // One hand is asked for at a time (the next only once this one is played), so its seat and callback
        // live in fields and the delegates are made once, not per card.
        _handSeat = playerIndex;
        _handDone = onHandComplete;

        // A seat that answers at once would otherwise call the next hand from inside this one.
        _hands.Run(_playHand ??= PlayHand);
    }

    private void PlayHand() => players[_handSeat].PlayCards(previousRoundsData ?? new List<RoundData>(), currentRoundData, _handPlayed ??= HandPlayed);

    private void HandPlayed(List<ICard> cards)
    {
        SavePlayedCards(cards);
        Events.RaiseCardPlayed(currentPlayerIndex, cards);
        _handDone!(); // set with the hand that is being played
    }

    /// <summary>Records the current seat's cards; a second entry for one seat is a broken contract and throws.</summary>
    public void SavePlayedCards(List<ICard> playedCards) => currentRoundData.playedCards.Add(currentPlayerIndex, playedCards);

    public void OnHandComplete()
    {
        handCount++;
        if (handCount >= players.Count)
        {
            onAllHandCompleted();
            return;
        }

        currentPlayerIndex = SeatIndex.Next(currentPlayerIndex, players.Count);
        handFinishCallback?.Invoke(previousRoundsData, currentRoundData);
        NextHand(currentPlayerIndex, _onHandComplete ??= OnHandComplete);
    }
}
