using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nivra.Game.Tests.Smoke;

// The screen a window test plays on. Where Xvfb is installed each test starts an X server
// of its own: the game's window takes the focus of that screen alone, and the presses sent
// there land in it, so the window tests run side by side. Elsewhere the test takes the
// display it was given, one window test at a time, and skips when there is none.
sealed class TestDisplay : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    Process server;
    FileStream turn;

    // The X display given to the game, to xdotool and to Xlib (":N"); null without one.
    public string X { get; }

    // The session has a Wayland display and no X one: enough for the tests that press nothing.
    public bool Wayland { get; }

    public bool Any => X != null || Wayland;

    TestDisplay(Process server, string x, bool wayland)
    {
        this.server = server;
        X = x;
        Wayland = wayland;
    }

    public static TestDisplay Open()
    {
        var own = StartServer();
        if (own.server != null) return new TestDisplay(own.server, own.name, false);

        string x = Environment.GetEnvironmentVariable("DISPLAY");
        string wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var given = new TestDisplay(null, string.IsNullOrEmpty(x) ? null : x, string.IsNullOrEmpty(x) && !string.IsNullOrEmpty(wayland));
        if (given.Any) given.turn = WaitForTurn(given.X ?? wayland);
        return given;
    }

    // The game and xdotool open their windows on this screen, not on the session's.
    public void Apply(ProcessStartInfo start)
    {
        if (server == null) return;
        start.Environment["DISPLAY"] = X;
        start.Environment.Remove("WAYLAND_DISPLAY");
    }

    public void Xdotool(params string[] args)
    {
        using var tool = Process.Start(XdotoolStart(args));
        tool.WaitForExit();
    }

    public string XdotoolOutput(params string[] args)
    {
        var start = XdotoolStart(args);
        start.RedirectStandardOutput = true;
        using var tool = Process.Start(start);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    ProcessStartInfo XdotoolStart(string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { UseShellExecute = false };
        Apply(start);
        return start;
    }

    // Xvfb picks a free display number and writes it on the descriptor it is given, once
    // it takes connections. A server that cannot start leaves the test on the given display.
    static (Process server, string name) StartServer()
    {
        if (!OnPath("Xvfb")) return (null, null);
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1600x900x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        Process server;
        try { server = Process.Start(start); }
        catch (Win32Exception) { return (null, null); }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(Patience) && int.TryParse(number.Result, out int n)) return (server, ":" + n);
        Stop(server);
        return (null, null);
    }

    // The windows of a shared display take turns, in every test process: a file lock named
    // after the display, let go by the system if the holder dies.
    static FileStream WaitForTurn(string display)
    {
        string name = "nivra-display-" + string.Concat(display.Select(c => char.IsLetterOrDigit(c) ? c : '_')) + ".lock";
        string path = Path.Combine(Path.GetTempPath(), name);
        while (true)
        {
            try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (IOException) { Thread.Sleep(100); }
        }
    }

    // Asked to end, the server takes its lock file and socket away with it.
    static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            _ = kill(server.Id, 15);
            if (!server.WaitForExit(TimeSpan.FromSeconds(10))) server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    public void Dispose()
    {
        if (server != null) Stop(server);
        server = null;
        turn?.Dispose();
        turn = null;
    }

    [DllImport("libc", SetLastError = true)] static extern int kill(int pid, int signal);
}
