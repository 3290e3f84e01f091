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
            var available = AnyInterfaceUp(LinuxInterfaces) ?? NetworkInterface.GetIsNetworkAvailable();
            return available ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    /// <summary>Where Linux lists its network interfaces, a folder each.</summary>
    internal const string LinuxInterfaces = "/sys/class/net";

    // Link types that carry no network of their own (ARPHRD_*): loopback, and the IP-in-IP, IPv6, SIT and GRE tunnels.
    private static readonly int[] NotANetwork = [772, 768, 769, 776, 778, 823];

    /// <summary>
    /// The framework's own check read from the interfaces' folders: an interface that is up and neither the
    /// loopback nor a tunnel. The framework's parses every interface's addresses, DNS servers and routes too,
    /// about 10 ms of the frame that asks; null where there is no such folder (not Linux), so the framework answers.
    /// </summary>
    internal static bool? AnyInterfaceUp(string folder)
    {
        string[] interfaces;
        try
        {
            if (!Directory.Exists(folder))
            {
                return null;
            }

            interfaces = Directory.GetFileSystemEntries(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (var path in interfaces)
        {
            if (Read(Path.Combine(path, "operstate")) == "up"
                && int.TryParse(Read(Path.Combine(path, "type")), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var type)
                && Array.IndexOf(NotANetwork, type) < 0)
            {
                return true;
            }
        }

        return false;
    }

    private static string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
