/*
 * Drives InternetChecker through simulated time with a scripted HTTP client and a simulated
 * network, and watches InternetAvailable and the list of requests. The client is put in place
 * before the boot so that the first probe already goes to it. Waiting times are derived from the
 * checker's own constants, so the tests follow a changed interval.
 */
using Engine.Platform;
using Engine.Platform.Http;
using Engine.Platform.Reachability;

using Checker = CorvaneKit.InternetChecker;

namespace Game.Tests.CorvaneKit.Services;

public sealed class InternetCheckerTests
{
    [Fact]
    public void The_poll_follows_the_network_away_and_back_one_check_at_a_time_with_a_pause_between()
    {
        var http = new ScriptedHttpClient().Answer(Checker.ProbeUrl, HttpResponse.Ok("<html></html>"));
        using var host = ServicesHost.Boot(() => ServicesHost.Add<Checker>("InternetChecker"), () => HttpPlatform.Current.Client = http);
        // Stops one second short of the interval, so an empty request list shows that the first
        // probe waits.
        host.RunFor(Checker.ProbeIntervalSeconds - 1f);
        var checker = Checker.instance!;
        Assert.Empty(http.Requests); // the start-up is left alone
        Assert.True(host.RunUntil(() => checker.InternetAvailable, 2f));

        NetworkState.Current.Simulated = NetworkReachability.NotReachable;
        // A change is noticed at the next poll, up to a full interval later; the extra second
        // leaves room for the check itself.
        Assert.True(host.RunUntil(() => !checker.InternetAvailable, Checker.ProbeIntervalSeconds + 1f));
        var requestsWhileOffline = http.Requests.Count;
        host.RunFor(3 * Checker.ProbeIntervalSeconds);
        Assert.False(checker.InternetAvailable);
        Assert.Equal(requestsWhileOffline, http.Requests.Count); // offline checks ask no page

        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.True(host.RunUntil(() => checker.InternetAvailable, Checker.ProbeIntervalSeconds + 1f));

        // Over a minute: about one check per interval, never one per frame.
        var before = http.Requests.Count;
        host.RunFor(60f);
        // The lower bound allows a second for each check and the upper one allows an extra check
        // at the edge. With an interval of 5 seconds that would be 60 / 6 = 10 to 60 / 5 + 1 = 13
        // requests.
        Assert.InRange(http.Requests.Count - before, 60f / (Checker.ProbeIntervalSeconds + 1f), (60f / Checker.ProbeIntervalSeconds) + 1f);
    }

    [Fact]
    public void A_failed_request_falls_back_to_the_device_check_and_no_new_check_starts_while_one_runs()
    {
        var http = new ScriptedHttpClient { Hold = true }; // the page never answers with success
        using var host = ServicesHost.Boot(() => ServicesHost.Add<Checker>("InternetChecker"), () => HttpPlatform.Current.Client = http);
        host.RunFor(Checker.ProbeIntervalSeconds + 1f);
        var checker = Checker.instance!;

        Assert.True(checker.IsChecking);
        Assert.Equal(1, http.HeldCount);

        // Ends the held request without a page, so the result has to come from the network state,
        // which ServicesHost set to reachable.
        http.Release();
        host.Step();

        Assert.False(checker.IsChecking);
        Assert.True(checker.InternetAvailable); // the device reports a network
        Assert.Equal(TimeSpan.FromSeconds(Checker.ProbeTimeoutSeconds), http.Requests[0].Timeout);
    }
}
