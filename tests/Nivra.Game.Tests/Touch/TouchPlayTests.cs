/*
 * Plays a table by single touches and checks the use mode, the hand, the panel and the zoom that
 * come of them. A touch on a hand card puts a UseResourceMode in the scene, a touch on a target
 * spends the resource, and Use() returning null tells that the mode has ended. Frames(1) steps
 * just far enough to look at a play half done, while Settle lets an action run out before its
 * result is read. One test repeats a touch as a mouse click for contrast.
 */
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Touch;

// The touch build played by fingers only: the same rules, reached by touches.
public class TouchPlayTests
{
    /// <summary>
    /// Searches the scene again on each call, so null means that no resource is in use right now.
    /// </summary>
    static UseResourceMode Use() => Component.FindObjectOfType<UseResourceMode>();

    /// <summary>
    /// The count is written only for more than one: two damages read "2", a single unit reads as
    /// empty text. Needs a mode that is still running.
    /// </summary>
    static string PanelCount(UseResourceMode use) =>
        use.GetInterface().transform.Find("count").gameObject.GetComponent<TextMesh>().text;

    [Fact]
    public void A_survivor_touched_then_the_region_is_placed_there_and_the_panel_shows_what_is_placed()
    {
        // The region asks for 2 at index 2; the one S placed there brings Needed[2] down to 1.
        using var game = TestGame.TouchTable().WithRegion(0, 0, 2).WithHand("S", "M");
        game.Settle();
        var survivor = game.CardOf("S");
        game.Touch(survivor.gameObject);
        game.Host.Frames(1);

        var use = Use();
        Assert.Equal("S", use.Resource);
        // Kept in a local because the mode is gone after the placing, and the end of the test asks
        // whether this very panel was destroyed.
        var panel = use.GetInterface();
        Assert.NotNull(panel);
        Assert.Same(CardLook.Icon("S"), panel.transform.Find("image").gameObject.GetComponent<SpriteRenderer>().sprite);
        Assert.Equal("", PanelCount(use));
        // On touch the chosen card is marked by mselected alone; the mouse's selected mark stays
        // off.
        Assert.True(survivor.transform.Find("mselected").gameObject.GetComponent<SpriteRenderer>().enabled);
        Assert.False(survivor.transform.Find("selected").gameObject.GetComponent<SpriteRenderer>().enabled);
        Assert.True(game.Region.transform.Find("activable").gameObject.ActiveSelf);

        game.Touch(game.Region.gameObject);
        game.Settle();
        Assert.Null(Use());
        Assert.True(panel.IsDestroyed);
        Assert.Equal(new[] { "M" }, game.HandNames());
        Assert.Equal(1, game.Place.Info.Needed[2]);
    }

    [Fact]
    public void A_survivor_touched_twice_goes_back_to_the_hand_as_a_right_click_would_take_it()
    {
        using var game = TestGame.TouchTable().WithHand("S", "M");
        var survivor = game.CardOf("S");
        game.Touch(survivor.gameObject);
        game.Host.Frames(1);
        // Proves that the first touch opened the mode; without it the null check after the second
        // touch could pass with nothing cancelled.
        Assert.NotNull(Use());
        game.Touch(survivor.gameObject);
        game.Settle();
        Assert.Null(Use());
        Assert.Equal(new[] { "S", "M" }, game.HandNames());
        Assert.False(survivor.IsSelected);
    }

