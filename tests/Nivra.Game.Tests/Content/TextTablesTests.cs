/*
 * Guards the four text tables: interface wordings, help pages, tutorial steps and story lines.
 * Many texts are found through keys put together from a code and a prefix or suffix, such as a
 * character name plus "PopupDesc", which the compiler cannot check; the tests build the same keys
 * from the game tables and demand that the rows exist. Others compare the columns of a row with
 * each other, so that English, French and touch wordings stay in step. AllTexts flattens the
 * tables for the checks on empty texts and French typography, while IsKey answers for LOCALIZATION
 * alone.
 */
using System.Text.RegularExpressions;
using Nivra.Content;
using Nivra.Engine;

namespace Nivra.Game.Tests.Content;

public class TextTablesTests
{
    // Every text column of each text table, English and French wordings alike.
    static readonly Dictionary<string, (IReadOnlyList<ContentRow> Rows, string[] RowNames, string[] Texts)> Tables = new()
    {
        ["LOCALIZATION"] = (LOCALIZATION.Instance.Rows, LOCALIZATION.Instance.rowNames, new[] { "en", "fr" }),
        ["EXPLANATIONS"] = (EXPLANATIONS.Instance.Rows, EXPLANATIONS.Instance.rowNames, new[] { "en", "fr" }),
        ["TUTOTEXTS"] = (TUTOTEXTS.Instance.Rows, TUTOTEXTS.Instance.rowNames, new[] { "en", "mob_en", "fr", "mob_fr" }),
        ["SCENES"] = (SCENES.Instance.Rows, SCENES.Instance.rowNames, new[] { "text", "fr" }),
    };

    /// <summary>
    /// Yields one entry per cell, by table, then row, then column in the order listed in Texts. The
    /// test for empty texts compares its result in that order.
    /// </summary>
    static IEnumerable<(string Table, string Row, string Column, string Text)> AllTexts() =>
        from table in Tables
        from i in Enumerable.Range(0, table.Value.Rows.Count)
        from column in table.Value.Texts
        select (table.Key, table.Value.RowNames[i], column, table.Value.Rows[i].GetStringData(column));

    /// <summary>
    /// Scans the names for an exact match, case included, so "AutoDestruct" does not pass for
    /// "autodestruct".
    /// </summary>
    static bool IsKey(string key) => LOCALIZATION.Instance.rowNames.Contains(key);

    /// <summary>
    /// The pattern serves both languages: "clic" also finds click, but "Cliquez" contains no "clic"
    /// and needs "cliqu".
    /// </summary>
    static bool SpeaksOfClicking(string text) => Regex.IsMatch(text, "click|clic|cliqu", RegexOptions.IgnoreCase);

    /// <summary>
    /// Comparing the distinct names with the row count catches both a repeated name and a name list
    /// of another length than the rows.
    /// </summary>
    [Theory]
    [InlineData("LOCALIZATION", 285, "turn", "pvlastpoint")]
    [InlineData("EXPLANATIONS", 39, "title0", "expl25")]
    [InlineData("TUTOTEXTS", 34, "t1", "t34")]
    [InlineData("SCENES", 52, "intro0", "author16")]
    public void Each_text_table_holds_its_rows_in_order(string name, int count, string first, string last)
    {
        var table = Tables[name];
        Assert.Equal(count, table.Rows.Count);
        Assert.Equal(count, table.RowNames.Distinct().Count());
        Assert.Equal(first, table.RowNames[0]);
        Assert.Equal(last, table.RowNames[^1]);
    }

    /// <summary>
    /// Blank text is allowed in one place only, tutorial step t25, in all four of its wordings.
    /// Collecting the offenders as Table.Row.Column makes a failure name each cell.
    /// </summary>
    [Fact]
    public void Every_text_is_written_in_both_languages_except_the_silent_tutorial_step()
    {
        var empty = AllTexts().Where(t => string.IsNullOrWhiteSpace(t.Text))
            .Select(t => $"{t.Table}.{t.Row}.{t.Column}").ToList();
        Assert.Equal(new[] { "TUTOTEXTS.t25.en", "TUTOTEXTS.t25.mob_en", "TUTOTEXTS.t25.fr", "TUTOTEXTS.t25.mob_fr" }, empty);
    }

