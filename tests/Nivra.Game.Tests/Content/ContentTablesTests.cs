/*
 * Pins the contents and the lookup rules of the seven game tables: ideas, resources, regions,
 * events, objectives, characters and blocks. Tests that apply to several tables go through the
 * Tables dictionary, which shows each one as base-class rows with their names and id enum; the
 * others use the typed rows directly. A row can be reached by position, by enum id or by text id,
 * and a cell by typed field, column name or column index, and the tests check that these routes
 * agree. The tables are shared singletons that the tests only read, so the one test that watches
 * parsing builds fresh instances of its own.
 */
using System.Text.RegularExpressions;
using Nivra.Content;
using Nivra.Engine;

namespace Nivra.Game.Tests.Content;

public class ContentTablesTests
{
    /// <summary>
    /// Rows have a different type in each table; seen as ContentRow they share GetStringData,
    /// Length and ToString, which is all the cross-table tests need.
    /// </summary>
    sealed record Table(IContentTable Instance, string[] RowNames, IReadOnlyList<ContentRow> Rows, Type Ids);

    /// <summary>
    /// Keyed by name because attribute arguments must be constants, so InlineData cannot carry a
    /// table object, only the name to look it up by.
    /// </summary>
    static readonly Dictionary<string, Table> Tables = new()
    {
        ["ACTIONS"] = new(ACTIONS.Instance, ACTIONS.Instance.rowNames, ACTIONS.Instance.Rows, typeof(ACTIONS.rowIds)),
        ["RESSOURCES"] = new(RESSOURCES.Instance, RESSOURCES.Instance.rowNames, RESSOURCES.Instance.Rows, typeof(RESSOURCES.rowIds)),
        ["LIEUX"] = new(LIEUX.Instance, LIEUX.Instance.rowNames, LIEUX.Instance.Rows, typeof(LIEUX.rowIds)),
        ["EVENTS"] = new(EVENTS.Instance, EVENTS.Instance.rowNames, EVENTS.Instance.Rows, typeof(EVENTS.rowIds)),
        ["OBJECTIFS"] = new(OBJECTIFS.Instance, OBJECTIFS.Instance.rowNames, OBJECTIFS.Instance.Rows, typeof(OBJECTIFS.rowIds)),
        ["CHARACTERS"] = new(CHARACTERS.Instance, CHARACTERS.Instance.rowNames, CHARACTERS.Instance.Rows, typeof(CHARACTERS.rowIds)),
        ["BLOCKS"] = new(BLOCKS.Instance, BLOCKS.Instance.rowNames, BLOCKS.Instance.Rows, typeof(BLOCKS.rowIds)),
    };

    static bool Logged(string line) => Debug.Recent.Contains("INFO " + line);

