/*
 * Checks that the Animator starts clips by trigger and reports their ends. Start builds a panel
 * with an Open and a Close clip, each a fade tween, and returns a list that the OnEnd listeners
 * fill. Tests fire triggers, run the host for some seconds, then read the list, the current state
 * and the panel's alpha.
 */
using Engine.Core;
using Engine.Tests.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public class AnimatorTests
{
    private static (Engine.Hosting.HeadlessHost, Animator, List<string>) Start()
    {
        Animator? animator = null;
        var ends = new List<string>();
        var host = RenderingHost.Start(() =>
        {
            var panel = UiFactory.Panel(null, "Dialog", new System.Numerics.Vector2(300, 200));
            animator = panel.GameObject.AddComponent<Animator>();
            // A state takes a delegate that makes the tween, not a running tween, so nothing fades
            // while the panel is being set up.
            var open = animator.AddState("Open", () => panel.FadeTo(1f, 1f));
            var close = animator.AddState("Close", () => panel.FadeTo(0f, 0.5f));
            animator.AddTrigger("Forward", "Open");
            animator.AddTrigger("Backward", "Close");
            open.OnEnd.AddListener(() => ends.Add("opened"));
            close.OnEnd.AddListener(() => ends.Add("closed"));
            panel.Alpha = 0f;
        });
        host.Step();
        return (host, animator!, ends);
    }

    [Fact]
    public void A_newer_trigger_cancels_the_end_event_of_the_clip_it_replaced()
    {
        var (host, animator, ends) = Start();
        using var _ = host;

        animator.SetTrigger("Forward");
        host.RunFor(0.5f);
        Assert.Equal(0.5f, animator.NormalizedTime, 1);
        animator.SetTrigger("Backward");
        // Two seconds outlast both Close's 0.5 s and the half of Open that was left, so an end
        // event still pending from Open would show up in the list.
        host.RunFor(2f);

        Assert.Equal(new[] { "closed" }, ends);
        Assert.Equal("Close", animator.CurrentState);
        Assert.False(animator.IsPlaying);
        Assert.Equal(0f, animator.GetComponent<Image>()!.Alpha);
    }

    [Fact]
    public void A_disabled_animator_holds_its_clip_and_ignores_triggers()
    {
        var (host, animator, ends) = Start();
        using var _ = host;

        animator.SetTrigger("Forward");
        host.RunFor(0.25f);
        animator.Enabled = false;
        var held = animator.GetComponent<Image>()!.Alpha;
        animator.SetTrigger("Backward");
        // Three seconds would finish either clip if it were still running, so an unchanged alpha
        // shows that the fade is truly held.
        host.RunFor(3f);
        Assert.Equal(held, animator.GetComponent<Image>()!.Alpha);
        Assert.Equal("Open", animator.CurrentState);
        Assert.Empty(ends);

        animator.Enabled = true;
        // One second covers the 0.75 s left of Open. Only "opened" arrives, so the trigger sent
        // while disabled was dropped, not queued.
        host.RunFor(1f);
        Assert.Equal(new[] { "opened" }, ends);
        Assert.Equal(1f, animator.GetComponent<Image>()!.Alpha);
    }

    [Fact]
    public void An_unknown_trigger_is_logged_and_changes_nothing()
    {
        var (host, animator, _) = Start();
        using var _ = host;

        animator.SetTrigger("Sideways");

        Assert.Null(animator.CurrentState);
        Assert.True(host.HasLog("has no trigger 'Sideways'"));
    }
}
