using Engine.Core;
using Engine.Platform;
using Engine.Platform.Reachability;

using MARVIX.Core;

namespace CorvaneKit;

/// <summary>
/// Keeps the screen awake and polls the device's connectivity for as long as its object lives: the
/// network state first, then a GET of a public page. One check at a time, and a pause between them
/// so that a public page is not asked for every frame; the first waits until the run is that far in.
/// Nothing in the game reads the result.
/// </summary>
public sealed class InternetChecker : Component
{
    public const string ProbeUrl = NetworkState.DefaultProbeUrl;
    public const float ProbeTimeoutSeconds = 5f;

    /// <summary>Seconds on the unscaled clock from one check's answer to the next check.</summary>
    public const float ProbeIntervalSeconds = 5f;

    private CancellationTokenSource? _cancel;

    // Not before a pause into the run either: a GET loads and compiles the whole HTTP and TLS stack
    // (some 7 MB), which has no place in the start-up, and nothing reads the result.
    private double _nextCheckAt = ProbeIntervalSeconds;

    /// <summary>The last result.</summary>
    public bool IsInternetAvailable;

    /// <summary>A check is running.</summary>
    public bool IsChecking;

    /// <summary>The first copy to start; empty for one of an engine run that has ended.</summary>
    public static InternetChecker? instance => Instances.Of<InternetChecker>();

    public bool InternetAvailable => IsInternetAvailable;

    /// <summary>The device check: false without a network, else whether the system sees a usable one.</summary>
    public bool IsNetworkAvailable => NetworkState.Current.IsNetworkAvailable;

    /// <summary>Runs one check and hands its result to <paramref name="callback"/> on the main thread.</summary>
    public void CheckInternetConnection(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = Check(callback);
    }

    protected override void Start()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        Instances.TrySet(this);
    }

    protected override void Update()
    {
        if (IsChecking || Time.UnscaledTimeSinceStart < _nextCheckAt)
        {
            return;
        }

        IsChecking = true;
        CheckInternetConnection(result =>
        {
            IsInternetAvailable = result;
            IsChecking = false;
            _nextCheckAt = Time.UnscaledTimeSinceStart + ProbeIntervalSeconds;
        });
    }

    protected override void OnDestroy()
    {
        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
    }

    private async Task Check(Action<bool> callback)
    {
        var network = NetworkState.Current;
        if (network.InternetReachability == NetworkReachability.NotReachable)
        {
            callback(false);
            return;
        }

        _cancel ??= new CancellationTokenSource();
        bool result;
        try
        {
            result = await network.ProbeAsync(ProbeUrl, TimeSpan.FromSeconds(ProbeTimeoutSeconds), _cancel.Token);
        }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            // A client that throws is a request error: the device check answers.
            Log.Warning("Connectivity check failed: " + ex.Message);
            result = network.IsNetworkAvailable;
        }

        if (!IsDestroyed)
        {
            callback(result);
        }
    }
}
