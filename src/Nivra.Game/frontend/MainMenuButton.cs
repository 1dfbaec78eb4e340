using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Frontend;

// A card of the main menu. Pressed, it flies up to become the title of the group it
// opens (or burns away upwards), the group it came from goes, and the next is shown
// once it lands. Only its first press acts: a second press during the flight or the
// fade that follows does nothing.
public class MainMenuButton : Button
{
    public enum MenuFunction
    {
        classic = 0, options = 1, leave = 2, backroot = 3, scenarios = 4,
        endless = 5, credits = 6, resume = 7, nextselection = 8, collection = 9, history = 10,
    }

    public const string CODEX = "CodexState";
    public static readonly Vector3 TitlePosition = new(0f, 2f, -4f);
    const float FlightTime = 0.7f;

    public MenuFunction ButtonFunction;
    public bool WillMutateToTitle = true;
    public GameObject? oldParent;

    protected bool pressed;
    public bool Pressed => pressed;
    bool mayReplaceTheSavedRun;

    public override void Start()
    {
        base.Start();
        GLOBALS.LOADED_GAME = false;
        if (ButtonFunction == MenuFunction.resume && PreferenceStore.Current.GetInt("IS_GAME_SAVED") != 1)
        {
            Leave();
            return;
        }
        if (ButtonFunction == MenuFunction.collection && !Runtime.Current.HasScene(CODEX))
        {
            Debug.Log("No codex scene in this build: the collection card is left out");
            Leave();
            return;
        }
        if (!isAvailable()) Grey();
    }

