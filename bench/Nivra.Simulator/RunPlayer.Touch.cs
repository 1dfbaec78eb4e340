using Nivra.Engine;

namespace Nivra.Simulator;

// The same player on a touch screen: every press is a finger, and what a mouse does with
// its second button a finger does on the card itself.
public sealed partial class RunPlayer
{
    public bool Touch
    {
        get => host.Fingers;
        init => host.Fingers = value;
    }

    // A resource still waiting for its target goes back to the hand: a right click with a
    // mouse, a touch on the card that gave it with a finger.
    void TakeBack(Presentation.Card card)
    {
        if (Touch) host.Click(card.gameObject);
        else host.RightClick(card.gameObject);
    }

    // An idea of the offer enlarges, or goes back, on a right click or on a touch.
    void Enlarge(GameObject idea)
    {
        if (Touch) host.Click(idea);
        else host.RightClick(idea);
    }
}
