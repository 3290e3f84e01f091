/*
 * Checks how a scene build split up with BuildLater runs its later steps, with StagedBuilds on and
 * off. A headless host boots a scene whose builder queues steps, and the tests look objects up by
 * name after stepping frames. StagedBuilds is set before Boot, because Boot already runs the first
 * scene's builder.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class StagedBuildTests
{
    /// <summary>
    /// The second step is queued from inside the first, so a staged build shows cover at boot,
    /// table after one Step and seats after two.
    /// </summary>
    private static SceneRegistry CoverThenTable() => TestScenes.Registry(("table", _ =>
    {
        new GameObject("cover");
        EngineRuntime.Require().Scenes.BuildLater(() =>
        {
            new GameObject("table");
            EngineRuntime.Require().Scenes.BuildLater(() => new GameObject("seats"));
        });
    }
    ));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LaterStepsRunAfterAShownFrameWhenStagedAndAtOnceOtherwise(bool staged)
    {
        var loaded = new List<string>();
        using var host = new HeadlessHost(CoverThenTable());
        host.Runtime.Scenes.StagedBuilds = staged;
        host.Runtime.Scenes.SceneLoaded += (s, _) => loaded.Add(s.Name);
        host.Boot();

        Assert.NotNull(GameObject.Find("cover"));
        Assert.Equal(!staged, GameObject.Find("table") != null);
        // SceneLoaded waits for the last queued step, so a staged build has not raised it yet.
        Assert.Equal(staged ? [] : ["table"], loaded);

        host.Step(); // the cover's frame, then the first later step
        Assert.NotNull(GameObject.Find("table"));
        Assert.Equal(!staged, GameObject.Find("seats") != null);

        host.Step();
        Assert.NotNull(GameObject.Find("seats"));
        Assert.Equal(["table"], loaded); // loaded once, after its last step
        Assert.Equal(["cover", "table", "seats"], SceneManager.GetActiveScene()!.Roots.Select(r => r.Name));
    }

    [Fact]
    public void AStepOfASceneUnloadedBeforeItRanIsDropped()
    {
        var registry = TestScenes.Registry(
            ("table", _ => EngineRuntime.Require().Scenes.BuildLater(() => new GameObject("late"))),
            ("other", _ => new GameObject("other")));
        using var host = new HeadlessHost(registry);
        host.Runtime.Scenes.StagedBuilds = true;
        host.Boot();
        // The step queued by table is still pending here; three frames would give it time to run
        // if it survived.
        SceneManager.LoadScene("other");
        host.Step(3);
        Assert.Null(GameObject.Find("late"));
        Assert.NotNull(GameObject.Find("other"));
    }
}