    // A card this menu does not offer goes before its group lays out the row, so that the
    // row is laid once, without a gap where it stood.
    protected void Leave()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }

    // A locked card is grey from the moment it shows (its group's rise fades it in grey),
    // and shows its padlock.
    void Grey()
    {
        foreach (var child in transform.Children)
        {
            if (child.name == "lock") continue;
            foreach (var r in child.gameObject.GetComponentsInChildren<Renderer>(true)) r.color = r.color.WithAlpha(0.35f);
        }
        transform.Find("lock")?.gameObject.SetActive(true);
        var hint = transform.Find("hint")?.gameObject.GetComponent<TextMesh>();
        if (hint != null && MenuTexts.Has("hint_" + ButtonFunction + "_locked")) hint.text = MenuTexts.Get("hint_" + ButtonFunction + "_locked");
    }

    public virtual bool isAvailable() =>
        ButtonFunction != MenuFunction.scenarios || CharacterPages.Playable(true);

    // The click sound comes with a press that acts, not with one that is refused.
    public override void PlaySound() { }

    public override void Hover(bool on)
    {
        if (pressed || !isAvailable()) return;
        Tween.Scale(gameObject, Tween.Args("scale", on ? new Vector3(1.1f, 1.1f, 1f) : Vector3.One, "time", 0.5f,
            "easetype", EaseType.easeOutQuad));
    }

    public override void OnClic()
    {
        if (pressed || MainMenuState.Busy || (Confirmation.IsOpen && !mayReplaceTheSavedRun)) return;
        if (!isAvailable())
        {
            SoundManager.SPlaySound("error", 1f, false);
            return;
        }
        // A new endless run would take the place of the saved one: the player says so first.
        if (ButtonFunction == MenuFunction.endless && Confirmation.SavedRunWaits && !mayReplaceTheSavedRun)
        {
            SoundManager.SPlaySound("clic", 1f, false);
            Confirmation.Ask(Confirmation.ABANDON_RUN, () =>
            {
                mayReplaceTheSavedRun = true;
                OnClic();
            });
            return;
        }
        pressed = true;
        MainMenuState.Hold();
        SoundManager.SPlaySound("clic", 1f, false);
        oldParent = GroupOf(transform);
        MenuGroup.FadeOthers(oldParent, gameObject);

        if (WillMutateToTitle)
        {
            transform.SetParent(oldParent?.transform.Parent, worldPositionStays: true);
            Tween.Scale(gameObject, Tween.Args("scale", Vector3.One, "time", FlightTime * 0.8f));
            Tween.Move(gameObject, Tween.Args("position", TitlePosition, "time", FlightTime, "easetype", EaseType.easeInOutQuad,
                "oncomplete", (Action)doClic));
        }
        else
        {
            BurnAway(gameObject, doClic);
        }
        foreach (var title in FindObjectsOfType<MainMenuCardTitle>()) title.GetOut();
    }

    // The group on show that holds the card: the child of the menu's root it lies under.
    // A character card lies deeper, in the fan of its selection group, and that whole
    // group (scaled, with its heading) is what goes when the card leads elsewhere.
    public static GameObject? GroupOf(Transform card)
    {
        var group = card.Parent;
        while (group?.Parent?.Parent != null) group = group.Parent;
        return group?.gameObject;
    }

    // Up by one, fading out over a second, with the sound of a card burning.
    public static void BurnAway(GameObject card, Action landed, Color? tint = null)
    {
        Tween.MoveBy(card, Tween.Args("y", 1f, "time", FlightTime, "oncomplete", landed));
        if (tint is Color c) Tween.ColorTo(card, Tween.Args("color", c, "time", 1f));
        else Tween.Fade(card, Tween.Args("alpha", 0f, "time", 1f));
        SoundManager.SPlaySound("crame", 1f, false);
    }

    public virtual void doClic()
    {
        switch (ButtonFunction)
        {
            case MenuFunction.classic:
                CharacterPages.FirstPage?.Invoke();
                ShowGroup(MenuLayoutNames.PLAY_CLASSIC);
                Mutate();
                break;
            case MenuFunction.options:
                ShowGroup(MenuLayoutNames.OPTIONS);
                Mutate();
                break;
            case MenuFunction.leave:
                Debug.Log("Leaving the game from the main menu");
                Application.Quit();
                break;
            case MenuFunction.backroot:
                ShowGroup(MenuLayoutNames.ROOT);
                Mutate();
                break;
            case MenuFunction.scenarios:
                CharacterPages.FirstPage?.Invoke();
                ShowGroup(CharacterPages.SCENARIO_GROUP);
                Mutate();
                break;
            case MenuFunction.endless:
                PlayButton.PrepareEndlessRun();
                FadeToWhite.FADE_TO_STATE(EndSceneExit.TableScene(), 1f);
                break;
            case MenuFunction.credits:
                // The credits card stands as their title and goes when they are left.
                ShowGroup(MenuLayoutNames.CREDITS);
                Mutate();
                break;
            case MenuFunction.resume:
                Scenes.GameScenes.ResumeSavedRun();
                FadeToWhite.FADE_TO_STATE(EndSceneExit.TableScene(), 1f);
                break;
            case MenuFunction.nextselection:
            {
                bool scenario = oldParent != null && oldParent.name.Contains("SCENARIO", StringComparison.Ordinal);
                CharacterPages.NextPage?.Invoke(scenario);
                ShowGroup(CharacterPages.Group(scenario));
                break;
            }
            case MenuFunction.collection:
                FadeToWhite.FADE_TO_STATE(CODEX, 1f);
                break;
            case MenuFunction.history:
                FadeToWhite.FADE_TO_STATE(HistoryState.SCENE, 1f);
                break;
        }
    }

    // The old group goes and the named one is shown in its place; the menu takes presses again.
    protected void ShowGroup(string resource)
    {
        var parent = oldParent?.transform.Parent;
        if (oldParent != null) Destroy(oldParent);
        if (!MenuGroup.Show(resource, parent)) ShowGroupMissing(parent);
        MainMenuState.Release();
    }

    // A group this build does not hold: back to the root cards rather than an empty screen.
    static void ShowGroupMissing(Transform? parent)
    {
        foreach (var title in FindObjectsOfType<MainMenuCardTitle>()) title.GetOut();
        MenuGroup.Show(MenuLayoutNames.ROOT, parent);
    }

    public void Mutate()
    {
        if (!WillMutateToTitle || !IsAlive) return;
        AddComponent<MainMenuCardTitle>();
        // As a title the card says what to do with the cards below it.
        var hint = transform.Find("hint")?.gameObject;
        string key = "title_" + ButtonFunction;
        if (hint?.GetComponent<TextMesh>() is { } text && MenuTexts.Has(key)) text.text = MenuTexts.Get(key);
        else hint?.SetActive(false);
        Destroy(this);
    }
}
