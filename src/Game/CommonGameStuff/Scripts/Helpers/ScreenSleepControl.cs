using Engine.Core;
using Engine.Platform;

/// <summary>Keeps the screen from sleeping once started.</summary>
public sealed class ScreenSleepControl : Component
{
    protected override void Start() => Screen.SleepTimeout = Screen.NeverSleep;
}
