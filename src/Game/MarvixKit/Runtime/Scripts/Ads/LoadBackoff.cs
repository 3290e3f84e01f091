using Engine.Core;

namespace MARVIX.Ads;

/// <summary>
/// Retries a failed ad load after a wait that doubles with each failure in a row (5 s up to 80 s),
/// so a network without fill is not asked every frame nor given up on.
/// </summary>
internal sealed class LoadBackoff
{
    public const float FirstSeconds = 5f;
    public const float MaxSeconds = 80f;

    private int _failures;
    private TimerHandle? _pending;

    /// <summary>The wait before the next retry.</summary>
    public float NextDelay => Math.Min(MaxSeconds, FirstSeconds * MathF.Pow(2f, Math.Min(_failures, 8)));

    public bool IsWaiting => _pending is { IsActive: true };

    /// <summary>Schedules a retry on the unscaled clock, replacing one already waiting.</summary>
    public void Failed(Action retry)
    {
        Cancel();
        var delay = NextDelay;
        _failures++;
        _pending = EngineRuntime.Require().Scheduler.Delay(delay, retry, owner: null, unscaled: true);
    }

    public void Succeeded()
    {
        _failures = 0;
        Cancel();
    }

    public void Cancel()
    {
        _pending?.Cancel();
        _pending = null;
    }
}