    /// <summary>
    /// For the key Leader this asks for Leader, LeaderPopup, LeaderPopupDesc, LeaderOutro,
    /// objLeader and objLeaderLong. A new row in CHARACTERS therefore needs six texts to go with
    /// it.
    /// </summary>
    [Fact]
    public void Each_character_has_its_title_scenario_message_outro_and_objective()
    {
        foreach (var row in CHARACTERS.Instance.Rows)
        {
            string k = row._name;
            Assert.True(IsKey(k), k);
            if (k == "Guy") continue;   // the anonymous character has only a title
            foreach (string key in new[] { k + "Popup", k + "PopupDesc", k + "Outro", "obj" + k, "obj" + k + "Long" })
                Assert.True(IsKey(key), key);
        }
        Assert.False(IsKey("GuyPopup"));
    }

    [Theory]
    [InlineData("MediumPopup")]
    [InlineData("HardPopup")]
    [InlineData("EndlessPopup")]
    [InlineData("SpecialPopup")]
    public void Each_run_opening_message_has_its_description(string popup)
    {
        Assert.True(IsKey(popup));
        Assert.True(IsKey(popup + "Desc"));
    }

    /// <summary>
    /// A touch wording is reached by putting "mob_" before the plain key, so one without a plain
    /// partner, such as mob_skip without skip, would have nothing to replace. The list is compared
    /// in row order and must be extended when a touch row is added.
    /// </summary>
    [Fact]
    public void Each_touch_wording_replaces_a_key_and_never_speaks_of_clicking()
    {
        var touch = LOCALIZATION.Instance.rowNames.Where(k => k.StartsWith("mob_")).ToList();
        Assert.Equal(new[] { "mob_skip", "mob_removeideas", "mob_MediumPopupDesc", "mob_HardPopupDesc", "mob_doubletouch", "mob_exploClick", "mob_relativeDangerHint" }, touch);
        foreach (string key in touch)
        {
            // Cuts off the prefix: "mob_exploClick" leaves "exploClick".
            Assert.True(IsKey(key["mob_".Length..]), key);
            var row = LOCALIZATION.Instance.GetRow(key);
            Assert.False(SpeaksOfClicking(row._en), key);
            Assert.False(SpeaksOfClicking(row._fr), key);
        }
    }

    // What a card zoom explains: the first basic and activation effect of each idea and
    // pet, the first reward of each trade, and the type labels of every event.
    [Fact]
    public void Every_code_a_card_zoom_explains_has_a_label_and_an_explanation()
    {
        // A set, since many cards share a code; ordinal order keeps upper and lower case apart, as
        // the keys do.
        var codes = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var row in ACTIONS.Instance.Rows)
        {
            if (row._effect.Count > 0) codes.Add(row._effect[0]);
            if (row._activationeffect.Count > 0) codes.Add(row._activationeffect[0]);
            // An activation is explained by its kind and not by its text: AutoDestruct maps to its
            // own key, while a cost such as the "P" of dream maps to actcost.
            if (row._activation.Length > 0) codes.Add(row._activation == "AutoDestruct" ? "autodestruct" : "actcost");
        }
        foreach (var row in EVENTS.Instance.Rows)
        {
            codes.Add(row._type);
            // Weather events contribute their type label only, without cost or effect entries.
            if (row._type == "weather") continue;
            codes.Add(row._type + "cost");
            codes.Add(row._type + "effect");
            // Indexing without a length check means a trade event with no effect makes the test
            // throw, so each trade needs at least one reward. A contest adds its loot label only
            // from the second effect on.
            if (row._type == "trade") codes.Add(row._effect[0]);
            if (row._type == "contest" && row._effect.Count > 1) codes.Add("contestLoot");
        }
        // Codes added whatever the rows contain, so their texts are required even if no card
        // yields them in the loops above.
        codes.UnionWith(new[] { "fatigue", "cost", "acteffect", "father", "E", "C" });
        // Each code needs two rows, the label and the explanation, such as "Pioche" and
        // "PiocheExpla". Gathering the gaps first lets one failure list them all.
        var missing = codes.Where(c => !IsKey(c) || !IsKey(c + "Expla")).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// An event's special doubles as a text key: the killR of traverse needs a row called killR.
    /// Events with an empty special are skipped, as there is no label to find.
    /// </summary>
    [Fact]
    public void Every_card_type_and_event_special_has_a_label()
    {
        foreach (string key in new[] { "S", "M", "P", "F", "T", "D", "E", "C", "pet", "idea", "turn", "killA", "killR" })
            Assert.True(IsKey(key), key);
        foreach (var row in EVENTS.Instance.Rows.Where(r => r._special.Length > 0))
            Assert.True(IsKey(row._special), row._special);
    }

