using System.Collections;

using Engine.Core;
using Engine.Tweening;

namespace ZOLLAN_KIT;

// The reveal: queued cards shown, at once or one by one.
public partial class CardPool
{
    /// <summary>
    /// How long a reveal of <paramref name="count"/> cards takes to settle: one by one (the timed reveal), a
    /// card every <see cref="cardSpawnTime"/> and then the last one's move; at once, one move.
    /// </summary>
    public float RevealTime(int count, bool oneByOne) =>
        oneByOne ? (Math.Max(0, count) * cardSpawnTime) + m_revealDuration : m_revealDuration;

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
            if (Log.IsEnabled(LogLevel.Log))
            {
                Log.Info("CardsInQueue" + i); // built only when written: once per card dealt
            }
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
            yield return _waits.Seconds(cardSpawnTime);
        }

        CardsInQueue.Clear();
    }
}
