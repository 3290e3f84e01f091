using System.Text.Json.Serialization;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// The saved Twenty-Nine match: the kit's record and the deal's own state, so a deal closed mid-trick comes
/// back with its trump, challenges, seventh card, marriage, bidder and card points. The fields are written
/// in this order, the kit's numbered around them.
/// </summary>
public sealed class TwentyNineGameData : SavedMatchRecord
{
    public TNCardType trumpCardType = TNCardType.NONE;

    public int MarriageHolderIndex = -1;

    public BothTeamData teamData = new();

    public Challenges gameChallanges = new();

    /// <summary>Each seat's set-aside seventh card, or none.</summary>
    public OrderedDictionary<int, TwentyNineCard?> seventhCardOfPlayers = new();

    /// <summary>Each seat's not-safe suit.</summary>
    public OrderedDictionary<int, CardType> notSafeCardType = new();

    [JsonPropertyOrder(AfterKitFields)]
    public bool hasTrumpRevealed;

    [JsonPropertyOrder(AfterKitFields)]
    public int topBidderIndex = -1;

    [JsonPropertyOrder(AfterKitFields)]
    public int heighestBid;

    [JsonPropertyOrder(AfterKitFields)]
    public int lastDealerIndex;
}
