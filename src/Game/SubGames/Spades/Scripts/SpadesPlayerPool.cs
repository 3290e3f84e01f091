using ZOLLAN_KIT;

namespace Spades;

/// <summary>Seats the human at the bottom and three bots; seats 0 and 2 are partners against 1 and 3.</summary>
public sealed class SpadesPlayerPool : PlayerPool
{
    /// <summary>The table areas of seats 0 to 3 (scene value).</summary>
    public ICardPool[] cardPools = [];

    /// <summary>Seat 0 is a bot too: a watched or measured match with no one at the table.</summary>
    public bool botsOnly;

    public override void InitAllPlayers() => AddPlayers();

    public void AddPlayers()
    {
        for (var i = 0; i < cardPools.Length; i++)
        {
            AddPlayer(typeof(SpadesPlayer), i == 0 && !botsOnly ? PlayerType.CLIENT : PlayerType.AI, cardPools[i]);
        }
    }
}
