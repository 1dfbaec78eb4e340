namespace Nivra.Game.Tests.Smoke;

// Real pointer and key events on the game's window, through xdotool, at the places the
// table takes in a 1440 by 810 window at 80, 45 (the size the game takes on a 1600 by 900 screen).
static class WindowPresses
{
    // The opening message's Continue in the middle, then the starting deck's own Continue at the foot.
    public static void CloseStartMessage(TestDisplay screen)
    {
        screen.Xdotool("mousemove", "800", "583");
        screen.Xdotool("click", "1");
        Thread.Sleep(400);
        screen.Xdotool("mousemove", "800", "781");
        screen.Xdotool("click", "1");
    }

    public static void PressSpace(TestDisplay screen)
    {
        screen.Xdotool("mousemove", "800", "300");
        screen.Xdotool("key", "space");
    }
}
