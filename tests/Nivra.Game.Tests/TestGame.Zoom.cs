using Nivra.Engine;
using Nivra.Modes;

namespace Nivra.Game.Tests;

// Looking at cards: the starting deck shown before the first hand, the enlarged card.
public sealed partial class TestGame
{
    // The starting deck is looked at and the run begins: its button deals the first hand.
    public void CloseDeckCheck()
    {
        if (GameObject.Find(CheckDeckMode.BUTTON) is not { } begin) return;
        Host.Click(begin);
        // The view fades out in a fifth of a second; play waits for it.
        Host.RunUntil(() => Controller?.GetComponent<CheckDeckMode>() == null, "the starting deck's view closes", 60);
        Host.Frames(1);
    }

    public ZoomOnCardMode Zoom => Controller.GetComponent<ZoomOnCardMode>();

    // The labels of the enlarged card, in the order they were laid.
    public string[] ZoomLabels() =>
        Zoom?.GetInterface()?.transform.Children.Where(t => !t.gameObject.IsDestroyed && t.gameObject.name != "veil")
            .Select(t => t.gameObject.name).ToArray() ?? Array.Empty<string>();
}
