namespace Engine.Core;

/// <summary>A scene load or unload running over a few frames.</summary>
public sealed class SceneLoadOperation : CustomYieldInstruction
{
    internal SceneLoadOperation()
    {
    }

    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the scene name or index was unknown.</summary>
    public bool Succeeded { get; internal set; } = true;

    public event Action<SceneLoadOperation>? Completed;

    public override bool KeepWaiting => !IsDone;

    internal void Finish(bool ok)
    {
        Succeeded = ok;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
