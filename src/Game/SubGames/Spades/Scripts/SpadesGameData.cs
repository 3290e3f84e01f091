using System.Text.Json.Serialization;

using ZOLLAN_KIT;

namespace Spades;

/// <summary>The saved Spades match: the kit's record, the tricks won so far, and each seat's Blind Nil.</summary>
public sealed class SpadesGameData : SavedMatchRecord
{
    /// <summary>Each seat's tricks won, as of the last save made during play.</summary>
    public OrderedDictionary<int, int> AllPlayerWinCountInLastGame { get; set; } = new();

    /// <summary>Each seat's Blind Nil for the deal in play, so a resumed Blind Nil still scores as one.</summary>
    [JsonPropertyOrder(AfterKitFields)]
    public OrderedDictionary<int, bool> AllPlayerBlindNilBids { get; set; } = new();
}
