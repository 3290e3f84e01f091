namespace Game.Scenes;

/// <summary>
/// One Twenty-Nine mode: what sets it apart from the others, as typed values, so nothing tests which mode
/// it is. The Twenty-Nine table reads the variant of the row it was opened for.
/// </summary>
/// <param name="GameType">The mode's game type.</param>
/// <param name="StartDelay">The game manager's wait before the match starts.</param>
/// <param name="ThinkingWords">A bot's turn ring shows the thinking words.</param>
public sealed record TwentyNineVariant(GameType GameType, float StartDelay, bool ThinkingWords)
{
    /// <summary>The classic mode against bots: its match starts sooner than the other tables'.</summary>
    public static TwentyNineVariant Offline { get; } = new(GameType.TwentyNine_Offline, StartDelay: 2f, ThinkingWords: true);

    /// <summary>The offline table with invented opponents, reached through the Twenty-Nine lobby.</summary>
    public static TwentyNineVariant Online { get; } = new(GameType.TwentyNine_Online, StartDelay: ZOLLAN_KIT.GameManager.StartDelay, ThinkingWords: false);

    public static TwentyNineVariant Mini { get; } = new(GameType.TwentyNine_Mini, StartDelay: ZOLLAN_KIT.GameManager.StartDelay, ThinkingWords: true);

    public static TwentyNineVariant Plus { get; } = new(GameType.TwentyNine_Plus, StartDelay: ZOLLAN_KIT.GameManager.StartDelay, ThinkingWords: false);

    public static TwentyNineVariant Blind { get; } = new(GameType.TwentyNine_Blind, StartDelay: ZOLLAN_KIT.GameManager.StartDelay, ThinkingWords: false);

    public static TwentyNineVariant Double { get; } = new(GameType.TwentyNine_Double, StartDelay: ZOLLAN_KIT.GameManager.StartDelay, ThinkingWords: false);

    public static TwentyNineVariant LuckyRound { get; } = new(GameType.TwentyNine_LuckyRound, StartDelay: ZOLLAN_KIT.GameManager.StartDelay, ThinkingWords: false);
}
