namespace Engine.Input;

/// <summary>The drag of this object ended: sent after up and click.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
