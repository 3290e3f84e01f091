using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The saved Hearts match: the kit's record, each seat's deal points so far, and the seats' pictures and names.</summary>
public sealed class HeartsGameData : IGameData
{
    public OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; } = new();

    public List<RoundData> PreviousRoundData { get; set; } = new();

    public List<GameData> AllGameData { get; set; } = new();

    /// <summary>Always 0 in Hearts.</summary>
    public OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; } = new();

    /// <summary>Each seat's deal points, as of the last save made during play.</summary>
    public OrderedDictionary<int, int> AllPlayerWinPointsInLastGame { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; } = new();

    public OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; } = new();

    public RoundData CurrentRoundData { get; set; } = new();
}
