using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// One match: the deals one after another, each deal's first seat, the resume offer, the saved-match
/// record at the save points, a dismissed deal, a forced starter and the match end.
/// </summary>
public abstract partial class GameController : Component
{
    public const string SaveFileSuffix = "_sessionData.sav";
    public const float RedealDelay = 1.0f;

    /// <summary>The deal object (scene reference).</summary>
    public Game m_Game = null!; // scene reference, set before the scene starts

    /// <summary>Base name of the saved-match file; a game that saves must name its own.</summary>
    public string m_saveFilename = "";

    public List<Player> players = new();

    /// <summary>The deck's own list.</summary>
    public List<ICard> cards = new();

    public GameDataController gameDataController = null!; // scene reference, set before the scene starts

    /// <summary>Offer to resume, and save at every hand and trick.</summary>
    public bool resumeGame;

    public IGameData mGameData = null!; // made by Init before any other call

    public Deck deck = null!; // set by Init

    /// <summary>False for a match that never reads, writes or deletes the file (a watched match).</summary>
    public bool shouldSaveGameData = true;

    /// <summary>The seat that starts the current deal.</summary>
    public int gameStarterIndex;

    /// <summary>The saved-match file's path; set by Init.</summary>
    public string SessionDataLocation = "";

    private SavedMatchCodec? _codec;
    private DealHooks? _dealHooks;
    private MatchResults? _results;
    private bool _resumedFromFile;

    /// <summary>Set when the player only watches this match; null for the player's own.</summary>
    public WatchedMatch? Watched { get; private set; }

    public bool IsWatched => Watched != null;

    /// <summary>The match's moments: bids, cards, tricks, deals and its end.</summary>
    public MatchEvents Events => m_Game.Events;

    /// <summary>The match's statistics and payout, under the game's policy.</summary>
    public MatchResults Results => _results ??= new MatchResults(ResultsPolicy, HumanPlays);

    /// <summary>What the game counts and pays; null for a table that counts and pays nothing.</summary>
    protected virtual MatchResultsPolicy? ResultsPolicy => null;

    /// <summary>
    /// Makes the saved-match codec as the table starts, before it waits to deal, from the record class and the
    /// deck's card classes; <see cref="Init"/> takes it (the same codec it would make itself).
    /// </summary>
    public void PrepareSaving(Deck? deck)
    {
        if (deck == null || deck.CardClasses.Count == 0 || gameDataController == null)
        {
            return;
        }

        SavedMatchCodecs.Prepare(gameDataController.PrepareData(), deck.CardClasses);
    }

    /// <summary>Called by the game manager once the deck is built and the seats exist.</summary>
    public void Init(List<Player> players, Deck deck)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(deck);
        if (shouldSaveGameData && string.IsNullOrWhiteSpace(m_saveFilename))
        {
            // Every game would otherwise share one file and resume another game's match.
            const string message = "A match that saves needs its own m_saveFilename.";
            if (EngineRuntime.Current?.Options.Development ?? true)
            {
                throw new InvalidOperationException(message);
            }

            Log.Error(message + " Saving is off for this match.", GameObject);
            shouldSaveGameData = false;
        }

        SessionDataLocation = Path.Combine(EngineRuntime.Require().Options.DataFolder, m_saveFilename + SaveFileSuffix);
        this.deck = deck;
        this.players = players;
        cards = deck.cards;
        gameDataController.gameData = gameDataController.PrepareData();
        mGameData = gameDataController.gameData;
        _codec = SavedMatchCodecs.For(mGameData.GetType(), SavedCardTypes());

        if (shouldSaveGameData && resumeGame && LoadGameData())
        {
            Log.Info("RESUME >>>>>");
            _resumedFromFile = true;
            PromptPreviousGameDataLoaded(OnResumeAnswered);
            return;
        }

