namespace ZOLLAN_KIT;

/// <summary>
/// A game's saved-match record. Each game's record class implements it with stored properties and adds
/// its own; the kit writes, reads and validates the whole record.
/// </summary>
public interface IGameData
{
    /// <summary>The hands of the current deal, one entry per seat that holds cards.</summary>
    OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; }

    /// <summary>The current deal's finished tricks, oldest first.</summary>
    List<RoundData> PreviousRoundData { get; set; }

    /// <summary>The trick in progress, entries in play order; an empty trick between tricks and deals.</summary>
    RoundData CurrentRoundData { get; set; }

    /// <summary>The match's finished deals, oldest first; its count is the index of the deal being played.</summary>
    List<GameData> AllGameData { get; set; }

    /// <summary>The bids of the current deal, one entry per bidding seat.</summary>
    OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; }

    /// <summary>The seats' picture indices; filled by the games.</summary>
    OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; }

    /// <summary>The seats' shown names; filled by the games.</summary>
    OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; }
}
