using System.Runtime.InteropServices;

namespace Barnrunner.Desktop.Bench;

/// <summary>
/// CPU time used so far, by the whole process and by the calling thread. On a shared machine these
/// move much less with the others' load than frame rates do: the process's figure counts the software
/// rasteriser's threads, the thread's the work of issuing the frame (its waits for them count nothing).
/// </summary>
public static class CpuClock
{
    private const int ProcessClock = 2, ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Seconds of CPU the process has used (all threads); NaN where the clock cannot be read.</summary>
    public static double ProcessSeconds() => Read(ProcessClock);

    /// <summary>Seconds of CPU the calling thread has used; NaN where the clock cannot be read.</summary>
    public static double ThreadSeconds() => Read(ThreadClock);

    private static double Read(int clock)
    {
        try
        {
            return ClockGetTime(clock, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return double.NaN;
        }
    }
}
