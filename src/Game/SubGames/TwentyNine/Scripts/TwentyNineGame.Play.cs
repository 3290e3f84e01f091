using Engine.Core;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>Play: the checks before the first trick, the reveal of the trump and the marriage, the skip, and the deal's end.</summary>
public sealed partial class TwentyNineGame
{
    public const float NoTrumpBannerDelay = 1.5f;
    public const float MarriageDelay = 2.25f;
    public const int TricksPerDeal = 8;

    /// <summary>The four-jack check, then the points and suits check, then the first trick.</summary>
    public override void StartGame()
    {
        foreach (var seat in S)
        {
            if (seat.CheckFourJackDismissal())
            {
                return;
            }
        }

        AllPlayerCard_OK_Check(() =>
        {
            uiManager?.SetEmojiButton(true);
            StartRound();
        });
    }

    /// <summary>No seat may hold a hand without points or of one suit; the banner names the last finding in seat order.</summary>
    public void AllPlayerCard_OK_Check(Action passed)
    {
        ArgumentNullException.ThrowIfNull(passed);
        noTrumpInATeam = TwentyNineUtility.SuitOf(trumpCardType) != CardType.NONE && !OpponentHasTrump(highestBidder);
        string? message = null;
        bool noPoints = false, oneSuit = false;
        for (var i = 0; i < S.Count; i++)
        {
            var seat = S[i];
            if (IsPartnerOfSingleHand(i))
            {
                continue;
            }

            if (!noPoints && !seat.HasCardWithPoint())
            {
                noPoints = true;
                message = TwentyNineStrings.CheckSeatNames[i] + TwentyNineStrings.NoPointCard;
            }

            if (!oneSuit && !seat.HasMoreThanOneCardType())
            {
                oneSuit = true;
                message = TwentyNineStrings.CheckSeatNames[i] + TwentyNineStrings.OneCardType;
            }
        }

        if (message != null)
        {
            ShowDismissal(message);
            return;
        }

        passed();
    }

    /// <summary>One of the bidder's two opponents holds a card of the trump suit.</summary>
    public bool OpponentHasTrump(int bidder) =>
        S[(bidder + 3) % 4].HasTrumpCard(trumpCardType) || S[(bidder + 1) % 4].HasTrumpCard(trumpCardType);

    /// <summary>
    /// The trump shows: the indicator turns, the seventh card goes back, a side without trumps dismisses the deal,
    /// and the first seat holding the trump's queen and king moves the bid by 4. <paramref name="continuation"/>
    /// lets the asking seat carry on; it runs even with no indicator on the table, so the turn goes on.
    /// </summary>
    public void RevealTrump(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        uiManager?.SetTrumpButton(false, null);
        hasTrumpShown = true;
        if (trumpIndicatorShown)
        {
            uiManager?.RevealTrumpIndicator();
            if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
            {
                audio.PlayAudioClip(clips.TRUMP_BREAK);
            }

            ShakeController.instance?.SetRippleEffect(System.Numerics.Vector3.Zero, 1f);
            uiManager?.PlayClip(TwentyNineStrings.TrumpRevealClip);
        }

        if (highestBidder >= 0)
        {
            S[highestBidder].AddSeventhCardBackAgain();
        }

        if (noTrumpInATeam)
        {
            DelayedAction(() => ShowDismissal(TwentyNineStrings.NoTrumpWithOpponents), NoTrumpBannerDelay);
            return;
        }

        var holder = -1;
        if (TwentyNineUtility.SuitOf(trumpCardType) != CardType.NONE)
        {
            holder = S.FindIndex(s => s.HasMarriagePairInTrump(trumpCardType));
        }

        if (holder < 0)
        {
            DelayedAction(
                () =>
                {
                    SetInfoInUI();
                    continuation();
                },
                MarriageDelay);
            return;
        }

        var ownSide = SeatTeams.SameTeam(holder, highestBidder);
        highestBid = TwentyNineScoring.MarriageBid(highestBid, ownSide);
        Auction?.SetHolder(highestBidder, highestBid);
        marriageHolderIndex = holder;
        DelayedAction(
            () =>
            {
                SetInfoInUI();
                if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
                {
                    audio.PlayAudioClip(SeatTeams.TeamOf(holder) == 0 ? clips.MATCH_WIN : clips.LOSE_MATCH);
                }

                if (uiManager is not { } table)
                {
                    continuation();
                    return;
                }

                table.SetMarriageIcon(holder, true);
                table.ShowMarriagePanel(
                    TwentyNineStrings.MarriageTeamNames[holder] + " got Marriage !",
                    (ownSide ? "Bid Reduced to " : "Bid Increased to ") + highestBid,
                    continuation);
            },
            MarriageDelay);
    }

    /// <summary>At the human's turn: the skip button once the shown-trump deal is decided, before the seventh trick.</summary>
    public void CheckAndSetSkipButton()
    {
        if (!hasTrumpShown || mode == GameType.TwentyNine_LuckyRound || highestBidder < 0)
        {
            return;
        }

        var decided = TwentyNineScoring.IsDecided(highestBid, allTeamData.Of(highestBidder).score, allTeamData.Against(highestBidder).score);
        if (decided && previousRoundData.Count < 7)
        {
            uiManager?.SetSkipButton(true);
        }
    }

