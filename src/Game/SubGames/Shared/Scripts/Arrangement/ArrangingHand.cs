using System.Numerics;

using Engine.Core;
using Engine.Tweening;

namespace CardArrangement;

/// <summary>
/// The human's hand while it is arranged: card objects on slots, dragged sideways to exchange with a
/// neighbour, re-laid after every change of the slots (sort, best sort, undo), and the arrangement saved
/// before the first sort for Undo. A card's slot is its <see cref="IArrangeCard.IndexPerHand"/>; the
/// objects mirror it as their list position, their <see cref="ArrangedCard.indexID"/> and their child order.
/// </summary>
public sealed class ArrangingHand : Component
{
    /// <summary>The time of a re-lay.</summary>
    public const float RelayDuration = 0.4f;

    /// <summary>The holder of the human's card objects.</summary>
    public Transform holder = null!; // scene reference, set by the table screen before the first deal

    /// <summary>The human's card objects, by slot.</summary>
    public List<ArrangedCard> CardTransformList = new();

    /// <summary>The slots' points and rotations (degrees), by slot.</summary>
    public List<Vector2> slotPositions = new();

    public List<float> slotRotations = new();

    /// <summary>The human's hand, read anew at every re-lay.</summary>
    public Func<IReadOnlyList<IArrangeCard>> cards = static () => [];

    public Easing ease = Easing.SineOut;

    /// <summary>Drags and hints are off: the hand has been played.</summary>
    public bool isLockUI;

    public int touchCardIndex = -1;
    public int indexToMove = -1;
    public bool isMoving;
    public float currentLerpTime;

    /// <summary>The card ids by slot as they stood before the first sort.</summary>
    public List<int> lastSavedCardArrangement = new();
    public bool isLastCardSaved;

    /// <summary>Runs after every re-lay: the combination hints follow.</summary>
    public event Action? Relaid;

    /// <summary>Starts a fresh hand on these objects and slots.</summary>
    public void Begin(List<ArrangedCard> objects, List<Vector2> positions, List<float> rotations)
    {
        CardTransformList = objects;
        slotPositions = positions;
        slotRotations = rotations;
        touchCardIndex = indexToMove = -1;
        isMoving = false;
        isLockUI = false;
    }

    /// <summary>A dragged card passes a neighbour's slot x: the two exchange places.</summary>
    public void DraggingCard(int index, Vector2 point)
    {
        if (isLockUI || index < 0 || index >= CardTransformList.Count || slotPositions.Count == 0)
        {
            return;
        }

        touchCardIndex = index;
        var n = Math.Min(CardTransformList.Count, slotPositions.Count);
        var right = Math.Clamp(index + 1, 0, n - 1);
        var left = Math.Clamp(index - 1, 0, n - 1);
        if (right != index && point.X > slotPositions[right].X)
        {
            ShiftCardsToNewIndex(index, right);
        }
        else if (left != index && point.X < slotPositions[left].X)
        {
            ShiftCardsToNewIndex(index, left);
        }
    }

    /// <summary>The dragged card and its neighbour exchange list positions and slots; the neighbour glides home.</summary>
    public void ShiftCardsToNewIndex(int index, int newIndex)
    {
        CardTransformList[index].myIndex = newIndex;
        CardTransformList[newIndex].myIndex = index;
        (CardTransformList[index], CardTransformList[newIndex]) = (CardTransformList[newIndex], CardTransformList[index]);
        var hand = cards();
        var a = Find(hand, index);
        var b = Find(hand, newIndex);
        if (a != null)
        {
            a.IndexPerHand = newIndex;
        }

        if (b != null)
        {
            b.IndexPerHand = index;
        }

        touchCardIndex = newIndex;
        currentLerpTime = 0f;
        isMoving = true;
        indexToMove = index;
        RepositionFixedCards();
    }

    /// <summary>The released card takes its slot at once; the drag ends.</summary>
    public void DragEndCard(int index)
    {
        if (index >= 0 && index < CardTransformList.Count && index < slotPositions.Count)
        {
            CardTransformList[index].Transform.LocalPosition = new Vector3(slotPositions[index], 0f);
        }

        touchCardIndex = -1;
        indexToMove = -1;
        isMoving = false;
        RepositionFixedCards();
    }