    /// <summary>
    /// MaxPage is the last page number, so the loop includes it. Paragraph numbers are twice the
    /// page and one more: page 12 reads expl24 and expl25. Thirteen pages with three rows each make
    /// up the 39 rows of the table.
    /// </summary>
    [Fact]
    public void Every_help_page_has_its_title_and_two_paragraphs()
    {
        var names = EXPLANATIONS.Instance.rowNames;
        for (int page = 0; page <= HelpPages.MaxPage; page++)
        {
            Assert.Contains(HelpPages.TitleKey(page), names);
            Assert.Contains(HelpPages.FirstParagraphKey(page), names);
            Assert.Contains(HelpPages.SecondParagraphKey(page), names);
        }
        Assert.Equal("expl24", HelpPages.FirstParagraphKey(12));
        Assert.Equal("expl25", HelpPages.SecondParagraphKey(12));
    }

    /// <summary>
    /// maxText is the index of the last line, not the number of lines: intro runs from 0 to 4 and
    /// has five. Added up over the twelve stories this gives the 52 rows of SCENES, so a new line
    /// means raising both its number here and that count.
    /// </summary>
    [Theory]
    [InlineData("intro", 4)]
    [InlineData("leader", 3)]
    [InlineData("hunter", 2)]
    [InlineData("tracker", 3)]
    [InlineData("meditator", 1)]
    [InlineData("priest", 1)]
    [InlineData("frigo", 1)]
    [InlineData("recruiter", 3)]
    [InlineData("skeptic", 3)]
    [InlineData("guide", 2)]
    [InlineData("windtracer", 1)]
    [InlineData("author", 16)]
    public void Each_story_has_exactly_its_lines(string sceneId, int maxText)
    {
        var names = SCENES.Instance.rowNames;
        for (int line = 0; line <= maxText; line++)
            Assert.Contains(StoryLines.Key(sceneId, line), names);
        // Looking one line further makes the count exact; without it an extra line at the end of a
        // story would go unnoticed.
        Assert.DoesNotContain(StoryLines.Key(sceneId, maxText + 1), names);
    }

    /// <summary>
    /// Steps are numbered from 1, matching rows t1 to t34.
    /// </summary>
    [Fact]
    public void Every_tutorial_step_has_its_row_and_the_steps_wait_for_their_actions()
    {
        for (int step = 1; step <= 34; step++)
            Assert.NotNull(TutorialTexts.Row(step));

        // ToDictionary throws on a repeated key, so this also proves that no two steps share a
        // _tutoId. Steps with an empty one are left out first, as they would collide.
        var byKey = TUTOTEXTS.Instance.Rows.Where(r => r._tutoId.Length > 0).ToDictionary(r => r._tutoId);
        foreach (string key in new[] { "travel", "salvage", "rest", "damage", "sacrifice", "buy", "beat", "zoomcard", "secondcard", "activation", "instructions", "fulfill", "theend" })
            Assert.True(byKey.ContainsKey(key), key);

        // rowNames and Rows run in parallel, so the index joins each step to its name. Only these
        // six steps may have a count above 0; a count given to any other step fails the
        // comparison.
        var regions = TUTOTEXTS.Instance.Rows.Select((r, i) => (Row: TUTOTEXTS.Instance.rowNames[i], r._regionCound))
            .Where(r => r._regionCound > 0).ToArray();
        Assert.Equal(new[] { ("t11", 2), ("t16", 2), ("t17", 1), ("t19", 1), ("t25", 1), ("t29", 2) }, regions);
    }

