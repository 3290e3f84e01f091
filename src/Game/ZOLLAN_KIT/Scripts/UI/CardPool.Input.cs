using System.Numerics;

using Engine.Core;
using Engine.Input;

namespace ZOLLAN_KIT;

// The human's hand: taps, drags and the turn.
public partial class CardPool
{
    /// <summary>
    /// The human's turn: every hand card outside <paramref name="legalCards"/> is disabled (a tap on one runs
    /// <paramref name="disabledCardTapped"/> when given) and the hand is armed; once a card is chosen the whole
    /// hand is enabled again and <paramref name="playedCardsCallback"/> gets it.
    /// </summary>
    public void ArmHumanTurn(IEnumerable<ICard> legalCards, Action<List<ICard>> playedCardsCallback, bool dragToPlay = true, Action<ICard>? disabledCardTapped = null)
    {
        ArgumentNullException.ThrowIfNull(legalCards);
        ArgumentNullException.ThrowIfNull(playedCardsCallback);

        // Cards have no value equality: a legal card is that very object.
        var legal = new HashSet<ICard>(legalCards, ReferenceEqualityComparer.Instance);
        foreach (var (card, visual) in instantiatedCards)
        {
            if (RevealedCards.Contains(visual))
            {
                var disabled = !legal.Contains(card);
                visual.SetDisabled(disabled, disabled && disabledCardTapped != null ? () => disabledCardTapped(card) : null);
            }
        }

        GetPlayedCardsFromPlayerInput(
            chosen =>
            {
                foreach (var visual in RevealedCards)
                {
                    visual.SetDisabled(false);
                }

                playedCardsCallback(chosen);
            },
            dragToPlay);
    }

    /// <summary>Arms the hand: a tap (or, with drag to play, a drag released above the hand) chooses one card.</summary>
    public void GetPlayedCardsFromPlayerInput(Action<List<ICard>> playedCardsCallback, bool dragToPlay)
    {
        ArgumentNullException.ThrowIfNull(playedCardsCallback);
        var hand = RevealedCards.ToArray();
        if (dragToPlay)
        {
            foreach (var visual in hand)
            {
                visual.OnDragEvent.RemoveAllListeners();
                visual.OnEndDragEvent.RemoveAllListeners();
                visual.OnDragEvent.AddListener(() => OnCardDrag(visual));
                visual.OnEndDragEvent.AddListener(() => OnCardDragEnd(visual, result =>
                {
                    Log.Info("Drag End");
                    if (!result)
                    {
                        UpdateRevealedCardPosition(false);
                        return;
                    }

                    CardSelectedToPlay(CardOf(visual), playedCardsCallback);
                }));
            }
        }

        foreach (var visual in hand)
        {
            var card = CardOf(visual);
            visual.OnPointerClickEvent.RemoveAllListeners();
            visual.OnPointerClickEvent.AddListener(() => CardSelectedToPlay(card, playedCardsCallback));
        }
    }

    /// <summary>The dragged card follows the pointer (the first touch, in world units).</summary>
    public void OnCardDrag(CardVisual cardVisual)
    {
        ArgumentNullException.ThrowIfNull(cardVisual);
        Settle(cardVisual);
        cardVisual.Transform.Position = new Vector3(UserInput.PointerPosition, 0f);
    }

    /// <summary>A drag plays the card when it ends more than 40 units above the pivot on an enabled card.</summary>
    public void OnCardDragEnd(CardVisual cardVisual, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(cardVisual);
        ArgumentNullException.ThrowIfNull(callback);
        callback(!cardVisual.Disabled && CardPoolLayout.IsDragPlay(cardVisual.Transform.LocalPosition.Y, PivotLocal.Y));
    }

    public void CardSelectedToPlay(ICard card, Action<List<ICard>> playedCardsCallback)
    {
        ArgumentNullException.ThrowIfNull(playedCardsCallback);
        RemoveListenersFromCards();
        playedCardsCallback(new List<ICard> { card });
    }

    public void RemoveListenersFromCards()
    {
        foreach (var visual in RevealedCards)
        {
            visual.OnPointerClickEvent.RemoveAllListeners();
            visual.OnPointerUpEvent.RemoveAllListeners();
            visual.OnBeginDragEvent.RemoveAllListeners();
            visual.OnDragEvent.RemoveAllListeners();
            visual.OnEndDragEvent.RemoveAllListeners();
        }
    }
}
