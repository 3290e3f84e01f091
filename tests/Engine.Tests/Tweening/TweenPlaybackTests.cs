/*
 * Checks single tweens by playing them on a headless TweenStage and reading back the animated
 * value. Each test makes its own stage, starts tweens through the runner or the Transform and
 * widget shortcuts, then advances time with Step or RunFor. A default step is 0.25 s, which a
 * float holds exactly, so a 1 s tween is halfway after two steps and done after four. Most tests
 * set a linear ease, so the expected value is plain interpolation between start and target.
 */
using System.Numerics;

using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenPlaybackTests
{
    [Fact]
    public void Animates_each_value_type_through_its_getter_and_setter()
    {
        using var stage = new TweenStage();
        float f = 0;
        var v2 = Vector2.Zero;
        var v3 = new Vector3(1, 1, 1);
        var c = Color.Black;
        stage.Tweens.Animate(() => f, x => f = x, 10f, 1f).WithEase(Easing.Linear);
        stage.Tweens.Animate(() => v2, x => v2 = x, new Vector2(4, -8), 1f).WithEase(Easing.Linear);
        stage.Tweens.Animate(() => v3, x => v3 = x, new Vector3(3, 5, 7), 1f).WithEase(Easing.Linear);
        stage.Tweens.Animate(() => c, x => c = x, new Color(1, 0.5f, 0, 0), 1f).WithEase(Easing.Linear);

        // Two steps are 0.5 s of a 1 s linear tween, so each value is the midpoint of its start
        // and target; v3, for example, goes from (1, 1, 1) toward (3, 5, 7) and reads (2, 3, 4).
        stage.Step(2);

        Assert.Equal(5f, f, 5);
        Assert.Equal(new Vector2(2, -4), v2);
        Assert.Equal(new Vector3(2, 3, 4), v3);
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), c);

        stage.Step(2);
        Assert.Equal(10f, f);
        Assert.Equal(new Color(1, 0.5f, 0, 0), c);
        // Finished tweens must leave the runner, so the count falls to zero once the four have
        // reached their targets.
        Assert.Equal(0, stage.Tweens.Count);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        using var stage = new TweenStage();
        float f = 0;
        stage.Tweens.Animate(() => f, x => f = x, 1f, 1f);
        stage.Step(2);
        // Out-quad at half time gives 1 - (1 - 0.5)² = 0.75, where a linear ease would give 0.5.
        Assert.Equal(0.75f, f, 5);
    }

    [Fact]
    public void Zero_duration_applies_in_the_frame_it_was_made_even_with_time_frozen()
    {
        using var stage = new TweenStage();
        var mover = stage.Card.AddComponent<ZeroDurationMover>();
        // Time is frozen before the first step, so only a tween that needs no elapsed time can
        // reach its target and call WhenDone.
        stage.Host.Runtime.Time.TimeScale = 0;

        stage.Step();

        Assert.Equal(new Vector3(30, 40, 0), stage.Card.Transform.LocalPosition);
        Assert.Equal(1, mover.Done);
    }

    [Fact]
    public void A_start_delay_holds_the_tween_and_the_start_value_is_read_when_it_ends()
    {
        using var stage = new TweenStage();
        float f = 0;
        stage.Tweens.Animate(() => f, x => f = x, 10f, 1f).WithEase(Easing.Linear).WithDelay(0.5f);

        // One step uses 0.25 s of the 0.5 s delay, so the setter has not touched f and the outside
        // change to 6 becomes the start value.
        stage.Step(1);
        Assert.Equal(0f, f);
        f = 6; // moved by someone else before the tween starts
        stage.Step(3);
        Assert.Equal(8f, f, 5); // 0.5 s in, halfway from 6 to 10
        stage.Step(2);
        Assert.Equal(10f, f);
    }

    /// <summary>
    /// Three 1 s loops from 0 to 10. At 1.25 s the second loop is a quarter through: Restart gives
    /// 2.5, Yoyo is on its way back at 7.5, and Incremental adds the finished loop for 12.5. An odd
    /// yoyo count ends at the target. WhenDone fires once, after the last loop, not once per loop.
    /// </summary>
    [Theory]
    [InlineData(LoopStyle.Restart, 1.25f, 2.5f)]
    [InlineData(LoopStyle.Restart, 3.0f, 10f)]
    [InlineData(LoopStyle.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopStyle.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopStyle.Yoyo, 3.0f, 10f)]
    [InlineData(LoopStyle.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopStyle.Incremental, 2.25f, 22.5f)]
    [InlineData(LoopStyle.Incremental, 3.0f, 30f)]
    public void Loops_restart_yoyo_or_add_up(LoopStyle style, float seconds, float expected)
    {
        using var stage = new TweenStage();
        float f = 0;
        var done = 0;
        stage.Tweens.Animate(() => f, x => f = x, 10f, 1f).WithEase(Easing.Linear).Loop(3, style).WhenDone(() => done++);

        stage.Host.RunFor(seconds);

        Assert.Equal(expected, f, 4);
        Assert.Equal(seconds >= 3f ? 1 : 0, done);
    }

    [Fact]
    public void An_even_yoyo_ends_back_at_the_start_and_an_endless_loop_keeps_going()
    {
        using var stage = new TweenStage();
        float even = 0, endless = 0;
        stage.Tweens.Animate(() => even, x => even = x, 10f, 1f).WithEase(Easing.Linear).Loop(2, LoopStyle.Yoyo);
        var forever = stage.Tweens.Animate(() => endless, x => endless = x, 1f, 1f).WithEase(Easing.Linear).LoopForever(LoopStyle.Incremental);

        // The two-loop yoyo ends after 2 s and must stay at 0 for the remaining time, while the
        // endless one gains 1 per second and reaches 10.5.
        stage.Host.RunFor(10.5f);

        Assert.Equal(0f, even);
        Assert.True(forever.IsAlive);
        Assert.Equal(10.5f, endless, 3);
        Assert.True(float.IsPositiveInfinity(forever.TotalDuration));
    }

    /// <summary>
    /// From 350 to 10 the short way is +20 degrees, through 360 to 370; the plain way is -340
    /// degrees, through 180. The stored angle is not wrapped back below 360, which is why the short
    /// way ends at 370.
    /// </summary>
    [Theory]
    [InlineData(true, 360f)]
    [InlineData(false, 180f)]
    public void Z_rotation_takes_the_short_way_round_unless_told_not_to(bool shortest, float halfway)
    {
        using var stage = new TweenStage();
        var t = stage.Card.Transform;
        t.LocalRotationZ = 350;
        t.RotateLocalTo(10, 1f, shortest).WithEase(Easing.Linear);

        stage.Step(2);
        Assert.Equal(halfway, t.LocalRotationZ, 3);
        stage.Step(2);
        Assert.Equal(shortest ? 370f : 10f, t.LocalRotationZ, 3); // 370 is 10 on the dial
    }

    [Fact]
    public void Transform_shortcuts_move_in_world_and_local_space_and_scale()
    {
        using var stage = new TweenStage();
        var parent = new GameObject("Table").Transform;
        parent.LocalPosition = new Vector3(100, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var card = stage.Card.Transform;
        card.SetParent(parent, worldPositionStays: false);

        // The target is in world space, so the parent's offset and scale are taken out: (200 -
        // 100) / 2 = 50 and 50 / 2 = 25 in local space.
        card.MoveTo(new Vector3(200, 50, 0), 0.5f);
        card.ScaleTo(0.5f, 0.5f);
        stage.Step(2);

        Assert.Equal(new Vector3(50, 25, 0), card.LocalPosition);
        Assert.Equal(new Vector3(0.5f), card.LocalScale);

        // These three run at the same time on single axes, so each must write only its own
        // component. A tween that wrote the whole vector would undo its neighbour's work or
        // disturb the 0.5 left in scale X and Z.
        card.MoveLocalXTo(-10, 0.5f);
        card.MoveYTo(0, 0.5f);
        card.ScaleYTo(3, 0.5f);
        stage.Step(2);

        Assert.Equal(-10f, card.LocalPosition.X, 3);
        Assert.Equal(0f, card.Position.Y, 3);
        Assert.Equal(new Vector3(0.5f, 3, 0.5f), card.LocalScale);

        parent.LocalRotationZ = 30;
        // A world angle of 90 under a parent turned by 30 leaves a local angle of 60.
        card.RotateTo(90, 0.5f);
        stage.Step(2);
        Assert.Equal(60f, card.LocalRotationZ, 3);
    }

    [Fact]
    public void Widget_shortcuts_fade_and_tint()
    {
        using var stage = new TweenStage();
        var image = stage.Card.AddComponent<FakeImage>();
        image.FadeTo(0, 1f).WithEase(Easing.Linear);
        stage.Step(2);
        Assert.Equal(Color.White.WithAlpha(0.5f), image.Color);
        stage.Step(2);
        Assert.Equal(0f, image.Alpha);

        // The fade has ended at alpha 0, so the tint starts from transparent white. It drives
        // alpha together with the colour, which puts all four channels at 0.5 halfway.
        image.TintTo(Color.Black, 0.5f).WithEase(Easing.Linear);
        stage.Step(1);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), image.Color);
        stage.Step(1);
        Assert.Equal(Color.Black, image.Color);
    }

    private sealed class ZeroDurationMover : Component
    {
        public int Done;

        protected internal override void Update()
        {
            // Limits the mover to one tween, made inside the first frame's Update; later frames
            // would otherwise start more and raise Done again.
            if (Time.FrameCount == 1)
            {
                Transform.MoveLocalTo(new Vector3(30, 40, 0), 0f).WhenDone(() => Done++);
            }
        }
    }
}
