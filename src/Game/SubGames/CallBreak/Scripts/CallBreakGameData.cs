using ZOLLAN_KIT;

/// <summary>Callbreak's saved match: the kit's record and the tricks each seat has won in the running deal.</summary>
public sealed class CallBreakGameData : SavedMatchRecord
{
    public OrderedDictionary<int, int> AllPlayerWinCountInLastGame { get; set; } = new();
}
