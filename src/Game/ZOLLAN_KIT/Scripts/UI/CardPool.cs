using System.Collections;
using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Input;
using Engine.Tweening;

namespace ZOLLAN_KIT;

/// <summary>
/// One seat's cards on the table: the hand laid out in a row or an arc around the pivot, the queue of
/// dealt cards not yet shown, and the cards played into the current trick. It builds, moves, turns and
/// clears the card pictures; which cards are dealt, legal or played is the caller's business.
/// </summary>
public class CardPool : Component, ICardPool
{
    /// <summary>The scale a card grows to when it is added, before it is laid out.</summary>
    public const float DealScale = 0.41667f;
    public const float DealGrowDuration = 0.35f;
    public const float FlipDuration = 0.25f;
    public const float StraightMoveDuration = 0.5f;
    public const float RevealSpinDuration = 0.5f;
    public const float DragPlayThreshold = 40f;
    public const float TakeAwayPause = 0.5f;
    public const float ResetDrop = 300f;
    public const float ResetDuration = 0.25f;
    public const float DefaultCardSpacing = 100f;

    public PoolStyle poolStyle = PoolStyle.STRAIGHT;
    public float CardSpacing = DefaultCardSpacing;
    public Vector3 CardScaling = Vector3.One;
    public int m_CardCapacity = 13;
    public bool isPlayerCardPool;
    public float m_CurveAngleOffset = 9f;
    public float m_LocalAngleOffset = 10f;
    public float m_CurveRadiusMultiplier = 25f;
    public Vector3 CardPlayedScaling = Vector3.One;

    /// <summary>Centre of the hand (a child of the pool).</summary>
    public Transform pivot = null!; // scene reference, set with the table

    /// <summary>Where this seat's played cards lie (a child of the pool).</summary>
    public Transform target = null!; // scene reference, set with the table

    public float m_revealDuration = 0.5f;
    public float cardSpawnTime = 0.38f;
    public float m_UpdatePosMoveDuration = 0.25f;
    public float m_UpdatePosRotateDuration = 0.25f;
    public float m_TakeAwayMoveDuration = 0.25f;

    /// <summary>The hand, left (0) to right.</summary>
    public List<CardVisual> RevealedCards = new();

    /// <summary>Cards added but not yet revealed.</summary>
    public List<CardVisual> CardsInQueue = new();

    /// <summary>Every card of this pool still on the table, by card object (cards have no value equality).</summary>
    public OrderedDictionary<ICard, CardVisual> instantiatedCards = new(ReferenceEqualityComparer.Instance);

    public List<ICard> playedCards = new();
    public List<CardVisual> playedCardVisual = new();

    public OrderedDictionary<ICard, CardVisual> InstantiatedCards => instantiatedCards;

    public float RevealDuration => m_revealDuration;

    public float UpdatePosMoveDuration => m_UpdatePosMoveDuration;

    public float UpdatePosRotateDuration => m_UpdatePosRotateDuration;

    private Vector3 PivotLocal => pivot.LocalPosition;

    // ----- adding and revealing -----

    /// <summary>Builds the card's picture into the pool, face down; queues it when asked. A card already here is refused.</summary>
    public void AddCardInPool(ICard card, bool addInQueue)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (instantiatedCards.ContainsKey(card))
        {
            // Refused whole: a second picture of one card would be queued, played and never collected.
            Log.Error($"An item with the same key has already been added. Key: {Describe(card)}", GameObject);
            foreach (var registered in instantiatedCards.Keys)
            {
                Log.Info("\t" + Describe(registered));
            }

            Log.Info("Tried to add : " + Describe(card));
            return;
        }

