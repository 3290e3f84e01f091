/*
 * Checks the registry behind static instance properties, whose slots belong to a running host and
 * not to the process. One kind of slot is filled by a component as it awakes, the other creates
 * its value on first read. The tests cover the slot's emptying on destruction, two hosts on
 * separate threads, and a fresh start after a host ends.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class InstanceRegistryTests
{
    private sealed class Manager : Component
    {
        public static Manager? instance => Instances.Of<Manager>();

        /// <summary>
        /// Set replaces whatever holds the slot, so the last component to awake is the instance.
        /// </summary>
        protected internal override void Awake() => Instances.Set(this);
    }

    private sealed class Counter
    {
        public static Counter instance => Instances.PerRun(static () => new Counter());

        public int Value { get; set; }
    }

    [Fact]
    public void AnInstanceClearsWhenItsObjectIsDestroyedAndALaterOneTakesTheSlot()
    {
        using var host = TestScenes.EmptyHost();
        var first = new GameObject("first").AddComponent<Manager>();
        Assert.Same(first, Manager.instance);

        GameObject.Destroy(first.GameObject);
        Assert.Null(Manager.instance); // at once, not only after the teardown
        host.Step();
        Assert.Null(Manager.instance);

        var second = new GameObject("second").AddComponent<Manager>();
        var third = new GameObject("third").AddComponent<Manager>();
        Assert.Same(third, Manager.instance);
        Component.Destroy(second); // not the instance: the slot keeps the third
        host.Step();
        Assert.Same(third, Manager.instance);
    }

    [Fact]
    public void HostsOnTwoThreadsAtOnceEachSeeTheirOwnInstances()
    {
        // Used twice by both threads. The first wait makes sure both hosts are live before either
        // steps, and the second keeps either from being disposed until both have read their
        // values.
        using var ready = new Barrier(2);
        void Run(int value, out int counted, out bool sawOwn)
        {
            using var host = TestScenes.EmptyHost();
            var mine = new GameObject("m").AddComponent<Manager>();
            Counter.instance.Value = value;
            ready.SignalAndWait(); // both hosts live
            host.Step(3);
            counted = Counter.instance.Value;
            sawOwn = ReferenceEquals(mine, Manager.instance);
            ready.SignalAndWait();
        }

        int a = 0, b = 0;
        bool ownA = false, ownB = false;
        var t = new Thread(() => Run(2, out b, out ownB));
        t.Start();
        Run(1, out a, out ownA);
        t.Join();
        Assert.Equal((1, 2), (a, b));
        Assert.True(ownA && ownB);
    }

    [Fact]
    public void ANewRunStartsWithEmptySlots()
    {
        using (TestScenes.EmptyHost())
        {
            new GameObject("kept").AddComponent<Manager>();
            // The 9 must not leak: the next run's first read builds a new Counter, whose value is
            // 0.
            Counter.instance.Value = 9;
        }

        Assert.Null(Manager.instance); // no runtime running
        using var next = TestScenes.EmptyHost();
        Assert.Null(Manager.instance);
        Assert.Equal(0, Counter.instance.Value);
    }
}
