namespace ZOLLAN_KIT;

/// <summary>
/// What one game's match results count and pay: the player record whose statistics and fee it uses,
/// the analytics it logs at a deal and a won deal, and how many entry fees make the pot.
/// </summary>
/// <param name="Game">The record whose statistics count and whose <c>MinimumBet</c> is the fee.</param>
/// <param name="WonParameter">The parameter of the "Total Won Match" event; null sends none.</param>
/// <param name="DealEvent">The event logged for every deal counted; null sends none.</param>
/// <param name="DealParameter">That event's parameter.</param>
/// <param name="DealValueIsRound">The event's value is "Round: " and the deals seen this run, not the deals played.</param>
/// <param name="PotShares">Entry fees in the pot; 0 pays nothing at the match end.</param>
/// <param name="CountsDeals">The kit counts each deal as a match played; false for a game that keeps its own statistics.</param>
/// <param name="PaysWhenCounted">
/// The match is its one deal: counting it also ends the match and pays a human win, in the same write, so a
/// kill between the count and the board cannot keep the prize back.
/// </param>
public sealed record MatchResultsPolicy(
    GameType Game,
    string? WonParameter,
    string? DealEvent,
    string DealParameter,
    bool DealValueIsRound,
    int PotShares = MatchResultsPolicy.FourSeats,
    bool CountsDeals = true,
    bool PaysWhenCounted = false)
{
    public const int FourSeats = 4;

    /// <summary>The statistics keys' prefix: the record type's name.</summary>
    public string StatsName => Game.ToString();
}
