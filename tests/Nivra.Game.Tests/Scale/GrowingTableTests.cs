using Nivra.Engine;
using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Testing;

namespace Nivra.Game.Tests.Scale;

// The table's parts grow with the interface, each as far as its own room allows: the hand
// and the region larger at 150 % than at 100 %, more on a taller window, and still clear of
// everything else a press may land on.
public class GrowingTableTests
{
    // How wide a hand card, the region card and each counter of the top show, in pixels.
    static (float hand, float place, float[] counters) Pixels(int percent, int width, int height)
    {
        using var game = TestGame.Table(1).WithHand("S", "M", "F", "S", "P").WithInterfaceScale(percent).WithWindow(width, height);
        game.Settle();
        // Grown, the top band keeps to the window's top edge, however tall the window.
        if (percent > 100)
        {
            float under = TestGame.Seen().Max.Y - TestGame.ColliderBoxOf("NIVRA").Max.Y;
            Assert.InRange(under, 0f, 0.2f);
        }
        var card = game.Hand.CARDS[0].gameObject;
        var counters = new[] { "HEALTH", "DAYPLAQUE", "NIVRA", "TEMPERATURE" }
            .Select(name => TestGame.PixelWidth(TestGame.BoxOf(GameObject.Find(name).transform.Find("panel").gameObject.GetComponent<SpriteRenderer>())))
            .ToArray();
        return (TestGame.PixelWidth(Collider(card)), TestGame.PixelWidth(Collider(GameObject.Find("PlaceCard"))), counters);
    }

    static TestGame.Box Collider(GameObject go)
    {
        var c = go.GetComponent<BoxCollider2D>();
        return TestGame.Box.Around(c.transform, c.size, c.offset);
    }

    [Theory]
    [InlineData(1600, 900, 1.15f, 1.15f)]
    [InlineData(2560, 1080, 1.15f, 1.15f)]
    [InlineData(1920, 1200, 1.2f, 1.4f)]
    [InlineData(1280, 1024, 1.45f, 1.4f)]
    public void At_150_the_hand_the_region_and_the_counters_are_larger_and_more_on_a_taller_window(int width, int height, float handAtLeast, float placeAtLeast)
    {
        var normal = Pixels(100, width, height);
        var grown = Pixels(150, width, height);
        Assert.InRange(grown.hand / normal.hand, handAtLeast, 1.5f);
        Assert.InRange(grown.place / normal.place, placeAtLeast, 1.5f);
        // Health, day, storm, temperature: each as far as its neighbours let it.
        var counters = grown.counters.Zip(normal.counters, (g, n) => MathF.Round(g / n, 2)).ToArray();
        Assert.Equal(new[] { 1.09f, 1.23f, 1.06f, 1.05f }, counters);
    }

    // Seven cards, a full hand, and two objectives beside the dial: none of them reaches
    // another part, nor does a grown counter.
    [Theory]
    [InlineData(110, 1600, 900)]
    [InlineData(150, 1600, 900)]
    [InlineData(150, 1280, 1024)]
    [InlineData(150, 1920, 1200)]
    [InlineData(150, 2560, 1080)]
    public void The_grown_hand_and_region_stay_clear_of_the_rest_of_the_table(int percent, int width, int height)
    {
        using var game = TestGame.Table(1, TestGame.Objectives(2)).WithHand("S", "M", "F", "S", "P", "M", "T").WithInterfaceScale(percent).WithWindow(width, height);
        game.Settle();
        var hand = game.Hand.CARDS.Select(c => Collider(c.gameObject)).ToList();
        var place = Collider(GameObject.Find("PlaceCard"));
        var distance = TestGame.BoxOf(GameObject.Find("DISTANCE").GetComponent<TextMesh>());
        var seen = TestGame.Seen();
        var others = TestGame.PressableBoxes()
            .Where(b => !hand.Contains(b.box) && b.name != "PlaceCard")
            .ToList();
        Assert.All(hand.Append(place), b => Assert.True(seen.Holds(b), $"{b} leaves the screen {seen}"));
        foreach (var (name, box) in others)
        {
            Assert.All(hand, card => Assert.False(card.Overlaps(box), $"a hand card {card} overlaps {name} {box}"));
            Assert.False(place.Overlaps(box), $"the region {place} overlaps {name} {box}");
            Assert.False(distance.Overlaps(box), $"the distance line {distance} overlaps {name} {box}");
        }
        Assert.All(hand, card => Assert.False(card.Overlaps(place) || card.Overlaps(distance), $"a hand card {card} reaches the region"));
        Assert.False(distance.Overlaps(place), $"the distance line {distance} runs into the region {place}");

        // The counters' panels, pressable or not, stay apart, on the screen and clear of the rest.
        string[] top = ["HEALTH", "DAYPLAQUE", "NIVRA", "TEMPERATURE"];
        var panels = top.Select(name => (name, box: TestGame.BoxOf(GameObject.Find(name).transform.Find("panel").gameObject.GetComponent<SpriteRenderer>()))).ToList();
        // The objectives beside the dial are drawn larger than what a press on them finds.
        var objectives = Component.FindObjectsOfType<ObjectiveCard>()
            .Where(card => card.IsAlive && card.gameObject.activeInHierarchy)
            .Select(card => card.transform.Find(ObjectiveLook.PLATE)?.gameObject.GetComponent<SpriteRenderer>())
            .Where(plate => plate != null)
            .Select(plate => (name: "objective", box: TestGame.BoxOf(plate)))
            .ToList();
        Assert.NotEmpty(objectives);
        others.AddRange(objectives);
        foreach (var (name, box) in panels)
        {
            Assert.True(seen.Holds(box), $"{name} {box} leaves the screen {seen}");
            Assert.False(box.Overlaps(place), $"{name} {box} reaches the region {place}");
            foreach (var other in panels.Where(p => p.name != name))
                Assert.False(box.Overlaps(other.box), $"{name} {box} overlaps {other.name} {other.box}");
            foreach (var other in others.Where(o => o.name != name))
                Assert.False(box.Overlaps(other.box), $"{name} {box} overlaps {other.name} {other.box}");
        }
    }