    /// <summary>Every object but the dragged and the gliding one goes to its card's slot; the child order follows the slots.</summary>
    public void RepositionFixedCards()
    {
        var hand = cards();
        for (var j = 0; j < CardTransformList.Count; j++)
        {
            if (j == indexToMove || j == touchCardIndex)
            {
                continue;
            }

            var obj = CardTransformList[j];
            var card = ByColorRank(hand, obj.uniqueID);
            if (card == null || card.IndexPerHand < 0 || card.IndexPerHand >= slotPositions.Count)
            {
                continue;
            }

            var slot = card.IndexPerHand;
            obj.Transform.MoveLocalTo(new Vector3(slotPositions[slot], 0f), RelayDuration).WithEase(ease);
            obj.Transform.RotationZ = slotRotations[slot];
            obj.indexID = slot;
        }

        var moving = new HashSet<ArrangedCard>();
        if (indexToMove >= 0 && indexToMove < CardTransformList.Count)
        {
            moving.Add(CardTransformList[indexToMove]);
        }

        if (touchCardIndex >= 0 && touchCardIndex < CardTransformList.Count)
        {
            moving.Add(CardTransformList[touchCardIndex]);
        }

        foreach (var obj in CardTransformList.Where(o => !moving.Contains(o)).OrderBy(static o => o.indexID).ToList())
        {
            obj.Transform.SetSiblingIndex(Math.Max(obj.indexID, 0));
            obj.myIndex = obj.indexID;
        }

        Relaid?.Invoke();
    }

    /// <summary>The object list anew from the holder's children, in child order.</summary>
    public void ReassignCardGoList()
    {
        CardTransformList.Clear();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i).GameObject.GetComponent<ArrangedCard>() is { } obj)
            {
                CardTransformList.Add(obj);
            }
        }
    }

    /// <summary>Keeps the arrangement for Undo, once: later sorts keep the first one.</summary>
    public void SaveCardArrangement()
    {
        if (isLastCardSaved)
        {
            return;
        }

        var hand = cards();
        lastSavedCardArrangement.Clear();
        for (var slot = 0; slot < hand.Count; slot++)
        {
            lastSavedCardArrangement.Add(Find(hand, slot)?.ColorRank ?? -1);
        }

        isLastCardSaved = true;
    }

    /// <summary>Every card goes back to the slot it had when the arrangement was saved.</summary>
    public void RedoCardArrangement()
    {
        var hand = cards();
        for (var slot = 0; slot < lastSavedCardArrangement.Count; slot++)
        {
            if (ByColorRank(hand, lastSavedCardArrangement[slot]) is { } card)
            {
                card.IndexPerHand = slot;
            }
        }
    }

    public void RemoveSavedCardArrangement()
    {
        lastSavedCardArrangement.Clear();
        isLastCardSaved = false;
    }

    /// <summary>The neighbour glides home: the factor grows by the frame's time and reaches the slot within a second.</summary>
    protected override void Update()
    {
        if (!isMoving || indexToMove < 0 || indexToMove >= CardTransformList.Count || indexToMove >= slotPositions.Count)
        {
            return;
        }

        currentLerpTime = Math.Min(currentLerpTime + Time.DeltaTime, 1f);
        var t = CardTransformList[indexToMove].Transform;
        var target = new Vector3(slotPositions[indexToMove], 0f);
        t.LocalPosition += (target - t.LocalPosition) * currentLerpTime;
    }

    private static IArrangeCard? Find(IReadOnlyList<IArrangeCard> hand, int slot)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (hand[i].IndexPerHand == slot)
            {
                return hand[i];
            }
        }

        return null;
    }

    private static IArrangeCard? ByColorRank(IReadOnlyList<IArrangeCard> hand, int id)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (hand[i].ColorRank == id)
            {
                return hand[i];
            }
        }

        return null;
    }
}
