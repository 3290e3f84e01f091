using Engine.Core;
using Engine.Hosting;

using StandaloneFeatrues;

namespace Game.Tests.StandaloneFeatures;

public class SAFManagerTests
{
    [Fact]
    public void TheFirstHubSurvivesSceneChangesAndALaterCopyRemovesItself()
    {
        SAFManager? second = null;
        var scenes = new SceneRegistry();
        scenes.Register("first", 0, _ => AddHub());
        scenes.Register("second", 1, _ => second = AddHub());
        using var host = new HeadlessHost(scenes);
        host.Boot();
        host.Step();
        var first = SAFManager.instance;
        Assert.NotNull(first);

        SceneManager.LoadScene("second");
        host.Step(2);

        Assert.Same(first, SAFManager.instance);
        Assert.False(first.IsDestroyed);
        Assert.NotNull(second);
        Assert.True(second.IsDestroyed);
        Assert.NotNull(first.AnalyticsManager);
        first.AnalyticsManager.LogEvents("toy_match_restart", "gameplay", 1, "toy", "match_restart", "", "", "", false);
    }

    private static SAFManager AddHub()
    {
        var go = new GameObject("SAFManager");
        var analytics = go.AddComponent<AnalyticsManager>();
        var hub = go.AddComponent<SAFManager>();
        hub.AnalyticsManager = analytics;
        return hub;
    }
}
