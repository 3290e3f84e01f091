using System.Numerics;

using Engine.Core;
using Engine.Hosting;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// Plays the human's seat of a real table on the headless host with injected taps: whenever the hand is
/// armed for a card it taps one of the enabled cards where the card shows, and whenever the table asks
/// for an answer through a button (a bid panel, a board) the game's own hook names the button to tap.
/// Every game's whole-match tests drive their human seat through it.
/// </summary>
internal sealed class HumanSeatDriver
{
    /// <summary>Frames a card must stay armed before it is tapped, so the hand's layout has settled.</summary>
    public const int SettleFrames = 12;

    private readonly HeadlessHost _host;
    private readonly Func<CardPool?> _pool;
    private readonly Func<IReadOnlyList<CardVisual>, CardVisual> _choose;
    private int _armedFor;

    public HumanSeatDriver(HeadlessHost host, Func<CardPool?> humanPool, Func<IReadOnlyList<CardVisual>, CardVisual>? choose = null)
    {
        _host = host;
        _pool = humanPool;
        _choose = choose ?? (static cards => cards[0]);
    }

    /// <summary>Names the object to tap when the table waits for a button (null when it does not).</summary>
    public Func<GameObject?>? ButtonToTap { get; set; }

    public int CardsTapped { get; private set; }

    public int ButtonsTapped { get; private set; }

    /// <summary>Taps that hit something other than what was aimed at.</summary>
    public int MissedTaps { get; private set; }

    /// <summary>Runs the clock, answering the human's turns, until the condition holds; false when the time ran out.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / _host.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (done())
            {
                return true;
            }

            if (!AnswerOnce())
            {
                _host.Step();
            }
        }

        return done();
    }

    /// <summary>Taps once when the table waits for the human; true when it tapped (the tap ran frames).</summary>
    public bool AnswerOnce()
    {
        if (ButtonToTap?.Invoke() is { } button)
        {
            if (!Hits(button, HeadlessHost.WorldCenterOf(button)))
            {
                MissedTaps++;
            }

            _host.Tap(HeadlessHost.WorldCenterOf(button));
            ButtonsTapped++;
            return true;
        }

        var armed = ArmedCards();
        if (armed.Count == 0)
        {
            _armedFor = 0;
            return false;
        }

        if (++_armedFor < SettleFrames)
        {
            return false;
        }

        _armedFor = 0;
        var card = _choose(armed);
        if (VisiblePoint(card) is not { } point)
        {
            MissedTaps++;
            return false;
        }

        _host.Tap(point);
        CardsTapped++;
        return true;
    }

    /// <summary>The human's cards that take a tap now: armed by the pool and not disabled.</summary>
    public List<CardVisual> ArmedCards()
    {
        if (_pool() is not { } pool)
        {
            return new List<CardVisual>();
        }

        return pool.RevealedCards.Where(static c => !c.IsDestroyed && !c.Disabled && c.OnPointerClickEvent.ListenerCount > 0).ToList();
    }

    /// <summary>A point of the card that the hit test gives to the card itself (cards of a fan overlap).</summary>
    public Vector2? VisiblePoint(CardVisual card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.RectTransform is not { } rt)
        {
            return null;
        }

        var r = rt.Rect;
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.15f, 0.8f), (0.15f, 0.5f), (0.3f, 0.85f), (0.85f, 0.8f), (0.15f, 0.2f) })
        {
            var world = rt.TransformPoint(new Vector2(r.X + (fx * r.Width), r.Y + (fy * r.Height)));
            if (Hits(card.GameObject, world))
            {
                return world;
            }
        }

        return null;
    }

    private bool Hits(GameObject target, Vector2 world) =>
        _host.Input.Raycast(world) is { } hit && hit.Transform.IsChildOf(target.Transform);
}
