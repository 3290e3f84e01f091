using ZOLLAN_KIT;

namespace Spades;

/// <summary>Seats the human at the bottom and three bots; seats 0 and 2 are partners against 1 and 3.</summary>
public sealed class SpadesPlayerPool : PlayerPool<SpadesPlayer>
{
    /// <summary>The table areas of seats 0 to 3 (scene value).</summary>
    public ICardPool[] cardPools = [];

    protected override IReadOnlyList<ICardPool> SeatCardPools => cardPools;
}
