/*
 * Dragging, the wheel and the glide each end in MoveContent, which shifts the content on the
 * enabled axes, lets ClampOffset push it back over the view, and calls Notify. OnBeginDrag records
 * where the pointer and the content started, OnDrag works from those two points, and LateUpdate
 * turns the content's motion into Velocity, which carries it on after release. The normalized
 * positions go another way: SetNormalized computes the place from the bounds and writes it
 * directly. TryBounds supplies both paths with rectangles in the view's own space, where y grows
 * upward.
 */
using System.Numerics;

using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport (put a <see cref="Mask"/> on the viewport to clip it),
/// vertically, horizontally or both: by dragging, with a glide after release, and by the wheel. The
/// content is kept covering the viewport. The content must be a direct, unscaled child of the viewport.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// The pointer and content positions at the start of a drag. OnDrag aims from them, not from
    /// the last frame, so a pointer that runs 50 units past an edge must come back those 50 before
    /// the content leaves the edge.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate; the drag speed is measured against it.
    /// </summary>
    private Vector2 _previousContent;
    /// <summary>
    /// NaN marks that nothing was recorded yet. It equals no number, so the first Notify gets past
    /// the comparison.
    /// </summary>
    private Vector2 _lastNotified = new(float.NaN, float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; null: the scroll view's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Keeps gliding after a drag is released.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>World units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 48f;

    /// <summary>
    /// Units per second. A drag overwrites it each frame; set from code at rest, it starts a glide
    /// if Inertia is on and is cleared by the next LateUpdate if not.
    /// </summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalized position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 left, 1 right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 bottom, 1 top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>
    /// Sets X first, then Y, and each step notifies by itself: changing both can raise two events,
    /// the first still with the old Y.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private RectTransform? View => Viewport ?? RectTransform;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// A press catches gliding content before any drag has begun.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content == null || View is not { } view)
        {
            return;
        }

        IsDragging = true;
        _pointerStart = eventData.LocalPosition(view);
        _contentStart = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsDragging || Content == null || View is not { } view)
        {
            return;
        }

        // Measured in the view's space, which stays put while the content moves; in the content's
        // space each move would alter the next delta.
        var delta = eventData.LocalPosition(view) - _pointerStart;
        var target = _contentStart + OnAxes(delta);
        MoveContent(target - Content.AnchoredPosition);
    }

    /// <summary>
    /// Velocity is left as the last LateUpdate smoothed it, and the glide starts from that.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content == null)
        {
            return;
        }

        var amount = eventData.ScrollDelta * ScrollSensitivity;
        // Ends a running glide, which would otherwise add to the wheel step.
        Velocity = Vector2.Zero;

        // Wheel up shows what is above (or, scrolling sideways only, what is to the left).
        var delta = Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f);
        MoveContent(delta);
    }

    protected internal override void Start()
    {
        // Gives the first speed measurement a real starting point instead of zero.
        if (Content != null)
        {
            _previousContent = Content.AnchoredPosition;
        }
    }

    protected internal override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        // Unscaled time keeps the glide independent of the game's time scale.
        var dt = Time.UnscaledDeltaTime;
        if (!IsDragging && Velocity != Vector2.Zero && Inertia)
        {
            var moved = MoveContent(Velocity * dt);
            // The power makes the decay independent of frame rate: with 0.135, one step of 0.5 s
            // leaves about 0.37 of the speed, and so do two steps of 0.25 s.
            var decay = MathF.Pow(DecelerationRate, dt);
            // An axis that hit its edge stops at once while the other glides on.
            Velocity = new Vector2(moved.X ? Velocity.X * decay : 0f, moved.Y ? Velocity.Y * decay : 0f);
            // Compares squares: below 5 units per second the glide ends, as the decay alone would
            // only creep toward zero.
            if (Velocity.LengthSquared() < 25f)
            {
                Velocity = Vector2.Zero;
            }
        }
        else if (!Inertia && !IsDragging)
        {
            Velocity = Vector2.Zero;
        }

        if (IsDragging && dt > 0f)
        {
            var now = (Content.AnchoredPosition - _previousContent) / dt;
            // Blends toward the newest speed, by about 0.17 at 60 frames per second and fully from
            // 0.1 s per frame. One jerky frame counts for little, and holding still before release
            // lets the speed die away.
            Velocity = Vector2.Lerp(Velocity, now, Math.Min(1f, dt * 10f));
        }

        _previousContent = Content.AnchoredPosition;
        // Also reports a content that other code moved or resized.
        Notify();
    }

    /// <summary>Moves the content by a delta and keeps it covering the viewport; says per axis whether it moved freely.</summary>
    private (bool X, bool Y) MoveContent(Vector2 delta)
    {
        var content = Content!; // callers check
        content.AnchoredPosition += OnAxes(delta);
        // Must follow the move, since the offset is computed from where the content now lies.
        var fix = ClampOffset();
        content.AnchoredPosition += fix;
        Notify();
        return (MathF.Abs(fix.X) < 0.001f, MathF.Abs(fix.Y) < 0.001f);
    }

    private Vector2 OnAxes(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>
    /// The shift that makes the content cover the view again, zero on a disabled axis. With a view
    /// from 0 to 100 and a content from -250 to 50, X comes out as 50.
    /// </summary>
    private Vector2 ClampOffset()
    {
        if (!TryBounds(out var view, out var content))
        {
            return Vector2.Zero;
        }

        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Content no wider than the view is held at the left edge.
            if (content.Width <= view.Width || content.XMin > view.XMin)
            {
                offset.X = view.XMin - content.XMin;
            }
            else if (content.XMax < view.XMax)
            {
                offset.X = view.XMax - content.XMax;
            }
        }

        if (Vertical)
        {
            // Content no taller than the view is held at the top, so short lists start there.
            if (content.Height <= view.Height || content.YMax < view.YMax)
            {
                offset.Y = view.YMax - content.YMax;
            }
            else if (content.YMin > view.YMin)
            {
                offset.Y = view.YMin - content.YMin;
            }
        }

        return offset;
    }

    private float Normalized(int axis)
    {
        if (!TryBounds(out var view, out var content))
        {
            return 0f;
        }

        var (viewMin, viewSize, contentMin, contentSize) = axis == 0
            ? (view.XMin, view.Width, content.XMin, content.Width)
            : (view.YMin, view.Height, content.YMin, content.Height);
        // The length that can be scrolled. With a view from 0 to 100 and a content from -150 to
        // 150 it is 200, and the position is 150 / 200 = 0.75.
        var hidden = contentSize - viewSize;
        // Nothing to scroll: dividing would give infinity or NaN, so the answer is one of the two
        // ends.
        if (hidden <= 0.001f)
        {
            return viewMin > contentMin + 0.001f ? 1f : 0f;
        }

        return Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || !TryBounds(out var view, out var content))
        {
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        var (viewMin, viewSize, contentMin, contentSize) = axis == 0
            ? (view.XMin, view.Width, content.XMin, content.Width)
            : (view.YMin, view.Height, content.YMin, content.Height);
        var hidden = Math.Max(0f, contentSize - viewSize);
        // The inverse of Normalized: for 0.75 of 200 hidden units the content's lower edge must
        // lie 150 below the view's. The axis need not be enabled for dragging.
        var move = viewMin - (value * hidden) - contentMin;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + move } : p with { Y = p.Y + move };
        Velocity = Vector2.Zero;
        Notify();
    }

    private void Notify()
    {
        var now = NormalizedPosition;
        if (now != _lastNotified)
        {
            var first = float.IsNaN(_lastNotified.X);
            // Stored before the event, so a handler that moves the content and lands here again
            // compares with the new value.
            _lastNotified = now;
            if (!first)
            {
                OnValueChanged.Invoke(now);
            }
        }
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's space.</summary>
    private bool TryBounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        if (Content == null || View is not { } v)
        {
            return false;
        }

        view = v.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Taking the minimum and maximum makes the order of the corners irrelevant.
        foreach (var c in corners)
        {
            var local = v.InverseTransformPoint(c);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        content = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }
}
