using Nivra.Rules;

namespace Nivra.Presentation;

// Closes the start-of-run message; the deck check it stood in for follows.
public sealed class PopupButton : LeaveModeButton
{
    public override void OnClic()
    {
        base.OnClic();
        ClicToPlay.Instance()?.DisplayCheckDeck();
    }
}
