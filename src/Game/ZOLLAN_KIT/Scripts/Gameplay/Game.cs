using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// One deal: dealt or restored, optionally bid, played as a run of tricks and scored. The kit holds the
/// sequence, the seat order and the save points; every rule comes from the game's overrides.
/// </summary>
public abstract class Game : Component
{
    public const float SkipScoreDelay = 1.25f;

    /// <summary>The game's bidding system; null in games without bidding.</summary>
    public Call? m_CallSystemObject;

    public List<Player> players = new();

    /// <summary>The deal's finished tricks.</summary>
    public List<RoundData> previousRoundData = new();

    /// <summary>The match's finished deals: the record's own list.</summary>
    public List<GameData> previousGameData = new();

    /// <summary>The shuffled deck (the deck's own list).</summary>
    public List<ICard> cards = new();

    /// <summary>This deal's record, filled at its end.</summary>
    public GameData currentGameData = new();

    /// <summary>The seat that leads the current trick; at <see cref="Init"/> the deal's first seat.</summary>
    public int gameStarterIndex;

    /// <summary>The number of finished deals of the match.</summary>
    public int currentGameIndex;

    public Action<List<RoundData>?, RoundData?>? dataSaveCallback;

    public Action<GameData>? saveGameCallback;

    public Action<int>? forceSetGameStarter;

    public Action? gameFinishedCallback;

    public Action? gameDismissCallback;

    public Round m_Round = null!; // scene reference, set before the scene starts

    public IGameData gameData = null!; // set by Init before any other call

    /// <summary>This deal continues a saved one.</summary>
    public bool resumeGameState;

    /// <summary>Bidding is still to run.</summary>
    public bool resumeCall = true;

    /// <summary>The saved hands of a resumed deal.</summary>
    public OrderedDictionary<int, List<ICard>> NonPlayedCardsOfPlayers = new();

    /// <summary>The deal was scored and recorded through <see cref="SaveGame"/>.</summary>
    public bool dataSavedAlready;

    /// <summary>The match's moments, shared with the trick and the bidding at every deal.</summary>
    public MatchEvents Events { get; } = new();

    /// <summary>Starts one deal: dealt, or restored from the record when it holds a deal under way.</summary>
    public void Init(List<Player> players, List<ICard> cards, int gameStarterIndex, IGameData gameData, DealHooks hooks)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        ArgumentNullException.ThrowIfNull(hooks);
        this.gameStarterIndex = gameStarterIndex;
        this.cards = cards;
        this.players = players;
        this.gameData = gameData;
        dataSaveCallback = hooks.dataSaveCallback;
        saveGameCallback = hooks.saveGameCallback;
        gameFinishedCallback = hooks.gameFinishedCallback;
        gameDismissCallback = hooks.gameDismissCallback;
        forceSetGameStarter = hooks.forceSetGameStarter;
        dataSavedAlready = false;
        if (m_Round != null)
        {
            m_Round.Events = Events;
        }
        if (m_CallSystemObject != null)
        {
            m_CallSystemObject.Events = Events;
        }

        currentGameIndex = gameData.AllGameData.Count;
        previousGameData = gameData.AllGameData;

        previousRoundData.Clear();
        previousRoundData.AddRange(gameData.PreviousRoundData);

        if (m_CallSystemObject != null && gameData.AllPlayerCallsInLastGame.Count > 0)
        {
            foreach (var seat in players)
            {
                if (seat is IPlayerCall caller && gameData.AllPlayerCallsInLastGame.TryGetValue(seat.indexInPlayerPool, out var call))
                {
                    caller.Call = call;
                }
            }

            resumeCall = false;
        }
        else
        {
            resumeCall = true;
        }

