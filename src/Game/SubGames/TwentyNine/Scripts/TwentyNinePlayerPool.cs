using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The human at the bottom and three bots; seats 0 and 2 (TopDown) against 1 and 3 (LeftRight).</summary>
public sealed class TwentyNinePlayerPool : PlayerPool<TwentyNinePlayer>
{
    public ICardPool TNcardPool_0 = null!; // scene values, set before the seats are made
    public ICardPool TNcardPool_1 = null!;
    public ICardPool TNcardPool_2 = null!;
    public ICardPool TNcardPool_3 = null!;

    protected override IReadOnlyList<ICardPool> SeatCardPools => [TNcardPool_0, TNcardPool_1, TNcardPool_2, TNcardPool_3];
}
