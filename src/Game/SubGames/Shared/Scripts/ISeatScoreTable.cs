using ZOLLAN_KIT;

/// <summary>
/// A trick table whose boards score each seat on its own (Callbreak, Call Bridge, Hearts), not a team.
/// Every list is by seat index; the screen places the seats on its boards (<see cref="SeatPlaces"/>).
/// </summary>
/// <typeparam name="TSeat">The game's seat class.</typeparam>
public interface ISeatScoreTable<TSeat> : ITrickTable<TSeat>
    where TSeat : Player
{
    /// <summary>Refreshes every seat's tricks-won text while no bid is shown; a table without such a text shows the bids.</summary>
    void RevealAllWins() => RevealAllBid();

    /// <summary>One deal's values on the deal board.</summary>
    void AddDealScores(IReadOnlyList<float> bySeat);

    /// <summary>The totals after a deal: the seats' totals and top-scorer stars, and the deal board's flag for the human.</summary>
    void ShowDealTotals(IReadOnlyList<float> bySeat);

    /// <summary>The totals of a resumed match, rebuilt from its finished deals before the next one.</summary>
    void ShowRestoredTotals(IReadOnlyList<float> bySeat);

    /// <summary>The final board's totals.</summary>
    void ShowFinalScores(IReadOnlyList<float> bySeat);

    /// <summary>The final board's title and pictures; the match's results paid the pot before.</summary>
    void ShowFinalResult(bool humanWon);
}
