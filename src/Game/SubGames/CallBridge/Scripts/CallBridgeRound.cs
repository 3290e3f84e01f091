using System.Globalization;

using Engine.Core;

using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>One Call Bridge trick: the highest spade takes it, else the highest card of the led suit.</summary>
public sealed class CallBridgeRound : Round
{
    /// <summary>The table screen, set with the scene.</summary>
    public ISeatScoreTable<CallBridgePlayer>? uiManager;

    public override void OnRoundInitialized()
    {
    }

    public override int? TrickWinner(RoundData trick) => CallBridgeRules.Winner(trick);

    public override int GetWinnerPlayerIndex()
    {
        var winner = CallBridgeRules.Winner(currentRoundData);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"CallBridge_ROUND : Winner is Player {winner}"));
        if (players[winner] is CallBridgePlayer seat)
        {
            seat.winCount++;
            if (seat.Call < CallBridgeScore.MinBid)
            {
                uiManager?.RevealAllWins();
            }
            else
            {
                uiManager?.RevealAllBid();
            }
        }

        return winner;
    }
}
