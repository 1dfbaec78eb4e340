using System.Diagnostics;

namespace Nivra.Game.Tests;

// A folder that refuses new files, as a read-only disk or a locked-down profile does:
// without write permission for a player, and marked immutable where the tests run as
// root (whom permissions do not stop). Skips the test where neither holds.
public sealed class UnwritableFolder : IDisposable
{
    readonly string path;
    readonly UnixFileMode mode;
    bool immutable;

    UnwritableFolder(string path, UnixFileMode mode)
    {
        this.path = path;
        this.mode = mode;
    }

    public static UnwritableFolder Make(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Skip.If(true, "no read-only folder made here on Windows");
            return null;
        }
        var folder = new UnwritableFolder(path, File.GetUnixFileMode(path));
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
                                   | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        if (Writable(path)) folder.immutable = Chattr("+i", path);
        if (Writable(path))
        {
            folder.Dispose();
            Skip.If(true, "this machine lets the tests write in any folder");
        }
        return folder;
    }

    static bool Writable(string path)
    {
        string probe = Path.Combine(path, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool Chattr(string flag, string path)
    {
        try
        {
            using var tool = Process.Start(new ProcessStartInfo("chattr", new[] { flag, path })
                { UseShellExecute = false, RedirectStandardError = true });
            tool.StandardError.ReadToEnd();
            tool.WaitForExit();
            return tool.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;                            // no chattr on this machine
        }
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i", path);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }
}
