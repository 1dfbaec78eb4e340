/*
 * Exercises the component lifecycle from creation through scene loading, frames and destruction to
 * copying. The test framework builds a new instance for each test, so each one gets its own
 * HeadlessHost and disposes it afterwards. A test builds objects directly or through a registered
 * scene, moves the host on by frames or seconds, then compares the lines that Probe components
 * left in Probe.Journal. Steps inside a frame that the test body cannot reach are done by Killer,
 * and Linker carries the references whose copies are checked.
 */
using System.Collections;
using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);

    /// <summary>
    /// The host field is initialised before this body runs, so the journal cleared here is looked
    /// up with the new host already made.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// The label is set only after AddComponent returns. Outside a scene load Awake has run by then
    /// and logged ".Awake" with no label, while later steps such as Start or OnDestroy carry it.
    /// </summary>
    static T Add<T>(GameObject go, string label) where T : Probe, new()
    {
        var p = go.AddComponent<T>();
        p.Label = label;
        return p;
    }

    [Fact]
    public void A_scene_load_awakes_in_declared_order_then_starts_before_the_first_update()
    {
        // The objects are created as late, plain, early, the reverse of the expected order, so
        // creation order alone cannot make the test pass.
        host.Runtime.RegisterScene("S", () =>
        {
            // Labels are set after AddComponent, which is why Awake must wait for the batch.
            Add<LateProbe>(new GameObject("late"), "late");
            Add<Probe>(new GameObject("plain"), "plain");
            Add<EarlyProbe>(new GameObject("early"), "early");
        });
        host.LoadScene("S");
        // The list is compared whole, so it also proves that no Start runs during the load itself.
        Assert.Equal(new[] { "early.Awake", "plain.Awake", "late.Awake" }, Probe.Journal);

        Probe.Journal.Clear();
        host.Frames(1);
        // Start runs for the whole group before the first Update. A component's own Start followed
        // at once by its own Update would give a different list.
        Assert.Equal(new[] { "early.Start", "plain.Start", "late.Start", "early.Update", "plain.Update", "late.Update" }, Probe.Journal);
    }

    [Theory]
    [InlineData(typeof(BrokenAwake), false)]
    [InlineData(typeof(BrokenAwake), true)]
    [InlineData(typeof(BrokenOnEnable), false)]
    [InlineData(typeof(BrokenOnEnable), true)]
    public void A_failing_create_step_leaves_the_rest_of_the_scene_built(Type broken, bool rethrow)
    {
        host.Runtime.RethrowErrors = rethrow;
        host.Runtime.RegisterScene("S", () =>
        {
            ((Probe)new GameObject("broken").AddComponent(broken)).Label = "broken";
            Add<Probe>(new GameObject("healthy"), "healthy");
        });
        Debug.ClearRecent();

        // Record.Exception hands back the exception, or null if none came, so both modes go on to
        // the checks below.
        var error = Record.Exception(() => host.LoadScene("S"));

        if (rethrow) Assert.IsType<InvalidOperationException>(error);
        else
        {
            Assert.Null(error);
            Assert.Contains(Debug.Recent, l => l.StartsWith("ERROR") && l.Contains("broken on purpose"));
        }
        // These checks hold in both modes: even when the error leaves LoadScene, the object built
        // after the broken one must already be awake and findable.
        Assert.Contains("healthy.Awake", Probe.Journal);
        Assert.NotNull(GameObject.Find("healthy"));
        // The two are broken and healthy. The search for Probe counts derived types, so a
        // component whose create step threw is still registered.
        Assert.Equal(2, Component.FindObjectsOfType<Probe>().Length);

        // With rethrow on, an error during the next frame would fail the test, so the broken
        // component must not fail a second time.
        host.Runtime.RethrowErrors = true;
        host.Frames(1);
        Assert.Contains("healthy.Start", Probe.Journal);
        Assert.Contains("healthy.Update", Probe.Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_on_destroy_leaves_nothing_half_destroyed(bool rethrow)
    {
        host.Runtime.RethrowErrors = rethrow;
        var broken = new GameObject("broken");
        Add<BrokenOnDestroy>(broken, "broken");
        // This probe sits under the object whose OnDestroy throws, to show that the failure does
        // not keep the children from their own OnDestroy.
        Add<Probe>(new GameObject("child", broken.transform), "child");
        var healthy = new GameObject("healthy");
        Add<Probe>(healthy, "healthy");
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.Targets = new[] { broken, healthy };

        var error = Record.Exception(() => host.Frames(1));

        // A null error makes the "is" test false, so one line serves both modes: rethrow on
        // expects the exception to leave Frames, rethrow off does not.
        Assert.Equal(rethrow, error is InvalidOperationException);
        Assert.True(broken.IsDestroyed && healthy.IsDestroyed);
        Assert.Contains("child.OnDestroy", Probe.Journal);
        Assert.Contains("healthy.OnDestroy", Probe.Journal);
        Assert.Null(GameObject.Find("healthy"));
        // The search covers derived types, so the component that threw in OnDestroy must be gone
        // as well.
        Assert.Empty(Component.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void A_failing_on_enable_outside_a_load_is_logged_and_the_component_stays()
    {
        host.Runtime.RethrowErrors = false;
        Debug.ClearRecent();
        var go = new GameObject("x");
        var c = go.AddComponent<BrokenOnEnable>();
        c.enabled = false;
        c.enabled = true;
        // One failure comes from AddComponent, which enables the component for the first time, and
        // one from setting enabled back to true. Switching it off adds none.
        Assert.Equal(2, Debug.Recent.Count(l => l.Contains("broken on purpose")));
        Assert.Same(c, Component.FindObjectOfType<BrokenOnEnable>());
    }

    [Fact]
    public void Outside_a_scene_load_awake_runs_at_once()
    {
        var go = new GameObject("x");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { ".Awake" }, Probe.Journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame()
    {
        var victim = new GameObject("victim");
        Add<Probe>(victim, "v");
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.Target = victim;
        host.Frames(1);

        // Killer takes this reading inside its own Update, right after asking for the destruction.
        // The test body regains control only when the frame is over, too late to see it.
        Assert.True(killer.FoundAfterDestroy, "the object is still found later in the same frame");
        Assert.True(victim.IsDestroyed);
        Assert.Null(GameObject.Find("victim"));
        Assert.Contains("v.OnDestroy", Probe.Journal);
    }

    [Fact]
    public void Delayed_destruction_happens_after_its_delay_and_takes_the_children()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        Add<Probe>(child, "c");
        Component.Destroy(parent, 0.5f);

        // The clock stands at 0.4 here, short of the 0.5 delay, and at about 0.6 after the next
        // step. The child is checked, though only the parent was named.
        host.Advance(0.4f);
        Assert.False(child.IsDestroyed);
        host.Advance(0.2f);
        Assert.True(child.IsDestroyed);
        Assert.Contains("c.OnDestroy", Probe.Journal);
    }

    [Fact]
    public void Inactive_objects_get_no_update_and_are_not_found()
    {
        var go = new GameObject("sleeper");
        Add<Probe>(go, "s");
        // The object is put to sleep before its first frame, so Start is still owed and comes in
        // the first frame after it is woken.
        go.SetActive(false);
        host.Frames(2);
        Assert.DoesNotContain("s.Update", Probe.Journal);
        Assert.Null(GameObject.Find("sleeper"));
        go.SetActive(true);
        host.Frames(1);
        Assert.Contains("s.Start", Probe.Journal);
        Assert.Same(go, GameObject.Find("sleeper"));
    }

    [Fact]
    public void Loading_a_scene_keeps_only_objects_marked_to_survive()
    {
        host.Runtime.RegisterScene("A", () => _ = new GameObject("fromA"));
        host.Runtime.RegisterScene("B", () => _ = new GameObject("fromB"));
        var loaded = new List<string>();
        host.Runtime.SceneLoaded += loaded.Add;

        host.LoadScene("A");
        // The keeper is made while A is the loaded scene, so without the mark it would go the way
        // of fromA when B loads.
        var keeper = new GameObject("keeper");
        Component.DontDestroyOnLoad(keeper);
        host.LoadScene("B");

        Assert.Null(GameObject.Find("fromA"));
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.Equal(new[] { "A", "B" }, loaded);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_a_log_line()
    {
        host.Runtime.RegisterScene("A", () => _ = new GameObject("fromA"));
        host.LoadScene("A");
        host.LoadScene("Nowhere");
        // The refusal must come before the current scene is cleared, or fromA would be gone.
        Assert.NotNull(GameObject.Find("fromA"));
        Assert.Contains(Debug.Recent, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void A_faithful_copy_points_inner_references_at_the_copy()
    {
        var root = new GameObject("card");
        var face = new GameObject("face", root.transform);
        var link = root.AddComponent<Linker>();
        // Inner lies in the copied tree and Outer does not. The copy must swap the first for its
        // own face and keep the second as it is.
        link.Inner = face;
        link.Outer = new GameObject("elsewhere");
        link.Count = 4;
        root.transform.localPosition = new System.Numerics.Vector3(1, 2, 3);

        var copy = Component.Instantiate(root);
        var copied = copy.GetComponent<Linker>();

        Assert.NotSame(link, copied);
        Assert.Same(copy.transform.Find("face").gameObject, copied.Inner);
        Assert.Same(link.Outer, copied.Outer);
        Assert.Equal(4, copied.Count);
        Assert.Equal(root.transform.position, copy.transform.position);
    }

    // A card copied onto a pile, then a pile copied that points at the card: the second copy
    // points at the card itself, not at the card's earlier copy.
    [Fact]
    public void A_copy_points_at_what_lies_outside_it_even_when_that_was_copied_before()
    {
        var card = new GameObject("card");
        var face = new GameObject("face", card.transform);
        card.AddComponent<Linker>().Inner = face;
        // The result is not used. The call is there so that any link from card to its copy, if
        // kept between calls, would show up in the second copy below.
        Component.Instantiate(card);

        var pile = new GameObject("pile");
        var top = pile.AddComponent<Linker>();
        top.Outer = card;
        // Despite the field's name, face is outside the pile, so the copy must keep the original
        // reference.
        top.Inner = face;
        var copied = Component.Instantiate(pile).GetComponent<Linker>();

        Assert.Same(card, copied.Outer);
        Assert.Same(face, copied.Inner);
    }

    [Fact]
    public void A_resource_builds_by_path_and_an_unknown_path_gives_none()
    {
        host.Runtime.Resources.Register("FX/Spark", () => new GameObject("spark"));
        var spark = Component.Instantiate("FX/Spark", new System.Numerics.Vector3(2, 0, -1));
        // The factory sets no position, so the one given to Instantiate must have been applied
        // after the build.
        Assert.Equal(new System.Numerics.Vector3(2, 0, -1), spark.transform.position);
        Assert.Null(Component.Instantiate("FX/None", System.Numerics.Vector3.Zero));
    }

    sealed class Killer : Component
    {
        public GameObject Target;
        public GameObject[] Targets = Array.Empty<GameObject>();
        public bool FoundAfterDestroy;
        public override void Update()
        {
            foreach (var t in Targets) Destroy(t);
            // Update runs every frame, so the list is emptied to ask for each destruction just
            // once.
            Targets = Array.Empty<GameObject>();
            // Tests that fill only Targets leave Target null and stop here. The IsDestroyed check
            // keeps later frames from overwriting FoundAfterDestroy.
            if (Target == null || Target.IsDestroyed) return;
            Destroy(Target);
            FoundAfterDestroy = GameObject.Find(Target.name) != null;
        }
    }

    sealed class Linker : Component
    {
        public GameObject Inner;
        public GameObject Outer;
        public int Count;
    }
}
