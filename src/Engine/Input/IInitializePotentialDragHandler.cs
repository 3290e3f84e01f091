namespace Engine.Input;

/// <summary>The pointer went down on a drag target; it may turn the threshold off.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
