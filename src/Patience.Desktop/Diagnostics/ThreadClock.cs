using System.Runtime.InteropServices;

namespace Patience.Desktop.Diagnostics;

/// <summary>
/// The processor time the calling thread has used. Wall-clock frame times swing with the machine's load; the
/// main thread's own processor time in a frame shows what the frame itself costs. Zero where it cannot be read.
/// </summary>
internal static partial class ThreadClock
{
    private const int ClockThreadCpuTime = 3;
    private static bool s_unavailable = !OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>The calling thread's processor time in milliseconds, or zero where it cannot be read.</summary>
    public static double Milliseconds()
    {
        if (s_unavailable)
            return 0;
        try
        {
            return ClockGetTime(ClockThreadCpuTime, out var time) == 0 ? (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6) : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
            return 0;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
