/*
 * Checks that card, region, character and table ids lead to pictures, and that those pictures
 * exist in the repository. Two tests compare the bank and the wanted list with the committed icon
 * file, which is found by climbing from the test's output folder to the solution. The others ask
 * the bank directly, through TryGetIconName, which says whether an id is known, and GetIconName,
 * which returns only the picture's name. They cover known ids, fallbacks, numbered portraits and
 * letter case.
 */
using System.Text.Json;
using Nivra.Presentation;
using Debug = Nivra.Engine.Debug;

namespace Nivra.Game.Tests.Presentation;

public class IllustrationBankTests
{
    // What the game names, table by table, written out here so a mistyped or dropped
    // id in the bank shows up as a card without its picture.
    static readonly Dictionary<string, string[]> NamedIds = new()
    {
        ["resources"] = new[] { "S", "M", "P", "F", "T", "D", "E", "C", "PBlood" },
        ["ideas"] = new[]
        {
            "fire", "provisions", "cannibal", "transmission", "extractor", "shovel", "plantpot",
            "tradeexpedition", "axe", "spear", "refuge", "torch", "recruit", "tinkerer", "explorer",
            "trader", "botanist", "gatherer", "tools", "organizer", "bandages", "hunt", "dryfood",
            "potion", "doctor", "bijou", "trap", "couple", "brawler", "debate", "speak", "dream",
            "shaman", "shortcut", "oral", "scribe", "firepriest", "clothes", "blaze", "incantation",
            "frigomancer", "teacher", "dialogue", "drugs", "tactician", "steel", "cat", "dog",
            "rongeur", "falcon", "alcohol", "distiller", "gathering", "forcedmarch", "cook",
            "talisman", "courage",
        },
        ["regions"] = new[]
        {
            "cliff", "forest", "hill", "ice", "lake", "mountain", "plane", "river", "road",
            "snowyplane", "subterran", "swamp", "toundra", "wood", "nivraforest", "nivramountain",
            "nivraplane", "frozenlake", "volcano", "alabaster", "thewall", "frozensea",
        },
        ["events"] = new[]
        {
            "survivors", "sanctuary", "stone", "crate", "toolmen", "farmers", "wolf", "priest",
            "pointofview", "cannibals", "loner", "surivalists", "grizzly", "wolfpack", "depression",
            "merchants", "mutinery", "friendly", "wallbrigade", "solitude", "rain", "blizzard", "sun",
            "scholar", "psychosis", "traverse", "zef", "bije", "terror", "theshadow", "beargod",
        },
        ["objectives"] = new[] { "materials", "provisions", "looknivra", "fatigue", "health", "kill" },
        ["characters"] = new[]
        {
            "guy", "leader", "meditator", "animal", "hunter", "tracker", "firepriest", "frigo",
            "skeptic", "recruiter", "windtracer", "author",
            "Guy", "Leader", "Meditator", "Guide", "Hunter", "Tracker", "Priest", "Frigo",
            "Skeptic", "Recruiter", "WindTracer", "Author",
        },
        ["codes"] = new[]
        {
            "Pioche", "noF", "killF", "Explo", "dP", "dS", "dM", "sP", "sS", "sM", "R", "A", "PV",
            "Nivra", "Retenir", "shortcut", "tempup", "tempdown", "remove", "AutoDestruct", "teach",
            "reroll", "pet", "Travel", "father", "WIN", "wall", "trade", "contest", "weather", "turn",
            "killA", "killR", "noS", "noM", "noP",
        },
        ["table"] = new[]
        {
            "storm", "health", "temperature", "distance", "deck", "discard", "rest", "endturn",
            "travel", "lock", "legendary", "special",
        },
    };

