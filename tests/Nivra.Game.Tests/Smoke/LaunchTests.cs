/*
 * Starts the built game once on an empty data folder and judges the launch from what it leaves
 * behind: its exit code, its stderr and the lines of nivra.log. The test opens a display and hands
 * it to MenuTimeOfAFirstLaunch, which lets Run start the process that GameDll locates, then reads
 * the log once that process has ended. The folder is made anew for each run and deleted
 * afterwards, so no saved state reaches the game.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Nivra.Game.Tests.Smoke;

// The first launch of the real game, as a player starts it with nothing saved: the
// splash screen, then the main menu. How soon the menu comes is the window bench's to
// measure (--launch); a busy machine must not fail this.
public partial class LaunchTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [GeneratedRegex(@"(First frame|Main menu) shown (\d+) ms after launch")]
    private static partial Regex Shown();

    [SkippableFact]
    public void The_first_launch_shows_the_splash_then_the_menu()
    {
        using var screen = TestDisplay.Open();
        Skip.IfNot(screen.Any, "no display to open the window on");
        MenuTimeOfAFirstLaunch(screen);
    }

    int MenuTimeOfAFirstLaunch(TestDisplay screen)
    {
        string data = Directory.CreateTempSubdirectory("nivra-launch-").FullName;
        try
        {
            // Both log lines have to come within these 90 frames, because the game leaves by
            // itself after them.
            var (code, stderr) = Run(screen, "--data-dir", data, "--exit-after-frames", "90");
            Skip.If(code == 2 && stderr.Contains("no display found"), "the display does not answer");
            Assert.True(code == 0, $"exit code {code}\n{stderr}");

            var lines = File.ReadAllLines(Path.Combine(data, "nivra.log"));
            // Keyed by the words of the line: "Main menu shown 850 ms after launch" gives "Main
            // menu" → 850. ToDictionary throws on a repeated key, so a line logged twice fails the
            // test too.
            var times = lines.Select(l => Shown().Match(l)).Where(m => m.Success)
                .ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            Assert.True(times.ContainsKey("First frame"), "no first frame was shown:\n" + string.Join("\n", lines));
            Assert.True(times.ContainsKey("Main menu"), "the main menu never came:\n" + string.Join("\n", lines));
            Assert.True(times["First frame"] < times["Main menu"], "the menu came before the splash was drawn");
            Assert.DoesNotContain(lines, l => l.Contains(" ERROR ", StringComparison.Ordinal));
            return times["Main menu"];
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    static (int code, string stderr) Run(TestDisplay screen, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(GameDll());
        foreach (var a in args) start.ArgumentList.Add(a);
        screen.Apply(start);
        using var process = Process.Start(start);
        // Both pipes are drained while the game runs; a full pipe would block its writes and look
        // like a game that does not leave.
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not leave within {Patience.TotalSeconds} s");
        }
        process.WaitForExit();
        return (process.ExitCode, stderr.Result);
    }

    static string GameDll()
    {
        // The tests run from .../<configuration>/<framework>, so the parent folder's name is the
        // configuration: bin/Release/net10.0 gives Release, and the game is looked for in that
        // build alone.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = here.Parent?.Name ?? "Debug";
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Nivra.slnx"))) root = root.Parent;
        Assert.True(root != null, "the repository root was not found above " + here.FullName);
        string dll = Path.Combine(root.FullName, "src", "Nivra", "bin", configuration, "net10.0", "Nivra.dll");
        Assert.True(File.Exists(dll), "the game is not built: " + dll);
        return dll;
    }
}
