using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>Creates and holds the seats, in seat order.</summary>
public abstract class PlayerPool : Component
{
    public List<Player> players = new();

    /// <summary>Creates every seat with <see cref="AddPlayer"/>, in seat order.</summary>
    public abstract void InitAllPlayers();

    /// <summary>Adds seat n (the count so far) on an object "Player n" under the pool.</summary>
    public Player AddPlayer(Type playerClassType, PlayerType playerType, ICardPool cardPool)
    {
        ArgumentNullException.ThrowIfNull(playerClassType);
        ArgumentNullException.ThrowIfNull(cardPool);
        if (!typeof(Player).IsAssignableFrom(playerClassType) || playerClassType.IsAbstract)
        {
            throw new ArgumentException($"{playerClassType.Name} is not a seat class.", nameof(playerClassType));
        }

        var n = players.Count;
        var go = new GameObject("Player " + n, Transform);
        var seat = go.AddComponent((Player)Activator.CreateInstance(playerClassType)!); // a seat class has a public parameterless constructor
        seat.indexInPlayerPool = n;
        seat.playerType = playerType;
        seat.cardPool = cardPool;
        players.Add(seat);
        return seat;
    }

    public List<Player> GetPlayers() => players;
}
