using System.Numerics;
using Nivra.Engine;
using Nivra.Presentation;

namespace Nivra.Game.Tests;

// The interface's size as a player sets it, where the table's pressable things stand,
// and what the camera shows of them.
public sealed partial class TestGame
{
    // Through the options over the table, as a player steps the plate round to the size.
    public TestGame WithInterfaceScale(int percent)
    {
        Host.PressKey(Key.Escape);
        for (int i = 0; i < 6 && Text("UISCALE") != InterfaceScale.Word(percent); i++)
        {
            Host.Click("UISCALE");
            Host.Advance(0.35f);
        }
        Assert.Equal(InterfaceScale.Word(percent), Text("UISCALE"));
        Host.Click("CONTINUE");
        Host.Frames(2);
        return this;
    }

    // The window as a resize leaves it.
    public TestGame WithWindow(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
        Host.Frames(2);
        return this;
    }

    // Everything of the table a press may land on, but the veils of open panels and the
    // Travel button, which waits above the table until the region is met.
    public static List<(string name, Box box)> PressableBoxes() =>
        Component.FindObjectsOfType<BoxCollider2D>()
            .Where(c => c.IsAlive && c.gameObject.activeInHierarchy && c.size.X < 20f && c.gameObject.name != "TRAVEL")
            .Select(c => (c.gameObject.name, Box.Around(c.transform, c.size, c.offset)))
            .ToList();

    public static Box ColliderBoxOf(string name)
    {
        var collider = GameObject.Find(name).GetComponent<BoxCollider2D>();
        return Box.Around(collider.transform, collider.size, collider.offset);
    }

    // The part of the world the camera shows now.
    public static Box Seen()
    {
        var camera = Camera.main;
        var c = new Vector2(camera.transform.position.X, camera.transform.position.Y);
        var half = new Vector2(camera.VisibleWidth / 2f, camera.VisibleHeight / 2f);
        return new Box(c - half, c + half);
    }

    // How wide a box shows on the screen, in pixels.
    public static float PixelWidth(Box box) => (box.Max.X - box.Min.X) * Camera.main.PixelsPerUnit;
}
