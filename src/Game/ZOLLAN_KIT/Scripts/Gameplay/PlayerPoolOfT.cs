namespace ZOLLAN_KIT;

/// <summary>
/// The seat pool of a game with one seat class: one seat per card pool of <see cref="SeatCardPools"/>, in
/// seat order, the human at seat 0 unless <see cref="PlayerPool.botsOnly"/>; the seats are kept typed too.
/// </summary>
public abstract class PlayerPool<TPlayer> : PlayerPool
    where TPlayer : Player
{
    private readonly List<TPlayer> _seats = new();

    /// <summary>The seats in seat order, as the game's seat class; empty until the seats are made.</summary>
    public IReadOnlyList<TPlayer> Seats => _seats;

    /// <summary>The seats' card pools in seat order, as the scene set them.</summary>
    protected abstract IReadOnlyList<ICardPool> SeatCardPools { get; }

    public override void InitAllPlayers() => AddPlayers();

    public void AddPlayers()
    {
        var pools = SeatCardPools;
        for (var i = 0; i < pools.Count; i++)
        {
            _seats.Add((TPlayer)AddPlayer(typeof(TPlayer), SeatType(i), pools[i]));
        }
    }
}
