using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Frontend;

// A card that starts a run: the tutorial (Difficulty 0), an endless run (-1) or a
// classic run with that many objectives, very easy or not; or it opens the custom game
// menu, or starts the special mode. Each run gets its whole settings here, so nothing
// is left over from an earlier run or from the start of the process.
public sealed class PlayButton : MenuCardButton
{
    public const string INTRO = "Intro";

    public int Difficulty = 1;
    public bool VeryEasy;
    public int UnlockAtLevel;
    public bool StartCusto;
    public bool SpecialMode;

    public override void Start()
    {
        var store = PreferenceStore.Current;
        if (SpecialMode && store.GetInt("UNLOCK") < GLOBALS.MAX_UNLOCK)
        {
            Leave();
            return;
        }
        if (store.GetInt("MODE_UNLOCK") < UnlockAtLevel)
        {
            Leave();
            return;
        }
        if (StartCusto && !Runtime.Current.Resources.Has(MenuLayoutNames.CUSTOM))
        {
            Debug.Log("No custom game menu in this build: its card is left out");
            Leave();
            return;
        }
        base.Start();
    }

    // A card that leads to the character selection or the custom game asks there instead.
    protected override bool StartsARun() =>
        !StartCusto && ((Difficulty == 0 && !SpecialMode) || !CharacterPages.Playable(false));

    protected override void Press()
    {
        MainMenuState.Hold();
        SoundManager.SPlaySound("clic", 1f, false);
        MenuGroup.FadeOthers(transform.Parent?.gameObject, gameObject);
        Tween.MoveBy(gameObject, Tween.Args("y", 1f, "time", 0.7f));
        LeaveMenu();
        Tween.Fade(gameObject, Tween.Args("alpha", 0f, "time", 1f));
        SoundManager.SPlaySound("crame", 1f, false);
    }

    public void LeaveMenu()
    {
        GLOBALS.SPECIAL_MODE = false;
        if (StartCusto)
        {
            foreach (var title in FindObjectsOfType<MainMenuCardTitle>()) title.GetOut();
            var group = transform.Parent?.gameObject;
            transform.SetParent(group?.transform.Parent, worldPositionStays: true);
            Destroy(gameObject, 1f);
            if (group != null) Destroy(group);
            MenuGroup.Show(MenuLayoutNames.CUSTOM, group?.transform.Parent);
            MainMenuState.Release();
            return;
        }

        bool tutorial = false;
        if (SpecialMode)
        {
            Difficulty = 0;
            VeryEasy = true;
            TutorialManager.IS_TUTORIAL = false;
            GLOBALS.ENDLESS = false;
            GLOBALS.SCENARIO = "";
            CharacterManager.SELECTED_CHARACTER = "";
            GLOBALS.SPECIAL_MODE = true;
        }
        else if (Difficulty == 0)
        {
            Difficulty = 1;
            tutorial = true;
            TutorialManager.IS_TUTORIAL = true;
            GLOBALS.SCENARIO = "";
            CharacterManager.SELECTED_CHARACTER = "";
        }
        else if (Difficulty == -1)
        {
            Difficulty = 2;
            TutorialManager.IS_TUTORIAL = false;
            GLOBALS.ENDLESS = true;
        }
        else
        {
            TutorialManager.IS_TUTORIAL = false;
        }

        ObjectiveDeck.OBJECTIVE_COUNT = Difficulty;
        ObjectiveDeck.VERY_EASY = VeryEasy;
        ApplyJourney(VeryEasy);
        ObjectiveDeck.CURRENT_DIFFICULTY = DifficultyName(tutorial, VeryEasy, GLOBALS.ENDLESS, Difficulty);

        if (tutorial)
        {
            FadeToWhite.FADE_TO_STATE(EndSceneExit.TableScene(), 1f);
            return;
        }
        if (!CharacterPages.Playable(false))
        {
            FadeToWhite.FADE_TO_STATE(StoryOrGame(), 1f);
            return;
        }
        var own = transform.Parent?.gameObject;
        transform.SetParent(own?.transform.Parent, worldPositionStays: true);
        Destroy(gameObject, 1f);
        if (own != null) Destroy(own);
        MenuGroup.Show(CharacterPages.CLASSIC_GROUP, own?.transform.Parent);
        MainMenuState.Release();
    }

    // Very easy: a short journey with one legend and the stock to help; otherwise the full one.
    static void ApplyJourney(bool veryEasy)
    {
        GLOBALS.PLACES_COUNT = veryEasy ? 20 : 25;
        GLOBALS.LEGENDS_COUNT = veryEasy ? 1 : 2;
        GLOBALS.USE_STOCK = veryEasy;
    }

    // The name the end of the run reads the mode unlock from; none for a run that has no difficulty of its own.
    public static string DifficultyName(bool tutorial, bool veryEasy, bool endless, int objectives)
    {
        if (tutorial) return "tutorial";
        if (endless) return "";
        if (veryEasy) return "easy";
        return objectives switch { 1 => "medium", 2 => "hard", _ => "" };
    }

    // The endless card of the root menu: the settings of an endless run, whatever came before.
    public static void PrepareEndlessRun()
    {
        GLOBALS.SPECIAL_MODE = false;
        TutorialManager.IS_TUTORIAL = false;
        GLOBALS.SCENARIO = "";
        CharacterManager.SELECTED_CHARACTER = "";
        GLOBALS.ENDLESS = true;
        GLOBALS.LOADED_GAME = false;
        ObjectiveDeck.OBJECTIVE_COUNT = 2;
        ObjectiveDeck.VERY_EASY = false;
        ApplyJourney(false);
        ObjectiveDeck.CURRENT_DIFFICULTY = "";
    }

    // The story that opens the run, when this build has it; else straight to the table.
    public static string StoryOrGame()
    {
        if (Runtime.Current.HasScene(INTRO)) return INTRO;
        Debug.Log("No story scene in this build: the run opens on the table");
        return EndSceneExit.TableScene();
    }
}
