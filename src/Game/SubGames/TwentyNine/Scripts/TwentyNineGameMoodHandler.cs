using CorvaneKit;

using Engine.Core;
using Engine.Platform.Reachability;

namespace TwentyNine;

/// <summary>
/// The one Twenty-Nine object kept across scenes: it records the mode the player picked as the player
/// record's current game type, and reports the device's network reachability at a fixed interval of
/// game time to the Online screens that listen (a paused clock holds the reports back).
/// </summary>
public sealed class TwentyNineGameMoodHandler : Component
{
    public const string ReachableLog = "Internet connection is available";
    public const string NotReachableLog = "No internet connection";

    /// <summary>Seconds of game time between two checks (scene value).</summary>
    public float internetCheckingInterval = 5f;

    /// <summary>The check's master switch: off, every check reports no connection (scene value).</summary>
    public bool isInternetActive = true;

    private readonly List<Action<bool>> _listeners = new();
    private TimerHandle? _watch;
    private bool _claimed;

    /// <summary>The live holder: the first to wake; a later copy destroys itself.</summary>
    public static TwentyNineGameMoodHandler? Instance => Instances.Of<TwentyNineGameMoodHandler>();

    /// <summary>Raised after every check, with true when the device reports a network.</summary>
    public event Action<bool>? eventInternetReachability
    {
        add
        {
            if (value != null)
            {
                _listeners.Add(value);
            }
        }

        remove
        {
            if (value != null)
            {
                _listeners.Remove(value);
            }
        }
    }

    /// <summary>The listeners added and not removed (a destroyed screen's is dropped at the next check).</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Stores a Twenty-Nine mode (6 to 12) and runs <paramref name="callBack"/>; any other value does nothing.</summary>
    public void SetGameMood(int gameType, Action? callBack)
    {
        if (gameType < (int)GameType.TwentyNine_Offline || gameType > (int)GameType.TwentyNine_LuckyRound)
        {
            return;
        }

        if (UserDataHandler.Instance is { } record)
        {
            record.CurrentGameType = (GameType)gameType;
        }

        callBack?.Invoke();
    }

    // For button bindings: each only runs its callback, the mode is set by SetGameMood.
    public void StartOfflineGame(Action? callBack) => callBack?.Invoke();

    public void StartFakeOnlineGame(Action? callBack) => callBack?.Invoke();

    public void StartTweentyNineBlind(Action? callBack) => callBack?.Invoke();

    public void StartTweentyNineDouble(Action? callBack) => callBack?.Invoke();

    public void StartTweentyNineMini(Action? callBack) => callBack?.Invoke();

    public void StartTweentyNinePlus(Action? callBack) => callBack?.Invoke();

    public void StartTweentyNineLuckyRound(Action? callBack) => callBack?.Invoke();

    /// <summary>One check: the device's state under the master switch, logged and raised.</summary>
    public void CheckInternetReachability()
    {
        var reachable = isInternetActive && NetworkState.Current.InternetReachability != NetworkReachability.NotReachable;
        Log.Info(reachable ? ReachableLog : NotReachableLog);

        // A listener whose screen is gone is dropped rather than called.
        _listeners.RemoveAll(static l => l.Target is Component c && c.IsDestroyed);
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(reachable);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, GameObject);
            }
        }
    }

    // Claimed as it wakes, so the screens that start with it find it; the checks begin once the scene has set the interval.
    protected override void Awake() => _claimed = Instances.Claim(this);

    protected override void Start()
    {
        if (!_claimed)
        {
            return;
        }

        // On the game clock: while a listener holds the clock at 0 no check runs.
        var interval = Math.Max(internetCheckingInterval, 0.1f);
        _watch = EngineRuntime.Require().Scheduler.Repeat(interval, interval, CheckInternetReachability, this);
    }

    protected override void OnDestroy() => _watch?.Cancel();
}
