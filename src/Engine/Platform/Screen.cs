using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Stand-in for the phone's screen settings. A desktop window does not dim on its own and is always
/// landscape; what code sets is kept, so it reads back, and an orientation request is met at once.
/// </summary>
public static class Screen
{
    /// <summary>A sleep time-out that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The device's own sleep time-out.</summary>
    public const int SystemSetting = -2;

    public static int SleepTimeout
    {
        get => Run.SleepTimeout;
        set => Run.SleepTimeout = value;
    }

    public static ScreenOrientation Orientation
    {
        get => Run.Orientation;
        set => Run.Orientation = value;
    }

    private static Settings Run => Instances.PerRun(static () => new Settings());

    private sealed class Settings
    {
        public int SleepTimeout { get; set; } = SystemSetting;

        public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
    }
}
