/*
 * Measures the table as it is drawn, with boxes around sprites, texts and cards, to prove that
 * nothing is cut, covered or misleading. Each test brings the table to one situation, such as an
 * open travel, a choice of effects or a full row of ideas, lets the animations run on the host's
 * clock, then finds objects by name and compares their boxes, sorting orders or words. `VeryEasy`
 * and `WithTravelOpen` build the shared starting points. Object names and child paths are
 * therefore part of what these tests depend on.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;
using static Nivra.Game.Tests.TestGame;

namespace Nivra.Game.Tests.Presentation;

// What the table shows reads at a glance: nothing cut, nothing covered, nothing that
// says something else than it means.
public class TableReadingTests
{
    /// <summary>
    /// The scenario, the endless flag and the easy deck are static values, so they are set in the
    /// callback given to `Table` and not on the game it returns. A null store is passed on as it
    /// is.
    /// </summary>
    static TestGame VeryEasy(PreferenceStore store = null) =>
        Table(1, () => { GLOBALS.SCENARIO = ""; GLOBALS.ENDLESS = false; global::Nivra.Decks.ObjectiveDeck.VERY_EASY = true; }, store);

    /// <summary>
    /// Throws with the name of the missing object, so a renamed object fails with a clear message
    /// and not with a null reference later on.
    /// </summary>
    static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No \"{name}\" on the table");

    /// <summary>
    /// Opens the travel by playing a material on the region, whose requirement is set first with
    /// `WithRegion(1, 0, 0)`. The 1.2 seconds let the play finish before availability is checked.
    /// The hand is dealt with one material, which this uses up.
    /// </summary>
    static TestGame WithTravelOpen(TestGame game, string eventId)
    {
        game.WithRegion(1, 0, 0).WithEvent(eventId).WithHand("M", "S", "P", "P");
        game.Settle();
        Assert.True(game.PlayOnRegion("M"));
        game.Host.Advance(1.2f);
        Assert.True(game.Travel.IsAvailable());
        return game;
    }

    // How much of the table's light comes through the choice panel at a point.
    static float LightThrough(GameObject panel, Vector2 at)
    {
        // Each sprite over the point lets through 1 minus its alpha, and the shares multiply: two
        // layers at 0.5 leave 0.25. Sprites of the choice cards are left out, since they are what
        // the panel presents and not its dimming. With no sprite over the point the result is 1.
        float light = 1f;
        foreach (var sprite in panel.GetComponentsInChildren<SpriteRenderer>())
            if (!UnderChoiceCard(sprite.transform) && BoxOf(sprite).Contains(at)) light *= 1f - sprite.color.a;
        return light;
    }

    /// <summary>
    /// Climbs from the sprite through its parents, the sprite's own object included, until an
    /// `EffectCard` is found or the root is passed.
    /// </summary>
    static bool UnderChoiceCard(Transform t)
    {
        for (; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<EffectCard>() != null) return true;
        return false;
    }

    [Fact]
    public void A_choice_of_effects_dims_the_whole_table_evenly()
    {
        using var game = VeryEasy();
        game.Settle();
        CardEffectManager.OpenEffectChoice(new List<string> { "dS", "Pioche" }, new List<int> { 50, 2 });
        game.Host.Frames(1);
        var panel = Find("PickEffectInterface");

        // The points are the centres of the hand cards, the ideas, the buttons, the discard pile,
        // the health and the event, so an uneven veil shows up as a difference between two of
        // them.
        var table = game.Hand.CARDS.Select(c => c.gameObject)
            .Concat(game.Offer.ACTIONS.Select(c => c.gameObject))
            .Concat(new[] { Find("ENDTURN"), Find("REST"), Find("DISCARD PILE"), Find("HEALTH"), game.Event.Card().gameObject })
            .Select(go => new Vector2(go.transform.position.X, go.transform.position.Y)).ToList();
        var light = table.Select(p => LightThrough(panel, p)).ToList();
        // Comparing each point with the first proves evenness only; the next line proves that the
        // veil is dark enough, with at most 35% of the light left.
        Assert.All(light, l => Assert.Equal(light[0], l, 3));
        Assert.True(light[0] <= 0.35f, $"{light[0]:P0} of the table's light comes through");

        // The question and its choices stand on a plate that holds them all.
        var plate = BoxOf(panel.transform.Find(PanelLayout.PICK_PLATE).gameObject.GetComponent<SpriteRenderer>());
        Assert.True(plate.Holds(BoxOf(panel.transform.Find("Title").gameObject.GetComponent<TextMesh>())));
        // The choice cards are measured by a fixed size of 1.2 by 1.7 around their transform, not
        // by their sprites.
        Assert.All(Component.FindObjectsOfType<EffectCard>(), c => Assert.True(plate.Holds(Box.Around(c.transform, new Vector2(1.2f, 1.7f), Vector2.Zero))));
    }

    [Fact]
    public void A_power_writes_a_chance_in_per_cent_as_the_cards_do()
    {
        using var game = Table(1, () => { GameScenes.PrepareClassicRun(); CharacterManager.SELECTED_CHARACTER = "Leader"; });
        game.Settle();
        string Plate(string power) => Find(power).transform.Find(CharacterPower.VALUE).gameObject.GetComponent<TextMesh>().text;
        // The effect code is compared along with the written value because the code decides how
        // the number reads: "dS" is a chance, written 50%, while "noF" is a plain count, written
        // 2.
        Assert.Equal(("dS", "50%"), (Find(CharacterManager.FIRST_POWER).GetComponent<CharacterPower>().Effect, Plate(CharacterManager.FIRST_POWER)));
        Assert.Equal(("noF", "2"), (Find(CharacterManager.SECOND_POWER).GetComponent<CharacterPower>().Effect, Plate(CharacterManager.SECOND_POWER)));
    }

    [Theory]
    [InlineData("EN", "or")]
    [InlineData("FR", "ou")]
    public void Two_prices_of_an_event_are_told_apart_by_a_word_not_a_slash(string language, string word)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("LANGUAGE", language);
        // The language is in the store before the table is built, so the event card is written in
        // it from the start.
        using var game = VeryEasy(store).WithEvent("stone");
        var card = game.Event.Card();
        var or = card.transform.Find(EventLook.OR).gameObject;
        Assert.True(or.ActiveSelf);
        Assert.Equal(word, or.transform.Find(EventLook.OR_WORD).gameObject.GetComponent<TextMesh>().text);
        Assert.DoesNotContain(card.GetComponentsInChildren<TextMesh>(), t => t.text.Contains('/'));
        // It sits between the two prices, on a plate of its own drawn over theirs.
        var first = BoxOf(card.transform.Find("Cost0").gameObject.GetComponent<SpriteRenderer>());
        var second = BoxOf(card.transform.Find("Cost1").gameObject.GetComponent<SpriteRenderer>());
        var plate = BoxOf(or.GetComponent<SpriteRenderer>());
        // The middle of the plate is compared, not its edges, because the plate may lie over the
        // prices. With the first price ending at 1.0 and the second starting at 1.4, the middle
        // must fall between those two numbers.
        Assert.True(first.Max.X < (plate.Min.X + plate.Max.X) / 2f && (plate.Min.X + plate.Max.X) / 2f < second.Min.X);

        // A single price needs no word.
        game.WithEvent("wolf");
        // The same table goes from a two-price event to a single-price one, so this also proves
        // that the word is hidden again when the event changes.
        Assert.False(game.Event.Card().transform.Find(EventLook.OR).gameObject.ActiveSelf);
    }

    [Fact]
    public void The_cost_of_a_travel_is_a_badge_drawn_whole_beside_the_button()
    {
        using var game = WithTravelOpen(VeryEasy(), "cannibals");
        var button = Find("TRAVEL");
        var icon = button.transform.Find(DamageIcon.SPRITE).gameObject;
        Assert.True(icon.ActiveSelf);
        var disc = icon.transform.Find(DamageIcon.DISC).gameObject.GetComponent<SpriteRenderer>();
        Assert.True(BoxOf(disc).Holds(BoxOf(icon.GetComponent<SpriteRenderer>())));
        // In front of the button's plate, outline and glow: nothing of the button cuts it.
        int front = button.GetComponentsInChildren<SpriteRenderer>(true)
            .Where(s => s.transform != icon.transform && s.transform.Parent != icon.transform).Max(s => s.sortingOrder);
        Assert.True(disc.sortingOrder > front);
        // Clear of the discard pile, and in the window.
        Assert.True(BoxOf(disc).GapTo(BoxOf(Find("DISCARD PILE").transform.Find("slot").gameObject.GetComponent<SpriteRenderer>())) > 0.05f);
        var camera = Camera.main;
        // The window in world units is the camera's position plus and minus half of what it shows:
        // centred on 0 with a width of 16, it runs from -8 to 8.
        var view = new Box(new Vector2(camera.transform.position.X - camera.VisibleWidth / 2f, camera.transform.position.Y - camera.VisibleHeight / 2f),
            new Vector2(camera.transform.position.X + camera.VisibleWidth / 2f, camera.transform.position.Y + camera.VisibleHeight / 2f));
        Assert.True(view.Holds(BoxOf(disc)));
    }

    [Fact]
    public void The_cost_of_an_idea_being_paid_keeps_clear_of_the_Travel_button()
    {
        using var game = WithTravelOpen(VeryEasy(), "sanctuary").WithOffer("tradeexpedition");
        // Clicking the idea starts its payment, which brings up the cost text measured below. The
        // travel is opened beforehand so that both stand on the table together.
        game.Click(game.Offered("tradeexpedition").gameObject);
        game.Host.Frames(2);
        var cost = Find("payText").transform.Find("plate/back").gameObject.GetComponent<SpriteRenderer>();
        var travel = Find("TRAVEL").transform.Find("activable").gameObject.GetComponent<SpriteRenderer>();
        Assert.True(BoxOf(cost).GapTo(BoxOf(travel)) >= 0.15f, $"{BoxOf(cost).GapTo(BoxOf(travel)):0.00} between the cost and Travel");
    }

    [Fact]
    public void An_event_unlocked_at_the_end_of_a_run_stands_upright_like_the_ideas_beside_it()
    {
        var store = new MemoryPreferenceStore();
        using var game = VeryEasy(store).OnLastRegion();
        game.Place.forceCurrentPlace(false);
        game.Host.Advance(1.2f);
        // Travelling from the last region ends the run, and the unlocked cards are looked up in
        // the scene that follows.
        game.Click("TRAVEL");
        game.RunUntilScene(GameoverState.SCENE, 900);

        var unlocked = Find("UnlockedEvent");
        Assert.Equal(0f, unlocked.transform.angle, 3);
        var frame = BoxOf(unlocked.transform.Find("edge").gameObject.GetComponent<SpriteRenderer>());
        var idea = Box.Around(Find("UnlockedCard0").transform, new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT), Vector2.Zero);
        Assert.True(frame.Max.Y - frame.Min.Y > frame.Max.X - frame.Min.X, "the event card lies on its side");
        // An angle of 0 does not prove the card upright if its frame was built sideways, hence the
        // check of height against width. Its height must then be within a tenth of an idea's: for
        // an idea 2 high, from 1.8 to 2.2.
        Assert.InRange(frame.Max.Y - frame.Min.Y, 0.9f * (idea.Max.Y - idea.Min.Y), 1.1f * (idea.Max.Y - idea.Min.Y));
    }

    [Fact]
    public void The_call_to_throw_ideas_away_covers_neither_the_distance_left_nor_the_ideas_nor_the_hand()
    {
        // Five ideas in the row; the end of the turn brings a sixth.
        using var game = VeryEasy().WithOffer("fire", "provisions", "cannibal", "transmission", "extractor");
        game.Settle();
        // Space ends the turn. With the sixth idea the row is too full, which opens the mode whose
        // band is measured.
        game.PressSpace();
        game.Host.Advance(1.5f);
        Assert.NotNull(game.Mode<Modes.RemoveActionsMode>());
        var band = BoxOf(Find("RemoveActionMode").transform.Find("band/back").gameObject.GetComponent<SpriteRenderer>());
        var words = BoxOf(Find("RemoveActionMode").transform.Find("band/Desc").gameObject.GetComponent<TextMesh>());
        Assert.True(band.Holds(words), "the words run off their band");

        Assert.False(band.Overlaps(BoxOf(global::Nivra.Decks.PlaceDeck.PLACES_LEFT)), "the distance left is covered");
        // Ideas and hand cards are tested by their full size around their transform. Collecting
        // names makes a failure list the cards that are covered.
        var covered = game.Offer.ACTIONS.Concat(game.Hand.CARDS)
            .Where(c => band.Overlaps(Box.Around(c.transform, new Vector2(CardViewLayout.WIDTH, CardViewLayout.HEIGHT), Vector2.Zero)))
            .Select(c => c.Info.Name);
        Assert.Empty(covered);
    }
}
