/*
 * Checks who hears a press and in what order, by letting every participant write to the one list,
 * heard. Box makes a Target with a collider, Open adds a Capture and registers it with the
 * runtime, and Table makes a Listener. ClickAt empties the list just before it clicks, so each
 * expected array is the full record of one click, release included. The components get the list
 * only after AddComponent, so it must be set before a press reaches them.
 */
using System.Numerics;
using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

// One path for every press: a standing capture first, then the object under the pointer,
// then everyone told it landed elsewhere, then the listeners when nothing captured it.
public class PressPathTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);
    readonly List<string> heard = new();

    public PressPathTests() => new GameObject("camera").AddComponent<Camera>().orthographicSize = 5f;

    public void Dispose() => host.Dispose();

    sealed class Target : Component
    {
        public List<string> Heard;
        public override void OnMouseDown() => Heard.Add(name + ".down");
        public override void OnRightMouseDown() => Heard.Add(name + ".right");
        public override void OnMiddleMouseDown() => Heard.Add(name + ".middle");
        public override void OnMouseDownElsewhere() => Heard.Add(name + ".elsewhere");
    }

    sealed class Capture : Component, IPressCapture
    {
        public List<string> Heard;
        /// <summary>
        /// PassOn lets the press go on to the object under the pointer, and Taken stops it here.
        /// Neither lets the listeners have it.
        /// </summary>
        public PressResult Answer;
        public bool EndsOnPress;
        public PressResult OnPress(PointerPress press)
        {
            Heard.Add($"capture.{press.Button}.{(press.Down ? "down" : "up")}");
            // The capture ends itself while handling the press, yet the answer below still decides
            // where this press goes.
            if (EndsOnPress) Destroy(this);
            return Answer;
        }
    }

    sealed class Listener : Component, IPressListener
    {
        public List<string> Heard;
        public bool Captures, Fails;
        public void OnPress(PointerPress press)
        {
            // Releases are skipped, so one click gives one line per listener.
            if (!press.Down) return;
            Heard.Add($"{name}.{press.Target?.name ?? "nothing"}");
            // The line is written before the throw, so the list shows that the failing listener
            // was called.
            if (Fails) throw new InvalidOperationException("listener broken on purpose");
            // This opens a capture while the listeners are still being told of the same press.
            if (Captures) Open(gameObject, heard: Heard);
        }
    }

    static Capture Open(GameObject on, PressResult answer = PressResult.PassOn, bool endsOnPress = false, List<string> heard = null)
    {
        var capture = on.AddComponent<Capture>();
        capture.Heard = heard!;
        capture.Answer = answer;
        capture.EndsOnPress = endsOnPress;
        // Registration comes last, so the capture has its list and answer before a press can reach
        // it.
        Runtime.Current.CapturePresses(capture);
        return capture;
    }

    GameObject Box(string name, float x)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        go.AddComponent<Target>().Heard = heard;
        return go;
    }

    Listener Table(string name = "table", bool captures = false)
    {
        var listener = new GameObject(name).AddComponent<Listener>();
        listener.Heard = heard;
        listener.Captures = captures;
        return listener;
    }

    void ClickAt(GameObject target, int button = 0)
    {
        host.Frames(1);
        // The list is cleared after the frame and before the click, so a test can call this again
        // and compare from an empty list.
        heard.Clear();
        host.Click(target, button);
    }

    [Theory]
    [InlineData(null, new[] { "card.down", "table.card" })]
    [InlineData(PressResult.PassOn, new[] { "capture.Primary.down", "card.down", "capture.Primary.up" })]
    [InlineData(PressResult.Taken, new[] { "capture.Primary.down", "capture.Primary.up" })]
    public void A_standing_capture_hears_the_press_first_and_the_table_never_does(PressResult? capture, string[] expected)
    {
        var card = Box("card", 0);
        Table();
        // The pattern is false for null, so the first data row runs without a capture and is the
        // only one where the table hears the press.
        if (capture is { } answer) Open(new GameObject("choice"), answer, heard: heard);
        ClickAt(card);
        Assert.Equal(expected, heard);
    }

    // The press that ends a choice is the choice's: the table hears only the next one.
    [Fact]
    public void A_capture_that_ends_on_a_press_still_holds_that_press_from_the_table()
    {
        var card = Box("card", 0);
        Table();
        Open(new GameObject("choice"), endsOnPress: true, heard: heard);
        ClickAt(card);
        // There is no "capture.Primary.up" either: the capture is gone by the time the button is
        // released.
        Assert.Equal(new[] { "capture.Primary.down", "card.down" }, heard);
        Assert.False(Runtime.Current.PressesCaptured);

        ClickAt(card);
        Assert.Equal(new[] { "card.down", "table.card" }, heard);
    }

    // The first listener opens a choice: the listeners after it do not read the same press.
    [Fact]
    public void A_listener_that_opens_a_capture_holds_the_press_from_the_listeners_after_it()
    {
        var card = Box("card", 0);
        Table("first", captures: true);
        Table("second");
        ClickAt(card);
        // The capture opened during the press already hears the release of the same click, and
        // "second.card" is missing because the listener round stopped.
        Assert.Equal(new[] { "card.down", "first.card", "capture.Primary.up" }, heard);
    }

    // One broken listener is logged and the table still hears every press once, press after press.
    [Fact]
    public void A_failing_listener_is_logged_and_every_press_still_reaches_the_others_once()
    {
        // With rethrow off, the listener's exception goes to the log and does not leave the frame.
        host.Runtime.RethrowErrors = false;
        Debug.ClearRecent();
        var card = Box("card", 0);
        // The broken listener is made first and so is called first, which puts its failure ahead
        // of the table's turn.
        Table("broken").Fails = true;
        Table("table");
        for (int press = 0; press < 3; press++)
        {
            ClickAt(card);
            Assert.Equal(new[] { "card.down", "broken.card", "table.card" }, heard);
        }
        // Three presses give three log lines, so the failing listener is neither dropped after its
        // first error nor called twice for one press.
        Assert.Equal(3, Debug.Recent.Count(l => l.Contains("listener broken on purpose")));
    }

    [Theory]
    [InlineData("left", new[] { "left.down", "right.elsewhere" })]
    [InlineData(null, new[] { "left.elsewhere", "right.elsewhere" })]
    public void A_primary_press_is_told_as_elsewhere_to_everything_it_missed(string pressed, string[] expected)
    {
        var left = Box("left", -3);
        Box("right", 3);
        host.Frames(1);
        heard.Clear();
        // The boxes reach only 0.5 above y 0, so a click at y 3 hits neither and both are told it
        // landed elsewhere.
        if (pressed == null) host.ClickAt(new Vector3(0, 3, 0));
        else host.Click(left);
        Assert.Equal(expected, heard);
    }

    [Theory]
    [InlineData(1, "card.right")]
    [InlineData(2, "card.middle")]
    public void The_other_buttons_reach_the_object_under_the_pointer(int button, string expected)
    {
        var card = Box("card", 0);
        ClickAt(card, button);
        // A single line also shows that the other buttons do not set off OnMouseDown as well.
        Assert.Equal(new[] { expected }, heard);
    }
}
