using ZOLLAN_KIT;

/// <summary>Seats the human at the bottom pool and three bots at the others.</summary>
public sealed class CallBreakPlayerPool : PlayerPool
{
    /// <summary>Index = seat: bottom, right, top, left.</summary>
    public CardPool[] cardPools = new CardPool[4];

    /// <summary>The bottom seat is a bot too: a watched match, or a table the tests and benchmarks play alone.</summary>
    public bool allSeatsAreBots;

    public override void InitAllPlayers()
    {
        for (var k = 0; k < cardPools.Length; k++)
        {
            var type = k == 0 && !allSeatsAreBots ? PlayerType.CLIENT : PlayerType.AI;
            AddPlayer(typeof(CallBreakPlayer), type, cardPools[k]);
        }
    }
}
