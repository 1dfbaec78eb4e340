/*
 * Writes a stored window size of 7680 by 4320, runs the game on it, and compares three witnesses:
 * the monitor size in the log, the size of the screenshot and the size stored afterwards.
 * SkipWithoutDisplay must come first, since it opens the screen that RunGame then starts the game
 * on.
 */
using System.Text.RegularExpressions;

namespace Nivra.Game.Tests.Smoke;

public partial class WindowSmokeTests
{
    // A size kept from a larger screen: the window opens whole on this one, and the store
    // keeps the size it took.
    [SkippableFact]
    public void A_stored_window_size_larger_than_the_screen_opens_within_it()
    {
        SkipWithoutDisplay();
        string data = Directory.CreateTempSubdirectory("nivra-size-").FullName;
        try
        {
            // Each call builds a new store, so the one made after the run reads what the game left
            // on disk.
            Nivra.Engine.FilePreferenceStore Store() => new(Path.Combine(data, "prefs.txt"), Path.Combine(data, "prefs.bak"), "nivra-preferences");
            var before = Store();
            before.SetInt("WINDOW_WIDTH", 7680);
            before.SetInt("WINDOW_HEIGHT", 4320);
            before.Save();
            string shot = Path.Combine(data, "frame.png");

            var run = RunGame(null, "--exit-after-frames", "30", "--screenshot", shot, "--data-dir", data);
            Skip.If(run.exitCode == 2 && run.stderr.Contains(NoDisplayLine), "the display does not answer");
            Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.stderr}");

            string log = File.ReadAllText(Path.Combine(data, "nivra.log"));
            var monitor = Regex.Match(log, @"on a monitor of (\d+) × (\d+)");
            Assert.True(monitor.Success, "the window did not say which monitor it stands on");
            int mw = int.Parse(monitor.Groups[1].Value), mh = int.Parse(monitor.Groups[2].Value);
            var (width, height, _) = Png.Inspect(File.ReadAllBytes(shot));
            // The height must leave at least 60 pixels free: on a 1600 by 900 monitor a picture
            // 840 high passes and one 841 high fails.
            Assert.True(width <= mw && height <= mh - 60, $"a {width}x{height} window on a {mw}x{mh} screen");
            var after = Store();
            Assert.Equal((width, height), (after.GetInt("WINDOW_WIDTH"), after.GetInt("WINDOW_HEIGHT")));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
