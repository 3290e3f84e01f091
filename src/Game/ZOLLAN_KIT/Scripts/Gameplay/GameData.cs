namespace ZOLLAN_KIT;

/// <summary>One finished deal: the scores per seat and the game's optional extra values.</summary>
public sealed class GameData
{
    /// <summary>The deal's scores as the game defines them; a game may use further keys.</summary>
    public OrderedDictionary<int, int> scoreOfAllPlayers = new();

    /// <summary>The game's extra per-seat values; null when the game has none.</summary>
    public OrderedDictionary<int, float>? extraDataOfAllPlayers;
}
