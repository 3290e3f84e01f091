using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>Seats the human at the bottom (seat 0) and <see cref="opponentCount"/> bots.</summary>
public sealed class NineCardPlayerPool : PlayerPool<NineCardPlayer>
{
    /// <summary>The number of bots (scene value; the table lays out three seats).</summary>
    public int opponentCount = 2;

    /// <summary>The seats' places on the table, by seat (scene value).</summary>
    public List<ICardPool> cardPools = new();

    /// <summary>The table screen the seats play to; null plays without one.</summary>
    public INineCardTable? table;

    /// <summary>Each seat's chat visual, by seat (scene value).</summary>
    public ChatVisual?[] seatChats = [];

    protected override IReadOnlyList<ICardPool> SeatCardPools =>
        cardPools.Count > opponentCount + 1 ? cardPools.GetRange(0, opponentCount + 1) : cardPools;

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
