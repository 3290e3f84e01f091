using ZOLLAN_KIT;

namespace Hazari;

/// <summary>Seats the human at the bottom (seat 0) and three bots: right, top, left.</summary>
public sealed class HazariPlayerPool : PlayerPool<HazariPlayer>
{
    /// <summary>The four seats' places on the table (scene value).</summary>
    public List<ICardPool> cardPools = new();

    /// <summary>The table screen the seats play to; null plays without one.</summary>
    public IHazariTable? table;

    /// <summary>Each seat's chat visual, by seat (scene value).</summary>
    public ChatVisual?[] seatChats = [];

    protected override IReadOnlyList<ICardPool> SeatCardPools => cardPools;

    /// <summary>The seats, each given the table and its chat visual.</summary>
    public override void InitAllPlayers()
    {
        base.InitAllPlayers();
        foreach (var seat in Seats)
        {
            seat.table = table;
            seat.chat = seat.indexInPlayerPool < seatChats.Length ? seatChats[seat.indexInPlayerPool] : null;
        }
    }
}
