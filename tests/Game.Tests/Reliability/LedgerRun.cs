using System.Globalization;
using System.Text.RegularExpressions;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.SubGames.CallBreak;
using Game.Tests.SubGames.CallBridge;
using Game.Tests.SubGames.Hazari;
using Game.Tests.SubGames.Hearts;
using Game.Tests.SubGames.NineCards;
using Game.Tests.SubGames.Shared;
using Game.Tests.SubGames.Spades;
using Game.Tests.SubGames.TwentyNine;

using NineCardGame;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.Reliability;

/// <summary>
/// A match entered through the lobby, killed at a chosen moment, then entered again and played to its
/// end, with the ledger read at the end: the fee taken once, the pot paid once on a win, one game played
/// per deal board and nothing counted twice. A kill is a copy of the data folder taken at that moment,
/// the next life starting from the copy, as a relaunch after the process died there would.
/// </summary>
internal sealed partial class LedgerRun : IDisposable
{
    /// <summary>Every game in the ledger runs: its lobby tile, and the test table that plays its human seat.</summary>
    public static readonly IReadOnlyDictionary<GameType, LedgerGame> Games = new Dictionary<GameType, LedgerGame>
    {
        [GameType.CallBreak] = new("Callbreak", static h => CallbreakTable.Around(h).PlayUntil),
        [GameType.CallBridge] = new("Call Bridge", static h => CallBridgeTable.Around(h).RunUntil),
        [GameType.Spades] = new("Spades", static h => SpadesTable.Around(h).RunUntil),
        [GameType.Hearts] = new("Hearts", static h => HeartsTable.Around(h).RunUntil),
        [GameType.Hazari] = new("Hazari", static h => HazariTable.Around(h).RunUntil),
        [GameType.NineCards] = new("Nine Card", static h => NineCardTable.Around(h).RunUntil, static _ => NineCardScoreCardUI.instance is { IsShown: true }, Resumes: false, PotWhenCounted: NineCardGameController.PrizeShares),
        [GameType.TwentyNine_Offline] = new(
            "Twenty-Nine Offline",
            static h => TwentyNineTable.Around(h).RunUntil,
            Fee: TwentyNineFee,
            DealCountsPlayed: static () => GameObject.FindObjectOfType<TwentyNineGame>()!.highestBidder % 2 == 0, // the deal being scored is on the table
            HumanWonMatch: TwentyNineWon),
    };

    /// <summary>A fee for Twenty-Nine Offline, free by default, so the ledger has a fee to take once.</summary>
    private const int TwentyNineFee = 500;

    public const string EnteredMark = "table opened";
    public const string EndMark = "Match Ended";

    /// <summary>The save right after a deal that counts a match played was scored, before its board shows.</summary>
    public const string PlayedDealSavedMark = "a deal that counts saved";
    private const float MatchSeconds = 8000f;

    private readonly GameType _game;
    private readonly int _seed;
    private readonly List<string> _folders = new();

    public LedgerRun(GameType game, int seed)
    {
        _game = game;
        _seed = seed;
        Folder = NewFolder();
    }

    public string Folder { get; private set; }

    /// <summary>From this line on in a life, the preferences cannot be written (a full disk).</summary>
    public string? FullDiskFrom { get; set; }

    /// <summary>Deal indices counted (from the "Deal N counted" lines of every life up to its kill), by life, with their won flags.</summary>
    public List<(int Life, int Deal, bool Won)> Counted { get; } = new();

    /// <summary>The lives entered so far.</summary>
    public int Lives { get; private set; }

    public LedgerGame Kind => Games[_game];

    public int StartCoins { get; private set; } = -1;

    public int Fee => Kind.Fee ?? new global::CorvaneKit.GameData(_game).PlayerStats.MinimumBet;

    /// <summary>Deal indices scored (up to each life's kill), by life, with whether each counts a match played.</summary>
    public List<(int Life, int Deal, bool Played)> Scored { get; } = new();

    /// <summary>The matches played the deals scored make, each deal once (in each life, for a game that never resumes).</summary>
    public int PlayedByScoredDeals => Scored.Where(static s => s.Played).Select(s => Kind.Resumes ? (0, s.Deal) : (s.Life, s.Deal)).Distinct().Count();

    /// <summary>Whether the human won the match, read at its end for a game that counts its win there.</summary>
    public bool? WonMatch { get; private set; }

    /// <summary>
    /// A life: the lobby, the tile, the table; played until the <paramref name="nth"/> line <paramref name="mark"/>
    /// (or, for <see cref="EnteredMark"/>, the moment the table opens), when the folder is copied and the
    /// life ends. False when the match ended first.
    /// </summary>
    public bool LiveUntilKill(string mark, int nth)
    {
        using var life = Enter(out var play);
        var seen = 0;
        var killed = false;
        if (mark == EnteredMark)
        {
            Kill(life);
            return true;
        }

        var scoredCounts = false;
        FollowScoredDeals(() => killed, counts => scoredCounts = counts);

        // A game that logs no match end is killed once its own end shows.
        bool Ended()
        {
            if (Kind.Ended is not { } ended)
            {
                return life.HasLog(EndMark);
            }

            if (!killed && mark == EndMark && ended(life))
            {
                killed = true;
                Kill(life);
            }

            return ended(life);
        }

        life.Runtime.Logger.Written += e =>
        {
            if (killed)
            {
                return;
            }

            Note(e.Message);
            var line = e.Message;
            if (line == "Gamedata Saved" && scoredCounts)
            {
                scoredCounts = false;
                line = PlayedDealSavedMark;
            }

            if (e.Message == FullDiskFrom)
            {
                Engine.Storage.AtomicFile.WriteFault.Value = static p => p.EndsWith("prefs.json", StringComparison.Ordinal) ? new IOException("No space left on device") : null;
            }

            if ((e.Message == mark || line == mark) && ++seen == nth)
            {
                killed = true;
                Kill(life);
            }
        };
        try
        {
            Assert.True(play(() => killed || Ended(), MatchSeconds), $"{_game} seed {_seed}: no kill at {mark} #{nth} and no match end");
        }
        finally
        {
            Engine.Storage.AtomicFile.WriteFault.Value = null;
        }

        if (!killed)
        {
            life.RunFor(5f);
            End = Read();
        }

        return killed;
    }

