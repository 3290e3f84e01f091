using System.Collections;

using Engine.Core;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// One Twenty-Nine deal: the first four cards, the auction, trump and challenges, the second four, the
/// single-hand offer, the checks before play, eight tricks with the hidden trump, and the scoring by mode.
/// Every step that the screen would show goes through <see cref="uiManager"/>; without one the deal plays on at once.
/// </summary>
public sealed partial class TwentyNineGame : ZOLLAN_KIT.Game
{
    public const float PresentationStartDelay = 0.5f;

    /// <summary>The table screen; none in a match nobody watches.</summary>
    public ITwentyNineTable? uiManager;

    /// <summary>The trick object.</summary>
    public TwentyNineRound tnRound => (TwentyNineRound)m_Round;

    /// <summary>The seat before the deal's first seat; shown with the dealer mark.</summary>
    public int dealerIndex;

    /// <summary>Tricks finished in this deal, 0 to 8.</summary>
    public int roundCount;

    public TNCardType trumpCardType = TNCardType.NONE;

    public bool hasTrumpShown;

    /// <summary>The trump indicator lies on the table.</summary>
    public bool trumpIndicatorShown;

    public int highestBidder = -1;

    public int highestBid;

    public int marriageHolderIndex = -1;

    public Challenges gameChallenges = new();

    public BothTeamData allTeamData = new();

    /// <summary>Neither opponent of the bidder held a trump when play started.</summary>
    public bool noTrumpInATeam;

    /// <summary>The last scoring favoured the human's side.</summary>
    public bool HasClientTeamGained;

    public RoundData? lastRoundData;

    /// <summary>Scene values no code sets: every hand face up and banners closing by themselves; a pause before a bot's trump.</summary>
    public bool isTvMatch;

    public bool hasWaitTime;

    /// <summary>The mode the deal is scored by; the controller sets it from the current game type.</summary>
    public GameType mode = GameType.TwentyNine_Offline;

    /// <summary>Lucky Round's fixed trump kind, when its conditions fix one.</summary>
    public TNCardType? fixedTrump;

    /// <summary>Where the rules' draws come from.</summary>
    public ITwentyNineDraws draws = EngineDraws.Shared;

    /// <summary>
    /// Raised with each finished trick as its winner is stored, a single hand's lost trick too: the kit's
    /// trick event waits for the cards to be gathered, which that trick never is.
    /// </summary>
    public event Action<RoundData>? TrickWon;

    /// <summary>The seats as Twenty-Nine seats, in seat order.</summary>
    public IReadOnlyList<TwentyNinePlayer> Seats => S;

    private readonly List<TwentyNinePlayer> _seats = new(4);

    private List<TwentyNinePlayer> S
    {
        get
        {
            if (_seats.Count != players.Count)
            {
                _seats.Clear();
                _seats.AddRange(players.Cast<TwentyNinePlayer>());
            }

            return _seats;
        }
    }

    private TwentyNineCallSystem? Auction => m_CallSystemObject as TwentyNineCallSystem;

    private bool DrawsTrump => mode is GameType.TwentyNine_Blind or GameType.TwentyNine_LuckyRound;

    public TwentyNinePlayer? GetPlayer(int seat) => seat is >= 0 and < 4 && seat < players.Count ? players[seat] as TwentyNinePlayer : null;

    public ITwentyNineTable? GetUIManager() => uiManager;

    /// <summary>A seat's current call, for the bots.</summary>
    public int GetAPlayerCall(int seat) => GetPlayer(seat)?.Call ?? -1;

    /// <summary>Replaces the kit's dealing and first save: Twenty-Nine deals its own way.</summary>
    public override void OnGameInitialized() => SetUpGameAndStart();

    public void SetUpGameAndStart()
    {
        _seats.Clear();
        if (resumeGameState && gameData is TwentyNineGameData { seventhCardOfPlayers.Count: > 0 } saved)
        {
            // Saved during the deal's tricks (the record's own fields are filled at every such save).
            RestoreDeal(saved);
            return;
        }

        foreach (var c in cards)
        {
            // The cards travel from deal to deal: a mark left by a dismissed deal must not count in the next.
            ((TwentyNineCard)c).playedAsTrump = false;
        }

        TwentyNineDealer.MixBeforeDeal(cards, previousGameData.Count, draws);
        DistributeCards();
        InitRoundFromHand(0);
        ResetDeal();
        for (var i = 0; i < 4; i++)
        {
            uiManager?.ShowDealer(i, false);
        }

        uiManager?.ShowBidInUI(0, false); // the calls are cleared with the first four cards: the last deal's bids go
        StartCoroutine(DistributeCardInUI(StartAuction, true));
    }

    public override void DistributeCards()
    {
        var hands = TwentyNineDealer.DealFirstFour(cards);
        for (var i = 0; i < players.Count; i++)
        {
            players[i].SetCards(hands[i]);
        }
    }

