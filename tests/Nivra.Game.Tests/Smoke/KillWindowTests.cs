using System.Diagnostics;
using System.Text.RegularExpressions;
using Nivra.Engine;

namespace Nivra.Game.Tests.Smoke;

// The real game killed at a random moment of a seeded run (SIGKILL: no quit, no save on
// the way out, maybe in the middle of a write). The next start resumes the run at its last
// end of turn, card for card. Needs a display; reports itself skipped without one.
public class KillWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    const string Format = "nivra-preferences";

    // The keys of the run: settings, piles, counters, objectives, what the table waits for.
    static readonly string[] RunKeys =
    {
        "S_", "PLACEDECK", "PLACEDISCARD", "PLACELOCKED", "PLAYERDECK", "DISCARD", "HAND", "EVENTDECK", "EVENTDISCARD", "ISEVENT",
        "CURRENTEVENT", "CURRENTPLACE", "SUPPLY", "ACTIONDECK", "ACTIONDISCARD", "ACTIONOFFER", "REMEMBER", "OBJ_", "WAITING",
    };

    // A price half paid is asked in full again after a resume.
    static bool Compared(string key) => !key.StartsWith("CURRENTEVENT_COST", StringComparison.Ordinal);

    static FilePreferenceStore Disk(string data) =>
        new(Path.Combine(data, "prefs.txt"), Path.Combine(data, "prefs.bak"), Format);

    static Dictionary<string, object> RunState(PreferenceStore store) =>
        store.Snapshot().Where(p => RunKeys.Any(k => p.Key.StartsWith(k, StringComparison.Ordinal)) && Compared(p.Key))
            .ToDictionary(p => p.Key, p => p.Value);

    // The faces of the survivors in every pile of the band and of the supply: each one once.
    static List<string> Survivors(PreferenceStore store)
    {
        var faces = new List<string>();
        foreach (string pile in new[] { "SUPPLY", "SUPPLYDISCARD", "PLAYERDECK", "HAND", "DISCARD", "PLACELOCKED" })
            for (int i = 0; i < store.GetInt(pile + "_COUNT"); i++)
                if (store.GetInt(pile + "_ISRES_" + i) == 1 && store.GetString(pile + "_NAME_" + i) == "S") faces.Add(store.GetString(pile + "_ID_" + i));
        return faces;
    }

    [SkippableTheory]
    [InlineData(21)]
    [InlineData(5)]
    [InlineData(38)]
    public void A_run_killed_at_a_random_moment_resumes_at_its_last_end_of_turn(int seed)
    {
        using var screen = TestDisplay.Open();
        Skip.If(screen.X == null, "no X display to open the window on");
        Skip.IfNot(OnPath("xdotool"), "xdotool is not installed to press keys in the window");
        var moment = new System.Random(seed);
        string data = Directory.CreateTempSubdirectory("nivra-kill-").FullName;
        try
        {
            using (var game = RealGame.Start(screen, data, "--table", "--data-dir", data, "--seed", seed.ToString()))
            {
                game.WaitForLine("First frame shown");
                // The opening message closes, then turns go by, each one saved.
                game.PressUntil(game.CloseStartMessage, "First hand dealt");
                int turns = moment.Next(1, 5);
                for (int day = 2; day < 2 + turns; day++) game.PressUntil(game.PressSpace, "The run is saved: end of turn, day " + day);
                // The last turn is in play, or just ending, when the process dies.
                if (moment.Next(2) == 0) game.PressSpace();
                Thread.Sleep(moment.Next(0, 1200));
                game.Process.Kill();
                Assert.True(game.Process.WaitForExit(Patience), "the killed game did not stop");
            }
            string log = File.ReadAllText(Path.Combine(data, "nivra.log"));
            var saved = Regex.Matches(log, @"The run is saved: end of turn, day (\d+)").Select(m => int.Parse(m.Groups[1].Value)).ToList();
            var begun = Regex.Matches(log, @"saving globals\.\.\.days past:(\d+)").Select(m => int.Parse(m.Groups[1].Value)).ToList();

            var left = Disk(data);
            Assert.Equal(1, left.GetInt("IS_GAME_SAVED"));
            // The last save told in the log, or one the kill cut short of its log line.
            int days = left.GetInt("S_DAYS");
            Assert.True(days == saved[^1] || days == begun[^1], $"day {days} saved, the log told {string.Join(",", saved)}");
            var state = RunState(left);
            var faces = Survivors(left);
            Assert.Equal(faces.Distinct().Count(), faces.Count);

            using (var again = RealGame.Start(screen, data, "--table", "--data-dir", data, "--exit-after-frames", "40"))
            {
                Assert.True(again.Process.WaitForExit(Patience), "the resumed game did not leave");
                Assert.True(again.Process.ExitCode == 0, $"exit code {again.Process.ExitCode}\n{again.Stderr}");
            }
            Assert.Contains("A saved run is waiting: it is resumed", File.ReadAllText(Path.Combine(data, "nivra.log")));
            var resumed = Disk(data);
            Assert.Equal(1, resumed.GetInt("IS_GAME_SAVED"));
            var after = RunState(resumed);
            Assert.Equal(state.Keys.Order(StringComparer.Ordinal), after.Keys.Order(StringComparer.Ordinal));
            foreach (var (key, value) in state)
                Assert.True(Equals(value, after[key]), $"{key} was {value} when the game was killed, {after[key]} once resumed");
            Assert.Equal(faces, Survivors(resumed));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    // The built game, run as a player runs it, pressed through the window.
    sealed class RealGame : IDisposable
    {
        public Process Process { get; }
        readonly TestDisplay screen;
        readonly string log;
        readonly System.Text.StringBuilder stderr = new();

        public string Stderr { get { lock (stderr) return stderr.ToString(); } }

        RealGame(Process process, TestDisplay screen, string data)
        {
            Process = process;
            this.screen = screen;
            log = Path.Combine(data, "nivra.log");
        }

        public static RealGame Start(TestDisplay screen, string data, params string[] args)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(WindowSmokeTests.GameDllPath());
            foreach (string a in args) start.ArgumentList.Add(a);
            screen.Apply(start);
            var game = new RealGame(Process.Start(start), screen, data);
            game.Process.ErrorDataReceived += (_, e) => { lock (game.stderr) game.stderr.AppendLine(e.Data); };
            game.Process.OutputDataReceived += (_, _) => { };
            game.Process.BeginErrorReadLine();
            game.Process.BeginOutputReadLine();
            return game;
        }

        bool Logged(string line) => File.Exists(log) && File.ReadAllText(log).Contains(line);

        public void WaitForLine(string line)
        {
            var clock = Stopwatch.StartNew();
            while (!Logged(line))
            {
                Skip.If(Process.HasExited && Process.ExitCode == 2, "the display does not answer");
                Assert.False(Process.HasExited, $"the game left early (exit {(Process.HasExited ? Process.ExitCode : 0)})\n{Stderr}");
                Assert.True(clock.Elapsed < Patience, $"\"{line}\" never came");
                Thread.Sleep(50);
            }
        }

        // A press the table may not take yet (a hand still being dealt) is made again until
        // the log tells what it did.
        public void PressUntil(Action press, string line)
        {
            var clock = Stopwatch.StartNew();
            while (!Logged(line))
            {
                Assert.False(Process.HasExited, $"the game left early\n{Stderr}");
                Assert.True(clock.Elapsed < Patience, $"\"{line}\" never came");
                press();
                for (int wait = 0; wait < 10 && !Logged(line); wait++) Thread.Sleep(50);
            }
        }

        public void CloseStartMessage() => WindowPresses.CloseStartMessage(screen);

        public void PressSpace() => WindowPresses.PressSpace(screen);


        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }
    }
}
