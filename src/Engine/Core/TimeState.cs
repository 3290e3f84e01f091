namespace Engine.Core;

/// <summary>The frame clock.</summary>
public sealed class TimeState
{
    private readonly DateTime? _virtualStartUtc;
    private float _timeScale = 1f;

    /// <summary>With a start date the wall clock is virtual: that date plus the unscaled seconds run.</summary>
    public TimeState(DateTime? virtualStartUtc = null) => _virtualStartUtc = virtualStartUtc?.ToUniversalTime();

    /// <summary>The wall clock in UTC: the machine's, or the virtual one of a headless run.</summary>
    public DateTime UtcNow => _virtualStartUtc is { } start ? start.AddSeconds(UnscaledTimeSinceStart) : DateTime.UtcNow;

    /// <summary>The wall clock in local time.</summary>
    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double TimeSinceStart { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double UnscaledTimeSinceStart { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>0 freezes scaled waits, scaled tweens and whatever moves by <see cref="DeltaTime"/>.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The longest step one frame may take, so a stall does not jump the game ahead.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal void Advance(float unscaledDelta)
    {
        var dt = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = dt;
        UnscaledTimeSinceStart += dt;
        DeltaTime = dt * _timeScale;
        TimeSinceStart += DeltaTime;
    }
}