        if (HasDealInProgress(gameData))
        {
            Log.Info("Resuming ....................." + gameData.NonPlayedCards.Count);
            resumeGameState = true;
            NonPlayedCardsOfPlayers = gameData.NonPlayedCards;
            if (previousRoundData.Count > 0)
            {
                this.gameStarterIndex = previousRoundData[^1].winnerPlayerIndex;
            }

            Log.Info("Starter INIT >>>>> " + this.gameStarterIndex);
        }
        else
        {
            resumeGameState = false;
        }

        currentGameData = new GameData();
        OnGameInitialized();
    }

    /// <summary>
    /// A record holds a deal under way when it has hands, finished tricks or a started trick. The save
    /// after a deal's last trick holds tricks but no hands; it still resumes that deal, to be scored.
    /// </summary>
    public static bool HasDealInProgress(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.NonPlayedCards.Count > 0
            || record.PreviousRoundData.Count > 0
            || record.CurrentRoundData.playedCards.Count > 0;
    }

    /// <summary>Restores or deals the hands, saves, and sets up the trick. Overrides call this first.</summary>
    public virtual void OnGameInitialized()
    {
        var n = players.Count;
        var handCount = 0;
        if (resumeGameState)
        {
            DistributeExistingCards();
            var current = gameData.CurrentRoundData;
            if (current != null && current.playedCards.Count > 0)
            {
                handCount = current.playedCards.Count;
                Log.Info("HandCount >>>>> " + handCount);
                gameStarterIndex = SeatIndex.Wrap(gameStarterIndex + handCount, n);
                Log.Info("Starter >>>>> " + gameStarterIndex);
                for (var i = 0; i < n; i++)
                {
                    if (current.playedCards.TryGetValue(i, out var played))
                    {
                        players[i].cardPool.SimulatePlayedCards(played);
                    }
                }
            }
        }
        else
        {
            DistributeCards();
        }

        // The hands themselves, so that every later change to a hand shows in the record.
        var hands = new OrderedDictionary<int, List<ICard>>();
        for (var i = 0; i < n; i++)
        {
            if (players[i].distributedCards.Count > 0)
            {
                hands.Add(i, players[i].distributedCards);
            }
        }

        gameData.NonPlayedCards = hands;
        dataSaveCallback?.Invoke(null, null);
        InitRoundFromHand(handCount);
    }

    /// <summary>Bidding when it is still to run, then the first trick. The game calls it once the deal is shown.</summary>
    public virtual void StartGame()
    {
        Log.Info("Starting Game ##########################");
        Events.RaiseDealStarted(currentGameIndex);
        if (m_CallSystemObject != null && resumeCall)
        {
            m_CallSystemObject.StartCallIteration(players.Select(static p => (IPlayerCall)p).ToList(), currentGameIndex, StartFirstRound);
        }
        else
        {
            StartFirstRound();
        }
    }

    /// <summary>Gives every seat its hand through <see cref="Player.SetCards"/>, from <see cref="cards"/>.</summary>
    public abstract void DistributeCards();

    /// <summary>Gives each seat with a saved, non-empty hand that hand back.</summary>
    public virtual void DistributeExistingCards()
    {
        for (var i = 0; i < players.Count; i++)
        {
            if (NonPlayedCardsOfPlayers.TryGetValue(i, out var hand) && hand != null && hand.Count > 0)
            {
                players[i].distributedCards = hand;
                players[i].OnCardsSet();
            }
        }
    }

    /// <summary>True while the deal has more tricks; asked once after every finished trick, after its save.</summary>
    public abstract bool ProceedToNextRound();

    /// <summary>False stops the kit at the deal's end: nothing is scored, saved or shown.</summary>
    public virtual bool CheckGameValidity() => true;

    /// <summary>The deal's complete record, or null to score through <see cref="CalculateScore"/>.</summary>
    public virtual GameData? CalculateScoreData(GameData? previousGameData, List<RoundData> allRoundDatas) => null;

    public abstract OrderedDictionary<int, int> CalculateScore(List<RoundData> allRoundDatas);

    public virtual OrderedDictionary<int, float>? GetExtraScore() => null;

    /// <summary>The decision of record for a scored deal: the human tops it (counted as a deal won).</summary>
    public virtual bool HumanTopsDeal(GameData scored) => false;

    /// <summary>Whether a scored deal counts as a match played; every deal does unless the game says otherwise.</summary>
    public virtual bool CountsAsPlayed(GameData scored) => true;

    /// <summary>Shows the deal's board and runs <paramref name="callback"/> when it closes.</summary>
    public abstract void ShowScoreboard(Action callback);

    /// <summary>Sets up the trick object from the deal's state.</summary>
    public void InitRoundFromHand(int handCount)
    {
        m_Round.Init(previousRoundData, gameData.CurrentRoundData, players, gameStarterIndex, handCount, dataSaveCallback, OnRoundCompleted);
    }

    public void StartRound() => m_Round.StartRound();

    /// <summary>Records the finished trick, saves, then plays the next trick or ends the deal.</summary>
    public void OnRoundCompleted(RoundData roundData)
    {
        // Raised here, where every trick ends, rather than where a game may override the naming of its winner.
        Events.RaiseTrickWon(roundData.winnerPlayerIndex, roundData);
        previousRoundData.Add(roundData);
        SaveRoundData();
        ContinueAfterTrick();
    }

    public void SaveRoundData()
    {
        gameData.CurrentRoundData = new RoundData();
        dataSaveCallback?.Invoke(previousRoundData, gameData.CurrentRoundData);
    }

    /// <summary>The winner of the last trick leads the next one.</summary>
    public void ReinitializeRound()
    {
        m_Round.ResetRound();
        gameStarterIndex = previousRoundData[^1].winnerPlayerIndex;
        InitRoundFromHand(0);
        m_Round.StartRound();
    }

    /// <summary>Scores, records and shows the deal, unless the game finds it invalid.</summary>
    public void OnAllRoundCompleted()
    {
        if (!CheckGameValidity())
        {
            return;
        }

        RecordDeal();
        ShowScoreboard(() => gameFinishedCallback?.Invoke());
    }

    /// <summary>Scores and records the deal at once, without the validity check or the board.</summary>
    public void SaveGame()
    {
        RecordDeal();
        dataSavedAlready = true;
    }

    /// <summary>Clears every pool, then ends the deal as played so far.</summary>
    public void SkipGame()
    {
        for (var i = 0; i < players.Count; i++)
        {
            Action done = i == players.Count - 1 ? () => Invoke(OnAllRoundCompleted, SkipScoreDelay) : static () => { };
            players[i].cardPool.ResetPool(done);
        }
    }

    private void StartFirstRound()
    {
        // A deal resumed between two tricks stands where the kill interrupted it: right after a trick's
        // save, before the game was asked whether another trick follows.
        if (resumeGameState && m_Round.handCount == 0 && previousRoundData.Count > 0 && !ProceedToNextRound())
        {
            OnAllRoundCompleted();
            return;
        }

        m_Round.StartRound();
    }

    private void ContinueAfterTrick()
    {
        if (ProceedToNextRound())
        {
            ReinitializeRound();
        }
        else
        {
            OnAllRoundCompleted();
        }
    }

    private void RecordDeal()
    {
        var last = previousGameData.Count > 0 ? previousGameData[^1] : null;
        var scored = CalculateScoreData(last, previousRoundData);
        if (scored != null)
        {
            currentGameData = scored;
        }
        else
        {
            currentGameData.scoreOfAllPlayers = CalculateScore(previousRoundData);
            currentGameData.extraDataOfAllPlayers = GetExtraScore();
        }

        GetComponent<GameController>()?.Results.CountDeal(currentGameIndex, HumanTopsDeal(currentGameData), CountsAsPlayed(currentGameData));
        Events.RaiseDealScored(currentGameIndex, currentGameData);
        saveGameCallback?.Invoke(currentGameData);
    }
}
