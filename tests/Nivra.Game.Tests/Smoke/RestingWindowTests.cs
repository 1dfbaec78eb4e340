using System.Text.RegularExpressions;

namespace Nivra.Game.Tests.Smoke;

// A resting table plans hardly a frame: what a closed message left on screen must go
// when it comes to rest, not after frames that never come.
public class RestingWindowTests
{
    [SkippableFact]
    public void The_table_at_rest_after_its_messages_keeps_only_the_still_picture_it_lays()
    {
        using var screen = TestDisplay.Open();
        Skip.If(screen.X == null, "no X display to open the window on");
        Skip.IfNot(QuitWindowTests.OnPath("xdotool"), "xdotool is not installed to press in the window");
        string data = Directory.CreateTempSubdirectory("nivra-rest-").FullName;
        try
        {
            using var game = QuitWindowTests.Game.Start(screen, "--table", "--data-dir", data, "--seed", "21");
            game.WaitForLine("The run opens on its message");
            game.UntilLogged("First hand dealt", 1, game.CloseStartMessage);
            game.WaitForLine("At rest the table lets go");

            string line = File.ReadLines(Path.Combine(data, "nivra.log")).Last(l => l.Contains("At rest the table lets go", StringComparison.Ordinal));
            var said = Regex.Match(line, @"lets go (\d+) still pictures and keeps (\d+)");
            Assert.True(said.Success, line);
            Assert.Equal(1, int.Parse(said.Groups[2].Value));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
