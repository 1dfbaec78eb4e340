/*
 * Runs the built game as a child process and checks it from outside: by exit code, stdout and
 * stderr, by the log and preferences in a temporary data folder, and by the pixels of a
 * screenshot. Tests go through RunGame, which waits for the end, or StartGame, which returns the
 * live process; both reach StartGameFrom, where the environment is settled. A test that needs a
 * screen must touch Display before it starts the game, since only an opened display is applied to
 * the child. Png decodes the screenshots, and XFocus asks the X server which window has the focus.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;

namespace Nivra.Game.Tests.Smoke;

// Starts the real desktop game as a player would, from its built executable. The
// window test needs a display (CI runs it under a virtual one) and reports itself
// skipped without one; the others run everywhere.
public partial class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// Has to match the game's own text exactly: window tests skip on it together with exit code 2,
    /// and the tests without a display require it.
    /// </summary>
    const string NoDisplayLine = "Nivra: no display found (set DISPLAY or run under a desktop session)";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    // The screen of this test (each test has an instance of its own), opened by the tests
    // that need one; the games started after it open their windows there.
    TestDisplay display;

    /// <summary>
    /// Opened at first use and then kept, so tests that need no screen neither start a server nor
    /// wait for their turn on a shared display.
    /// </summary>
    TestDisplay Display => display ??= TestDisplay.Open();

    /// <summary>
    /// xUnit makes an instance for each test and disposes it afterwards; the null check covers
    /// tests that opened no display.
    /// </summary>
    public void Dispose() => display?.Dispose();

    [SkippableFact]
    public void The_window_draws_a_real_picture_and_leaves_cleanly()
    {
        SkipWithoutDisplay();

        string folder = Directory.CreateTempSubdirectory("nivra-smoke-").FullName;
        try
        {
            string shot = Path.Combine(folder, "shots", "frame.png");      // a folder that does not exist yet
            var run = RunGame(null, "--exit-after-frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
            // A display may be named and still not answer, which only the game's own start shows;
            // hence this second skip after the one at the top.
            Skip.If(run.exitCode == 2 && run.stderr.Contains(NoDisplayLine), "the display does not answer");

            Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.stderr}");
            Assert.True(File.Exists(shot), "no screenshot was written");
            var (width, height, colours) = Png.Inspect(File.ReadAllBytes(shot));
            Assert.True(width >= 320 && height >= 180, $"screenshot is only {width}x{height}");
            // Counts distinct RGB values, so a window of one flat colour gives 1 and fails, though
            // its size is right.
            Assert.True(colours >= 200, $"the picture has only {colours} colours: a flat or empty screen");
            Assert.True(File.Exists(Path.Combine(folder, "data", "nivra.log")), "the log was not written to the data folder");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [SkippableFact]
    public void A_damaged_preference_file_is_kept_aside_and_the_game_plays_from_the_backup()
    {
        SkipWithoutDisplay();

        string data = Directory.CreateTempSubdirectory("nivra-damaged-").FullName;
        try
        {
            // Puts a known value in both files: only the backup can give the 7 back once prefs.txt
            // is overwritten with garbage.
            var earlier = new Nivra.Engine.FilePreferenceStore(Path.Combine(data, "prefs.txt"), Path.Combine(data, "prefs.bak"), "nivra-preferences");
            earlier.SetInt("UNLOCK", 7);
            earlier.Save();
            earlier.Save();                                   // the backup now holds the same
            byte[] garbage = "UNLOCK\u0000\u0001 half a line of a crash"u8.ToArray();
            File.WriteAllBytes(Path.Combine(data, "prefs.txt"), garbage);

            var run = RunGame(null, "--exit-after-frames", "10", "--data-dir", data);
            Skip.If(run.exitCode == 2 && run.stderr.Contains(NoDisplayLine), "the display does not answer");
            Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.stderr}");

            // The name ends in a part the test does not know, hence the pattern. There must be one
            // such file, holding the damaged bytes unchanged.
            var aside = Directory.GetFiles(data, "prefs.txt.corrupt-*");
            Assert.Single(aside);
            Assert.Equal(garbage, File.ReadAllBytes(aside[0]));
            var complaints = File.ReadAllLines(Path.Combine(data, "nivra.log")).Where(l => l.Contains("Preferences:")).ToList();
            Assert.True(complaints.Count == 1, "expected one line about the damaged file:\n" + string.Join("\n", complaints));
            var after = new Nivra.Engine.FilePreferenceStore(Path.Combine(data, "prefs.txt"), Path.Combine(data, "prefs.bak"), "nivra-preferences");
            // Read through a new store after the game has left, so the value must have survived
            // the whole run on disk.
            Assert.Equal(7, after.GetInt("UNLOCK"));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    [SkippableFact]
    public void A_damaged_font_is_named_once_and_the_game_draws_with_another_face()
    {
        SkipWithoutDisplay();
        string folder = Directory.CreateTempSubdirectory("nivra-font-").FullName;
        try
        {
            // A copy of the built game whose text face was cut short by a bad download.
            string game = Path.Combine(folder, "game");
            // The font is damaged in a copy, because the build folder serves the other tests too.
            CopyFolder(Path.GetDirectoryName(GameDll()), game);
            string face = Path.Combine(game, "assets", "fonts", "AveriaSerifGWF-Regular.ttf");
            byte[] whole = File.ReadAllBytes(face);
            // Keeps the first third of the file: 300,000 bytes would become 100,000, so the start
            // of the font is intact and the rest is missing.
            File.WriteAllBytes(face, whole[..(whole.Length / 3)]);
            string shot = Path.Combine(folder, "frame.png");

            var run = RunGameFrom(Path.Combine(game, "Nivra.dll"), null, "--exit-after-frames", "20", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
            Skip.If(run.exitCode == 2 && run.stderr.Contains(NoDisplayLine), "the display does not answer");

            Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.stderr}");
            // The font may be asked for many times in 20 frames, yet the log must name it on one
            // line only.
            var named = File.ReadAllLines(Path.Combine(folder, "data", "nivra.log")).Where(l => l.Contains("AveriaSerifGWF-Regular.ttf")).ToList();
            Assert.True(named.Count == 1, "expected one log line about the font:\n" + string.Join("\n", named));
            Assert.Contains("cannot be used", named[0]);
            Assert.Contains("AveriaSerifGWF-Regular.ttf", run.stderr);
            Assert.True(Png.Inspect(File.ReadAllBytes(shot)).colours >= 200, "the table was not drawn");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Copies a whole tree under the same relative paths. Folders come first, since File.Copy does
    /// not create them, and an existing target file makes it throw.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // Creates the target even where the source has no subfolder.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>
    /// Reading Display also opens it, and this is what makes the games started later use that
    /// screen.
    /// </summary>
    void SkipWithoutDisplay() => Skip.IfNot(Display.Any, "no display to open the window on");

    // Windows taller than the table's 16:9 show a margin above and below it. The margin is
    // the table's own ice (not a black bar), and the hidden Travel button, a green bar,
    // must not show in it.
    [SkippableTheory]
    [InlineData(1280, 960)]
    [InlineData(1280, 1024)]
    public void A_window_taller_than_the_table_shows_ice_above_it_and_no_hidden_button(int width, int height)
    {
        SkipWithoutDisplay();
        string folder = Directory.CreateTempSubdirectory("nivra-shape-").FullName;
        try
        {
            string shot = Path.Combine(folder, "frame.png");
            var run = RunGame(null, "--window-size", $"{width}x{height}", "--exit-after-frames", "150", "--screenshot", shot,
                "--data-dir", Path.Combine(folder, "data"));
            Skip.If(run.exitCode == 2 && run.stderr.Contains(NoDisplayLine), "the display does not answer");
            Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.stderr}");

            var (w, h, rgb) = Png.Read(File.ReadAllBytes(shot));
            Assert.Equal((width, height), (w, h));
            // The table takes w * 9 / 16 of the height and the rest is split in two: 1280 by 960
            // gives 720 and a band of 120 rows, 1280 by 1024 a band of 152.
            int band = (h - w * 9 / 16) / 2;
            Assert.True(band > 20, $"no margin above the table at {w}x{h}");
            int green = 0, dark = 0;
            for (int y = 0; y < band; y++)
                for (int x = 0; x < w; x++)
                {
                    // Three bytes a pixel in rows from the top, so the pixel at x = 2, y = 1 of a
                    // picture 1280 wide starts at byte 3846.
                    int i = (y * w + x) * 3;
                    int r = rgb[i], g = rgb[i + 1], b = rgb[i + 2];
                    // Green has to lead both other channels: (40, 120, 60) counts, while a pale
                    // blue such as (200, 220, 240) does not, as its blue is higher.
                    if (g > b + 8 && g > r + 20) green++;
                    if (r + g + b < 120) dark++;
                }
            Assert.True(green < 20, $"{green} pixels of the Travel button's green show above the table");
            // Allows one dark pixel in twenty: at 1280 by 960 the band has 153,600 pixels, and
            // 7,680 dark ones already fail.
            Assert.True(dark < w * band / 20, $"{dark} dark pixels above the table: a black bar, not the table");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [SkippableFact]
    public void Without_a_display_the_game_says_so_and_never_opens_a_window()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux can be without a display");
        // No display was opened by this test, and WithoutDisplay takes the session's own out of
        // the child's environment.
        var run = RunGame(WithoutDisplay, "--exit-after-frames", "1");

        Assert.Equal(2, run.exitCode);
        Assert.Contains(NoDisplayLine, run.stderr);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_before_touching_the_log()
    {
        // The display is taken away from the child on purpose: a copy that got past the lock would
        // stop with code 2, so code 3 shows that the lock is checked first.
        string data = Directory.CreateTempSubdirectory("nivra-twice-").FullName;
        try
        {
            // The first copy's hold, taken the way the game takes it.
            using (var first = Nivra.Engine.DataFolderLock.Take(Path.Combine(data, "nivra.lock")))
            {
                Assert.True(first.Held);
                var second = RunGame(WithoutDisplay, "--data-dir", data, "--exit-after-frames", "1");
                Assert.Equal(3, second.exitCode);
                Assert.Contains($"Nivra: the game is already running with the data folder {data}", second.stderr);
                // The test itself holds the lock and writes no log, so a log found here could only
                // come from the second copy.
                Assert.False(File.Exists(Path.Combine(data, "nivra.log")), "the second copy wrote to the first one's log");
            }

            // The lock file stays behind; once no copy holds it, the next start goes on (to the display check here).
            var next = RunGame(WithoutDisplay, "--data-dir", data, "--exit-after-frames", "1");
            // Code 2 in place of 3 shows that the start got past the lock and reached the display
            // check, though the lock file was left in the folder.
            Assert.Equal(2, next.exitCode);
            Assert.Contains(NoDisplayLine, next.stderr);
            Assert.DoesNotContain("already running", next.stderr);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    // The first copy, started and drawing; the test skips where the display does not answer.
    Process StartedAndShown(string data)
    {
        // Returns once the log tells of the first frame. The 100000 frames only keep the game
        // running long enough, so the caller has to end the process.
        string log = Path.Combine(data, "nivra.log");
        var first = StartGame(null, "--data-dir", data, "--exit-after-frames", "100000");
        var shown = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("First frame shown")))
        {
            // Looked at before the assertion below, which would otherwise report an unanswering
            // display as a failure.
            Skip.If(first.HasExited && first.ExitCode == 2, "the display does not answer");
            // The message is built at each pass, and ExitCode may only be read once the process
            // has ended.
            Assert.False(first.HasExited, $"the first copy left early (exit {(first.HasExited ? first.ExitCode : 0)})");
            Assert.True(shown.Elapsed < Patience, "the first copy never showed a frame");
            Thread.Sleep(100);
        }
        return first;
    }

    [SkippableFact]
    public void A_killed_copy_leaves_no_lock_behind()
    {
        Skip.IfNot(Display.Any, "no display to open the window on");
        string data = Directory.CreateTempSubdirectory("nivra-killed-").FullName;
        try
        {
            string log = Path.Combine(data, "nivra.log");
            using (var first = StartedAndShown(data))
            {
                // Taken while the first copy runs and may still add lines, so the later text is
                // required to start with this one and not to equal it.
                string before = File.ReadAllText(log);

                var second = RunGame(null, "--data-dir", data, "--exit-after-frames", "5");
                Assert.Equal(3, second.exitCode);
                string after = File.ReadAllText(log);
                Assert.StartsWith(before, after);
                // Looks only at what was added since, because the first copy's own "Nivra
                // starting" may stand in the earlier text.
                Assert.DoesNotContain("Nivra starting", after[before.Length..]);     // the second copy wrote nothing there

                // Kill gives the game no chance to release anything itself. The wait after it
                // matters: the lock goes with the process, and a third copy started sooner could
                // still find it held.
                first.Kill(entireProcessTree: true);
                first.WaitForExit();
            }

            var third = RunGame(null, "--data-dir", data, "--exit-after-frames", "5");
            // A lock left behind would give code 3 here, as it did for the second copy.
            Assert.True(third.exitCode == 0, $"exit code {third.exitCode}\n{third.stderr}");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    // Started again from an icon, the game has no console to say it is running already:
    // the copy that runs comes to the front instead.
    [SkippableFact]
    public void A_second_copy_brings_the_running_window_to_the_front()
    {
        // Asks for an X display and not for just any, because the focus is read and set through
        // Xlib and the windows are found by xdotool.
        Skip.If(Display.X == null, "no X display to open the window on");
        Skip.IfNot(OnPath("xdotool"), "xdotool is not installed to find the game's window");
        string data = Directory.CreateTempSubdirectory("nivra-front-").FullName;
        try
        {
            using var first = StartedAndShown(data);
            var windows = XFocus.WindowsOf(Display, first.Id);
            Assert.NotEmpty(windows);
            // The new window may already have the focus, which would let the test pass with
            // nothing done; so the focus is moved away first, and the next line makes sure that it
            // left.
            XFocus.ToTheDesktop(Display);
            Assert.DoesNotContain(XFocus.Current(Display), windows);

            // Needs no frame limit: it is expected to find the folder held and leave at once with
            // code 3.
            var second = RunGame(null, "--data-dir", data);
            Assert.Equal(3, second.exitCode);
            Assert.Contains("its window is brought to the front", second.stderr);

            var waited = Stopwatch.StartNew();
            // The focus may change only after the second copy has left, so it is polled until one
            // of the first copy's windows has it.
            while (!windows.Contains(XFocus.Current(Display)))
            {
                Assert.False(first.HasExited, "the first copy left");
                Assert.True(waited.Elapsed < Patience, "the running copy's window never came to the front");
                Thread.Sleep(50);
            }
            Assert.Contains("brought to the front", File.ReadAllText(Path.Combine(data, "nivra.log")));
            // The first copy was started with a frame limit far beyond this test and would run on.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    // The X server's keyboard focus: which window has it, and giving it to the desktop.
    static class XFocus
    {
        /// <summary>
        /// With --sync xdotool waits for a window of that process to exist, then prints decimal
        /// ids, one a line. A process may own several windows, hence a list.
        /// </summary>
        public static List<ulong> WindowsOf(TestDisplay screen, int pid)
        {
            string found = screen.XdotoolOutput("search", "--sync", "--pid", pid.ToString());
            return found.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ulong.Parse).ToList();
        }

        /// <summary>
        /// Opens a connection of its own for each question. The id is returned as ulong so that it
        /// can be compared with those from WindowsOf.
        /// </summary>
        public static ulong Current(TestDisplay screen)
        {
            IntPtr display = XOpenDisplay(screen.X);
            Assert.NotEqual(IntPtr.Zero, display);
            try
            {
                _ = XGetInputFocus(display, out IntPtr window, out _);
                return (ulong)(long)window;
            }
            finally { _ = XCloseDisplay(display); }
        }

        public static void ToTheDesktop(TestDisplay screen)
        {
            IntPtr display = XOpenDisplay(screen.X);
            Assert.NotEqual(IntPtr.Zero, display);
            try
            {
                // The root window takes the focus, and a time of zero means CurrentTime.
                _ = XSetInputFocus(display, XDefaultRootWindow(display), 2, IntPtr.Zero);    // RevertToParent, now
                // Xlib buffers the request; this sends it out.
                _ = XFlush(display);
            }
            finally { _ = XCloseDisplay(display); }
        }

        [System.Runtime.InteropServices.DllImport("libX11.so.6", BestFitMapping = false, ThrowOnUnmappableChar = true)] static extern IntPtr XOpenDisplay([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPStr)] string name);
        [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
        [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, IntPtr time);
        [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern int XGetInputFocus(IntPtr display, out IntPtr window, out int revertTo);
        [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
        [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    }

    [SkippableFact]
    public void An_unusable_data_folder_says_once_that_saves_will_not_be_kept_and_the_game_plays()
    {
        string folder = Directory.CreateTempSubdirectory("nivra-unusable-").FullName;
        try
        {
            // A file stands where the path needs a folder, so the data folder cannot be created
            // under it, whatever rights the user who runs the tests has.
            File.WriteAllText(Path.Combine(folder, "taken"), "a file, not a folder");
            string data = Path.Combine(folder, "taken", "data");
            // The game's log falls back to the temporary folder; TMPDIR points that inside the
            // test's own folder, where the log can be read and is deleted with the rest.
            string temporary = Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName;
            const string Said = "saves will not be kept: the data folder ";

            // Said before the display is needed, so it shows even where none is.
            var headless = RunGame(WithoutDisplay, "--data-dir", data);
            Assert.Equal(2, headless.exitCode);
            // Assert.Single takes exactly one matching line, so a missing warning fails and so
            // does a repeated one.
            Assert.Single(headless.stderr.Split('\n'), l => l.StartsWith("Nivra: " + Said + data + " cannot be written", StringComparison.Ordinal));

            // The skip stands only here, so the check above has already run on a machine without a
            // display.
            Skip.IfNot(Display.Any, "no display to play on");
            // Played in French, while the lines looked for below keep the English text.
            var run = RunGame(env => env["TMPDIR"] = temporary, "--data-dir", data, "--exit-after-frames", "10", "--lang", "FR");
            Skip.If(run.exitCode == 2 && run.stderr.Contains(NoDisplayLine), "the display does not answer");
            Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.stderr}");
            Assert.Single(run.stderr.Split('\n'), l => l.Contains(Said));
            Assert.Single(File.ReadAllLines(Path.Combine(temporary, "nivra", "nivra.log")), l => l.Contains(Said));
            // The file in the way must be neither replaced nor changed.
            Assert.Equal("a file, not a folder", File.ReadAllText(Path.Combine(folder, "taken")));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    // A folder the player cannot write in (a read-only disk, a locked-down profile) still
    // holds the settings and the run left there: the game reads them and writes nothing.
    [SkippableFact]
    public void An_unwritable_data_folder_still_gives_its_run_and_settings_and_is_never_written()
    {
        SkipWithoutDisplay();
        string folder = Directory.CreateTempSubdirectory("nivra-readonly-").FullName;
        try
        {
            string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            string temporary = Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName;
            var saved = new Nivra.Engine.FilePreferenceStore(Path.Combine(data, "prefs.txt"), Path.Combine(data, "prefs.bak"), "nivra-preferences");
            saved.SetString("LANGUAGE", "FR");
            // The run is played on the store itself, with a fixed seed so that the random moves
            // repeat, and it leaves the saved run that the game has to resume later.
            var game = TestGame.Table(3, Nivra.Scenes.GameScenes.PrepareClassicRun, saved);
            game.PlayAtRandom(new System.Random(3), 6);
            game.Dispose();
            Skip.If(saved.GetInt("IS_GAME_SAVED") != 1, "the run ended before it could be saved");
            Directory.CreateDirectory(Path.Combine(data, "storefront"));
            // Every file with its bytes, taken after the last write of the test and before the
            // game first starts.
            var before = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

            string log = Path.Combine(temporary, "nivra", "nivra.log");
            // The folder is unwritable for both runs, and the block ends before the contents are
            // compared and the folder is deleted.
            using (UnwritableFolder.Make(data))
            {
                // The first run stops at the menu and must warn of the lost progress; the second
                // goes to the table and must resume the run it could read.
                var menu = RunGame(env => env["TMPDIR"] = temporary, "--data-dir", data, "--exit-after-frames", "60");
                Skip.If(menu.exitCode == 2 && menu.stderr.Contains(NoDisplayLine), "the display does not answer");
                Assert.True(menu.exitCode == 0, $"exit code {menu.exitCode}\n{menu.stderr}");
                Assert.Single(menu.stderr.Split('\n'), l => l.Contains("saves will not be kept"));
                Assert.Single(File.ReadAllLines(log), l => l.Contains("The menu says that progress will not be kept"));

                var table = RunGame(env => env["TMPDIR"] = temporary, "--table", "--data-dir", data, "--exit-after-frames", "60");
                Assert.True(table.exitCode == 0, $"exit code {table.exitCode}\n{table.stderr}");
                string lines = File.ReadAllText(log);
                Assert.Contains("A saved run is waiting: it is resumed", lines);
                Assert.Contains("globals loaded", lines);
            }
            var after = Directory.GetFiles(data, "*", SearchOption.AllDirectories);
            // The lists are compared first, so a file added or removed shows up; after that each
            // file is compared byte by byte.
            Assert.Equal(before.Keys.Order(), after.Order());
            foreach (var (file, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(file)), file + " was written");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// In the second case --seed is the last argument, so no value follows it.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("--seed", "--seed needs a value")]
    public void A_bad_command_line_is_refused_before_anything_opens(string option, string reason)
    {
        var run = RunGame(null, option);
        Assert.Equal(2, run.exitCode);
        // Exit code 2 also stands for a missing display, so the reason on stderr is what tells the
        // two apart.
        Assert.Contains(reason, run.stderr);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        // Help is an answer and not an error: code 0, with the text on stdout.
        var run = RunGame(null, "--help");
        Assert.Equal(0, run.exitCode);
        Assert.Contains("--exit-after-frames", run.stdout);
        Assert.Contains("--data-dir", run.stdout);
    }

    (int exitCode, string stdout, string stderr) RunGame(Action<IDictionary<string, string>> environment, params string[] args) =>
        RunGameFrom(GameDll(), environment, args);

    (int exitCode, string stdout, string stderr) RunGameFrom(string dll, Action<IDictionary<string, string>> environment, params string[] args)
    {
        // Starts the game, waits for it to leave and returns its exit code with all it printed.
        // One that outlasts Patience is killed with its children and fails the test.
        using var process = StartGameFrom(dll, environment, args);
        // Both streams are read from the start, side by side. Were they read one after the other,
        // or only after the end, a full pipe could block the game and pass for a hang.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not leave within {Patience.TotalSeconds} s");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Hands back the running process without waiting; the caller has to end and dispose it.
    /// </summary>
    Process StartGame(Action<IDictionary<string, string>> environment, params string[] args) =>
        StartGameFrom(GameDll(), environment, args);

    Process StartGameFrom(string dll, Action<IDictionary<string, string>> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Takes the field and not the property, so starting a game never opens a display by
        // itself.
        display?.Apply(start);
        // Comes after the display is applied, so that a test's own change wins: WithoutDisplay
        // removes even a DISPLAY that was just set.
        environment?.Invoke(start.Environment);
        return Process.Start(start);
    }

    /// <summary>
    /// Both variables have to go, since either one names a display. Only the child's copy of the
    /// environment is changed.
    /// </summary>
    static void WithoutDisplay(IDictionary<string, string> env)
    {
        env.Remove("DISPLAY");
        env.Remove("WAYLAND_DISPLAY");
    }

    internal static string GameDllPath() => GameDll();

    // The executable built beside these tests: same configuration first, else any.
    static string GameDll()
    {
        // The tests lie in .../<configuration>/<framework>, so the parent's name is the
        // configuration, Release for bin/Release/net10.0. The search then climbs until a folder
        // holds Nivra.slnx.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = here.Parent?.Name ?? "Debug";
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Nivra.slnx"))) root = root.Parent;
        Assert.True(root != null, "the repository root (Nivra.slnx) was not found above " + here.FullName);

        string bin = Path.Combine(root.FullName, "src", "Nivra", "bin");
        string preferred = Path.Combine(bin, configuration, "net10.0", "Nivra.dll");
        if (File.Exists(preferred)) return preferred;
        // Without a build of the same configuration, the Nivra.dll written last is taken; with no
        // bin folder at all there is none, and the assertion below says so.
        var any = Directory.Exists(bin)
            ? Directory.GetFiles(bin, "Nivra.dll", SearchOption.AllDirectories).OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault()
            : null;
        Assert.True(any != null, "the game is not built: no Nivra.dll under " + bin);
        return any;
    }

    // Just enough of PNG to look at the pixels of an 8-bit RGB or RGBA picture.
    static class Png
    {
        /// <summary>
        /// Packs each pixel into one int, so that (1, 2, 3) becomes 66051, and lets the set drop
        /// repeats. Transparency is not counted, as Read leaves it out.
        /// </summary>
        public static (int width, int height, int colours) Inspect(byte[] file)
        {
            var (width, height, rgb) = Read(file);
            var colours = new HashSet<int>();
            for (int i = 0; i < rgb.Length; i += 3) colours.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
            return (width, height, colours.Count);
        }

        // The picture as RGB rows, top first.
        public static (int width, int height, byte[] rgb) Read(byte[] file)
        {
            // The eight bytes with which each PNG file starts.
            Assert.True(file.Length > 8 && file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG file");
            int width = 0, height = 0, channels = 0;
            // The picture is a single zlib stream that may be cut over several IDAT chunks at any
            // byte, so they are joined before being inflated.
            using var idat = new MemoryStream();
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so the
            // next one starts 12 + length further: after an IHDR of 13 bytes at 8 comes 33.
            for (int at = 8; at + 8 <= file.Length;)
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
                string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
                var data = file.AsSpan(at + 8, length);
                if (type == "IHDR")
                {
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    Assert.True(data[8] == 8, "not 8 bits a channel");
                    // Colour type 2 is RGB and 6 is RGBA; the others give 0 and are refused on the
                    // next line.
                    channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
                    Assert.True(channels != 0, $"colour type {data[9]} is not RGB or RGBA");
                }
                else if (type == "IDAT") idat.Write(data);
                else if (type == "IEND") break;
                at += 12 + length;
            }

            // Writing left the stream at its end, and inflating has to start from the beginning.
            idat.Position = 0;
            using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
            int stride = width * channels;
            // The first row has none above it, and PNG counts that missing row as zeros, which a
            // new array already holds.
            var previous = new byte[stride];
            var row = new byte[stride];
            var rgb = new byte[width * height * 3];
            for (int y = 0; y < height; y++)
            {
                // Each row is preceded by one byte that names its filter. ReadExactly then fills
                // the whole row or throws, so the buffer reused from two rows back leaves nothing
                // behind.
                int filter = inflate.ReadByte();
                inflate.ReadExactly(row);
                Unfilter(filter, row, previous, channels);
                for (int x = 0; x < width; x++)
                {
                    // The source steps by 3 or 4 bytes a pixel and the target by 3, so a fourth
                    // channel is passed over.
                    int i = x * channels, o = (y * width + x) * 3;
                    rgb[o] = row[i];
                    rgb[o + 1] = row[i + 1];
                    rgb[o + 2] = row[i + 2];
                }
                (previous, row) = (row, previous);
            }
            return (width, height, rgb);
        }

        /// <summary>
        /// Restores a row in place by adding back the prediction its filter made. It must go from
        /// left to right, because left reads bytes already restored, and up must be the restored
        /// row above. For the first pixel, left and corner count as 0.
        /// </summary>
        static void Unfilter(int filter, byte[] row, byte[] up, int bpp)
        {
            for (int i = 0; i < row.Length; i++)
            {
                int left = i >= bpp ? row[i - bpp] : 0;
                int above = up[i];
                int corner = i >= bpp ? up[i - bpp] : 0;
                // The sum is kept modulo 256, as PNG asks: 250 + 10 gives 4. The average is taken
                // on ints, so 200 and 101 give 150 with no overflow before the halving.
                row[i] = (byte)(row[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => above,
                    3 => (left + above) / 2,
                    4 => Paeth(left, above, corner),
                    _ => throw new InvalidDataException($"row filter {filter}"),
                });
            }
        }

        /// <summary>
        /// Picks the neighbour closest to a + b - c, preferring a, then b, on a tie. With a = 10, b
        /// = 20, c = 12 the estimate is 18 and the distances 8, 2 and 6, so b is returned. Another
        /// order of ties would decode some pixels wrongly.
        /// </summary>
        static int Paeth(int a, int b, int c)
        {
            int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }
}
