/*
 * Tests the log file that receives Debug output: its line format, its roll-over into a ".1" file
 * and its behaviour when the path cannot be written. Attach connects a log to the static
 * Debug.Sink and Dispose disconnects it, so the fixture remembers the sink it found and puts it
 * back after each test. Recent lines are cleared first because Attach also writes those logged
 * before it.
 */
using System.Text.RegularExpressions;

namespace Nivra.Engine.Tests.Storage;

public class LogFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly Action<string> previousSink = Debug.Sink;
    string LogPath => folder["nivra.log"];

    public LogFileTests() => Debug.ClearRecent();

    public void Dispose()
    {
        Debug.Sink = previousSink;
        folder.Dispose();
    }

    static string[] Lines(string path) => File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Debug_lines_are_appended_with_a_timestamp_and_echoed_when_verbose()
    {
        File.WriteAllText(LogPath, "from last time\n");
        Debug.Log("before the log existed");
        var console = new StringWriter();

        using (var log = new LogFile(LogPath, console))
        {
            log.Attach();
            Debug.Log("scene loaded");
            Debug.LogWarning("two\nlines");
            // One line from last time, one from before attaching, one for the scene and two for
            // the warning make five.
            Assert.Equal(5, Lines(LogPath).Length);   // on disk already, not held back until closing
        }
        Debug.Log("after closing");

        string[] lines = Lines(LogPath);
        Assert.Equal("from last time", lines[0]);
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INFO before the log existed$"), lines[1]);
        Assert.EndsWith(" INFO scene loaded", lines[2]);
        Assert.EndsWith(" WARN two", lines[3]);
        Assert.Equal("    lines", lines[4]);   // a continuation, not an entry of its own
        Assert.Equal(5, lines.Length);
        // The first line is skipped because the console echoes only this run, not what the file
        // already held.
        Assert.Equal(lines[1..], console.ToString().ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_big_log_is_rolled_over_at_start_up()
    {
        File.WriteAllText(LogPath + ".1", "older still");
        // One byte over the limit is enough to roll over; the older ".1" file is replaced by this
        // one.
        File.WriteAllText(LogPath, new string('x', (int)LogFile.RollOverBytes + 1));

        using (var log = new LogFile(LogPath)) log.Write("INFO fresh");

        Assert.Equal(LogFile.RollOverBytes + 1, new FileInfo(LogPath + ".1").Length);
        Assert.EndsWith(" INFO fresh", Assert.Single(Lines(LogPath)));
    }

    [Fact]
    public void A_long_run_never_lets_the_log_grow_past_its_bound()
    {
        string line = "INFO " + new string('y', 1000);
        using (var log = new LogFile(LogPath))
            for (int n = 0; n < 2500; n++) log.Write(line);

        // Each entry takes about 1,030 bytes with its timestamp, so 2,500 of them come to roughly
        // 2.5 million. A file may pass the limit by the entry that crosses it, and 2,000 bytes
        // leave room for that.
        Assert.InRange(new FileInfo(LogPath).Length, 1, LogFile.RollOverBytes + 2000);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, LogFile.RollOverBytes, LogFile.RollOverBytes + 2000);
    }

    [Fact]
    public void A_log_that_cannot_be_written_stays_quiet_and_still_echoes()
    {
        File.WriteAllText(folder["taken"], "a file, not a folder");
        var console = new StringWriter();

        // The parent is a regular file, so the log cannot be opened; the constructor must still
        // return a usable object.
        var log = new LogFile(Path.Combine(folder["taken"], "nivra.log"), console);
        log.Attach(withEarlierLines: false);
        Debug.Log("still running");
        log.Dispose();
        log.Write("INFO after closing");

        Assert.Contains("still running", console.ToString());
        Assert.DoesNotContain("after closing", console.ToString());
        Assert.Null(Debug.Sink);
    }
}
