using Engine.Core;

using ZOLLAN_KIT;

/// <summary>One Callbreak trick: the highest spade takes it, else the highest card of the led suit.</summary>
public sealed class CallBreakRound : Round
{
    /// <summary>The table screen, set with the scene.</summary>
    public ICallbreakTable? uiManager;

    public override int? TrickWinner(RoundData trick) => Winner(trick);

    public override int GetWinnerPlayerIndex()
    {
        var winner = Winner(currentRoundData);
        if (players[winner] is CallBreakPlayer seat)
        {
            seat.winCount++;
        }

        uiManager?.RevealAllBid();
        Log.Info("CALLBREAK_ROUND : Winner is Player " + winner);
        return winner;
    }

    public override void OnRoundInitialized() => Log.Info("Round Initialized");

    /// <summary>
    /// Spades are trump; a seat follows suit and heads the trick when it can while no spade is in it, and
    /// a seat that cannot follow trumps, over a spade already down when it can.
    /// </summary>
    public static readonly TrickRules Rules = new(TrumpRule.Spades, RankOrder.AceHigh, mustBeat: true, voidDuty: VoidDuty.OverTrump);

    /// <summary>The winning seat of a complete trick.</summary>
    public static int Winner(RoundData trick) => Rules.Winner(trick);
}
