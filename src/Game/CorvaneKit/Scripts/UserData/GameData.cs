namespace CorvaneKit;

/// <summary>One game type's record: its type, its statistics and entry fee, and a per-run deal counter.</summary>
public sealed class GameData
{
    public GameData(GameType gameType)
    {
        GameType = gameType;
        PlayerStats = new PlayerDataModel();
        UpdateMinimumBet();
    }

    public GameType GameType { get; }

    public PlayerDataModel PlayerStats { get; }

    /// <summary>Deals seen this run at the score boards of some tables; never stored.</summary>
    public int TotalRound { get; set; }

    /// <summary>The default entry fee of the type.</summary>
    public void UpdateMinimumBet() => PlayerStats.UpdateMinimumBet(DefaultFee(GameType));

    /// <summary>One record per game type, in type order, with the default fees.</summary>
    public static List<GameData> CreateAll() =>
        Enum.GetValues<GameType>().Order().Select(t => new GameData(t)).ToList();

    private static int DefaultFee(GameType type) => type switch
    {
        GameType.Hazari => 5000,
        GameType.NineCards or GameType.CallBreak or GameType.CallBridge or GameType.Hearts or GameType.Spades => 1000,
        _ => 0,
    };
}
