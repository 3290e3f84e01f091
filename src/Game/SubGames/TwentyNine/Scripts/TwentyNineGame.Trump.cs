/*
 * Takes the deal from the bidder's trump choice to StartGame as a chain of callbacks and delayed
 * actions, where each step starts the next. SetTrumpAndStopBidding begins it. A plain trump leads
 * straight to the challenges, while a seventh-card trump deals the second four first and rejoins
 * the chain in OnSeventhCardReceived. The challenge methods climb from double to redouble to set
 * until one is not wanted, then meet in ShowBidResult. OnAllFinished completes the hands and
 * offers the single hand, and PreGameCallBack starts play. The steps share highestBidder,
 * trumpCardType and gameChallenges, and highestBidder must name a seat before the first of them
 * runs.
 */
using Engine.Core;
using Engine.Platform;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>Between the auction and the first trick: the trump, the challenges, the second four, the seventh card and the single hand.</summary>
public sealed partial class TwentyNineGame
{
    /// <summary>
    /// Seconds given to DelayedAction, which is used with or without a table.
    /// </summary>
    public const float ChallengeDelay = 0.5f;
    public const float ChallengeStepDelay = 1f;
    public const float SeventhCardPanelDelay = 1.5f;
    public const float SeventhCardCheckDelay = 2.5f;
    public const float NoChallengeDelay = 0.5f;

    /// <summary>The bidder's trump answer, or the mode's draw: the rest of the way to the first trick.</summary>
    public void SetTrumpAndStopBidding(TNCardType kind)
    {
        trumpCardType = kind;
        S[highestBidder].preferedTrumpCardType = kind;
        // With SEVENTH the suit is still unknown, so trumpCardType holds SEVENTH until
        // OnSeventhCardReceived replaces it, and no indicator or challenge can come yet.
        if (kind == TNCardType.SEVENTH)
        {
            gameChallenges.seventhCardPlayerIndex = highestBidder;
            if (GlobalSettingsShared.Instance is { IsVibrationOn: true })
            {
                Haptics.MediumTap();
            }

            void Deal()
            {
                CloseBidDisplay();
                DistributeMoreCards();
                // The null continuation is deliberate, as the deal goes on from
                // OnSeventhCardReceived. With faceUp false the human's new cards stay face down
                // until OnAllFinished flips them.
                StartCoroutine(DistributeCardInUI(null, false));
            }

            if (uiManager is { } table)
            {
                table.ShowSeventhCardAnnouncement(Deal);
            }
            else
            {
                Deal();
            }

            return;
        }

        AssignTrumpCard();
        CloseBidDisplay();
        DelayedAction(CheckForDoubleChallenges, ChallengeDelay);
    }

    /// <summary>The bidder got its seventh card (its card hook): it fixes the trump, then the challenges follow.</summary>
    public void OnSeventhCardReceived(TwentyNinePlayer bidder, ICard card)
    {
        ArgumentNullException.ThrowIfNull(bidder);
        ArgumentNullException.ThrowIfNull(card);
        // The cast goes through the number, so it relies on CardType and TNCardType numbering the
        // suits alike.
        trumpCardType = (TNCardType)(int)card.CardType;
        AssignTrumpCard();
        DelayedAction(
            () =>
            {
                // A human bidder closes the panel to go on; for a bot, or without a table, the
                // challenges follow directly.
                if (bidder.IsHuman && uiManager is { } table)
                {
                    table.ShowSeventhCardPanel(card, CheckForDoubleChallenges);
                    return;
                }

                CheckForDoubleChallenges();
            },
            SeventhCardPanelDelay);
    }

    /// <summary>The face-down trump indicator, and the bidder's glow and mark.</summary>
    public void AssignTrumpCard()
    {
        // Any earlier indicator is removed first because this runs again for a declared single
        // hand and after a resume.
        uiManager?.RemoveTrumpIndicator();
        uiManager?.ShowTrumpIndicator(trumpCardType, hasTrumpShown);
        trumpIndicatorShown = true;
        uiManager?.SetGlowInAvatar(highestBidder, true);
        SetTopBidderIndication();
    }

    /// <summary>
    /// Offers the double to one opponent only. With bidder 2, seat 1 is tried first and seat 3 only
    /// if seat 1 does not want it. A human in seat 1 who is asked and declines goes to
    /// ShowBidResult, so seat 3 is not asked.
    /// </summary>
    public void CheckForDoubleChallenges()
    {
        SetInfoInUI();
        var (first, second) = Opponents();
        if (WantsDouble(first))
        {
            S[first].ChallengeDouble(SetDoubleChallenge, ShowBidResult);
        }
        else if (WantsDouble(second))
        {
            S[second].ChallengeDouble(SetDoubleChallenge, ShowBidResult);
        }
        else
        {
            ShowBidResult();
        }
    }

