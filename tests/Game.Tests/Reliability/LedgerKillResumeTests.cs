using ZOLLAN_KIT;

namespace Game.Tests.Reliability;

/// <summary>
/// Matches of every game entered through the lobby, killed at chosen moments and entered again: the
/// fee is taken once per match, the pot paid once on a win, one game played per deal board and nothing
/// counted twice. <c>tools/ledger-kills.sh</c> runs many more kills at random moments.
/// </summary>
public sealed class LedgerKillResumeTests
{
    private const int Shards = 4;

    /// <summary>The chosen kill points of the games of one shard (the shards run side by side).</summary>
    public static TheoryData<GameType, string, int> KillPoints(int shard)
    {
        var data = new TheoryData<GameType, string, int>();
        foreach (var game in ShardGames(shard))
        {
            data.Add(game, LedgerRun.EnteredMark, 1); // in the first seconds after the fee, before any save
            data.Add(game, "Deal 1 counted", 1); // the deal's counts written, its save not yet
            if (LedgerRun.Games[game].DealCountsPlayed != null)
            {
                data.Add(game, LedgerRun.PlayedDealSavedMark, 1); // the deal saved, its board not yet shown
            }

            if (LedgerRun.Games[game].Resumes)
            {
                data.Add(game, "Gamedata Saved", 30); // mid-deal
            }

            data.Add(game, LedgerRun.EndMark, 1); // paid, its file not yet deleted
        }

        return data;
    }

    public class Shard0
    {
        [Theory]
        [MemberData(nameof(KillPoints), 0, MemberType = typeof(LedgerKillResumeTests))]
        public void A_match_killed_and_entered_again_pays_and_counts_once(GameType game, string mark, int nth) => Run(game, mark, nth);
    }

    public class Shard1
    {
        [Theory]
        [MemberData(nameof(KillPoints), 1, MemberType = typeof(LedgerKillResumeTests))]
        public void A_match_killed_and_entered_again_pays_and_counts_once(GameType game, string mark, int nth) => Run(game, mark, nth);
    }

    public class Shard2
    {
        [Theory]
        [MemberData(nameof(KillPoints), 2, MemberType = typeof(LedgerKillResumeTests))]
        public void A_match_killed_and_entered_again_pays_and_counts_once(GameType game, string mark, int nth) => Run(game, mark, nth);
    }

    public class Shard3
    {
        [Theory]
        [MemberData(nameof(KillPoints), 3, MemberType = typeof(LedgerKillResumeTests))]
        public void A_match_killed_and_entered_again_pays_and_counts_once(GameType game, string mark, int nth) => Run(game, mark, nth);
    }

