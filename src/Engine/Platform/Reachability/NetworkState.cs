using System.Net.NetworkInformation;

using Engine.Core;
using Engine.Platform.Ads;
using Engine.Platform.Http;

namespace Engine.Platform.Reachability;

/// <summary>
/// The device's network state, read from the operating system (a desktop is on a local network or
/// on none), and the one connectivity probe every checker shares. One per engine run, so a test can
/// take the network away without touching the machine.
/// </summary>
public sealed class NetworkState : IFrameSystem
{
    /// <summary>The public page a probe asks for unless its caller names another.</summary>
    public const string DefaultProbeUrl = "https://www.example.com/";

    /// <summary>A probe reads no more than this; the page only has to answer.</summary>
    public const long ProbeMaxBytes = 1024 * 1024;

    private NetworkState()
    {
    }

    public static NetworkState Current => EngineRuntime.Require().GetOrAddSystem(static _ => new NetworkState());

    /// <summary>Test hook: the state to report in place of the operating system's.</summary>
    public NetworkReachability? Simulated { get; set; }

    /// <summary>The reachability the device reports now.</summary>
    public NetworkReachability InternetReachability => Simulated ?? FromOperatingSystem();

    /// <summary>The device check: a network interface is up.</summary>
    public bool IsNetworkAvailable => InternetReachability != NetworkReachability.NotReachable;

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 121;

    /// <summary>
    /// GETs <paramref name="url"/>; true when it answers with success. On a network or HTTP error the
    /// answer is the device check, as the phone's own check would give it.
    /// </summary>
    public async Task<bool> ProbeAsync(string url, TimeSpan timeout, CancellationToken cancellationToken = default)
    {
        var client = HttpPlatform.Current.Client;
        var response = await client.GetAsync(new HttpRequest(url, timeout, ProbeMaxBytes), cancellationToken).ConfigureAwait(true);
        return response.Succeeded || IsNetworkAvailable;
    }

    public void Tick(EngineRuntime runtime)
    {
        // Nothing runs per frame: the state is a frame system so that each engine run has its own.
    }

    private static NetworkReachability FromOperatingSystem()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
