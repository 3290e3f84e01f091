using System.Globalization;

using Engine.Core;

/// <summary>
/// Vibrations of a length, dropped (not queued) while one is still running; kept across scenes.
/// Nothing in the system uses it: the games' haptic tap is the platform's own.
/// </summary>
public sealed class VibrationSystem : Component
{
    public const int MinimumMilliseconds = 50;
    public const int MaximumMilliseconds = 600;

    public GlobalSettings? settings;
    public IntervalMonitor vibrationMonitor;
    public bool isBusy;

    /// <summary>The device's vibrator: milliseconds to vibrate. A desktop has none, so it is logged.</summary>
    public Action<int> vibrator = static ms => Log.Info(string.Create(CultureInfo.InvariantCulture, $"Vibrate {ms} ms"));

    public enum DurationType
    {
        MINIMAL = 50,
        MEDIUM_SHORT = 100,
        MEDIUM = 200,
        MEDIUM_HIGH = 400,
        MAX = 600,
    }

    public static VibrationSystem? instance => Instances.Of<VibrationSystem>();

    public bool IsOn() => settings?.globalSettingsData.VibrationOn ?? false;

    public void Vibrate(DurationType type)
    {
        if (IsOn())
        {
            Vibrate((int)type);
        }
    }

    public void Vibrate(int milliseconds)
    {
        if (isBusy || !IsOn())
        {
            return;
        }

        isBusy = true;
        vibrationMonitor.timePassed = 0f;
        var ms = Math.Clamp(milliseconds, MinimumMilliseconds, MaximumMilliseconds);
        vibrationMonitor.SetInterval(ms / 1000f);
        vibrator(ms);
    }

    protected override void Awake() => Instances.Claim(this);

    protected override void Start()
    {
        isBusy = false;
        settings = GlobalSettings.instance;
    }

    protected override void Update()
    {
        if (!isBusy)
        {
            return;
        }

        vibrationMonitor.timePassed += Time.DeltaTime;
        if (vibrationMonitor.timePassed > vibrationMonitor.timeInterval)
        {
            isBusy = false;
            vibrationMonitor.timePassed = 0f;
        }
    }
}
