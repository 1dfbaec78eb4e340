/*
 * Rests the pointer on objects of the table and compares the note that appears, word for word, in
 * English and French. `Table` deals fixed piles so that the counts in the sentences are known,
 * `RestOn` moves the pointer and lets time pass, and `Shown` reads the single `Tooltip` instance,
 * giving null while it is hidden. The note comes only after half a second of rest, so the time
 * advanced decides what a test sees. The last test checks that an open mode removes the note and
 * keeps others from coming.
 */
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Presentation;

// Resting the pointer on a counter, a pile, a button or a power says what it is.
public class TooltipTests
{
    /// <summary>
    /// Character and language are set in the callback, after `PrepareClassicRun`, so that its
    /// defaults cannot replace them. The piles give the numbers quoted in the sentences: 4 cards to
    /// draw and 3 discarded.
    /// </summary>
    static TestGame Table(string language, string character = "")
    {
        var game = TestGame.Table(1, () =>
            {
                GameScenes.PrepareClassicRun();
                CharacterManager.SELECTED_CHARACTER = character;
                PreferenceStore.Current.SetString("LANGUAGE", language);
            })
            .WithHand("S", "M", "P").WithDeck("S", "M", "P", "S").WithDiscard("S", "M", "F");
        game.Settle();
        return game;
    }

    static Tooltip Note => Tooltip.Instance();
    /// <summary>
    /// Line breaks put in by the wrapping become spaces, so an expected sentence can be written on
    /// one line wherever the note breaks it.
    /// </summary>
    static string Shown() => Note.Shown ? Note.text.text.Replace('\n', ' ').Trim() : null;

    /// <summary>
    /// The default of 0.6 seconds is just over the half second the note waits for.
    /// </summary>
    static void RestOn(TestGame game, string objectName, float seconds = 0.6f)
    {
        var go = GameObject.Find(objectName) ?? throw new InvalidOperationException("No " + objectName);
        game.Host.Hover(go);
        game.Host.Advance(seconds);
    }

    [Theory]
    [InlineData("EN", "HEALTH", "Health: 4 of 4. A damage takes one point; at 0 the run is lost.")]
    [InlineData("FR", "HEALTH", "Santé : 4 sur 4. Une blessure retire un point ; à 0, la partie est perdue.")]
    [InlineData("EN", "NIVRA", "The Nivra is 8 steps behind. It comes one step closer each turn and falls one back at each travel. At 0 it takes the band.")]
    [InlineData("FR", "NIVRA", "La Nivra est à 8 pas. Elle avance d’un pas à chaque tour et recule d’un pas à chaque voyage. À 0, elle emporte la bande.")]
    [InlineData("EN", "PLAYER DECK", "Your deck: 4 cards left to draw.")]
    [InlineData("FR", "PLAYER DECK", "Votre paquet : encore 4 cartes à piocher.")]
    [InlineData("EN", "DISCARD PILE", "Discard pile: 3 cards. They are shuffled back into your deck when it runs out. Click to look through them.")]
    [InlineData("EN", GameSceneLayout.CHECK_DISCARD, "Look through the discard pile: 3 cards.")]
    [InlineData("FR", "REST", "Se reposer (R) : vos cartes Terreur et Fatigue sont jetées, puis un nouveau tour commence.")]
    [InlineData("EN", "OPTIONS", "Options (Escape).")]
    public void Each_thing_says_what_it_is_and_its_number(string language, string objectName, string expected)
    {
        using var game = Table(language);
        // Stops short of the delay; the further 0.2 seconds bring the rest to 0.6, past it.
        RestOn(game, objectName, 0.4f);
        Assert.Null(Shown());                    // not before half a second
        game.Host.Advance(0.2f);
        Assert.Equal(expected, Shown());
        // The words are wrapped to the note, which is tall enough for all its lines.
        var lines = Note.text.text.TrimEnd('\n').Split('\n');
        Assert.All(lines, l => Assert.True(TextMeasure.Width(l, Note.text.characterSize) <= Tooltip.WrapWidth + 0.3f, l));
        // Each line needs at least 0.28 of height, so a note of three lines must be 0.84 high or
        // more.
        Assert.True(Note.plate.size.Y >= 0.28f * lines.Length, $"{lines.Length} lines on a note {Note.plate.size.Y} high");

        // Away from it, the note goes.
        game.Host.PointerAt(new System.Numerics.Vector3(-4.5f, 2.5f, 0f));
        // No time is advanced after the pointer moves: the note has to go at once, unlike its
        // coming.
        Assert.Null(Shown());
    }

