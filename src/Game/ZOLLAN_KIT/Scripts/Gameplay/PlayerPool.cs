using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>Creates and holds the seats, in seat order.</summary>
public abstract class PlayerPool : Component
{
    public List<Player> players = new();

    /// <summary>The bottom seat is a bot too: a watched match, or a table the tests and benchmarks play alone.</summary>
    public bool botsOnly;

    /// <summary>
    /// From now on, every seat pool in a scene loaded on <paramref name="runtime"/> seats bots only, so a
    /// table opened on its own plays a whole match with no one at it. The seats are made after the match's
    /// start delay, so setting the flag once the scene is loaded is in time.
    /// </summary>
    public static void SeatBotsOnly(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.SceneLoaded += static (scene, _) =>
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var pool in root.GetComponentsInChildren<PlayerPool>(includeInactive: true))
                {
                    pool.botsOnly = true;
                }
            }
        };
    }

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

    /// <summary>The human's seat is 0, unless the pool seats bots only.</summary>
    protected PlayerType SeatType(int seat) => seat == 0 && !botsOnly ? PlayerType.CLIENT : PlayerType.AI;
}
