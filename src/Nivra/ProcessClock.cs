using System.Runtime.InteropServices;

namespace Nivra;

// The processor time the whole process has used, every thread counted (a software
// renderer draws on threads of its own), where the system tells it (Linux): waits for
// the display do not count. Elsewhere, null.
static class ProcessClock
{
    const int ProcessCpuTime = 2;        // CLOCK_PROCESS_CPUTIME_ID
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
            if (ClockGetTime(ProcessCpuTime, out var t) == 0) return t.seconds + t.nanoseconds / 1e9;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        unavailable = true;
        return null;
    }
}
