/// <summary>The game kinds; the value indexes the player's per-game records, the member name prefixes their statistics keys.</summary>
public enum GameType
{
    Hazari = 0,
    NineCards = 1,
    CallBreak = 2,
    CallBridge = 3,
    Hearts = 4,
    Spades = 5,
    TwentyNine_Offline = 6,
    TwentyNine_Online = 7,
    TwentyNine_Mini = 8,
    TwentyNine_Plus = 9,
    TwentyNine_Blind = 10,
    TwentyNine_Double = 11,
    TwentyNine_LuckyRound = 12,
}
