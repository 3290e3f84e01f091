using ZOLLAN_KIT;

namespace Hearts;

/// <summary>Seats the human at the bottom and three bots: right, top, left.</summary>
public sealed class HeartsPlayerPool : PlayerPool<HeartsPlayer>
{
    /// <summary>The table areas of seats 0 to 3 (scene value); every one is a Hearts card pool.</summary>
    public List<ICardPool> allCardPools = new();

    protected override IReadOnlyList<ICardPool> SeatCardPools => allCardPools;
}
