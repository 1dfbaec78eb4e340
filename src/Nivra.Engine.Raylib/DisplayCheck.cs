using System.Runtime.InteropServices;

namespace Nivra.Engine.Raylib;

// Opening a window with no display behind it kills the process inside the native
// library, so the host asks first. On Linux an X11 display must answer a real
// connection; a Wayland session must have its socket.
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "Nivra: no display found (set DISPLAY or run under a desktop session)";

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);

    public static bool HasDisplay(Func<string, string> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;

        string x11 = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x11)) return X11Answers(x11);

        string wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(wayland)) return false;
        string socket = Path.IsPathRooted(wayland)
            ? wayland
            : Path.Combine(environment("XDG_RUNTIME_DIR") ?? "", wayland);
        return File.Exists(socket);
    }

    static bool X11Answers(string display)
    {
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;   // no X library: the window could not open either
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
