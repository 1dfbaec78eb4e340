/*
 * Looks up the running help mode on click and quits it.
 */
using Nivra.Modes;

namespace Nivra.Presentation;

// Closes the help.
public sealed class CloseHelp : TextButton
{
    /// <summary>
    /// With no help mode found, nothing is quit.
    /// </summary>
    public override void OnClic() => FindObjectOfType<HelpMenuMode>()?.Quit();
}