    [Theory]
    [InlineData("EN", "Temperature: {0}. You draw {1} cards each turn.", "End the turn (Space): your hand is discarded and {1} new cards are drawn. The Nivra comes one step closer.")]
    [InlineData("FR", "Température : {0}. Vous piochez {1} cartes à chaque tour.", "Finir le tour (Espace) : votre main est défaussée et {1} nouvelles cartes sont piochées. La Nivra avance d’un pas.")]
    public void The_temperature_and_the_end_of_turn_give_the_hand_size_the_gauge_shows(string language, string gauge, string endTurn)
    {
        using var game = Table(language);
        // The hand size is read from the gauge's own text, so both notes are held to the number
        // the player sees and not to a second calculation.
        string hand = game.Text(TemperatureManager.HAND_SIZE_TEXT);
        int t = TemperatureManager.TEMPERATURE;
        // A temperature above zero is written with a plus sign, as in +2; zero and negative values
        // are written plainly.
        string temperature = t > 0 ? "+" + t : t.ToString();
        RestOn(game, "TEMPERATURE");
        Assert.Equal(string.Format(gauge, temperature, hand), Shown());
        RestOn(game, "ENDTURN");
        // This sentence has no place for the temperature. It is still passed so that {1} remains
        // the hand size in both formats.
        Assert.Equal(string.Format(endTurn, temperature, hand), Shown());
    }

    [Fact]
    public void A_power_names_its_cost_and_what_it_gives()
    {
        using var game = Table("EN", "Leader");
        var power = GameObject.Find("POWER1").GetComponent<CharacterPower>();
        RestOn(game, "POWER1");
        // The cost is taken from the power itself and put into words by `Localization`; the effect
        // after "to get" is left open.
        Assert.StartsWith("Power: pay " + Nivra.Content.Localization.GetLockText(power.Cost) + " to get ", Shown());
    }

    [Theory]
    [InlineData("a card enlarged")]
    [InlineData("a survivor in use")]
    [InlineData("the options")]
    [InlineData("the camera on the discard pile")]
    public void No_note_shows_over_a_zoom_or_while_a_choice_is_open(string open)
    {
        using var game = Table("EN");
        // A note must be showing before the mode opens, otherwise its absence afterwards would
        // prove nothing.
        RestOn(game, "NIVRA");
        Assert.NotNull(Shown());
        switch (open)
        {
            case "a card enlarged": game.Host.RightClick(game.Hand.CARDS[0].gameObject); break;
            case "a survivor in use": game.Host.Click(game.Hand.CARDS[0].gameObject); break;
            case "the options": game.Host.PressKey(Key.Escape); break;
            case "the camera on the discard pile": game.Click(GameSceneLayout.CHECK_DISCARD); break;
        }
        // Makes sure that the action did open a mode; without this a click that missed would be
        // blamed on the note.
        Assert.True(ClicToPlay.IsModeActive());
        Assert.Null(Shown());
        // Lowered, the camera rises again as soon as the pointer does: the note only has to go.
        if (open == "the camera on the discard pile")
        {
            game.Host.Advance(1f);
            Assert.Null(Shown());
            return;
        }
        foreach (var name in new[] { "NIVRA", "HEALTH", "PLAYER DECK" })
        {
            // A full second is twice the usual delay, so a note that is merely late would be
            // caught.
            RestOn(game, name, 1f);
            Assert.Null(Shown());
        }
    }
}
