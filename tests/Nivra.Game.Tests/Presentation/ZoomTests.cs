/*
 * Follows a card through the zoom: a right click moves it to the centre at double size, labels
 * appear with lines to the parts they explain, and the next press puts it back. The tests find the
 * card through the game, act through the host's pointer and keys, and advance 0.9 seconds so that
 * a move is over before they measure. `game.Zoom` is null whenever no card is enlarged, which is
 * how opening and closing are told apart. Other tests cover what blocks a zoom, the labels of each
 * kind of card, their language and their size on wide screens.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Game.Tests.Presentation;

// A right click enlarges a card of the table at the centre, with labels that explain it.
public class ZoomTests
{
    /// <summary>
    /// A point used for presses that should land on no card or button.
    /// </summary>
    static readonly Vector3 EmptyTable = new(-4.5f, 2.5f, 0f);

    /// <summary>
    /// Multiplies the X scales from the object up to the root, because a card may hang under a
    /// scaled parent: 4 under a parent at 0.5 gives 2. The local scale alone would not tell its
    /// size on screen.
    /// </summary>
    static float WorldScale(Transform t)
    {
        float s = 1f;
        for (; t != null; t = t.Parent) s *= t.localScale.X;
        return s;
    }

    /// <summary>
    /// Positions are compared by distance with a tolerance of 0.01, since a finished move may leave
    /// small rounding differences.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
    }

    [Theory]
    [InlineData("a second right click on it")]
    [InlineData("a right click anywhere")]
    [InlineData("a primary press")]
    [InlineData("escape")]
    public void A_hand_card_doubles_at_the_centre_with_its_label_and_goes_back(string way)
    {
        using var game = TestGame.Table(1).WithHand("S", "M", "P");
        game.Settle();
        var card = game.Hand.CARDS[1];
        // Hovering first leaves the card at 1.1, so the end of the test can tell a return to its
        // own size from a return to the size it had when clicked.
        game.Host.Hover(card.gameObject);
        game.Host.Advance(0.3f);
        Assert.Equal(1.1f, card.transform.localScale.X, 3);      // hovered
        var from = card.transform.position;

        game.Host.RightClick(card.gameObject);
        // Long enough for the whole move; the test of a click during the move acts at 0.3 seconds.
        game.Host.Advance(0.9f);
        Assert.NotNull(game.Zoom);
        Near(Zoomable.ZoomedPosition, card.transform.position);
        Assert.Equal(2f, WorldScale(card.transform), 3);
        Assert.Equal(new[] { "M" }, game.ZoomLabels());
        var label = game.Zoom.GetInterface().transform.Find("M");
        Assert.Equal("Material", label.Find(ZoomOnCardMode.TITLE).gameObject.GetComponent<TextMesh>().text);
        Assert.NotEqual("", label.Find(ZoomOnCardMode.DESC).gameObject.GetComponent<TextMesh>().text);
        // The label's line ends on the part it explains, where that part now stands.
        var line = game.Zoom.GetInterface().transform.Find("M/" + ZoomOnCardMode.LINE).gameObject;
        Assert.True(line.ActiveSelf);
        // The second point of the line is its end on the card. It is compared with the part's
        // position after the move, so a line aimed at the card's old place would fail.
        Near(card.transform.Find("Image").position, line.GetComponent<LineRenderer>().points[1]);

        switch (way)
        {
            case "a second right click on it": game.Host.RightClick(card.gameObject); break;
            case "a right click anywhere": game.Host.ClickAt(EmptyTable, 1); break;
            case "a primary press": game.Host.ClickAt(EmptyTable); break;
            case "escape": game.Host.PressKey(Key.Escape); break;
        }
        game.Host.Advance(0.9f);
        Assert.Null(game.Zoom);
        Assert.False(ClicToPlay.IsModeActive());
        Near(from, card.transform.position);
        // The pointer has been over the card, so a size remembered from the hover would leave 1.1
        // here.
        Assert.Equal(Vector3.One, card.transform.localScale);    // its own size, not the hover's
        // The press that put the card back did nothing else: no options, no card played.
        Assert.Null(GameObject.Find("OptionsMenu"));
        Assert.Null(game.Controller.selectedCard);
        Assert.Equal(3, game.Hand.CARDS.Count);
    }

    [Fact]
    public void A_right_click_during_the_move_is_ignored_and_play_waits_while_a_card_is_enlarged()
    {
        using var game = TestGame.Table(1).WithHand("S", "M", "P");
        game.Settle();
        var card = game.Hand.CARDS[0];
        game.Host.RightClick(card.gameObject);
        // The card is still moving at 0.3 seconds. If the right click or the press that follow
        // were obeyed, the card would go back and `Zoom` would be null once the remaining 0.6
        // seconds have passed.
        game.Host.Advance(0.3f);
        game.Host.RightClick(card.gameObject);
        game.Host.ClickAt(EmptyTable);
        game.Host.Advance(0.6f);
        Assert.NotNull(game.Zoom);
        Near(Zoomable.ZoomedPosition, card.transform.position);

        // Zero stands for a table without a storm, here and in the last check. Ending a turn would
        // bring the storm one step closer, so an unchanged counter shows that neither Space nor
        // the button ended it.
        int storm = global::Nivra.Rules.Nivra.Instance()?.TIME_BEFORE_NIVRA ?? 0;
        game.PressSpace();
        Assert.NotNull(game.Zoom);
        // A press on the end-turn button only puts the card back.
        game.Click("ENDTURN");
        game.Host.Advance(0.9f);
        Assert.Null(game.Zoom);
        Assert.Equal(new[] { "S", "M", "P" }, game.HandNames());
        Assert.Equal(storm, global::Nivra.Rules.Nivra.Instance()?.TIME_BEFORE_NIVRA ?? 0);
    }

    [Theory]
    [InlineData("the options")]
    [InlineData("a survivor in use")]
    public void A_right_click_while_another_mode_is_open_enlarges_nothing(string open)
    {
        using var game = TestGame.Table(1).WithHand("S", "M", "P");
        game.Settle();
        // Using the first card opens its own mode; the third is the one right-clicked below, so it
        // has no part in that mode.
        if (open == "the options") game.Host.PressKey(Key.Escape);
        else game.Host.Click(game.Hand.CARDS[0].gameObject);
        Assert.True(ClicToPlay.IsModeActive());
        var card = game.Hand.CARDS[2];
        var from = card.transform.position;

        game.Host.RightClick(card.gameObject);
        game.Host.Advance(0.9f);
        Assert.Null(game.Zoom);
        // The flag is checked as well as the position, so a card that was marked as enlarged
        // without moving would also fail.
        Assert.False(card.GetComponent<Zoomable>().tSelected);
        Near(from, card.transform.position);
    }

    // What each kind of card explains, label by label, in the order they are laid.
    [Theory]
    [InlineData("idea for sale", "axe", "cost,autodestruct,acteffect,E,dM")]
    [InlineData("idea in hand", "axe", "autodestruct,acteffect,E,dM")]
    [InlineData("hand", "F", "fatigue")]
    [InlineData("hand", "T", "fatigue,T")]
    [InlineData("event", "rain", "weather")]
    [InlineData("event", "surivalists", "contestLoot,contest,contestcost,contesteffect")]
    [InlineData("event", "wolf", "contest,contestcost,contesteffect")]
    [InlineData("event", "survivors", "trade,tradecost,tradeeffect,sS")]
    [InlineData("region", "", "")]
    public void Each_card_explains_its_parts(string where, string id, string labels)
    {
        using var game = TestGame.Table(1).WithHand("S", "M");
        GameObject card;
        switch (where)
        {
            case "idea for sale":
                game.WithOffer(id);
                card = game.Offered(id).gameObject;
                break;
            case "event":
                game.WithEvent(id);
                card = game.Event.Card().gameObject;
                break;
            case "region":
                // A region explains nothing: joining an empty list of labels gives the empty
                // string expected for it. The zoom itself must still open.
                card = game.Region.gameObject;
                break;
            default:
                // Serves both "hand" and "idea in hand". The card under test is dealt second,
                // after a survivor, hence index 1.
                game.WithHand("S", id);
                card = game.Hand.CARDS[1].gameObject;
                break;
        }
        game.Settle();
        game.Host.RightClick(card);
        game.Host.Advance(0.9f);
        Assert.NotNull(game.Zoom);
        Assert.Equal(labels, string.Join(",", game.ZoomLabels()));
        // Each explanation is wrapped to its plate, which holds all its lines.
        foreach (var label in game.Zoom.GetInterface().transform.Children.Where(t => t.Find(ZoomOnCardMode.DESC) != null))
        {
            var desc = label.Find(ZoomOnCardMode.DESC).gameObject.GetComponent<TextMesh>();
            var lines = desc.text.TrimEnd('\n').Split('\n');
            Assert.All(lines, l => Assert.True(TextMeasure.Width(l, desc.characterSize) <= Scenes.InspectionLayout.LabelWidth + 0.3f, l));
            float plate = label.Find("plate").gameObject.GetComponent<SpriteRenderer>().size.Y;
            // The plate needs 0.5 for the title and margins plus 0.2 a line, so three lines ask
            // for at least 1.1.
            Assert.True(plate >= 0.5f + 0.2f * lines.Length, $"{label.name}: {lines.Length} lines on a plate {plate} high");
        }
        Near(Zoomable.ZoomedPosition, card.transform.position);
    }

    [Fact]
    public void An_enlarged_idea_for_sale_is_twice_a_hand_card_and_goes_back_to_the_row_at_its_size()
    {
        using var game = TestGame.Table(1).WithOffer("axe", "fire");
        game.Settle();
        var idea = game.Offered("fire");
        var from = idea.transform.position;
        game.Host.RightClick(idea.gameObject);
        game.Host.Advance(0.9f);
        // The scale is taken through the parents, so an idea ends at the same size as an enlarged
        // hand card whatever the scale of the row it came from.
        Assert.Equal(2f, WorldScale(idea.transform), 3);
        // The lines end on the cost frame and the activation parts, wherever the card stands.
        var panel = game.Zoom.GetInterface().transform;
        Near(idea.transform.Find("cadrecost").position, panel.Find("cost/Line").gameObject.GetComponent<LineRenderer>().points[1]);
        game.Host.ClickAt(EmptyTable);
        game.Host.Advance(0.9f);
        Near(from, idea.transform.position);
        Assert.Equal(1f, idea.transform.localScale.X, 3);
        // The order matters as much as the content: the idea must take its old place in the row,
        // not be added again elsewhere.
        Assert.Equal(new[] { "axe", "fire" }, game.OfferIds());
    }

    [Fact]
    public void The_labels_speak_the_players_language()
    {
        // The callback replaces the usual preparation, so it calls `PrepareClassicRun` itself
        // before setting the language.
        using var game = TestGame.Table(1, () => { Scenes.GameScenes.PrepareClassicRun(); PreferenceStore.Current.SetString("LANGUAGE", "FR"); });
        game.WithOffer("axe");
        game.Settle();
        game.Host.RightClick(game.Offered("axe").gameObject);
        game.Host.Advance(0.9f);
        // Children without a title give null and are dropped, so the first two titles are those of
        // the first two labels, the cost and the single activation.
        var titles = game.Zoom.GetInterface().transform.Children.Select(t => t.Find(ZoomOnCardMode.TITLE)?.gameObject.GetComponent<TextMesh>()?.text)
            .Where(t => t != null).ToArray();
        Assert.Equal("Coût", titles[0]);
        Assert.Equal("Activation unique", titles[1]);
    }

    // A very wide screen keeps the table's height: the labels and notes grow to be read.
    [Theory]
    [InlineData(2400, 1080, 1.22f)]
    [InlineData(2560, 1080, 1.22f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1600, 900, 1f)]
    public void On_a_very_wide_screen_the_labels_grow(int width, int height, float scale)
    {
        using var game = TestGame.Table(1).WithHand("S", "M");
        // The screen size is static and is changed before the zoom opens, since the labels are
        // measured right after. A ratio of 16 to 9 keeps them at 1, while both 2400 and 2560
        // pixels by 1080 give 1.22, so the extra width between those two adds nothing.
        Screen.width = width;
        Screen.height = height;
        game.Settle();
        game.Host.RightClick(game.Hand.CARDS[0].gameObject);
        game.Host.Advance(0.9f);
        var label = game.Zoom.GetInterface().transform.Find("S");
        Assert.Equal(scale, label.localScale.X, 3);
    }
}
