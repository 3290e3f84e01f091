/*
 * Stands in for a seat's card pool so that toy matches run without pictures. Each request is
 * carried out on the Played list or noted as text in Calls, and its callback goes through After,
 * which runs it at once when Instant is set and otherwise after a fixed time on the engine clock.
 */
using System.Numerics;

using Engine.Core;

namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>A seat's table stand-in: records what the kit asks and finishes each animation on the clock.</summary>
public sealed class FakeCardPool : Component, ICardPool
{
    public const float PlayTime = 0.25f;
    public const float TakeAwayTime = 0.5f + 0.25f + 0.5f;
    /// <summary>
    /// The same 0.25 s within which the real pool's reset test expects its callback.
    /// </summary>
    public const float ResetTime = 0.25f;

    public bool Instant;

    public List<string> Calls { get; } = new();

    public List<ICard> Played { get; } = new();

    public void SimulatePlayedCards(List<ICard> cards)
    {
        Calls.Add("Simulate " + string.Join(",", cards));
        Played.AddRange(cards);
    }

    /// <summary>The game's own play animation.</summary>
    public void PlayCards(List<ICard> cards, Action finishCallback)
    {
        // A play is not noted in Calls, so tests that count Calls see only the kit's other
        // requests.
        Played.AddRange(cards);
        After(PlayTime, finishCallback);
    }

    public void PopPlayedCard(Action callback, float duration, float delay)
    {
        // Invariant formatting keeps the decimal point the same under every system culture.
        Calls.Add(FormattableString.Invariant($"Pop {duration} {delay}"));
        After(delay + duration, callback);
    }

    public Vector3 getTargetPosition() => Transform.Position;

    public void TakeAwayPlayedCards(Vector3 position, Action finishCallback)
    {
        Calls.Add("TakeAway");
        After(TakeAwayTime, () =>
        {
            // The table is emptied before the callback, because the callback may go straight on to
            // the next trick and add cards.
            Played.Clear();
            finishCallback();
        });
    }

    public void ResetPool(Action finishCallback)
    {
        Calls.Add("Reset");
        After(ResetTime, () =>
        {
            Played.Clear();
            finishCallback();
        });
    }

    private void After(float seconds, Action action)
    {
        if (Instant)
        {
            action();
        }
        else
        {
            Invoke(action, seconds);
        }
    }
}