        var builder = CardBuilder.instance ?? throw new InvalidOperationException("The scene has no card builder.");
        var go = builder.BuildCard(card, builder.Transform);
        go.Transform.SetParent(Transform, worldPositionStays: true);
        go.Transform.LocalScale = Vector3.Zero;
        go.Transform.ScaleTo(DealScale, DealGrowDuration);
        var visual = go.GetComponent<CardVisual>()!; // every card is a copy of a template carrying one
        visual.SetCardStyle(CardStyle.SIMPLE);
        visual.Flip(0f);
        instantiatedCards.Add(card, visual);
        if (addInQueue)
        {
            CardsInQueue.Add(visual);
        }
    }

    public void AddCardsInPool(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            AddCardInPool(card, true);
        }
    }

    public void RevealAllCardsFromQueue(bool isTwentyNine)
    {
        if (isTwentyNine)
        {
            Log.Info("RevealAllCardsFromQueue isTwentyNine");
            RevealCardsFromQueue(CardsInQueue.Count, isTwentyNine);
        }
        else
        {
            Log.Info("RevealAllCardsFromQueue is not Twenty Nine");
            StartCoroutine(RevealCardsFromQueue(CardsInQueue.Count));
        }
    }

    /// <summary>Reveals the first <paramref name="count"/> queued cards at once; the rest leave the queue hidden.</summary>
    public void RevealCardsFromQueue(int count, bool isTwentyNine)
    {
        var n = Math.Clamp(count, 0, CardsInQueue.Count);
        for (var i = 0; i < n; i++)
        {
            var card = CardsInQueue[i];
            card.GameObject.SetActive(true);
            card.Transform.MoveLocalTo(PivotLocal, m_revealDuration);
            card.Transform.ScaleTo(CardScaling, m_revealDuration);
            RevealedCards.Add(card);
            Log.Info("CardsInQueue" + i);
        }

        CardsInQueue.Clear();
    }

    /// <summary>The timed reveal: one card every <see cref="cardSpawnTime"/>, each spun half a turn onto the pivot.</summary>
    public IEnumerator RevealCardsFromQueue(int count)
    {
        var n = Math.Clamp(count, 0, CardsInQueue.Count);
        for (var i = 0; i < n && i < CardsInQueue.Count; i++)
        {
            var card = CardsInQueue[i];
            card.GameObject.SetActive(true);
            card.Transform.MoveLocalTo(PivotLocal, m_revealDuration).WhenDone(() =>
            {
                // The human's cards keep the deal scale until the hand is laid out.
                if (!isPlayerCardPool && !card.IsDestroyed)
                {
                    card.Transform.LocalScale = CardScaling;
                }
            });
            card.Transform.RotateTo(-180f, RevealSpinDuration);
            RevealedCards.Add(card);
            PlayDealSound();
            yield return new WaitForSeconds(cardSpawnTime);
        }

        CardsInQueue.Clear();
    }

    // ----- layout and turning -----

    /// <summary>Lays the hand out as an arc or a row centred on the pivot; plays the deal sound once when asked.</summary>
    public virtual void UpdateRevealedCardPosition(bool makeSound)
    {
        var n = RevealedCards.Count;
        var p = PivotLocal;
        for (var i = 0; i < n; i++)
        {
            var card = RevealedCards[i];
            var (position, tilt) = HandSlot(i, n, p);
            Settle(card);
            card.Transform.MoveLocalTo(position, poolStyle == PoolStyle.ROUNDED && n > 1 ? m_UpdatePosMoveDuration : StraightMoveDuration);
            card.Transform.RotateLocalTo(tilt, m_revealDuration);
            card.Transform.ScaleTo(CardScaling, m_revealDuration);
        }

        if (makeSound)
        {
            PlayDealSound();
        }
    }

    /// <summary>Where hand card <paramref name="i"/> of <paramref name="n"/> lies (pool space) and its tilt in degrees.</summary>
    public (Vector3 Position, float Tilt) HandSlot(int i, int n, Vector3 pivotLocal)
    {
        if (poolStyle == PoolStyle.ROUNDED && n > 1)
        {
            var r = m_CurveRadiusMultiplier * CardSpacing;
            var a = m_CurveAngleOffset * (n - 1) / Math.Max(1, m_CardCapacity - 1);
            var t = i / (float)(n - 1);
            var theta = (90f + a - (2f * a * t)) * (MathF.PI / 180f);
            var position = new Vector3(pivotLocal.X + (r * MathF.Cos(theta)), pivotLocal.Y + (r * MathF.Sin(theta)) - r, 0f);
            return (position, m_LocalAngleOffset * (1f - (2f * t)));
        }

        var x = pivotLocal.X - (CardSpacing * (n - 1) / 2f) + (CardSpacing * i);
        return (new Vector3(x, pivotLocal.Y, 0f), 0f);
    }

    public void FlipCard(int index)
    {
        var card = RevealedCards[index];
        if (card.Flipped)
        {
            card.Flip(FlipDuration);
        }
    }

    public void UnFlipCard(int index)
    {
        var card = RevealedCards[index];
        if (!card.Flipped)
        {
            card.Flip(FlipDuration);
        }
    }

    public void FlipAllCards(List<int>? except = null)
    {
        for (var i = 0; i < RevealedCards.Count; i++)
        {
            if (except == null || !except.Contains(i))
            {
                FlipCard(i);
            }
        }
    }

    public void UnFlipAllCards(List<int>? except = null)
    {
        for (var i = 0; i < RevealedCards.Count; i++)
        {
            if (except == null || !except.Contains(i))
            {
                UnFlipCard(i);
            }
        }
    }

    /// <summary>Reorders the hand pictures to the given card order (after a sort) and lays the hand out again.</summary>
    public void SyncRevealedCards(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        for (var k = 0; k < cards.Count && k < RevealedCards.Count; k++)
        {
            var found = -1;
            if (instantiatedCards.TryGetValue(cards[k], out var wanted))
            {
                found = RevealedCards.IndexOf(wanted, k);
            }

            if (found < 0)
            {
                Log.Error(string.Format(
                    CultureInfo.InvariantCulture,
                    "Could not find proper CardVisual for ICard {0} {1} in the list of cardVisuals",
                    cards[k].CardType,
                    cards[k].Value));
                continue;
            }

            (RevealedCards[k], RevealedCards[found]) = (RevealedCards[found], RevealedCards[k]);
        }

        for (var k = 0; k < RevealedCards.Count; k++)
        {
            RevealedCards[k].Transform.SetSiblingIndex(k);
        }

        UpdateRevealedCardPosition(false);
    }

    // ----- playing -----

    /// <summary>Moves the cards from the hand to the table; the callback runs after the move.</summary>
    public virtual void PlayCards(List<ICard> cards, Action finishCallback, bool isDisableFlipTween)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(finishCallback);
        Log.Info("InstantiatedCards");
        foreach (var registered in instantiatedCards.Keys)
        {
            Log.Info(registered.CardType + "\t" + registered.Value.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var card in cards)
        {
            Log.Info("Card To Play\n" + card.CardType + "\t" + card.Value.ToString(CultureInfo.InvariantCulture));
            if (!instantiatedCards.TryGetValue(card, out var visual))
            {
                continue;
            }

            playedCards.Add(card);
            playedCardVisual.Add(visual);
            RevealedCards.Remove(visual);
        }

        if (GlobalSettings.instance.globalSettingsData.MusicOn)
        {
            PlayDealSound();
        }

        StartCoroutine(PlaySequence(finishCallback, isDisableFlipTween));
    }

    /// <summary>Puts the cards of a resumed trick straight onto this seat's table place.</summary>
    public virtual void SimulatePlayedCards(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            AddCardInPool(card, false);
        }

        PlayCards(cards, static () => { }, false);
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
        callback(!cardVisual.Disabled && cardVisual.Transform.LocalPosition.Y > PivotLocal.Y + DragPlayThreshold);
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

    // ----- the end of a trick and of a deal -----

    /// <summary>The played cards swell to 1.2 times their scale and shrink back, then the callback.</summary>
    public void PopPlayedCard(Action callback, float duration, float delay)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var sequence = Tweens.NewSequence().WithTarget(this);
        foreach (var card in playedCards)
        {
            if (!instantiatedCards.TryGetValue(card, out var visual))
            {
                continue;
            }

            var s = visual.Transform.LocalScale;
            sequence.At(delay, visual.Transform.ScaleTo(new Vector3(1.2f * s.X, 1.2f * s.Y, 0f), duration / 2f));
            sequence.At(delay + (duration / 2f), visual.Transform.ScaleTo(new Vector3(s.X, s.Y, 0f), duration / 2f));
        }

        sequence.WhenDone(callback);
    }

    /// <summary>The pivot in world space: where a trick this seat wins is sent.</summary>
    public Vector3 getTargetPosition()
    {
        var p = PivotLocal;
        return new Vector3(Transform.TransformPoint(new Vector2(p.X, p.Y)), 0f);
    }

    public void TakeAwayPlayedCards(Vector3 position, Action finishCallback) =>
        StartCoroutine(TakeAwayPlayedCardAnimation(position, finishCallback));

    /// <summary>The collection: the played cards fly to the position and shrink away, then are destroyed.</summary>
    public IEnumerator TakeAwayPlayedCardAnimation(Vector3 position, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(finishCallback);
        yield return new WaitForSeconds(TakeAwayPause);
        foreach (var visual in playedCardVisual)
        {
            Settle(visual);
            visual.Transform.MoveTo(position, m_TakeAwayMoveDuration);
            visual.Transform.ScaleTo(0f, m_TakeAwayMoveDuration);
        }

        yield return new WaitForSeconds(m_TakeAwayMoveDuration);
        for (var i = 0; i < playedCardVisual.Count; i++)
        {
            GameObject.Destroy(playedCardVisual[i].GameObject);
            if (i < playedCards.Count)
            {
                instantiatedCards.Remove(playedCards[i]);
            }
        }

        playedCards.Clear();
        playedCardVisual.Clear();
        yield return new WaitForSeconds(TakeAwayPause);
        finishCallback();
    }

    public void ResetPool(Action finishCallback) => StartCoroutine(ResetAnimations(finishCallback));

    /// <summary>Clears the pool: the hand drops away, queued and played cards shrink, then every picture goes.</summary>
    public IEnumerator ResetAnimations(Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(finishCallback);
        foreach (var visual in RevealedCards)
        {
            var at = visual.Transform.LocalPosition;
            Settle(visual);
            visual.Transform.MoveLocalTo(new Vector3(at.X, at.Y - ResetDrop, 0f), ResetDuration);
        }

        foreach (var visual in CardsInQueue.Concat(playedCardVisual))
        {
            Settle(visual);
            visual.Transform.ScaleTo(Vector3.Zero, ResetDuration);
        }

        yield return new WaitForSeconds(ResetDuration);
        foreach (var visual in instantiatedCards.Values)
        {
            GameObject.Destroy(visual.GameObject);
        }

        RevealedCards.Clear();
        CardsInQueue.Clear();
        instantiatedCards.Clear();
        playedCards.Clear();
        playedCardVisual.Clear();
        finishCallback();
    }

    protected static string Describe(ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.CardType + " " + card.Value.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator PlaySequence(Action finishCallback, bool isDisableFlipTween)
    {
        var target = this.target.LocalPosition;
        foreach (var visual in playedCardVisual)
        {
            // A played card always shows on the table, also one put there straight from a resumed trick.
            visual.GameObject.SetActive(true);
            visual.Transform.SetAsLastSibling();
            Settle(visual);
            visual.Transform.MoveLocalTo(target, m_UpdatePosMoveDuration);
            visual.Transform.ScaleTo(CardPlayedScaling, m_UpdatePosMoveDuration);
            visual.Transform.RotateTo(0f, m_UpdatePosRotateDuration);
            if (visual.Flipped)
            {
                if (isDisableFlipTween)
                {
                    visual.CallBreakFlip(0f);
                }
                else
                {
                    visual.Flip(FlipDuration);
                }
            }
        }

        UpdateRevealedCardPosition(false);
        yield return new WaitForSeconds(m_UpdatePosMoveDuration);
        finishCallback();
    }

    /// <summary>The card a hand picture shows: the one map entry whose picture it is.</summary>
    private ICard CardOf(CardVisual visual) => instantiatedCards.Single(e => ReferenceEquals(e.Value, visual)).Key;

    /// <summary>The latest move of a card wins: moves, turns and scalings still running on it stop.</summary>
    private static void Settle(CardVisual visual) => Tweens.StopForTarget(visual.Transform);

    private void PlayDealSound()
    {
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(clips.CARD_DEAL);
        }
    }
}
