/*
 * Checks that a run survives being left and resumed, and that a damaged save costs only what
 * cannot be read. In the usual path a test lays a seeded table, disposes it through Quit so that
 * the run is written to an in-memory store, edits or inspects keys in that store, then builds a
 * resumed table on it and compares. Run settings live in static state (GLOBALS, ObjectiveDeck,
 * CharacterManager, EndlessOverState), so values to compare are captured before the next host or
 * table is made. A few tests work below the table, on a bare HeadlessHost or on SavedRun's
 * readers. Damage has to be done after Quit and before Resumed.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Saves;

// Leaving a run and coming back to it: when it is saved, when it is not, and what a
// damaged save gives.
public class SavedRunTests
{
    static readonly Action Classic = GameScenes.PrepareClassicRun;

    // A table left by quitting, and the store it left.
    static MemoryPreferenceStore Quit(TestGame game)
    {
        // The reference is taken while the host is still there. The cast means Quit only serves
        // tables laid on the in-memory store, not on a file store.
        var store = (MemoryPreferenceStore)game.Host.Store;
        // Disposing is the quit itself: it saves the run, unless the run is over or a tutorial.
        // Without it the store would hold no hand or decks to damage.
        game.Dispose();
        return store;
    }

    [Fact]
    public void The_run_settings_come_back_with_the_run()
    {
        using var before = new HeadlessHost();
        // The scenario, pets (0) and places (14) differ from what a classic run sets (none, 1 and
        // 25), so a setting that fell back to the classic choice would show.
        GLOBALS.SCENARIO = "Guide";
        GLOBALS.ENDLESS = true;
        GLOBALS.SPECIAL_MODE = true;
        GLOBALS.USE_STOCK = true;
        GLOBALS.DIFF_FACTOR = 1.35f;
        GLOBALS.PLACES_COUNT = 14;
        GLOBALS.LEGENDS_COUNT = 3;
        GLOBALS.PET_COUNT = 0;
        ObjectiveDeck.OBJECTIVE_COUNT = 3;
        ObjectiveDeck.VERY_EASY = false;
        ObjectiveDeck.CURRENT_DIFFICULTY = "hard";
        CharacterManager.SELECTED_CHARACTER = "Guide";
        EndlessOverState.DAYS = 41;
        EndlessOverState.PLACES = 9;
        // A local function rather than a string, because it must read the statics afresh on each
        // call: once before the save and once after the load.
        string Settings() => string.Join(" ", GLOBALS.SCENARIO, GLOBALS.ENDLESS, GLOBALS.SPECIAL_MODE, GLOBALS.USE_STOCK, GLOBALS.DIFF_FACTOR,
            GLOBALS.PLACES_COUNT, GLOBALS.LEGENDS_COUNT, GLOBALS.PET_COUNT, ObjectiveDeck.OBJECTIVE_COUNT, ObjectiveDeck.VERY_EASY,
            ObjectiveDeck.CURRENT_DIFFICULTY, CharacterManager.SELECTED_CHARACTER, EndlessOverState.DAYS, EndlessOverState.PLACES);
        string saved = Settings();

        GLOBALS.SAVE_GLOBALS();
        using var after = new HeadlessHost(before.Store);    // a new game on the same store
        GLOBALS.LOAD_GLOBALS();

        Assert.Equal(saved, Settings());
        // The expected keys are filtered down to those the store has and compared with the full
        // list, so a failure shows which key is absent. This ties the saved run to these exact key
        // names, which a rename would break.
        Assert.Equal(new[] { "S_SCENARIO", "S_ENDLESS", "S_DIFF", "S_VE", "S_CHAR", "S_DAYS", "S_REGIONS", "S_TDIFF" },
            new[] { "S_SCENARIO", "S_ENDLESS", "S_DIFF", "S_VE", "S_CHAR", "S_DAYS", "S_REGIONS", "S_TDIFF" }.Where(PreferenceStore.Current.HasKey));
    }

    [Fact]
    public void The_settings_come_back_before_the_table_is_built_from_them()
    {
        // A custom journey of 12 regions without pets, resumed after the menus chose a classic one.
        var store = Quit(TestGame.Table(5, () => { Classic(); GLOBALS.PLACES_COUNT = 12; GLOBALS.PET_COUNT = 0; }));

        // Classic runs as the setup of the resumed table, so the statics hold 25 places and 1 pet
        // until the save is loaded over them.
        using var resumed = TestGame.Resumed(5, store, Classic);

        Assert.Equal((12, 0), (GLOBALS.PLACES_COUNT, GLOBALS.PET_COUNT));
        // The supply is checked as well as the setting: had it been built before the settings were
        // loaded, it would hold the classic run's pet while PET_COUNT already read 0.
        Assert.DoesNotContain(resumed.Supply.CARDS, c => c.IsPet());
        Assert.Equal("Distance travelled: 0/12", resumed.Text("DISTANCE"));
    }

    /// <summary>
    /// Each row is a label, the damage, and the settings expected after loading. The save holds a
    /// classic run with 5 days, so days=5 shows that the undamaged keys are still read. In the last
    /// row the days key itself holds a float, and it falls to 0 instead of being rounded to 3 or 4.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>, string> DamagedSettings => new()
    {
        { "a scenario no character has", s => s.SetString("S_SCENARIO", "Dragon"), "scenario= pets=1 places=25 days=5" },
        { "a flag that is a text", s => s.SetString("S_ENDLESS", "yes"), "scenario= pets=1 places=25 days=5" },
        { "pets past the four there are", s => s.SetInt("S_PET_COUNT", 900), "scenario= pets=1 places=25 days=5" },
        { "a negative journey", s => s.SetInt("S_PLACES_COUNT", -2), "scenario= pets=1 places=25 days=5" },
        { "days that are a float", s => s.SetFloat("S_DAYS", 3.5f), "scenario= pets=1 places=25 days=0" },
    };

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void A_damaged_setting_is_read_as_its_default_with_one_line(string damage, Action<PreferenceStore> harm, string expected)
    {
        using var before = new HeadlessHost();
        Classic();
        EndlessOverState.DAYS = 5;
        GLOBALS.SAVE_GLOBALS();
        harm(PreferenceStore.Current);
        using var after = new HeadlessHost(before.Store);
        // The new host gets its classic settings before the load, as the menus would give them, so
        // the expected pets=1 and places=25 have a known starting point.
        Classic();

        // BeginReading comes before the load, as it does before LoadCards further down. Both run
        // inside LogOf so that every line about the damage is captured.
        var lines = TestGame.LogOf(() => { SavedRun.BeginReading(); GLOBALS.LOAD_GLOBALS(); });

        Assert.Equal(expected, $"scenario={GLOBALS.SCENARIO} pets={GLOBALS.PET_COUNT} places={GLOBALS.PLACES_COUNT} days={EndlessOverState.DAYS}");
        Assert.Single(lines, l => l.Contains("Saved run:"));
        // The summary string leaves ENDLESS out, so it is checked here: the text "yes" must not
        // turn the flag on.
        Assert.False(GLOBALS.ENDLESS, damage);
    }

    /// <summary>
    /// The numbers are the cards left of a hand of five and the log lines expected. Indexes start
    /// at 0. An unreadable card is skipped alone, leaving 4, but a missing one ends the reading:
    /// without card 3, cards 0 to 2 come back and card 4 is lost, leaving 3. A huge count gives two
    /// lines, one for the count and one for the first missing card, and still all 5 cards.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>, int, int> DamagedHands => new()
    {
        { "a count that is a text", s => s.SetString("HAND_COUNT", "five"), 0, 1 },
        { "a negative count", s => s.SetInt("HAND_COUNT", -3), 0, 1 },
        { "a huge count", s => s.SetInt("HAND_COUNT", int.MaxValue), 5, 2 },
        { "a card no table has", s => s.SetString("HAND_ID_2", "dragonegg"), 4, 1 },
        { "a resource of no letter", s => { s.SetString("HAND_NAME_1", "X"); s.SetString("HAND_ID_1", "X"); }, 4, 1 },
        { "a card flag that is a text", s => s.SetString("HAND_ISRES_0", "yes"), 4, 1 },
        { "a list count that is negative", s => s.SetInt("HAND_EFFECT_COUNT_3", -7), 4, 1 },
        { "a card missing in the middle", s => { s.DeleteKey("HAND_ID_3"); s.DeleteKey("HAND_NAME_3"); }, 3, 1 },
        // An effect played two billion times would never end.
        { "an effect value past any table", s => s.SetInt("HAND_EFFVALUES0_3", int.MaxValue), 4, 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedHands))]
    public void A_damaged_hand_resumes_with_the_cards_that_read(string damage, Action<PreferenceStore> harm, int cards, int lines)
    {
        var store = Quit(TestGame.Table(4, Classic).WithHand("S", "M", "P", "cat", "F"));
        harm(store);

        // Declared outside the lambda because the table must be built while the log is captured,
        // yet still be inspected and disposed afterwards.
        TestGame resumed = null;
        var log = TestGame.LogOf(() => resumed = TestGame.Resumed(4, store));
        using (resumed)
        {
            // A plain condition with a message, so that a failing row names its damage and prints
            // the log that explains the count.
            Assert.True(cards == resumed.Hand.CARDS.Count, $"{damage}: {resumed.Hand.CARDS.Count} cards\n{string.Join("\n", log)}");
            Assert.Equal(lines, log.Count(l => l.Contains("Saved run:")));
        }
    }

    [Fact]
    public void A_resumed_card_with_an_activation_and_no_effect_list_can_be_pointed_at_and_played()
    {
        // As the Courage card is made: no effect list, an activation paid with food.
        var courage = new global::Nivra.Cards.CardInfo("Courage", "courage", false, "", new List<bool> { false }, null, new List<int> { 0 },
            "P", false, new List<string> { "S" }, new List<int> { 1 }, "");
        // The P in the hand is the food that pays for the activation once the run is resumed.
        var first = TestGame.Table(4, Classic).WithHand("P", "M");
        first.Hand.AddCardFromInfo(courage, first.Hand.transform.position, 0f, false);
        var store = Quit(first);

        using var resumed = TestGame.Resumed(4, store);
        // The resumed table is left to settle before the pointer moves over the card. Hovering and
        // clicking are the real test: either would throw if the code followed the missing effect
        // list.
        resumed.Settle();
        var card = resumed.CardWithId("courage");
        resumed.Host.Hover(card.gameObject);
        resumed.Host.Frames(2);
        resumed.Click(card.gameObject);
        resumed.Host.Advance(0.5f);
        // The list must come back as null, not as an empty list, or the steps above would not have
        // exercised the case.
        Assert.Null(card.Info.Effect);
    }

    [Fact]
    public void A_saved_event_with_an_effect_value_past_any_table_is_left_out()
    {
        var store = Quit(TestGame.Table(4, Classic));
        int events = store.GetInt("EVENTDECKCOUNT");
        // Not every event has effect values, so the first one with at least one is picked. First
        // throws if the deck has none, which stops the test from passing without damaging
        // anything.
        int damaged = Enumerable.Range(0, events).First(i => store.GetInt("EVENTDECK_EFFECTVALCOUNT_" + i) > 0);
        store.SetInt("EVENTDECK_EFFECTVAL0_" + damaged, 2_000_000_000);

        using var resumed = TestGame.Resumed(4, store);
        Assert.Equal(events - 1, resumed.Events.CARDS.Count);
    }

    [Fact]
    public void A_saved_region_asking_more_than_any_region_asks_what_its_table_says()
    {
        var store = Quit(TestGame.Table(4, Classic));
        store.SetInt("PLACEDECK_INITNEEDED_0_0", 1_000_000);
        store.SetInt("CURRENTPLACE_CURRENTNEEDED_1_", int.MaxValue);
        // The saved id leads to the region's row in the content table, which gives the figure that
        // the damaged one must be replaced with.
        string id = store.GetString("PLACEDECK_ID_0");

        using var resumed = TestGame.Resumed(4, store);
        var row = global::Nivra.Content.LIEUX.Instance.Rows.First(r => r._imageId == id);
        Assert.Equal(row._M, resumed.Journey.CARDS[0].initNeeded[0]);
        // Only an upper bound is checked for the current region: what is still needed may not
        // exceed what it asked at the start, so int.MaxValue cannot come through.
        Assert.True(resumed.Place.Info.Needed[1] <= resumed.Place.Info.initNeeded[1]);
    }

    [Theory]
    [InlineData("P", "PBlood")]       // the food a hunt brings
    [InlineData("S", "R1")]           // a recruit
    [InlineData("S", "F2")]           // one of the Leader's family
    public void A_resource_made_outside_the_supply_comes_back_with_the_hand(string letter, string id)
    {
        var first = TestGame.Table(4, Classic).WithHand("M");
        // The card goes straight into the hand and never passes through the supply, so the resumed
        // run cannot find it by looking among the supply's cards.
        first.Hand.AddCardFromInfo(global::Nivra.Cards.CardInfo.BasicResource(letter, id), first.Hand.transform.position, 0f, false);
        var store = Quit(first);

        using var resumed = TestGame.Resumed(4, store);
        // CardWithId finds the card by its face, and the name then shows that the letter was
        // restored with it: PBlood must still be a P.
        Assert.Equal(letter, resumed.CardWithId(id).Info.Name);
    }

    [Fact]
    public void A_saved_idea_of_no_table_or_with_an_endless_value_is_left_out_of_the_idea_deck()
    {
        var store = Quit(TestGame.Table(4, Classic));
        int ideas = store.GetInt("ACTIONDECK_COUNT");
        // Entries 0 and 1 are about to be damaged, so the deck needs at least one more for the
        // test to show that intact ideas stay.
        Assert.True(ideas > 2);
        store.SetString("ACTIONDECK_ID_0", "dragonegg");
        // The value count is set to 1 along with the value, so that the reader does reach the
        // oversized number whatever this idea had before.
        store.SetInt("ACTIONDECK_EFFVALUES_COUNT_1", 1);
        store.SetInt("ACTIONDECK_EFFVALUES0_1", int.MaxValue);

        using var resumed = TestGame.Resumed(4, store);
        Assert.Equal(ideas - 2, global::Nivra.Decks.ActionDeck.Instance().CARDS.Count);
    }

    [Fact]
    public void A_pile_saved_with_a_count_past_any_real_pile_reads_no_more_than_is_there()
    {
        using var world = TestGame.OwnWorld();
        // Only the count is written and no card at all, so the first lookup already fails.
        PreferenceStore.Current.SetInt("PLAYERDECK_COUNT", 2_000_000_000);
        SavedRun.BeginReading();
        var lines = TestGame.LogOf(() => Assert.Empty(SavedRun.LoadCards("PLAYERDECK_COUNT", "PLAYERDECK")));
        Assert.Contains(lines, l => l.Contains("PLAYERDECK_COUNT reads 2000000000"));
        // A single "is missing" line, about card 0, proves that the loop ended there rather than
        // going round two billion times.
        Assert.Contains("card 0 of", Assert.Single(lines, l => l.Contains("is missing")));    // it stopped at the first card
    }

    // The table may be waiting for a step when the player leaves: the step is played
    // before the save, and the resumed run goes on from there.
    public static TheoryData<string, Action<TestGame>> Moments => new()
    {
        { "on the road", g => { g.Place.forceCurrentPlace(false); g.Host.Advance(1.2f); g.Click(g.Travel.gameObject); g.Host.Advance(0.5f); Assert.True(g.Hand.IsOnTheRoad); } },
        { "in the second after a rest", g => { g.Host.Advance(1.2f); g.Click("REST"); g.Host.Advance(0.3f); } },
        { "with a card chosen", g => g.Host.Click(g.Hand.CARDS[0].gameObject) },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_run_left_while_the_table_waits_resumes_with_a_region_and_a_hand(string moment, Action<TestGame> leave)
    {
        var game = TestGame.Table(6, Classic);
        // The moment is left unfinished on purpose: letting the table settle here would play the
        // waiting step before the quit and leave nothing to test.
        leave(game);
        int storm = global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA;
        var store = Quit(game);

        using var resumed = TestGame.Resumed(6, store);
        // Three seconds give a step that was wrongly kept waiting the time to play again, which
        // would show in the storm count below.
        resumed.Host.Advance(3f);
        Assert.True(resumed.Place.Info != null, moment);
        Assert.NotEmpty(resumed.Hand.CARDS);
        Assert.True(resumed.Hand.CanStartTurn());
        // The step was played once: by the save, not again by the resumed table.
        int expectedStorm = moment == "in the second after a rest" ? storm - 1 : storm;
        // With a storm 10 turns away before quitting, a run left after a rest must resume at 9: 10
        // would mean that the step was lost, 8 that it was played twice.
        Assert.Equal(expectedStorm, global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA);
    }

    [Fact]
    public void A_run_left_before_its_first_hand_deals_it_when_resumed()
    {
        var game = TestGame.WithStartMessage(6, () => { Classic(); GLOBALS.ENDLESS = true; });
        Assert.Empty(game.Hand.CARDS);
        // Counted before the deal, so that the five cards of the resumed hand can be shown to come
        // out of this deck and to be dealt only once.
        int deck = game.Deck.CARDS.Count;
        var store = Quit(game);

        using var resumed = TestGame.Resumed(6, store);
        Assert.Equal(5, resumed.Hand.CARDS.Count);
        Assert.Equal(deck - 5, resumed.Deck.CARDS.Count);
    }

    /// <summary>
    /// Counts cards by kind whatever their order, with pets as one group and others by name: one
    /// pet, one P and two S give the parts pet1, P1 and S2. This suits a rebuilt supply, whose
    /// faces may differ.
    /// </summary>
    static string Kinds(IEnumerable<global::Nivra.Cards.CardInfo> cards) =>
        string.Join(",", cards.GroupBy(c => c.IsPet() ? "pet" : c.Name).OrderBy(g => g.Key).Select(g => g.Key + g.Count()));

    /// <summary>
    /// Keeps the order of the cards, so comparing two results checks the order as well as the
    /// content.
    /// </summary>
    static string Ids(IEnumerable<global::Nivra.Cards.CardInfo> cards) => string.Join(",", cards.Select(c => c.ID));

    // A save written before the supply was saved, or whose supply is damaged: the supply
    // is rebuilt, without the band's cards nor those of the supply's discard.
    [Theory]
    [InlineData(3, false)]
    [InlineData(14, false)]
    [InlineData(8, false)]
    [InlineData(27, false)]
    [InlineData(3, true)]
    [InlineData(14, true)]
    public void A_resumed_supply_holds_no_card_the_band_already_has(int seed, bool damaged)
    {
        var game = TestGame.Table(seed, Classic);
        game.PlayAtRandom(new System.Random(seed), 20);
        int supply = game.Supply.CARDS.Count + (game.SupplyPile?.DISCARDED.Count ?? 0);
        // The rebuilt supply draws its faces and pets anew: by kind, it is the run's.
        string kinds = Kinds(game.Supply.CARDS.Concat(game.SupplyPile?.DISCARDED ?? []));
        var store = Quit(game);
        // Two ways to lose the supply: a count that is a text, with the other keys left in place,
        // or no SUPPLY key at all, as in an older save. Both must lead to the same rebuild.
        if (damaged) store.SetString(ResourceDeck.COUNT_KEY, "dragonegg");
        else
            foreach (string key in store.Snapshot().Keys.Where(k => k.StartsWith("SUPPLY", StringComparison.Ordinal)))
                store.DeleteKey(key);

        using var resumed = TestGame.Resumed(seed, store);
        // Gathers the S cards held by the band, locked away or lying in the supply's discard. Each
        // face should exist once in a run, so a repeated ID means that the rebuild dealt out a
        // card already in use.
        var faces = resumed.AllResourceCards().Concat(resumed.Locked.LOCKED.Select(c => c.Info)).Concat(resumed.SupplyPile.DISCARDED)
            .Where(c => c.Name == "S").Select(c => c.ID).ToList();
        Assert.Equal(faces.Distinct().Count(), faces.Count);
        // Cards that left the band went back to the supply's discard: the resumed supply
        // and its discard hold them again, and no more.
        var back = resumed.Supply.CARDS.Concat(resumed.SupplyPile.DISCARDED).ToList();
        Assert.Equal(supply, back.Count);
        Assert.Equal(kinds, Kinds(back));
    }

    // Cards made for the band (the Guide's and the Recruiter's own, fatigue) are in no table:
    // the supply and its discard come back card for card, in their order.
    [Theory]
    [InlineData("", 3)]
    [InlineData("", 14)]
    [InlineData("Guide", 3)]
    [InlineData("Recruiter", 3)]
    [InlineData("Recruiter", 40)]
    [InlineData("Tracker", 17)]
    public void A_resumed_supply_and_its_discard_are_the_runs(string scenario, int seed)
    {
        // An empty scenario is played with the Leader; otherwise the character bears the
        // scenario's name.
        var game = TestGame.Table(seed, () => { Classic(); GLOBALS.SCENARIO = scenario; CharacterManager.SELECTED_CHARACTER = scenario.Length > 0 ? scenario : "Leader"; });
        game.PlayAtRandom(new System.Random(seed), 30);
        // A run that is over is not saved, so a seed whose random play ended in a loss would leave
        // nothing to compare.
        Assert.False(game.RunIsOver);
        string supply = Ids(game.Supply.CARDS), discard = Ids(game.SupplyPile.DISCARDED);
        var store = Quit(game);

        using var resumed = TestGame.Resumed(seed, store);
        Assert.Equal(supply, Ids(resumed.Supply.CARDS));
        Assert.Equal(discard, Ids(resumed.SupplyPile.DISCARDED));
    }

    [Fact]
    public void A_region_completed_before_the_save_offers_travel_after_the_resume()
    {
        var game = TestGame.Table(2, Classic);
        // Completes the current region without playing it through, so the save is made with travel
        // already on offer.
        game.Place.forceCurrentPlace(false);
        var store = Quit(game);

        using var resumed = TestGame.Resumed(2, store);
        resumed.Host.Advance(1.5f);
        Assert.True(resumed.Travel.IsAvailable());
        resumed.Click(resumed.Travel.gameObject);
        resumed.Host.Advance(2.5f);
        // Travelling must count the region exactly once: 0 would mean that its completion was lost
        // in the save.
        Assert.Equal(1, EndlessOverState.PLACES);
    }

    [Fact]
    public void A_run_that_has_ended_is_never_saved_and_never_resumed()
    {
        var game = TestGame.Table(2, Classic);
        GLOBALS.SAVE_ALL();                  // saved once, earlier in the run
        Assert.True(GameScenes.HasSavedRun());
        Health.Instance().AffectHP(-10);
        game.Host.Frames(1);
        Assert.True(game.IsOver);
        // A marker value no real save would leave: if either the explicit save or the quit below
        // wrote the run, 77 would be replaced.
        game.Store().SetInt("S_HEALTH", 77);

        var lines = TestGame.LogOf(GLOBALS.SAVE_ALL);
        var store = Quit(game);

        Assert.Contains(lines, l => l.EndsWith("The run is over: it is not saved", StringComparison.Ordinal));
        Assert.Equal(77, store.GetInt("S_HEALTH"));
        using var after = TestGame.OwnWorld(store);
        // The earlier save had made this true, so the loss must have withdrawn that save too, not
        // merely prevented a new one.
        Assert.False(GameScenes.HasSavedRun());
    }

    [Fact]
    public void A_save_stopped_half_way_by_an_error_is_never_resumed()
    {
        var game = TestGame.Table(2, Classic);
        GLOBALS.SAVE_ALL();
        // The save before this one was complete, so the 0 expected below has to come from the
        // failed save: the old marker may not stay beside half-replaced data.
        game.Deck.CARDS = null;              // a pile in a state no save expects

        var store = Quit(game);              // the quit's save fails part-way, and the game leaves

        Assert.Equal(0, store.GetInt("IS_GAME_SAVED"));
    }

    [Fact]
    public void A_resumed_run_can_be_resumed_again_once_saved_again_and_never_after_a_loss()
    {
        var store = Quit(TestGame.Table(8, Classic));
        Assert.Equal(1, store.GetInt("IS_GAME_SAVED"));

        var again = TestGame.Resumed(8, store);
        Assert.Equal(0, store.GetInt("IS_GAME_SAVED"));       // while it is played, the save is spent
        // The same store serves all three tables: resuming sets the marker to 0, quitting sets it
        // back to 1, and a resumed run that is lost leaves it at 0.
        Quit(again);
        Assert.Equal(1, store.GetInt("IS_GAME_SAVED"));

        var lost = TestGame.Resumed(8, store);
        Health.Instance().AffectHP(-10);
        lost.Host.Frames(2);
        Quit(lost);
        Assert.Equal(0, store.GetInt("IS_GAME_SAVED"));
    }

    [Fact]
    public void A_tutorial_left_by_quitting_saves_nothing()
    {
        var store = Quit(TestGame.Table(1, () => { Classic(); TutorialManager.IS_TUTORIAL = true; }));
        // The hand's key is checked as well as the marker, since a tutorial must leave no run data
        // behind, not just an unmarked save.
        Assert.False(store.HasKey("HAND_COUNT"));
        Assert.Equal(0, store.GetInt("IS_GAME_SAVED"));
    }

    /// <summary>
    /// An expected level of -1 stands for the character's own level, looked up in the content
    /// table. With no scenario, or one that names no character, the player's UNLOCK is used as it
    /// is; for the Guide it is ignored, whether lower (0) or higher (50).
    /// </summary>
    [Theory]
    [InlineData("", 3, 3)]
    [InlineData("", 0, 0)]
    [InlineData("Nobody", 9, 9)]
    [InlineData("Guide", 0, -1)]
    [InlineData("Guide", 50, -1)]
    public void A_scenario_is_played_with_its_character_s_own_unlock_level(string scenario, int unlocked, int expected)
    {
        using var host = new HeadlessHost();
        PreferenceStore.Current.SetInt("UNLOCK", unlocked);
        GLOBALS.SCENARIO = scenario;
        int own = global::Nivra.Content.CHARACTERS.Instance.Rows.Last(r => r._name == "Guide")._unlock;
        Assert.Equal(expected < 0 ? own : expected, GLOBALS.GET_CURRENT_UNLOCK());
    }

    /// <summary>
    /// The desktop row sets nothing and relies on MOBILE being off once a host has started.
    /// </summary>
    [Theory]
    [InlineData(false, "Game")]
    [InlineData(true, "GameMobile")]
    public void The_touch_build_plays_in_its_own_game_scene(bool touch, string scene)
    {
        using var host = new HeadlessHost();
        if (touch) GLOBALS.MOBILE = true;     // as the executable does when started with --touch
        Assert.Equal(scene, GLOBALS.GetGameStateId());
    }

    [Fact]
    public void The_desktop_game_resumes_a_saved_run_and_otherwise_lays_a_classic_journey()
    {
        using var host = new HeadlessHost();
        GameScenes.PrepareFirstRun();
        Assert.False(GLOBALS.LOADED_GAME);
        // The marker alone decides: no run data is in the store, and PrepareFirstRun only sets
        // LOADED_GAME here, without a table being built.
        PreferenceStore.Current.SetInt("IS_GAME_SAVED", 1);
        GameScenes.PrepareFirstRun();
        Assert.True(GLOBALS.LOADED_GAME);
    }
}
