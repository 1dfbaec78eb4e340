using System.Runtime.InteropServices;

namespace Nivra;

// The processor time the calling thread has used, where the system tells it (Linux):
// waits for the display do not count. Elsewhere, null.
static class ThreadClock
{
    const int ThreadCpuTime = 3;         // CLOCK_THREAD_CPUTIME_ID
    static bool unavailable = !OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long seconds, nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    public static double? Seconds()
    {
        if (unavailable) return null;
        try
        {
            if (ClockGetTime(ThreadCpuTime, out var t) == 0) return t.seconds + t.nanoseconds / 1e9;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        unavailable = true;
        return null;
    }
}
