using Nivra.Engine;

namespace Nivra.Testing;

// The same player on a touch screen: every press is a finger, and what a mouse does with
// its second button a finger does on the card itself.
public sealed partial class ScriptedPlayer
{
    public bool Touch
    {
        get => host.Fingers;
        init => host.Fingers = value;
    }

    // An idea of the offer enlarges, or goes back, on a right click or on a touch.
    void Enlarge(GameObject idea)
    {
        if (Touch) host.Click(idea);
        else host.RightClick(idea);
    }
}
