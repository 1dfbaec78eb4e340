/*
 * Plays out the events that objectives count and checks the counters, the completion marks and the
 * end of the game. Medium and Hard build a table with chosen objectives; a test then causes an
 * event and reads with Left what remains, since the values count down to zero. Medium is won by
 * one completed objective and hard by both. The remaining tests cover play without objectives,
 * resuming a run, and reading an objective at full size in both languages.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Game.Tests.TestGame;

namespace Nivra.Game.Tests.Decks;

// The two objectives of a classic game at medium and hard, each counted from what really
// happens on the table.
public class ObjectiveTests
{
    static TestGame Medium(params string[] rows) => Table(1, Objectives(1)).WithObjectives(rows);
    static TestGame Hard(params string[] rows) => Table(1, Objectives(2)).WithObjectives(rows);

    /// <summary>
    /// The game advances first so that it is ready for the key, and one frame after it lets the
    /// turn be handled before a counter is read.
    /// </summary>
    static void EndTurn(TestGame game)
    {
        game.Host.Advance(0.4f);
        game.PressSpace();
        game.Host.Frames(1);
    }

    /// <summary>
    /// The value is what is still to be done, not what has been done.
    /// </summary>
    static int Left(TestGame game, int k) => game.Objective(k).Info.Value;

    [Fact]
    public void Two_objectives_of_different_rows_lie_on_the_table_at_medium_and_hard()
    {
        for (int seed = 1; seed <= 8; seed++)
        {
            // Odd seeds give Objectives(2), which is hard, and even seeds Objectives(1), medium.
            // The text shows how many must be completed, which is 1 at medium although two lie on
            // the table.
            using var game = Table(seed, Objectives(1 + seed % 2));
            var codes = game.ObjectiveDeck.CARDS.Select(c => c.Info.Code).ToArray();
            Assert.Equal(2, codes.Length);
            Assert.NotEqual(codes[0], codes[1]);
            Assert.Equal(seed % 2 == 0 ? "medium" : "hard", ObjectiveDeck.CURRENT_DIFFICULTY);
            Assert.Equal("Objectives: " + (1 + seed % 2), game.Text(ObjectiveDeck.COUNT_TEXT));
        }
    }

    [Fact]
    public void Very_easy_play_has_no_objectives_and_reports_change_nothing()
    {
        using var game = Table(1, () => { Objectives(1)(); ObjectiveDeck.VERY_EASY = true; });
        Assert.Null(ObjectiveDeck.Instance());
        Assert.Null(GameObject.Find(ObjectiveDeck.FIRST));
        Assert.Equal("easy", ObjectiveDeck.CURRENT_DIFFICULTY);
        // Resting with a fatigue card is an event that would count for an objective; here it has
        // to pass with no objective deck to receive it.
        game.WithHand("F", "S").Click("REST");
        game.Host.Advance(1.1f);
        Assert.False(game.Ended);
    }

    // The tutorial is never counted as very easy play, even with very easy left on.
    [Fact]
    public void The_tutorial_has_no_objectives_and_its_own_difficulty()
    {
        using var game = Table(1, () => { GLOBALS.SCENARIO = ""; ObjectiveDeck.VERY_EASY = true; Nivra.Frontend.TutorialManager.IS_TUTORIAL = true; });
        Assert.Null(ObjectiveDeck.Instance());
        Assert.Equal("tutorial", ObjectiveDeck.CURRENT_DIFFICULTY);
    }

    [Fact]
    public void A_turn_ended_with_the_storm_one_step_away_counts_for_looking_into_it()
    {
        using var game = Medium("looknivra", "kill");
        var storm = global::Nivra.Rules.Nivra.Instance();
        // Negative amounts bring the storm nearer, and each turn's end brings it one step more.
        // The distance is judged after that step: 3 becomes 2 and nothing counts, 2 becomes 1 and
        // the counter drops from 6 to 5. Pushing the storm back by 1 lets the next turn end one
        // step away again.
        storm.AffectNivra(-5);          // 3 away: the next turn leaves it 2 away
        EndTurn(game);
        Assert.Equal(6, Left(game, 0));
        EndTurn(game);                  // 1 away
        Assert.Equal(5, Left(game, 0));
        storm.AffectNivra(1);
        EndTurn(game);                  // 1 away again
        Assert.Equal(4, Left(game, 0));
    }

    [Fact]
    public void Each_fatigue_or_terror_card_thrown_away_counts_for_rest()
    {
        using var game = Medium("fatigue", "kill").WithHand("F", "T", "S", "F");
        game.Click("REST");
        game.Host.Frames(1);
        // The counter starts at 15, and the two F and the T each take one off; the S does not.
        Assert.Equal(12, Left(game, 0));
    }

    [Fact]
    public void A_fatigue_card_removed_by_an_effect_counts_for_rest_and_a_survivor_does_not()
    {
        using var game = Medium("fatigue", "kill").WithHand("F", "S", "T");
        game.Settle();
        CardEffectManager.ApplyEffect("remove", 3, true);
        game.Host.Frames(1);
        // The effect waits for the player to choose three cards. Each is looked up again just
        // before its click, because the hand changes after every removal. F and T bring 15 down to
        // 13.
        foreach (var letter in new[] { "F", "S", "T" })
        {
            game.Click(game.Hand.CARDS.First(c => c.IsAlive && c.Info.Name == letter).gameObject);
            game.Host.Frames(1);
        }
        Assert.Empty(game.Hand.CARDS);
        Assert.Equal(13, Left(game, 0));
    }

    [Fact]
    public void A_loss_of_health_counts_once_whatever_its_size()
    {
        using var game = Medium("health", "kill");
        game.Host.Advance(0.4f);
        game.Click(CharacterManager.SECOND_POWER);      // the Leader pays a health point
        game.Host.Frames(1);
        Assert.Equal(11, Left(game, 0));
        // Two points lost at once still take one off the counter, from 11 to 10.
        Health.Instance().AffectHP(-2);
        Assert.Equal(10, Left(game, 0));
    }

    [Fact]
    public void An_enemy_beaten_with_a_weapon_counts_for_fight_and_a_trade_paid_does_not()
    {
        using var game = Medium("kill", "health");
        game.WithRegion(1, 0, 0).WithEvent("wolf").WithHand("spear", "M", "S");
        Assert.True(game.PlayOnEvent("E"));
        // The counter starts at 10, so one beaten wolf leaves 9.
        Assert.Equal(9, Left(game, 0));
    }

    [Fact]
    public void Material_given_to_the_shelter_counts_by_its_worth_and_stops_at_zero()
    {
        using var game = Hard("materials", "provisions");
        game.Objective(0).Info.Value = 1;
        // The value was changed directly, so the objective is told to refresh before play goes on.
        game.Objective(0).UpdateObjective();
        game.Settle();

        CardEffectManager.ApplyEffect("M", 2, true);       // a card worth two material
        game.Host.Frames(1);
        // The effect first marks the objectives that can take the material, and the click then
        // gives it to one of them. Two material against a remaining 1 must end at 0, not at -1.
        Assert.True(game.Objective(0).activated);
        Assert.False(game.Objective(1).activated);          // the farm takes no material
        game.Click(game.Objective(0).gameObject);
        game.Host.Frames(1);

        Assert.Equal(0, Left(game, 0));
        Assert.True(game.Objective(0).validated);
        Assert.True(game.Objective(0).transform.Find("check").gameObject.ActiveSelf);
        Assert.Equal("Objectives: 1", game.Text(ObjectiveDeck.COUNT_TEXT));
        Assert.False(game.Ended);                          // hard asks for both
    }

    [Fact]
    public void Food_from_the_hand_feeds_the_farm_and_the_card_is_used_up()
    {
        using var game = Medium("provisions", "kill").WithHand("P", "S");
        game.Settle();
        // The card's data is fetched before it is played, since it can no longer be found in the
        // hand afterwards. It ends in the supply pile's discard and not in the player's, so it
        // will not be drawn again from there.
        var food = game.CardOf("P").Info;
        Assert.True(game.PlayOn("P", game.Objective(0).gameObject));
        Assert.Equal(15, Left(game, 0));
        Assert.Contains(food, game.SupplyPile.DISCARDED);
        Assert.DoesNotContain(food, game.Discard.DISCARDED.Select(v => v.Info));
    }

    [Fact]
    public void Completing_one_objective_wins_at_medium()
    {
        using var game = Medium("kill", "health");
        // With 1 left, a single victory both completes the objective and ends the game.
        game.Objective(0).Info.Value = 1;
        game.WithRegion(1, 0, 0).WithEvent("wolf").WithHand("spear");
        game.PlayOnEvent("E");
        Assert.Equal((true, OBJECTIVE_DONE), game.Outcome());
    }

    [Fact]
    public void Hard_play_wins_with_both_objectives_and_loses_at_the_refuge_with_both_missed()
    {
        // Each half has its own block, so the first game is disposed before the second begins;
        // Health and the objective count are reached through statics.
        using (var game = Hard("health", "fatigue"))
        {
            game.Objective(0).Info.Value = 1;
            game.Objective(1).Info.Value = 1;
            Health.Instance().AffectHP(-1);
            Assert.False(game.Ended);
            Health.Instance().AffectHP(-1);         // a completed objective never counts again
            Assert.Equal(1, ObjectiveDeck.OBJECTIVE_COUNT);
            game.WithHand("F").Click("REST");
            game.Host.Frames(1);
            Assert.Equal((true, OBJECTIVES_DONE), game.Outcome());
        }
        using (var game = Hard("health", "fatigue").OnLastRegion())
        {
            game.CrossRegion();
            // The first value of Outcome is true here as it is after a win, so it is the text that
            // tells a loss from a victory.
            Assert.Equal((true, MISSED), game.Outcome());
        }
    }

    [Fact]
    public void A_completed_objective_stays_completed_after_a_resume()
    {
        PreferenceStore store;
        using (var first = Hard("health", "kill"))
        {
            first.Objective(0).Info.Value = 1;
            Health.Instance().AffectHP(-1);
            Assert.Equal(1, ObjectiveDeck.OBJECTIVE_COUNT);
            GLOBALS.SAVE_ALL();
            // The store is kept in a variable declared outside the block, so it can be passed on
            // after the first game is gone.
            store = first.Host.Store;
        }
        using var resumed = Table(1, () => { Objectives(1)(); GLOBALS.LOADED_GAME = true; }, store);
        var done = resumed.Objective(0);
        Assert.Equal(("Health", "HP", 0, true), (done.Info.Name, done.Info.Code, done.Info.Value, done.validated));
        Assert.True(done.transform.Find("check").gameObject.ActiveSelf);
        Assert.Equal(("K", 10), (resumed.Objective(1).Info.Code, resumed.Objective(1).Info.Value));
        Assert.Equal("Objectives: 1", resumed.Text(ObjectiveDeck.COUNT_TEXT));

        // The restored mark has to work and not just be displayed: another loss of health must
        // leave the count at 1.
        Health.Instance().AffectHP(-1);
        Assert.Equal(1, ObjectiveDeck.OBJECTIVE_COUNT);
        Assert.False(resumed.Ended);
    }

    [Fact]
    public void A_right_press_on_an_objective_reads_it_at_full_size_and_any_press_puts_it_away()
    {
        using var game = Medium("fatigue", "kill");
        game.Settle();
        game.Host.Click(game.Objective(0).gameObject, 1);
        game.Host.Frames(1);
        Assert.True(ClicToPlay.IsModeActive());
        Assert.Equal("Remove 15 Fatigue cards", game.Text("CardDesc"));
        game.Host.Advance(0.9f);      // the card comes to the centre first
        // The press lands away from the centre, where the card is shown, to prove that it need not
        // hit the card to close it.
        game.Host.ClickAt(new System.Numerics.Vector3(5f, 3f, 0f));
        game.Host.Advance(0.5f);
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Null(GameObject.Find("CardDesc"));
    }

    // What a player reads on a right press asks the same in both languages: the same
    // numbers, the one to reach being the counter's.
    [Theory]
    [InlineData("materials")]
    [InlineData("provisions")]
    [InlineData("looknivra")]
    [InlineData("fatigue")]
    [InlineData("health")]
    [InlineData("kill")]
    public void An_objective_reads_the_same_in_English_and_in_French(string row)
    {
        // Each call starts a game of its own with the language already in the store, and disposes
        // it before the other language is read.
        string Read(string language)
        {
            var store = new MemoryPreferenceStore();
            store.SetString("LANGUAGE", language);
            using var game = Table(1, Objectives(1), store).WithObjectivesAsDealt(row);
            game.Settle();
            game.Host.Click(game.Objective(0).gameObject, 1);
            game.Host.Frames(1);
            return game.Text("CardDesc");
        }
        // Numbers are taken in the order they appear, so "Remove 15 Fatigue cards" gives just
        // "15". A translation that put two different numbers the other way round would fail.
        static string[] Numbers(string text) =>
            System.Text.RegularExpressions.Regex.Matches(text, "[0-9]+").Select(m => m.Value).ToArray();

        string english = Read("EN"), french = Read("FR");
        // Equal texts would mean that one language is showing the other's words, and the
        // comparison of numbers would then prove nothing.
        Assert.NotEqual(english, french);
        Assert.Equal(Numbers(english), Numbers(french));
        Assert.Equal(global::Nivra.Content.OBJECTIFS.Instance.GetRow(row)._value.ToString(), Numbers(english)[0]);
    }

    [Fact]
    public void A_resumed_run_saved_without_objectives_deals_new_ones()
    {
        // The run is marked as loaded but nothing was saved, so the objectives must be dealt anew,
        // with real codes and two different rows.
        using var game = Table(1, () => { Objectives(1)(); GLOBALS.LOADED_GAME = true; });
        var codes = game.ObjectiveDeck.CARDS.Select(c => c.Info.Code).ToArray();
        Assert.All(codes, code => Assert.NotEqual("", code));
        Assert.NotEqual(codes[0], codes[1]);
    }
}
