/*
 * Pins down the order and timing of component callbacks, scene loads, destruction, activation and
 * cloning. Most tests boot a headless host, step it frame by frame and compare a journal that
 * probe components write to from their callbacks. Scene changes and teardown are deferred to the
 * end of a frame, so many tests check the state both before and after a step. Objects attach
 * themselves to the running host, which is why a host is created before any game object.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Has to be set before the component is added, since Awake already writes to it.
        /// </summary>
        public List<string> Journal = null!;
        public string Id = "";

        protected internal override void Awake() => Journal.Add($"{Id}.Awake");

        protected internal override void OnEnable() => Journal.Add($"{Id}.OnEnable");

        protected internal override void Start() => Journal.Add($"{Id}.Start");

        protected internal override void Update() => Journal.Add($"{Id}.Update");

        protected internal override void LateUpdate() => Journal.Add($"{Id}.LateUpdate");

        protected internal override void OnDisable() => Journal.Add($"{Id}.OnDisable");

        protected internal override void OnDestroy() => Journal.Add($"{Id}.OnDestroy");
    }

    private static Probe AddProbe(GameObject go, string id, List<string> journal)
    {
        // Made before it is added, so its fields are set when Awake runs.
        return go.AddComponent(new Probe { Id = id, Journal = journal });
    }

    [Fact]
    public void SceneObjectsAreAllCreatedBeforeAnyStartsAndCallsFollowHierarchyOrder()
    {
        var journal = new List<string>();
        // The builder runs during Boot. The child is made between the two roots, so the journal
        // should show it after its parent and before the second root.
        var registry = TestScenes.Registry(("a", _ =>
        {
            var root = new GameObject("root");
            AddProbe(root, "root", journal);
            AddProbe(new GameObject("child", root.Transform), "child", journal);
            AddProbe(new GameObject("second"), "second", journal);
        }
        ));
        using var host = new HeadlessHost(registry).Boot();
        host.Step();

        // A callback finishes for the whole scene before the next kind begins, so in Awake other
        // objects exist but may not have awoken, and by Start all have been enabled.
        Assert.Equal(
            new[]
            {
                "root.Awake", "child.Awake", "second.Awake",
                "root.OnEnable", "child.OnEnable", "second.OnEnable",
                "root.Start", "child.Start", "second.Start",
                "root.Update", "child.Update", "second.Update",
                "root.LateUpdate", "child.LateUpdate", "second.LateUpdate",
            },
            journal);
    }

    [Fact]
    public void LoadingASceneDestroysTheOldSceneWholeBeforeCreatingTheNewAndKeepsKeptObjects()
    {
        var journal = new List<string>();
        var registry = TestScenes.Registry(
            ("first", _ =>
            {
                AddProbe(new GameObject("old"), "old", journal);
                var kept = new GameObject("kept");
                AddProbe(kept, "kept", journal);
                GameObject.DontDestroyOnLoad(kept);
            }
        ),
            ("second", _ => AddProbe(new GameObject("new"), "new", journal)));
        using var host = new HeadlessHost(registry).Boot();
        host.Step();
        // Drops the calls from the first scene's start, so that what remains comes from the scene
        // change.
        journal.Clear();

        SceneManager.LoadScene("second");
        Assert.Equal("first", SceneManager.GetActiveScene()!.Name); // loads at the end of the frame
        host.Step();

        var oldDestroyed = journal.IndexOf("old.OnDestroy");
        // IndexOf gives -1 for a missing entry. The first test catches a destroy that did not
        // happen, and a missing new.Awake fails the second.
        Assert.True(oldDestroyed >= 0 && oldDestroyed < journal.IndexOf("new.Awake"), string.Join(",", journal));
        Assert.DoesNotContain("kept.OnDestroy", journal);
        Assert.NotNull(GameObject.Find("kept"));
        Assert.Null(GameObject.Find("old"));
        // The build index is the scene's place in the registry, counted from zero.
        Assert.Equal(("second", 1), (SceneManager.GetActiveScene()!.Name, SceneManager.GetActiveScene()!.BuildIndex));
    }

    [Fact]
    public void UnknownSceneLogsAnErrorAndChangesNothing()
    {
        using var host = TestScenes.EmptyHost();
        // A failed load still returns an operation, so callers learn of the failure from Succeeded
        // and the log and not from an exception.
        var op = SceneManager.LoadScene("nowhere");
        var byIndex = SceneManager.LoadScene(42);
        host.Step();
        Assert.False(op.Succeeded);
        Assert.False(byIndex.Succeeded);
        Assert.Equal("empty", SceneManager.GetActiveScene()!.Name);
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void AdditiveLoadReportsProgressAndKeepsLoadingOrder()
    {
        var registry = TestScenes.Registry(("base", _ => { }), ("extra", _ => new GameObject("extraRoot")));
        using var host = new HeadlessHost(registry).Boot();
        var progress = new List<float>();
        var op = SceneManager.LoadSceneAsync("extra", additive: true);
        // The predicate also samples the progress each time it is asked, so the list shows how the
        // load advanced until it was done.
        Assert.True(host.RunUntil(() =>
        {
            progress.Add(op.Progress);
            return op.IsDone;
        }, 1f));
        Assert.Equal(new[] { "base", "extra" }, Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name));
        // An additive load leaves the active scene as it was.
        Assert.Equal("base", SceneManager.GetActiveScene()!.Name);
        // More than two distinct values means there was at least one step between the first and
        // the last.
        Assert.True(progress.Distinct().Count() > 2, "progress moves in steps");

        var unload = SceneManager.UnloadSceneAsync("extra");
        host.RunUntil(() => unload.IsDone, 1f);
        Assert.Null(GameObject.Find("extraRoot"));
        Assert.Equal(1, SceneManager.SceneCount);
    }

    private sealed class Manager : Component
    {
        public static Manager? instance => Instances.Of<Manager>();

        /// <summary>
        /// Claim differs from Set: the first holder keeps the slot and survives scene loads, and
        /// the object of a later claimant is destroyed.
        /// </summary>
        protected internal override void Awake() => Instances.Claim(this);
    }

    [Fact]
    public void FirstInstanceWinsAcrossSceneLoads()
    {
        var registry = TestScenes.Registry(
            ("a", _ => { new GameObject("first").AddComponent<Manager>(); }
        ),
            ("b", _ => { new GameObject("later").AddComponent<Manager>(); }
        ));
        using var host = new HeadlessHost(registry).Boot();
        // Boot has already run Awake for the first scene, so the instance is there before any
        // step.
        var first = Manager.instance;
        SceneManager.LoadScene("b");
        // The load happens at the end of the first of these frames, and the second leaves time for
        // the rejected object to be torn down.
        host.Step(2);
        Assert.Same(first, Manager.instance);
        Assert.Null(GameObject.Find("later"));
        Assert.NotNull(GameObject.Find("first"));
        // Disposed here so that the state after the run can be checked. The using declaration
        // disposes the host again on leaving, so a second call must do no harm.
        host.Dispose();

        // Ending the runtime tears kept objects down too, so the next run starts clean.
        Assert.Null(Manager.instance);
        Assert.True(first!.IsDestroyed);
    }

    [Fact]
    public void DestroyReadsAsAbsentAtOnceAndTearsDownAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        using var host = TestScenes.EmptyHost();
        var go = new GameObject("doomed");
        var child = new GameObject("kid", go.Transform);
        AddProbe(go, "p", journal);
        AddProbe(child, "c", journal);
        host.Step();

        GameObject.Destroy(go);
        // The mark covers the subtree at once, and searches skip marked objects, while OnDestroy
        // waits for the end of the next frame.
        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("doomed"));
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        Assert.DoesNotContain("p.OnDestroy", journal);
        host.Step();
        Assert.Contains("p.OnDestroy", journal);
        Assert.Contains("c.OnDestroy", journal);
        // With both probes gone, the scene must have let go of the root as well.
        Assert.Equal(0, SceneManager.GetActiveScene()!.RootCount);
    }

    [Fact]
    public void DeactivatingDisablesTheSubtreeAndReactivatingDoesNotStartAgain()
    {
        var journal = new List<string>();
        using var host = TestScenes.EmptyHost();
        var parent = new GameObject("parent");
        AddProbe(new GameObject("kid", parent.Transform), "k", journal);
        host.Step();
        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);
        host.Step();
        // Of the three frames the object is active in the first and the third, which gives two
        // updates but a single Start.
        Assert.Equal(1, journal.Count(j => j == "k.Start"));
        // The suffix "able" picks out just the OnEnable and OnDisable entries.
        Assert.Equal(new[] { "k.OnEnable", "k.OnDisable", "k.OnEnable" }, journal.Where(j => j.EndsWith("able", StringComparison.Ordinal)));
        Assert.Equal(2, journal.Count(j => j == "k.Update"));
    }

    [Fact]
    public void AnInactiveObjectAwakesOnlyWhenFirstActivated()
    {
        var journal = new List<string>();
        var registry = TestScenes.Registry(("a", _ =>
        {
            var go = new GameObject("sleeper");
            AddProbe(go, "s", journal);
            // Deactivated inside the scene builder, before the scene's Awake calls are made, so
            // Awake has not run yet. An object made while the host is running awakes as soon as
            // the component is added.
            go.SetActive(false);
        }
        ));
        using var host = new HeadlessHost(registry).Boot();
        host.Step();
        Assert.Empty(journal);
        // A plain search passes over inactive objects, so the flag is needed to find this one.
        GameObject.FindObjectOfType<Probe>(includeInactive: true)!.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "s.Awake", "s.OnEnable", "s.Start", "s.Update", "s.LateUpdate" }, journal);
    }

    /// <summary>
    /// Carries one field for each kind of value that cloning treats differently: references inside
    /// the tree, a reference outside it, a list, a delegate and plain numbers.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? Inner;
        public Holder? Peer;
        public GameObject? Outside;
        public List<GameObject> Items = new();
        public Action? Listener;
        public int Value;
        public int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndRedirectsInnerReferences()
    {
        using var host = TestScenes.EmptyHost();
        var outside = new GameObject("outside");
        var template = new GameObject("card");
        var face = new GameObject("face", template.Transform);
        face.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        // The host is running and the object is active, so Awake runs here and brings the
        // template's count to 1.
        var h = template.AddComponent<Holder>();
        h.Inner = face;
        h.Peer = h;
        h.Outside = outside;
        h.Items.Add(face);
        h.Listener = () => { };
        h.Value = 7;
        // An inactive template gives an inactive copy, which lets the test look at the copied
        // fields before the copy's own Awake changes them.
        template.SetActive(false);
        var parent = new GameObject("table");

        var copy = GameObject.Instantiate(template, parent.Transform);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal(1, ch.Awakes); // the template's count, copied; an inactive copy has not awoken yet
        copy.SetActive(true);
        Assert.Equal("card", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.NotSame(face, ch.Inner);
        // References into the template's tree are redirected to the matching object in the copy,
        // also inside lists, while the outside object stays shared.
        Assert.Same(copy.Transform.Find("face")!.GameObject, ch.Inner);
        Assert.Same(ch, ch.Peer);
        Assert.Same(outside, ch.Outside);
        Assert.NotSame(h.Items, ch.Items);
        Assert.Same(ch.Inner, ch.Items[0]);
        // Delegates are not copied, so the clone does not call back into whatever the template was
        // wired to.
        Assert.Null(ch.Listener);
        Assert.Equal(7, ch.Value);
        // The copied 1 plus the copy's own Awake on activation. The template stays at 1.
        Assert.Equal(2, ch.Awakes);
        Assert.Equal(1, h.Awakes);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), ch.Inner!.Transform.LocalPosition);
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AnExceptionInAComponentIsLoggedWithTheObjectNameAndTheLoopGoesOn()
    {
        var journal = new List<string>();
        using var host = TestScenes.EmptyHost();
        new GameObject("bad").AddComponent<Thrower>();
        // Made after the throwing object, so its updates show that the rest of the same frame
        // still runs.
        AddProbe(new GameObject("good"), "g", journal);
        host.Step(3);
        Assert.Equal(3, journal.Count(j => j == "g.Update"));
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Exception && l.Message.StartsWith("[bad]", StringComparison.Ordinal));
        // An exception from a component is logged but does not count as fatal to the runtime.
        Assert.False(host.Runtime.FatalErrorSeen);
    }

    private sealed class Pausable : Component
    {
        public List<bool> Pauses = new();
        public int Quits;

        protected internal override void OnApplicationPause(bool paused) => Pauses.Add(paused);

        protected internal override void OnApplicationQuit() => Quits++;
    }

    [Fact]
    public void PauseResumeAndQuitReachComponentsAndSavePreferences()
    {
        // Not a using declaration, because the test disposes the host itself and then reads what
        // the quit left behind.
        var host = TestScenes.EmptyHost();
        var p = new GameObject("p").AddComponent<Pausable>();
        host.Runtime.Prefs.SetInt("k", 5);
        host.Runtime.SetPaused(true);
        // Checked while the host is still alive, so it is the pause that wrote the file and not
        // the shutdown.
        Assert.True(File.Exists(host.Runtime.Prefs.FilePath));
        host.Runtime.SetPaused(false);
        host.Dispose();
        // Shutting down adds no further pause call; it is reported through OnApplicationQuit
        // alone.
        Assert.Equal(new[] { true, false }, p.Pauses);
        Assert.Equal(1, p.Quits);
    }
}
