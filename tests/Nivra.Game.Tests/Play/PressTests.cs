/*
 * Plays a seeded table through simulated clicks, hovers and keys, to pin down what a press does
 * when its target is moving, unable to act or split into zones. Static builders set up the region,
 * event and hand; the tests then step a chosen number of frames, press, and read the outcome from
 * the live objects. The builders for a dealt hand and a crossed region return while things are
 * still moving, so a test that needs a table at rest must settle it first.
 */
using System.Numerics;
using Nivra.Cards;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// A press is never lost: not while the table moves, not on a button that cannot act now,
// not on the part of a card that does nothing. And a turn is not ended by mistake.
public class PressTests
{
    static TestGame Table(int seed = 1) => TestGame.Table(seed, GameScenes.PrepareClassicRun);

    /// <summary>
    /// Null when no card is held, so callers that read the resource through ?. get a failed
    /// comparison instead of a null reference.
    /// </summary>
    static UseResourceMode Use() => Component.FindObjectOfType<UseResourceMode>();

    // ---- the table moving under the press

    // A new turn: the hand flies in from the deck and lays itself out.
    static TestGame NewTurnDealt()
    {
        // The region needs three M. The deck order decides the deal: S, P, M, S, M come first, so
        // indexes 2 and 4 of the new hand are both M, the two cards the theory presses.
        var game = Table().WithRegion(3, 0, 0).WithEvent("farmers").WithHand("P").WithDeck("S", "P", "M", "S", "M", "P", "S");
        game.Settle();
        // No settling after the key: callers get the hand while it is still flying.
        game.PressSpace();
        return game;
    }

    [Theory]
    [InlineData(2, "where it is going")]
    [InlineData(4, "where it is going")]
    [InlineData(2, "where it was seen a moment ago")]
    [InlineData(4, "where it was seen a moment ago")]
    public void A_card_pressed_as_the_hand_is_dealt_is_played(int index, string where)
    {
        // The builder is passed rather than a game, so the resting spot comes from a separate
        // table; with the same seed and setup it holds for the one pressed below.
        var rests = TestGame.SpotOnceSettled(NewTurnDealt, g => g.Hand.CARDS[index].gameObject);
        using var game = NewTurnDealt();
        game.Host.Frames(16);                     // a quarter of a second into the deal
        var seen = game.Hand.CARDS[index].transform.position;
        // These frames carry the card further, so the remembered position is already out of date
        // when the click comes.
        game.Host.Frames(4);
        game.Host.ClickAt(where == "where it is going" ? rests : seen);
        Assert.Equal("M", Use()?.Resource);
        Assert.True(game.Hand.CARDS[index].IsSelected);

        // The selected card is really usable: placing it takes the region's first need from 3 to
        // 2.
        game.Click(game.Region.gameObject);
        Assert.Equal(2, game.Place.Info.Needed[0]);
    }

    // The region crossed: Travel slides in from above.
    static TestGame RegionCrossed()
    {
        // One M is all this region needs, so the single play below fills it and opens Travel.
        var game = Table().WithRegion(1, 0, 0).WithEvent("farmers").WithHand("M", "P", "S");
        game.Settle();
        game.PlayOnRegion("M");
        return game;
    }

    [Theory]
    [InlineData("where it rests")]
    [InlineData("where it was seen a moment ago")]
    public void Travel_pressed_as_it_slides_in_travels(string where)
    {
        var rests = TestGame.SpotOnceSettled(RegionCrossed, g => g.Travel.gameObject);
        using var game = RegionCrossed();
        game.Host.Frames(4);
        var seen = game.Travel.GetComponent<BoxCollider2D>().WorldCenter;
        game.Host.Frames(3);
        game.Host.ClickAt(where == "where it rests" ? rests : seen);
        Assert.True(game.Hand.IsOnTheRoad);
        Assert.False(game.Travel.IsAvailable());
    }

    // ---- ending a turn while the band could travel

    [Theory]
    [InlineData("YES", true, false, 1)]
    [InlineData("NO", false, true, 1)]
    [InlineData("DONTASK", true, false, 0)]
    public void Ending_the_turn_while_travel_is_open_asks_first(string answer, bool ended, bool asksAgain, int stillAsking)
    {
        using var game = RegionCrossed();
        game.Settle();
        // StormDistance is the proof of an ended turn: it drops by one when the turn ends and
        // stays put while the question is open.
        int storm = game.StormDistance;

        game.PressSpace();
        Assert.Equal(storm, game.StormDistance);
        Assert.Equal("Travel is open. End the turn anyway?", game.Text("Title"));
        game.Click(answer);
        game.Host.Frames(2);
        Assert.Null(GameObject.Find(Hand.TRAVEL_OPEN_POPUP));
        Assert.Equal(ended ? storm - 1 : storm, game.StormDistance);
        // YES and NO leave the setting reading 1; DONTASK alone turns it to 0.
        Assert.Equal(stillAsking, game.Host.Store.GetInt(Hand.ASK_TRAVEL_OPEN, 1));

        // A second try at ending the turn: after NO the question returns, while after YES it stays
        // away although the stored setting still says to ask.
        game.Settle();
        game.Click("ENDTURN");      // the button asks like the key
        game.Host.Frames(1);
        Assert.Equal(asksAgain, GameObject.Find(Hand.TRAVEL_OPEN_POPUP) != null);
    }

