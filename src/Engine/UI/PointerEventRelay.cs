/*
 * Republishes pointer callbacks as events, so other code can react to an object's pointer input
 * without implementing the handler interfaces itself. Each interface method invokes its matching
 * event with the event data it received, and no state is kept between calls.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>Turns the pointer events of its object into listener lists (a draggable piece's taps and drags).</summary>
public sealed class PointerEventRelay : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// The events are get-only and created with the component, so they can be subscribed to
    /// straight after construction and the same instance serves for the component's lifetime.
    /// </summary>
    public UiEvent<PointerEventData> Enter { get; } = new();

    public UiEvent<PointerEventData> Exit { get; } = new();

    public UiEvent<PointerEventData> Down { get; } = new();

    public UiEvent<PointerEventData> Up { get; } = new();

    public UiEvent<PointerEventData> Click { get; } = new();

    public UiEvent<PointerEventData> BeginDrag { get; } = new();

    public UiEvent<PointerEventData> Drag { get; } = new();

    public UiEvent<PointerEventData> EndDrag { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Enter.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => Exit.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => Down.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => Up.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => Click.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => Drag.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => EndDrag.Invoke(eventData);
}
