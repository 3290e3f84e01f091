using System.Globalization;

using Engine.Core;

/// <summary>
/// The player's latest match of each game, kept in the preferences beside the coins and statistics it
/// moves: its number, the deals counted and whether it has ended. A fee, a deal's counts and a payout
/// go to disk in one write with the mark that says they were made, so a kill at any moment neither
/// loses nor repeats one. Key "&lt;game&gt;_match", text "number:counted:ended".
/// </summary>
public static class MatchLedger
{
    public const string KeySuffix = "_match";

    /// <summary>The game's latest match; null when none was ever opened, or the text is damaged.</summary>
    public static MatchLedgerEntry? Read(GameType game)
    {
        var text = EngineRuntime.Require().Prefs.GetString(Key(game), "");
        return text.Length == 0 ? null : MatchLedgerEntry.Parse(text);
    }

    /// <summary>A match of the game is paid for and not over: entering the game again costs nothing.</summary>
    public static bool HasOpenMatch(GameType game) => Read(game) is { Ended: false };

    /// <summary>
    /// Takes the entry fee of a new match and opens it, both in one write of the preferences. False,
    /// and nothing changed, when there is no player record or it is short of the fee.
    /// </summary>
    public static bool PayEntry(GameType game, int fee)
    {
        if (UserDataHandler.Instance is not { } player || player.Coin < fee)
        {
            return false;
        }

        Stage(game, new MatchLedgerEntry(NextNumber(game), 0, false));
        player.ReduceCoin(fee); // writes the preferences, the new entry with them
        return true;
    }

    /// <summary>
    /// A match nobody paid for (a table opened by name): not staged, as nothing is owed on it until its
    /// first deal is counted, which writes it.
    /// </summary>
    public static MatchLedgerEntry Unpaid(GameType game) => new(NextNumber(game), 0, false);

    /// <summary>Sets the entry in the preferences without writing them: the caller's next write carries it.</summary>
    public static void Stage(GameType game, MatchLedgerEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        EngineRuntime.Require().Prefs.SetString(Key(game), entry.ToText());
    }

    private static int NextNumber(GameType game) => (Read(game)?.Number ?? 0) + 1;

    private static string Key(GameType game) => game.ToString() + KeySuffix;
}
