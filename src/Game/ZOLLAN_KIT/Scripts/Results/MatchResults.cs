using System.Globalization;

using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// The match's statistics and payout, apart from its screen: a deal counted once when it is scored
/// (played, and won when the human tops it), the pot paid once at the end of a won match. A match
/// with no human seat (watched, or bots only) counts and pays nothing.
/// </summary>
public sealed class MatchResults
{
    private readonly MatchResultsPolicy? _policy;
    private readonly Func<bool> _humanPlays;
    private int _countedDeals;
    private bool _paid;

    /// <param name="policy">The game's rules for counting and paying; null counts and pays nothing.</param>
    /// <param name="humanPlays">True while the match is the player's own: a seat of theirs, not watched.</param>
    public MatchResults(MatchResultsPolicy? policy, Func<bool> humanPlays)
    {
        ArgumentNullException.ThrowIfNull(humanPlays);
        _policy = policy;
        _humanPlays = humanPlays;
    }

    public MatchResultsPolicy? Policy => _policy;

    /// <summary>The game's record in the player record; null when there is no player record.</summary>
    public CorvaneKit.GameData? Record =>
        _policy is { } p ? UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)p.Game) : null;

    /// <summary>The game's entry fee.</summary>
    public int Fee => Record?.PlayerStats.MinimumBet ?? 0;

    /// <summary>What a won match pays: the fees of every seat.</summary>
    public int Pot => Fee * (_policy?.PotShares ?? 0);

    /// <summary>True once this match has been paid.</summary>
    public bool Paid => _paid;

    /// <summary>
    /// The deal of the given index has been scored: one played, and one won when the human tops it.
    /// A deal counted before (asked again as a resumed deal is scored again) counts nothing.
    /// </summary>
    public void CountDeal(int dealIndex, bool humanTopped)
    {
        if (_policy is not { } policy || dealIndex < _countedDeals || !_humanPlays() || Record is not { } record)
        {
            return;
        }

        _countedDeals = dealIndex + 1;
        var stats = record.PlayerStats;
        var name = policy.StatsName;
        if (humanTopped)
        {
            var won = stats.MatchesWon + 1;
            stats.UpdateWonMatchCount(won, name, true);
            Analytics("Total Won Match", policy.WonParameter, Number(won));
        }

        var played = stats.MatchePlayed + 1;
        stats.UpdatePlayedMatchCount(played, name, true);
        stats.UpdateWinPercentages();
        record.TotalRound++;
        Analytics(policy.DealEvent, policy.DealParameter, policy.DealValueIsRound ? "Round: " + Number(record.TotalRound) : Number(played));
    }

    /// <summary>
    /// The match is over: a human win is paid the pot, once. The win itself is not counted here: the
    /// deals the human topped were, and one more would let the wins pass the matches played.
    /// </summary>
    public void PayOut(bool humanWon)
    {
        if (_paid || !humanWon || _policy is not { PotShares: > 0 } || !_humanPlays() || UserDataHandler.Instance is not { } player)
        {
            return;
        }

        _paid = true;
        player.AddCoin(Pot);
    }

    /// <summary>Deals of a resumed match that were counted when they were played.</summary>
    public void SkipCountedDeals(int dealCount) => _countedDeals = Math.Max(_countedDeals, dealCount);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Analytics(string name, string parameter, string value) =>
        FirebaseAnalyticsController.Instance?.LogEvent(name, parameter, value);
}