    public void SetDoubleChallenge() => SetDoubleChallenge(false);

    public void SetDoubleChallenge(bool unused)
    {
        // The flag stays set when a redouble or set follows, so the flags pile up and readers must
        // test the highest first.
        gameChallenges.calldouble = true;
        DelayedAction(CheckForReDoubleChallenges, ChallengeStepDelay);
    }

    public void CheckForReDoubleChallenges()
    {
        var bidder = S[highestBidder];
        // A human bidder is put the question every time, a bot only when it already wants the
        // redouble. Declining leaves the double standing.
        if (bidder.IsHuman || bidder.ShouldChallengeReDouble())
        {
            bidder.ChallengeReDouble(SetRedoubleChallenge, ShowBidResult);
            return;
        }

        ShowBidResult();
    }

    public void SetRedoubleChallenge() => SetRedoubleChallenge(false);

    public void SetRedoubleChallenge(bool unused)
    {
        gameChallenges.callredouble = true;
        DelayedAction(CheckForSetChallenges, ChallengeStepDelay);
    }

    /// <summary>
    /// Reached only through an accepted redouble, with the opponents tried in the same order as for
    /// the double.
    /// </summary>
    public void CheckForSetChallenges()
    {
        var (first, second) = Opponents();
        if (WantsSet(first))
        {
            S[first].ChallengeSet(SetSetChallenge, ShowBidResult);
        }
        else if (WantsSet(second))
        {
            S[second].ChallengeSet(SetSetChallenge, ShowBidResult);
        }
        else
        {
            ShowBidResult();
        }
    }

    public void SetSetChallenge() => SetSetChallenge(false);

    public void SetSetChallenge(bool unused)
    {
        // Nothing ranks above a set, so the result is shown without another step.
        gameChallenges.callset = true;
        ShowBidResult();
    }

    /// <summary>Announces the highest challenge, or none, and moves on.</summary>
    public void ShowBidResult()
    {
        // The order of the arms matters. After a redouble both calldouble and callredouble are
        // true, and testing callredouble first gives 4 points; with calldouble first it would be
        // announced as 2.
        var (title, points, kind, clip) = gameChallenges switch
        {
            { callset: true } => ("FULL SET ROUND", "6 points", "SET", TwentyNineStrings.SetClip),
            { callredouble: true } => ("RE-DOUBLE ROUND", "4 points", "REDOUBLE", TwentyNineStrings.RedoubleClip),
            { calldouble: true } => ("DOUBLE ROUND", "2 points", "DOUBLE", TwentyNineStrings.DoubleClip),
            _ => ("", "", "", ""),
        };
        if (title.Length == 0)
        {
            DelayedAction(OnAllFinished, NoChallengeDelay);
            return;
        }

        uiManager?.PlayClip(clip);
        SetGamePlayState();
        if (uiManager is { } table)
        {
            table.ShowDRSS_panel(title, TwentyNineStrings.RoundWorth + points, kind, OnAllFinished, false);
            return;
        }

        OnAllFinished();
    }

    /// <summary>The second four (or, on the seventh-card path, the set-aside and its check), then the single-hand offer.</summary>
    public void OnAllFinished()
    {
        // A call arriving after a finished trick must not deal the second four or start play
        // again.
        if (roundCount > 0)
        {
            Log.Info("WHY THE HELL IS ROUND COUNT GREATER THAN ZERO !!!???");
            return;
        }

        SetTopBidderIndication();
        var bidder = S[highestBidder];
        // Four cards mean the second four is still to come. On the seventh-card path
        // SetTrumpAndStopBidding has already dealt it, so dealing here would repeat it.
        if (bidder.distributedCards.Count == 4)
        {
            DistributeMoreCards();
            StartCoroutine(DistributeCardInUI(
                () =>
                {
                    Log.Info("SingleHandCheckNorm");
                    OfferSingleHand(PreGameCallBack);
                },
                true));
            return;
        }

        foreach (var seat in S)
        {
            if ((seat.IsHuman || isTvMatch) && seat.cardPool is CardPool pool)
            {
                pool.FlipAllCards();
            }

            seat.SortCards(true);
        }

        // When the mode sets the trump, the seventh card is neither set aside nor checked.
        if (DrawsTrump)
        {
            OfferSingleHand(PreGameCallBack);
            return;
        }

        DelayedAction(
            () =>
            {
                // The card is set aside before the check looks at the hand. A null dismissal means
                // play may start; otherwise the dismissal becomes the decline action, so a
                // declared single hand avoids it.
                bidder.RemoveSeventhCard();
                bidder.CheckSeventhCardDismissal(dismissal =>
                {
                    Log.Info("SingleHandCheck");
                    OfferSingleHand(dismissal ?? PreGameCallBack);
                });
            },
            SeventhCardCheckDelay);
    }