        Results.Begin(mGameData, resumed: false);
        StartMatch();
    }

    /// <summary>Starts the first deal of the match. Overrides call the base.</summary>
    public virtual void OnGameControllerInitialized()
    {
        if (_resumedFromFile)
        {
            _resumedFromFile = false;

            // A match killed while its last deal's board was showing is over: deal no extra deal.
            if (!Game.HasDealInProgress(mGameData) && mGameData.AllGameData.Count > 0 && !ProceedToNextGame())
            {
                FinishMatch();
                return;
            }
        }

        deck.ShuffleCards();
        StartDeal();
    }

    /// <summary>
    /// Makes this a watched match, before it starts: every seat a bot, nothing saved, paid or counted.
    /// Games that can be watched override it to show the hands and let the boards close by themselves.
    /// </summary>
    public virtual void Watch(WatchedMatch match)
    {
        ArgumentNullException.ThrowIfNull(match);
        Watched = match;
        shouldSaveGameData = false;
        if (GetComponent<PlayerPool>() is { } pool)
        {
            pool.botsOnly = true;
        }
    }

    /// <summary>Stores the game's own fields at every hand and trick save, after the kit's.</summary>
    public virtual void SetExtraData()
    {
    }

    /// <summary>True when another deal follows; asked once after every deal's board.</summary>
    public abstract bool ProceedToNextGame();

    /// <summary>The match is over: total, name the winner, show the final board.</summary>
    public abstract void FinalScoreCalculation();

    /// <summary>A saved match was read: ask the player, then run the callback once (true resumes).</summary>
    public virtual void PromptPreviousGameDataLoaded(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(true);
    }

    /// <summary>A deal was dismissed: run the callback once it is acknowledged.</summary>
    public virtual void PromptGameDismissal(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    /// <summary>The deal's board has closed: the next deal or the match end.</summary>
    public void OnCurrentGameCompleted()
    {
        if (ProceedToNextGame())
        {
            ReInitializeGame();
        }
        else
        {
            FinishMatch();
        }
    }

    /// <summary>The next deal, one seat further, reshuffled.</summary>
    public void ReInitializeGame()
    {
        gameStarterIndex = SeatIndex.Next(gameStarterIndex, players.Count);
        deck.ShuffleCards();
        StartDeal();
    }

    public void FinishMatch()
    {
        FinalScoreCalculation();

        // A game that pays nothing at its end still closes its match, or its tile would let it in for free.
        Results.EndMatch();
        Log.Info("Match Ended");
        Events.RaiseMatchEnded();
        if (!shouldSaveGameData)
        {
            return;
        }

        if (Results.Settled)
        {
            RemoveSavedGameData();
        }
        else
        {
            // What the match owes is not on disk: its file stays, and a later launch finishes it again.
            Log.Warning("The match's results could not be written; the saved match is kept until they are", GameObject);
        }
    }

    /// <summary>A game names the seat before the next deal's first; a negative index changes nothing.</summary>
    public void OnCurrentGameSkipped(int nextStarterIndex)
    {
        if (nextStarterIndex >= 0)
        {
            gameStarterIndex = nextStarterIndex;
        }
    }

    /// <summary>The deal is dealt again, reshuffled, by the same first seat.</summary>
    public void onCurrentGameDismissed()
    {
        Events.RaiseDealDismissed(m_Game.currentGameIndex);

        // Not wrapped: the re-deal adds the one back.
        gameStarterIndex--;
        ClearGameStateData();
        if (shouldSaveGameData)
        {
            SaveGamedatas();
        }

        foreach (var seat in players)
        {
            seat.cardPool.ResetPool(static () => { });
        }

        PromptGameDismissal(() => Invoke(ReInitializeGame, RedealDelay));
    }

    /// <summary>What every deal of this match calls back, made once.</summary>
    public DealHooks DealHooks => _dealHooks ??= new DealHooks(
        dataSaveCallback: SetGameStateData,
        saveGameCallback: SaveGameData,
        gameFinishedCallback: OnCurrentGameCompleted,
        gameDismissCallback: onCurrentGameDismissed,
        forceSetGameStarter: OnCurrentGameSkipped);

    private void OnResumeAnswered(bool resume)
    {
        // A new match pays its fee; short of it, the saved match goes on.
        if (resume || !Results.PayForNewMatch())
        {
            Log.Info("Resuming previous game");
            WatchResume();
            Results.Begin(mGameData, resumed: true);
        }
        else
        {
            _resumedFromFile = false;
            RemoveSavedGameData();
            gameDataController.gameData = gameDataController.PrepareData();
            mGameData = gameDataController.gameData;
            Results.Begin(mGameData, resumed: false);
        }

        StartMatch();
    }

    private void StartMatch()
    {
        gameStarterIndex = SeatIndex.Wrap(mGameData.AllGameData.Count, players.Count);
        OnGameControllerInitialized();
    }

    private bool HumanPlays()
    {
        if (IsWatched)
        {
            return false;
        }

        foreach (var seat in players)
        {
            if (seat.playerType == PlayerType.CLIENT)
            {
                return true;
            }
        }

        return false;
    }

    private void StartDeal() => m_Game.Init(players, cards, gameStarterIndex, mGameData, DealHooks);
}
