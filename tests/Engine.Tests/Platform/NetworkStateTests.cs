/*
 * Tests how NetworkState decides whether the device is online. A probe asks a page through the
 * HTTP client and falls back to the device's reachability, both of which are scripted here. The
 * device check itself is tested by building a folder shaped like the Linux interfaces folder, with
 * a type and an operstate file for each interface, and passing it to AnyInterfaceUp.
 */
using Engine.Platform.Http;
using Engine.Platform.Reachability;

namespace Engine.Tests.Platform;

public sealed class NetworkStateTests
{
    [Theory]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(false, NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(false, NetworkReachability.NotReachable, false)]
    public async Task A_probe_is_true_when_the_page_answers_and_else_falls_back_to_the_device_check(bool pageAnswers, NetworkReachability device, bool expected)
    {
        using var host = TestScenes.EmptyHost();
        var http = new ScriptedHttpClient();
        // Without a scripted answer the page request fails, so the simulated device state decides
        // the last two rows.
        if (pageAnswers)
        {
            http.Answer(NetworkState.DefaultProbeUrl, HttpResponse.Ok("<html></html>"));
        }

        HttpPlatform.Current.Client = http;
        NetworkState.Current.Simulated = device;

        var probe = NetworkState.Current.ProbeAsync(NetworkState.DefaultProbeUrl, TimeSpan.FromSeconds(5));
        host.Step();

        // Checked before the await, so a probe that needs more than one frame fails here instead
        // of hanging the test.
        Assert.True(probe.IsCompleted);
        Assert.Equal(expected, await probe);
        // One request is made even when it fails: the probe does not retry, and it hands its
        // timeout on to the client.
        Assert.Equal(TimeSpan.FromSeconds(5), Assert.Single(http.Requests).Timeout);
    }

    [Theory]
    [InlineData("lo:772:unknown", false)]
    [InlineData("lo:772:up", false)]
    [InlineData("lo:772:unknown,eth0:1:up", true)]
    [InlineData("eth0:1:down,wlan0:1:dormant", false)]
    [InlineData("eth0:1:down,tun0:768:up,gre0:778:up", false)]
    [InlineData("eth0:1:down,wlan0:1:up", true)]
    [InlineData("eth0:1:", false)] // a state that cannot be read
    [InlineData("", false)]
    public void An_interface_counts_when_it_is_up_and_neither_the_loopback_nor_a_tunnel(string interfaces, bool expected)
    {
        var folder = Directory.CreateTempSubdirectory("net").FullName;
        try
        {
            // Empty entries are dropped, so the empty string leaves a folder with no interfaces,
            // which must give false.
            foreach (var entry in interfaces.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = entry.Split(':'); // name, link type, state
                var dir = Directory.CreateDirectory(Path.Combine(folder, parts[0])).FullName;
                File.WriteAllText(Path.Combine(dir, "type"), parts[1] + "\n");
                // For "eth0:1:" the third part is empty and no operstate file is written, so the
                // state is missing rather than blank.
                if (parts[2].Length > 0)
                {
                    File.WriteAllText(Path.Combine(dir, "operstate"), parts[2] + "\n");
                }
            }

            Assert.Equal(expected, NetworkState.AnyInterfaceUp(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_interfaces_folder_answers_as_the_framework_does_and_no_folder_leaves_the_answer_to_it()
    {
        // Null means "cannot tell" and differs from the false that an empty folder gives.
        Assert.Null(NetworkState.AnyInterfaceUp(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid())));
        if (Directory.Exists(NetworkState.LinuxInterfaces))
        {
            Assert.Equal(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(), NetworkState.AnyInterfaceUp(NetworkState.LinuxInterfaces));
        }
    }
}
