namespace Engine.Hosting;

/// <summary>The window's frame figures for <see cref="WindowStats"/>: CPU per frame drawn and kept, and the longest frames.</summary>
internal sealed class FrameCounter
{
    private const double LongFrameSeconds = 0.033;

    private double _startAt;
    private long _startFlushes;
    private TimeSpan _startMainCpu;
    private long _drawn;
    private TimeSpan _drawnCpu;
    private TimeSpan _keptCpu;
    private double? _lastTick;
    private double _longest;
    private long _long;

    public bool Started { get; private set; }

    public long Frames { get; private set; }

    /// <summary>Starts counting frames (after the warm-up).</summary>
    public void Start(double now, long flushes)
    {
        Started = true;
        _startAt = now;
        _startFlushes = flushes;
        _startMainCpu = ThreadClock.Now();
    }

    /// <summary>A counted frame and what every thread spent on it.</summary>
    public void Count(bool drawn, TimeSpan cpu)
    {
        Frames++;
        if (drawn)
        {
            _drawn++;
            _drawnCpu += cpu;
        }
        else
        {
            _keptCpu += cpu;
        }
    }

    /// <summary>The first frame that showed the first scene whole: frame lengths count from here.</summary>
    public void Whole(double now) => _lastTick = now;

    /// <summary>A frame ended at <paramref name="now"/>.</summary>
    public void Tick(double now)
    {
        if (_lastTick is not { } last)
        {
            return;
        }

        var length = now - last;
        _longest = Math.Max(_longest, length);
        if (length > LongFrameSeconds)
        {
            _long++;
        }

        _lastTick = now;
    }

    public WindowStats Finish(double now, long flushes, double firstFrameSeconds, double interactiveSeconds, double interactiveCpuSeconds, bool soundOffMainThread, double peakMegabytes)
    {
        var kept = Frames - _drawn;
        return new WindowStats(
            Frames,
            now - _startAt,
            (ThreadClock.Now() - _startMainCpu).TotalMilliseconds / Frames,
            (_drawnCpu + _keptCpu).TotalMilliseconds / Frames,
            _drawn,
            _drawn > 0 ? _drawnCpu.TotalMilliseconds / _drawn : 0,
            kept > 0 ? _keptCpu.TotalMilliseconds / kept : 0,
            _longest * 1000,
            _long,
            (flushes - _startFlushes) / (double)Frames,
            firstFrameSeconds,
            interactiveSeconds,
            interactiveCpuSeconds,
            soundOffMainThread,
            peakMegabytes);
    }
}
