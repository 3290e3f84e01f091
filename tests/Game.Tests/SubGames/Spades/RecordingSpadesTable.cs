/*
 * Stands in for the Spades screen by writing each call down as text and answering at once, so game
 * code can run without panels and a test can compare the calls.
 */
using Game.Tests.SubGames.Shared;

using Spades;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Spades;

/// <summary>The recording table with the Spades panels: the Blind Nil question answers <see cref="BlindNil"/>.</summary>
internal sealed class RecordingSpadesTable : RecordingTable<SpadesPlayer>, ISpadesTable
{
    public bool BlindNil { get; set; }

    public void ShowBlindNilBidPanel(Action<bool> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        // Recorded before the callback runs, so whatever the answer triggers is logged after it.
        Record("ShowBlindNilBidPanel");
        result(BlindNil);
    }

    public void SetSpadesScoreBoard(GameData record, List<SpadesPlayer> team1, List<SpadesPlayer> team2)
    {
        ArgumentNullException.ThrowIfNull(team1);
        ArgumentNullException.ThrowIfNull(team2);
        // Seats 0 and 2 against 1 and 3 read "SetSpadesScoreBoard 0,2 1,3".
        Record("SetSpadesScoreBoard " + string.Join(",", team1.Select(static s => s.indexInPlayerPool)) + " " + string.Join(",", team2.Select(static s => s.indexInPlayerPool)));
    }

    public void ShowFinalScoreBoard(string team1, string team2, bool humanWon) => Record("ShowFinalScoreBoard " + humanWon);
}
