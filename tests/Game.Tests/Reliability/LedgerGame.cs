using Engine.Hosting;

namespace Game.Tests.Reliability;

/// <summary>A game in the ledger runs.</summary>
/// <param name="Tile">Its lobby tile.</param>
/// <param name="Human">The test table's driver of the human seat on a host whose table is open: run until a condition, within seconds.</param>
/// <param name="Ended">Its own end, for a game that logs no "Match Ended"; null reads the log.</param>
/// <param name="Resumes">
/// Whether the match saves and resumes. Nine Card does neither: a game killed before its board is lost,
/// counted if it was scored, and entering again plays a new game for the fee already paid (the ledger's
/// match is still open), counted on its own.
/// </param>
internal sealed record LedgerGame(string Tile, Func<HeadlessHost, Func<Func<bool>, float, bool>> Human, Func<HeadlessHost, bool>? Ended = null, bool Resumes = true);
