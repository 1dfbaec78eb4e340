using Nivra.Engine;

namespace Nivra.Game.Tests.Smoke;

// The real game on a store that no game of ours would write. Needs a display; reports
// itself skipped without one.
public class StrangeStoreWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    const string Format = "nivra-preferences";

    // A saved run whose values were damaged (texts for numbers, huge and negative counts,
    // ids of nothing): the real game resumes it, draws, and leaves normally, in bounded time.
    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_real_game_resumes_a_store_of_strange_values(int seed)
    {
        using var screen = TestDisplay.Open();
        Skip.If(screen.X == null, "no X display to open the window on");
        string data = Directory.CreateTempSubdirectory("nivra-strange-").FullName;
        try
        {
            var saved = new FilePreferenceStore(Path.Combine(data, "prefs.txt"), Path.Combine(data, "prefs.bak"), Format);
            var game = TestGame.Table(seed, Nivra.Scenes.GameScenes.PrepareClassicRun, saved);
            game.PlayAtRandom(new System.Random(seed), 20);
            game.Dispose();
            Skip.If(saved.GetInt("IS_GAME_SAVED") != 1, "the run ended before it could be saved");

            var random = new System.Random(seed);
            var keys = saved.Keys.Where(k => k != "IS_GAME_SAVED").Order(StringComparer.Ordinal).ToList();
            for (int n = 0; n < 60; n++)
            {
                string key = keys[random.Next(keys.Count)];
                switch (random.Next(4))
                {
                    case 0: saved.SetString(key, "dragonegg"); break;
                    case 1: saved.SetInt(key, int.MaxValue); break;
                    case 2: saved.SetInt(key, -1_000_000); break;
                    default: saved.SetFloat(key, float.NaN); break;
                }
            }
            saved.Save();

            using var run = QuitWindowTests.Game.Start(screen, "--table", "--data-dir", data, "--exit-after-frames", "60");
            Assert.True(run.Process.WaitForExit(Patience), "the game did not leave");
            Skip.If(run.Process.ExitCode == 2 && run.Stderr.Contains("no display"), "the display does not answer");
            Assert.True(run.Process.ExitCode == 0, $"exit code {run.Process.ExitCode}\n{run.Stderr}");
            string log = File.ReadAllText(Path.Combine(data, "nivra.log"));
            Assert.Contains("A saved run is waiting: it is resumed", log);
            Assert.DoesNotContain("ERROR", log);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
