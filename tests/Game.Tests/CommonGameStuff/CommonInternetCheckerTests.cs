/*
 * Tests InternetChecker against a scripted HTTP client and a simulated network state, so no real
 * request is made. Where the first poll matters, both are set in the hook that CommonScene.Start
 * runs after creating the host and before booting it. Simulated time then drives the polling.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Http;
using Engine.Platform.Reachability;

namespace Game.Tests.CommonGameStuff;

public class CommonInternetCheckerTests
{
    [Fact]
    public void ThePollerAsksThePageEveryFewSecondsNeverBackToBack()
    {
        var http = new ScriptedHttpClient().Answer(NetworkState.DefaultProbeUrl, HttpResponse.Ok("ok"));
        InternetChecker? checker = null;
        using var host = CommonScene.Start(() => checker = new GameObject("Checker").AddComponent<InternetChecker>(), h =>
        {
            HttpPlatform.Current.Client = http;
            NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        });

        host.RunFor(12f);

        // Three requests in 12 simulated seconds show a pause between polls; asking on each frame
        // would give far more.
        Assert.Equal(3, http.Requests.Count);
        Assert.True(checker!.InternetAvailable);
        Assert.False(checker.IsChecking);
        Assert.Same(checker, InternetChecker.instance);
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
        Assert.All(http.Requests, r => Assert.StartsWith("https://", r.Url, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutANetworkItReportsOfflineQuietlyAndAsksNoPage()
    {
        var http = new ScriptedHttpClient();
        InternetChecker? checker = null;
        using var host = CommonScene.Start(() => checker = new GameObject("Checker").AddComponent<InternetChecker>(), h =>
        {
            HttpPlatform.Current.Client = http;
            NetworkState.Current.Simulated = NetworkReachability.NotReachable;
        });

        host.RunFor(20f);

        Assert.False(checker!.InternetAvailable);
        // With no network the checker decides from the reachability state alone, so 20 seconds of
        // polling send nothing.
        Assert.Empty(http.Requests);
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AFailedRequestFallsBackToTheDevicesAnswer()
    {
        // No answer is scripted, so the request fails and the result has to come from the
        // simulated reachability.
        var http = new ScriptedHttpClient();
        InternetChecker? checker = null;
        using var host = CommonScene.Start(() => checker = new GameObject("Checker").AddComponent<InternetChecker>(), h => HttpPlatform.Current.Client = http);
        var answers = new List<bool>();

        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        checker!.StartCoroutine(checker.CheckInternetConnection(answers.Add));
        host.Step(2);
        NetworkState.Current.Simulated = NetworkReachability.NotReachable;
        // No step follows this call, so the offline answer has to arrive before the coroutine
        // first waits. The online check above gets two steps for its failed request.
        checker.StartCoroutine(checker.CheckInternetConnection(answers.Add));

        Assert.Equal([true, false], answers);
    }
}
