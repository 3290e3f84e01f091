/*
 * Checks the button, toggle, particle burst and scroll view as a player would use them. Each test
 * builds one control with UiFactory inside the host's start callback, steps once, then drives it
 * by simulated pointer input or through its own properties. Results are read from listener logs
 * and the control's state. The control variables are filled in by that callback, so they are
 * usable only after the host has started.
 */
using System.Numerics;

using Engine.Core;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Button_listeners_can_be_added_and_removed_and_a_disabled_button_ignores_taps()
    {
        Button? button = null;
        var log = new List<string>();
        using var host = RenderingHost.Start(() => button = UiFactory.Button(null, "Deal", "Deal", new Vector2(160, 60)));
        host.Step();
        // A named local function is used because RemoveListener needs an equal delegate; an inline
        // lambda could not be named again to remove it.
        void A() => log.Add("a");
        button!.OnClick.AddListener(A);
        button.OnClick.AddListener(() => log.Add("b"));

        host.Tap("Deal");
        button.OnClick.RemoveListener(A);
        host.Tap("Deal");
        button.Interactable = false;
        host.Tap("Deal");
        // The first tap calls both listeners in the order they were added, the second only b, and
        // the third none because the button is disabled.
        Assert.Equal("a b b", string.Join(" ", log));
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        button.Interactable = true;
        button.OnClick.RemoveAllListeners();
        host.Tap("Deal");
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Button_tint_follows_hover_and_press()
    {
        Button? button = null;
        using var host = RenderingHost.Start(() => button = UiFactory.Button(null, "Deal", "Deal", new Vector2(160, 60)));
        host.Step();
        var image = button!.Image!;

        host.PointerMove(Vector2.Zero);
        host.RunFor(0.2f);
        Assert.Equal(button.Colors.Highlighted, image.StateTint);
        host.PointerDown(Vector2.Zero);
        host.RunFor(0.2f);
        Assert.Equal(button.Colors.Pressed, image.StateTint);
        // The pointer leaves the 160-wide button while still pressed and is released outside, so
        // the tint must return to Normal, not to Highlighted. Each 0.2 s run gives the tint time
        // to settle.
        host.PointerMove(new Vector2(500, 0));
        host.PointerUp();
        host.RunFor(0.2f);
        Assert.Equal(button.Colors.Normal, image.StateTint);
    }

    [Fact]
    public void A_toggle_flips_on_tap_and_reports_only_real_changes()
    {
        Toggle? toggle = null;
        var values = new List<bool>();
        using var host = RenderingHost.Start(() =>
        {
            toggle = UiFactory.Switch(null, "Sound", default, isOn: true);
            toggle.OnValueChanged.AddListener(values.Add);
        });
        host.Step();

        // The tap turns the switch off and reports false. Setting the value it already has reports
        // nothing, and SetIsOnWithoutNotify turns it on silently, so the second tap reports false
        // again.
        host.Tap("Sound");
        toggle!.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);
        host.Tap("Sound");

        Assert.Equal(new[] { false, false }, values);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_burst_plays_until_its_particles_land_unless_it_loops_or_is_stopped()
    {
        ParticleBurst? burst = null;
        using var host = RenderingHost.Start(() => burst = UiFactory.Rect(null, "Confetti", new Vector2(10, 10)).GameObject.AddComponent<ParticleBurst>());
        host.Step();

        burst!.Play();
        host.Step();
        Assert.True(burst.IsPlaying);
        // The whole burst is emitted at once: after one frame the live particles already number
        // Count.
        Assert.Equal(burst.Count, burst.AliveCount);
        host.RunFor(burst.Lifetime.Y + 0.1f);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.AliveCount);

        burst.Loop = true;
        burst.Play();
        host.RunFor(5f);
        Assert.True(burst.IsPlaying);
        // Stop has to clear the particles immediately, as no frame runs between it and the checks.
        burst.Stop();
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.AliveCount);
    }

    [Fact]
    public void A_scroll_view_scrolls_by_wheel_and_position_and_stays_inside_its_content()
    {
        ScrollRect? scroll = null;
        var changes = 0;
        using var host = RenderingHost.Start(() =>
        {
            scroll = UiFactory.ScrollView(null, "List", new Vector2(300, 212), out var content);
            for (var i = 0; i < 10; i++)
            {
                UiFactory.Panel(content, "Row" + i, new Vector2(280, 92));
            }

            scroll.OnValueChanged.AddListener(_ => changes++);
        });
        host.Step();

        // Content 10*92 + 9*8 = 992 tall in a 200-tall viewport.
        host.Scroll(Vector2.Zero, -2f);
        // The position runs from 1 at the top to 0 at the bottom, over 992 - 200 = 792 units of
        // travel. Two wheel notches move 96 units, so 48 each.
        Assert.Equal(1f - (96f / 792f), scroll!.VerticalNormalizedPosition, 3);
        host.Scroll(Vector2.Zero, 50f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        var row9 = GameObject.Find("Row9")!.RectTransform!;
        // At the bottom, the last row rests on the viewport's lower edge at -100, which puts its
        // centre half a row, 46, above that.
        Assert.Equal(-100f + 46f, row9.Position.Y, 2);
        host.Drag(new Vector2(0, 0), new Vector2(0, 300));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        // The two wheel moves and the assignment count as changes. The drag pushes past the end,
        // moves nothing and so must not raise the event.
        Assert.Equal(3, changes);
    }
}
