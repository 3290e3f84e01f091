/*
 * Every change of the value ends in Set, which brings it into the range, rounds it if asked,
 * places the fill and handle through ApplyLook and raises the event. A press or drag arrives there
 * through MoveTo, which turns the pointer's place on the track into a share from 0 to 1 and
 * assigns NormalizedValue. The base class decides whether a press is accepted and records it in
 * IsPointerDown, on which dragging and the release event depend.
 */
using System.Numerics;

using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, optionally whole numbers. Pressing the track jumps the
/// value there; dragging moves it (a press on the handle keeps the handle's offset). Raises
/// <see cref="OnValueChanged"/> on every change, also from code, and <see cref="OnPointerUpEvent"/> when released.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _whole;
    /// <summary>
    /// Pointer minus handle centre at the press, in the slider's space; zero after a press on the
    /// track. MoveTo subtracts it so the handle doesn't jump under the pointer.
    /// </summary>
    private Vector2 _grabOffset;

    /// <summary>
    /// Takes effect at once, even if the range is inverted for a moment: going from 0–1 to 5–10,
    /// setting the minimum first forces the value to 5. SetRange stores both bounds before checking
    /// the value.
    /// </summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>
    /// Turning it on rounds the current value; turning it off doesn't bring the fraction back.
    /// </summary>
    public bool WholeNumbers
    {
        get => _whole;
        set
        {
            _whole = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0 to 1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty or inverted range counts as 0, which avoids dividing by zero.
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        // Shares outside 0 to 1 are allowed, as Set clamps the result. In a range of 10 to 20,
        // 0.25 gives 12.5.
        set => Value = _min + ((_max - _min) * value);
    }

    /// <summary>
    /// Assigning this, FillRect or HandleRect moves nothing by itself; the look follows at the next
    /// Set or OnEnable.
    /// </summary>
    public SliderDirection Direction { get; set; }

    /// <summary>Stretched from the start of the track to the value (its anchors are set).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Sits at the value (its anchors are set, its size kept).</summary>
    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The pointer that pressed the slider came up.</summary>
    public UiEvent OnPointerUpEvent { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>Sets the range and the value at once, raising one change at most.</summary>
    public void SetRange(float min, float max)
    {
        _min = min;
        _max = max;
        Set(_value, notify: true);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Lets the value follow the pointer from its first movement.
        eventData.UseDragThreshold = false;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        // The base ignores a press on a control that can't respond, and the value must then stay
        // too.
        if (!IsInteractable())
        {
            return;
        }

        _grabOffset = Vector2.Zero;
        if (HandleRect != null && eventData.PressHit is { } hit && hit.Transform.IsChildOf(HandleRect.GameObject.Transform))
        {
            // Goes from the handle's space through world space into the slider's, the same space
            // as the pointer position it is subtracted from. The value doesn't change on this
            // path.
            var handleCentre = Transform.InverseTransformPoint(HandleRect.TransformPoint(HandleRect.Rect.Center));
            _grabOffset = eventData.LocalPosition(Transform) - handleCentre;
        }
        else
        {
            MoveTo(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        // The slider may have been switched off since the press, so both conditions are checked on
        // each move.
        if (IsInteractable() && IsPointerDown)
        {
            MoveTo(eventData);
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        // Read before the base call, which clears it. A release whose press was not accepted
        // raises nothing.
        var wasDown = IsPointerDown;
        base.OnPointerUp(eventData);
        if (wasDown)
        {
            OnPointerUpEvent.Invoke();
        }
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Places the fill and handle even if the value never changed from its default.
        ApplyLook();
    }

    private void MoveTo(PointerEventData eventData)
    {
        if (RectTransform is not { } rt)
        {
            return;
        }

        var local = eventData.LocalPosition(Transform) - _grabOffset;
        var r = rt.Rect;
        // On a track from -100 to 100, a pointer at 50 gives 150 / 200 = 0.75 left to right and
        // 0.25 right to left.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.XMin) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - local.X) / r.Width,
            SliderDirection.BottomToTop => (local.Y - r.YMin) / r.Height,
            _ => (r.YMax - local.Y) / r.Height,
        };
        // A track of zero size divides by zero; the value is then left alone.
        if (float.IsFinite(t))
        {
            NormalizedValue = Math.Clamp(t, 0f, 1f);
        }
    }

    private void Set(float value, bool notify)
    {
        // NaN would pass through Clamp and, being unequal to itself, count as a change every time.
        var v = float.IsNaN(value) ? _min : value;
        // Math.Clamp throws when the minimum exceeds the maximum, so an inverted range yields the
        // minimum.
        v = _max >= _min ? Math.Clamp(v, _min, _max) : _min;
        if (_whole)
        {
            // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            v = MathF.Round(v);
        }

        if (v == _value)
        {
            // The bounds may have changed though the value didn't: at value 1, going from 0–1 to
            // 0–2 moves the handle from the end to the middle.
            ApplyLook();
            return;
        }

        // Value and look are both updated before the event, so handlers see the finished state.
        _value = v;
        ApplyLook();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void ApplyLook()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        // Position along the track from the left or bottom. Right to left at 0.25 gives 0.75, and
        // the fill spans 0.75 to 1.
        var at = reverse ? 1f - n : n;
        if (FillRect != null)
        {
            var min = horizontal ? new Vector2(reverse ? at : 0f, 0f) : new Vector2(0f, reverse ? at : 0f);
            var max = horizontal ? new Vector2(reverse ? 1f : at, 1f) : new Vector2(1f, reverse ? 1f : at);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }

        if (HandleRect != null)
        {
            var anchor = horizontal ? new Vector2(at, 0.5f) : new Vector2(0.5f, at);
            // Read before the anchors change, because Size can depend on them; with both anchors
            // on one point, SizeDelta is the size itself.
            var size = HandleRect.Size;
            HandleRect.AnchorMin = anchor;
            HandleRect.AnchorMax = anchor;
            HandleRect.SizeDelta = size;
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
