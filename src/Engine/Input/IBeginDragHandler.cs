namespace Engine.Input;

/// <summary>The pointer held on this drag target moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
