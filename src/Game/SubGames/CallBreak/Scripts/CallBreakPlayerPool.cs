using ZOLLAN_KIT;

/// <summary>Seats the human at the bottom pool and three bots at the others.</summary>
public sealed class CallBreakPlayerPool : PlayerPool<CallBreakPlayer>
{
    /// <summary>Index = seat: bottom, right, top, left.</summary>
    public CardPool[] cardPools = new CardPool[4];

    protected override IReadOnlyList<ICardPool> SeatCardPools => cardPools;
}