    /// <summary>The ledger when a life played the match to its end before its kill came.</summary>
    public (int Coins, int Played, int Won, int Deals, bool Paid, int Pot)? End { get; private set; }

    /// <summary>The last life: entered again and played to the match's end; the ledger as it stands then.</summary>
    public (int Coins, int Played, int Won, int Deals, bool Paid, int Pot) LiveToEnd()
    {
        using var life = Enter(out var play);
        life.Runtime.Logger.Written += e => Note(e.Message);
        FollowScoredDeals(static () => false, static _ => { });
        Assert.True(play(() => Kind.Ended?.Invoke(life) ?? life.HasLog(EndMark), MatchSeconds), $"{_game} seed {_seed}: the resumed match did not end");
        life.RunFor(5f);
        return Read();
    }

    private (int Coins, int Played, int Won, int Deals, bool Paid, int Pot) Read()
    {
        var controller = GameObject.FindObjectOfType<GameController>()!; // the table just ended its match
        WonMatch = Kind.HumanWonMatch?.Invoke();
        var stats = UserDataHandler.Instance!.GameData[(int)_game].PlayerStats;
        return (UserDataHandler.Instance.Coin, stats.MatchePlayed, stats.MatchesWon, controller.mGameData.AllGameData.Count, controller.Results.Paid, controller.Results.Pot);
    }

    /// <summary>A life that only enters the game again and lets its table start; the ledger then.</summary>
    public (int Coins, int Played, bool AskedToResume) Reenter()
    {
        using var life = Enter(out _);
        life.RunFor(3f);
        var stats = UserDataHandler.Instance!.GameData[(int)_game].PlayerStats;
        return (UserDataHandler.Instance.Coin, stats.MatchePlayed, life.HasLog("RESUME >>>>>"));
    }

    public void Dispose()
    {
        foreach (var folder in _folders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private HeadlessHost Enter(out Func<Func<bool>, float, bool> play)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), Folder, _seed) { FrameDelta = 1f / 30f };
        host.Runtime.Prefs.SetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME, 1); // past the first start's avatar picker
        host.Boot();
        host.RunFor(0.5f);
        if (StartCoins < 0)
        {
            StartCoins = UserDataHandler.Instance!.Coin;
        }

        if (Kind.Fee is { } fee)
        {
            UserDataHandler.Instance!.GameData[(int)_game].PlayerStats.UpdateMinimumBet(fee);
        }

        Assert.True(LobbyTiles.Tap(host, Kind.Tile), $"the {_game} tile took no tap");
        Assert.True(host.RunUntil(() => GameObject.FindObjectOfType<GameController>() != null, 5f), $"no {_game} table opened");
        Lives++;
        play = Kind.Human(host);
        return host;
    }

    /// <summary>Notes every deal the life's table scores until its kill, and hands on whether it counts a match played.</summary>
    private void FollowScoredDeals(Func<bool> killed, Action<bool> scored)
    {
        var controller = GameObject.FindObjectOfType<GameController>()!; // Enter waited for the table
        var lives = Lives;
        controller.Events.DealScored += (deal, _) =>
        {
            if (killed())
            {
                return;
            }

            var played = Kind.DealCountsPlayed?.Invoke() ?? true;
            Scored.Add((lives, deal, played));
            scored(played);
        };
    }

    /// <summary>Whether the human's side won the ended Twenty-Nine match, from its last deal's game points.</summary>
    private static bool TwentyNineWon()
    {
        var controller = GameObject.FindObjectOfType<TwentyNineGameController>()!; // the table just ended its match
        var last = controller.mGameData.AllGameData[^1].scoreOfAllPlayers;
        return TwentyNineScoring.HumanWon(controller.Mode, last[0], last[1]);
    }

    private void Note(string line)
    {
        if (CountedLine().Match(line) is { Success: true } m)
        {
            Counted.Add((Lives, int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[2].Success));
        }
    }

    /// <summary>The folder as it stands now becomes the next life's: what a process killed here leaves.</summary>
    private void Kill(HeadlessHost life)
    {
        var copy = NewFolder();
        foreach (var file in Directory.GetFiles(life.DataFolderPath))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        Folder = copy;
    }

    private string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-ledger-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        _folders.Add(folder);
        return folder;
    }

    [GeneratedRegex("^Deal (\\d+) counted( \\(won\\))?$")]
    private static partial Regex CountedLine();
}
