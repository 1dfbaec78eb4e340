using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Frontend;

// One character card of the selection: chosen, it rises, fades out, and the run begins.
public sealed class CharacterButton : Button
{
    public string Id = "";
    public bool IsScenario;
    bool chosen;

    public override void Hover(bool on) =>
        Tween.Scale(gameObject, Tween.Args("scale", on ? new Vector3(1.1f, 1.1f, 1f) : Vector3.One, "time", 0.5f));

    bool mayReplaceTheSavedRun;

    public override void OnClic()
    {
        if (chosen || FadeToWhite.IS_FADING || (Confirmation.IsOpen && !mayReplaceTheSavedRun)) return;
        // The run chosen here would take the place of the saved one: the player says so first.
        if (Confirmation.SavedRunWaits && !mayReplaceTheSavedRun)
        {
            Confirmation.Ask(Confirmation.ABANDON_RUN, () =>
            {
                mayReplaceTheSavedRun = true;
                OnClic();
            });
            return;
        }
        chosen = true;
        Tween.MoveBy(gameObject, Tween.Args("y", 1f, "oncomplete", (Action)LeaveMenu));
        Tween.Fade(gameObject, Tween.Args("alpha", 0f, "time", 1f));
        SoundManager.SPlaySound("crame", 1f, false);
    }

    public override void PlaySound() { }

    public void LeaveMenu()
    {
        string id = Id == CharacterManager.ANONYMOUS ? "" : Id ?? "";
        CharacterManager.SELECTED_CHARACTER = id;
        if (IsScenario) GLOBALS.PREPARE_SCENARIO_RUN(id);
        FadeToWhite.FADE_TO_STATE(NextScene(), 1f);
    }

    // The story opens the run; a special run, or a build without the story, goes straight to the table.
    static string NextScene()
    {
        string game = GLOBALS.GetGameStateId();
        // The touch build shares the desktop table until it has a scene of its own.
        if (!Runtime.Current.HasScene(game)) game = "Game";
        if (GLOBALS.SPECIAL_MODE) return game;
        if (Runtime.Current.HasScene("Intro")) return "Intro";
        Debug.Log("No story scene to open the run; the table is laid at once");
        return game;
    }
}
