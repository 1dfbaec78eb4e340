using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Saves;

// What a resumed run must give back besides its piles: the turn the band stood in, the
// opening message, the storm once seen, the rest, the language, the look of the piles.
public class ResumeTests
{
    static readonly Action Classic = GameScenes.PrepareClassicRun;

    static MemoryPreferenceStore Quit(TestGame game)
    {
        var store = (MemoryPreferenceStore)game.Host.Store;
        game.Dispose();
        return store;
    }

    // A run stopped without a save (a crash, a killed process, a power cut) comes back at
    // its last end of turn or arrival in a region, card for card; the turn in play is lost.
    [Theory]
    [InlineData("classic medium", 3)]
    [InlineData("classic medium", 17)]
    [InlineData("classic hard", 40)]
    [InlineData("endless", 58)]
    [InlineData("very easy", 91)]
    [InlineData("scenario Recruiter", 12)]
    [InlineData("scenario Leader", 23)]
    public void A_run_killed_at_any_moment_resumes_at_its_last_end_of_turn_or_arrival(string kind, int seed)
    {
        var choices = new System.Random(seed * 31);
        var store = new WrittenStore();
        string[] seen = null, cards = null;
        int saves = 0;
        var game = TestGame.Table(seed, SaveRoundTripTests.RunKinds[kind], store);
        try
        {
            store.OnWrite = () =>
            {
                if (store.GetInt("IS_GAME_SAVED") != 1) return;
                seen = game.TableSeen();
                cards = game.Census();
                saves++;
            };
            game.PlayWell(choices.Next(5, 60));
            game.PlayAtRandom(choices, choices.Next(5, 30));
            if (game.RunIsOver) return;
            int before = saves;
            if (ClicToPlay.IsModeActive()) game.Host.PressKey(Key.Escape);
            game.Host.Advance(1.2f);
            game.PressSpace();
            game.Host.Frames(2);
            Assert.True(saves > before || ClicToPlay.IsModeActive(), $"{kind}, seed {seed}: the end of turn was not saved");
            Assert.True(saves > 0, $"{kind}, seed {seed}: nothing was saved in the whole run");
            game.PlayAtRandom(choices, choices.Next(1, 6));        // the turn in play, lost with the process
            if (game.RunIsOver) return;

            var left = store.AfterAKill();
            store.OnWrite = null;
            game.Dispose();
            Assert.Equal(1, left.GetInt("IS_GAME_SAVED"));

            game = TestGame.Resumed(seed, left);
            game.Host.Advance(1.5f);
            Assert.Equal(0, left.GetInt("IS_GAME_SAVED"));        // the save is spent: it comes back once
            Assert.True(seen.SequenceEqual(game.TableSeen()),
                $"{kind}, seed {seed}, after {saves} saves:\n{string.Join("\n", seen)}\nresumed:\n{string.Join("\n", game.TableSeen())}");
            Assert.Equal(TestGame.AllCards(cards), TestGame.AllCards(game.Census()));
            Assert.Equal(cards, game.Census());
        }
        finally
        {
            store.OnWrite = null;
            game.Dispose();
        }
    }

    [Fact]
    public void An_arrival_in_a_region_is_saved_once_the_region_is_laid()
    {
        var store = new WrittenStore();
        var game = TestGame.Table(4, Classic, store);
        try
        {
            game.CrossRegion();
            game.Host.Frames(1);
            var left = store.AfterAKill();
            Assert.Equal((1, 1), (left.GetInt("IS_GAME_SAVED"), left.GetInt("S_REGIONS")));
            Assert.Equal(game.Place.Info.ID, left.GetString("CURRENTPLACE_ID_"));
            Assert.Equal(game.Hand.CARDS.Count, left.GetInt(Hand.COUNT_KEY));
        }
        finally
        {
            game.Dispose();
        }
    }

    // The opening message and the first hand: left before the message is closed, the run
    // opens on it again, its deck whole, as often as it is left so.
    [Fact]
    public void A_run_left_on_its_opening_message_opens_on_it_again_and_deals_when_it_is_closed()
    {
        var game = TestGame.WithStartMessage(6, () => { Classic(); GLOBALS.ENDLESS = true; });
        int deck = game.Deck.CARDS.Count;
        var store = Quit(game);

        var again = TestGame.ResumedWithMessage(6, store);
        Assert.NotNull(again.Mode<BaseMode>());
        Assert.Empty(again.Hand.CARDS);
        Assert.Equal(deck, again.Deck.CARDS.Count);
        Quit(again);
        Assert.Equal((deck, 0, 0), (store.GetInt(PlayerDeck.COUNT_KEY), store.GetInt(Hand.COUNT_KEY), store.GetInt(Hand.DEALT_KEY)));

        using var resumed = TestGame.ResumedWithMessage(6, store);
        resumed.Click("OK");
        resumed.Host.Frames(2);
        Assert.Null(resumed.Mode<BaseMode>());
        // The starting deck is shown again; the hand comes as it closes.
        Assert.Empty(resumed.Hand.CARDS);
        resumed.CloseDeckCheck();
        Assert.Equal(5, resumed.Hand.CARDS.Count);
        Assert.Equal(deck - 5, resumed.Deck.CARDS.Count);
    }

