using ZOLLAN_KIT;

namespace CardArrangement;

/// <summary>
/// One round of a set game: every seat shows a set, the best set takes the round and its card points. A
/// game gives its set values, how the winner is presented and how the points are credited.
/// </summary>
public abstract class SetRound<TCard> : Round
    where TCard : class, IArrangeCard
{
    public const float SCOREBOARD_SHOW_DELAY = 1.0f;

    public override int GetWinnerPlayerIndex() => SetShowdown.WinnerIndex(Values, currentRoundData);

    /// <summary>True when the challenger's set, of the leader's value, takes the lead.</summary>
    public static bool GetExplicitWinner(List<TCard> leader, List<TCard> challenger) =>
        SetShowdown.ChallengerTakesLead(leader, challenger);

    /// <summary>The cards the seat showed in the current round; empty when it showed none.</summary>
    public List<TCard> GetCardsFromRoundData(int seat) =>
        currentRoundData.playedCards.TryGetValue(seat, out var cards) ? cards.Cast<TCard>().ToList() : new List<TCard>();

    /// <summary>Names the winner, presents it, then credits the round's points and completes the round.</summary>
    public override void onAllHandCompleted()
    {
        var round = currentRoundData;
        var done = roundCompleteCallback;
        var winner = GetWinnerPlayerIndex();
        round.winnerPlayerIndex = winner;
        var points = SetShowdown.RoundPoints(round);
        void Credit()
        {
            CreditPoints(winner, points);
            done?.Invoke(round);
        }

        if (!PresentWinner(winner, SCOREBOARD_SHOW_DELAY, Credit))
        {
            Credit();
        }
    }

    protected abstract SetValueRules Values { get; }

    /// <summary>Shows the winner on the table, which runs <paramref name="then"/>; false when there is no table.</summary>
    protected abstract bool PresentWinner(int winner, float delay, Action then);

    protected abstract void CreditPoints(int winner, int points);
}
