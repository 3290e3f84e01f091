using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>Seats the human at the bottom pool and three bots at the others.</summary>
public sealed class CallBridgePlayerPool : PlayerPool
{
    /// <summary>Index = seat: bottom, right, top, left.</summary>
    public List<CardPool> allCardPools = new();

    /// <summary>The bottom seat is a bot too: a table the tests and benchmarks play alone.</summary>
    public bool allSeatsAreBots;

    public override void InitAllPlayers()
    {
        for (var k = 0; k < allCardPools.Count; k++)
        {
            var type = k == 0 && !allSeatsAreBots ? PlayerType.CLIENT : PlayerType.AI;
            AddPlayer(typeof(CallBridgePlayer), type, allCardPools[k]);
        }
    }
}
