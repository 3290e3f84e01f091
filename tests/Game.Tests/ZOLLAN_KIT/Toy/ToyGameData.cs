namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>The toy's saved-match record: the kit's seven fields and two of its own.</summary>
public sealed class ToyGameData : IGameData
{
    public OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; } = new();

    public List<RoundData> PreviousRoundData { get; set; } = new();

    public RoundData CurrentRoundData { get; set; } = new();

    public List<GameData> AllGameData { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; } = new();

    public OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; } = new();

    /// <summary>Tricks won per seat in the current deal.</summary>
    public OrderedDictionary<int, int> AllPlayerWinCountInLastGame { get; set; } = new();

    /// <summary>A card the toy also keeps outside the hands (the last card led).</summary>
    public ToyCard? lastLead;
}
