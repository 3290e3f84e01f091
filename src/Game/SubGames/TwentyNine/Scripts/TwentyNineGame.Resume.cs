using Engine.Core;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A saved deal brought back into play: the hands with the set-aside seventh card, the bid, trump and
/// challenges, the finished tricks and the trick in progress, then play goes on at the seat whose turn it was.
/// </summary>
public sealed partial class TwentyNineGame
{
    /// <summary>The wait before the resumed trick's cards, the last hand and the trump indicator come back.</summary>
    public const float ResumeShowDelay = 1f;

    private bool _restoredTableShown;

    private void RestoreDeal(TwentyNineGameData record)
    {
        Log.Info("TwentyNine: resuming the saved deal");
        ResetDeal();
        dealerIndex = record.lastDealerIndex;

        // The next deals go round from this deal's first seat, which a single hand or a forced starter may
        // have moved away from the deal count the match restarts with.
        forceSetGameStarter?.Invoke((dealerIndex + 1) % 4);
        DistributeExistingCards();

        var trick = record.CurrentRoundData;
        var played = trick.playedCards.Count;
        if (played > 0)
        {
            // The trick's own play order names the next seat; the deal count would not after a forced first seat.
            gameStarterIndex = (trick.playedCards.GetAt(played - 1).Key + 1) % 4;
        }
        else if (previousRoundData.Count == 0)
        {
            gameStarterIndex = record.gameChallanges.playSingleHand ? record.gameChallanges.singleHandPlayerIndex : (dealerIndex + 1) % 4;
        }

        gameChallenges.CopyDealFrom(record.gameChallanges);
        trumpCardType = record.trumpCardType;
        hasTrumpShown = record.hasTrumpRevealed;
        marriageHolderIndex = record.MarriageHolderIndex;

        // The game points stay as the match start set them from the finished deals; the card points are this deal's.
        allTeamData.TopDownTeamData.score = record.teamData.TopDownTeamData.score;
        allTeamData.LeftRightTeamData.score = record.teamData.LeftRightTeamData.score;
        highestBidder = record.topBidderIndex;
        highestBid = record.heighestBid;
        if (highestBidder >= 0)
        {
            S[highestBidder].preferedTrumpCardType = trumpCardType;
        }

        Auction?.SetHolder(highestBidder, highestBid);

        // Saved between two tricks, the deal had not yet been asked whether another trick follows.
        roundCount = played == 0 && previousRoundData.Count > 0 ? previousRoundData.Count - 1 : previousRoundData.Count;
        noTrumpInATeam = TwentyNineUtility.SuitOf(trumpCardType) != CardType.NONE && highestBidder >= 0 && !OpponentHeldTrump(record);
        InitRoundFromHand(played);

        SetInfoInUI();
        SetGamePlayState();
        CloseBidDisplay(); // the seats' restored calls in their bid texts
        if (marriageHolderIndex >= 0)
        {
            uiManager?.SetMarriageIcon(marriageHolderIndex, true);
        }

        _restoredTableShown = false;
        DelayedAction(ShowRestoredTable, ResumeShowDelay);
        for (var i = 0; i < 4; i++)
        {
            uiManager?.ShowDealer(i, false);
        }

        StartCoroutine(DistributeCardInUI(ContinueRestoredDeal, true));
    }

    /// <summary>Each seat's saved hand, its set-aside seventh card and its not-safe suit.</summary>
    public override void DistributeExistingCards()
    {
        var record = gameData as TwentyNineGameData;
        for (var i = 0; i < S.Count; i++)
        {
            var hand = NonPlayedCardsOfPlayers.GetValueOrDefault(i) ?? [];
            var seventh = record?.seventhCardOfPlayers.GetValueOrDefault(i);
            var notSafe = record?.notSafeCardType.GetValueOrDefault(i, CardType.NONE) ?? CardType.NONE;
            S[i].distributedCards.Clear();
            S[i].AddResumedCards(hand, seventh, notSafe);
        }
    }

    /// <summary>Lays the resumed trick's cards on the table again; a single-hand partner's empty card stays unseen.</summary>
    public void SimulatePlayedCards()
    {
        foreach (var (seat, cards) in gameData.CurrentRoundData.playedCards)
        {
            if (seat < S.Count && cards.Count > 0 && cards[0].CardType != CardType.NONE && S[seat].cardPool is { } pool)
            {
                pool.SimulatePlayedCards(cards);
            }
        }
    }

    private void ShowRestoredTable()
    {
        if (_restoredTableShown)
        {
            return;
        }

        _restoredTableShown = true;
        SimulatePlayedCards();
        if (previousRoundData.Count > 0)
        {
            SetLastHandData(previousRoundData[^1]);
        }

        if (highestBidder >= 0)
        {
            AssignTrumpCard();
        }

        uiManager?.SetEmojiButton(true);
    }

    /// <summary>Play goes on where it stopped: the next trick, or the deal's end when its last trick was done.</summary>
    private void ContinueRestoredDeal()
    {
        // The presentation may end before the delayed show: the played cards lie on the table before the next seat plays.
        ShowRestoredTable();
        Events.RaiseDealStarted(currentGameIndex);
        if (m_Round.handCount == 0 && previousRoundData.Count > 0 && !ProceedToNextRound())
        {
            OnAllRoundCompleted();
            return;
        }

        StartRound();
    }

    /// <summary>
    /// One of the bidder's opponents held a trump when play started: it holds one still or played one in this deal.
    /// </summary>
    private bool OpponentHeldTrump(TwentyNineGameData record)
    {
        var suit = TwentyNineUtility.SuitOf(trumpCardType);
        bool Opponent(int seat) => !SeatTeams.SameTeam(seat, highestBidder);
        bool Trumps(IEnumerable<KeyValuePair<int, List<ICard>>> plays) => plays.Any(p => Opponent(p.Key) && p.Value.Exists(c => c.CardType == suit));
        return Trumps(record.NonPlayedCards)
            || Trumps(record.CurrentRoundData.playedCards)
            || record.PreviousRoundData.Exists(t => Trumps(t.playedCards));
    }
}
