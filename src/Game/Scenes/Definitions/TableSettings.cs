using System.Numerics;

using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// The scene values every card table has, the base of each game's one read-only settings record. A
/// definition checks its record once, when the catalog loads, so a bad value stops the app at its start
/// instead of a table half-built.
/// </summary>
public abstract record TableSettings
{
    // ----- draw layers -----
    public int HudLayer { get; init; } = 10;
    public int OverlayLayer { get; init; } = 20;

    // ----- the table screen -----
    /// <summary>The seconds the middle stack stays after the deal (`cardDeckDisappearTime`).</summary>
    public float MiddleStackSeconds { get; init; } = 5f;

    /// <summary>The fee texts' start, above each seat's place.</summary>
    public Vector2 BetFlyOffset { get; init; } = new(0f, 70f);

    /// <summary>How high the fee texts rise (`animBetTextMaxHeight`) and in how long (`animBetTextFlyDuration`).</summary>
    public float BetTextRise { get; init; } = 60f;
    public float BetTextFlySeconds { get; init; } = 0.9f;

    /// <summary>The seats' quick-chat phrases, in the picker's order.</summary>
    public required IReadOnlyList<string> Phrases { get; init; }

    /// <summary>Throws <see cref="ArgumentOutOfRangeException"/> naming the first value a table cannot use.</summary>
    public virtual void Check()
    {
        if (OverlayLayer <= HudLayer)
        {
            throw new ArgumentOutOfRangeException(nameof(OverlayLayer), OverlayLayer, "the overlay must draw above the hud");
        }

        Positive(MiddleStackSeconds, nameof(MiddleStackSeconds));
        Positive(BetTextRise, nameof(BetTextRise));
        Positive(BetTextFlySeconds, nameof(BetTextFlySeconds));
        if (Phrases.Count == 0 || Phrases.Any(string.IsNullOrWhiteSpace))
        {
            throw new ArgumentOutOfRangeException(nameof(Phrases), Phrases.Count, "every phrase must say something");
        }
    }

    protected static void Positive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "must be a positive number");
        }
    }
}
