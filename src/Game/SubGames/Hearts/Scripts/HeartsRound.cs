using System.Globalization;

using Engine.Core;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>One Hearts trick: the two of clubs leads the first, the highest card of the led suit wins and takes the points.</summary>
public sealed class HeartsRound : Round
{
    /// <summary>The table screen, set with the scene.</summary>
    public IHeartsTable? uiManager;

    public override void OnRoundInitialized() => Log.Info("Round Initialized");

    public override void StartRound()
    {
        // Only at a trick's start: in a trick under way the two of clubs is already down.
        if (handCount == 0)
        {
            var holder = players.FindIndex(static p => ((HeartsPlayer)p).ContainsTwoOfClub());
            if (holder >= 0)
            {
                currentPlayerIndex = holder;
            }
        }

        base.StartRound();
    }

    public override int? TrickWinner(RoundData trick) => HeartsRules.Winner(trick);

    public override int GetWinnerPlayerIndex()
    {
        var winner = HeartsRules.Winner(currentRoundData);
        if (players[winner] is HeartsPlayer seat)
        {
            seat.winPoints += HeartsRules.TrickPoints(currentRoundData);
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Hearts_ROUND : Winner is Player {winner}"));
        uiManager?.RevealAllWins();
        return winner;
    }
}
