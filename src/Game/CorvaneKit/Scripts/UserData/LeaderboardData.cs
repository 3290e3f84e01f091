/// <summary>One row of a leaderboard service; kept for that service, nothing makes one yet.</summary>
public sealed class LeaderboardData
{
    public LeaderboardData(int place, string displayName, string playFabID, string rank, int totalWin, string avaterURL, string countryCode)
    {
        Place = place;
        DisplayName = displayName;
        PlayFabID = playFabID;
        Rank = rank;
        AvaterURL = avaterURL;
        CountryCode = countryCode;
        TotalWin = totalWin;
    }

    public int Place { get; }

    public string DisplayName { get; }

    /// <summary>The player's id on the leaderboard service.</summary>
    public string PlayFabID { get; }

    public string Rank { get; }

    public string AvaterURL { get; }

    public string CountryCode { get; }

    public int TotalWin { get; }
}
