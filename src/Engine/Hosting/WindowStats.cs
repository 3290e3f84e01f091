using System.Globalization;

namespace Engine.Hosting;

/// <summary>What a window run cost, from its first counted frame to its end (the bench script reads it).</summary>
/// <param name="Frames">Frames run (drawn or kept).</param>
/// <param name="CpuMillisecondsPerFrame">The main thread's CPU per frame.</param>
/// <param name="ProcessMillisecondsPerFrame">Every thread's CPU per frame (the renderer's threads too).</param>
/// <param name="DrawnFrames">Frames drawn; the others changed nothing, and the window kept showing the last one.</param>
/// <param name="DrawnMillisecondsPerFrame">Every thread's CPU per drawn frame.</param>
/// <param name="KeptMillisecondsPerFrame">Every thread's CPU per frame that changed nothing.</param>
/// <param name="LongestFrameMilliseconds">The longest frame, from one frame's start to the next's, once the first scene was whole.</param>
/// <param name="LongFrames">Frames over 33 ms once the first scene was whole.</param>
/// <param name="InteractiveSeconds">From the process's start to the first frame that showed the first scene whole.</param>
/// <param name="InteractiveCpuSeconds">The main thread's CPU up to that frame: what the start cost it, a figure that holds on a busy machine.</param>
/// <param name="SoundOffMainThread">The sound device was opened on another thread, not on the main one.</param>
public sealed record WindowStats(
    long Frames,
    double Seconds,
    double CpuMillisecondsPerFrame,
    double ProcessMillisecondsPerFrame,
    long DrawnFrames,
    double DrawnMillisecondsPerFrame,
    double KeptMillisecondsPerFrame,
    double LongestFrameMilliseconds,
    long LongFrames,
    double FlushesPerFrame,
    double FirstFrameSeconds,
    double InteractiveSeconds,
    double InteractiveCpuSeconds,
    bool SoundOffMainThread,
    double PeakMegabytes)
{
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    /// <summary>One line of key=value pairs, invariant culture.</summary>
    public string ToLine() => string.Create(
        CultureInfo.InvariantCulture,
        $"stats frames={Frames} fps={FramesPerSecond:F1} cpu_ms={CpuMillisecondsPerFrame:F2} proc_ms={ProcessMillisecondsPerFrame:F2} drawn={DrawnFrames} drawn_ms={DrawnMillisecondsPerFrame:F2} kept_ms={KeptMillisecondsPerFrame:F2} longest_ms={LongestFrameMilliseconds:F1} long_frames={LongFrames} flushes={FlushesPerFrame:F2} first_frame_s={FirstFrameSeconds:F3} interactive_s={InteractiveSeconds:F3} interactive_cpu_s={InteractiveCpuSeconds:F3} sound_off_main={(SoundOffMainThread ? 1 : 0)} peak_mb={PeakMegabytes:F1}");
}
