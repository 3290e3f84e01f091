using System.Collections;

namespace Engine.Core;

/// <summary>A running timed step, owned by a component.</summary>
public sealed class Coroutine : YieldInstruction
{
    // The steps waiting on Top, innermost last; most steps never nest, so it is made at the first nesting.
    private List<IEnumerator>? _callers;

    internal Coroutine(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        Top = routine;
        Root = routine;
    }

    /// <summary>The step running now: the root, or the innermost nested step.</summary>
    internal IEnumerator Top { get; private set; }

    internal Component? Owner { get; }

    internal IEnumerator Root { get; }

    internal WaitKind Wait;
    internal double ResumeAt;
    internal object? WaitObject;
    internal long LastStepFrame = -1;

    public bool IsDone { get; internal set; }

    /// <summary>Runs a nested step until it ends, then goes back to the current one.</summary>
    internal void Enter(IEnumerator nested)
    {
        (_callers ??= new(4)).Add(Top);
        Top = nested;
    }

    /// <summary>Goes back to the step that ran the one that ended; false when the root has ended.</summary>
    internal bool Return()
    {
        if (_callers is not { Count: > 0 } callers)
        {
            return false;
        }

        Top = callers[^1];
        callers.RemoveAt(callers.Count - 1);
        return true;
    }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Custom,
    Routine,
    Task,
}