    // Two damages: the panel counts them down, a survivor touched takes one, the health card the other.
    [Fact]
    public void A_damage_is_taken_by_touching_a_survivor_and_then_the_health_card()
    {
        using var game = TestGame.TouchTable().WithHand("S", "M");
        // Damage runs through the same mode as a card of the hand, with D as its resource and
        // DIRECT set.
        CardEffectManager.ApplyEffect("D", 2, true);
        game.Host.Frames(1);
        var bite = Use();
        Assert.Equal(("D", true, "2"), (bite.Resource, bite.DIRECT, PanelCount(bite)));
        var survivor = game.CardOf("S");
        Assert.True(survivor.transform.Find("activableD").gameObject.ActiveSelf);

        game.Touch(survivor.gameObject);
        game.Settle();
        // One of the two damages is left, so the same mode is still running, with the count now
        // empty.
        Assert.Equal("", PanelCount(bite));
        Assert.Equal(new[] { "M" }, game.HandNames());
        // Read after the survivor has taken its damage, so the drop of 1 comes from the health
        // card's touch.
        int hp = Health.Instance().HP;
        game.Touch(Health.Instance().gameObject);
        game.Settle();
        Assert.Null(Use());
        Assert.Equal(hp - 1, Health.Instance().HP);
    }

    [Fact]
    public void An_idea_is_bought_by_touching_its_resources_and_then_the_idea()
    {
        using var game = TestGame.TouchTable().WithRegion(0, 0, 0).WithOffer("plantpot").WithHand("P", "M", "M");
        // Each pass pays one card, P, then M, then M again. CardOf is asked anew each time, so the
        // second M is found once the first is spent.
        foreach (var letter in new[] { "P", "M", "M" })
        {
            game.Touch(game.CardOf(letter).gameObject);
            game.Host.Frames(1);
            Assert.Null(game.Zoom);                          // with a resource in hand the idea takes it, it does not enlarge
            game.Touch(game.Offered("plantpot").gameObject);
            game.Settle();
        }
        Assert.Empty(game.OfferIds());
        Assert.Contains("plantpot", game.Hand.CARDS.Select(c => c.Info.ID));

        game.Touch(game.CardWithId("plantpot").gameObject);     // bought, it plays like any card of the hand
        game.Host.Frames(1);
        Assert.Null(game.Zoom);
    }

    // The ideas for sale and the objectives enlarge on a touch; a card of the hand is played.
    [Fact]
    public void A_touch_enlarges_an_idea_for_sale_and_a_second_touch_puts_it_back()
    {
        using var game = TestGame.TouchTable().WithOffer("plantpot").WithHand("P", "M");
        var idea = game.Offered("plantpot");
        game.Touch(idea.gameObject);
        game.Settle();
        Assert.NotNull(game.Zoom);
        Assert.True(idea.GetComponent<Zoomable>().tSelected);
        game.Touch(idea.gameObject);
        game.Settle();
        Assert.Null(game.Zoom);
        // Looking must not buy: the idea is still on offer after being enlarged and put back.
        Assert.Equal(new[] { "plantpot" }, game.OfferIds());

        game.Touch(game.CardOf("P").gameObject);
        game.Host.Frames(1);
        Assert.Null(game.Zoom);
        Assert.Equal("P", Use().Resource);
    }

    [Theory]
    [InlineData("objective")]
    [InlineData("event")]
    public void A_touch_on_an_objective_or_the_event_enlarges_it_for_reading(string what)
    {
        using var game = TestGame.TouchTable(1, GameScenes.PrepareClassicRun);
        // With no objective card on the table the lookup gives null, and the assertion below
        // reports it instead of an exception.
        var card = what == "event" ? game.Event.Card().gameObject : Component.FindObjectOfType<ObjectiveCard>()?.gameObject;
        Assert.NotNull(card);
        game.Touch(card);
        game.Settle();
        Assert.NotNull(game.Zoom);
        game.Touch(card);
        game.Settle();
        Assert.Null(game.Zoom);
    }

    /// <summary>
    /// The mouse side of the enlarging test: the same idea, clicked on a mouse table, leaves Zoom
    /// null.
    /// </summary>
    [Fact]
    public void With_a_mouse_a_left_click_on_an_idea_for_sale_does_not_enlarge_it()
    {
        using var game = TestGame.Table(1).WithOffer("plantpot");
        game.Click(game.Offered("plantpot").gameObject);
        game.Settle();
        Assert.Null(game.Zoom);
    }
}