    [Fact]
    public void A_player_who_said_never_ask_again_ends_the_turn_at_once_in_the_next_run()
    {
        // The answer is stored before the table is built, as if left by an earlier run, and the
        // table is given that same store.
        var store = new MemoryPreferenceStore();
        store.SetInt(Hand.ASK_TRAVEL_OPEN, 0);
        using var game = TestGame.Table(1, GameScenes.PrepareClassicRun, store).WithRegion(1, 0, 0).WithHand("M", "P");
        game.Settle();
        game.PlayOnRegion("M");
        int storm = game.StormDistance;
        game.PressSpace();
        Assert.Null(GameObject.Find(Hand.TRAVEL_OPEN_POPUP));
        Assert.Equal(storm - 1, game.StormDistance);
    }

    // ---- a forced choice holds the turn

    public static TheoryData<string, string> ForcedChoices => new()
    {
        { "too many ideas", "Too many Ideas: throw one away first." },
        { "a damage", "Take the damage first." },
    };

    [Theory]
    [MemberData(nameof(ForcedChoices))]
    public void End_turn_looks_spent_and_says_why_while_a_forced_choice_holds_the_turn(string choice, string why)
    {
        using var game = Table(2).WithEvent("farmers");
        // Each choice is raised by hand: six ideas in the offer followed by the limit check, or
        // one DEATH effect applied directly.
        if (choice == "too many ideas")
        {
            game.WithOffer("fire", "torch", "axe", "spear", "shovel", "plantpot");
            game.Offer.checkMaxActions();
        }
        else CardEffectManager.ApplyEffect(Notation.DEATH, 1, true);
        game.Host.Frames(2);
        var end = game.EndTurn;
        int storm = game.StormDistance;
        // Dimming comes with the forced choice itself, but the reason waits for a hover or a
        // press.
        Assert.True(end.Dimmed);
        Assert.False(end.ShowsWhy);

        game.Host.Hover(end.gameObject);
        game.Host.Frames(1);
        Assert.True(end.ShowsWhy);
        Assert.Equal(why, GameObject.Find(EndTurnButton.WHY).transform.Find("Text").gameObject.GetComponent<TextMesh>().text);
        // With the pointer moved off the button the reason goes, so what shows after the click
        // below is not left over from this hover.
        game.Host.PointerAt(new Vector3(0f, 4f, 0f));
        game.Host.Frames(1);
        Assert.False(end.ShowsWhy);

        game.Click(end.gameObject);
        Assert.True(end.ShowsWhy);
        Assert.Contains("Error", game.Sounds());
        Assert.Equal(storm, game.StormDistance);

        // Each choice has its own way out; once it is made the button must recover without another
        // press on it.
        if (choice == "too many ideas") game.ThrowAwayExtraIdeas();
        else game.Click(Health.Instance().gameObject);
        game.Host.Frames(2);
        Assert.False(end.Dimmed);
        Assert.False(end.ShowsWhy);
    }

    // ---- where a card of the hand is pressed

    // Fire lies at the far left of a full fan, where the hand leans most.
    static TestGame FireInAFullFan() => Table().WithHand("fire", "M", "P", "S", "M", "P");

    /// <summary>
    /// Offsets are in the card's own space, with y growing towards its top: 0.5 falls on the
    /// effect, -0.4 and lower on the activation, and x = -0.55 and 0.55 try both sides.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, false)]
    [InlineData(0f, -0.4f, true)]
    [InlineData(-0.55f, -0.42f, true)]
    [InlineData(0.55f, -0.42f, true)]
    [InlineData(0f, -0.9f, true)]
    public void A_press_in_the_lower_third_of_an_idea_asks_for_its_activation(float x, float y, bool activation)
    {
        using var game = FireInAFullFan();
        game.Settle();
        var fire = game.CardWithId("fire");
        // TransformPoint carries the card's lean into the click; a plain world offset would drift
        // from the intended spot on a tilted card.
        game.Host.ClickAt(fire.transform.TransformPoint(new Vector3(x, y, 0f)));
        Assert.Equal(activation, game.Mode<PayActivationMode>() != null);
        Assert.Equal(activation, game.Hand.CARDS.Contains(fire));       // the effect alone sends it to the discard
    }

    [Theory]
    [InlineData("fire", true)]             // an effect and an activation
    [InlineData("provisions", true)]       // an activation alone
    [InlineData("clothes", false)]         // an effect alone
    public void The_activation_band_is_lit_while_a_card_with_an_activation_is_hovered(string id, bool lit)
    {
        using var game = Table().WithHand(id, "M", "P");
        game.Settle();
        var card = game.CardWithId(id);
        game.Host.Hover(card.gameObject);
        game.Host.Frames(1);
        Assert.False(card.ShowsActivationBand);          // above its line the band stays dark
        // This point is low in the activation zone, so only a card without an activation, as
        // clothes is, keeps the band dark here.
        game.Host.PointerAt(card.transform.TransformPoint(new Vector3(0f, -0.85f, 0f)));
        game.Host.Frames(1);
        Assert.Equal(lit, card.ShowsActivationBand);
        game.Host.Hover(game.CardOf("P").gameObject);
        game.Host.Frames(1);
        Assert.False(card.ShowsActivationBand);
    }

    /// <summary>
    /// The refusal leaves nothing behind but its signals: the cat shakes and a sound plays, yet it
    /// stays in the hand, unselected, with no mode open.
    /// </summary>
    [Fact]
    public void A_pet_pressed_on_its_top_outside_the_guides_run_is_refused_aloud()
    {
        using var game = Table().WithHand("cat", "M", "P");
        game.Settle();
        var cat = game.CardWithId("cat");
        game.Host.ClickAt(cat.transform.TransformPoint(new Vector3(0f, 0.5f, 0f)));
        Assert.Contains("Error", game.Sounds());
        Assert.True(Tween.IsRunning(cat.gameObject, Refusal.SHAKE));
        Assert.Contains(cat, game.Hand.CARDS);
        Assert.False(cat.IsSelected);
        Assert.False(ClicToPlay.IsModeActive());
    }
}
