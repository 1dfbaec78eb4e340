using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Nivra.WindowBench;

// First launches of the built game, as a player starts it with nothing saved, each on a
// fresh data folder: when the first frame and the main menu showed, from the game's own
// log. Aim: the menu within a second of the launch, at best of the launches (a machine
// busy with other work may slow one, but a game slow to its menu is slow every time).
static partial class LaunchTimes
{
    const int AimMs = 1000;

    [GeneratedRegex(@"(First frame|Main menu) shown (\d+) ms after launch")]
    private static partial Regex Shown();

    public static int Measure(int launches)
    {
        string game = GameDll();
        var menus = new List<int>();
        for (int n = 0; n < launches; n++)
        {
            string data = Directory.CreateTempSubdirectory("nivra-launch-").FullName;
            try
            {
                var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (string a in new[] { game, "--data-dir", data, "--exit-after-frames", "90" }) start.ArgumentList.Add(a);
                using var process = Process.Start(start);
                process.StandardOutput.ReadToEnd();
                string stderr = process.StandardError.ReadToEnd();
                process.WaitForExit();
                if (process.ExitCode != 0)
                {
                    Console.Error.WriteLine($"launch {n + 1}: exit code {process.ExitCode}\n{stderr}");
                    return 1;
                }
                var times = File.ReadAllLines(Path.Combine(data, "nivra.log")).Select(l => Shown().Match(l)).Where(m => m.Success)
                    .ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
                if (!times.TryGetValue("Main menu", out int menu))
                {
                    Console.Error.WriteLine($"launch {n + 1}: the main menu never came");
                    return 1;
                }
                menus.Add(menu);
                Console.WriteLine($"launch {n + 1}: first frame {times.GetValueOrDefault("First frame")} ms, main menu {menu} ms");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        int best = menus.Min();
        var sorted = menus.Order().ToList();
        Console.WriteLine($"main menu after the launch: best {best} ms, median {sorted[sorted.Count / 2]} ms (aim: under {AimMs} ms at best)");
        return best < AimMs ? 0 : 1;
    }

    // The game built beside this bench, in the same configuration.
    static string GameDll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = here.Parent?.Name ?? "Release";
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Nivra.slnx"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException("the repository root was not found above " + here.FullName);
        return Path.Combine(root.FullName, "src", "Nivra", "bin", configuration, "net10.0", "Nivra.dll");
    }
}
