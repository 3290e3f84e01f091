using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>The demo's saved match: the kit's record and whether trumps were broken in the running deal.</summary>
public sealed class DemoGameData : IGameData
{
    public OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; } = new();

    public List<RoundData> PreviousRoundData { get; set; } = new();

    public RoundData CurrentRoundData { get; set; } = new();

    public List<GameData> AllGameData { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; } = new();

    public OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; } = new();

    /// <summary>A spade has been played in the running deal.</summary>
    public bool trumpsBroken;
}
