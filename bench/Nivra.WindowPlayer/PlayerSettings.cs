/*
 * Turns the command line into a settings object: Parse starts from the defaults in the fields and
 * overwrites only what an argument names, passing over arguments it does not recognise.
 */
using System.Globalization;

namespace Nivra.WindowPlayer;

public sealed class PlayerSettings
{
    public float Pace = 0.4f;
    public int Seed = 7;
    public int Actions = 5000;
    public bool RegionsOnly;
    public bool Trace;
    public string Shot;
    public string AskShot;

    public static PlayerSettings Parse(string[] args)
    {
        var s = new PlayerSettings();
        for (int i = 0; i < args.Length; i++)
        {
            // A value option in last place reads an empty text, on which the number parsers throw
            // a FormatException; the i++ below steps over a value already taken.
            string next = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--pace": s.Pace = float.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--seed": s.Seed = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--actions": s.Actions = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--regions-only": s.RegionsOnly = true; break;
                case "--trace": s.Trace = true; break;
                case "--shot": s.Shot = next; i++; break;
                case "--ask-shot": s.AskShot = next; i++; break;
            }
        }
        return s;
    }
}
