/// <summary>Time passed against an interval, for the dormant vibration system.</summary>
public struct IntervalMonitor
{
    public float timePassed;
    public float timeInterval;

    public IntervalMonitor(float interval)
    {
        timePassed = 0f;
        timeInterval = interval;
    }

    public readonly float GetInterval() => timeInterval;

    public void SetInterval(float interval) => timeInterval = interval;
}
