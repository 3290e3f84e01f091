/*
 * Runs a seat's bid, trump choice, challenge answers and card turn, with each step ending through
 * a callback instead of a return value. Human choices go out to the table's panels and the card
 * pool, while bot choices are worked out here or by TwentyNineBot. GetPlayingCards sends the turn
 * to HumanTurn or BotTurn, which hand over one chosen card, at once, after a delay or after a
 * trump reveal. Two views of the hand are shared, suits and distributedCards: the chosen card has
 * to leave suits first, and OnCardsPlayed then brings distributedCards in line.
 */
using Engine.Core;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The seat's turns: its bid, its decisions after the auction, and its card.</summary>
public sealed partial class TwentyNinePlayer
{
    public const float BotTrumpWait = 0.5f;
    public const float PeekTime = 2f;

    /// <summary>
    /// Works out the seat's bid from its hand, its partner's call and both sides' game points. Call
    /// is stored before anything is shown or called back, so it is ready when onCallComplete runs.
    /// </summary>
    public void BidCall(Action onCallComplete)
    {
        ArgumentNullException.ThrowIfNull(onCallComplete);
        estimate.ResetIfFirst();
        var teams = game.allTeamData;
        Call = estimate.CalculateCall(suits, game.GetAPlayerCall(Partner), teams.Of(indexInPlayerPool).gamePoint, teams.Against(indexInPlayerPool).gamePoint, game.draws);
        if (uiManager is { } table)
        {
            table.HandleBidSequence(indexInPlayerPool, MinCallToGive, onCallComplete, game.isTvMatch, game.hasWaitTime);
            return;
        }

        onCallComplete();
    }

    /// <summary>The bidder names the trump: the human on the trump panel, a bot its preferred kind.</summary>
    public void SetTrumpCard(Action<TNCardType> chosen)
    {
        ArgumentNullException.ThrowIfNull(chosen);
        if (IsHuman && uiManager is { } table)
        {
            table.ShowTrumpPanel(chosen);
            return;
        }

        // Reached by a bot, and by a human when there is no table. The kind is read before the
        // wait, so a later change of preference does not alter the answer.
        var kind = preferedTrumpCardType;
        if (game.hasWaitTime)
        {
            game.DelayedAction(() => chosen(kind), BotTrumpWait);
            return;
        }

        chosen(kind);
    }

    /// <summary>
    /// Weighs the bidder's side's game points and the highest bid, not this seat's own side.
    /// </summary>
    public bool ShouldChallengeDouble(int refCall) =>
        estimate.ShouldChallengeDouble(game.allTeamData.Of(game.highestBidder).gamePoint, game.highestBid, distributedCards.Count, game.draws);

    public bool ShouldChallengeReDouble() => estimate.ShouldChallengeReDouble(suits, Call, game.allTeamData.Of(indexInPlayerPool).gamePoint);

    public bool ShouldChallengeSet(int refCall) => estimate.ShouldChallengeSet();

    public void ChallengeDouble(Action yes, Action no) => Challenge(TwentyNineStrings.DoublePanel, TwentyNineStrings.DoubleClip, yes, no);

    public void ChallengeReDouble(Action yes, Action no) => Challenge(TwentyNineStrings.RedoublePanel, TwentyNineStrings.RedoubleClip, yes, no);

    public void ChallengeSet(Action yes, Action no) => Challenge(TwentyNineStrings.SetPanel, TwentyNineStrings.SetClip, yes, no);

    /// <summary>The human decides on the "SINGLE" panel; a bot (never asked) accepts.</summary>
    public void PlaySingleHand(Action<int> accept, Action decline)
    {
        ArgumentNullException.ThrowIfNull(accept);
        ArgumentNullException.ThrowIfNull(decline);
        if (IsHuman)
        {
            // A Lucky Round of the single-hand type has already fixed the choice, so the human is
            // not asked.
            if (game.mode == GameType.TwentyNine_LuckyRound && TwentyNineVariationManager.LuckyRound is { RoundType: RoundTypes.SingleHand })
            {
                accept(indexInPlayerPool);
                return;
            }

            if (uiManager is { } table)
            {
                table.SetNewCommonPanel(TwentyNineStrings.SinglePanel, () => accept(indexInPlayerPool), decline);
                return;
            }

            // With no table to ask on, the human declines, so the deal can go on.
            decline();
            return;
        }

        accept(indexInPlayerPool);
    }

    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
    {
        ArgumentNullException.ThrowIfNull(currentRoundData);
        ArgumentNullException.ThrowIfNull(cardsPlayed);
        if (IsHuman)
        {
            HumanTurn(currentRoundData, cardsPlayed);
            return;
        }

        BotTurn(previousRoundsData, currentRoundData, cardsPlayed);
    }

