using System.Globalization;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// The recording table with the seat-scored boards: each list is recorded by seat ("AddDealScores 3.1 -4 2
/// 5"), as the rules pass it. A game's own fake adds its panels on top (<c>RecordingCallbreakTable</c>).
/// </summary>
public class RecordingScoreTable<TSeat> : RecordingTable<TSeat>, ISeatScoreTable<TSeat>, IRecordedScores
    where TSeat : Player
{
    public int SeatCount => Seats.Count;

    /// <summary>The values of every call of <paramref name="call"/>, in order.</summary>
    public List<float[]> Values(string call) =>
        Calls.Where(c => c.StartsWith(call + " ", StringComparison.Ordinal))
            .Select(c => c[(call.Length + 1)..].Split(' ').Select(static v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray())
            .ToList();

    public void RevealAllWins() => Record("RevealAllWins");

    public void AddDealScores(IReadOnlyList<float> bySeat) => Record("AddDealScores", bySeat);

    public void ShowDealTotals(IReadOnlyList<float> bySeat) => Record("ShowDealTotals", bySeat);

    public void ShowRestoredTotals(IReadOnlyList<float> bySeat) => Record("ShowRestoredTotals", bySeat);

    public void ShowFinalScores(IReadOnlyList<float> bySeat) => Record("ShowFinalScores", bySeat);

    public void ShowFinalResult(bool humanWon) => Record("ShowFinalResult " + humanWon);

    private void Record(string call, IReadOnlyList<float> bySeat)
    {
        ArgumentNullException.ThrowIfNull(bySeat);
        Record(call + " " + string.Join(" ", bySeat.Select(static v => v.ToString(CultureInfo.InvariantCulture))));
    }
}

/// <summary>What a seat-scored recording table lets a test read, whatever the game's seat class.</summary>
public interface IRecordedScores
{
    List<string> Calls { get; }

    int SeatCount { get; }

    bool HoldBoards { get; set; }

    Queue<Action> OpenBoards { get; }

    int Count(string call);

    List<float[]> Values(string call);
}
