namespace ZOLLAN_KIT;

/// <summary>Suffixes of a game's analytics events, appended to the game's analytics prefix.</summary>
public static class AnalyticsEventNames
{
    public const string LEAD_COMPLETE = "_lead_complete";
    public const string MATCH_START = "_match_start";
    public const string MATCH_COMPLETE = "_match_complete";
    public const string MATCH_RESTART = "_match_restart";
    public const string MATCH_RESUME = "_match_resume";
    public const string MATCH_WIN = "_match_win";
    public const string MATCH_LOSE = "_match_lose";
    public const string MATCH_SCORE = "_match_score";
}
