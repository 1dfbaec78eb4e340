/*
 * Pressing sends the title cards away, then swaps the parent group for the root one under the same
 * grandparent; GoBack takes the same path.
 */
using Nivra.Presentation;

namespace Nivra.Frontend;

// The way back from the credits to the root cards.
public sealed class CreditsBack : TextButton, IMenuBack
{
    bool pressed;

    public override void OnClic()
    {
        if (pressed || MainMenuState.Busy) return;
        // Never cleared, since the button is destroyed along with its group.
        pressed = true;
        var group = transform.Parent?.gameObject;
        foreach (var title in FindObjectsOfType<MainMenuCardTitle>()) title.GetOut();
        if (group != null)
        {
            Destroy(group);
            MenuGroup.Show(MenuLayoutNames.ROOT, group.transform.Parent);
        }
    }

    public void GoBack()
    {
        // OnClic itself plays no sound; this call comes before its checks, so even a refused press
        // reaches it.
        PlaySound();
        OnClic();
    }
}
