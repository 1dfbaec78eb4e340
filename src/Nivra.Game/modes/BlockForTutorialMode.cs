namespace Nivra.Modes;

// Holds the table still between two tutorial steps, until the step it waits for begins.
public sealed class BlockForTutorialMode : Mode
{
    public string? UntilTuto;

    public void CheckIfTutoMatch(string tuto)
    {
        if (string.Equals(tuto, UntilTuto, StringComparison.Ordinal)) DestroyThis();
    }
}
