/*
 * Follows the choice of language from the first start to the texts on screen. Adding a Language
 * component settles GLOBALS.CURRENT_LANG from the stored LANGUAGE value or, when there is none,
 * from the device language, and ChangeLanguage switches and saves it. The text helpers consult
 * that static field, and some also GLOBALS.MOBILE, whenever they are called, so some tests set
 * these fields directly and skip the start-up. A HeadlessHost built on an in-memory store
 * surrounds each test.
 */
using Nivra.Content;
using Nivra.Engine;
using Nivra.Progress;

namespace Nivra.Game.Tests.Content;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The test and the host share this store, so a test can plant a choice before start-up and
    /// count the saves afterwards.
    /// </summary>
    readonly MemoryPreferenceStore store = new();
    readonly HeadlessHost host;

    public LocalizationTests() => host = new HeadlessHost(store);

    public void Dispose()
    {
        host.Dispose();
    }

    // The component that every first screen carries.
    Language StartApplication(string systemLanguage)
    {
        // Must be set before the component is added: the tests read the settled language straight
        // after this method, without running a frame, so start-up has already used it by the time
        // AddComponent returns.
        Application.systemLanguage = systemLanguage;
        return new GameObject("Language").AddComponent<Language>();
    }

    /// <summary>
    /// A device language that is neither French nor English, here German, falls back to EN, and
    /// that fallback is stored like a real choice.
    /// </summary>
    [Theory]
    [InlineData("French", "FR", "Félicitations")]
    [InlineData("English", "EN", "Congratulations")]
    [InlineData("German", "EN", "Congratulations")]
    public void The_first_start_takes_the_device_language_and_stores_it_at_once(string system, string stored, string gamewin)
    {
        StartApplication(system);
        Assert.Equal(stored, store.GetString("LANGUAGE"));
        Assert.Equal(1, store.Saves);
        Assert.Equal(stored, GLOBALS.CURRENT_LANG);
        Assert.Equal(gamewin, Localization.GetLockText("gamewin"));
    }

    /// <summary>
    /// Planting the value with SetString does not count as a save, so 0 shows that start-up wrote
    /// nothing back.
    /// </summary>
    [Fact]
    public void A_stored_choice_wins_over_the_device_language()
    {
        store.SetString("LANGUAGE", "EN");
        StartApplication("French");
        Assert.Equal("EN", GLOBALS.CURRENT_LANG);
        Assert.Equal(0, store.Saves);
    }

    /// <summary>
    /// A stored value outside FR and EN is not corrected at start-up. It reads as English, so the
    /// first switch leads to FR, just as it does from EN.
    /// </summary>
    [Fact]
    public void An_odd_stored_language_is_kept_shows_english_and_switches_to_french()
    {
        store.SetString("LANGUAGE", "DE");
        var language = StartApplication("French");
        Assert.Equal("DE", store.GetString("LANGUAGE"));
        Assert.Equal("End Turn", Localization.GetLockText("ENDTURN"));
        language.ChangeLanguage();
        Assert.Equal("FR", store.GetString("LANGUAGE"));
    }

    /// <summary>
    /// No Language component is added here. Other tests set CURRENT_LANG by hand and do not put it
    /// back themselves, so this one depends on the field being empty again when a new host starts.
    /// </summary>
    [Fact]
    public void Before_the_language_is_settled_every_text_is_english()
    {
        Assert.Equal("", GLOBALS.CURRENT_LANG);
        Assert.Equal("Very Easy", Localization.GetLockText("veryeasy"));
    }

    /// <summary>
    /// The first start on an empty store has already saved once, so the count is taken after it;
    /// the two switches bring it from 1 to 3.
    /// </summary>
    [Fact]
    public void Switching_twice_returns_to_the_first_language_and_saves_each_switch()
    {
        var language = StartApplication("English");
        int saves = store.Saves;

        language.ChangeLanguage();
        Assert.Equal("FR", GLOBALS.CURRENT_LANG);
        Assert.Equal("FR", store.GetString("LANGUAGE"));
        Assert.Equal(saves + 1, store.Saves);
        Assert.Equal("Repos", Localization.GetLockText("REST"));

        language.ChangeLanguage();
        Assert.Equal("EN", GLOBALS.CURRENT_LANG);
        Assert.Equal("EN", store.GetString("LANGUAGE"));
        Assert.Equal(saves + 2, store.Saves);
        Assert.Equal("Rest", Localization.GetLockText("REST"));
    }

    /// <summary>
    /// On a touch device the key is first tried with "mob_" in front: exploClick reads
    /// mob_exploClick. gamewin has no such row and falls back to its plain text, and a key that
    /// already carries the prefix reads the same on both kinds of device.
    /// </summary>
    [Theory]
    [InlineData(false, "EN", "exploClick", "Click to continue")]
    [InlineData(true, "EN", "exploClick", "Touch to continue")]
    [InlineData(false, "EN", "mob_exploClick", "Touch to continue")]
    [InlineData(true, "EN", "mob_exploClick", "Touch to continue")]
    [InlineData(true, "FR", "exploClick", "Touchez pour continuer")]
    [InlineData(false, "FR", "exploClick", "Cliquez pour continuer")]
    [InlineData(true, "EN", "gamewin", "Congratulations")]
    [InlineData(true, "FR", "gamewin", "Félicitations")]
    public void Touch_devices_read_the_touch_wording_where_a_key_has_one(bool mobile, string lang, string key, string text)
    {
        GLOBALS.MOBILE = mobile;
        GLOBALS.CURRENT_LANG = lang;
        Assert.Equal(text, Localization.GetLockText(key));
    }

    /// <summary>
    /// REST has no mob_ row. Trying the prefixed key must stay silent, although an unknown key
    /// otherwise logs a line.
    /// </summary>
    [Fact]
    public void A_key_without_a_touch_wording_logs_nothing_on_a_touch_device()
    {
        GLOBALS.MOBILE = true;
        Debug.ClearRecent();
        Localization.GetLockText("REST");
        Assert.Empty(Debug.Recent);
    }

    /// <summary>
    /// A misspelled key is worth a log line, while an empty or null key simply means no text and
    /// stays quiet.
    /// </summary>
    [Fact]
    public void An_unknown_key_gives_an_empty_text_and_a_log_line_an_empty_key_only_the_empty_text()
    {
        Debug.ClearRecent();
        Assert.Equal("", Localization.GetLockText("blizzardOfKeys"));
        Assert.Contains("INFO blizzardOfKeys is not a member of the rowIds enumeration.", Debug.Recent);

        Debug.ClearRecent();
        Assert.Equal("", Localization.GetLockText(""));
        Assert.Equal("", Localization.GetLockText(null));
        Assert.Empty(Debug.Recent);
    }

    /// <summary>
    /// An empty language reads the English column. For objectives the French name sits in namefr
    /// while fr holds the description, so name and description need separate lookups. A null row
    /// gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("", "Fire", "Cliff", "Wolf", "Shelter", "Gather 16 Materials")]
    [InlineData("FR", "Feu", "Falaise", "Loup", "Abri", "Ramasser 16 Matériaux")]
    public void Card_names_come_from_the_column_of_the_current_language(string lang, string idea, string region, string ev, string objective, string desc)
    {
        GLOBALS.CURRENT_LANG = lang;
        Assert.Equal(idea, LocNames.GetLocName(ACTIONS.Instance.GetRow(ACTIONS.rowIds.fire)));
        Assert.Equal(region, LocNames.GetLocName(LIEUX.Instance.GetRow(LIEUX.rowIds.cliff)));
        Assert.Equal(ev, LocNames.GetLocName(EVENTS.Instance.GetRow(EVENTS.rowIds.wolf)));
        Assert.Equal(objective, LocNames.GetLocName(OBJECTIFS.Instance.GetRow(OBJECTIFS.rowIds.materials)));
        Assert.Equal(desc, LocNames.GetLocDesc(OBJECTIFS.Instance.GetRow(OBJECTIFS.rowIds.materials)));
        Assert.Equal("", LocNames.GetLocName((ACTIONSRow)null));
    }

    [Theory]
    [InlineData(false, "EN", "Click your resources and click the Region Card.")]
    [InlineData(true, "EN", "Touch your resources and touch the Region Card.")]
    [InlineData(false, "FR", "Cliquez sur vos ressources, puis cliquez sur la carte Région.")]
    [InlineData(true, "FR", "Touchez vos ressources, puis touchez la carte Région.")]
    public void A_tutorial_step_reads_in_the_wording_of_the_language_and_device(bool mobile, string lang, string ending)
    {
        GLOBALS.MOBILE = mobile;
        GLOBALS.CURRENT_LANG = lang;
        Assert.EndsWith(ending, TutorialTexts.GetLocText(TutorialTexts.Row(4)));
        // The steps end at 34, so asking for step 35 gives an empty text, not an exception.
        Assert.Equal("", TutorialTexts.GetLocText(TutorialTexts.Row(35)));
    }

    [Fact]
    public void Help_pages_and_story_lines_read_in_the_current_language()
    {
        Assert.Equal("Pets", HelpPages.Text(HelpPages.TitleKey(12)));
        Assert.Equal("So we gather what we can, and we walk.", StoryLines.Text("intro", 4));
        GLOBALS.CURRENT_LANG = "FR";
        Assert.Equal("Animaux", HelpPages.Text(HelpPages.TitleKey(12)));
        Assert.Equal("Alors nous rassemblons ce que nous pouvons, et nous marchons.", StoryLines.Text("intro", 4));
        Assert.Equal("", StoryLines.Text("intro", 5));
        Assert.Equal("", HelpPages.Text(HelpPages.TitleKey(13)));
    }

    /// <summary>
    /// The stored FR must win over the English device. The label needs its TextMesh and locId in
    /// place before the frame runs, as that frame fills in the text; ChangeLocId afterwards
    /// rewrites it immediately, with no further frame.
    /// </summary>
    [Fact]
    public void A_label_shows_its_key_in_the_settled_language_and_follows_a_new_key()
    {
        store.SetString("LANGUAGE", "FR");
        StartApplication("English");
        var label = new GameObject("ENDTURN");
        label.AddComponent<TextMesh>();
        var text = label.AddComponent<AutoLocText>();
        text.locId = "ENDTURN";
        host.Frames(1);
        Assert.Equal("Fin du tour", label.GetComponent<TextMesh>().text);

        text.ChangeLocId("exploEvent");
        Assert.Equal("Choisissez le prochain Événement", label.GetComponent<TextMesh>().text);
    }
}
