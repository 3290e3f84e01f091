using System.Collections;
using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Tweening;

namespace ZOLLAN_KIT;

// Playing cards to the table, the end of a trick and the clearing of the pool.
public partial class CardPool
{
    /// <summary>Moves the cards from the hand to the table; the callback runs after the move.</summary>
    public virtual void PlayCards(List<ICard> cards, Action finishCallback, bool isDisableFlipTween)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(finishCallback);
        // The lines are built only when they are written: this runs for every card played.
        var logged = Log.IsEnabled(LogLevel.Log);
        Log.Info("InstantiatedCards");
        if (logged)
        {
            foreach (var registered in instantiatedCards.Keys)
            {
                Log.Info(string.Concat(SuitName(registered.CardType), "\t", ValueName(registered.Value)));
            }
        }

        foreach (var card in cards)
        {
            if (logged)
            {
                Log.Info(string.Concat("Card To Play\n", SuitName(card.CardType), "\t", ValueName(card.Value)));
            }

            if (!instantiatedCards.TryGetValue(card, out var visual))
            {
                continue;
            }

            playedCards.Add(card);
            playedCardVisual.Add(visual);
            RevealedCards.Remove(visual);
        }

        if (CardTableServices.Current.Sounds is { MusicOn: true } sounds)
        {
            sounds.PlayCardDeal();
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
        yield return _waits.Seconds(m_UpdatePosMoveDuration);
        finishCallback();
    }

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
        yield return _waits.Seconds(TakeAwayPause);
        foreach (var visual in playedCardVisual)
        {
            Settle(visual);
            visual.Transform.MoveTo(position, m_TakeAwayMoveDuration);
            visual.Transform.ScaleTo(0f, m_TakeAwayMoveDuration);
        }

        yield return _waits.Seconds(m_TakeAwayMoveDuration);
        for (var i = 0; i < playedCardVisual.Count; i++)
        {
            Recycle(playedCardVisual[i]);
            if (i < playedCards.Count)
            {
                instantiatedCards.Remove(playedCards[i]);
            }
        }

        playedCards.Clear();
        playedCardVisual.Clear();
        yield return _waits.Seconds(TakeAwayPause);
        finishCallback();
    }

    /// <summary>A picture leaves the table: back to the builder that made it, to show a later card.</summary>
    private static void Recycle(CardVisual visual)
    {
        if (CardBuilder.instance is { } builder)
        {
            builder.Recycle(visual);
        }
        else if (!visual.IsDestroyed)
        {
            GameObject.Destroy(visual.GameObject);
        }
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

        yield return _waits.Seconds(ResetDuration);
        foreach (var visual in instantiatedCards.Values)
        {
            Recycle(visual);
        }

        RevealedCards.Clear();
        CardsInQueue.Clear();
        instantiatedCards.Clear();
        playedCards.Clear();
        playedCardVisual.Clear();
        finishCallback();
    }
}
