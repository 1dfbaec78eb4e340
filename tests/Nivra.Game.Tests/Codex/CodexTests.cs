/*
 * Opens the collection from the main menu of a headless game and checks its pages, tabs, language,
 * way out and card zoom. OpenCodex fills the store with the unlock level and language before the
 * launch, clicks through to the page and waits until the cards have slid in; the zoom test takes
 * the same steps itself. State finds the page's CodexState, and the helpers turn its CARDS into
 * ids or row names to compare with the tables. Input is followed by a few frames or a short wait
 * before the page is read again.
 */
using Nivra.Content;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Codex;

public class CodexTests
{
    static MenuWorld OpenCodex(int unlock = 50, string lang = "EN")
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", unlock);
        store.SetString("LANGUAGE", lang);
        var menu = TestGame.Launch(store).ToMenu();
        menu.Click("COLLECTION");
        menu.ThroughTheFade();
        Assert.Equal(CodexState.SCENE, menu.Scene);
        menu.Host.Advance(1.5f);                   // the cards slide in
        return menu;
    }

    /// <summary>
    /// Looked up again at each use, so a test does not hold on to the state of a scene it has left.
    /// </summary>
    static CodexState State => Component.FindObjectOfType<CodexState>();

    // What the page shows, in table order: a face-up card's id, or "back".
    static string[] Page() =>
        State.CARDS.Select(c => c.GetComponent<Card>()?.Info?.ID ?? c.GetComponent<EventCard>()?.Info?.IlluID ?? "back").ToArray();

    [Theory]
    [InlineData("IDEAS", new[] { 0, 14, 28, 42, 0 }, new[] { 14, 14, 14, 13, 14 })]
    [InlineData("EVENTS", new[] { 0, 10, 20, 0 }, new[] { 10, 10, 9, 10 })]
    public void Pages_follow_the_table_and_the_last_one_leads_back_to_the_first(string tab, int[] starts, int[] counts)
    {
        using var codex = OpenCodex();
        codex.Click(tab);
        // The arrays hold one step more than there are pages, the last being the first page again:
        // four idea pages of 14 + 14 + 14 + 13 = 55 cards, then back to index 0.
        for (int page = 0; page < starts.Length; page++)
        {
            Assert.Equal(starts[page], State.currentIndex);
            Assert.Equal(counts[page], State.CARDS.Count(c => !c.IsDestroyed));
            // The step after the last page wraps round: for the ideas 4 % 4 + 1 = 1, so the label
            // reads "1 / 4" again.
            Assert.Equal($"{page % (starts.Length - 1) + 1} / {starts.Length - 1}", codex.Text(CodexState.PAGE_TEXT));
            // Button and space bar take turns, so both ways of turning a page are tried in one
            // round.
            if (page % 2 == 0) codex.Click("NEXTPAGE");
            else codex.Press(Key.Space);
            codex.Host.Advance(0.4f);              // a button rests a moment after a press
        }
    }

    [Fact]
    public void Below_the_unlock_level_a_card_lies_face_down()
    {
        using var codex = OpenCodex(unlock: 0);
        var ideas = new List<string>();
        for (int page = 0; page < 4; page++)
        {
            ideas.AddRange(Page());
            codex.Press(Key.Space);
            codex.Host.Frames(2);
        }
        // A locked card still takes up its place as "back", so four pages give as many entries as
        // the table has rows.
        Assert.Equal(ACTIONS.Instance.Rows.Count, ideas.Count);
        // The page gives picture ids, which are turned into row names first. Both sides are sorted
        // because this asks which cards lie open, not where they lie.
        Assert.Equal(new[] { "fire", "provisions", "cannibal", "transmission", "extractor", "shovel", "plantpot", "tradeexpedition", "gathering" }
            .OrderBy(x => x), ideas.Where(id => id != "back").Select(IdOfIllustration).OrderBy(x => x));

        codex.Click("EVENTS");
        codex.Host.Frames(2);
        var events = new List<string>();
        for (int page = 0; page < 3; page++)
        {
            events.AddRange(State.CARDS.Select(c => c.GetComponent<EventCard>() != null ? RowOfEvent(c.GetComponent<EventCard>()) : "back"));
            codex.Press(Key.Space);
            codex.Host.Frames(2);
        }
        Assert.Equal(new[] { "survivors", "sanctuary", "stone", "crate", "toolmen", "farmers" }.OrderBy(x => x),
            events.Where(id => id != "back").OrderBy(x => x));
    }

    // A face-up idea card carries its picture id; the row that gave it is the one with that id.
    static string IdOfIllustration(string illustration) =>
        ACTIONS.Instance.rowNames[ACTIONS.Instance.Rows.FindIndex(r => r._illuID == illustration)];

    /// <summary>
    /// Picture and name must both match, so rows that share a picture are still told apart. The
    /// name is read in the current language, as on the card; with no match the index is -1 and the
    /// lookup throws.
    /// </summary>
    static string RowOfEvent(EventCard card) =>
        EVENTS.Instance.rowNames[EVENTS.Instance.Rows.FindIndex(r => r._illuID == card.Info.IlluID && ActionName(r) == card.Info.Name)];

    static string ActionName(EVENTSRow row) => GLOBALS.CURRENT_LANG == "FR" ? row._fr : row._name;

    [Fact]
    public void A_category_opens_on_its_first_page_and_a_page_turn_keeps_the_category()
    {
        using var codex = OpenCodex();
        // Leaves the first page, so that index 0 after the click on EVENTS shows a reset and not
        // the place where it already stood.
        codex.Press(Key.Space);
        codex.Host.Frames(2);
        Assert.Equal((CodexState.IDEA, 14), (State.currentView, State.currentIndex));
        codex.Click("EVENTS");
        codex.Host.Frames(2);
        Assert.Equal((CodexState.EVENT, 0, 10), (State.currentView, State.currentIndex, State.cardsPerPage));
        codex.Press(Key.Space);
        codex.Host.Frames(2);
        Assert.Equal((CodexState.EVENT, 10), (State.currentView, State.currentIndex));
        codex.Click("IDEAS");
        codex.Host.Frames(2);
        Assert.Equal((CodexState.IDEA, 0, 14), (State.currentView, State.currentIndex, State.cardsPerPage));
        // The event cards must be gone after the change of tab, not left lying under the ideas.
        Assert.DoesNotContain(Component.FindObjectsOfType<EventCard>(), c => c.IsAlive);
    }

    [Theory]
    [InlineData("EN", "Fire")]
    [InlineData("FR", "Feu")]
    public void Cards_are_named_in_the_language_of_the_screen(string lang, string fire)
    {
        using var codex = OpenCodex(lang: lang);
        // Cards without a Card component or without Info, such as those face down, give null here
        // and are passed over.
        Assert.Contains(fire, State.CARDS.Select(c => c.GetComponent<Card>()?.Info?.Name));
        // Asked for after the launch, so the expected title is in the language the store has set.
        Assert.Equal(Localization.GetLockText("collection"), codex.Text("codextitle"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_or_the_back_button_leads_to_the_main_menu(bool escape)
    {
        using var codex = OpenCodex();
        if (escape) codex.Press(Key.Escape);
        else codex.Click("BACK");
        codex.ThroughTheFade();
        Assert.Equal(MainMenuState.NAME, codex.Scene);
    }
}

// The cards of the collection enlarge with their labels as those of the table do.
public class CodexZoomTests
{
    [Fact]
    public void A_card_of_the_collection_enlarges_and_a_turned_page_takes_the_zoom_away()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 50);
        using var codex = TestGame.Launch(store).ToMenu();
        codex.Click("COLLECTION");
        codex.ThroughTheFade();
        codex.Host.Advance(1.5f);
        var state = Component.FindObjectOfType<CodexState>();
        // A face-down card has no Info, so the first one that has it is taken for the zoom.
        var card = state.CARDS.First(c => c.GetComponent<Card>()?.Info != null);
        codex.Host.RightClick(card);
        codex.Host.Advance(0.9f);
        var zoom = state.GetComponent<Modes.ZoomOnCardMode>();
        Assert.NotNull(zoom);
        Assert.NotEmpty(zoom.Explained);
        // The 0.9 s let the card finish its move; it must then stand at z = -5, to three decimals.
        Assert.Equal(-5f, card.transform.position.Z, 3);

        codex.Host.RightClick(card);
        codex.Host.Advance(0.9f);
        // A second right click on the same card ends the zoom, and the mode's component leaves the
        // state with it.
        Assert.Null(state.GetComponent<Modes.ZoomOnCardMode>());

        // Enlarged once more, so that the page turn below meets a zoom that is still open.
        codex.Host.RightClick(card);
        codex.Host.Advance(0.9f);
        codex.Press(Key.Space);                    // the next page: the enlarged card goes
        codex.Host.Frames(2);
        Assert.Null(state.GetComponent<Modes.ZoomOnCardMode>());
        // The mode and the ZoomCard object are checked apart, as either could outlive the card it
        // was opened for.
        Assert.Null(GameObject.Find("ZoomCard"));
    }
}
