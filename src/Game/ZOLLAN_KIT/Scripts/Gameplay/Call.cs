using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>A game's bidding system.</summary>
public abstract class Call : Component
{
    /// <summary>
    /// Asks the seats for their bids in the game's order and runs <paramref name="callIterationComplete"/>
    /// exactly once when bidding is over. <paramref name="gameCount"/> is the number of finished deals.
    /// </summary>
    public abstract void StartCallIteration(List<IPlayerCall> callablePlayers, int gameCount, Action callIterationComplete);
}
