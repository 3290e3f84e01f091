namespace CallBridge;

/// <summary>Message keys of the Call Bridge table; nothing reads them yet.</summary>
public static class CallBridgeStrings
{
    public const string GAME_COMPLETE = "callbridge_game_complete";
    public const string NEW_ROUND = "callbridge_new_round";
    public const string GAME_RESULT_WIN = "callbridge_game_won";
    public const string GAME_RESULT_LOOSE = "callbridge_game_loose";
}
