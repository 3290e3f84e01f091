using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Tweening;

namespace ZOLLAN_KIT;

// The hand's layout and the cards' turning.
public partial class CardPool
{
    /// <summary>Lays the hand out as an arc or a row centred on the pivot; plays the deal sound once when asked.</summary>
    public virtual void UpdateRevealedCardPosition(bool makeSound)
    {
        var n = RevealedCards.Count;
        var p = PivotLocal;
        var shape = Shape;
        var move = CardPoolLayout.LayoutMoveDuration(poolStyle, n, m_UpdatePosMoveDuration);
        for (var i = 0; i < n; i++)
        {
            var card = RevealedCards[i];
            var (position, tilt) = CardPoolLayout.HandSlot(shape, i, n, p);
            Settle(card);
            card.Transform.MoveLocalTo(position, move);
            card.Transform.RotateLocalTo(tilt, m_revealDuration);
            card.Transform.ScaleTo(CardScaling, m_revealDuration);
        }

        if (makeSound)
        {
            PlayDealSound();
        }
    }

    /// <summary>The settings that shape this pool's hand.</summary>
    public HandShape Shape => new(poolStyle, CardSpacing, m_CardCapacity, m_CurveAngleOffset, m_LocalAngleOffset, m_CurveRadiusMultiplier);

    /// <summary>Where hand card <paramref name="i"/> of <paramref name="n"/> lies (pool space) and its tilt in degrees.</summary>
    public (Vector3 Position, float Tilt) HandSlot(int i, int n, Vector3 pivotLocal) => CardPoolLayout.HandSlot(Shape, i, n, pivotLocal);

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
}
