/*
 * Closes a trick once all hands are in: finds the winner, lets the deal score it, triggers a
 * reaction, then either ends a lost single hand or has the cards collected after a short delay.
 */
using Engine.Core;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>One trick: the winner by the hidden-trump rule, its points to the winner's side, and a bot's reaction.</summary>
public sealed class TwentyNineRound : Round
{
    public const float CollectDelay = 0.5f;
    public const float ReactToWinnerChance = 0.75f;

    private TwentyNineGame? _game;

    /// <summary>The deal: the match object's, or the one named "Game".</summary>
    public TwentyNineGame game
    {
        // Looked up on first use and then kept; a trick with no deal throws.
        get => _game ??= GetComponent<TwentyNineGame>() ?? GameObject.Find(TwentyNineStrings.GameObjectName)?.GetComponent<TwentyNineGame>()
            ?? throw new InvalidOperationException("A Twenty-Nine trick needs its deal.");
        set => _game = value;
    }

    public override void OnRoundInitialized() => Log.Info("TwentyNine_ROUND : Trump card is " + game.trumpCardType);

    public override int GetWinnerPlayerIndex() => TwentyNineUtility.GetMaxCardHolderIndexWRtoTrump(currentRoundData, game.trumpCardType);

    public override void onAllHandCompleted()
    {
        var trick = currentRoundData;
        // The winner is stored in the trick before OnTrickWon receives it.
        var winner = trick.winnerPlayerIndex = GetWinnerPlayerIndex();
        game.OnTrickWon(trick);
        React(winner);
        Log.Info("TwentyNine_ROUND : Winner is Player " + winner);
        var challenges = game.gameChallenges;
        // A single hand fails on the first trick its player does not win, so no collection is
        // scheduled.
        if (challenges.playSingleHand && winner != challenges.singleHandPlayerIndex)
        {
            game.SingleHandLost(winner);
            return;
        }

        game.DelayedAction(TakeAwayPlayedCards, CollectDelay);
    }

    private void React(int winner)
    {
        var draws = game.draws;
        var first = draws.Value < 0.5f;
        if (draws.Value < ReactToWinnerChance)
        {
            game.GetPlayer(winner)?.SetReaction(first ? "Laugh" : "Wink");
            return;
        }

        // Adding 1 or 3 reaches an opponent: winner 3 gives seat 0 or 2.
        var other = (winner + (draws.Value < 0.5f ? 1 : 3)) % 4;
        game.GetPlayer(other)?.SetReaction(first ? "Cry" : "Angry");
    }
}
