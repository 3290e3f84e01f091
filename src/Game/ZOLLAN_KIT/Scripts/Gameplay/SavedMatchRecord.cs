using System.Text.Json.Serialization;

namespace ZOLLAN_KIT;

/// <summary>
/// The kit's seven record fields, made empty, for a game's record class to derive from and add its own.
/// The file writes members in their order, so the kit's are numbered: the bids, then a game's own fields
/// (order 0, the default), then the pictures, the names and the trick in progress. A field that a game's
/// file keeps after the trick in progress says <c>[JsonPropertyOrder(SavedMatchRecord.AfterKitFields)]</c>.
/// </summary>
public abstract class SavedMatchRecord : IGameData, INumberedMatch
{
    /// <summary>The order of a game's own field written after all of the kit's.</summary>
    public const int AfterKitFields = 10;

    [JsonPropertyOrder(-4)]
    public OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; } = new();

    [JsonPropertyOrder(-3)]
    public List<RoundData> PreviousRoundData { get; set; } = new();

    [JsonPropertyOrder(-2)]
    public List<GameData> AllGameData { get; set; } = new();

    [JsonPropertyOrder(-1)]
    public OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; } = new();

    [JsonPropertyOrder(1)]
    public OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; } = new();

    [JsonPropertyOrder(2)]
    public OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; } = new();

    [JsonPropertyOrder(3)]
    public RoundData CurrentRoundData { get; set; } = new();

    /// <summary>The match's number in the player's match ledger, written last.</summary>
    [JsonPropertyOrder(AfterKitFields + 10)]
    public int MatchNumber { get; set; }
}
