/*
 * Keeps a connection of its own to the X server, asks it for raw mouse button events and counts
 * them at each poll. TryOpen does all the setup and returns null if a step fails, so callers must
 * expect null. Read then drains the queued events and pairs presses with releases within that one
 * call. Dispose closes the connection, after which Read reports no clicks.
 */
using System.Runtime.InteropServices;

namespace Nivra.Engine.Raylib;

// The window library only reports whether a button is down at each look, so a click
// pressed and released between two looks (a quick tap, a slow frame, a scripted
// click) would vanish. On X11 the raw button events are read as well, and such a
// click is handed on. Anything missing (no X11, no XInput 2) leaves this switched off.
sealed unsafe partial class QuickClicks : IDisposable
{
    const int GenericEvent = 35;
    const int XI_RawButtonPress = 15;
    const int XI_RawButtonRelease = 16;
    const int XIAllMasterDevices = 1;

    /// <summary>
    /// Mirrors a native struct field for field, as do the two below: native code shares this
    /// memory, so a reordered or resized field would shift those after it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie
    {
        public int type;
        /// <summary>
        /// C's unsigned long, pointer-sized on Linux.
        /// </summary>
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        /// <summary>
        /// Filled by XGetEventData and valid only until XFreeEventData.
        /// </summary>
        public void* data;
    }

    /// <summary>
    /// Declares only the leading fields of the native event, so use it through a pointer and never
    /// allocate or copy one by its size.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XIRawEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;                // the button: 1 left, 2 middle, 3 right
    }

    IntPtr display;
    /// <summary>
    /// Assigned by the server at run time; it tells XInput events from those of other extensions.
    /// </summary>
    int opcode;
    /// <summary>
    /// Indexed by button number, 1 to 3; slot 0 stays unused.
    /// </summary>
    readonly int[] presses = new int[4];
    readonly int[] releases = new int[4];

    QuickClicks() { }

    public static QuickClicks TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return null;
        var clicks = new QuickClicks();
        try
        {
            clicks.display = XOpenDisplay(name);
            if (clicks.display == IntPtr.Zero) return null;
            if (!XQueryExtension(clicks.display, "XInputExtension", out clicks.opcode, out _, out _)) { clicks.Dispose(); return null; }
            int major = 2, minor = 2;       // from 2.1 on, raw events arrive whoever holds the pointer grab
            if (XIQueryVersion(clicks.display, ref major, ref minor) != 0) { clicks.Dispose(); return null; }

            byte* bits = stackalloc byte[4];
            bits[0] = bits[1] = bits[2] = bits[3] = 0;
            // One bit per event number: 15 is byte 1, bit 7, and 16 is byte 2, bit 0.
            bits[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
            bits[XI_RawButtonRelease >> 3] |= (byte)(1 << (XI_RawButtonRelease & 7));
            var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
            // Raw events are delivered on the root window, so clicks on other windows arrive too;
            // RaylibInput.Feed checks focus and cursor before using them.
            if (XISelectEvents(clicks.display, XDefaultRootWindow(clicks.display), &mask, 1) != 0)
            {
                clicks.Dispose();
                return null;
            }
            // Xlib buffers requests; flushing starts the selection now instead of at the first
            // Read.
            _ = XFlush(clicks.display);
            return clicks;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Closes the connection if libX11 loaded but libXi did not; with no connection open it
            // does nothing.
            clicks.Dispose();
            return null;
        }
    }

    // Reads what came since the last look. Returns, for the primary (0) and secondary
    // (1) button, whether a whole click (press then release) happened in that time.
    public (bool primary, bool secondary) Read()
    {
        // Counts never carry over: a press in one look and its release in the next is a hold that
        // ordinary polling sees.
        Array.Clear(presses);
        Array.Clear(releases);
        if (display == IntPtr.Zero) return (false, false);
        var ev = stackalloc byte[256];    // an XEvent
        // XNextEvent blocks on an empty queue, so XPending must be asked first.
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->type != GenericEvent || cookie->extension != opcode) continue;
            if (!XGetEventData(display, cookie)) continue;
            var raw = (XIRawEvent*)cookie->data;
            if (raw->detail is >= 1 and <= 3)
            {
                // A release counts only after a press in this same call: press, release gives one
                // click, while release, press (a hold ending, then a new one) gives none.
                if (cookie->evtype == XI_RawButtonPress) presses[raw->detail]++;
                else if (cookie->evtype == XI_RawButtonRelease && presses[raw->detail] > 0) releases[raw->detail]++;
            }
            // Pairs with each successful XGetEventData; raw must not be read after this.
            XFreeEventData(display, cookie);
        }
        return (releases[1] > 0, releases[3] > 0);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        _ = XCloseDisplay(display);
        // Makes a second Dispose harmless and turns Read off.
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>
    /// Xlib's Bool is a 32-bit int, hence the explicit marshalling.
    /// </summary>
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, void* ev);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
