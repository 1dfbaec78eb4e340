/*
 * Destroys small trees of labelled probes in a headless host and checks the order in which they
 * end. Probe.Journal is static and gathers what the probes report, so the constructor empties it
 * for a fresh start. Inside a test the order is: clear the journal, ask for the destruction, run a
 * frame, then compare.
 */
using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

public class DestructionOrderTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);

    public DestructionOrderTests() => Probe.Journal.Clear();
    public void Dispose() => host.Dispose();

    static GameObject Node(string name, Transform parent, params string[] labels)
    {
        var go = new GameObject(name, parent);
        foreach (var label in labels) go.AddComponent<Probe>().Label = label;
        return go;
    }

    // Children go before their parents, the last laid first, each component once in the
    // order it was added; and a second tree destroyed later owes nothing to the first.
    [Fact]
    public void A_destroyed_tree_ends_its_children_first_and_each_component_once()
    {
        var root = Node("root", null, "root.a", "root.b");
        var left = Node("left", root.transform, "left");
        Node("leaf", left.transform, "leaf.a", "leaf.b");
        Node("right", root.transform, "right");
        var other = Node("other", null, "other");
        Node("otherChild", other.transform, "otherChild");
        host.Frames(1);

        Probe.Journal.Clear();
        Component.Destroy(root);
        host.Frames(1);
        // Level by level the tree reads root, left, right, leaf, and the expected order is that
        // walk backwards: leaf ends before right, though right was laid later. Components of one
        // object keep their adding order.
        Assert.Equal(new[] { "leaf.a.OnDestroy", "leaf.b.OnDestroy", "right.OnDestroy", "left.OnDestroy", "root.a.OnDestroy", "root.b.OnDestroy" },
            Probe.Journal.Where(l => l.EndsWith(".OnDestroy")));

        Probe.Journal.Clear();
        Component.Destroy(other);
        host.Frames(1);
        Assert.Equal(new[] { "otherChild.OnDestroy", "other.OnDestroy" }, Probe.Journal.Where(l => l.EndsWith(".OnDestroy")));
        Assert.Empty(Component.FindObjectsOfType<Probe>());
    }
}