    /// <summary>The skip button: the deal ends now with the points taken so far.</summary>
    public void SkipCurrentGame()
    {
        hasTrumpShown = true;
        uiManager?.SetSkipButton(false);
        SkipGame();
    }

    public override bool ProceedToNextRound()
    {
        roundCount++;
        if (roundCount < TricksPerDeal)
        {
            return true;
        }

        uiManager?.SetSkipButton(false);
        if (gameChallenges.playSingleHand)
        {
            // Eight tricks won: the partner's cards were never played, so the tricks hold less than 28.
            allTeamData.Of(gameChallenges.singleHandPlayerIndex).score = TwentyNineScoring.AllPoints;
            gameStarterIndex = gameChallenges.singleHandPlayerIndex;
            SetStarterForced();
        }

        roundCount = 0;
        foreach (var trick in previousRoundData)
        {
            foreach (var played in trick.playedCards.Values)
            {
                foreach (var c in played)
                {
                    if (c is TwentyNineCard t)
                    {
                        t.playedAsTrump = false;
                    }
                }
            }
        }

        trumpCardType = TNCardType.NONE;
        return false;
    }

    /// <summary>A deal is scored only when the trump was shown or a single hand was played.</summary>
    public override bool CheckGameValidity()
    {
        if (hasTrumpShown || gameChallenges.playSingleHand)
        {
            return true;
        }

        ShowDismissal(TwentyNineStrings.TrumpNotShown);
        return false;
    }

    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> allRoundDatas)
    {
        HasClientTeamGained = TwentyNineScoring.Apply(mode, highestBidder, highestBid, gameChallenges, allTeamData);
        var result = new OrderedDictionary<int, int>
        {
            { 0, allTeamData.TopDownTeamData.gamePoint },
            { 1, allTeamData.LeftRightTeamData.gamePoint },
        };
        return result;
    }

    /// <summary>
    /// A deal the human's side bid is a played match of the plain modes (its board shows the TopDown side's
    /// points), counted in the write that scores it.
    /// </summary>
    public override bool CountsAsPlayed(GameData scored) => SeatTeams.TeamOf(highestBidder) == 0 && TwentyNineVariationManager.KeepsStatistics;

    /// <summary>The bidders' new game points; after a single hand the partner's cards are cleared first.</summary>
    public override void ShowScoreboard(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        uiManager?.SetSkipButton(false);
        var topDown = SeatTeams.TeamOf(highestBidder) == 0;
        uiManager?.SetTeamPointInUI(topDown, allTeamData.Of(highestBidder).gamePoint, HasClientTeamGained, true);
        uiManager?.RemoveTrumpIndicator();
        trumpIndicatorShown = false;
        if (gameChallenges.playSingleHand)
        {
            S[SeatTeams.Partner(gameChallenges.singleHandPlayerIndex)].ClearCards(callback);
            return;
        }

        callback();
    }

    public void SetTeamScoresInUI()
    {
        uiManager?.SetGameScoreUI(allTeamData.TopDownTeamData.score.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, false);
        uiManager?.SetGameScoreUI(allTeamData.LeftRightTeamData.score.ToString(System.Globalization.CultureInfo.InvariantCulture), 2, false);
    }

    public void SetLastHandData(RoundData trick)
    {
        lastRoundData = trick;
        uiManager?.SetLastHandButton(true);
    }

    /// <summary>The last-hand button: the last trick's cards by seat, a single-hand partner's empty card as nothing.</summary>
    public void SetLastHandPanel()
    {
        if (lastRoundData is not { } trick || trick.playedCards.Count == 0)
        {
            return;
        }

        var cards = new ICard?[4];
        foreach (var (seat, played) in trick.playedCards)
        {
            cards[seat] = played.Count > 0 && played[0].CardType != CardType.NONE ? played[0] : null;
        }

        uiManager?.ShowLastHandPanel(cards);
    }

    /// <summary>A trick is done: the points go to the winner's side; a single hand that lost it ends the deal.</summary>
    public void OnTrickWon(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        SetLastHandData(trick);
        allTeamData.Of(trick.winnerPlayerIndex).score += TwentyNineUtility.GetTotalPoints(trick);
        SetTeamScoresInUI();
        TrickWon?.Invoke(trick);
    }

    /// <summary>The single hand lost a trick: the banner, then the deal scores once as lost and the trick's winner becomes the reference seat.</summary>
    public void SingleHandLost(int winner)
    {
        if (mode == GameType.TwentyNine_LuckyRound)
        {
            SaveGame();
        }

        uiManager?.PlayClip(TwentyNineStrings.OhNoClip);
        void Closed()
        {
            if (mode == GameType.TwentyNine_LuckyRound)
            {
                uiManager?.ShowFinalScoreOfLuckyRound();
                GetComponent<TwentyNineGameController>()?.EndLostLuckyRound();
                return;
            }

            gameStarterIndex = winner;
            SetStarterForced();
            SkipCurrentGame();
        }

        if (uiManager is { } table)
        {
            table.ShowDRSS_panel(TwentyNineStrings.SingleHandLost, TwentyNineStrings.ProceedToNextGame, TwentyNineStrings.GameOverKind, Closed, !isTvMatch);
            return;
        }

        Closed();
    }

    private bool IsPartnerOfSingleHand(int seat) => gameChallenges.playSingleHand && SeatTeams.Partner(gameChallenges.singleHandPlayerIndex) == seat;
}
