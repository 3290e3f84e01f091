using System.Globalization;

/// <summary>One game's latest match in the ledger.</summary>
/// <param name="Number">The match's number, counted up per game; the saved match carries it.</param>
/// <param name="CountedDeals">Deals of the match whose statistics are on disk.</param>
/// <param name="Ended">The match is over and settled (the pot paid on a win).</param>
public sealed record MatchLedgerEntry(int Number, int CountedDeals, bool Ended)
{
    public string ToText() => string.Create(CultureInfo.InvariantCulture, $"{Number}:{CountedDeals}:{(Ended ? 1 : 0)}");

    /// <summary>The entry of a text written by <see cref="ToText"/>; null for anything else.</summary>
    public static MatchLedgerEntry? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split(':');
        return parts.Length == 3
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var counted)
            && parts[2] is "0" or "1"
            ? new MatchLedgerEntry(number, counted, parts[2] == "1")
            : null;
    }
}