    public override void OnCardsPlayed(List<ICard> playedCards, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(playedCards);
        ArgumentNullException.ThrowIfNull(finishCallback);
        // This seat played an empty card that was never in its hand, so there is nothing to remove
        // or show.
        if (IsSingleHandPartner)
        {
            finishCallback();
            return;
        }

        if (IsHuman)
        {
            foreach (var c in playedCards)
            {
                distributedCards.Remove(c);
            }
        }
        else
        {
            // A bot's list is rebuilt from suits, so suits must already lack the played card;
            // otherwise it would return to the hand.
            suits.CopyTo(distributedCards);
        }

        if (Pool is { } pool)
        {
            pool.PlayCards(playedCards, finishCallback, false);
            return;
        }

        finishCallback();
    }

    /// <summary>
    /// Puts a challenge to the human, who declines when there is no table. A bot does not decide
    /// here: it always says yes, so the matching ShouldChallenge method has to be asked beforehand.
    /// </summary>
    private void Challenge(string panel, string clip, Action yes, Action no)
    {
        ArgumentNullException.ThrowIfNull(yes);
        ArgumentNullException.ThrowIfNull(no);
        if (IsHuman)
        {
            if (uiManager is { } table)
            {
                table.SetNewCommonPanel(panel, yes, no);
                return;
            }

            no();
            return;
        }

        uiManager?.SetGlowInAvatar(indexInPlayerPool, true);
        uiManager?.PlayClip(clip);
        yes();
    }

    /// <summary>
    /// Picks the bot's card and completes the turn in one of four ways: a dismissal, a play after
    /// the trump reveal, a play after a pause, or a play at once.
    /// </summary>
    private void BotTurn(List<RoundData> finished, RoundData trick, Action<List<ICard>> cardsPlayed)
    {
        HaltPlaying = false;
        pendingPlayAction = cardsPlayed;
        if (game.isTvMatch)
        {
            uiManager?.ShowAvatarLoad(indexInPlayerPool);
        }

        if (IsSingleHandPartner)
        {
            // The empty card keeps the trick moving while the partner plays alone.
            cardsPlayed([TwentyNineCard.Empty()]);
            return;
        }

        // Noted before the choice, because Choose can change suits; the comparison below detects a
        // seventh card that has just stopped being set aside.
        var hadSeventh = suits.seventhCard;
        // The same turn object serves each trick, so all its fields are refilled here; one left
        // out would carry over from the previous trick.
        _turn.Seat = indexInPlayerPool;
        _turn.Hand = suits;
        _turn.Trump = game.trumpCardType;
        _turn.TrumpShown = game.hasTrumpShown;
        _turn.Bidder = game.highestBidder;
        _turn.SingleHand = game.gameChallenges.playSingleHand;
        _turn.SingleHandPlayer = game.gameChallenges.singleHandPlayerIndex;
        _turn.Finished = finished;
        _turn.Trick = trick;
        var play = TwentyNineBot.Choose(_turn);
        if (hadSeventh != null && !suits.hasSeventhCard && Pool?.instantiatedCards.GetValueOrDefault(hadSeventh) is { } picture)
        {
            picture.SetDisabled(false, null);
        }

        if (play.Dismiss || play.Card is not { } card)
        {
            game.ShowDismissal(TwentyNineStrings.TrumpNotShown);
            return;
        }

        List<ICard> chosen = [card];
        if (play.AskForTrump)
        {
            // The halt is set before the reveal starts, and the card goes out only in the reveal's
            // callback, so the trump is known when it lands.
            HaltPlaying = true;
            game.RevealTrump(() =>
            {
                uiManager?.HideAvatarLoad(indexInPlayerPool);
                cardsPlayed(chosen);
            });
            return;
        }

        if (game.isTvMatch && game.hasWaitTime)
        {
            // The pause grows with the draw: 0 gives 0.5 s and 0.5 gives 1.5 s.
            game.DelayedAction(
                () =>
                {
                    uiManager?.HideAvatarLoad(indexInPlayerPool);
                    cardsPlayed(chosen);
                },
                game.draws.Value * 2f + 0.5f);
            return;
        }

        if (game.isTvMatch)
        {
            Log.Info("Not waiting");
            uiManager?.HideAvatarLoad(indexInPlayerPool);
        }

        cardsPlayed(chosen);
    }

