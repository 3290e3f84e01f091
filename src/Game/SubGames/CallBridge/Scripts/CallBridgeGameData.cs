using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>Call Bridge's saved match: the kit's record and the tricks each seat has won in the running deal.</summary>
public sealed class CallBridgeGameData : SavedMatchRecord
{
    public OrderedDictionary<int, int> AllPlayerWinCountInLastGame { get; set; } = new();
}
