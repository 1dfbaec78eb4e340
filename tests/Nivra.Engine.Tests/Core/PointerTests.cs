/*
 * Checks how the pointer finds 2D colliders and which callbacks follow: hit order, clicks, presses
 * asked for by code, objects moving under a still pointer, turned boxes and camera conversion. The
 * constructor clears the journal and makes the camera, and Box builds a collider with a Probe
 * labelled by its name. Tests then drive the host and read the probe lines, leaving out Update
 * lines where the whole list is compared.
 */
using System.Numerics;
using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

public class PointerTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);

    public PointerTests()
    {
        Probe.Journal.Clear();
        new GameObject("camera").AddComponent<Camera>().orthographicSize = 5f;
    }

    public void Dispose() => host.Dispose();

    static GameObject Box(string name, Vector3 at, float angle = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.localAngle = angle;
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        go.AddComponent<Probe>().Label = name;
        return go;
    }

    [Fact]
    public void Hits_come_nearest_first_then_latest_created_at_equal_depth()
    {
        // A smaller z is nearer, so -1 comes before 0 and 0 before 1. Of the two boxes at z 0, the
        // one made later comes first.
        Box("far", new Vector3(0, 0, 1));
        Box("first", Vector3.Zero);
        Box("second", Vector3.Zero);
        Box("near", new Vector3(0, 0, -1));

        var names = Physics2D.RaycastAll(Vector3.Zero).Select(h => h.gameObject.name);
        Assert.Equal(new[] { "near", "second", "first", "far" }, names);
    }

    [Fact]
    public void A_click_goes_only_to_the_frontmost_collider()
    {
        Box("back", new Vector3(0, 0, 1));
        var front = Box("front", Vector3.Zero);
        // This frame gets Start out of the way, so that after the clear only the pointer lines and
        // Update remain.
        host.Frames(1);
        Probe.Journal.Clear();
        host.Click(front);
        Assert.Equal(new[] { "front.Enter", "front.Down", "front.Click" }, Probe.Journal.Where(s => !s.EndsWith(".Update")));
    }

    // A press asked by the game (a key standing for a click) lands where its object is when
    // it lands, and waits while there is no place for it.
    [Fact]
    public void An_asked_press_lands_as_a_click_where_the_object_has_moved_and_waits_while_it_has_no_place()
    {
        var box = Box("mover", new Vector3(-3, 0, 0));
        host.Frames(1);
        var camera = Camera.main;
        bool covered = true;
        // The function is asked again while the press waits, and null means no place yet. The box
        // moves from x -3 to 3 after the request, so a position read now would miss it.
        Input.PressAt(() => covered ? null : camera.WorldToScreenPoint(box.transform.position));
        box.transform.position = new Vector3(3, 0, 0);
        host.Frames(5);
        Assert.True(Input.PressPending);
        Assert.DoesNotContain("mover.Down", Probe.Journal);

        covered = false;
        host.Frames(2);
        Assert.False(Input.PressPending);
        Assert.Contains("mover.Down", Probe.Journal);
        Assert.Contains("mover.Click", Probe.Journal);

        Probe.Journal.Clear();
        Input.PressAt(() => null);
        // A place that stays null must not leave the press pending for good: within these 200
        // frames the request is dropped.
        host.Frames(200);
        Assert.False(Input.PressPending);                         // given up, never pressed
        Assert.DoesNotContain("mover.Down", Probe.Journal);
    }

    [Fact]
    public void An_object_sliding_under_a_still_pointer_is_entered_within_a_few_frames()
    {
        var box = Box("slider", new Vector3(5, 0, 0));
        host.PointerAt(Vector3.Zero);
        Probe.Journal.Clear();
        // The box moves and the pointer does not, so Enter has to come from a check that runs
        // without pointer movement.
        box.transform.position = Vector3.Zero;
        host.Frames(5);
        Assert.Contains("slider.Enter", Probe.Journal);
    }

    [Theory]
    [InlineData(0f, 0f, 0.9f, false)]     // a 2x1 box: y 0.9 is outside
    [InlineData(90f, 0f, 0.9f, true)]     // turned a quarter, the long side stands up
    [InlineData(0f, 0.9f, 0.4f, true)]
    public void Colliders_follow_the_object_rotation(float angle, float x, float y, bool inside)
    {
        // Unturned, the box reaches 0.5 up and 1 sideways, so y 0.9 is outside. At 90 degrees the
        // two swap and y 0.9 falls inside.
        var box = Box("box", Vector3.Zero, angle);
        Assert.Equal(inside, box.GetComponent<BoxCollider2D>().Contains(new Vector3(x, y, 0)));
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways()
    {
        var cam = Camera.main;
        var world = new Vector3(3.5f, -2f, 0);
        var screen = cam.WorldToScreenPoint(world);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(new Vector2(800, 450), cam.WorldToScreenPoint(Vector3.Zero));
    }
}
