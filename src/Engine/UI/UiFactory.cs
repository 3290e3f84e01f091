/*
 * Assembles whole widgets in code: each method creates the objects, adds their components, wires
 * the references between them and returns the part a caller needs next. Rect and Stretch make the
 * bare rectangles, Panel and Label put a graphic on one, and the larger widgets are composed from
 * these. No state is kept between calls, so the caller owns what it gets back. Within a method
 * order matters: anchors go before the size delta measured against them, and a control's
 * references and range go before its starting value.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Builds the standard widgets in the palette's look, so that every screen composes the same parts.
/// Sizes and positions are canvas units; a position is the anchored position in the parent (centre anchors).
/// </summary>
public static class UiFactory
{
    /// <summary>An empty rectangle.</summary>
    public static RectTransform Rect(Transform? parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = go.RectTransform!; // made with ui: true
        rt.Size = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = go.RectTransform!; // made with ui: true
        rt.StretchToParent();
        return rt;
    }

    /// <summary>A full-canvas layer that draws above lower sorting orders.</summary>
    public static RectTransform CanvasLayer(string name, int sortingOrder)
    {
        // With a null parent the layer is a root object, so its size comes from the viewport
        // constants instead of from stretching.
        var rt = Rect(null, name, new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight));
        rt.GameObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return rt;
    }

    /// <summary>
    /// A null color gives the palette's Surface. The radius is passed on as given, so callers fit
    /// it to the height themselves: Button caps it, and Switch passes exactly half the height to
    /// get round ends.
    /// </summary>
    public static Image Panel(Transform? parent, string name, Vector2 size, Vector2 position = default, Color? color = null, float radius = UiPalette.RadiusMedium)
    {
        var rt = Rect(parent, name, size, position);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color ?? UiPalette.Surface;
        image.CornerRadius = radius;
        return image;
    }

    public static Label Label(Transform? parent, string name, string text, Vector2 size, Vector2 position = default, float fontSize = UiPalette.TextBody, FontStyle style = FontStyle.Regular)
    {
        var rt = Rect(parent, name, size, position);
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Style = style;
        // Keeps text out of pointer hits, so a caption lying over a control does not take the tap
        // meant for the graphic beneath it.
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Transform? parent, string name, string text, Vector2 size, Vector2 position = default, Color? color = null)
    {
        // The radius is capped at half the height, so a low button becomes a pill: 20 units high
        // gives 10, while 40 gives the usual 14.
        var image = Panel(parent, name, size, position, color ?? UiPalette.Primary, Math.Min(UiPalette.RadiusMedium, size.Y / 2f));
        image.ShadowOffset = new Vector2(0f, -3f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The caption follows the height up to the body size: 40 units high gives 16.8, and from
        // 50 upwards it stays at 21.
        var label = Label(image.Transform, "Label", text, size, default, Math.Min(UiPalette.TextBody, size.Y * 0.42f), FontStyle.Bold);
        // Replaces the fixed size passed just above, so the caption keeps covering the button if
        // the button is resized later.
        label.RectTransform!.StretchToParent();
        label.Overflow = TextOverflow.Shrink;
        label.Wrap = false;
        button.Label = label;
        return button;
    }

    /// <summary>An on/off switch: a pill track and a round knob that slides right when on.</summary>
    public static Toggle Switch(Transform? parent, string name, Vector2 position = default, bool isOn = false)
    {
        var size = new Vector2(64f, 34f);
        var track = Panel(parent, name, size, position, UiPalette.Neutral, size.Y / 2f);
        // Leaves 4 units above and below the knob, matching Toggle's default KnobInset at the
        // ends. With a 26-unit knob on the 64-unit track, the travel is (64 - 26) / 2 - 4 = 15, so
        // it slides from -15 to 15.
        var knobSize = size.Y - 8f;
        var knob = Panel(track.Transform, "Knob", new Vector2(knobSize, knobSize), default, UiPalette.Text, knobSize / 2f);
        knob.ShadowOffset = new Vector2(0f, -1.5f);
        knob.RaycastTarget = false;
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Knob = knob.RectTransform;
        toggle.OnColor = UiPalette.Primary;
        toggle.OffColor = UiPalette.Neutral;
        // Comes after the references and colours because turning the toggle on applies its look
        // through them at once. Passing false equals the toggle's initial state and returns early,
        // which is why the track is already built in the off colour.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A box with a tick and a caption to its right.</summary>
    public static Toggle Checkbox(Transform? parent, string name, string caption, Vector2 position = default, bool isOn = false)
    {
        var rt = Rect(parent, name, new Vector2(220f, 34f), position);
        // Children are placed from the row's centre. The box spans -110 to -80, flush with the
        // left edge of the 220-unit row, and the caption spans -70 to 110, leaving a gap of 10.
        var box = Panel(rt, "Box", new Vector2(30f, 30f), new Vector2(-95f, 0f), UiPalette.SurfaceSunken, 7f);
        box.OutlineThickness = 2f;
        box.OutlineColor = UiPalette.Border;
        var tick = Label(box.Transform, "Tick", "✓", new Vector2(30f, 30f), default, 24f, FontStyle.Bold);
        tick.Color = UiPalette.Accent;
        var text = Label(rt, "Caption", caption, new Vector2(180f, 34f), new Vector2(20f, 0f));
        text.Alignment = Align.MiddleLeft;

        // The whole row takes the tap.
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var toggle = rt.GameObject.AddComponent<Toggle>();
        // Names the box explicitly, since Toggle's own fallback takes a graphic on its own object,
        // which here is the transparent hit image. OnColor and OffColor stay null, so the box
        // keeps its colour and only the tick shows the state.
        toggle.TargetGraphic = box;
        toggle.Checkmark = tick;
        toggle.SetIsOnWithoutNotify(isOn);
        // Needed for the off case: setting false on a new toggle changes nothing and returns
        // before the look is applied, which would leave the tick showing.
        tick.Enabled = isOn;
        return toggle;
    }

    /// <summary>A horizontal slider: a sunken track, a filled part up to the value and a round handle.</summary>
    public static Slider Slider(Transform? parent, string name, float width, Vector2 position = default, float min = 0f, float max = 1f, float value = 0f)
    {
        var rt = Rect(parent, name, new Vector2(width, 36f), position);
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var track = Panel(rt, "Track", new Vector2(width, 10f), default, UiPalette.SurfaceSunken, 5f);
        track.RaycastTarget = false;
        // Anchored to the row's left and right ends at mid height, so the track follows the row's
        // width. The size delta below then means no extra width and a height of 10, replacing the
        // size given to Panel.
        track.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));
        track.RectTransform.SizeDelta = new Vector2(0f, 10f);
        var fill = Panel(track.Transform, "Fill", Vector2.Zero, default, UiPalette.Primary, 5f);
        fill.RaycastTarget = false;
        var handle = Panel(rt, "Handle", new Vector2(28f, 28f), default, UiPalette.Text, 14f);
        handle.ShadowOffset = new Vector2(0f, -2f);
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // The range goes first, so that the value is set against the caller's limits and not the
        // slider's initial ones.
        slider.SetRange(min, max);
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A vertical scroll view; rows added to <paramref name="content"/> stack from the top.</summary>
    public static ScrollRect ScrollView(Transform? parent, string name, Vector2 size, out RectTransform content, Vector2 position = default, float spacing = 8f)
    {
        var bg = Panel(parent, name, size, position, UiPalette.SurfaceSunken, UiPalette.RadiusMedium);
        var viewport = Stretch(bg.Transform, "Viewport");
        // On a stretched rectangle the delta is taken off the parent's size, 6 units on each side:
        // a 300 by 400 view gets a 288 by 388 viewport.
        viewport.SizeDelta = new Vector2(-12f, -12f);
        viewport.GameObject.AddComponent<Mask>();
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        content = Rect(viewport, "Content", new Vector2(size.X - 12f, 0f));
        // Pinned across the viewport's top edge with the pivot there too, so the content takes the
        // viewport's width and grows downwards as rows are added.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = Align.UpperCenter;
        // Only the height is fitted, as the anchors give the width. UiSystem runs the fitter in
        // its pass after the late updates, so code that needs the height of rows just added must
        // wait for that pass or call Rebuild.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = bg.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        return scroll;
    }

    /// <summary>A single-line text field with a placeholder.</summary>
    public static InputField InputField(Transform? parent, string name, Vector2 size, string placeholder, Vector2 position = default)
    {
        var bg = Panel(parent, name, size, position, UiPalette.SurfaceSunken, UiPalette.RadiusSmall);
        bg.OutlineThickness = 1.5f;
        bg.OutlineColor = UiPalette.Border;
        var area = Stretch(bg.Transform, "TextArea");
        // Insets the text by 14 units at each side and 4 at top and bottom; the mask keeps long
        // text and the caret within that area.
        area.SizeDelta = new Vector2(-28f, -8f);
        area.GameObject.AddComponent<Mask>();
        var fontSize = Math.Min(UiPalette.TextBody, size.Y * 0.45f);
        var hint = Label(area, "Placeholder", placeholder, Vector2.Zero, default, fontSize, FontStyle.Oblique);
        hint.RectTransform!.StretchToParent();
        hint.Color = UiPalette.TextMuted;
        hint.Alignment = Align.MiddleLeft;
        hint.Wrap = false;
        hint.Overflow = TextOverflow.Ellipsis;
        var text = Label(area, "Text", string.Empty, Vector2.Zero, default, fontSize);
        text.RectTransform!.StretchToParent();
        text.Alignment = Align.MiddleLeft;
        var caretRt = Stretch(area, "Caret");
        var caret = caretRt.GameObject.AddComponent<InputFieldCaret>();
        var field = bg.GameObject.AddComponent<InputField>();
        field.TargetGraphic = bg;
        field.TextComponent = text;
        field.Placeholder = hint;
        // The caret exists before the field does, so its link back can only be made here.
        caret.Field = field;
        return field;
    }

    /// <summary>A filled image that drains round its centre (a turn ring), over a faint full ring.</summary>
    public static Image RadialFill(Transform? parent, string name, float diameter, float ringThickness, Vector2 position = default, Color? color = null, float fill = 1f)
    {
        var rt = Rect(parent, name, new Vector2(diameter, diameter), position);
        var track = rt.GameObject.AddComponent<Image>();
        track.Type = ImageType.Filled;
        track.FillMethod = FillMethod.Radial360;
        track.RingThickness = ringThickness;
        track.Color = UiPalette.SurfaceSunken;
        track.RaycastTarget = false;
        // The draining ring is a child of the faint track, and it is the child that is returned. A
        // caller sets FillAmount on it directly, but must go through its parent to move, hide or
        // remove the whole widget.
        var ring = Rect(rt, "Fill", new Vector2(diameter, diameter)).GameObject.AddComponent<Image>();
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.RingThickness = ringThickness;
        ring.Color = color ?? UiPalette.Accent;
        ring.FillAmount = fill;
        ring.RaycastTarget = false;
        return ring;
    }

    /// <summary>A layer that swallows the pointer over the whole canvas and dims what is under it.</summary>
    public static InputBlocker Blocker(Transform? parent, string name, Color? dim = null)
    {
        // The size is the canvas's but the position is the parent's centre, so it covers the whole
        // canvas only under a parent centred there.
        var rt = Rect(parent, name, new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight));
        var blocker = rt.GameObject.AddComponent<InputBlocker>();
        blocker.Color = dim ?? UiPalette.Overlay;
        return blocker;
    }
}
