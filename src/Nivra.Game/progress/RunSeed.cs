using Nivra.Decks;

namespace Nivra.Progress;

// Every run is played from one seed: the generators start again from it before any deck
// is built, so the same seed and the same choices give the same run. A new run draws its
// seed unless one was asked for (the command line, the player's field, a replay); the
// first run of a launch takes the seed the launch started from.
public static class RunSeed
{
    public const int MAX = 999_999_999;       // nine digits: what the player's field takes
    public const int UNKNOWN = -1;             // a run resumed from a save that did not keep it
    public const string KEY = "S_SEED";

    // The seed of the run on the table, or of the run that just ended.
    public static int CURRENT { get => RunContext.Current.seed; set => RunContext.Current.seed = value; }

    // The seed the next new run is played from; null draws one.
    public static int? ASKED { get => RunContext.Current.askedSeed; set => RunContext.Current.askedSeed = value; }

    static bool firstRun { get => RunContext.Current.firstRun; set => RunContext.Current.firstRun = value; }

    public static bool Known => CURRENT >= 0;

    // Any whole number stands for a seed the field could show.
    public static int Fit(int seed) => seed is >= 0 and <= MAX ? seed : (int)((uint)seed % (MAX + 1u));

    // A new run's table is being laid: its seed is settled and the generators restart from it.
    public static void BeginNewRun()
    {
        int seed = ASKED is int asked ? Fit(asked) : firstRun ? Fit(Random.Seed) : Random.Range(0, MAX + 1);
        ASKED = null;
        firstRun = false;
        CURRENT = seed;
        Random.InitState(seed);
        ThreadSafeRandom.Reset();
        Debug.Log("The run is played from seed " + seed);
    }

    // The digits of a field; nothing, or more than the field holds, asks for no seed.
    public static int? Parse(string digits)
    {
        if (string.IsNullOrEmpty(digits) || digits.Length > 9 || !digits.All(char.IsAsciiDigit)) return null;
        return int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
    }

    // As the player reads it: the number, or a dash for a seed the save did not keep.
    public static string Text(int seed) => seed >= 0 ? seed.ToString(System.Globalization.CultureInfo.InvariantCulture) : "—";
}
