/*
 * Checks what game code sees when the host plays a finger. Probe records the callbacks on the
 * touched object, while Phases records what Input reports in each frame, so the tests cover both
 * the events and the polled state.
 */
using System.Numerics;

namespace Nivra.Engine.Tests.Core;

// A finger reaches the objects by the same path as the primary button.
public class TouchTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);

    sealed class Phases : Component
    {
        public readonly List<string> Seen = new();
        public override void Update()
        {
            // Each frame gives one entry: the phase of the first touch or "-", then the edge of
            // the primary button if there is one, as in "Began down".
            string touch = Input.touchCount > 0 ? Input.GetTouch(0).phase.ToString() : "-";
            Seen.Add(touch + (Input.GetMouseButtonDown(0) ? " down" : Input.GetMouseButtonUp(0) ? " up" : ""));
        }
    }

    public TouchTests()
    {
        Probe.Journal.Clear();
        new GameObject("camera").AddComponent<Camera>().orthographicSize = 5f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_touch_is_a_press_and_a_release_on_the_frontmost_object_and_is_told_as_a_finger()
    {
        var box = new GameObject("box");
        box.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        box.AddComponent<Probe>().Label = "box";
        var phases = new GameObject("phases").AddComponent<Phases>();
        host.Frames(1);
        Probe.Journal.Clear();
        phases.Seen.Clear();

        host.Touch(box);
        host.Frames(1);
        Assert.Equal(new[] { "box.Enter", "box.Down", "box.Click" }, Probe.Journal.Where(s => !s.EndsWith(".Update")));
        // Touch itself takes two frames, one for the press and one for the release. The extra
        // frame shows that no touch lingers.
        Assert.Equal(new[] { "Began down", "Ended up", "-" }, phases.Seen);
    }

    [Fact]
    public void A_player_by_fingers_presses_with_touches_and_keeps_the_second_button()
    {
        var phases = new GameObject("phases").AddComponent<Phases>();
        host.Frames(1);
        phases.Seen.Clear();
        host.Fingers = true;
        host.ClickAt(Vector3.Zero);
        // The second button stays a mouse click even with Fingers on. Phases watches only touches
        // and button 0, so its two frames read "-".
        host.ClickAt(Vector3.Zero, button: 1);
        Assert.Equal(new[] { "Began down", "Ended up", "-", "-" }, phases.Seen);
    }
}
