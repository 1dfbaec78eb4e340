/*
 * Checks CommandLineOptions.Parse and SystemLanguage.Of as plain functions: an argument array or a
 * variable lookup goes in and the returned value is compared, with no game host started. Parse
 * reports a bad line through Ok and Error on its result, so a refused line is checked there
 * instead of by a caught exception. Error texts are compared whole, so rewording one in the parser
 * means changing its row here. The tests share no state and can run in any order.
 */
namespace Nivra.Game.Tests.Startup;

public class CommandLineOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The seed "-12" starts with a dash yet must be taken as the value of --seed. Only a
        // following option, as in "--data-dir --seed 3" further down, leaves the first one without
        // its value.
        var spaced = CommandLineOptions.Parse(new[]
        {
            "--data-dir", "/tmp/saves", "--seed", "-12", "--lang", "fr", "--touch", "--fullscreen",
            "--verbose", "--exit-after-frames", "30", "--screenshot", "shots/a b.png", "--window-size", "1280x1024",
        });
        // The size has a capital X here and a small one above, so both separators must give the
        // same pair. The path with a space stays whole because the array is passed as it is,
        // without splitting.
        var joined = CommandLineOptions.Parse(new[]
        {
            "--data-dir=/tmp/saves", "--seed=-12", "--lang=fr", "--touch", "--fullscreen",
            "--verbose", "--exit-after-frames=30", "--screenshot=shots/a b.png", "--window-size=1280X1024",
        });
        foreach (var o in new[] { spaced, joined })
        {
            // The parser's own reason is the assertion message, so a refused line shows why it
            // failed.
            Assert.True(o.Ok, o.Error);
            Assert.Equal("/tmp/saves", o.DataDir);
            Assert.Equal(-12, o.Seed);
            Assert.Equal("FR", o.Language);
            Assert.True(o.Touch);
            Assert.True(o.Fullscreen);
            Assert.True(o.Verbose);
            Assert.Equal(30, o.ExitAfterFrames);
            Assert.Equal("shots/a b.png", o.Screenshot);
            Assert.Equal((1280, 1024), o.WindowSize);
            Assert.False(o.Help);
        }
    }

    [Fact]
    public void Nothing_given_means_a_plain_windowed_run()
    {
        var o = CommandLineOptions.Parse(Array.Empty<string>());
        Assert.True(o.Ok);
        Assert.Null(o.DataDir);
        Assert.Null(o.Seed);
        Assert.Null(o.Language);
        // Fullscreen has three states: null when neither window option is given, true after
        // --fullscreen, false after --windowed. Asserting false here would miss that difference.
        Assert.Null(o.Fullscreen);
        Assert.Null(o.WindowSize);
        Assert.Null(o.FramesToRun);
        Assert.False(o.Touch || o.Verbose || o.Help);
    }

    /// <summary>
    /// A value that is all digits but outside the int range, such as 99999999999, gets the "too
    /// large" text, while "12x" gets the "whole number" text. An unknown option is named without
    /// its value: "--frob=1" is reported as --frob.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("--frob=1", "unknown option --frob")]
    [InlineData("save.txt", "unexpected argument \"save.txt\"")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed=", "--seed needs a value")]
    [InlineData("--seed abc", "--seed wants a whole number, not \"abc\"")]
    [InlineData("--seed 12x", "--seed wants a whole number, not \"12x\"")]
    [InlineData("--seed 99999999999", "--seed 99999999999 is too large (from -2147483648 to 2147483647)")]
    [InlineData("--seed -99999999999", "--seed -99999999999 is too large (from -2147483648 to 2147483647)")]
    [InlineData("--exit-after-frames 99999999999", "--exit-after-frames 99999999999 is too large (at most 2147483647)")]
    [InlineData("--lang DE", "--lang wants EN or FR, not \"DE\"")]
    [InlineData("--exit-after-frames 0", "--exit-after-frames wants a number of frames above 0, not \"0\"")]
    [InlineData("--exit-after-frames -3", "--exit-after-frames wants a number of frames above 0, not \"-3\"")]
    [InlineData("--data-dir --seed 3", "--data-dir needs a value")]
    [InlineData("--verbose=yes", "--verbose takes no value")]
    [InlineData("--window-size 1280", "--window-size wants WIDTHxHEIGHT in pixels, at least 640x360, not \"1280\"")]
    [InlineData("--window-size 320x200", "--window-size wants WIDTHxHEIGHT in pixels, at least 640x360, not \"320x200\"")]
    [InlineData("--window-size 1280x-960", "--window-size wants WIDTHxHEIGHT in pixels, at least 640x360, not \"1280x-960\"")]
    public void A_bad_line_is_refused_with_a_reason(string line, string error)
    {
        // Each single space separates two arguments, so a row cannot hold a value with a space in
        // it.
        var o = CommandLineOptions.Parse(line.Split(' '));
        Assert.False(o.Ok);
        Assert.Equal(error, o.Error);
    }

    [Theory]
    [InlineData("--windowed --fullscreen", true)]
    [InlineData("--fullscreen --windowed", false)]
    public void The_last_window_choice_wins(string line, bool fullscreen)
    {
        Assert.Equal(fullscreen, CommandLineOptions.Parse(line.Split(' ')).Fullscreen);
    }

    [Theory]
    [InlineData("--window-size 1280x1024", 1280, 1024)]
    [InlineData("--window-size=1024X768", 1024, 768)]
    public void The_window_size_is_read_as_width_by_height(string line, int width, int height)
    {
        Assert.Equal((width, height), CommandLineOptions.Parse(line.Split(' ')).WindowSize);
    }

    /// <summary>
    /// FramesToRun combines two options: an explicit frame count wins, with or without a
    /// screenshot, and 60 applies only when --screenshot stands alone.
    /// </summary>
    [Theory]
    [InlineData("--screenshot a.png", 60)]
    [InlineData("--screenshot a.png --exit-after-frames 5", 5)]
    [InlineData("--exit-after-frames 7", 7)]
    public void A_screenshot_alone_is_taken_after_sixty_frames(string line, int frames)
    {
        Assert.Equal(frames, CommandLineOptions.Parse(line.Split(' ')).FramesToRun);
    }

    [Fact]
    public void Help_is_recognised_and_lists_every_option()
    {
        Assert.True(CommandLineOptions.Parse(new[] { "--help" }).Help);
        Assert.True(CommandLineOptions.Parse(new[] { "-h" }).Help);
        // This list is kept by hand: a new option goes unchecked until its name is added.
        foreach (var option in new[] { "--data-dir", "--seed", "--lang", "--touch", "--windowed", "--fullscreen", "--window-size",
                     "--verbose", "--exit-after-frames", "--screenshot", "--help" })
            Assert.Contains(option, CommandLineOptions.Usage);
    }

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG, then the culture. "C" in LC_ALL counts as set, so it
    /// gives English and the French LANG is not consulted.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", null, null, null, "French")]
    [InlineData("en_US.UTF-8", null, null, null, "English")]
    [InlineData("en_US.UTF-8", "fr_CA.UTF-8", null, null, "French")]       // LC_ALL overrides LANG
    [InlineData("fr_FR.UTF-8", "C", null, null, "English")]
    [InlineData("fr_FR.UTF-8", null, "en_GB", null, "English")]             // LC_MESSAGES before LANG
    [InlineData(null, null, null, "fr-FR", "French")]                       // nothing set: the culture decides
    [InlineData(null, null, null, null, "English")]
    public void The_system_language_comes_from_the_environment(string lang, string lcAll, string lcMessages, string culture, string expected)
    {
        var env = new Dictionary<string, string> { ["LANG"] = lang, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages };
        // The lookup reads the dictionary, so the machine's real variables cannot change the
        // result; an unset variable comes back as null.
        Assert.Equal(expected, SystemLanguage.Of(k => env.GetValueOrDefault(k), culture));
    }
}
