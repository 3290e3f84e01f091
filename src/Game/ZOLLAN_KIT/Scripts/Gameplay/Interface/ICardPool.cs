using System.Numerics;

namespace ZOLLAN_KIT;

/// <summary>
/// What the deal and trick flow asks of a seat's cards on the table. The table's card pool implements it;
/// each completion action runs exactly once, on the main thread.
/// </summary>
public interface ICardPool
{
    /// <summary>Puts a resumed trick's cards of this seat straight onto its table place; nobody waits for it.</summary>
    void SimulatePlayedCards(List<ICard> cards);

    /// <summary>The played cards pulse, then <paramref name="callback"/> runs.</summary>
    void PopPlayedCard(Action callback, float duration, float delay);

    /// <summary>The pool's pivot in world space: where a won trick is sent.</summary>
    Vector3 getTargetPosition();

    /// <summary>Starts the collection of the played cards toward a world position; they are gone when the action runs.</summary>
    void TakeAwayPlayedCards(Vector3 position, Action finishCallback);

    /// <summary>Starts the reset animation; every card of the pool is cleared before the action runs.</summary>
    void ResetPool(Action finishCallback);
}
