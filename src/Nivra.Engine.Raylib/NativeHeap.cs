using System.Runtime.InteropServices;

namespace Nivra.Engine.Raylib;

// The C allocator keeps what the renderer's threads and the picture workers free, in a
// pool for each thread, for their next use: after a scene change the pictures of the
// last one (tens of megabytes under a software renderer) stay counted against the game,
// and a session seems to grow with every run. Given back to the system at a calm moment.
public static class NativeHeap
{
    // True when the memory was given back (Linux with the GNU C library); elsewhere the
    // allocator returns what it frees on its own terms and this does nothing.
    public static bool GiveBackFreed()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            _ = malloc_trim(0);     // 1 when memory went back, 0 when none could: both fine
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;            // another C library
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
