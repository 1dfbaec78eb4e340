/*
 * Turns the words of the command line into one read-only set of options. Parse walks the words in
 * order, and its local functions Value and NoValue settle whether an option takes a value and
 * where that value comes from. The first error ends the walk and is kept in Error instead of being
 * thrown. Options read before it stay set, so callers must look at Ok before using the rest.
 * GameLoop later takes Touch, FramesToRun and Screenshot from the result.
 */
using System.Globalization;

namespace Nivra;

// What the game was started with. Options take their value as the next word or after
// "=" ("--seed 7", "--seed=7"); the last of a repeated option wins. Anything unknown,
// a missing value or a bad number is an error, reported before any window opens.
public sealed class CommandLineOptions
{
    /// <summary>
    /// Used only when a screenshot is asked for without a frame count: "--screenshot a.png" runs 60
    /// frames, while adding "--exit-after-frames 10" makes it 10. With neither, FramesToRun is null
    /// and GameLoop sets no limit.
    /// </summary>
    public const int DefaultScreenshotFrame = 60;
    public const int MinWindowWidth = 640, MinWindowHeight = 360;

    public string DataDir { get; private set; }
    /// <summary>
    /// Null means no seed was given, which keeps "--seed 0" a seed like any other.
    /// </summary>
    public int? Seed { get; private set; }
    public string Language { get; private set; }           // "EN", "FR" or null
    public bool Touch { get; private set; }
    public bool Table { get; private set; }                // open on the table, resuming a saved run
    public bool? Fullscreen { get; private set; }          // null: the window's default (windowed)
    public (int Width, int Height)? WindowSize { get; private set; }   // null: the window's default size
    public bool Verbose { get; private set; }
    public int? ExitAfterFrames { get; private set; }
    public string Screenshot { get; private set; }
    public bool Help { get; private set; }
    public string Error { get; private set; }              // null when the line is good

    public bool Ok => Error == null;

    // Frames to run before leaving: --exit-after-frames, or a screenshot's default.
    public int? FramesToRun => ExitAfterFrames ?? (Screenshot != null ? DefaultScreenshotFrame : null);

    /// <summary>
    /// This text is written by hand: a new option, or a change to DefaultScreenshotFrame, must be
    /// repeated here.
    /// </summary>
    public const string Usage =
        "Usage: Nivra [options]\n" +
        "  --data-dir DIR          keep preferences, saves and the log in DIR\n" +
        "  --seed N                seed the game's randomness (a replayable run)\n" +
        "  --lang EN|FR            play in English or French (remembered)\n" +
        "  --touch                 play by touch: the touch table, its wordings and its double-touch zoom\n" +
        "  --table                 open on the table (the saved run, or a classic one)\n" +
        "  --windowed              start in a window (the default)\n" +
        "  --fullscreen            start fullscreen (F11 or Alt+Enter switches)\n" +
        "  --window-size WxH       open the window W by H pixels (e.g. 1280x1024)\n" +
        "  --verbose               echo the log to the console\n" +
        "  --exit-after-frames N   leave after N frames (smoke tests)\n" +
        "  --screenshot FILE       save the last frame as a PNG, then leave\n" +
        "                          (after --exit-after-frames, or 60 frames)\n" +
        "  --help                  this list\n" +
        "Exit codes: 0 done, 1 stopped on an error, 2 bad command line or no display,\n" +
        "            3 already running with this data folder";

    /// <summary>
    /// Never returns null, and takes a null list as an empty one. A null word counts as an empty
    /// one, which ends in the "unexpected argument" error.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        args ??= Array.Empty<string>();
        for (int i = 0; i < args.Count && o.Error == null; i++)
        {
            string arg = args[i] ?? "";
            string name = arg, inline = null;
            int eq = arg.IndexOf('=');
            // Only a "--" word with at least one letter before the "=" is split, at its first "=",
            // so "--data-dir=a=b" gives "a=b". "--=x" and "-h=1" stay whole and end as unknown
            // options.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg.Substring(0, eq);
                inline = arg.Substring(eq + 1);
            }

