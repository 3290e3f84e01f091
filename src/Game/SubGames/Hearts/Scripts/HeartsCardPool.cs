using System.Collections;
using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>
/// A Hearts seat's table area: the kit's card pool plus three pass slots. It moves picked cards into the
/// slots, lets the human tap a picked card back, hands the slots' pictures over when the cards are passed,
/// and takes in the three cards another seat passed.
/// </summary>
public sealed class HeartsCardPool : CardPool
{
    public const float PickMoveDuration = 0.25f;
    public const float SlotMoveDuration = 0.1f;
    public const float PutBackLockTime = 0.5f;
    public const float ReceiveDuration = 0.75f;

    /// <summary>The gold edge round each card the human received, shown until the deal's first trick is over.</summary>
    public const string ReceivedMarkName = "ReceivedMark";
    public const float ReceivedMarkWidth = 7f;
    public static readonly Color ReceivedMarkColor = Color.FromHex("#F2B640");

    private readonly List<GameObject> _receivedMarks = new();

    /// <summary>The pass slots, children of the pool; slot k takes the k-th picked card, slot 1 receives (scene value).</summary>
    public Transform[] pickedTargets = [];

    /// <summary>The scale a received card takes (scene value).</summary>
    public float pickScale = 0.5f;

    public List<ICard> pickedCards = new();

    public List<CardVisual> pickedCardVisual = new();

    /// <summary>The received cards still marked.</summary>
    public int ReceivedMarkCount => _receivedMarks.Count;

    /// <summary>The human's pick: the card goes to the next slot; from 0.5 s on a tap on it runs <paramref name="finishCallback"/> with it.</summary>
    public void PickCard(ICard card, Action<ICard> finishCallback)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(finishCallback);
        if (!instantiatedCards.TryGetValue(card, out var visual) || pickedCardVisual.Contains(visual))
        {
            return;
        }

        pickedCards.Add(card);
        pickedCardVisual.Add(visual);
        RevealedCards.Remove(visual);