    /// <summary>
    /// The long run (tools/ledger-kills.sh): LEDGER_KILLS kills at random saves and deal counts, a few to
    /// a match, cycling through the games from LEDGER_SEED. Nothing runs when the variable is unset.
    /// </summary>
    [Fact]
    public void Random_kills_from_the_environment_keep_the_ledger()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("LEDGER_KILLS"), out var k) ? k : 0;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("LEDGER_SEED"), out var s) ? s : 1;
        var games = LedgerRun.Games.Keys.ToList();
        var done = 0;
        for (var match = 0; done < kills; match++)
        {
            var game = games[(seed + match) % games.Count];
            var random = new Random(seed * 7919 + match);
            using var run = new LedgerRun(game, seed + match);
            var marks = new List<string>();
            var killedAfterTheEnd = false;
            for (var i = 0; i < 5 && done < kills; i++)
            {
                var (mark, nth) = random.Next(4) == 0 ? ($"Deal {random.Next(1, 4)} counted", 1) : ("Gamedata Saved", random.Next(1, 80));
                if (!run.LiveUntilKill(mark, nth))
                {
                    break; // the match ended before that moment: the end is checked below
                }

                marks.Add($"{mark} #{nth}");
                done++;
                killedAfterTheEnd = run.Kind.EndedAt(mark);
                if (killedAfterTheEnd)
                {
                    break;
                }
            }

            var what = $"{game} seed {seed + match} killed at {string.Join(", ", marks)}";
            if (killedAfterTheEnd)
            {
                CheckEnteredAfterTheEnd(run, game, what);
                continue;
            }

            Check(run, run.End ?? run.LiveToEnd(), what);
        }
    }

    [Fact]
    public void A_match_that_ends_on_a_full_disk_keeps_its_file_and_pays_what_it_owes_on_the_next_launch()
    {
        // Callbreak has five deals: the last one is counted, then the disk fills before the payout.
        using var run = new LedgerRun(GameType.CallBreak, seed: 11) { FullDiskFrom = "Deal 5 counted" };
        Assert.True(run.LiveUntilKill("Match Ended", 1));
        Assert.True(File.Exists(Path.Combine(run.Folder, Game.Scenes.GameCatalog.For(GameType.CallBreak).SaveFileName + GameController.SaveFileSuffix)), "the saved match went with what it owed");

        run.FullDiskFrom = null;
        var end = run.LiveToEnd();
        Check(run, end, "Callbreak ended on a full disk");
    }

    private static IEnumerable<GameType> ShardGames(int shard) => LedgerRun.Games.Keys.Where((_, i) => i % Shards == shard);

    /// <summary>
    /// One kill and the lives after it. Killed before its end, the match is entered again and played
    /// out; killed right after it ended (paid, its file not yet gone), entering again starts a new match
    /// that pays its own fee, never the ended one again.
    /// </summary>
    internal static void Run(GameType game, string mark, int nth, int seed = 11)
    {
        using var run = new LedgerRun(game, seed);
        Assert.True(run.LiveUntilKill(mark, nth));
        var what = $"{game} seed {seed} killed at {mark} #{nth}";
        if (!run.Kind.EndedAt(mark))
        {
            Check(run, run.LiveToEnd(), what);
            return;
        }

        CheckEnteredAfterTheEnd(run, game, what);
    }

    /// <summary>Killed after its end: entering again starts a new match for its own fee, never the ended one again.</summary>
    private static void CheckEnteredAfterTheEnd(LedgerRun run, GameType game, string what)
    {
        var counted = run.Counted.Count;
        var atKill = Ledger(run.Folder, game);
        if (run.Kind.PotWhenCounted > 0)
        {
            // The count's write took the win's pot with it.
            var paid = run.StartCoins - run.Fee + (run.Counted.Any(static c => c.Won) ? run.Fee * run.Kind.PotWhenCounted : 0);
            Assert.True(paid == atKill.Coins, $"{what}: {atKill.Coins} coins at the kill, {paid} expected");
        }

        var again = run.Reenter();
        Assert.False(again.AskedToResume, $"{what}: the ended match was offered again");
        Assert.True(atKill.Coins - run.Fee == again.Coins, $"{what}: {again.Coins} coins after entering again, {atKill.Coins - run.Fee} expected");
        Assert.Equal(run.Kind.DealCountsPlayed is null ? counted : run.PlayedByScoredDeals, again.Played);
    }

    internal static void Check(LedgerRun run, (int Coins, int Played, int Won, int Deals, bool Paid, int Pot) end, string what)
    {
        // A game that never resumes plays a game of its own in every life, each counted once.
        var resumes = run.Kind.Resumes;
        var keys = run.Counted.Select(c => resumes ? (0, c.Deal) : (c.Life, c.Deal)).ToList();
        Assert.True(keys.Distinct().Count() == run.Counted.Count, $"{what}: a deal was counted twice ({string.Join(",", run.Counted)})");
        var boards = run.Kind.DealCountsPlayed is null ? resumes ? end.Deals : run.Counted.Count : run.PlayedByScoredDeals;
        Assert.True(boards == end.Played, $"{what}: {end.Played} played for {boards} deal boards that count");
        var won = run.WonMatch is { } matchWon ? (matchWon ? 1 : 0) : run.Counted.Count(static c => c.Won);
        Assert.True(won == end.Won, $"{what}: {end.Won} won, {won} expected");
        var expected = run.StartCoins - run.Fee + (end.Paid ? end.Pot : 0);
        Assert.True(expected == end.Coins, $"{what}: {end.Coins} coins, {expected} expected (fee {run.Fee}, paid {end.Paid})");
    }

    private static (int Coins, int Played) Ledger(string folder, GameType game)
    {
        var prefs = new Engine.Storage.PreferenceStore(folder);
        var played = PlayerDataModel.DecodeCount(prefs.GetString(game + PlayerDataKey.GamesPlayed, "AAAAAA=="));
        return (prefs.GetInt(PlayerDataKey.PlayerCoin), played);
    }
}
