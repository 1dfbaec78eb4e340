/*
 * Builds a table under different run settings and checks by arithmetic that the objects on it keep
 * apart. The first test turns each object it finds into a rectangle through Box, collects them in
 * one list and compares them pairwise with Overlap. The second puts five ideas on sale and
 * compares their edges with the journey track and the text under the region deck. The object sizes
 * are written into the tests, so a panel whose drawn size changes needs its number changed here
 * too.
 */
using System.Numerics;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Presentation;

// Whatever the run shows along the left edge and the top, nothing lies over anything else.
public class LeftColumnTests
{
    /// <summary>
    /// Takes the object's position as its centre, so a 2.6 wide panel at X 0 spans -1.3 to 1.3. Z
    /// is dropped: things at different depths still count as overlapping.
    /// </summary>
    static (string name, Vector2 min, Vector2 max) Box(GameObject go, Vector2 size)
    {
        var at = go.transform.position;
        return (go.name, new Vector2(at.X, at.Y) - size / 2f, new Vector2(at.X, at.Y) + size / 2f);
    }

    /// <summary>
    /// The comparisons are strict, so two boxes that merely share an edge do not overlap.
    /// </summary>
    static bool Overlap((string, Vector2 min, Vector2 max) a, (string, Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    [Theory]
    [InlineData("", 1, false)]
    [InlineData("", 2, true)]
    [InlineData("Recruiter", 0, false)]
    [InlineData("Guide", 0, false)]
    [InlineData("Leader", 0, false)]
    public void The_left_edge_never_lays_one_panel_over_another(string scenario, int objectives, bool stock)
    {
        using var game = TestGame.Table(1, () =>
        {
            TestGame.Objectives(objectives)();
            GLOBALS.USE_STOCK = stock;
            if (scenario.Length > 0) TestGame.Scenario(scenario)();
        });
        game.Host.Frames(2);
        var boxes = new List<(string name, Vector2 min, Vector2 max)>();
        void Add(string name, Vector2 size)
        {
            // A panel missing from the current setup adds no box, which lets one list of names
            // serve all the cases.
            var go = GameObject.Find(name);
            if (go == null || go.IsDestroyed) return;
            var scale = go.transform.localScale;
            boxes.Add(Box(go, new Vector2(size.X * scale.X, size.Y * scale.Y)));
        }
        var card = new Vector2(1.4f, 2f);
        Add("HEALTH", new Vector2(2.6f, 1.45f));
        Add("NIVRA", new Vector2(3.5f, 1.95f));
        Add("TEMPERATURE", new Vector2(5.5f, 1.3f));
        Add("DAYPLAQUE", new Vector2(2.2f, 0.8f));
        Add("STOCK", new Vector2(2.6f, 1.75f));
        Add("PETS", new Vector2(1.7f, 0.85f));
        Add(CharacterManager.FIRST_POWER, new Vector2(1.9f, 0.82f));
        Add(CharacterManager.SECOND_POWER, new Vector2(1.9f, 0.82f));
        Add(PowerLayout.PANEL, new Vector2(0.96f, 0.96f));
        // These cards are sized by their parent's scale, not their own, so they bypass Add.
        foreach (var name in new[] { ObjectiveDeck.FIRST, ObjectiveDeck.SECOND, ScenarioManager.GOAL_CARD })
        {
            var go = GameObject.Find(name);
            if (go != null && !go.IsDestroyed)
                boxes.Add(Box(go, ObjectiveLayout.CardSize * go.transform.Parent.localScale.X));
        }
        Add("PLACE DECK", card);
        Add("PLACE DISCARD", card);
        Add("ACTION DECK", card);
        Add("REMEMBERED", card);
        Add("ACTION DISCARD", card);
        Add("PLAYER DECK", card);
        // Starting j at i + 1 compares each pair once and never a box with itself.
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"{boxes[i].name} lies over {boxes[j].name}");
        // Add skips missing names silently, so a renamed object would drop out unnoticed; these
        // two checks prove that the list was really filled.
        Assert.Contains(boxes, b => b.name == CharacterManager.FIRST_POWER);
        Assert.Contains(boxes, b => b.name == "REMEMBERED");
    }

    // A full row of ideas for sale ends short of the journey's track and steps under the
    // region, and lies below the distance left under the region deck.
    [Fact]
    public void A_full_row_of_ideas_stays_clear_of_the_journey_texts()
    {
        using var game = TestGame.Table(1, TestGame.Objectives(1)).WithOffer("fire", "torch", "axe", "spear", "shovel");
        var distance = GameObject.Find("DISTANCE").transform;
        // The leftmost mark or steps text sets the limit, moved 0.2 further left because positions
        // are centres and the drawing reaches beyond them.
        float trackLeft = distance.Children.Where(t => t.gameObject.name.StartsWith(JourneyTrack.MARK) || t.gameObject.name == "steps")
            .Min(t => t.position.X) - 0.2f;
        float placesLeftBottom = GameObject.Find(PlaceDeck.PLACES_LEFT).transform.position.Y - 0.15f;
        // Without this count a shorter offer would pass the loop below with fewer cards checked.
        Assert.Equal(5, game.OfferIds().Length);
        foreach (var view in game.Offer.ACTIONS)
        {
            var at = view.transform.position;
            // Half of a 1.4 by 2 card, shrunk by the scale ideas are shown at.
            float half = 0.7f * IdeaLayout.IdeaScale, halfHeight = 1f * IdeaLayout.IdeaScale;
            Assert.True(at.X + half < trackLeft, $"{view.Info.ID} reaches the journey track ({at.X + half} against {trackLeft})");
            Assert.True(at.Y + halfHeight < placesLeftBottom, $"{view.Info.ID} reaches the distance left ({at.Y + halfHeight} against {placesLeftBottom})");
        }
    }
}
