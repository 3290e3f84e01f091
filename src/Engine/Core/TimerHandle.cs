/*
 * Holds the state of one call queued in the Scheduler, which moves its due time on and drops it
 * once inactive; cancelling only clears a flag.
 */
namespace Engine.Core;

/// <summary>A delayed or repeating call; cancel it to stop it.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(Component? owner, Action action, double dueAt, float period, bool unscaled)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        Period = period;
        Unscaled = unscaled;
    }

    internal Component? Owner { get; }

    internal Action Action { get; }

    /// <summary>
    /// In seconds on the clock that Unscaled selects.
    /// </summary>
    internal double DueAt { get; set; }

    /// <summary>
    /// 0 for a single call.
    /// </summary>
    internal float Period { get; }

    internal bool Unscaled { get; }

    internal long CreatedFrame { get; init; }

    public bool IsActive { get; internal set; } = true;

    public void Cancel() => IsActive = false;
}
