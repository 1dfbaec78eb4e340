using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Frontend;

// Starts the custom journey: the character choice first when one is playable, otherwise
// the table at once.
public sealed class CustomPlayButton : TextButton
{
    bool pressed;
    bool mayReplaceTheSavedRun;

    public override void OnClic()
    {
        if (pressed || FadeToWhite.IS_FADING || (Confirmation.IsOpen && !mayReplaceTheSavedRun)) return;
        // Straight to the table, the run would take the place of the saved one: the player says so
        // first. With a character to choose, the character's card asks.
        if (!CharacterPages.Playable(false) && Confirmation.SavedRunWaits && !mayReplaceTheSavedRun)
        {
            Confirmation.Ask(Confirmation.ABANDON_RUN, () =>
            {
                mayReplaceTheSavedRun = true;
                OnClic();
            });
            return;
        }
        pressed = true;
        PreferenceStore.Current.Save();
        ObjectiveDeck.VERY_EASY = false;
        // Nothing of an earlier run's mode comes along; the objective deck names the difficulty.
        TutorialManager.IS_TUTORIAL = false;
        GLOBALS.ENDLESS = false;
        GLOBALS.SPECIAL_MODE = false;
        GLOBALS.SCENARIO = "";
        GLOBALS.LOADED_GAME = false;
        ObjectiveDeck.CURRENT_DIFFICULTY = "";
        GLOBALS.COMPUTE_DIFF();
        if (!CharacterPages.Playable(false))
        {
            FadeToWhite.FADE_TO_STATE(EndSceneExit.TableScene(), 1f);
            return;
        }
        var group = FindGroup();
        var parent = group?.transform.Parent;
        if (group != null) Destroy(group);
        MenuGroup.Show(CharacterPages.CLASSIC_GROUP, parent);
    }

    GameObject? FindGroup()
    {
        for (var t = transform.Parent; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<MenuGroup>() != null) return t.gameObject;
        return null;
    }
}
