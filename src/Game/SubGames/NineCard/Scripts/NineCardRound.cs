using CardArrangement;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>One Nine Card round: every seat shows three cards, the best set takes the round; the points only grow the score labels.</summary>
public sealed class NineCardRound : Round
{
    public const float SCOREBOARD_SHOW_DELAY = 1.0f;

    /// <summary>The table screen; null completes the round at once.</summary>
    public INineCardTable? table;

    public override int GetWinnerPlayerIndex() => SetShowdown.WinnerIndex(NineCardUtil.Values, currentRoundData);

    /// <summary>True when the challenger's set, of the leader's value, takes the lead.</summary>
    public static bool GetExplicitWinner(List<NineCard> leader, List<NineCard> challenger) =>
        SetShowdown.ChallengerTakesLead(leader, challenger);

    /// <summary>The cards the seat showed in the current round; empty when it showed none.</summary>
    public List<NineCard> GetCardsFromRoundData(int seat) =>
        currentRoundData.playedCards.TryGetValue(seat, out var cards) ? cards.Cast<NineCard>().ToList() : new List<NineCard>();

    public override void onAllHandCompleted()
    {
        var round = currentRoundData;
        var done = roundCompleteCallback;
        var winner = GetWinnerPlayerIndex();
        round.winnerPlayerIndex = winner;
        var points = SetShowdown.RoundPoints(round);
        void Credit()
        {
            table?.AddToScore(winner, points);
            done?.Invoke(round);
        }

        if (table is { } t)
        {
            t.ShowWinnerOfCurrentRound(winner, SCOREBOARD_SHOW_DELAY, Credit);
            return;
        }

        Credit();
    }
}