    private void HumanTurn(RoundData trick, Action<List<ICard>> cardsPlayed)
    {
        var table = uiManager;
        Play(CommonCardGameAudioClipDB.instance?.CLIENT_TURN);
        Tap();
        table?.SetTurnIndicator(true);
        game.CheckAndSetSkipButton();
        // The led card is null when this seat opens the trick. An empty card of type NONE counts
        // as no lead below, so the whole hand is then open.
        var led = trick.playedCards.Count > 0 && trick.playedCards.GetAt(0).Value is { Count: > 0 } first ? first[0] : null;
        List<ICard> eligible;
        if (led != null && led.CardType != CardType.NONE)
        {
            // A spent hand with the seventh card still aside: that card is the one left to play.
            if (distributedCards.Count == 0)
            {
                AddSeventhCardBackAgain();
            }

            DisableAllCards();
            eligible = distributedCards.FindAll(c => c.CardType == led.CardType);
            if (eligible.Count == 0)
            {
                // With no card of the led suit any card may go, and while the trump is hidden the
                // human may ask for it instead.
                eligible = new List<ICard>(distributedCards);
                if (!game.hasTrumpShown)
                {
                    pendingPlayAction = null;
                    HaltPlaying = true;
                    table?.SetTrumpButton(true, () => AskForTrump(led, cardsPlayed));
                    table?.SetTrumpGlow();
                }
            }
        }
        else
        {
            // Only the hidden seventh card is left and this seat must lead, so the deal is
            // dismissed.
            if (distributedCards.Count == 0 && suits.hasSeventhCard)
            {
                game.ShowDismissal(TwentyNineStrings.TrumpNotShown);
                return;
            }

            eligible = new List<ICard>(distributedCards);
        }

        if (!game.hasTrumpShown && suits.seventhCard is { } seventh && Pool?.instantiatedCards.GetValueOrDefault(seventh) is { } picture)
        {
            // The set-aside card cannot be played while the trump is hidden; its picture offers
            // only a peek.
            picture.SetDisabled(true, () => Peek(picture));
        }

        Arm(eligible, led, cardsPlayed);
    }

    /// <summary>The human asks for the hidden trump: the reveal, then only trumps (or the whole hand without any).</summary>
    private void AskForTrump(ICard led, Action<List<ICard>> cardsPlayed)
    {
        DisableAllCards();
        game.RevealTrump(() =>
        {
            DisableAllCards();
            uiManager?.SetTrumpButton(false, null);
            // The choices are worked out inside the callback because the reveal can return the
            // seventh card to the hand.
            Arm(TwentyNineUtility.TrumpsOrAll(distributedCards, game.trumpCardType), led, cardsPlayed);
        });
    }

    /// <summary>
    /// Offers the eligible cards and finishes the turn once one is chosen. The trump mark and the
    /// removal from suits come before cardsPlayed, so the trick receives a card in its final state.
    /// </summary>
    private void Arm(List<ICard> eligible, ICard? led, Action<List<ICard>> cardsPlayed)
    {
        if (Pool is not { } pool)
        {
            return;
        }

        pool.ArmHumanTurn(eligible, chosen =>
        {
            uiManager?.SetTurnIndicator(false);
            uiManager?.SetTrumpButton(false, null);
            uiManager?.SetSkipButton(false);
            var card = chosen[0];
            if (TwentyNineUtility.PlaysAsTrump(card, led, game.hasTrumpShown, game.trumpCardType) && card is TwentyNineCard t)
            {
                t.playedAsTrump = true;
            }

            suits.Remove(card);
            cardsPlayed(chosen);
        });
    }

    /// <summary>The human bidder's face-down seventh card shows its face for a moment.</summary>
    private void Peek(CardVisual picture)
    {
        // A picture already face up is left alone, so a second peek cannot turn it the wrong way.
        if (!picture.flipped)
        {
            return;
        }

        picture.Flip(FlipDuration);
        // Counted from the start of the first flip: with 0.25 s for the turn, the face stays up
        // about 1.75 s.
        game.DelayedAction(() => picture.Flip(FlipDuration), PeekTime);
    }
}
