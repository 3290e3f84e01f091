using System.Numerics;

using Engine.Core;

namespace Engine.Input;

/// <summary>The pointer as the event handlers see it; one object per pointer, reused from frame to frame.</summary>
public sealed class PointerEventData
{
    /// <summary>World units now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, world units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object of the topmost raycast target under the pointer now.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object of the raycast target hit when the pointer went down.</summary>
    public GameObject? PressHit { get; internal set; }

    /// <summary>The object that took the press (its up and click go there); null once a drag moved it elsewhere.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that drags with this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The hovered object.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool IsPointerHeld { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether releasing on the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>False: dragging starts with the first movement (sliders).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The pointer's position in a transform's local space.</summary>
    public Vector2 LocalPosition(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.InverseTransformPoint(Position);
    }
}
