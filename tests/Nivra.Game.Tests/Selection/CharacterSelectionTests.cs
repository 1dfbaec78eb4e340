/*
 * Tests the character choice in a headless engine, then how the chosen character appears on the
 * table. Most tests go through Show, which opens a host, fills the preferences with an unlock
 * level and wins, and loads a one-off scene holding a single selection group; they then read or
 * click the cards in CARDS. The portrait and power tests lay a whole table through TestGame
 * instead. The page, the chosen character and the run are static state, so each test sets what it
 * depends on before the scene or table is built, and disposes its host when it ends.
 */
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests.Selection;

// The fan of character cards, shown in a scene of its own as the main menu would show it.
public class CharacterSelectionTests
{
    const string Stage = "SelectionStage";

    // A bare scene with a camera, the group of the selection and, when asked, stand-ins for
    // the menu's next and back cards.
    static HeadlessHost Show(bool scenario, int unlock = 0, string[] won = null, bool menuCards = true, int startingCard = 0,
        Action more = null)
    {
        // Opened before anything else, because the lines below write into the current preference
        // store and the current runtime.
        var host = GameTable.Open(new TableOptions { Scene = "", FirstFrames = 0 });
        var store = PreferenceStore.Current;
        store.SetInt("UNLOCK", unlock);
        foreach (var key in won ?? Array.Empty<string>()) store.SetInt(key, 1);
        // Each name serves both as the resource key and as the name of the object built, which is
        // how Shown can later report the menu cards.
        foreach (var name in new[] { CharacterSelection.NEXT_RESOURCE, CharacterSelection.BACK_RESOURCE })
            if (!menuCards) Runtime.Current.Resources.Unregister(name);     // the menu's own cards are taken out
            else
                Runtime.Current.Resources.Register(name, () =>
                {
                    var card = new GameObject(name);
                    _ = new GameObject("MainMenuCard", card.transform);
                    return card;
                });
        // The page position is static, so it is set on every call; otherwise a page turned in one
        // test would carry over into the next.
        CharacterSelection.STARTING_CARD = startingCard;
        // Runs after the defaults and before the scene loads, so a test can replace a setting or
        // listen for scene changes in time.
        more?.Invoke();
        Runtime.Current.RegisterScene(Stage, () =>
        {
            var camera = new GameObject("Main Camera");
            camera.transform.position = new System.Numerics.Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>().orthographicSize = 5.625f;
            Component.Instantiate(scenario ? CharacterSelectionLayout.SCENARIO_GROUP : CharacterSelectionLayout.CLASSIC_GROUP,
                System.Numerics.Vector3.Zero);
        });
        host.LoadScene(Stage);
        host.Frames(1);
        return host;
    }

    static CharacterSelection Selection() => Component.FindObjectOfType<CharacterSelection>();

    /// <summary>
    /// Character cards are told by their button's Id; a card without a button, such as next or
    /// back, falls back to its object name.
    /// </summary>
    static string[] Shown() => Selection().CARDS.Select(c => c.GetComponent<CharacterButton>()?.Id ?? c.name).ToArray();

    /// <summary>
    /// A win counts even at unlock level 0. With five wins the first page stops after Guy and four
    /// others: Tracker is left for a later page and the next card appears.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0], new[] { "Guy", "MainMenu/BackCard" })]
    [InlineData(0, new[] { "Hunter", "Frigo" }, new[] { "Guy", "Hunter", "Frigo", "MainMenu/BackCard" })]
    [InlineData(50, new[] { "Leader", "Meditator", "Guide", "Hunter", "Tracker" },
        new[] { "Guy", "Leader", "Meditator", "Guide", "Hunter", "MainMenu/NextCard", "MainMenu/BackCard" })]
    public void Classic_play_offers_the_anonymous_character_and_those_whose_scenario_was_won(int unlock, string[] won, string[] shown)
    {
        using var host = Show(false, unlock, won);
        Assert.Equal(shown, Shown());
        Assert.Equal("Anonymous", Selection().CARDS[0].transform.Find("Card/title").gameObject.GetComponent<TextMesh>().text);
    }

