using System.Globalization;

using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// The match's statistics and payout, apart from its screen, kept with the player's match ledger: a
/// deal counted once when it is scored (played, and won when the human tops it), the pot paid once at
/// the end of a won match, each in one write of the preferences with the ledger's mark, so neither a
/// resume nor a kill at any moment counts or pays twice. A match with no human seat (watched, or bots
/// only) counts and pays nothing.
/// </summary>
public sealed class MatchResults
{
    private readonly MatchResultsPolicy? _policy;
    private readonly Func<bool> _humanPlays;
    private MatchLedgerEntry? _entry;
    private int _countedDeals;
    private bool _ended;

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
    public bool Paid { get; private set; }

    /// <summary>
    /// False while what the match owes the player (its end, the pot, the counts) is not on disk: the
    /// saved match is then kept, and a later launch finishes it again.
    /// </summary>
    public bool Settled { get; private set; } = true;

    private bool Keeps => _policy != null && _humanPlays() && UserDataHandler.Instance != null;

    /// <summary>
    /// Whether a saved match read from the file is this game's open match: one that has ended (paid,
    /// then killed before its file went) or was replaced by a newer one is not.
    /// </summary>
    public bool Accepts(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!Keeps || _policy is not { } policy)
        {
            return true;
        }

        var number = (record as INumberedMatch)?.MatchNumber ?? 0;
        return MatchLedger.Read(policy.Game) switch
        {
            null => true, // written before the ledger: taken over as it stands
            { Ended: true } => false,
            { } open => number == 0 || number == open.Number,
        };
    }

    /// <summary>
    /// The match starts, fresh or resumed: it takes the ledger's open match (the fee paid at the tile, or
    /// for a resumed match the deals already counted), or opens one unpaid for a table opened by name.
    /// </summary>
    public void Begin(IGameData record, bool resumed)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!Keeps || _policy is not { } policy)
        {
            return;
        }

        var entry = MatchLedger.Read(policy.Game);
        if (entry is null or { Ended: true })
        {
            // A table opened by name, or a match saved before the ledger: its recorded deals were
            // counted when they were played, and the deal under way is not yet.
            entry = MatchLedger.Unpaid(policy.Game);
        }

        _entry = entry;
        _countedDeals = resumed ? entry.CountedDeals : 0;
        if (record is INumberedMatch numbered)
        {
            numbered.MatchNumber = entry.Number;
        }
    }

    /// <summary>
    /// "New Game" instead of resuming: the saved match is given up and a new one pays its fee. False when
    /// the player is short of the fee; the saved match is then resumed instead.
    /// </summary>
    public bool PayForNewMatch()
    {
        if (!Keeps || _policy is not { } policy)
        {
            return true;
        }

        var paid = MatchLedger.PayEntry(policy.Game, Fee);
        if (!paid)
        {
            Log.Info("Not enough coins for a new match: the saved match is resumed");
        }

        return paid;
    }

    /// <summary>
    /// The deal of the given index has been scored, before its save: one played (unless the game counts
    /// it as none), and one won when the human tops it, written with the ledger's count. A deal counted
    /// before (scored again after a resume) counts nothing.
    /// </summary>
    public void CountDeal(int dealIndex, bool humanTopped, bool played = true)
    {
        if (!Keeps || _policy is not { CountsDeals: true } policy || dealIndex < _countedDeals || Record is not { } record)
        {
            return;
        }

        _countedDeals = dealIndex + 1;
        var stats = record.PlayerStats;
        var name = policy.StatsName;
        var prefs = EngineRuntime.Require().Prefs;
        if (humanTopped)
        {
            var won = stats.MatchesWon + 1;
            stats.UpdateWonMatchCount(won, name, false);
            prefs.SetString(name + PlayerDataKey.GamesWon, PlayerDataModel.EncodeCount(won));
            if (policy.WonParameter != null)
            {
                Analytics("Total Won Match", policy.WonParameter, Number(won));
            }
        }

        var playedCount = stats.MatchePlayed + (played ? 1 : 0);
        if (played)
        {
            stats.UpdatePlayedMatchCount(playedCount, name, false);
            prefs.SetString(name + PlayerDataKey.GamesPlayed, PlayerDataModel.EncodeCount(playedCount));
        }

        stats.UpdateWinPercentages();
        Stage(policy, e => e with { CountedDeals = _countedDeals });
        if (policy.PaysWhenCounted)
        {
            End(policy, humanTopped); // the same write as the count
        }

        Settled = prefs.Save();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Deal {dealIndex + 1} counted{(humanTopped ? " (won)" : "")}"));
        record.TotalRound++;
        if (policy.DealEvent != null)
        {
            Analytics(policy.DealEvent, policy.DealParameter, policy.DealValueIsRound ? "Round: " + Number(record.TotalRound) : Number(playedCount));
        }
    }

    /// <summary>
    /// The match is over: it is closed in the ledger and a human win is paid the pot, in one write,
    /// once. The win itself is not counted here: the deals the human topped were, and one more would let
    /// the wins pass the matches played.
    /// </summary>
    public void PayOut(bool humanWon)
    {
        if (_ended || !Keeps || _policy is not { } policy || UserDataHandler.Instance == null)
        {
            return;
        }

        End(policy, humanWon);
        Settled = EngineRuntime.Require().Prefs.Save();
    }

    /// <summary>Stages the ledger's end and pays a human win the pot; the caller's write takes both.</summary>
    private void End(MatchResultsPolicy policy, bool humanWon)
    {
        _ended = true;
        Stage(policy, static e => e with { Ended = true });
        if (humanWon && policy.PotShares > 0 && UserDataHandler.Instance is { } player)
        {
            Paid = true;
            player.AddCoin(Pot); // writes the preferences, the ledger's end with them
        }
    }

    /// <summary>The match is over: closed in the ledger unless its game already paid it out.</summary>
    public void EndMatch() => PayOut(humanWon: false);

    private void Stage(MatchResultsPolicy policy, Func<MatchLedgerEntry, MatchLedgerEntry> change)
    {
        _entry = change(_entry ?? MatchLedger.Read(policy.Game) ?? new MatchLedgerEntry(1, 0, false));
        MatchLedger.Stage(policy.Game, _entry);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Analytics(string name, string parameter, string value) =>
        FirebaseAnalyticsController.Instance?.LogEvent(name, parameter, value);
}
