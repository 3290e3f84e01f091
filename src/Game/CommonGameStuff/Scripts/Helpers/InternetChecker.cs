using System.Collections;

using Engine.Core;
using Engine.Platform;
using Engine.Platform.Reachability;

/// <summary>
/// Polls the connection while its object lives: an HTTPS request to a configured page every few
/// seconds, never back to back. Offline is reported quietly; nothing in the system reads it.
/// </summary>
public sealed class InternetChecker : Component
{
    public const float DefaultInterval = 5f;
    public const float RequestTimeout = 5f;

    /// <summary>The page the poller asks for (scene value).</summary>
    public string m_ProbeAddress = NetworkState.DefaultProbeUrl;

    /// <summary>Seconds from the end of one check to the start of the next (scene value).</summary>
    public float m_CheckInterval = DefaultInterval;

    public bool IsInternetAvailable;
    public bool IsChecking;

    public static InternetChecker? instance => Instances.Of<InternetChecker>();

    public bool InternetAvailable => IsInternetAvailable;

    /// <summary>The device's own answer: a network interface is up.</summary>
    public bool IsNetworkAvailable => NetworkState.Current.IsNetworkAvailable;

    /// <summary>One check; the callback gets true when the page answers, else the device's answer.</summary>
    public IEnumerator CheckInternetConnection(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsNetworkAvailable)
        {
            callback(false);
            yield break;
        }

        var probe = NetworkState.Current.ProbeAsync(m_ProbeAddress, TimeSpan.FromSeconds(RequestTimeout));
        yield return probe;
        callback(probe.IsCompletedSuccessfully ? probe.Result : IsNetworkAvailable);
    }

    protected override void Start()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        Instances.TrySet(this);
        StartCoroutine(Poll());
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            IsChecking = true;
            yield return CheckInternetConnection(available =>
            {
                IsInternetAvailable = available;
                IsChecking = false;
            });
            yield return new WaitForSecondsRealtime(Math.Max(0.5f, m_CheckInterval));
        }
    }
}
