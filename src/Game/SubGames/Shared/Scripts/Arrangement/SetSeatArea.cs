using System.Numerics;

using Engine.Core;

using ZOLLAN_KIT;

namespace CardArrangement;

/// <summary>
/// A seat's place on the table of a set game. The game's table screen draws the seat's cards itself, so
/// the kit's trick hooks have nothing to move: each finishes at once.
/// </summary>
public sealed class SetSeatArea : Component, ICardPool
{
    public void SimulatePlayedCards(List<ICard> cards)
    {
    }

    public void PopPlayedCard(Action callback, float duration, float delay)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    public Vector3 getTargetPosition() => Transform.Position;

    public void TakeAwayPlayedCards(Vector3 position, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(finishCallback);
        finishCallback();
    }

    public void ResetPool(Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(finishCallback);
        finishCallback();
    }
}
