using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>Seats the human at the bottom pool and three bots at the others.</summary>
public sealed class CallBridgePlayerPool : PlayerPool<CallBridgePlayer>
{
    /// <summary>Index = seat: bottom, right, top, left.</summary>
    public List<CardPool> allCardPools = new();

    protected override IReadOnlyList<ICardPool> SeatCardPools => allCardPools;
}
