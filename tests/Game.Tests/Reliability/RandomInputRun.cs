using System.Globalization;
using System.Numerics;

using CorvaneKit;

using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes;

namespace Game.Tests.Reliability;

/// <summary>
/// Plays a scene as a careless and hostile player would, from a seed: taps anywhere and on controls, drags,
/// wheel turns, keys, typed text (emoji, tags, very long pastes), the back key and idle waits. Records
/// what went wrong: errors logged, frames that allocated past the frame loop's budget, coin changes that
/// are neither a fee nor a gain.
/// </summary>
internal sealed class RandomInputRun : IDisposable
{
    /// <summary>A frame's budget of work, counted as what its thread allocated (deterministic, unlike a clock).</summary>
    public const long FrameBudgetBytes = 64L * 1024 * 1024;

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Backspace, Key.Delete, Key.Enter, Key.Tab, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down,
        Key.Home, Key.End, Key.PageUp, Key.PageDown, Key.A, Key.C, Key.V, Key.X, Key.Z,
    ];

    private static readonly string[] Texts =
    [
        "a", "Rahim", "<b>bold</b>", "<color=red>x", "\U0001F600", "\U0001F44D\U0001F3FD", "e\u0301", "\n\t", "1e309",
        "\uD83D", "NaN", "-2147483648", "   ", "\u202Eevil", "名前",
    ];

    private readonly Random _random;
    private readonly List<string> _problems = new();
    private readonly HashSet<int> _fees;
    private UserDataHandler? _record;
    private int _lastCoin;
    private int _logsChecked;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardgames-random-" + Guid.NewGuid().ToString("N"));

    public RandomInputRun(string scene, int seed)
    {
        Scene = scene;
        Seed = seed;
        _random = new Random(seed);
        _fees = GameCatalog.All.Select(e => e.FeeSource).OfType<GameType>()
            .Select(t => new GameData(t).PlayerStats.MinimumBet).Where(f => f > 0).ToHashSet();
        Host = Launch();
    }

    public string Scene { get; }

    public int Seed { get; }

    public HeadlessHost Host { get; private set; }

    /// <summary>Times the player quit and the app was started again on the same files.</summary>
    public int Relaunches { get; private set; }

    public int Events { get; private set; }

    public long Frames { get; private set; }

    public long WorstFrameBytes { get; private set; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The first problems, with what it takes to play them again.</summary>
    public string Report() => string.Create(
        CultureInfo.InvariantCulture,
        $"scene {Scene}, seed {Seed}, {Events} events, {Frames} frames, {Relaunches} relaunches: {string.Join(" | ", _problems.Take(5))}");

    public void Play(int events)
    {
        for (var i = 0; i < events && _problems.Count == 0; i++)
        {
            PlayOne();
            Events++;
            if (Host.Runtime.QuitRequested)
            {
                // The player left through the exit dialog: start again on what the last run left on disk.
                CheckLog();
                Host.Dispose();
                Host = Launch();
                Relaunches++;
            }
        }

        CheckLog();
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), _folder, seed: Seed + Relaunches);
        _logsChecked = 0;
        _record = null;
        host.Boot(Scene);
        Host = host;
        Step();
        return host;
    }

    private void PlayOne()
    {
        var roll = _random.Next(100);
        switch (roll)
        {
            case < 30:
                Tap(RandomPoint());
                break;
            case < 55:
                if (RandomControl() is { } control)
                {
                    Tap(HeadlessHost.WorldCenterOf(control.GameObject));
                }

                break;
            case < 63:
                Drag(RandomPoint(), RandomPoint(), 1 + _random.Next(8));
                break;
            case < 68:
                Host.InputSource.SetPointer(RandomPoint(), Host.InputSource.PointerHeld);
                Host.InputSource.Scroll((float)((_random.NextDouble() * 8) - 4));
                Step();
                break;
            case < 78:
                Host.InputSource.PressKey(Keys[_random.Next(Keys.Length)], shift: _random.Next(4) == 0, control: _random.Next(3) == 0);
                Step();
                break;
            case < 85:
                Host.InputSource.Type(_random.Next(20) == 0 ? new string('W', 5000 + _random.Next(40_000)) : Texts[_random.Next(Texts.Length)]);
                Step();
                break;
            case < 88:
                Host.InputSource.PressKey(Key.Escape);
                Step();
                break;
            default:
                // Let bots, tweens and timers move on.
                var frames = 1 + _random.Next(90);
                for (var f = 0; f < frames && _problems.Count == 0; f++)
                {
                    Step();
                }

                break;
        }
    }

    private Vector2 RandomPoint()
    {
        var bounds = Viewport.WorldBounds;
        return new Vector2(bounds.XMin + ((float)_random.NextDouble() * bounds.Width), bounds.YMin + ((float)_random.NextDouble() * bounds.Height));
    }

    private Selectable? RandomControl()
    {
        var controls = GameObject.FindObjectsOfType<Selectable>().Where(s => s.IsActiveAndEnabled).ToList();
        return controls.Count == 0 ? null : controls[_random.Next(controls.Count)];
    }

    private void Tap(Vector2 at)
    {
        // A third of the taps press and release inside one frame, as a touchpad tap or a click in a slow frame does.
        if (_random.Next(3) == 0)
        {
            Host.InputSource.QuickClick(at);
            Step();
            return;
        }

        Host.InputSource.SetPointer(at, held: true);
        Step();
        Host.InputSource.SetPointer(at, held: false);
        Step();
    }

    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        Host.InputSource.SetPointer(from, held: true);
        Step();
        for (var k = 1; k <= steps; k++)
        {
            Host.InputSource.SetPointer(Vector2.Lerp(from, to, k / (float)steps), held: true);
            Step();
        }

        Host.InputSource.SetPointer(to, held: false);
        Step();
    }

    private void Step()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var scene = Host.Runtime.Scenes.ActiveScene;
        Host.Step();
        Frames++;
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;

        // A frame that loads a scene builds it: that is not a frame of play.
        if (ReferenceEquals(scene, Host.Runtime.Scenes.ActiveScene))
        {
            WorstFrameBytes = Math.Max(WorstFrameBytes, spent);
            if (spent > FrameBudgetBytes)
            {
                _problems.Add(string.Create(CultureInfo.InvariantCulture, $"frame {Frames} allocated {spent / 1024} KB"));
            }
        }

        CheckCoins();
        CheckLog();
    }

    private void CheckCoinChange(UserDataHandler record)
    {
        if (!ReferenceEquals(record, _record))
        {
            return;
        }

        var change = (long)record.Coin - _lastCoin;
        _lastCoin = record.Coin;
        if (change < 0 && !_fees.Contains((int)-change))
        {
            _problems.Add(string.Create(CultureInfo.InvariantCulture, $"frame {Frames}: the balance fell by {-change}, which is no entry fee"));
        }
    }

    private void CheckCoins()
    {
        var record = UserDataHandler.Instance;
        if (record == null)
        {
            return;
        }

        if (!ReferenceEquals(record, _record))
        {
            // Every change is checked as it happens: a reward and a fee in one frame net to a fall no fee explains.
            _record = record;
            _lastCoin = record.Coin;
            record.eventOnChangedTotalCoin += () => CheckCoinChange(record);
            return;
        }

        CheckCoinChange(record);

        if (record.Coin != Host.Runtime.Prefs.GetInt(PlayerDataKey.PlayerCoin, record.Coin))
        {
            _problems.Add(string.Create(CultureInfo.InvariantCulture, $"frame {Frames}: the stored balance differs from the shown one"));
        }
    }

    private void CheckLog()
    {
        var logs = Host.Logs;
        for (; _logsChecked < logs.Count; _logsChecked++)
        {
            if (logs[_logsChecked].Level >= LogLevel.Error)
            {
                var line = logs[_logsChecked].Message.Split('\n', 2)[0];
                _problems.Add(string.Create(CultureInfo.InvariantCulture, $"frame {Frames}: {logs[_logsChecked].Level} {line}"));
            }
        }

        if (Host.Runtime.FatalErrorSeen && _problems.Count == 0)
        {
            _problems.Add("the frame loop failed");
        }
    }
}
