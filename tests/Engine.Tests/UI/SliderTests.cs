/*
 * Drives a slider through simulated pointer input and through code, checking its value, change
 * events and release events. Start builds the slider in a headless host and hands back the
 * recorders for both events; each test disposes the host itself. Expected values follow from the
 * track, where value = min + (x + 200) / 400 * (max - min).
 */
using System.Numerics;

using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderTests
{
    // A 400-wide slider at the centre: its track runs from x -200 to 200.
    private static (Engine.Hosting.HeadlessHost Host, Slider Slider, List<float> Changes, Func<int> Releases) Start(float min, float max, bool whole)
    {
        Slider? slider = null;
        var changes = new List<float>();
        var releases = 0;
        var host = RenderingHost.Start(() =>
        {
            slider = UiFactory.Slider(null, "Bid", 400f, default, min, max, min);
            slider.WholeNumbers = whole;
            slider.OnValueChanged.AddListener(changes.Add);
            slider.OnPointerUpEvent.AddListener(() => releases++);
        });
        host.Step();
        // The release count is returned as a function because a plain int would be a copy fixed at
        // zero.
        return (host, slider!, changes, () => releases);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_in_whole_steps_and_release_fires_once()
    {
        var (host, slider, changes, releases) = Start(1f, 13f, whole: true);
        using var _ = host;

        host.Drag(new[] { new Vector2(-200, 0), new Vector2(-100, 5), new Vector2(0, -10) }, framesPerSegment: 5);

        // The drag ends at x 0, halfway along the track: 1 + 0.5 * 12 = 7. The small y offsets
        // have no effect.
        Assert.Equal(7f, slider.Value);
        Assert.All(changes, v => Assert.Equal(MathF.Round(v), v));
        Assert.Equal(changes.Distinct().Count(), changes.Count); // only real changes are reported
        Assert.Equal(7f, changes[^1]);
        Assert.Equal(1, releases());
        Assert.Equal(0f, slider.HandleRect!.TransformPoint(slider.HandleRect.Rect.Center).X, 2);
    }

    [Fact]
    public void Pressing_the_track_jumps_there_and_dragging_past_the_end_holds_at_the_maximum()
    {
        var (host, slider, _, releases) = Start(0f, 1f, whole: false);
        using var _ = host;

        host.Tap(new Vector2(100, 0));
        // (100 + 200) / 400 = 0.75.
        Assert.Equal(0.75f, slider.Value, 3);

        host.Drag(new Vector2(100, 0), new Vector2(900, 0));
        Assert.Equal(1f, slider.Value);
        // The tap gives one release and the drag another, even though the drag ends far outside
        // the slider.
        Assert.Equal(2, releases());
    }

    [Fact]
    public void Code_sets_raise_the_change_unless_told_not_to_and_a_disabled_slider_ignores_the_pointer()
    {
        var (host, slider, changes, _) = Start(0f, 10f, whole: true);
        using var _ = host;

        slider.Value = 3.4f;
        slider.SetValueWithoutNotify(8f);
        slider.Value = 42f;
        // 3.4 is rounded to 3 and 42 is held at 10; the silent set to 8 leaves no entry.
        Assert.Equal(new[] { 3f, 10f }, changes);

        slider.Interactable = false;
        // On an active slider this tap at the left end would set 0.
        host.Tap(new Vector2(-200, 0));
        Assert.Equal(10f, slider.Value);
    }
}
