using Engine.Core;

using ZOLLAN_KIT;

/// <summary>One Callbreak trick: the highest spade takes it, else the highest card of the led suit.</summary>
public sealed class CallBreakRound : Round
{
    public CallbreakUIManager? uiManager;

    public override int GetWinnerPlayerIndex()
    {
        var winner = Winner(currentRoundData);
        if (players[winner] is CallBreakPlayer seat)
        {
            seat.winCount++;
        }

        uiManager?.ShowAllBidInUI();
        Log.Info("CALLBREAK_ROUND : Winner is Player " + winner);
        return winner;
    }

    public override void OnRoundInitialized() => Log.Info("Round Initialized");

    /// <summary>The winning seat of a complete trick.</summary>
    public static int Winner(RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(trick);
        ICard? best = null;
        var winner = 0;
        foreach (var (seat, cards) in trick.playedCards)
        {
            var card = cards[0];
            if (best == null
                || (card.CardType == CardType.SPADE && best.CardType != CardType.SPADE)
                || (card.CardType == best.CardType && card.Value > best.Value))
            {
                best = card;
                winner = seat;
            }
        }

        return winner;
    }

    protected override void Awake() => uiManager = CallbreakUIManager.FindByTag();
}
