namespace Engine.Core;

/// <summary>The running engine's clock, for components.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Require().Time;

    public static float DeltaTime => State.DeltaTime;

    public static float TimeSinceStart => (float)State.TimeSinceStart;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float UnscaledTimeSinceStart => (float)State.UnscaledTimeSinceStart;

    /// <summary>Local wall-clock time; virtual (it follows the frames) in the headless host.</summary>
    public static DateTime Now => State.Now;

    public static DateTime UtcNow => State.UtcNow;

    public static long FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
