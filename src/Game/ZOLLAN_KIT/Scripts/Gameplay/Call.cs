using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>A game's bidding system.</summary>
public abstract class Call : Component
{
    /// <summary>The match's moments; the deal hands its own in at every deal. A bid is raised as each seat's is in.</summary>
    public MatchEvents Events { get; set; } = new();

    /// <summary>
    /// Asks the seats for their bids in the game's order and runs <paramref name="callIterationComplete"/>
    /// exactly once when bidding is over. <paramref name="gameCount"/> is the number of finished deals.
    /// </summary>
    public abstract void StartCallIteration(List<IPlayerCall> callablePlayers, int gameCount, Action callIterationComplete);
}
