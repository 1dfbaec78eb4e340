using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

// A lookup by type answers from a list kept per asked type: it must stay the same answer
// as a walk of every live component, whatever is added, destroyed or hidden after the
// first question, for classes, base classes and interfaces alike.
public class FindByTypeTests
{
    public interface IMarked { }
    public sealed class MarkedProbe : Probe, IMarked;

    static string[] Labels<T>() where T : class =>
        Component.FindObjectsOfType<T>().Cast<Probe>().Select(p => p.Label).ToArray();

    static Probe Add<T>(string label) where T : Probe, new()
    {
        var probe = new GameObject(label).AddComponent<T>();
        probe.Label = label;
        return probe;
    }

    [Fact]
    public void Components_added_after_the_first_question_are_found_in_execution_order()
    {
        using var host = new HeadlessHost(seed: 1);
        Add<Probe>("a");
        Assert.Equal(new[] { "a" }, Labels<Probe>());      // the list for Probe now exists

        Add<LateProbe>("late");
        Add<EarlyProbe>("early");
        Add<MarkedProbe>("marked");
        Add<Probe>("b");

        Assert.Equal(new[] { "early", "a", "marked", "b", "late" }, Labels<Probe>());
        Assert.Equal(new[] { "late" }, Labels<LateProbe>());
        Assert.Equal(new[] { "marked" }, Labels<IMarked>());
        Assert.Equal("early", ((Probe)Component.FindObjectOfType<Probe>()!).Label);
    }

    [Fact]
    public void Destroyed_and_hidden_components_are_not_found_and_come_back_when_shown()
    {
        using var host = new HeadlessHost(seed: 1);
        var a = Add<Probe>("a");
        var b = Add<MarkedProbe>("b");
        var c = Add<Probe>("c");
        Assert.Equal(new[] { "a", "b", "c" }, Labels<Probe>());
        Assert.Equal(new[] { "b" }, Labels<IMarked>());

        Component.Destroy(a.gameObject);
        Assert.Equal(new[] { "b", "c" }, Labels<Probe>());      // at once, before the frame ends
        host.Frames(1);
        Assert.Equal(new[] { "b", "c" }, Labels<Probe>());

        b.gameObject.SetActive(false);
        Assert.Empty(Labels<IMarked>());
        Assert.Equal(new[] { "c" }, Labels<Probe>());
        b.gameObject.SetActive(true);
        Assert.Equal(new[] { "b" }, Labels<IMarked>());

        Component.Destroy(c);
        host.Frames(1);
        Assert.Equal(new[] { "b" }, Labels<Probe>());
    }

    [Fact]
    public void A_new_world_answers_only_with_its_own_components()
    {
        using (var first = new HeadlessHost(seed: 1))
        {
            Add<Probe>("old");
            Assert.Single(Labels<Probe>());
        }
        using var second = new HeadlessHost(seed: 1);
        Assert.Empty(Labels<Probe>());
        Add<Probe>("new");
        Assert.Equal(new[] { "new" }, Labels<Probe>());
    }
}
