/*
 * Tests control over running tweens: stopping, finishing, rewinding and replaying them, finding
 * them by id or target, and what happens when a target dies or a callback throws. Each test starts
 * tweens on a TweenStage, advances it by whole steps and checks values, handle state and callback
 * counts. A default step is a quarter of a second, so a one-second tween takes four. Handles may
 * outlive their tween, whose storage is pooled and used again, and two tests are about that pool.
 */
using System.Numerics;

using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void A_kept_tween_plays_backward_to_its_start_and_replays()
    {
        using var stage = new TweenStage();
        float f = 0;
        int done = 0, rewound = 0;
        var tween = stage.Tweens.Animate(() => f, x => f = x, 10f, 1f).WithEase(Easing.Linear)
            .KeepAlive().WhenDone(() => done++).WhenRewound(() => rewound++);

        stage.Step(4);
        Assert.Equal((10f, 1), (f, done));
        // Without KeepAlive a tween that completes is no longer alive; kept, it stays complete and
        // idle, ready to be played again.
        Assert.True(tween.IsAlive && tween.IsComplete && !tween.IsPlaying);

        tween.PlayBackward();
        stage.Step(2);
        Assert.Equal(5f, f);
        stage.Step(2);
        Assert.Equal((0f, 1), (f, rewound));
        Assert.False(tween.IsPlaying);
        stage.Step(2);
        // Reaching the start ends the backward run, so further steps neither move the value nor
        // report a second rewind.
        Assert.Equal((0f, 1), (f, rewound));

        tween.Replay();
        stage.Step(1);
        // Linear easing over one second: a quarter of the way is 2.5 of 10, so the replay began
        // from 0 and not from where the tween stood.
        Assert.Equal(2.5f, f);
        stage.Step(3);
        Assert.Equal((10f, 2), (f, done));

        tween.Stop();
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void Jump_to_start_restores_the_start_value_and_pauses()
    {
        using var stage = new TweenStage();
        var t = stage.Card.Transform;
        var rewound = 0;
        var tween = t.MoveLocalTo(new Vector3(8, 8, 0), 1f).WhenRewound(() => rewound++);
        stage.Step(2);
        Assert.NotEqual(Vector3.Zero, t.LocalPosition);

        tween.JumpToStart();
        // These steps show the pause: a tween still playing would have moved away from zero again.
        stage.Step(2);

        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(1, rewound);
        Assert.True(tween.IsAlive && !tween.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Finish_jumps_to_the_end_with_or_without_callbacks(bool runCallbacks)
    {
        using var stage = new TweenStage();
        float f = 0;
        int calls = 0, done = 0, stopped = 0, childDone = 0;
        var seq = stage.Tweens.NewSequence()
            .Then(stage.Tweens.Animate(() => f, x => f = x, 10f, 2f).WhenDone(() => childDone++))
            .ThenCall(() => calls++)
            .WhenDone(() => done++)
            .WhenStopped(() => stopped++);
        stage.Step();

        seq.Finish(runCallbacks);

        // The flag covers all the callbacks together, those of the child tween and the stopped
        // notice included. The values jump to the end either way.
        var expected = runCallbacks ? 1 : 0;
        Assert.Equal(10f, f);
        Assert.Equal((expected, expected, expected, expected), (calls, childDone, done, stopped));
        Assert.False(seq.IsAlive);
    }

    [Fact]
    public void Finish_ends_an_endless_loop_after_its_cycle_and_a_kept_tween_stays()
    {
        using var stage = new TweenStage();
        float endless = 0, kept = 0;
        var forever = stage.Tweens.Animate(() => endless, x => endless = x, 10f, 1f).LoopForever(LoopStyle.Incremental);
        var keep = stage.Tweens.Animate(() => kept, x => kept = x, 1f, 1f).KeepAlive();
        // The endless tween is now in its second cycle and the kept one has been complete for half
        // a second.
        stage.Host.RunFor(1.5f);

        forever.Finish();
        keep.Stop(finish: true);

        // Incremental loops add their distance each cycle, so the end of the second cycle is 2 x
        // 10. An endless loop has no last cycle, and Finish ends the current one.
        Assert.Equal(20f, endless);
        Assert.False(forever.IsAlive);
        Assert.Equal(1f, kept);
        // Being kept does not protect a tween from Stop, which ends it even after it has
        // completed.
        Assert.False(keep.IsAlive);
    }

    [Fact]
    public void Stop_by_id_ends_only_those_tweens_where_they_are()
    {
        using var stage = new TweenStage();
        float a = 0, b = 0, c = 0;
        var stopped = 0;
        var deal1 = stage.Tweens.Animate(() => a, x => a = x, 10f, 1f).WithId("deal").WhenStopped(() => stopped++);
        var deal2 = stage.Tweens.Animate(() => b, x => b = x, 10f, 1f).WithId("deal").WhenStopped(() => stopped++);
        // An id can be any object, here an int next to the strings.
        var other = stage.Tweens.Animate(() => c, x => c = x, 10f, 1f).WithId(7);
        stage.Step(2);
        var aAtStop = a;

        Assert.True(stage.Tweens.AnyWithId("deal", playingOnly: true));
        Assert.Equal(2, stage.Tweens.StopWithId("deal"));
        stage.Step(2);

        Assert.Equal(2, stopped);
        Assert.False(deal1.IsAlive || deal2.IsAlive);
        // Stopping leaves the value where it was, neither finished nor restored, while the tween
        // with the other id runs on to 10.
        Assert.Equal(aAtStop, a);
        Assert.False(stage.Tweens.AnyWithId("deal"));
        Assert.Equal(10f, c);
    }

    [Fact]
    public void Stop_by_target_matches_the_object_its_transform_and_its_components()
    {
        using var stage = new TweenStage();
        var image = stage.Card.AddComponent<FakeImage>();
        var bystander = new GameObject("Other").Transform;
        stage.Card.Transform.MoveLocalXTo(10, 1f);
        image.FadeTo(0, 1f);
        bystander.MoveLocalXTo(10, 1f);

        Assert.True(stage.Tweens.AnyForTarget(stage.Card));
        // Naming the transform matches only the tweens on it, so the count is 1 and the image's
        // fade goes on.
        Assert.Equal(1, stage.Tweens.StopForTarget(stage.Card.Transform));
        Assert.True(stage.Tweens.AnyForTarget(image));

        // Naming the object also matches tweens on its components; with finish set, the fade jumps
        // to 0 instead of stopping halfway.
        Assert.Equal(1, stage.Tweens.StopForTarget(stage.Card, finish: true));
        Assert.Equal(0f, image.Alpha);
        Assert.False(stage.Tweens.AnyForTarget(stage.Card));
        Assert.True(stage.Tweens.AnyForTarget(bystander));
    }

    [Fact]
    public void A_tween_dies_quietly_with_its_target()
    {
        using var stage = new TweenStage();
        var t = stage.Card.Transform;
        var image = stage.Card.AddComponent<FakeImage>();
        var keeper = new GameObject("Keeper").AddComponent<FakeImage>();
        var calls = 0;
        var move = t.MoveLocalXTo(10, 1f).WhenDone(() => calls++).WhenStopped(() => calls++);
        var fadeKept = keeper.FadeTo(0, 1f);
        // A sequence that only waits and calls has no target of its own, so WithTarget ties its
        // life to the image.
        var seq = stage.Tweens.NewSequence().ThenWait(1f).ThenCall(() => calls++).WithTarget(image);
        stage.Step();
        var x = t.LocalPosition.X;

        GameObject.Destroy(stage.Card);
        // Eight steps are two seconds, longer than each tween here, so a callback that was still
        // going to run would have done so.
        stage.Step(8);

        Assert.Equal(x, t.LocalPosition.X);
        Assert.False(move.IsAlive || seq.IsAlive);
        // Death with the target is neither completion nor a stop: no callback runs, and nothing is
        // thrown.
        Assert.Equal(0, calls);
        Assert.Equal(0, stage.Host.Runtime.CaughtExceptions);
        Assert.Equal(0f, keeper.Alpha);
        Assert.False(fadeKept.IsAlive);

        var lone = keeper.FadeTo(1, 1f);
        // Destroying the component alone is enough, though its object lives on.
        Component.Destroy(keeper);
        stage.Step();
        Assert.False(lone.IsAlive);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var stage = new TweenStage();
        float scaled = 0, unscaled = 0;
        int scaledCall = 0, unscaledCall = 0;
        stage.Tweens.Animate(() => scaled, x => scaled = x, 10f, 1f).WithEase(Easing.Linear);
        stage.Tweens.Animate(() => unscaled, x => unscaled = x, 10f, 1f).WithEase(Easing.Linear).IgnoreTimeScale();
        Tweens.CallLater(0.5f, () => scaledCall++);
        Tweens.CallLater(0.5f, () => unscaledCall++, ignoreTimeScale: true);

        stage.Host.Runtime.Time.TimeScale = 0;
        stage.Step(4);
        Assert.Equal((0f, 10f), (scaled, unscaled));
        Assert.Equal((0, 1), (scaledCall, unscaledCall));

        stage.Host.Runtime.Time.TimeScale = 0.5f;
        stage.Step(4);
        // Four steps at half speed are 4 x 0.25 x 0.5 = 0.5 seconds, which brings the scaled tween
        // to 5 and makes the half-second call due.
        Assert.Equal(5f, scaled);
        Assert.Equal(1, scaledCall);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_storage()
    {
        using var stage = new TweenStage();
        float f = 0;
        var old = stage.Tweens.Animate(() => f, x => f = x, 10f, 1f);
        old.Stop();
        stage.Step(); // the dead tween goes back to the pool
        var pooled = stage.Tweens.PooledCount;

        var fresh = stage.Tweens.Animate(() => f, x => f = x, 10f, 1f);
        // One fewer in the pool shows that the new tween did take used storage, without which the
        // checks below would prove little.
        Assert.Equal(pooled - 1, stage.Tweens.PooledCount);
        // Calls on a dead handle do nothing and can still be chained. Were the handle matched by
        // storage alone, this line would pause, rename and stop the fresh tween.
        old.Pause().WithId("old").Stop();

        Assert.NotEqual(old, fresh);
        Assert.True(fresh.IsAlive && fresh.IsPlaying);
        Assert.Null(fresh.Id);
        // A default handle points at no tween and can be asked without a null check.
        Assert.False(default(Tween).IsAlive);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_target_name_and_play_goes_on()
    {
        using var stage = new TweenStage();
        float f = 0;
        stage.Card.Transform.MoveLocalXTo(5, 0.25f).WhenDone(() => throw new InvalidOperationException("boom in done"));
        stage.Tweens.Animate(() => 0f, _ => throw new InvalidOperationException("boom in setter"), 1f, 1f).WithTarget(stage.Card);
        var other = stage.Tweens.Animate(() => f, x => f = x, 1f, 0.5f);

        stage.Step(4);

        Assert.Equal(1f, f);
        Assert.False(other.IsAlive);
        // The value is set before the callback throws, so the move still ends at 5.
        Assert.Equal(5f, stage.Card.Transform.LocalPosition.X);
        Assert.Equal(2, stage.Host.Runtime.CaughtExceptions);
        Assert.Contains(stage.Host.Logs, l => l.Level == LogLevel.Exception && l.Message.StartsWith("[Card]", StringComparison.Ordinal) && l.Message.Contains("boom in done", StringComparison.Ordinal));
        // Four steps but a single entry: a tween whose setter throws is not run again on later
        // frames.
        Assert.Single(stage.Host.Logs, l => l.Message.Contains("boom in setter", StringComparison.Ordinal));
    }

    [Fact]
    public void A_steady_frame_of_pooled_tweens_allocates_nothing()
    {
        using var stage = new TweenStage(1f / 60f);
        var runtime = stage.Host.Runtime;
        var objects = new List<Transform>();
        for (var i = 0; i < 100; i++)
        {
            objects.Add(new GameObject("Card" + i).Transform);
        }

        void StartAll()
        {
            foreach (var t in objects)
            {
                // Loops keep all 200 tweens running, so none ends and goes back to the pool while
                // the first measurement is taken.
                t.MoveLocalTo(new Vector3(100, 50, 0), 1f).LoopForever(LoopStyle.Yoyo);
                t.RotateLocalTo(90, 0.5f).LoopForever(LoopStyle.Incremental);
            }
        }

        // The least of three passes: the runtime's own one-off work (tiering a method up while other
        // test classes load the machine) may land on this thread during one of them.
        long Least(Action setup, Action pass)
        {
            // Stops early once a pass allocates nothing. Setup runs before the first reading, so
            // what it allocates is not counted.
            var least = long.MaxValue;
            for (var attempt = 0; attempt < 3 && least > 0; attempt++)
            {
                setup();
                var before = GC.GetAllocatedBytesForCurrentThread();
                pass();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }

            return least;
        }

        StartAll();
        // Runs the tweens before measuring, so that first-use costs such as compiling methods and
        // growing lists are already paid.
        stage.Step(5);
        Assert.Equal(0, Least(() => { }, () =>
        {
            for (var i = 0; i < 120; i++)
            {
                // Ticks the tween runner directly, which leaves the rest of the host's frame out
                // of the count.
                TweenRunner.For(runtime).Tick(runtime);
            }
        }));

        // Stopped tweens come back from the pool: making them again allocates nothing either.
        Assert.Equal(0, Least(
            () =>
            {
                stage.Tweens.StopAll();
                // Stopped tweens return to the pool during a step, so without this one StartAll
                // would find the pool short and allocate.
                stage.Step();
            },
            () =>
            {
                StartAll();
                TweenRunner.For(runtime).Tick(runtime);
            }));
    }
}
