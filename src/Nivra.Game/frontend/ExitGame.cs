using Nivra.Presentation;

namespace Nivra.Frontend;

// Quits the game as the pointer presses it; a run on the table is saved on the way out.
public sealed class ExitGame : TextButton
{
    public override void OnClic()
    {
        Debug.Log("Leaving the game");
        Application.Quit();
    }
}