        // The hand stays where it is while the player picks, so a quick second tap lands on the card
        // aimed at; it closes up once the third card is in its slot.
        StartCoroutine(CardPickingAnimation(finishCallback, pickedCards.Count >= HeartsPlayer.CardsToPass));
    }

    /// <summary>A bot's three cards go to the slots face down; they never take a tap.</summary>
    public void PickCards(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        Log.Info("PICK CARDS CALLED " + cards.Count.ToString(CultureInfo.InvariantCulture) + " " + pickedCards.Count.ToString(CultureInfo.InvariantCulture) + " " + pickedCardVisual.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var card in cards)
        {
            Log.Info(card.CardType + " ... " + card.Value.ToString(CultureInfo.InvariantCulture));
            if (!instantiatedCards.TryGetValue(card, out var visual))
            {
                Log.Info("Card visual is Null");
                continue;
            }

            pickedCards.Add(card);
            pickedCardVisual.Add(visual);
            RevealedCards.Remove(visual);
            MoveToSlot(visual, pickedCardVisual.Count - 1, PickMoveDuration);
        }

        UpdateRevealedCardPosition(true);
    }

    /// <summary>Places the picked cards in their slots, then, after the lock time, makes each one tap back.</summary>
    public IEnumerator CardPickingAnimation(Action<ICard> finishCallback, bool updatePos)
    {
        SetPickedCardPos();
        if (updatePos)
        {
            UpdateRevealedCardPosition(true);
        }

        yield return new WaitForSeconds(PutBackLockTime);

        // The cards still in the slots now: any passed away meanwhile belong to another pool.
        foreach (var visual in pickedCardVisual.ToList())
        {
            visual.OnPointerClickEvent.RemoveAllListeners();
            var card = CardOfPicked(visual);
            if (card == null)
            {
                continue;
            }

            visual.OnPointerClickEvent.AddListener(() => PutBack(card, visual, finishCallback));
        }
    }

    /// <summary>Every picked picture to its slot; their tap listeners go.</summary>
    public void SetPickedCardPos()
    {
        for (var k = 0; k < pickedCardVisual.Count; k++)
        {
            pickedCardVisual[k].OnPointerClickEvent.RemoveAllListeners();
            MoveToSlot(pickedCardVisual[k], k, SlotMoveDuration);
        }
    }

    public void RemoveListenersFromAllCards()
    {
        foreach (var visual in RevealedCards)
        {
            RemoveListeners(visual);
        }
    }

    /// <summary>The slots are emptied: the pictures now belong to the receiving pool.</summary>
    public void TakeAwayPickedCards(Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(finishCallback);
        Log.Info("TAKING AWAY PICKED CARDS");
        foreach (var card in pickedCards)
        {
            instantiatedCards.Remove(card);
        }

        pickedCards.Clear();
        pickedCardVisual.Clear();
        finishCallback();
    }

    /// <summary>Takes in another seat's three cards: face down, into this pool, to slot 1 at the pick scale.</summary>
    public void AddPassedCards(List<ICard> cards, List<CardVisual> cardsVis)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(cardsVis);
        Log.Info("Adding passed cards");
        var slot = pickedTargets.Length > 1 ? pickedTargets[1].LocalPosition : pivot.LocalPosition;
        for (var i = 0; i < cards.Count && i < cardsVis.Count; i++)
        {
            var visual = cardsVis[i];

            // A card the human picked still answers a tap by putting itself back into the old hand.
            RemoveListeners(visual);
            Tweens.StopForTarget(visual.Transform);
            if (!visual.Flipped)
            {
                visual.Flip(FlipDuration);
            }

            visual.Transform.SetParent(Transform, worldPositionStays: true);
            instantiatedCards.Add(cards[i], visual);
            RevealedCards.Add(visual);
            visual.Transform.MoveLocalTo(slot, ReceiveDuration);
            visual.Transform.RotateLocalTo(0f, ReceiveDuration);
            visual.Transform.ScaleTo(pickScale, ReceiveDuration);
            if (isPlayerCardPool)
            {
                MarkReceived(visual);
            }
        }
    }

    /// <summary>The received cards look like the rest of the hand again.</summary>
    public void ClearReceivedMarks()
    {
        foreach (var mark in _receivedMarks)
        {
            GameObject.Destroy(mark);
        }

        _receivedMarks.Clear();
    }

    // A gold card-shaped plate just behind the card: its edge shows round the card's visible part in the fan.
    private void MarkReceived(CardVisual visual)
    {
        var size = new Vector2(CardArt.CardWidth, CardArt.CardHeight) + new Vector2(2f * ReceivedMarkWidth);
        var mark = UiFactory.Panel(visual.Transform, ReceivedMarkName, size, default, ReceivedMarkColor, CardArt.CornerRadius + ReceivedMarkWidth);
        mark.RaycastTarget = false;
        mark.Transform.SetSiblingIndex(0);
        _receivedMarks.Add(mark.GameObject);
    }

    private static void RemoveListeners(CardVisual visual)
    {
        visual.OnPointerClickEvent.RemoveAllListeners();
        visual.OnPointerUpEvent.RemoveAllListeners();
        visual.OnBeginDragEvent.RemoveAllListeners();
        visual.OnDragEvent.RemoveAllListeners();
        visual.OnEndDragEvent.RemoveAllListeners();
    }

    private void PutBack(ICard card, CardVisual visual, Action<ICard> finishCallback)
    {
        var k = pickedCardVisual.IndexOf(visual);
        if (k < 0)
        {
            return;
        }

        visual.OnPointerClickEvent.RemoveAllListeners();
        RevealedCards.Add(visual);
        pickedCardVisual.RemoveAt(k);
        pickedCards.RemoveAt(k);
        RemoveListenersFromAllCards();
        StartCoroutine(CardPickingAnimation(finishCallback, false));
        finishCallback(card);
    }

    private ICard? CardOfPicked(CardVisual visual)
    {
        var k = pickedCardVisual.IndexOf(visual);
        return k >= 0 && k < pickedCards.Count ? pickedCards[k] : null;
    }

    private void MoveToSlot(CardVisual visual, int k, float duration)
    {
        var at = k >= 0 && k < pickedTargets.Length ? pickedTargets[k].LocalPosition : pivot.LocalPosition;
        Tweens.StopForTarget(visual.Transform);
        visual.GameObject.SetActive(true);
        visual.Transform.SetAsLastSibling();
        visual.Transform.MoveLocalTo(new Vector3(at.X, at.Y, 0f), duration);
        visual.Transform.RotateLocalTo(0f, duration);
    }
}
