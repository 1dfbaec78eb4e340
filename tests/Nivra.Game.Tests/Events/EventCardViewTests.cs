/*
 * Lays events on a table and reads the result back from the scene: the sprite names, texts and
 * active state of the card's named parts. WithEvent puts an event down, Part finds a child of the
 * card now on the table, and Icon and Count read that child. The card is looked up again on each
 * call, so a check made after a payment reads the card as it is then. Expected pictures go through
 * IconOf, while the picture bank is also checked by itself, without a table. The fading card and
 * the floating message need the host's clock moved forward before they are gone.
 */
using Nivra.Content;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Events;

// What the event card on the table shows: its prices as icons, side by side, its effects,
// and when it strikes.
public class EventCardViewTests
{
    static TestGame Table() => TestGame.Table(1, EventPlayTests.Classic());

    /// <summary>
    /// Null means the card has no such child; a hidden child is still returned, so tests can tell
    /// absent from inactive. A card must be on the table, since the lookup starts from its
    /// transform.
    /// </summary>
    static GameObject Part(TestGame game, string path) => game.Event.Card().transform.Find(path)?.gameObject;

    static string Icon(TestGame game, string slot) => Part(game, slot).GetComponent<SpriteRenderer>().sprite.name;

    /// <summary>
    /// The number is a child of the slot, and it is empty when a single unit is left to pay.
    /// </summary>
    static string Count(TestGame game, string slot) => Part(game, slot + "/count").GetComponent<TextMesh>().text;

    /// <summary>
    /// Goes through the bank, so changing which picture stands for a code does not break the tests
    /// that compare with it.
    /// </summary>
    static string IconOf(string id) => "icon/" + IllustrationBank.GetIconName(id);

    /// <summary>
    /// The prices are "EE" and "PP": a repeated letter is drawn as one icon with a count, not as
    /// two icons. One weapon turns "EE" into "E", so the first count goes from "2" to empty while
    /// the second price still reads "2".
    /// </summary>
    [Fact]
    public void Cannibals_show_two_weapons_or_two_food_given_away_and_count_down()
    {
        using var game = Table();
        game.WithEvent("cannibals").WithHand("spear");
        Assert.Equal("Events/EventCard_contest", CurrentEvent.RESOURCE_PREFIX + game.Event.Info.Type);
        Assert.Equal(IconOf("E"), Icon(game, "Cost0"));
        Assert.Equal("2", Count(game, "Cost0"));
        Assert.False(Part(game, "Cost0/no").ActiveSelf);
        // A food that leaves the deck has its own code, "noP", and so is looked up separately from
        // a plain "P".
        Assert.Equal(IconOf("noP"), Icon(game, "Cost1"));
        Assert.True(Part(game, "Cost1/no").ActiveSelf);      // the food paid leaves the deck
        Assert.Equal("2", Count(game, "Cost1"));
        Assert.True(Part(game, EventLook.OR).ActiveSelf);

        Assert.True(game.PlayOnEvent("E"));
        Assert.Equal(IconOf("E"), Icon(game, "Cost0"));
        Assert.Equal("", Count(game, "Cost0"));
        Assert.Equal("2", Count(game, "Cost1"));
    }

    /// <summary>
    /// A null when expects the strike mark to be there but inactive. The special icon is
    /// independent of that mark: the wolf has a mark and no special icon, the bije the reverse.
    /// </summary>
    [Theory]
    [InlineData("wolf", "travel", "Contest Event", false)]
    [InlineData("wolfpack", "turn", "Attacks each turn", true)]
    [InlineData("zef", "turn", "Attacks each turn", true)]
    [InlineData("toolmen", null, "Trade Event", false)]
    [InlineData("traverse", null, "Resources will be left in the Region", true)]
    [InlineData("bije", null, "No Ideas", true)]
    public void A_contest_and_a_turn_event_are_marked_with_when_they_strike(string id, string when, string text, bool special)
    {
        using var game = Table();
        game.WithEvent(id);
        var mark = Part(game, EventLook.STRIKE_MARK);
        Assert.Equal(when != null, mark.ActiveSelf);
        if (when != null) Assert.Equal(IconOf(when), mark.GetComponent<SpriteRenderer>().sprite.name);
        Assert.Equal(text, Part(game, EventCard.TYPE_TEXT).GetComponent<TextMesh>().text);
        Assert.Equal(special, Part(game, EventLook.SPECIAL_ICON).ActiveSelf);
        Assert.Equal(IconOf(id), Icon(game, EventCard.ILLUSTRATION));
        Assert.Equal(game.Event.Info.Name, Part(game, EventCard.NAME_TEXT).GetComponent<TextMesh>().text);
    }

    /// <summary>
    /// The count is text, so a chance such as "50%" and an amount such as "2" share the same slot.
    /// For a blizzard the direction is in the icon, "tempdown", and the number carries no sign.
    /// </summary>
    [Theory]
    [InlineData("crate", "dM", "50%")]
    [InlineData("farmers", "sP", "2")]
    [InlineData("survivors", "sS", "")]
    [InlineData("blizzard", "tempdown", "2")]
    public void Effects_show_their_icon_and_value(string id, string code, string count)
    {
        using var game = Table();
        game.WithEvent(id);
        Assert.Equal(IconOf(code), Icon(game, "Effect0"));
        Assert.Equal(count, Count(game, "Effect0"));
        // The unused second effect slot exists but is switched off, so it is tested as inactive
        // rather than null.
        Assert.False(Part(game, "Effect1").ActiveSelf);
    }

    /// <summary>
    /// Unlike an unused effect slot, the price slot is missing altogether on a weather card, hence
    /// the check for null.
    /// </summary>
    [Fact]
    public void The_weather_has_no_prices()
    {
        using var game = Table();
        game.WithEvent("rain");
        Assert.Null(Part(game, "Cost0"));
        Assert.True(Part(game, "Effect0").ActiveSelf);
    }

