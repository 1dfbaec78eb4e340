/*
 * Checks that answers kept between questions (world positions, ray casts, renderer and component
 * lists) still match the world after it changes. The tests ask once so that there is something to
 * keep, change the scene, then ask again. The ray cast, child position and renderer tests run no
 * frame between change and second question, so a stale answer would show at once. The sweep test
 * runs many frames instead, with destroyed probes gathering meanwhile.
 */
using System.Numerics;
using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

// The world frames, the shared ray cast and the lists swept only now and then are kept
// between questions: each must see every change made since it was kept.
public class KeptFrameTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);

    public KeptFrameTests() => Probe.Journal.Clear();

    public void Dispose() => host.Dispose();

    // A card-like box under a holder, at the origin; another box lies behind it at x = 3.
    sealed class Table
    {
        public readonly GameObject Holder = new("holder");
        public readonly GameObject Card;
        public readonly GameObject Behind;

        public Table()
        {
            Card = Box("card", Vector3.Zero);
            // The holder stands at the origin without turn or scale, so the card lies at zero both
            // locally and in the world, and a change to the holder alone carries it along.
            Card.transform.SetParent(Holder.transform);
            // The card covers x from -1 to 1 and this box x from 2 to 4. At z = 1 it lies behind
            // the card, so a card moved to x = 3 is met first.
            Behind = Box("behind", new Vector3(3, 0, 1));
        }

        static GameObject Box(string name, Vector3 at)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            go.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
            return go;
        }
    }

    static string HitAt(float x, float y) => Physics2D.Raycast(new Vector3(x, y, 0))?.gameObject.name ?? "none";

    /// <summary>
    /// Each point meets something else before the change. The card's right edge is at 1, so 1.0005
    /// is met only once a shift of 0.001 is seen. A quarter turn lifts the top edge from 0.5 to 1,
    /// past 0.9. Doubled width reaches 2, and an offset of 1 makes the box span 0 to 2; both take
    /// in 1.8.
    /// </summary>
    public static TheoryData<string, float, float, string> Changes => new()
    {
        // change, point asked, what it meets after the change
        { "holder moves", 3f, 0f, "card" },
        { "holder moves a hair", 1.0005f, 0f, "card" },
        { "holder turns", 0f, 0.9f, "card" },
        { "holder grows", 1.8f, 0f, "card" },
        { "card moves", 3f, 0f, "card" },
        { "card leaves the holder for a moved one", 3f, 0f, "card" },
        { "holder hidden", 0f, 0f, "none" },
        { "collider switched off", 0f, 0f, "none" },
        { "collider grows", 1.8f, 0f, "card" },
        { "collider shifts", 1.8f, 0f, "card" },
        { "card destroyed", 0f, 0f, "none" },
        { "a box laid in front", 0f, 0f, "front" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_ray_cast_in_the_same_frame_sees_every_change_since_the_last(string change, float x, float y, string after)
    {
        var table = new Table();
        host.Frames(1);
        string before = HitAt(x, y);
        // Guards the row itself: if the point already met the expected object, the last assertion
        // would pass even with a stale answer.
        Assert.NotEqual(after, before);
        _ = table.Card.transform.position;          // the frames are composed and kept

        switch (change)
        {
            case "holder moves": table.Holder.transform.localPosition = new Vector3(3, 0, 0); break;
            case "holder moves a hair": table.Holder.transform.localPosition = new Vector3(0.001f, 0, 0); break;
            case "holder turns": table.Holder.transform.localAngle = 90f; break;
            case "holder grows": table.Holder.transform.localScale = new Vector3(2, 1, 1); break;
            case "card moves": table.Card.transform.localPosition = new Vector3(3, 0, -1); break;
            case "card leaves the holder for a moved one":
                var other = new GameObject("other");
                other.transform.localPosition = new Vector3(3, 0, -1);
                // The row counts on the card keeping its local position, zero, under the new
                // parent: that puts it at (3, 0, -1), in front of the box behind.
                table.Card.transform.SetParent(other.transform);
                break;
            case "holder hidden": table.Holder.SetActive(false); break;
            case "collider switched off": table.Card.GetComponent<BoxCollider2D>().enabled = false; break;
            case "collider grows": table.Card.GetComponent<BoxCollider2D>().size = new Vector2(4, 1); break;
            case "collider shifts": table.Card.GetComponent<BoxCollider2D>().offset = new Vector2(1, 0); break;
            case "card destroyed": Component.Destroy(table.Card); break;
            case "a box laid in front":
                var front = new GameObject("front");
                front.transform.position = new Vector3(0, 0, -2);
                front.AddComponent<BoxCollider2D>();
                break;
        }

        Assert.Equal(after, HitAt(x, y));
    }

    [Fact]
    public void A_child_follows_its_grandparent_moved_after_its_frame_was_read()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.transform);
        var leaf = new GameObject("leaf", mid.transform);
        leaf.transform.localPosition = new Vector3(1, 0, 0);
        // Reading the position here makes the leaf's frame a kept one before its ancestors change.
        Assert.Equal(new Vector3(1, 0, 0), leaf.transform.position);

        root.transform.localPosition = new Vector3(0, 5, 0);
        mid.transform.localScale = new Vector3(2, 2, 1);
        // The leaf's local 1 is doubled by mid and lifted 5 by root, giving (2, 5, 0). The way
        // back takes (0, 5, 0) from (1, 5, 0) and halves the rest, giving 0.5.
        Assert.Equal(new Vector3(2, 5, 0), leaf.transform.position);
        Assert.Equal(new Vector3(0.5f, 0, 0), mid.transform.InverseTransformPoint(new Vector3(1, 5, 0)));

        root.transform.localScale = Vector3.Zero;    // no inverse: the offset from the position stands in
        Assert.Equal(new Vector3(1, 0, 0), mid.transform.InverseTransformPoint(new Vector3(1, 5, 0)));
    }

    // Destroyed components stay in the lists until enough of them gathered; meanwhile the
    // frame, the lookups and the scene's objects still never meet them, and the order of
    // the updates holds through every sweep.
    [Fact]
    public void Updates_keep_their_order_while_the_destroyed_wait_to_be_swept()
    {
        var alive = new List<Probe>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("p" + i);
            // The three kinds alternate in creation order, so an update order that merely followed
            // creation would fail.
            var probe = (Probe)(i % 3 == 0 ? go.AddComponent<LateProbe>() : i % 3 == 1 ? go.AddComponent<EarlyProbe>() : go.AddComponent<Probe>());
            probe.Label = "p" + i;
            alive.Add(probe);
        }
        host.Frames(1);

        // A fixed seed picks the same probes on every run, so a failure can be repeated.
        var rng = new System.Random(5);
        for (int round = 0; round < 12; round++)
        {
            // A few go (fewer than a sweep waits for), a few come, every frame.
            for (int k = 0; k < 5; k++)
            {
                var gone = alive[rng.Next(alive.Count)];
                alive.Remove(gone);
                Component.Destroy(gone.gameObject);
            }
            for (int k = 0; k < 3; k++)
            {
                var probe = new GameObject($"n{round}.{k}").AddComponent<EarlyProbe>();
                probe.Label = $"n{round}.{k}";
                alive.Add(probe);
            }
            host.Frames(1);                      // the new ones start and update from here
            // Drops what the newcomers' first frame and the destructions wrote; the next frame
            // must then hold updates alone, as the comparison covers the whole journal.
            Probe.Journal.Clear();
            host.Frames(1);

            // Early probes come first, then plain ones, then late ones, and creation order settles
            // ties within a kind.
            var expected = alive.OrderBy(p => p is EarlyProbe ? 0 : p is LateProbe ? 2 : 1)
                .ThenBy(p => p.gameObject.CreationOrder).Select(p => p.Label + ".Update");
            Assert.Equal(expected, Probe.Journal);
            Assert.Equal(alive.Count, Component.FindObjectsOfType<Probe>().Length);
            // Works as a count because every probe sits alone on its own object. Each round
            // removes five and adds three, so 200 shrinks to 176 after twelve rounds.
            Assert.Equal(alive.Count, host.Runtime.ActiveScene.Objects.Count);
            Assert.All(host.Runtime.LiveComponents, c => Assert.True(c.IsAlive));
        }
    }

    [Fact]
    public void The_drawn_renderers_are_the_live_ones_in_creation_order()
    {
        var first = new GameObject("first").AddComponent<SpriteRenderer>();
        var gone = new GameObject("gone").AddComponent<TextMesh>();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        new GameObject("probe").AddComponent<Probe>();
        // Three kinds of renderer share one list in creation order, and the plain probe stays out
        // of it. This first reading also comes before the changes below, which the second must
        // reflect without a frame in between.
        Assert.Equal(new Component[] { first, gone, line }, host.Runtime.Renderers);

        Component.Destroy(gone.gameObject);
        var last = new GameObject("last").AddComponent<SpriteRenderer>();
        Assert.Equal(new Component[] { first, line, last }, host.Runtime.Renderers);
    }
}
