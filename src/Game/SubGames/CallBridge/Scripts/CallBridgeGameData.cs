using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>Call Bridge's saved match: the kit's record and the tricks each seat has won in the running deal.</summary>
public sealed class CallBridgeGameData : IGameData
{
    public OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; } = new();

    public List<RoundData> PreviousRoundData { get; set; } = new();

    public List<GameData> AllGameData { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerWinCountInLastGame { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; } = new();

    public OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; } = new();

    public RoundData CurrentRoundData { get; set; } = new();
}
