/*
 * Checks how sequences place child tweens, waits and callbacks on one timeline, and how that
 * timeline plays forward, backward, in loops and nested. Tests build a sequence on a TweenStage,
 * step it in quarter seconds and compare sampled values with the timeline. Placement has to be
 * finished before the first step, because a started sequence refuses changes. The Linear helper
 * supplies children that run to 1, and Now stamps callbacks with the engine's time.
 */
using System.Numerics;

using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenSequenceTests
{
    [Fact]
    public void Append_join_insert_and_intervals_place_tweens_on_the_timeline()
    {
        using var stage = new TweenStage();
        float a = 0, b = 0, c = 0;
        var log = new List<(string, float)>();
        // With starts its tween together with the last one placed, so c begins with b at 0.25, not
        // with a. ThenWait counts from the latest end, 1.0, which puts the call at 1.5. WaitFirst
        // then pushes what is already placed back by 0.5, for a total of 2.
        var seq = stage.Tweens.NewSequence()
            .Then(Linear(stage, () => a, x => a = x, 1f))
            .At(0.25f, Linear(stage, () => b, x => b = x, 0.5f))
            .With(Linear(stage, () => c, x => c = x, 0.25f))
            .ThenWait(0.5f)
            .ThenCall(() => log.Add(("call", Now(stage))))
            .WaitFirst(0.5f)
            .WhenDone(() => log.Add(("done", Now(stage))));

        // After the leading wait: a runs 0.5-1.5, b 0.75-1.25, c 0.75-1.0, the call at 2.0.
        Assert.Equal(2f, seq.Duration);
        var seen = new List<(float, float, float)>();
        for (var i = 0; i < 8; i++)
        {
            stage.Step();
            seen.Add((a, b, c));
        }

        // Samples are taken at 0.25, 0.5 and so on up to 2.0. At 1.0, for example, a is 0.5 s into
        // its 1 s, b is 0.25 s into its 0.5 s, and c has just finished.
        Assert.Equal(
            new[] { (0f, 0f, 0f), (0f, 0f, 0f), (0.25f, 0f, 0f), (0.5f, 0.5f, 1f), (0.75f, 1f, 1f), (1f, 1f, 1f), (1f, 1f, 1f), (1f, 1f, 1f) },
            seen);
        // The call sits at the very end of the timeline, yet it must run before the sequence's own
        // WhenDone in that same frame.
        Assert.Equal(new[] { ("call", 2f), ("done", 2f) }, log);
        Assert.False(seq.IsAlive);
    }

    [Fact]
    public void Tweens_of_one_property_hand_over_in_time_order()
    {
        // A swell and a shrink of the same scale: each reads its start when its turn comes.
        using var stage = new TweenStage();
        var t = stage.Card.Transform;
        // Both tweens are made while the scale is 1. The second must read 1.2 when it starts at
        // 0.75; had it captured 1 on creation, the sample at 1.0 s would be 1 instead of 1.1.
        var seq = stage.Tweens.NewSequence()
            .At(0.25f, t.ScaleTo(1.2f, 0.5f).WithEase(Easing.Linear))
            .At(0.75f, t.ScaleTo(1f, 0.5f).WithEase(Easing.Linear));

        stage.Step(2);
        Assert.Equal(1.1f, t.LocalScale.X, 5);
        stage.Step(2);
        Assert.Equal(1.1f, t.LocalScale.X, 5);
        stage.Step(1);
        Assert.Equal(1f, t.LocalScale.X, 5);
        Assert.False(seq.IsAlive);
    }

    [Fact]
    public void Rewinding_a_sequence_leaves_the_first_tweens_start_value()
    {
        using var stage = new TweenStage();
        var t = stage.Card.Transform;
        var rewound = 0;
        // The zero-length scale applies at once, and the two moves cover 0-0.5 and 0.5-1.0, the
        // second starting from wherever the first ended.
        var seq = stage.Tweens.NewSequence()
            .At(0f, t.ScaleTo(2f, 0f))
            .Then(t.MoveLocalXTo(10, 0.5f))
            .Then(t.MoveLocalXTo(20, 0.5f))
            .KeepAlive()
            .WhenRewound(() => rewound++);

        stage.Step(3);
        Assert.Equal(17.5f, t.LocalPosition.X, 3); // the second tween halfway, out-quad
        Assert.Equal(2f, t.LocalScale.X);
        // Undoing only the second move would leave X at 10, its own start value. The jump has to
        // go back through the earlier tweens too, down to X 0 and scale 1, and it also pauses the
        // sequence.
        seq.JumpToStart();

        Assert.Equal(0f, t.LocalPosition.X);
        Assert.Equal(1f, t.LocalScale.X);
        Assert.Equal(1, rewound);
        Assert.False(seq.IsPlaying);
        stage.Step(4);
        Assert.Equal(0f, t.LocalPosition.X); // paused at the start

        // Playing again after the jump must apply the instant scale once more and run both moves
        // to the same end values.
        seq.Play();
        stage.Step(4);
        Assert.Equal(20f, t.LocalPosition.X);
        Assert.Equal(2f, t.LocalScale.X);
    }

    [Fact]
    public void A_kept_sequence_plays_backward_through_its_tweens_to_the_start()
    {
        // A pop-in kept after it completes, then played backward to hide it.
        using var stage = new TweenStage();
        var t = stage.Card.Transform;
        var text = stage.Card.AddComponent<FakeImage>();
        t.LocalScale = Vector3.Zero;
        text.Alpha = 0;
        var rewound = 0;
        // The steps take over one another: X jumps to 0.2 at time 0, Y grows until 0.25, X grows
        // until 0.5, and the alpha rises until 0.75. KeepAlive is what leaves the finished
        // sequence available for PlayBackward.
        var pop = stage.Tweens.NewSequence()
            .Then(t.ScaleXTo(0.2f, 0f))
            .Then(t.ScaleYTo(1f, 0.25f))
            .Then(t.ScaleXTo(1f, 0.25f))
            .Then(text.FadeTo(1f, 0.25f))
            .KeepAlive()
            .WhenRewound(() => rewound++);

        stage.Step(3);
        Assert.Equal((new Vector3(1, 1, 0), 1f), (t.LocalScale, text.Alpha));
        Assert.True(pop.IsComplete && !pop.IsPlaying);

        pop.PlayBackward();
        var seen = new List<(Vector3, float)>();
        for (var i = 0; i < 3; i++)
        {
            stage.Step();
            seen.Add((t.LocalScale, text.Alpha));
        }

        // Each backward step undoes one 0.25 s tween: first the fade, then the X growth back to
        // 0.2, then the Y growth. Reaching time 0 also undoes the instant X jump, so the scale
        // ends at zero rather than at X 0.2.
        Assert.Equal(new[] { (new Vector3(1, 1, 0), 0f), (new Vector3(0.2f, 1, 0), 0f), (Vector3.Zero, 0f) }, seen);
        Assert.Equal(1, rewound);
        Assert.True(pop.IsAlive && !pop.IsPlaying);
    }

    /// <summary>
    /// The call sits at time 0 of a 1 s sequence looped twice. Restart passes it at the start of
    /// both loops, so it counts 2, and at 1.25 s a is 0.25 again. Yoyo turns round at 1 s, so a is
    /// 0.75 on the way down at 1.25 s and 0 at 2 s.
    /// </summary>
    [Theory]
    [InlineData(LoopStyle.Restart, 1.25f, 0.25f, 2)]
    [InlineData(LoopStyle.Restart, 2f, 1f, 2)]
    [InlineData(LoopStyle.Yoyo, 1.25f, 0.75f, 1)]
    [InlineData(LoopStyle.Yoyo, 2f, 0f, 1)]
    public void A_looping_sequence_replays_its_tweens_and_calls(LoopStyle style, float seconds, float expected, int calls)
    {
        using var stage = new TweenStage();
        float a = 0;
        var started = 0;
        stage.Tweens.NewSequence()
            .ThenCall(() => started++)
            .Then(Linear(stage, () => a, x => a = x, 1f))
            .Loop(2, style);

        stage.Host.RunFor(seconds);

        Assert.Equal(expected, a, 5);
        Assert.Equal(calls, started); // a yoyo's way back fires no calls
    }

    [Fact]
    public void A_sequence_plays_a_nested_sequence_in_its_place()
    {
        using var stage = new TweenStage();
        float a = 0, b = 0;
        var innerCalls = new List<float>();
        var inner = stage.Tweens.NewSequence()
            .Then(Linear(stage, () => b, x => b = x, 0.5f))
            .ThenCall(() => innerCalls.Add(Now(stage)));
        stage.Tweens.NewSequence()
            .Then(Linear(stage, () => a, x => a = x, 0.5f))
            .Then(inner);

        // The inner sequence occupies 0.5-1.0 of the outer one, so at 0.75 s b is halfway. Its
        // call, at 0.5 on its own timeline, fires at 1.0 overall.
        stage.Step(3);
        Assert.Equal((1f, 0.5f), (a, b));
        stage.Step(1);
        Assert.Equal((1f, 1f), (a, b));
        Assert.Equal(new[] { 1f }, innerCalls);
    }

    [Fact]
    public void A_sequence_refuses_endless_loops_double_placement_and_changes_once_started()
    {
        using var stage = new TweenStage();
        float a = 0;
        var seq = stage.Tweens.NewSequence();
        var once = Linear(stage, () => a, x => a = x, 1f);
        seq.Then(once);

        // Once placed, a tween belongs to its sequence: it can't be placed a second time or given
        // a delay. An endless child is an argument error instead, as nothing could ever follow it.
        Assert.Throws<InvalidOperationException>(() => seq.Then(once));
        Assert.Throws<InvalidOperationException>(() => once.WithDelay(1f));
        Assert.Throws<ArgumentException>(() => seq.Then(Linear(stage, () => a, x => a = x, 1f).LoopForever()));
        Assert.Throws<InvalidOperationException>(() => once.Then(seq));

        // The first step starts the sequence, and from then on its timeline is closed to
        // additions.
        stage.Step();
        Assert.Throws<InvalidOperationException>(() => seq.ThenWait(1f));
    }

    /// <summary>
    /// The target is fixed at 1, so with a field that starts at 0 the value read back equals the
    /// fraction of the duration that has passed.
    /// </summary>
    private static Tween Linear(TweenStage stage, Func<float> get, Action<float> set, float duration) =>
        stage.Tweens.Animate(get, set, 1f, duration).WithEase(Easing.Linear);

    /// <summary>
    /// Quarter-second sums survive the cast from double exactly, so the logs can be compared
    /// without a tolerance.
    /// </summary>
    private static float Now(TweenStage stage) => (float)stage.Host.Runtime.Time.TimeSinceStart;
}