    /// <summary>
    /// Climbs from the folder the tests run in until one holds Nivra.slnx, so the build's output
    /// depth does not matter. Outside the repository it throws, rather than let the tests read from
    /// a wrong place.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Nivra.slnx"))) return dir.FullName;
        throw new InvalidOperationException("No Nivra.slnx above " + AppContext.BaseDirectory);
    }

    static Dictionary<string, string> CommittedIcons()
    {
        string path = Path.Combine(RepoRoot(), "assets", "icons", "icons.json");
        // The file is one flat JSON object: icon name to SVG path data. It is read afresh on each
        // call.
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
    }

    [Fact]
    public void Every_picture_the_bank_names_is_in_the_committed_icons()
    {
        var icons = CommittedIcons();
        // One direction only: the file may hold icons the bank does not use, but a name missing
        // from it would leave a card with nothing to draw.
        var missing = IllustrationBank.IconNames.Where(n => !icons.ContainsKey(n)).ToList();
        Assert.Empty(missing);
        Assert.All(icons, pair => Assert.Matches("^\\s*[Mm]", pair.Value));   // path data opens with a move
    }

    [Fact]
    public void The_committed_icons_are_those_of_the_wanted_list()
    {
        string wantedPath = Path.Combine(RepoRoot(), "tools", "icons", "wanted.txt");
        // A # starts a comment, on a line of its own or after a name, and blank lines are dropped.
        // So "axe # tool" counts as "axe". The set also folds repeated names into one.
        var wanted = File.ReadAllLines(wantedPath)
            .Select(l => (l.Contains('#') ? l[..l.IndexOf('#')] : l).Trim())
            .Where(l => l.Length > 0)
            .ToHashSet();
        // Both sides are sorted by ordinal so that order in the files plays no part; a name
        // missing from either side then fails the test.
        Assert.Equal(wanted.OrderBy(n => n, StringComparer.Ordinal),
            CommittedIcons().Keys.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("resources")]
    [InlineData("ideas")]
    [InlineData("regions")]
    [InlineData("events")]
    [InlineData("objectives")]
    [InlineData("characters")]
    [InlineData("codes")]
    [InlineData("table")]
    public void Every_id_the_game_names_has_a_picture_of_its_own(string group)
    {
        // The ids are gathered in a list before the check, so a failure shows the ones without a
        // picture together and not just the first.
        var without = NamedIds[group].Where(id => !IllustrationBank.TryGetIconName(id, out _)).ToList();
        Assert.Empty(without);
        // An id could be listed in the bank and still point at the fallback picture, which the
        // check above would let through.
        Assert.All(NamedIds[group], id => Assert.NotEqual(IllustrationBank.FALLBACK_ICON, IllustrationBank.GetIconName(id)));
    }

    /// <summary>
    /// Besides empty and unknown ids, these are malformed portrait numbers: a negative one, one
    /// with twenty digits, too large even for a 64-bit integer, and a letter where the number
    /// belongs. Each must fall back without throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("nosuchcard")]
    [InlineData("S-1")]
    [InlineData("S99999999999999999999")]
    [InlineData("Sx")]
    public void An_unknown_id_falls_back_to_the_unknown_picture(string id)
    {
        Assert.False(IllustrationBank.TryGetIconName(id, out string name));
        // The out value is filled even when the answer is false, so a caller may draw it without a
        // check of its own.
        Assert.Equal(IllustrationBank.FALLBACK_ICON, name);
        Assert.Equal(IllustrationBank.FALLBACK_ICON, IllustrationBank.GetIconName(id));
    }

    [Fact]
    public void An_unknown_id_is_logged_once_however_often_it_is_drawn()
    {
        // A world of its own gives the test a log to read; the id is used nowhere else in this
        // class, so an earlier lookup cannot have used up its one line.
        using var world = TestGame.OwnWorld();
        for (int i = 0; i < 5; i++) IllustrationBank.GetIconName("card-nobody-drew");
        // The quotes are part of the match: the id must stand in the log line exactly as it was
        // asked for.
        Assert.Single(Debug.Recent, line => line.Contains("\"card-nobody-drew\""));
    }

    [Fact]
    public void Each_survivor_portrait_number_has_its_own_face()
    {
        // S0 to S18, nineteen portraits. The plain "S" shares the face of S0, so a survivor
        // without a number still has one.
        var faces = Enumerable.Range(0, 19).Select(n => IllustrationBank.GetIconName("S" + n)).ToList();
        Assert.Equal(19, faces.Distinct().Count());
        Assert.Equal(IllustrationBank.GetIconName("S"), faces[0]);
        Assert.DoesNotContain(IllustrationBank.FALLBACK_ICON, faces);
    }

    [Theory]
    [InlineData("F0")]   // the Leader's family
    [InlineData("F2")]
    [InlineData("R0")]   // the Recruiter's recruits
    [InlineData("R1")]
    public void Starting_deck_survivors_get_portraits_unlike_the_letters(string id)
    {
        // A numbered F or R must borrow one of the nineteen survivor faces. Its bare letter, "F"
        // for "F0", means something else and has to keep another picture.
        var portraits = Enumerable.Range(0, 19).Select(n => IllustrationBank.GetIconName("S" + n)).ToHashSet();
        Assert.Contains(IllustrationBank.GetIconName(id), portraits);
        Assert.NotEqual(IllustrationBank.GetIconName(id[..1]), IllustrationBank.GetIconName(id));
    }

    [Fact]
    public void Exact_ids_win_over_letter_case_and_a_wrong_case_still_finds_a_picture()
    {
        // "priest" and "Priest" are both in the bank with different pictures, so an exact match
        // has to be tried before case is ignored. "REST" matches only once case is ignored, and
        // finds the picture of "rest".
        Assert.NotEqual(IllustrationBank.GetIconName("priest"), IllustrationBank.GetIconName("Priest"));
        Assert.Equal(IllustrationBank.GetIconName("firepriest"), IllustrationBank.GetIconName("Priest"));
        Assert.Equal(IllustrationBank.GetIconName("rest"), IllustrationBank.GetIconName("REST"));
        Assert.Equal(IllustrationBank.GetIconName("endturn"), IllustrationBank.GetIconName("ENDTURN"));
    }
}
