using ZOLLAN_KIT;

namespace Spades;

/// <summary>The saved Spades match: the kit's record, the tricks won so far, and each seat's Blind Nil.</summary>
public sealed class SpadesGameData : IGameData
{
    public OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; } = new();

    public List<RoundData> PreviousRoundData { get; set; } = new();

    public List<GameData> AllGameData { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; } = new();

    /// <summary>Each seat's tricks won, as of the last save made during play.</summary>
    public OrderedDictionary<int, int> AllPlayerWinCountInLastGame { get; set; } = new();

    public OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; } = new();

    public OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; } = new();

    public RoundData CurrentRoundData { get; set; } = new();

    /// <summary>Each seat's Blind Nil for the deal in play, so a resumed Blind Nil still scores as one.</summary>
    public OrderedDictionary<int, bool> AllPlayerBlindNilBids { get; set; } = new();
}
