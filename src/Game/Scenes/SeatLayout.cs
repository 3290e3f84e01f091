using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// Where one seat's cards lie: the pool turned by <paramref name="Turn"/> degrees to face its seat, the hand
/// and the played card that far from the table's centre along the pool's own down direction.
/// </summary>
/// <param name="Turn">The pool's rotation in degrees: 0 bottom, 90 right, 180 top, 270 left.</param>
/// <param name="HandDistance">From the centre to the hand's pivot.</param>
/// <param name="PlayDistance">From the centre to the seat's played card.</param>
/// <param name="Scale">The hand's card scale (`CardPool.CardScaling`).</param>
/// <param name="Spacing">The gap between cards of a straight hand (`CardPool.CardSpacing`).</param>
/// <param name="Style">A straight row or the rounded fan of the human's hand.</param>
/// <param name="IsPlayer">The human's seat, whose hand takes taps and drags.</param>
/// <param name="PlayedScale">The played card's scale (`CardPool.CardPlayedScaling`).</param>
public sealed record SeatLayout(
    float Turn,
    float HandDistance,
    float PlayDistance,
    float Scale = 1f,
    float Spacing = CardPool.DefaultCardSpacing,
    PoolStyle Style = PoolStyle.STRAIGHT,
    bool IsPlayer = false,
    float PlayedScale = 1f);