    // The storm came to the door, then fell back as the band travelled: the run still
    // counts it, resumed or not.
    [Fact]
    public void The_storm_once_seen_is_still_seen_after_a_resume()
    {
        var game = TestGame.Table(5, Classic);
        for (int turn = 0; turn < 12 && global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA > 1; turn++)
        {
            if (game.Event?.Info != null) game.Event.DestroyCurrentEvent(false);      // nothing bites meanwhile
            game.Host.Advance(0.4f);
            game.PressSpace();
            game.Host.Frames(1);
            game.ThrowAwayExtraIdeas();
        }
        Assert.Equal(1, global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA);
        game.CrossRegion();
        Assert.Equal(2, global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA);
        Assert.True(global::Nivra.Rules.Nivra.SAW_THE_NIVRA);
        var store = Quit(game);

        using var resumed = TestGame.Resumed(5, store);
        Assert.Equal(2, global::Nivra.Rules.Nivra.Instance().TIME_BEFORE_NIVRA);
        Assert.True(global::Nivra.Rules.Nivra.SAW_THE_NIVRA);
    }

    // Rest is for a turn in which no card was played.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_resumed_turn_lets_the_band_rest_only_if_no_card_was_played(bool played, int day)
    {
        var game = TestGame.Table(3, Classic).WithHand("M", "P", "S", "F");
        if (played) Assert.True(game.PlayOnRegion("M"));
        var store = Quit(game);

        using var resumed = TestGame.Resumed(3, store);
        resumed.Host.Advance(1.2f);
        resumed.Click("REST");
        resumed.Host.Advance(1.5f);
        Assert.Equal(day, EndlessOverState.DAYS);
        Assert.Equal(played, resumed.HandNames().Contains("F"));
    }

    // Saved in English, resumed in French: the cards read as a new French run's.
    [Fact]
    public void A_run_saved_in_one_language_is_resumed_in_the_language_now_played()
    {
        var english = new MemoryPreferenceStore();
        english.SetString("LANGUAGE", Language.English);
        var store = Quit(TestGame.Table(7, Classic, english));
        string id = store.GetString("CURRENTPLACE_ID_");
        Assert.Equal(LIEUX.Instance.Rows.First(r => r._imageId == id)._Nom, store.GetString("CURRENTPLACE_NAME_"));
        store.SetString("LANGUAGE", Language.French);      // the options' language switch

        using var resumed = TestGame.Resumed(7, store);
        var region = resumed.Place.Info;
        Assert.Equal(LIEUX.Instance.Rows.First(r => r._imageId == region.ID)._fr, region.Name);
        Assert.Equal(region.Name, resumed.RegionText(PlaceCard.NAME_TEXT));
        Assert.All(resumed.Journey.CARDS, p => Assert.Equal(LIEUX.Instance.Rows.First(r => r._imageId == p.ID)._fr, p.Name));
        var ideas = resumed.Offer.ACTIONS.Select(c => c.Info).Concat(resumed.Ideas.CARDS).ToList();
        Assert.NotEmpty(ideas);
        Assert.All(ideas, i => Assert.Equal(ACTIONS.Instance.Rows.First(r => r._illuID == i.ID)._fr, i.Name));
        Assert.Equal(EVENTS.Instance.Rows.First(r => r._illuID == resumed.Event.Info.IlluID)._fr, resumed.Event.Info.Name);
        var objectives = resumed.ObjectiveDeck.CARDS.Select(c => c.Info).ToList();
        Assert.Equal(2, objectives.Count);
        Assert.All(objectives, o => Assert.Equal(OBJECTIFS.Instance.Rows.First(r => r._code == o.Code)._namefr, o.Name));
    }

    // Cards go back to the supply's discard one by one during play (a fatigue thrown away
    // by a rest): the pile shows them at once, as it will after a resume.
    [Fact]
    public void The_supply_s_discard_shows_what_it_holds_before_and_after_a_resume()
    {
        var game = TestGame.Table(3, Classic).WithHand("F", "S", "M");
        int before = game.SupplyPile.DISCARDED.Count;
        game.Host.Advance(1.2f);
        game.Click("REST");
        game.Host.Advance(1.5f);
        Assert.Equal(before + 1, game.SupplyPile.DISCARDED.Count);
        int Backs(TestGame g) => g.SupplyPile.cards.Count(b => b != null && !b.IsDestroyed && b.activeInHierarchy);
        Assert.Equal(game.SupplyPile.DISCARDED.Count, Backs(game));
        int shown = Backs(game);
        var store = Quit(game);

        using var resumed = TestGame.Resumed(3, store);
        resumed.Host.Frames(2);
        Assert.Equal(shown, Backs(resumed));
    }
}
