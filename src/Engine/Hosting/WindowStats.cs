using System.Globalization;

namespace Engine.Hosting;

/// <summary>What a window run cost, from its first presented frame to its end (the bench script reads it).</summary>
public sealed record WindowStats(
    long Frames,
    double Seconds,
    double CpuMillisecondsPerFrame,
    double FlushesPerFrame,
    double FirstFrameSeconds,
    double PeakMegabytes)
{
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    /// <summary>One line of key=value pairs, invariant culture.</summary>
    public string ToLine() => string.Create(
        CultureInfo.InvariantCulture,
        $"stats frames={Frames} fps={FramesPerSecond:F1} cpu_ms={CpuMillisecondsPerFrame:F2} flushes={FlushesPerFrame:F2} first_frame_s={FirstFrameSeconds:F3} peak_mb={PeakMegabytes:F1}");
}
