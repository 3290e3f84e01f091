/*
 * Drives coroutines and timers in two passes: RunFrame resumes routines whose wait is over and
 * then fires due timers, and RunEndOfFrame resumes those waiting for the end of the frame. Step
 * runs a routine until it yields something still pending and stores that wait in the Coroutine as
 * a kind plus a time or an object, which IsReady tests on later frames. Stopping and cancelling
 * only set flags; Compact drops the flagged entries after a pass, so the lists never shrink while
 * they are walked. The clock's frame count must advance between RunFrame calls, because work
 * already done or created in the current frame is skipped.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>Runs timed steps and delayed calls on the frame clock.</summary>
public sealed class Scheduler
{
    private readonly EngineRuntime _runtime;
    private readonly List<Coroutine> _routines = new();
    private readonly List<TimerHandle> _timers = new();
    private bool _inEndOfFrame;

    internal Scheduler(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Includes stopped and finished routines until the next Compact.
    /// </summary>
    public int RunningCount => _routines.Count;

    /// <summary>Starts a step owned by a component; it runs now up to its first wait.</summary>
    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // With an inactive or destroyed owner the caller still gets a Coroutine, but it is already
        // done and none of its body has run.
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Logger.Warning($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            co.IsDone = true;
            return co;
        }

        // Added before the first step, so a Stop or StopAll call made from inside that step finds
        // it.
        _routines.Add(co);
        Step(co);
        return co;
    }

    public void Stop(Coroutine co) => co.IsDone = true;

    public void Stop(Component owner, IEnumerator routine)
    {
        foreach (var co in _routines)
        {
            // Matches the enumerator object itself; calling the iterator method again makes a new
            // enumerator, which matches nothing here.
            if (co.Owner == owner && co.Root == routine)
            {
                co.IsDone = true;
            }
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var co in _routines)
        {
            if (co.Owner == owner)
            {
                co.IsDone = true;
            }
        }
    }

    /// <summary>Calls an action once after scaled (or real) seconds.</summary>
    public TimerHandle Delay(float seconds, Action action, Component? owner = null, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        // A negative delay counts as 0. Even then the call waits for a later frame, because
        // RunTimers skips timers created in the current one. The period of 0 marks a single call.
        var t = new TimerHandle(owner, action, Now(unscaled) + Math.Max(0f, seconds), 0f, unscaled) { CreatedFrame = _runtime.Time.FrameCount };
        _timers.Add(t);
        return t;
    }

    /// <summary>Calls an action after a first delay, then every period.</summary>
    public TimerHandle Repeat(float firstDelay, float period, Action action, Component? owner = null, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        // RunTimers reads a period of 0 as a single call, so it cannot stand for a repeat.
        if (period <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(period), "A repeating call needs a positive period.");
        }

        var t = new TimerHandle(owner, action, Now(unscaled) + Math.Max(0f, firstDelay), period, unscaled) { CreatedFrame = _runtime.Time.FrameCount };
        _timers.Add(t);
        return t;
    }

    public void CancelTimers(Component owner)
    {
        foreach (var t in _timers)
        {
            if (t.Owner == owner)
            {
                t.IsActive = false;
            }
        }
    }

    public bool HasTimers(Component owner)
    {
        foreach (var t in _timers)
        {
            // Cancelled timers stay in the list until Compact, so the flag has to be checked as
            // well as the owner.
            if (t.IsActive && t.Owner == owner)
            {
                return true;
            }
        }

        return false;
    }

    internal void RunFrame()
    {
        var frame = _runtime.Time.FrameCount;
        // Index loop: steps started during this pass are appended and have already run their first part.
        for (var i = 0; i < _routines.Count; i++)
        {
            var co = _routines[i];
            // A routine already stepped in this frame is not stepped again here, and end-of-frame
            // waits are left to RunEndOfFrame.
            if (co.IsDone || co.LastStepFrame == frame || co.Wait == WaitKind.EndOfFrame)
            {
                continue;
            }

            if (IsReady(co))
            {
                Step(co);
            }
        }

        // Timers run after the routines, so a timer cancelled by a routine in this pass no longer
        // fires.
        RunTimers(frame);
        Compact();
    }

    internal void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        try
        {
            // There is no LastStepFrame check here, so a routine that reached its end-of-frame
            // wait during RunFrame goes on within the same frame.
            for (var i = 0; i < _routines.Count; i++)
            {
                var co = _routines[i];
                if (!co.IsDone && co.Wait == WaitKind.EndOfFrame)
                {
                    Step(co);
                }
            }
        }
        finally
        {
            _inEndOfFrame = false;
        }

        Compact();
    }

    private double Now(bool unscaled) => unscaled ? _runtime.Time.UnscaledTimeSinceStart : _runtime.Time.TimeSinceStart;

    private bool IsReady(Coroutine co)
    {
        // An inactive owner ends the routine for good instead of pausing it; activating the object
        // again does not resume it. Routines without an owner skip this check.
        if (co.Owner is { } owner && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            co.IsDone = true;
            return false;
        }

        switch (co.Wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.ScaledTime:
                return _runtime.Time.TimeSinceStart >= co.ResumeAt;
            case WaitKind.RealTime:
                return _runtime.Time.UnscaledTimeSinceStart >= co.ResumeAt;
            case WaitKind.Custom:
                // KeepWaiting may run caller code, such as the predicate of WaitUntil; an
                // exception there ends this routine only.
                try
                {
                    return !((CustomYieldInstruction)co.WaitObject!).KeepWaiting; // set together with the kind
                }
                catch (Exception ex)
                {
                    Fail(co, ex);
                    return false;
                }

            case WaitKind.Routine:
                // A routine that was stopped or that failed is also done, so whoever waits on it
                // goes on.
                return ((Coroutine)co.WaitObject!).IsDone; // set together with the kind
            case WaitKind.Task:
                // Faulted and cancelled tasks count as completed too. Their exception is not
                // rethrown here, so the routine has to inspect the task itself.
                return ((Task)co.WaitObject!).IsCompleted; // set together with the kind
            default:
                return false;
        }
    }

    private void Step(Coroutine co)
    {
        co.LastStepFrame = _runtime.Time.FrameCount;
        co.WaitObject = null;
        // Loops as long as the yielded thing needs no waiting, so one step can pass several yields
        // in the same frame.
        while (!co.IsDone)
        {
            // Read again on each turn, because Enter and Return change which enumerator is on top.
            var top = co.Top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Fail(co, ex);
                return;
            }

            if (co.IsDone)
            {
                return; // stopped from inside its own step
            }

            if (!moved)
            {
                // False means no caller is left, so the outermost enumerator has ended and the
                // routine with it.
                if (!co.Return())
                {
                    co.IsDone = true;
                    return;
                }

                continue; // the caller of a nested step goes on in the same frame
            }

            switch (top.Current)
            {
                case null:
                    co.Wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.Wait = WaitKind.ScaledTime;
                    // Counted from the current frame time, so lateness is not made up. Yielding
                    // 0.5 at 10.0 gives 10.5; with frames at 10.4 and 10.6 it resumes at 10.6, and
                    // the next wait counts from there.
                    co.ResumeAt = _runtime.Time.TimeSinceStart + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.Wait = WaitKind.RealTime;
                    co.ResumeAt = _runtime.Time.UnscaledTimeSinceStart + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.Wait = _inEndOfFrame ? WaitKind.NextFrame : WaitKind.EndOfFrame;
                    return;
                case CustomYieldInstruction c:
                    co.Wait = WaitKind.Custom;
                    co.WaitObject = c;
                    if (!c.KeepWaiting)
                    {
                        continue;
                    }

                    return;
                case Coroutine other:
                    if (other.IsDone)
                    {
                        continue;
                    }

                    co.Wait = WaitKind.Routine;
                    co.WaitObject = other;
                    return;
                case IEnumerator nested:
                    // A nested enumerator runs inside this same Coroutine, sharing its owner and
                    // its stop flag, whereas a yielded Coroutine is a separate entry that is only
                    // waited on.
                    co.Enter(nested);
                    continue;
                case Task task:
                    if (task.IsCompleted)
                    {
                        continue;
                    }

                    co.Wait = WaitKind.Task;
                    co.WaitObject = task;
                    return;
                default:
                    // Any other value, such as a yielded number, waits one frame just as null
                    // does.
                    co.Wait = WaitKind.NextFrame;
                    return;
            }
        }
    }

    private void Fail(Coroutine co, Exception ex)
    {
        // Only the failing routine ends; the pass carries on with the others.
        co.IsDone = true;
        _runtime.CaughtExceptions++;
        _runtime.Logger.Exception(ex, co.Owner?.GameObject);
    }

    private void RunTimers(long frame)
    {
        // An index loop, since an action may add timers and a foreach would then throw. Timers
        // added now are reached but skipped by their created frame.
        for (var i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            if (!t.IsActive || t.CreatedFrame == frame)
            {
                continue;
            }

            // Only destruction cancels a timer; unlike a coroutine, it keeps firing while its
            // owner is inactive.
            if (t.Owner != null && t.Owner.IsDestroyed)
            {
                t.IsActive = false;
                continue;
            }

            if (Now(t.Unscaled) < t.DueAt)
            {
                continue;
            }

            if (t.Period > 0f)
            {
                // Moves on from the due time, not from now, so repeats do not drift. A late timer
                // fires once a frame until it catches up: due 1.0 with period 0.1, frames at 1.25,
                // 1.27 and 1.29 each fire it, leaving it due at 1.3.
                t.DueAt += t.Period;
            }
            else
            {
                // Cleared before the action runs, so HasTimers called inside the action no longer
                // counts this timer.
                t.IsActive = false;
            }

            try
            {
                // An exception is logged without deactivating the timer, so a repeating one fires
                // again when next due.
                t.Action();
            }
            catch (Exception ex)
            {
                _runtime.CaughtExceptions++;
                _runtime.Logger.Exception(ex, t.Owner?.GameObject);
            }
        }
    }

    /// <summary>
    /// Runs only after the index loops; removing entries during one would shift the rest and skip
    /// some.
    /// </summary>
    private void Compact()
    {
        _routines.RemoveAll(static c => c.IsDone);
        _timers.RemoveAll(static t => !t.IsActive);
    }
}