    /// <summary>
    /// The tag must match a whole price. One "E" can be played on the cannibals, as the first test
    /// does, yet it does not light them because their price is "EE". The tag "event" lights the
    /// card without naming a price.
    /// </summary>
    [Theory]
    [InlineData("wolf", "E", true)]
    [InlineData("cannibals", "E", false)]       // "EE" is not lit by one Weapon
    [InlineData("cannibals", "event", true)]
    [InlineData("merchants", "M", true)]
    [InlineData("merchants", "P", false)]
    [InlineData("wolf", "", false)]
    public void The_event_lights_for_a_price_it_can_take_whole(string id, string tag, bool lit)
    {
        using var game = Table();
        game.WithEvent(id);
        EventManager.LightUpAll(tag);
        Assert.Equal(lit, game.Event.Card().activated);
        Assert.Equal(lit, Part(game, "activable").ActiveSelf);
        EventManager.LightDownAll();
        Assert.False(game.Event.Card().activated);
    }

    /// <summary>
    /// LightUpAllPayable looks at the hand alone. The wolf would light for "E" under LightUpAll,
    /// but here it must stay dark while the spear, first in the hand, is the one card lit.
    /// </summary>
    [Fact]
    public void Every_card_of_a_resource_can_be_lit_whatever_its_own_rules_say()
    {
        using var game = Table();
        game.WithEvent("wolf").WithHand("spear", "M", "S");
        EventManager.LightUpAllPayable("E");
        Assert.Equal(new[] { true, false, false }, game.Hand.CARDS.Select(c => c.activated));
        Assert.False(game.Event.Card().activated);
        EventManager.LightDownAll();
        Assert.All(game.Hand.CARDS, c => Assert.False(c.activated));
    }

    /// <summary>
    /// Depression strikes on travelling, not at the end of a turn, so the button stays bare until
    /// Solitude replaces it. The icon object is fetched once and read again afterwards: it is
    /// switched on and off, not rebuilt.
    /// </summary>
    [Fact]
    public void The_end_turn_button_shows_what_a_turn_event_strikes_with()
    {
        using var game = Table();
        game.WithEvent("depression");
        var damage = GameObject.Find("ENDTURN").transform.Find(DamageIcon.SPRITE).gameObject;
        Assert.False(damage.ActiveSelf);
        game.WithEvent("solitude");
        Assert.True(damage.ActiveSelf);
        Assert.Equal(IconOf("F"), damage.GetComponent<SpriteRenderer>().sprite.name);
        Assert.Equal("", damage.transform.Find(DamageIcon.AMOUNT).gameObject.GetComponent<TextMesh>().text);
    }

    /// <summary>
    /// The event lets go of its card at once, but the object stays in the scene under the same name
    /// to fade. Without its collider and EventCard component it can no longer be played on, and
    /// after 1.1 more on the clock it is gone.
    /// </summary>
    [Fact]
    public void A_beaten_contest_fades_away_and_takes_no_more_clicks()
    {
        using var game = Table();
        game.WithEvent("wolf").WithHand("spear");
        Assert.True(game.PlayOnEvent("E"));
        game.Host.Frames(1);
        Assert.Null(game.Event.Card());
        var ghost = GameObject.Find("EventCard_contest");
        Assert.NotNull(ghost);
        Assert.Null(ghost.GetComponent<BoxCollider2D>());
        Assert.Null(ghost.GetComponent<EventCard>());
        game.Host.Advance(1.1f);
        Assert.Null(GameObject.Find("EventCard_contest"));
    }

    [Fact]
    public void Every_event_has_a_picture_of_its_own()
    {
        // A row without a picture becomes null here, so it fails the next check instead of
        // throwing. Comparing the total with the distinct count then catches two events that share
        // one picture.
        var pictures = EVENTS.Instance.Rows.Select(r => IllustrationBank.TryGetIconName(r._illuID, out var name) ? name : null).ToList();
        Assert.DoesNotContain(null, pictures);
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.Equal("wolf-head", IllustrationBank.GetIconName("wolf"));
    }

    [Theory]
    [InlineData("wolfpack", "wolf-head", 2)]
    [InlineData("bije", "light-bulb", 2)]
    [InlineData("wolf", null, 0)]
    public void Some_pictures_have_company_that_says_what_the_event_does(string id, string first, int count)
    {
        using var game = Table();
        game.WithEvent(id);
        // All the companion slots exist on the card, and the unused ones are inactive. The order
        // of the slots is kept, so shown[0] is the lowest active one.
        var shown = Enumerable.Range(0, EventLook.COMPANIONS).Select(k => Part(game, EventLook.COMPANION + k)).Where(c => c.ActiveSelf).ToList();
        Assert.Equal(count, shown.Count);
        if (first != null) Assert.Equal("icon/" + first, shown[0].GetComponent<SpriteRenderer>().sprite.name);
    }

    [Fact]
    public void Nothing_found_is_said_over_the_table_and_goes_away()
    {
        using var game = Table();
        CardEffectManager.ZeroLoot(false);
        var fx = Component.FindObjectOfType<NothingFoundFx>();
        Assert.Equal("NO ONE", fx.GetComponent<TextMesh>().text);
        Assert.Equal(CardEffectManager.NothingFoundPosition, fx.transform.position);
        // Waits a little beyond the lifetime, so that the check does not fall on the very instant
        // the message ends.
        game.Host.Advance(NothingFoundFx.LIFETIME + 0.1f);
        Assert.Null(Component.FindObjectOfType<NothingFoundFx>());
    }
}