    // The touch wording of a tutorial step differs only where the step speaks of clicking.
    [Fact]
    public void Tutorial_touch_wordings_differ_only_where_the_mouse_wording_clicks()
    {
        // The English mouse wording decides for the whole row. If it speaks of clicking, the
        // French must too, and both touch wordings must differ from their mouse wordings; if not,
        // each touch wording must be an exact copy. Correcting a text without clicks therefore
        // means changing the mob_ column as well.
        foreach (var row in TUTOTEXTS.Instance.Rows)
        {
            bool clicks = SpeaksOfClicking(row._en);
            Assert.Equal(clicks, row._en != row._mob_en);
            Assert.False(SpeaksOfClicking(row._mob_en), row._mob_en);

            Assert.Equal(clicks, SpeaksOfClicking(row._fr));
            Assert.Equal(clicks, row._fr != row._mob_fr);
            Assert.False(SpeaksOfClicking(row._mob_fr), row._mob_fr);
        }
    }

    /// <summary>
    /// Reads the English column straight from the row, so neither the current language nor the
    /// touch prefix plays a part, and mob_exploClick is named in full.
    /// </summary>
    [Theory]
    [InlineData("exploClick", "Click to continue")]
    [InlineData("mob_exploClick", "Touch to continue")]
    [InlineData("exploEvent", "Choose next Event")]
    [InlineData("gamewin", "Congratulations")]
    [InlineData("unlockedall", "Thanks for playing!")]
    [InlineData("thewall", "The Wall")]
    [InlineData("FrozenSea", "Frozen Sea")]
    [InlineData("TheShadow", "The Shadow")]
    [InlineData("BearGod", "Bear God")]
    [InlineData("travels", "Travels:")]
    [InlineData("regions", "Regions:")]
    [InlineData("distanceleft", "Distance Left:")]
    [InlineData("day", "Day:")]
    [InlineData("steel", "Steel")]
    [InlineData("Assegai", "Assegai")]
    [InlineData("noone", "NO ONE")]
    [InlineData("nooneleft", "NO ONE LEFT")]
    [InlineData("veryeasy", "Very Easy")]
    [InlineData("medium", "Fair")]
    [InlineData("HardPopup", "Multiple objectives")]
    [InlineData("SpecialPopup", "Author mode")]
    [InlineData("D", "Death!")]
    [InlineData("Guy", "Anonymous")]
    [InlineData("Pioche", "Draw X Cards")]
    [InlineData("NivraExpla", "Add X to the Nivra counter")]
    [InlineData("autodestruct", "One-use Activation")]
    [InlineData("killR", "Resources will be left in the Region")]
    public void Texts_the_game_names_read_as_written(string key, string english)
    {
        Assert.Equal(english, LOCALIZATION.Instance.GetRow(key)._en);
    }

    // French sets : ; ! ? and the guillemets apart with non-breaking spaces (which also
    // keep the wrapping from leaving a lone sign at the start of a line), and writes the
    // apostrophe as ’.
    [Fact]
    public void French_texts_follow_french_typography()
    {
        // Faults are collected, not asserted one by one, so a single run lists each place to
        // correct.
        var faults = new List<string>();
        // The suffix picks both the fr and the mob_fr columns.
        foreach (var t in AllTexts().Where(t => t.Column.EndsWith("fr")))
        {
            string s = t.Text;
            for (int i = 0; i < s.Length; i++)
            {
                char c = s[i];
                bool wantsSpaceBefore = c is ':' or ';' or '!' or '?' or '»';
                // A sign that opens the text has nothing before it and is let through. Elsewhere
                // only U+00A0 passes; an ordinary space, or the narrow one U+202F, is reported.
                // The rule also applies to a colon inside a time or a ratio, and to the second
                // sign of a pair such as "?!".
                if (wantsSpaceBefore && i > 0 && s[i - 1] != '\u00A0')
                    faults.Add($"{t.Table}.{t.Row}: no non-breaking space before '{c}'");
                // An opening guillemet at the very end of a text is a fault too; testing the
                // length first keeps s[i + 1] within the string.
                if (c == '«' && (i + 1 >= s.Length || s[i + 1] != '\u00A0'))
                    faults.Add($"{t.Table}.{t.Row}: no non-breaking space after '«'");
                if (c == '\'')
                    faults.Add($"{t.Table}.{t.Row}: straight apostrophe");
            }
        }
        Assert.Empty(faults);
    }
}
