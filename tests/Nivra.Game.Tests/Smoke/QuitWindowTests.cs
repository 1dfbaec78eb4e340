/*
 * Quits a running game in one of three ways and checks that the stored run survives both the quit
 * and the next start. The test drives the process through Game, which sends input and signals and
 * learns of progress only by polling nivra.log in the data folder. That folder is what ties the
 * steps together: the first run saves into it, RunState reads the preferences back, and a second
 * run resumes from it. The state must be read between the two runs, since the second one may write
 * the same store. Other window tests use Game and OnPath as well.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Nivra.Engine;

namespace Nivra.Game.Tests.Smoke;

// A run left in its middle by every way a player quits the real window: the close
// button, Ctrl+C in the terminal, a termination signal. Each leaves a run that the next
// start resumes, on the same table. Needs a display; reports itself skipped without one.
public class QuitWindowTests
{
    /// <summary>
    /// Bounds each single wait, whether for a log line or for the process to leave, and not the
    /// whole test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    const string Format = "nivra-preferences";

    // The run's own keys: the settings shown on the table and the state of every pile.
    static readonly string[] RunKeys = { "S_", "PLACEDECK", "PLACEDISCARD", "PLACELOCKED", "PLAYERDECK", "DISCARD", "HAND", "EVENTDECK", "EVENTDISCARD", "ISEVENT", "CURRENTEVENT", "CURRENTPLACE" };

    /// <summary>
    /// Opens a store of its own at each call, so it sees what the game wrote to disk. Keys are
    /// taken by prefix: S_DAYS is kept through "S_", while IS_GAME_SAVED matches no prefix and
    /// stays out of the comparison.
    /// </summary>
    static Dictionary<string, object> RunState(string data)
    {
        var store = new FilePreferenceStore(Path.Combine(data, "prefs.txt"), Path.Combine(data, "prefs.bak"), Format);
        return store.Snapshot().Where(p => RunKeys.Any(k => p.Key.StartsWith(k, StringComparison.Ordinal)))
            .ToDictionary(p => p.Key, p => p.Value);
    }

    [SkippableTheory]
    [InlineData("the close button")]
    [InlineData("Ctrl+C")]
    [InlineData("SIGTERM")]
    public void A_run_quit_in_its_middle_is_resumed_on_the_same_table(string how)
    {
        using var screen = TestDisplay.Open();
        Skip.If(screen.X == null, "no X display to open the window on");
        Skip.IfNot(OnPath("xdotool"), "xdotool is not installed to press keys in the window");
        Skip.If(how == "Ctrl+C" && InterruptIgnored(), "Ctrl+C is ignored by whoever started the tests (a background job), and so by the game");
        string data = Directory.CreateTempSubdirectory("nivra-quit-").FullName;
        try
        {
            using (var game = Game.Start(screen, "--table", "--data-dir", data, "--seed", "21"))
            {
                // The message must be up before the first click; UntilLogged then repeats the
                // clicks until the hand is dealt.
                game.WaitForLine("The run opens on its message");
                game.UntilLogged("First hand dealt", 1, game.CloseStartMessage);
                // Two turns go by, so the table is not the one a new run lays.
                for (int turn = 1; turn <= 2; turn++) game.UntilLogged("New turn", turn, game.PressSpace);
                // Signal 2 is SIGINT, what a terminal sends on Ctrl+C, and 15 is SIGTERM.
                switch (how)
                {
                    case "the close button": game.AskWindowToClose(); break;
                    case "Ctrl+C": game.Signal(2); break;
                    default: game.Signal(15); break;
                }
                Assert.True(game.Process.WaitForExit(Patience), $"the game did not leave after {how}");
                // Code 0 shows that the game handled the request itself: a process ended by the
                // signal's default action would report 128 plus its number, such as 143 for
                // SIGTERM.
                Assert.True(game.Process.ExitCode == 0, $"exit code {game.Process.ExitCode}\n{game.Stderr}");
            }
            var left = RunState(data);
            var store = new FilePreferenceStore(Path.Combine(data, "prefs.txt"), Path.Combine(data, "prefs.bak"), Format);
            Assert.Equal(1, store.GetInt("IS_GAME_SAVED"));
            // A lower bound and not an exact day, because UntilLogged presses again after three
            // seconds and a slow machine may so play more than two turns.
            Assert.True(store.GetInt("S_DAYS") >= 3, $"the turns played were not saved (day {store.GetInt("S_DAYS")})");

            using (var again = Game.Start(screen, "--table", "--data-dir", data, "--exit-after-frames", "40"))
            {
                Assert.True(again.Process.WaitForExit(Patience), "the resumed game did not leave");
                Assert.True(again.Process.ExitCode == 0, $"exit code {again.Process.ExitCode}\n{again.Stderr}");
            }
            string log = File.ReadAllText(Path.Combine(data, "nivra.log"));
            Assert.Contains("globals loaded", log);
            var resumed = RunState(data);
            // The key sets are compared first, so a key lost or added fails here and the lookup
            // resumed[key] below cannot miss.
            Assert.Equal(left.Keys.Order(StringComparer.Ordinal), resumed.Keys.Order(StringComparer.Ordinal));
            foreach (var (key, value) in left)
                Assert.True(Equals(value, resumed[key]), $"{key} was {value} when the game was quit, {resumed[key]} once resumed");
        }
        finally
        {
            // A folder that cannot be deleted must not hide the result of the test.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    // A process started with Ctrl+C ignored passes that on to what it starts, as a shell
    // does for its background jobs; the game then rightly never hears it.
    static bool InterruptIgnored()
    {
        // Without this file the mask cannot be read, and the signal is taken as heard.
        if (!File.Exists("/proc/self/status")) return false;
        string mask = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        // The mask is hexadecimal, with signal n on bit n - 1, so SIGINT is bit 1. A mask ending
        // in 0002 has it set and gives true; one ending in 1000 gives false.
        return mask != null && (Convert.ToUInt64(mask["SigIgn:".Length..].Trim(), 16) & (1UL << (2 - 1))) != 0;
    }

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    // The built game, run as a player runs it, and what the test does to it.
    internal sealed class Game : IDisposable
    {
        public Process Process { get; private init; }
        readonly TestDisplay screen;
        readonly string data;
        /// <summary>
        /// Filled by the reader's callback on another thread while the test may be reading it, so
        /// both sides take the lock on it.
        /// </summary>
        readonly System.Text.StringBuilder stderr = new();

        public string Stderr { get { lock (stderr) return stderr.ToString(); } }

        Game(Process process, TestDisplay screen, string data)
        {
            Process = process;
            this.screen = screen;
            this.data = data;
        }

        public static Game Start(TestDisplay screen, params string[] args)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(WindowSmokeTests.GameDllPath());
            foreach (string a in args) start.ArgumentList.Add(a);
            screen.Apply(start);
            // The log is looked for in the folder named after --data-dir, so args must hold that
            // option with its value.
            var game = new Game(Process.Start(start), screen, args[Array.IndexOf(args, "--data-dir") + 1]);
            // The handlers are attached before reading begins, so no line is missed.
            game.Process.ErrorDataReceived += (_, e) => { lock (game.stderr) game.stderr.AppendLine(e.Data); };
            // The output is read only to be dropped: left unread, a full pipe would block the
            // game.
            game.Process.OutputDataReceived += (_, _) => { };
            game.Process.BeginErrorReadLine();
            game.Process.BeginOutputReadLine();
            return game;
        }

        public void WaitForLine(string line) => UntilLogged(line, 1, null);

        /// <summary>
        /// Counts the lines holding the text from the start of the log at each call; a log not yet
        /// created counts as 0.
        /// </summary>
        int Logged(string line)
        {
            string log = Path.Combine(data, "nivra.log");
            if (!File.Exists(log)) return 0;
            // The game still has the log open for writing, so the reader must allow others to read
            // and write it.
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            int count = 0;
            for (string l; (l = reader.ReadLine()) != null;)
                if (l.Contains(line, StringComparison.Ordinal)) count++;
            return count;
        }

        // Does what a player does (press, click) until the game logs that it took it that
        // many times: a press that came before the window listened is pressed again.
        public void UntilLogged(string line, int times, Action act)
        {
            // One clock bounds the whole wait, the other spaces the repeats of act. The count is a
            // total over the log: the second turn is awaited with times = 2, and a line already
            // there that often ends the wait after the first act.
            var clock = Stopwatch.StartNew();
            var again = Stopwatch.StartNew();
            act?.Invoke();
            while (Logged(line) < times)
            {
                // Exit code 2 is looked at first, so a display that does not answer skips the test
                // before the next check can fail it.
                Skip.If(Process.HasExited && Process.ExitCode == 2, "the display does not answer");
                // The message is built even while the game runs, and ExitCode throws on a running
                // process, hence the inner test.
                Assert.False(Process.HasExited, $"the game left early (exit {(Process.HasExited ? Process.ExitCode : 0)})\n{Stderr}");
                Assert.True(clock.Elapsed < Patience, $"\"{line}\" never came {times} times");
                if (act != null && again.Elapsed > TimeSpan.FromSeconds(3))
                {
                    act();
                    again.Restart();
                }
                Thread.Sleep(50);
            }
        }

        public void CloseStartMessage() => WindowPresses.CloseStartMessage(screen);

        public void PressSpace() => WindowPresses.PressSpace(screen);


        /// <summary>
        /// kill returns 0 once the signal is sent; another value, as for a process that is gone,
        /// fails the test here.
        /// </summary>
        public void Signal(int signal) => Assert.Equal(0, kill(Process.Id, signal));

        // What a window manager does when the player presses the close button: it asks the
        // window's owner to close it, and the game decides how to leave.
        public void AskWindowToClose()
        {
            // With --sync xdotool waits until a window of this process exists, then prints one
            // decimal id a line. The request goes to each of them.
            string found = screen.XdotoolOutput("search", "--sync", "--pid", Process.Id.ToString());
            var windows = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ulong.Parse).ToList();
            Assert.NotEmpty(windows);

            IntPtr display = XOpenDisplay(screen.X);
            Assert.NotEqual(IntPtr.Zero, display);
            try
            {
                IntPtr protocols = XInternAtom(display, "WM_PROTOCOLS", false);
                IntPtr delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
                foreach (ulong window in windows)
                {
                    // 33 is the X event type ClientMessage, and format 32 says that the data are
                    // longs: the atom of the request, then a time of 0 (CurrentTime).
                    var message = new ClientMessage
                    {
                        type = 33, window = checked((IntPtr)(long)window), message_type = protocols, format = 32,
                        l0 = delete, l1 = IntPtr.Zero,
                    };
                    // With an empty mask and no propagation the X server hands the event to the
                    // client that created the window, which is the game.
                    _ = XSendEvent(display, checked((IntPtr)(long)window), false, 0, ref message);
                }
                // Xlib buffers requests; this sends them out.
                _ = XFlush(display);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }

        public void Dispose()
        {
            // After a failed assertion the game may still run; it is ended here, before the test
            // deletes its data folder.
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }

        /// <summary>
        /// Xlib's XClientMessageEvent as laid out where a C long has 8 bytes: each int that
        /// precedes a long or a pointer is padded to 8, so serial stands at 8 and the data at 56.
        /// The size is that of the whole XEvent union, 24 longs, because XSendEvent takes a pointer
        /// to an XEvent.
        /// </summary>
        [StructLayout(LayoutKind.Explicit, Size = 192)]
        struct ClientMessage
        {
            [FieldOffset(0)] public int type;
            [FieldOffset(8)] public IntPtr serial;
            [FieldOffset(16)] public int send_event;
            [FieldOffset(24)] public IntPtr display;
            [FieldOffset(32)] public IntPtr window;
            [FieldOffset(40)] public IntPtr message_type;
            [FieldOffset(48)] public int format;
            [FieldOffset(56)] public IntPtr l0;
            [FieldOffset(64)] public IntPtr l1;
        }

        [DllImport("libc", SetLastError = true)] static extern int kill(int pid, int signal);
        [DllImport("libX11.so.6", BestFitMapping = false, ThrowOnUnmappableChar = true)] static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);
        [DllImport("libX11.so.6", BestFitMapping = false, ThrowOnUnmappableChar = true)] static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, bool onlyIfExists);
        /// <summary>
        /// The mask is a C long, 8 bytes in the same layout as ClientMessage.
        /// </summary>
        [DllImport("libX11.so.6")] static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, ref ClientMessage message);
        [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
        [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    }
}