    /// <summary>
    /// Level 4 offers nobody and level 5 brings Leader. The four characters of level 17 fit on one
    /// page, so no next card is expected.
    /// </summary>
    [Theory]
    [InlineData(4, new string[0])]
    [InlineData(5, new[] { "Leader" })]
    [InlineData(17, new[] { "Leader", "Meditator", "Guide", "Hunter" })]
    public void Scenario_play_offers_what_the_unlock_level_reached_and_never_the_anonymous_one(int unlock, string[] characters)
    {
        using var host = Show(true, unlock);
        Assert.Equal(characters.Append("MainMenu/BackCard"), Shown());
    }

    [Fact]
    public void A_won_scenario_shows_its_tick()
    {
        using var host = Show(true, 17, won: new[] { "Guide" });
        var ticks = Selection().CARDS.Where(c => c.GetComponent<CharacterButton>() != null)
            .ToDictionary(c => c.GetComponent<CharacterButton>().Id, c => c.transform.Find("check").gameObject.ActiveSelf);
        Assert.Equal(new Dictionary<string, bool> { ["Leader"] = false, ["Meditator"] = false, ["Guide"] = true, ["Hunter"] = false }, ticks);
    }

    // Every character is on some page, and the page after the last is the first again.
    [Theory]
    [InlineData(true, 50)]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void Turning_the_pages_shows_every_character_once_then_starts_again(bool scenario, int unlock)
    {
        // Every second row counts as won, so classic play has gaps in the roster to skip over.
        string[] won = CHARACTERS.Instance.Rows.Where((_, i) => i % 2 == 1).Select(r => r._name).ToArray();
        var seen = new List<string>();
        IEnumerable<string> expected = null;
        int start = 0;
        for (int page = 0; page < 6; page++)
        {
            using var host = Show(scenario, unlock, won, startingCard: start);
            // Worked out once, while the first host is open, since availability depends on its
            // preferences. ToList matters: a lazy query would run only at the final assertion,
            // after that host is gone.
            expected ??= CHARACTERS.Instance.Rows.Where(r => CharacterSelection.IsAvailable(r, scenario)).Select(r => r._name).ToList();
            var ids = Shown().Where(id => !id.StartsWith("MainMenu/")).ToList();
            // A start of 0 after the first page means the pages have wrapped, so this page is not
            // gathered twice. The loop takes six pages at most; characters left beyond them would
            // make the final comparison fail.
            if (page > 0 && start == 0) break;
            seen.AddRange(ids);
            CharacterSelection.NEXT_PAGE(scenario);
            // Kept in a local because the next Show writes STARTING_CARD again from its argument.
            start = CharacterSelection.STARTING_CARD;
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_fan_tightens_for_many_cards_and_tilts_the_leftmost_most()
    {
        using var host = Show(true, 50);
        var selection = Selection();
        // Plain objects fill the fan up to twelve cards. Should the selection ever hold more than
        // twelve, Range would throw on the negative count.
        selection.CARDS.AddRange(Enumerable.Range(0, 12 - selection.CARDS.Count).Select(_ => new GameObject("extra", selection.transform)));
        selection.OrderCardGOs();
        host.Advance(3f);
        var xs = selection.CARDS.Select(c => c.transform.localPosition.X).ToArray();
        // Compared to three decimals, and only between the two leftmost cards.
        Assert.Equal(0.75f, xs[1] - xs[0], 3);
        Assert.Equal(24f, selection.CARDS[0].transform.localAngle, 3);
        Assert.True(selection.CARDS[0].transform.localAngle > selection.CARDS[^1].transform.localAngle);
    }

    [Fact]
    public void Without_the_menu_cards_the_fan_is_shown_all_the_same()
    {
        using var host = Show(true, 50, menuCards: false);
        // Four characters remain, the same page size as with the menu cards, and neither next nor
        // back takes a place.
        Assert.Equal(new[] { "Leader", "Meditator", "Guide", "Hunter" }, Shown());
    }

    [Theory]
    [InlineData(false, "Guy", "", "")]
    [InlineData(false, "Hunter", "Hunter", "")]
    [InlineData(true, "Hunter", "Hunter", "Hunter")]
    public void Choosing_a_card_sets_the_run_and_opens_the_story(bool scenario, string id, string character, string run)
    {
        string loaded = null;
        using var host = Show(scenario, 50, won: new[] { "Hunter" }, more: () =>
        {
            Runtime.Current.RegisterScene("Intro", () => _ = new GameObject("story"));
            Runtime.Current.SceneLoaded += name => loaded = name;
            GLOBALS.SCENARIO = "";
        });
        // Set before the click, so that finding it false afterwards can only come from the choice
        // itself.
        ObjectiveDeck.VERY_EASY = true;
        var card = Selection().CARDS.First(c => c.GetComponent<CharacterButton>()?.Id == id);
        host.Advance(2f);
        host.Click(card);
        host.Advance(4f);
        Assert.Equal((character, run), (CharacterManager.SELECTED_CHARACTER, GLOBALS.SCENARIO));
        Assert.Equal("Intro", loaded);
        // A scenario never keeps the very easy jokers of an earlier classic game.
        Assert.Equal(!scenario, ObjectiveDeck.VERY_EASY);
    }

    [Fact]
    public void In_the_special_mode_the_choice_lays_the_table_at_once()
    {
        string loaded = null;
        using var host = Show(false, more: () =>
        {
            Runtime.Current.SceneLoaded += name => loaded = name;
            GLOBALS.SPECIAL_MODE = true;
        });
        host.Advance(2f);
        host.Click(Selection().CARDS[0]);
        host.Advance(4f);
        // The scene opened is the one named by the game state, without passing through "Intro" as
        // an ordinary choice does.
        Assert.Equal(GLOBALS.GetGameStateId(), loaded);
    }

    [Fact]
    public void Every_character_has_a_portrait_of_its_own()
    {
        var pictures = CHARACTERS.Instance.Rows.Select(r =>
        {
            Assert.True(IllustrationBank.TryGetIconName(r._name, out var picture), r._name + " has no portrait");
            return picture;
        }).ToList();
        // Two characters sharing a picture would make the distinct count smaller than the full
        // one.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    /// <summary>
    /// An unknown name such as "Nobody" falls back to Guy's portrait and gets no powers.
    /// </summary>
    [Theory]
    [InlineData("", "Guy", false)]
    [InlineData("Leader", "Leader", true)]
    [InlineData("Nobody", "Guy", false)]
    public void The_table_shows_the_chosen_portrait_and_its_two_powers(string character, string portrait, bool powers)
    {
        using var game = TestGame.Table(1, () => { GLOBALS.SCENARIO = ""; CharacterManager.SELECTED_CHARACTER = character; });
        game.Host.Frames(2);
        var image = GameObject.Find(PowerLayout.PANEL).GetComponentInChildren<CharacterSelectionImage>();
        Assert.Equal(portrait, image.Shown);
        Assert.Equal(powers, GameObject.Find(CharacterManager.FIRST_POWER) != null);
        Assert.Equal(powers, GameObject.Find(CharacterManager.SECOND_POWER) != null);
        // Guarded, because Power dereferences the object it finds and would throw when the powers
        // are absent.
        if (powers) Assert.Equal(("P", "dS", 50), (Power(1).Cost, Power(1).Effect, Power(1).Value));
    }

    static CharacterPower Power(int k) =>
        GameObject.Find(k == 1 ? CharacterManager.FIRST_POWER : CharacterManager.SECOND_POWER).GetComponent<CharacterPower>();

    [Fact]
    public void The_Author_shows_no_portrait()
    {
        using var game = TestGame.Table(1, TestGame.Scenario("Author"));
        game.Host.Frames(2);
        var image = GameObject.Find(PowerLayout.PANEL).GetComponentInChildren<CharacterSelectionImage>();
        // The image component is still present for the Author; only its sprite is switched off,
        // and the powers are dealt as usual.
        Assert.False(image.tSprite.enabled);
        Assert.Equal(("PV", "Pioche", 4), (Power(1).Cost, Power(1).Effect, Power(1).Value));
    }

    [Theory]
    [InlineData(true, 4, false)]
    [InlineData(true, 5, true)]
    [InlineData(false, 50, false)]
    public void A_character_is_unlocked_for_scenarios_from_level_five_and_for_classic_play_once_won(bool scenario, int unlock, bool open)
    {
        using var host = new HeadlessHost(new MemoryPreferenceStore(), 1);
        PreferenceStore.Current.SetInt("UNLOCK", unlock);
        Assert.Equal(open, Utils.IsThereAtLeastOneCharacterUnlocked(scenario));
        PreferenceStore.Current.SetInt("Guide", 1);
        // Classic play is asked about in every row, whatever its level: a single win is enough,
        // even at level 4.
        Assert.True(Utils.IsThereAtLeastOneCharacterUnlocked(false));
    }
}
