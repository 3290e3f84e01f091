using System.Numerics;

using Engine.Core;
using Engine.Input;

using ZOLLAN_KIT;

namespace CardArrangement;

/// <summary>
/// One of the human's card objects in an arranging hand: which card it shows (its colour key), the slot it
/// stands on, its position in the hand's object list, and the drag that exchanges it with its neighbours.
/// </summary>
public sealed class ArrangedCard : Component
{
    /// <summary>The card's colour key; −1 until the hand sets it.</summary>
    public int uniqueID = -1;

    /// <summary>The slot the object stands on; −1 until the hand sets it.</summary>
    public int indexID = -1;

    /// <summary>The object's position in <see cref="ArrangingHand.CardTransformList"/>.</summary>
    public int myIndex;

    public ArrangingHand? hand;

    /// <summary>Listens to the card picture's drags (the hand ignores them while locked).</summary>
    public void Bind(ArrangingHand owner, CardVisual visual)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(visual);
        hand = owner;
        visual.OnDragEvent.RemoveAllListeners();
        visual.OnEndDragEvent.RemoveAllListeners();
        visual.OnDragEvent.AddListener(OnDrag);
        visual.OnEndDragEvent.AddListener(OnEndDrag);
    }

    /// <summary>The object follows the pointer; only its x against the neighbours' slots decides an exchange.</summary>
    public void OnDrag()
    {
        if (hand is not { isLockUI: false } h)
        {
            return;
        }

        Transform.Position = new Vector3(UserInput.PointerPosition, 0f);
        var local = Transform.LocalPosition;
        h.DraggingCard(myIndex, new Vector2(local.X, local.Y));
    }

    public void OnEndDrag()
    {
        if (hand is { isLockUI: false } h)
        {
            h.DragEndCard(myIndex);
        }
    }
}
