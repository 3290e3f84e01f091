using System.Collections;

namespace Engine.Core;

/// <summary>A running timed step, owned by a component.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly List<IEnumerator> Stack = new(4);

    internal Coroutine(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Add(routine);
        Root = routine;
    }

    internal Component? Owner { get; }

    internal IEnumerator Root { get; }

    internal WaitKind Wait;
    internal double ResumeAt;
    internal object? WaitObject;
    internal long LastStepFrame = -1;

    public bool IsDone { get; internal set; }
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
