/// <summary>Store keys of the player record.</summary>
public static class PlayerDataKey
{
    public const string PlayerName = "PlayerName";
    public const string PlayerID = "PlayerID";
    public const string PlayerCoin = "PlayerCoin";
    /// <summary>
    /// Suffix to the game type's name, as in HazariGamesWon; the count is stored as Base64 text.
    /// </summary>
    public const string GamesWon = "GamesWon";
    public const string GamesPlayed = "GamesPlayed";
    public const string GamesWonPercentage = "GamesWonPercentage";
    /// <summary>
    /// Stored without a range check; the record's getter reads an out-of-range index as 0.
    /// </summary>
    public const string LocalAvaterIndex = "LocalAvaterIndex";
}
