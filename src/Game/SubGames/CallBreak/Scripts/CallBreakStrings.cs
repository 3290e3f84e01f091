/// <summary>Event names kept with the game; nothing reads them yet.</summary>
public static class CallBreakStrings
{
    public const string GAME_COMPLETE = "callbreak_game_complete";
    public const string NEW_ROUND = "callbreak_new_round";
    public const string GAME_RESULT_WIN = "callbreak_game_won";
    public const string GAME_RESULT_LOOSE = "callbreak_game_loose";
}
