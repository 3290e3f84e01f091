/*
 * Checks coroutines, delayed calls and awaits that are driven by the frame loop. The tests start
 * steps on an empty component, advance a headless host by frames or by seconds, and read a log
 * that the steps write to. StartCoroutine runs a step at once up to its first wait, so a log can
 * have entries before any frame has passed. Steps belong to the component that started them and
 * end with it.
 */
using System.Collections;

using Engine.Core;

namespace Engine.Tests.Core;

public class SchedulerTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// Takes a function and not a finished wait, so the wait is made when the step reaches it. The
    /// frame numbers in the log give the wait's exact length.
    /// </summary>
    private static IEnumerator Record(List<string> log, Func<object?> wait, string tag)
    {
        log.Add($"{tag}:start@{Time.FrameCount}");
        yield return wait();
        log.Add($"{tag}:end@{Time.FrameCount}");
    }

    [Fact]
    public void ScaledWaitsFreezeAtTimeScaleZeroButRealWaitsDoNot()
    {
        using var host = TestScenes.EmptyHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        host.Step();
        Time.TimeScale = 0f;
        r.StartCoroutine(Record(log, () => new WaitForSeconds(0.5f), "scaled"));
        r.StartCoroutine(Record(log, () => new WaitForSecondsRealtime(0.5f), "real"));
        host.RunFor(2f);
        Assert.Contains(log, l => l.StartsWith("real:end", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.StartsWith("scaled:end", StringComparison.Ordinal));
        Time.TimeScale = 1f;
        // No scaled time passed while the scale was 0, so the whole half second is still to be
        // waited for. The extra 0.01 s leaves room for rounding.
        host.RunFor(0.51f);
        Assert.Contains(log, l => l.StartsWith("scaled:end", StringComparison.Ordinal));
    }

    [Fact]
    public void AWaitOfOneSecondResumesOnTheFrameThatReachesIt()
    {
        using var host = TestScenes.EmptyHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        host.Step();
        r.StartCoroutine(Record(log, () => new WaitForSeconds(1f), "w"));
        // The host runs 60 frames a second, so 59 frames fall just short of the wait. The two
        // frames after that allow for one frame of rounding.
        host.Step(59);
        Assert.Single(log);
        host.Step(2);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void OneCachedWaitServesStepsThatYieldItAtDifferentTimesAndDepths()
    {
        using var host = TestScenes.EmptyHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var waits = new WaitCache();
        // Both steps below share this one object, so the time a wait began has to be kept per step
        // and not in the wait.
        Assert.Same(waits.Seconds(1f), waits.Seconds(1f));
        host.Step();
        r.StartCoroutine(Record(log, () => waits.Seconds(1f), "a"));
        host.Step(30);
        r.StartCoroutine(Nest(2, Record(log, () => waits.Seconds(1f), "b"), log)); // two nested steps deep
        host.RunFor(2f);
        // Step a starts on frame 1 and b on frame 31, and each ends 60 frames later. The nested
        // steps then finish from the inside out.
        Assert.Equal(["a:start@1", "b:start@31", "a:end@61", "b:end@91", "nest1", "nest2"], log);

        static IEnumerator Nest(int depth, IEnumerator inner, List<string> log)
        {
            yield return depth > 1 ? Nest(depth - 1, inner, log) : inner;
            log.Add("nest" + depth);
        }
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer:before");
        yield return Inner(log);
        log.Add("outer:after");
        yield return new WaitUntil(() => log.Contains("go"));
        log.Add("outer:done");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return null;
        log.Add("inner:after");
    }

    [Fact]
    public void NestedStepsAndPredicatesRunInOrder()
    {
        using var host = TestScenes.EmptyHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var co = r.StartCoroutine(Outer(log));
        // Starting the outer step also enters the inner one, up to its first yield, with no frame
        // in between.
        Assert.Equal(new[] { "outer:before", "inner" }, log);
        // More frames than the inner step needs. The outer one then stays in WaitUntil, as the log
        // does not hold "go" yet.
        host.Step(3);
        Assert.Equal(new[] { "outer:before", "inner", "inner:after", "outer:after" }, log);
        log.Add("go");
        host.Step();
        Assert.Equal("outer:done", log[^1]);
        Assert.True(co.IsDone);
    }

    private static IEnumerator Forever(List<string> log)
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stopAll")]
    public void StepsStopWithTheirOwner(string how)
    {
        using var host = TestScenes.EmptyHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        r.StartCoroutine(Forever(log));
        host.Step(2);
        // Taken after some ticks, so the later comparison shows that the step stopped and not that
        // it failed to start.
        var before = log.Count;
        switch (how)
        {
            case "destroy":
                GameObject.Destroy(r.GameObject);
                break;
            case "deactivate":
                r.GameObject.SetActive(false);
                break;
            default:
                r.StopAllCoroutines();
                break;
        }

        host.Step(5);
        Assert.Equal(before, log.Count);
        if (how == "deactivate")
        {
            r.GameObject.SetActive(true);
            host.Step(2);
            Assert.Equal(before, log.Count); // a stopped step does not come back
        }
    }

    [Fact]
    public void DelayedAndRepeatingCallsHonourCancelAndOwner()
    {
        using var host = TestScenes.EmptyHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var calls = new List<string>();
        var once = host.Runtime.Scheduler.Delay(0.5f, () => calls.Add("once"));
        var cancelled = host.Runtime.Scheduler.Delay(0.5f, () => calls.Add("cancelled"));
        // First call at 0.25 s, then at 0.5, 0.75 and 1.0, which makes four within the 1.01 s run
        // below.
        r.InvokeRepeating(() => calls.Add("rep"), 0.25f, 0.25f);
        var ignoring = host.Runtime.Scheduler.Delay(0.5f, () => calls.Add("unscaled"), unscaled: true);
        cancelled.Cancel();
        host.RunFor(1.01f);
        Assert.Equal(1, calls.Count(c => c == "once"));
        Assert.DoesNotContain("cancelled", calls);
        Assert.Equal(4, calls.Count(c => c == "rep"));
        Assert.Contains("unscaled", calls);
        // A one-off call is no longer active once it has fired, while the repeating one keeps
        // IsInvoking true.
        Assert.False(once.IsActive);
        Assert.True(r.IsInvoking());
        GameObject.Destroy(r.GameObject);
        host.RunFor(1f);
        // The count stays at four, because destroying the owner ended its repeating call.
        Assert.Equal(4, calls.Count(c => c == "rep"));
        _ = ignoring;
    }

    private static IEnumerator Failing()
    {
        // Yields first so that the exception comes up inside the frame loop and not in
        // StartCoroutine.
        yield return null;
        throw new InvalidOperationException("step failed");
    }

    [Fact]
    public void AnExceptionInAStepIsLoggedAndTheLoopGoesOn()
    {
        using var host = TestScenes.EmptyHost();
        var r = new GameObject("stepper").AddComponent<Runner>();
        var co = r.StartCoroutine(Failing());
        host.Step(3);
        // A step that throws counts as finished, so code that waits for IsDone is not held up for
        // ever.
        Assert.True(co.IsDone);
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Exception && l.Message.Contains("[stepper]", StringComparison.Ordinal));
    }

    private sealed class Awaiter : Component
    {
        public int ThreadId;
        public bool Done;

        public async void Go()
        {
            // Captures the synchronization context that is current at this point, and the lines
            // after it are posted there.
            await Task.Run(() => { }).ConfigureAwait(true);
            ThreadId = Environment.CurrentManagedThreadId;
            Done = true;
        }
    }

    [Fact]
    public void AnAwaitInAComponentResumesInTheFrameLoop()
    {
        using var host = TestScenes.EmptyHost();
        var a = new GameObject("a").AddComponent<Awaiter>();
        var main = Environment.CurrentManagedThreadId;
        var previous = SynchronizationContext.Current;
        // Has to be in place before Go is called, since the await captures it. The earlier context
        // is put back straight after, so the test thread is left as it was.
        SynchronizationContext.SetSynchronizationContext(host.Runtime.Context);
        try
        {
            a.Go();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        // The continuation is posted from the pool thread; frames drain it on this thread.
        SpinWait.SpinUntil(() => host.Runtime.Context.Pending > 0, TimeSpan.FromSeconds(10));
        host.Step();
        Assert.True(a.Done);
        Assert.Equal(main, a.ThreadId);
    }
    private sealed class Replacer : Component
    {
        public bool OldGoneAtEndOfFrame;

        public IEnumerator Replace(GameObject old)
        {
            GameObject.Destroy(old);
            yield return new WaitForEndOfFrame();
            // Evaluated at the end of the frame. A torn-down object has no parent and belongs to
            // no scene.
            OldGoneAtEndOfFrame = old.Transform.Parent == null && old.Scene == null;
        }
    }

    [Fact]
    public void AnObjectDestroyedInAFrameIsTornDownByTheEndOfThatFrame()
    {
        using var host = TestScenes.EmptyHost();
        var old = new GameObject("holder");
        var r = new GameObject("screen").AddComponent<Replacer>();
        host.Step();
        // Destroy is called right here, before the first yield, and the wait then resumes at the
        // end of the single frame stepped below.
        r.StartCoroutine(r.Replace(old));
        host.Step();
        Assert.True(r.OldGoneAtEndOfFrame);
    }
}
