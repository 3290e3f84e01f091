using Engine.Hosting;

namespace Game.Tests.Reliability;

/// <summary>A game in the ledger runs.</summary>
/// <param name="Tile">Its lobby tile.</param>
/// <param name="Human">The test table's driver of the human seat on a host whose table is open: run until a condition, within seconds.</param>
/// <param name="Ended">Its own end, for a game that logs no "Match Ended"; null reads the log.</param>
/// <param name="Resumes">
/// Whether the match saves and resumes. Nine Card does neither: a game killed before it is scored is lost,
/// and entering again plays a new game for the fee already paid (the ledger's match is still open),
/// counted on its own.
/// </param>
/// <param name="PotWhenCounted">
/// Entry fees in the pot of a match that is its one deal, ended and paid in the write that counts it (a kill
/// after "Deal 1 counted" is a kill after the end); 0 for a match that ends at its own end.
/// </param>
/// <param name="Fee">The entry fee set in the record at every launch, for a game that is free by default; null keeps the record's.</param>
/// <param name="DealCountsPlayed">
/// Whether the deal just scored counts a match played, asked as it is scored; null when every deal does.
/// Twenty-Nine counts only the deals the human's side bid.
/// </param>
/// <param name="HumanWonMatch">
/// For a game that counts a won match once at its end, not per deal topped: whether the human won, read
/// from the ended table.
/// </param>
internal sealed record LedgerGame(
    string Tile,
    Func<HeadlessHost, Func<Func<bool>, float, bool>> Human,
    Func<HeadlessHost, bool>? Ended = null,
    bool Resumes = true,
    int PotWhenCounted = 0,
    int? Fee = null,
    Func<bool>? DealCountsPlayed = null,
    Func<bool>? HumanWonMatch = null)
{
    /// <summary>Whether a kill at <paramref name="mark"/> comes after the match ended.</summary>
    public bool EndedAt(string mark) => mark == LedgerRun.EndMark || (PotWhenCounted > 0 && mark.StartsWith("Deal ", StringComparison.Ordinal) && mark.EndsWith(" counted", StringComparison.Ordinal));
}