    // The piles looked at below the table lay under a hand sunk to a tall window's foot,
    // and the lowered camera shows them whole.
    [Theory]
    [InlineData("discard", 1600, 900)]
    [InlineData("discard", 1280, 1024)]
    [InlineData("draw", 1920, 1200)]
    [InlineData("draw", 1280, 1024)]
    public void The_piles_looked_at_lie_clear_of_the_grown_hand(string pile, int width, int height)
    {
        using var game = TestGame.Table(1).WithHand("S", "M", "F", "S", "P", "M", "T").WithDiscard("S", "M", "P", "F", "S", "M", "P", "S", "F", "M", "S", "P", "F")
            .WithDeck("S", "M", "P", "F", "S", "M", "fire", "S", "F", "M", "S", "P", "F")
            .WithInterfaceScale(150).WithWindow(width, height);
        game.Settle();
        var hand = game.Hand.CARDS.Select(c => Collider(c.gameObject)).ToList();
        game.Host.Click(pile == "discard" ? Nivra.Scenes.GameSceneLayout.CHECK_DISCARD : Nivra.Scenes.GameSceneLayout.CHECK_DRAW);
        game.Host.Advance(3f);
        var shown = pile == "discard"
            ? game.Discard.DISCARDED.Select(c => c.gameObject).ToList()
            : GameObject.Find(PlayerDeck.VIEW).transform.Children.Select(t => t.gameObject).ToList();
        Assert.NotEmpty(shown);
        var seen = TestGame.Seen();
        foreach (var card in shown.Select(Collider))
        {
            Assert.True(seen.Holds(card), $"a card of the pile {card} is off the lowered view {seen}");
            Assert.All(hand, h => Assert.False(h.Overlaps(card), $"a card of the pile {card} lies under the hand's {h}"));
        }
    }

    // A classic run begun from the menu at that size in that window.
    static MenuWorld ClassicRun(int percent, out TestGame game, int width = 1280, int height = 1024)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(InterfaceScale.KEY, percent);
        var menu = TestGame.Launch(store, seed: 5, settings: () => { Screen.width = width; Screen.height = height; }).ToMenu();
        menu.Click("CLASSIC");
        menu.Settle();
        menu.Click("MEDIUM");
        game = menu.SkipTheStory();
        return menu;
    }

    // The next region slides from its deck to the grown place, not to where the place lies at 100 %.
    [Fact]
    public void The_region_met_after_a_travel_lies_in_the_grown_place()
    {
        using var menu = ClassicRun(150, out var game);
        var first = Collider(GameObject.Find("PlaceCard"));
        var player = new ScriptedPlayer(game.Host);
        static PlaceCard Laid() => Component.FindObjectsOfType<PlaceCard>().FirstOrDefault(c => c.IsAlive);
        for (int i = 0; i < 2000 && (player.Travels == 0 || Laid() == null) && player.Step(); i++) { }
        game.Settle();
        Assert.True(player.Travels == 1, $"travels {player.Travels}, over {ScriptedPlayer.IsOver}");
        var next = Collider(Laid().gameObject);
        Assert.Equal(first.Min.Y, next.Min.Y, 3);
        Assert.Equal(first.Max.X, next.Max.X, 3);
    }

    // A whole run played by presses on the grown table goes from region to region to its end.
    // (Not the same run as at 100 %: a bought idea flies to the hand at the hand's size, so
    // the next press on the row, while it passes, can find it in the way.)
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 1024)]
    public void A_whole_run_plays_to_its_end_at_150(int width, int height)
    {
        using var menu = ClassicRun(150, out var game, width, height);
        var player = new ScriptedPlayer(game.Host);
        Assert.True(player.PlayToTheEnd(4000), $"the run did not end: {player.Decisions} decisions, gave up {player.GaveUp}");
        Assert.True(player.Travels >= 3, $"only {player.Travels} regions crossed");
        Assert.True(TestGame.Seen().Holds(Collider(GameObject.Find("PlaceCard"))), "the last region lies off the screen");
    }
}
