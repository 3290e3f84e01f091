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
        if (pageAnswers)
        {
            http.Answer(NetworkState.DefaultProbeUrl, HttpResponse.Ok("<html></html>"));
        }

        HttpPlatform.Current.Client = http;
        NetworkState.Current.Simulated = device;

        var probe = NetworkState.Current.ProbeAsync(NetworkState.DefaultProbeUrl, TimeSpan.FromSeconds(5));
        host.Step();

        Assert.True(probe.IsCompleted);
        Assert.Equal(expected, await probe);
        Assert.Equal(TimeSpan.FromSeconds(5), Assert.Single(http.Requests).Timeout);
    }
}
