namespace Engine.Input;

/// <summary>A drag ended over this object (before the dragged object's end drag).</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
