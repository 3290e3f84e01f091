using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>CPU time of the calling thread or the whole process (Linux); elsewhere the process's, which is close enough for one busy thread.</summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID
    private const int ProcessCpuTime = 2; // CLOCK_PROCESS_CPUTIME_ID

    public static TimeSpan Now() => Read(ThreadCpuTime);

    /// <summary>CPU time of every thread of the process (a software renderer's threads included).</summary>
    public static TimeSpan Process() => Read(ProcessCpuTime);

    private static TimeSpan Read(int clock)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (clock_gettime(clock, out var ts) == 0)
                {
                    return TimeSpan.FromTicks((ts.Seconds * TimeSpan.TicksPerSecond) + (ts.Nanoseconds / 100));
                }
            }
            catch (DllNotFoundException)
            {
            }
            catch (EntryPointNotFoundException)
            {
            }
        }

        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec value);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
