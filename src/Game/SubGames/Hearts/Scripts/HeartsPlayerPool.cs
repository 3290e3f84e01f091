using ZOLLAN_KIT;

namespace Hearts;

/// <summary>Seats the human at the bottom and three bots: right, top, left.</summary>
public sealed class HeartsPlayerPool : PlayerPool
{
    /// <summary>The table areas of seats 0 to 3 (scene value); every one is a Hearts card pool.</summary>
    public List<ICardPool> allCardPools = new();

    /// <summary>Seat 0 is a bot too: a measured match with no one at the table.</summary>
    public bool botsOnly;

    public override void InitAllPlayers()
    {
        for (var i = 0; i < allCardPools.Count; i++)
        {
            AddPlayer(typeof(HeartsPlayer), i == 0 && !botsOnly ? PlayerType.CLIENT : PlayerType.AI, allCardPools[i]);
        }
    }
}
