using System.Buffers.Binary;

using Engine.Core;

/// <summary>One game type's statistics and its entry fee.</summary>
public sealed class PlayerDataModel
{
    public PlayerDataModel()
    {
    }

    public PlayerDataModel(int matchesPlayed, int matchesWon)
    {
        MatchePlayed = matchesPlayed;
        MatchesWon = matchesWon;
        Rank = GetRank(matchesWon);
        UpdateLevel();
        UpdateWinPercentages();
    }

    public int MatchePlayed { get; private set; }

    public int MatchesWon { get; private set; }

    /// <summary>0 to 100.</summary>
    public float WinPercentage { get; private set; }

    public int Level { get; private set; } = 1;

    public string Rank { get; private set; } = "Beginner";

    /// <summary>The game's entry fee.</summary>
    public int MinimumBet { get; private set; }

    public void UpdatePlayedMatchCount(int MatchesPlayed, string gameName, bool saveData)
    {
        MatchePlayed = MatchesPlayed;
        if (saveData)
        {
            SaveIntAsBase64(gameName + PlayerDataKey.GamesPlayed, MatchesPlayed);
        }
    }

    public void UpdateWonMatchCount(int MatchesWon, string gameName, bool saveData)
    {
        this.MatchesWon = MatchesWon;
        if (saveData)
        {
            SaveIntAsBase64(gameName + PlayerDataKey.GamesWon, MatchesWon);
        }

        // The user level and title follow the wins at once, not only at the next launch.
        UserDataHandler.Instance?.RefreshLevelAndRank();
    }

    public void UpdateWinPercentages() => WinPercentage = ComputeWinPercentage(MatchesWon, MatchePlayed);

    public void UpdateRank() => Rank = GetRank(MatchesWon);

    public void UpdateLevel() => Level = MatchesWon <= 0 ? 1 : (MatchesWon / 10) + 1;

    internal void UpdateMinimumBet(int v) => MinimumBet = v;

    /// <summary>Sets both counts as loaded from the store, with the win percentage.</summary>
    internal void SetLoadedCounts(int played, int won)
    {
        MatchePlayed = played;
        MatchesWon = won;
        UpdateWinPercentages();
    }

    public static float ComputeWinPercentage(int won, int played) =>
        won > 0 && played > 0 ? (float)won / played * 100f : 0f;

    /// <summary>The rank title for a win count.</summary>
    public static string GetRank(int MatchesWon) => MatchesWon switch
    {
        > 90 => "Legend",
        > 80 => "Hero",
        > 70 => "Superstar",
        > 60 => "Champion",
        > 50 => "Master",
        > 40 => "Pro",
        > 30 => "Semi-Pro",
        > 20 => "Expert",
        <= 10 => "Beginner",
        _ => "Amateur",
    };

    /// <summary>Stores a count as the Base64 text of its four little-endian bytes and flushes the store.</summary>
    public static void SaveIntAsBase64(string key, int value)
    {
        Log.Info($"Saving {key}: {value}");
        var prefs = EngineRuntime.Require().Prefs;
        prefs.SetString(key, EncodeCount(value));
        prefs.Save();
    }

    /// <summary>Reads a count stored by <see cref="SaveIntAsBase64"/>; 0 when absent or unreadable.</summary>
    public static int GetIntFromBase64(string key)
    {
        var text = EngineRuntime.Require().Prefs.GetString(key, "");
        if (text.Length == 0)
        {
            Log.Warning($"No value found in the preference store for {key}");
            return 0;
        }

        try
        {
            return DecodeCount(text);
        }
        catch (FormatException ex)
        {
            Log.Error("Failed to decode the saved value: " + ex.Message);
            return 0;
        }
    }

    internal static string EncodeCount(int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The first four decoded bytes as a little-endian count.</summary>
    /// <exception cref="FormatException">The text is not Base64 or holds fewer than four bytes.</exception>
    internal static int DecodeCount(string text)
    {
        var bytes = Convert.FromBase64String(text);
        if (bytes.Length < 4)
        {
            throw new FormatException($"Expected at least 4 bytes, found {bytes.Length}.");
        }

        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }
}