    /// <summary>The human may declare a single hand; declining runs <paramref name="decline"/>. Bots are never asked.</summary>
    public void OfferSingleHand(Action decline)
    {
        ArgumentNullException.ThrowIfNull(decline);
        var human = S.Find(static s => s.IsHuman);
        if (human == null)
        {
            decline();
            return;
        }

        human.PlaySingleHand(SetSingleHandPlay, decline);
    }

    /// <summary>The declaring seat plays alone at 28 without trump; its partner sits out.</summary>
    public void SetSingleHandPlay(int seat)
    {
        // Must run while highestBidder is still the auction's winner, since that seat holds the
        // set-aside card.
        S[highestBidder].AddSeventhCardBackAgain();
        gameChallenges.singleHandPlayerIndex = seat;
        gameChallenges.playSingleHand = true;
        gameChallenges.seventhCardPlayerIndex = -1;
        UnsetTopBidderIndicator();
        // The bidder, the auction's holder, the seat's call and highestBid change together so that
        // labels and scoring see one bid.
        highestBidder = seat;
        Auction?.SetHolder(seat, TwentyNineCallSystem.HighestBid);
        S[seat].Call = TwentyNineCallSystem.HighestBid;
        highestBid = TwentyNineCallSystem.HighestBid;
        uiManager?.RemoveTrumpIndicator();
        trumpIndicatorShown = false;
        trumpCardType = TNCardType.NONE;
        // Shows the indicator again for NONE, so trumpIndicatorShown ends true, and gives the
        // declaring seat its glow and mark.
        AssignTrumpCard();
        uiManager?.PlayClip(TwentyNineStrings.SingleClip);
        SetInfoInUI();
        SetGamePlayState();
        PreGameCallBack();
    }

    /// <summary>Play starts: the single-hand player leads the first trick when there is one.</summary>
    public void PreGameCallBack()
    {
        if (gameChallenges.playSingleHand)
        {
            // The round was set up for the deal's usual first seat, so the starter is changed
            // first and the round then built anew before StartGame.
            gameStarterIndex = gameChallenges.singleHandPlayerIndex;
            InitRoundFromHand(0);
        }

        StartGame();
    }

    /// <summary>The next deal starts one seat after this deal's <see cref="Game.gameStarterIndex"/>.</summary>
    public void SetStarterForced() => forceSetGameStarter?.Invoke(gameStarterIndex);

    /// <summary>The bid label, the top-scorer mark and both teams' card points.</summary>
    public void SetInfoInUI()
    {
        // Past this check highestBidder indexes the names, so it must not be -1.
        if (uiManager is not { } table)
        {
            return;
        }

        table.SetGameScoreUI(TwentyNineStrings.BidderNames[highestBidder] + highestBid + ")", 0, false);
        table.SetGameScoreUI("", 0, true);
        SetTeamScoresInUI();
    }

    /// <summary>The bidder's team's state label: "Single Hand", else the highest challenge.</summary>
    public void SetGamePlayState()
    {
        var text = gameChallenges switch
        {
            { playSingleHand: true } => TwentyNineStrings.SingleHandState,
            { callset: true } => "Full-Set Round",
            { callredouble: true } => "Re-Double Round",
            { calldouble: true } => "Double Round",
            _ => "",
        };
        // Empty text leaves the label alone; ResetDeal clears both teams' labels.
        if (text.Length > 0)
        {
            uiManager?.SetTeamState(SeatTeams.TeamOf(highestBidder) == 0, text);
        }
    }

    public void SetTopBidderIndication() => uiManager?.SetTopBidderIndication(highestBidder, true);

    public void UnsetTopBidderIndicator()
    {
        // Clears all four seats, so it does not depend on who held the mark.
        for (var i = 0; i < 4; i++)
        {
            uiManager?.SetTopBidderIndication(i, false);
        }
    }

    /// <summary>
    /// The callback does nothing, so callers carry the deal on themselves.
    /// </summary>
    private void CloseBidDisplay() => uiManager?.HandleBidSequence(-1, TwentyNineCallSystem.LowestBid, static () => { }, isTvMatch, hasWaitTime);

    /// <summary>The seat before the bidder first, then the seat after it.</summary>
    private (int First, int Second) Opponents() => ((highestBidder + 3) % 4, (highestBidder + 1) % 4);

    /// <summary>
    /// For a human, true means only that the question is put; a bot decides here from the bid.
    /// </summary>
    private bool WantsDouble(int seat) => S[seat].IsHuman || S[seat].ShouldChallengeDouble(highestBid);

    private bool WantsSet(int seat) => S[seat].IsHuman || S[seat].ShouldChallengeSet(highestBid);
}