    /// <summary>
    /// A row's position, its entry in rowNames and the number of its enum member must be the same
    /// thing: row 0 of ACTIONS is "fire" and rowIds.fire is 0. Inserting a row in the middle
    /// therefore means moving the enum members after it as well, or typed lookups would return a
    /// neighbour.
    /// </summary>
    [Theory]
    [InlineData("ACTIONS", 55, "fire", "cook")]
    [InlineData("RESSOURCES", 6, "S", "T")]
    [InlineData("LIEUX", 20, "cliff", "alabaster")]
    [InlineData("EVENTS", 29, "survivors", "terror")]
    [InlineData("OBJECTIFS", 6, "materials", "kill")]
    [InlineData("CHARACTERS", 12, "guy", "author")]
    [InlineData("BLOCKS", 6, "basics", "language")]
    public void Each_table_holds_its_rows_under_ids_in_row_order(string name, int count, string first, string last)
    {
        Table table = Tables[name];
        Assert.Equal(count, table.Rows.Count);
        Assert.Equal(count, table.RowNames.Length);
        Assert.Equal(first, table.RowNames[0]);
        Assert.Equal(last, table.RowNames[^1]);
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(i, Convert.ToInt32(Enum.Parse(table.Ids, table.RowNames[i])));
            // Same, not Equal: a lookup hands out the very object held in Rows, not a copy.
            Assert.Same(table.Rows[i], table.Instance.GetGenRow(table.RowNames[i]));
        }
    }

    /// <summary>
    /// CHARACTERS could not join this list, since its name column holds a separate key: row
    /// "animal" carries "Guide".
    /// </summary>
    [Theory]
    [InlineData("ACTIONS", "illuID")]
    [InlineData("RESSOURCES", "name")]
    [InlineData("LIEUX", "imageId")]
    [InlineData("EVENTS", "illuID")]
    [InlineData("BLOCKS", "name")]
    public void The_id_column_repeats_the_row_id(string name, string column)
    {
        Table table = Tables[name];
        for (int i = 0; i < table.Rows.Count; i++)
            Assert.Equal(table.RowNames[i], table.Rows[i].GetStringData(column));
    }

    /// <summary>
    /// The key cannot be worked out from the id by changing case: "animal" gives Guide and
    /// "firepriest" gives Priest. Character titles and messages in LOCALIZATION are found by this
    /// key, so renaming one here breaks those lookups.
    /// </summary>
    [Theory]
    [InlineData("guy", "Guy")]
    [InlineData("leader", "Leader")]
    [InlineData("meditator", "Meditator")]
    [InlineData("animal", "Guide")]
    [InlineData("hunter", "Hunter")]
    [InlineData("tracker", "Tracker")]
    [InlineData("firepriest", "Priest")]
    [InlineData("frigo", "Frigo")]
    [InlineData("skeptic", "Skeptic")]
    [InlineData("recruiter", "Recruiter")]
    [InlineData("windtracer", "WindTracer")]
    [InlineData("author", "Author")]
    public void Each_character_row_carries_its_key(string id, string key)
    {
        Assert.Equal(key, CHARACTERS.Instance.GetRow(id)._name);
    }

    [Theory]
    [InlineData("materials", "M", 16, true)]
    [InlineData("provisions", "P", 16, true)]
    [InlineData("looknivra", "Nivra", 6, false)]
    [InlineData("fatigue", "fatigue", 15, false)]
    [InlineData("health", "HP", 12, false)]
    [InlineData("kill", "K", 10, false)]
    public void Each_objective_row_counts_its_code(string id, string code, int value, bool drop)
    {
        OBJECTIFSRow row = OBJECTIFS.Instance.GetRow(id);
        Assert.Equal((code, value, drop), (row._code, row._value, row._drop));
    }

    /// <summary>
    /// A bad cell only leaves a log line and a 0 or false behind, so an empty log after
    /// construction is the proof that the whole table was readable.
    /// </summary>
    [Theory]
    [InlineData(typeof(ACTIONS))]
    [InlineData(typeof(RESSOURCES))]
    [InlineData(typeof(LIEUX))]
    [InlineData(typeof(EVENTS))]
    [InlineData(typeof(OBJECTIFS))]
    [InlineData(typeof(CHARACTERS))]
    [InlineData(typeof(BLOCKS))]
    public void Building_a_table_parses_every_cell_without_a_message(Type tableType)
    {
        Debug.ClearRecent();
        // The shared instance may have been built by an earlier test, with its messages long
        // cleared, so a new one is built after ClearRecent. nonPublic lets Activator reach a
        // constructor that is not public.
        object fresh = Activator.CreateInstance(tableType, nonPublic: true);
        Assert.Empty(Debug.Recent);
        // Instance is static, hence the null target. Building a second table must not replace the
        // shared one, and reading the property twice must give the same object.
        object shared = tableType.GetProperty("Instance").GetValue(null);
        Assert.NotSame(fresh, shared);
        Assert.Same(shared, tableType.GetProperty("Instance").GetValue(null));
    }

    /// <summary>
    /// Code lists and value lists are parsed apart and need not be equally long: provisions has no
    /// effect code but one value 0, and tools has an activation value 1 without a code. Code that
    /// pairs them by index must check both lengths.
    /// </summary>
    [Fact]
    public void Odd_idea_cells_parse_as_written()
    {
        ACTIONS actions = ACTIONS.Instance;
        Assert.Equal(new[] { true, true }, actions.GetRow(ACTIONS.rowIds.brawler)._buycostremoval);

        ACTIONSRow provisions = actions.GetRow(ACTIONS.rowIds.provisions);
        Assert.Empty(provisions._effect);
        Assert.Equal(new[] { 0 }, provisions._effectvalue);

        ACTIONSRow plantpot = actions.GetRow(ACTIONS.rowIds.plantpot);
        Assert.Equal("", plantpot._activation);
        Assert.Empty(plantpot._activationeffect);
        Assert.Empty(plantpot._activationeffectval);

        ACTIONSRow tools = actions.GetRow(ACTIONS.rowIds.tools);
        Assert.Empty(tools._activationeffect);
        Assert.Equal(new[] { 1 }, tools._activationeffectval);
        Assert.Equal(new[] { "M" }, tools._effect);
        Assert.Equal(new[] { 2 }, tools._effectvalue);

        ACTIONSRow axe = actions.GetRow(ACTIONS.rowIds.axe);
        // Where both lists are filled they pair by index: E goes with 1 and sM with 2.
        Assert.Equal(new[] { "E", "sM" }, axe._activationeffect);
        Assert.Equal(new[] { 1, 2 }, axe._activationeffectval);
    }

    /// <summary>
    /// dream shows the pairing at full length: R with 3, Explo with 2, Pioche with 3. cat shows
    /// that an empty cost can still have a removal flag.
    /// </summary>
    [Fact]
    public void Idea_rows_keep_their_costs_flags_and_levels()
    {
        ACTIONSRow dream = ACTIONS.Instance.GetRow("dream");
        Assert.Equal("SS", dream._buycost);
        Assert.Equal(new[] { false, false }, dream._buycostremoval);
        Assert.Equal("P", dream._activation);
        Assert.True(dream._activationremoval);
        Assert.Equal(new[] { "R", "Explo", "Pioche" }, dream._activationeffect);
        Assert.Equal(new[] { 3, 2, 3 }, dream._activationeffectval);
        Assert.Equal((1, 24), (dream._count, dream._block));

        ACTIONSRow cat = ACTIONS.Instance.GetRow("cat");
        Assert.Equal("", cat._buycost);
        Assert.Equal(new[] { false }, cat._buycostremoval);
        Assert.Equal("pet", cat._effect[0]);
        Assert.Equal("Chat", cat._fr);

        // These checks span all 55 rows, so adding or changing an idea can alter the counts.
        // FirstOrDefault gives null for a row without effects, where indexing with [0] would
        // throw; null equals neither "S" nor "pet".
        Assert.All(ACTIONS.Instance.Rows, row => Assert.Equal("", row._buycondition));
        Assert.Equal(21, ACTIONS.Instance.Rows.Count(row => row._effect.FirstOrDefault() == "S"));
        Assert.Equal(4, ACTIONS.Instance.Rows.Count(row => row._effect.FirstOrDefault() == "pet"));
    }

    /// <summary>
    /// An id and its displayed name may be spelled differently: the id is "surivalists" while the
    /// name reads Survivalists, so lookups must use the id exactly as it stands. L'Albâtre has a
    /// straight apostrophe, which is accepted here because the typography test reads only the text
    /// tables, not LIEUX.
    /// </summary>
    [Fact]
    public void Names_keep_their_spelling()
    {
        Assert.Equal("Viande séchée", ACTIONS.Instance.GetRow("dryfood")._fr);
        Assert.Equal("Shamane", ACTIONS.Instance.GetRow("shaman")._fr);
        Assert.Equal("Taïga", LIEUX.Instance.GetRow("forest")._fr);
        Assert.Equal("Souterrain", LIEUX.Instance.GetRow("subterran")._fr);
        Assert.Equal("Érudit", EVENTS.Instance.GetRow("scholar")._fr);
        Assert.Equal("L'Albâtre", LIEUX.Instance.GetRow("alabaster")._fr);
        Assert.Equal("Survivalists", EVENTS.Instance.GetRow("surivalists")._name);
        Assert.Equal("Mutinerie", EVENTS.Instance.GetRow("mutinery")._fr);
        Assert.Equal("Bijé", EVENTS.Instance.GetRow("bije")._name);
        Assert.Equal("Passer 6 tours à une distance de 1 du Nivra", OBJECTIFS.Instance.GetRow("looknivra")._fr);
    }

    /// <summary>
    /// Costs are compared as one tuple in the order M, P, S. The last check counts legendary
    /// regions over the whole table, so a new one changes the 6.
    /// </summary>
    [Fact]
    public void The_volcano_needs_six_materials_and_warms_the_band()
    {
        LIEUXRow volcano = LIEUX.Instance.GetRow("volcano");
        Assert.Equal((6, 1, 3), (volcano._M, volcano._P, volcano._S));
        Assert.Equal(("tempup", 1), (volcano._special, volcano._specval));
        Assert.True(volcano._isLegendary);
        Assert.Equal(6, LIEUX.Instance.Rows.Count(row => row._isLegendary));
    }

    /// <summary>
    /// Each entry of _cost has its removal flag at the same index: "EEEE" and "C" come with two
    /// flags. traverse has neither costs nor effects and yet keeps an effect value of 1.
    /// </summary>
    [Fact]
    public void Event_rows_keep_their_alternatives_and_words()
    {
        EVENTSRow wallbrigade = EVENTS.Instance.GetRow(EVENTS.rowIds.wallbrigade);
        Assert.Equal(new[] { "EEEE", "C" }, wallbrigade._cost);
        Assert.Equal(new[] { false, false }, wallbrigade._costremoval);
        Assert.Equal(("contest", "", "human"), (wallbrigade._type, wallbrigade._special, wallbrigade._subtype));

        EVENTSRow traverse = EVENTS.Instance.GetRow(EVENTS.rowIds.traverse);
        Assert.Empty(traverse._cost);
        Assert.Empty(traverse._costremoval);
        Assert.Empty(traverse._effect);
        Assert.Equal(new[] { 1 }, traverse._effectvalue);
        Assert.Equal(("weather", "killR", "wind"), (traverse._type, traverse._special, traverse._subtype));

        Assert.Equal(18, EVENTS.Instance.GetRow("terror")._block);
    }

    /// <summary>
    /// An absent power is stored as empty strings and 0, not null, so these fields can be read
    /// without a null check.
    /// </summary>
    [Fact]
    public void The_anonymous_character_has_no_powers()
    {
        CHARACTERSRow guy = CHARACTERS.Instance.GetRow(CHARACTERS.rowIds.guy);
        Assert.Equal(("", "", 0), (guy._p1cost, guy._p1effect, guy._p1value));
        Assert.Equal(("", "", 0), (guy._p2cost, guy._p2effect, guy._p2value));
        Assert.Equal(0, guy._unlock);
    }

    /// <summary>
    /// Ids match exactly, in letter case and spacing too. Plain enum parsing would accept "volcano
    /// " after trimming, "3" as a number and "cliff,forest" as a combination, so the lookup has to
    /// be stricter than Enum.TryParse alone.
    /// </summary>
    [Theory]
    [InlineData("Volcano")]
    [InlineData("VOLCANO")]
    [InlineData("volcano ")]
    [InlineData("3")]
    [InlineData("cliff,forest")]
    [InlineData("")]
    public void A_text_that_is_no_row_id_gives_none_and_logs_it(string id)
    {
        using var world = TestGame.OwnWorld();
        Assert.Null(LIEUX.Instance.GetRow(id));
        Assert.Null(LIEUX.Instance.GetGenRow(id));
        Assert.True(Logged(id + " is not a member of the rowIds enumeration."));
    }

    /// <summary>
    /// C# lets any number be cast to an enum, so 99 compiles although EVENTS has 29 rows; the
    /// lookup answers null and does not run past the end of the list.
    /// </summary>
    [Fact]
    public void No_id_at_all_gives_none()
    {
        Assert.Null(EVENTS.Instance.GetRow((string)null));
        Assert.Null(EVENTS.Instance.GetRow((EVENTS.rowIds)99));
        Assert.Same(EVENTS.Instance.GetRow(EVENTS.rowIds.sun), EVENTS.Instance.GetGenRow(EVENTS.rowIds.sun));
    }

    /// <summary>
    /// Names must match the column exactly, without the underscore of the field and in the same
    /// case. An unknown column gives the same "" as an empty cell: special exists and is empty for
    /// wolf, while buycost is no column of EVENTS, and the result does not tell them apart.
    /// </summary>
    [Theory]
    [InlineData("type", "contest")]
    [InlineData("illuID", "wolf")]
    [InlineData("fr", "Loup")]
    [InlineData("count", "3")]
    [InlineData("block", "1")]
    [InlineData("special", "")]
    [InlineData("_type", "")]
    [InlineData("Type", "")]
    [InlineData("buycost", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Event_columns_are_read_by_name(string column, string text)
    {
        Assert.Equal(text, EVENTS.Instance.GetRow("wolf").GetStringData(column));
    }

    /// <summary>
    /// EVENTS has twelve columns, indexes 0 to 11. Index 11 is subtype, a real column that is empty
    /// for wolf, while 12, -1 and int.MaxValue lie outside and also give "" and do not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "wolf")]
    [InlineData(7, "contest")]
    [InlineData(11, "")]
    [InlineData(12, "")]
    [InlineData(-1, "")]
    [InlineData(int.MaxValue, "")]
    public void Event_columns_are_read_by_index(int index, string text)
    {
        EVENTSRow wolf = EVENTS.Instance.GetRow("wolf");
        Assert.Equal(text, wolf.GetStringDataByIndex(index));
        Assert.Equal(text, wolf[index]);
    }

    /// <summary>
    /// Flags print the way .NET writes a bool, "True" or "False", whatever case the cell used;
    /// CellParser reads both back.
    /// </summary>
    [Fact]
    public void Numbers_and_flags_read_as_text()
    {
        LIEUXRow volcano = LIEUX.Instance.GetRow("volcano");
        Assert.Equal("6", volcano.GetStringData("M"));
        Assert.Equal("True", volcano.GetStringData("isLegendary"));
        Assert.Equal("False", LIEUX.Instance.GetRow("cliff").GetStringData("isLegendary"));
    }

    /// <summary>
    /// Column order is also the numbering that index lookups use: type stands eighth for EVENTS and
    /// is read at index 7. Moving a column therefore changes what code reading by number gets.
    /// </summary>
    [Theory]
    [InlineData("ACTIONS", "illuID name fr buycondition buycost buycostremoval effect effectvalue activation activationremoval activationeffect activationeffectval count block")]
    [InlineData("RESSOURCES", "name count")]
    [InlineData("LIEUX", "imageId Nom fr M P S count isLegendary special specval")]
    [InlineData("EVENTS", "illuID name fr cost costremoval effect effectvalue type special count block subtype")]
    [InlineData("OBJECTIFS", "code value drop name namefr desc fr")]
    [InlineData("CHARACTERS", "name p1cost p1effect p1value p2cost p2effect p2value unlock")]
    [InlineData("BLOCKS", "name unlockLevel")]
    public void Rows_list_their_columns_in_order(string table, string columns)
    {
        string[] expected = columns.Split(' ');
        foreach (ContentRow row in Tables[table].Rows)
        {
            Assert.Equal(expected.Length, row.Length);
            // Picks the column names out of the printed row: each column prints as "{name : value}
            // ", and the pattern captures the word between the brace and the colon.
            string[] listed = Regex.Matches(row.ToString(), @"\{(\w+) : ").Select(m => m.Groups[1].Value).ToArray();
            Assert.Equal(expected, listed);
        }
    }

    /// <summary>
    /// Each column ends in a space, the last one included, and an empty cell still prints its name,
    /// as in "{buycondition : } ".
    /// </summary>
    [Fact]
    public void A_row_prints_each_column_with_its_text()
    {
        Assert.Equal("{name : craft} {unlockLevel : 3} ", BLOCKS.Instance.GetRow("craft").ToString());
        Assert.StartsWith("{illuID : fire} {name : Fire} {fr : Feu} {buycondition : } {buycost : M} ",
            ACTIONS.Instance.Rows[0].ToString());
        Assert.EndsWith("{count : 4} {block : 0} ", ACTIONS.Instance.Rows[0].ToString());
    }
}
