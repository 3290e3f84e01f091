using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The saved Hearts match: the kit's record (its bids always 0) and each seat's deal points so far.</summary>
public sealed class HeartsGameData : SavedMatchRecord
{
    /// <summary>Each seat's deal points, as of the last save made during play.</summary>
    public OrderedDictionary<int, int> AllPlayerWinPointsInLastGame { get; set; } = new();
}
