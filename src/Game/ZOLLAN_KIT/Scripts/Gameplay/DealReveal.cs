using System.Collections;

using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>
/// How a deal's hands come onto the table: a pause, each seat's cards shown in turn with a growing gap,
/// a longer pause, the hands laid out from <see cref="FirstSeat"/> on (those <see cref="FaceUp"/> turned
/// over), a wait for the layout, then the deal's own <see cref="Pause"/> (a question to the player, a
/// trump to choose) before play goes on. Each game states its steps; <see cref="Run"/> is the one routine.
/// </summary>
public sealed class DealReveal
{
    /// <summary>The wait before the first seat's cards show.</summary>
    public float StartDelay { get; init; } = 0.5f;

    /// <summary>The growth of the gap after each seat's cards start to show.</summary>
    public float Interval { get; init; } = 0.095f;

    /// <summary>The wait after the last seat's cards started to show.</summary>
    public float TotalDuration { get; init; } = 5f;

    /// <summary>The seat whose hand is laid out first; the others follow round the table.</summary>
    public int FirstSeat { get; init; }

    /// <summary>Whether a seat's layout plays the deal sound.</summary>
    public Func<int, bool> LayoutSound { get; init; } = static _ => true;

    /// <summary>Whether a seat's cards turn face up as its hand is laid out.</summary>
    public Func<int, bool> FaceUp { get; init; } = static _ => false;

    /// <summary>The wait for the layout: by default the longest of the pools' move times.</summary>
    public Func<IReadOnlyList<CardPool?>, float>? LayoutWait { get; init; }

    /// <summary>
    /// The deal's pause once the hands are down: it runs the continuation when play may go on (at once, or
    /// after a question). Null goes straight on.
    /// </summary>
    public Action<Action>? Pause { get; init; }

    /// <summary>The steps for <paramref name="players"/>' card pools; <paramref name="onComplete"/> runs once, after the pause.</summary>
    public IEnumerator Run(IReadOnlyList<Player> players, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(onComplete);
        yield return new WaitForSeconds(StartDelay);
        var pools = new CardPool?[players.Count];
        for (var i = 0; i < pools.Length; i++)
        {
            pools[i] = players[i].cardPool as CardPool;
        }

        var step = 0f;
        foreach (var pool in pools)
        {
            step += Interval;
            pool?.RevealAllCardsFromQueue(false);
            yield return new WaitForSeconds(step);
        }

        yield return new WaitForSeconds(TotalDuration);

        // On a slow machine a pool can still be revealing its last cards; laying the hand out before
        // they arrive would leave one lying at the pivot.
        while (Array.Exists(pools, static p => p is { CardsInQueue.Count: > 0 }))
        {
            yield return null;
        }

        for (var k = 0; k < pools.Length; k++)
        {
            var seat = SeatIndex.Wrap(FirstSeat + k, pools.Length);
            if (pools[seat] is not { } pool)
            {
                continue;
            }

            pool.UpdateRevealedCardPosition(LayoutSound(seat));
            if (FaceUp(seat))
            {
                pool.FlipAllCards();
            }
        }

        yield return new WaitForSeconds(LayoutWait?.Invoke(pools) ?? LongestMove(pools));
        if (Pause is { } pause)
        {
            pause(onComplete);
        }
        else
        {
            onComplete();
        }
    }

    /// <summary>The longest of the pools' layout move times; 0 with no pool.</summary>
    public static float LongestMove(IReadOnlyList<CardPool?> pools)
    {
        ArgumentNullException.ThrowIfNull(pools);
        var wait = 0f;
        foreach (var pool in pools)
        {
            if (pool != null)
            {
                wait = Math.Max(wait, pool.UpdatePosMoveDuration);
            }
        }

        return wait;
    }
}
