namespace Engine.Input;

/// <summary>The pointer went down on this object (the first handler up from the hit takes the press).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