            // Gives the value after "=" if there is one, else takes the next word and moves i past
            // it, so the loop does not read that word as an option. It must be called once per
            // option. On null, Error is already set and the caller only has to stop.
            string Value()
            {
                if (inline != null)
                {
                    if (inline.Length > 0) return inline;
                    o.Error = $"{name} needs a value";
                    return null;
                }
                // Only a double dash marks the next word as another option, so "--seed -5" still
                // reads -5. The "=" form has no such check and can carry a value that begins with
                // "--".
                if (i + 1 >= args.Count || (args[i + 1] ?? "").StartsWith("--", StringComparison.Ordinal))
                {
                    o.Error = $"{name} needs a value";
                    return null;
                }
                return args[++i];
            }

            void NoValue()
            {
                if (inline != null) o.Error = $"{name} takes no value";
            }

            switch (name)
            {
                // Help does not end the walk: a bad word after it still sets Error, so both can be
                // set at once.
                case "--help": case "-h": case "-?": NoValue(); o.Help = true; break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--seed":
                {
                    string v = Value();
                    if (v == null) break;
                    switch (WholeNumber(v, out int seed))
                    {
                        case Number.Whole: o.Seed = seed; break;
                        case Number.TooLarge: o.Error = $"--seed {v} is too large (from {int.MinValue} to {int.MaxValue})"; break;
                        default: o.Error = $"--seed wants a whole number, not \"{v}\""; break;
                    }
                    break;
                }
                case "--lang":
                {
                    string v = Value();
                    if (v == null) break;
                    string lang = v.Trim().ToUpperInvariant();
                    if (lang is "EN" or "FR") o.Language = lang;
                    else o.Error = $"--lang wants EN or FR, not \"{v}\"";
                    break;
                }
                case "--touch": NoValue(); o.Touch = true; break;
                case "--table": NoValue(); o.Table = true; break;
                // This and --fullscreen write the same property, so "--fullscreen --windowed" ends
                // windowed.
                case "--windowed": NoValue(); o.Fullscreen = false; break;
                case "--fullscreen": NoValue(); o.Fullscreen = true; break;
                case "--verbose": NoValue(); o.Verbose = true; break;
                case "--window-size":
                {
                    string v = Value();
                    if (v == null) break;
                    // Either case of x parts the numbers, and there must be exactly two of them.
                    // NumberStyles.None refuses signs and spaces, so "1280x-1024" fails, as does
                    // "639x360" for its width.
                    var parts = v.Split('x', 'X');
                    if (parts.Length == 2
                        && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                        && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                        && w >= MinWindowWidth && h >= MinWindowHeight && w <= 16384 && h <= 16384)
                        o.WindowSize = (w, h);
                    else o.Error = $"--window-size wants WIDTHxHEIGHT in pixels, at least {MinWindowWidth}x{MinWindowHeight}, not \"{v}\"";
                    break;
                }
                case "--exit-after-frames":
                {
                    string v = Value();
                    if (v == null) break;
                    var kind = WholeNumber(v, out int n);
                    // A huge negative number also comes back as TooLarge, so the minus sign is
                    // checked next: "-99999999999" is told to be above 0, not that it is too
                    // large.
                    if (kind == Number.Whole && n > 0) o.ExitAfterFrames = n;
                    else if (kind == Number.TooLarge && !v.StartsWith('-')) o.Error = $"--exit-after-frames {v} is too large (at most {int.MaxValue})";
                    else o.Error = $"--exit-after-frames wants a number of frames above 0, not \"{v}\"";
                    break;
                }
                case "--screenshot": o.Screenshot = Value(); break;
                default:
                    o.Error = arg.StartsWith('-')
                        ? $"unknown option {name}"
                        : $"unexpected argument \"{arg}\"";
                    break;
            }
        }
        return o;
    }

    enum Number { Whole, TooLarge, NotANumber }

    // "99999999999" is a number, only too large for a seed: saying "not a number" would mislead.
    static Number WholeNumber(string text, out int value)
    {
        // Signs are allowed but spaces are not, so " 7" is no number. On failure value is 0, so
        // callers must go by the returned kind.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return Number.Whole;
        string digits = text.StartsWith('-') || text.StartsWith('+') ? text.Substring(1) : text;
        // Reached only when parsing failed, so digits alone mean a number outside int's range, at
        // either end. A lone "-" leaves no digits and is NotANumber.
        return digits.Length > 0 && digits.All(char.IsAsciiDigit) ? Number.TooLarge : Number.NotANumber;
    }
}
