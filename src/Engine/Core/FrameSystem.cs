namespace Engine.Core;

/// <summary>Where in a frame a system runs.</summary>
public enum FramePhase
{
    /// <summary>Before Start and Update: input and pointer events.</summary>
    BeforeUpdate,

    /// <summary>After Update and the timed steps: tweens, animations.</summary>
    AfterUpdate,

    /// <summary>After LateUpdate: layout, audio.</summary>
    AfterLateUpdate,

    /// <summary>After drawing.</summary>
    EndOfFrame,
}

/// <summary>An engine service that runs once a frame in a fixed phase.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Order within the phase, lowest first.</summary>
    int Order { get; }

    void Tick(EngineRuntime runtime);
}