    /// <summary>The second four cards of every seat, in seat order.</summary>
    public void DistributeMoreCards()
    {
        for (var i = 0; i < S.Count; i++)
        {
            S[i].AddCards(TwentyNineDealer.SecondFour(cards, i));
        }
    }

    /// <summary>The dealing presentation, seat by seat from the deal's first seat; then <paramref name="continuation"/>.</summary>
    public IEnumerator DistributeCardInUI(Action? continuation, bool faceUp)
    {
        yield return new WaitForSeconds(PresentationStartDelay);
        uiManager?.ShowDealer(dealerIndex, true);
        var first = gameStarterIndex;
        CardPool? firstPool = null;
        for (var k = 0; k < S.Count; k++)
        {
            var seat = S[(first + k) % S.Count];
            if (seat.cardPool is not CardPool pool)
            {
                continue;
            }

            firstPool ??= pool;
            var count = pool.CardsInQueue.Count;
            pool.RevealAllCardsFromQueue(true);
            yield return new WaitForSeconds(pool.RevealTime(count, false));
            pool.UpdateRevealedCardPosition(true);
            if (isTvMatch || (faceUp && seat.IsHuman))
            {
                pool.FlipAllCards();
            }
        }

        yield return new WaitForSeconds(firstPool?.m_UpdatePosMoveDuration ?? 0f);
        continuation?.Invoke();
    }

    /// <summary>Throws the deal away and, through the kit, deals again from the same first seat.</summary>
    public void DismissCurrentGame()
    {
        uiManager?.RemoveTrumpIndicator();
        trumpIndicatorShown = false;
        roundCount = 0;
        TwentyNineUtility.ShuffleCards(cards, TwentyNineDealer.DealPasses, TwentyNineDealer.DealChunk, draws);
        gameDismissCallback?.Invoke();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds.</summary>
    public void DelayedAction(Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        StartCoroutine(Delayed(action, delay));
    }

    /// <summary>"GAME DISMISSED !" with <paramref name="message"/>; its closing dismisses the deal.</summary>
    public void ShowDismissal(string message)
    {
        if (uiManager is { } table)
        {
            table.ShowDRSS_panel(TwentyNineStrings.Dismissed, message, TwentyNineStrings.DismissKind, DismissCurrentGame, !isTvMatch);
            return;
        }

        DismissCurrentGame();
    }

    private static IEnumerator Delayed(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    private void ResetDeal()
    {
        uiManager?.SetTurnIndicator(false);
        allTeamData.TopDownTeamData.score = 0;
        allTeamData.LeftRightTeamData.score = 0;
        gameChallenges.ResetDeal();
        hasTrumpShown = false;
        roundCount = 0;
        trumpCardType = TNCardType.NONE;
        marriageHolderIndex = -1;
        noTrumpInATeam = false;
        dealerIndex = gameStarterIndex == 0 ? 3 : gameStarterIndex - 1;
        if (uiManager is not { } table)
        {
            return;
        }

        for (var i = 0; i < 4; i++)
        {
            table.SetTopBidderIndication(i, false);
            table.SetMarriageIcon(i, false);
            table.SetGlowInAvatar(i, false); // the last deal's bidder and challengers
        }

        table.SetTeamState(true, "");
        table.SetTeamState(false, "");
        table.SetLastHandButton(false);
        table.SetEmojiButton(false);
    }

    private void StartAuction()
    {
        if (Auction is not { } auction)
        {
            Log.Error("TwentyNine: the deal has no auction");
            return;
        }

        // The kit's start of a deal runs the bidding at once; Twenty-Nine bids on its first four, so the deal starts here.
        Events.RaiseDealStarted(currentGameIndex);
        auction.table = uiManager;
        auction.allPassed = DismissCurrentGame;
        auction.StartCallIteration(players.Select(static p => (IPlayerCall)p).ToList(), gameStarterIndex, OnAuctionEnded);
    }

    /// <summary>The hand-over: the holder becomes the bidder; in Blind and Lucky Round the trump is drawn here, once.</summary>
    private void OnAuctionEnded()
    {
        var auction = Auction!; // the auction just ended
        highestBidder = auction.largestCallData.playerIndex;
        highestBid = auction.largestCallData.call;
        if (DrawsTrump)
        {
            SetTrumpAndStopBidding(mode == GameType.TwentyNine_LuckyRound && LuckyRoundTrump() is { } fixedKind ? fixedKind : (TNCardType)draws.Range(0, 4));
            return;
        }

        S[highestBidder].SetTrumpCard(SetTrumpAndStopBidding);
    }

    private TNCardType? LuckyRoundTrump()
    {
        if (fixedTrump is { } kind)
        {
            return kind;
        }

        return TwentyNineVariationManager.LuckyRound is { TrumpSuitTypes: TrumpSuitTypes.FixedTrump } data ? (TNCardType)(int)data.CardType : null;
    }
}
