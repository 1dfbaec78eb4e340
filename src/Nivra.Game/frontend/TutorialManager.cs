/*
 * Each step is entered through EnterStep, which reads the step's row, sets the key and region
 * count it waits for, adds or removes the blocking modes, swaps the floating text and prepares the
 * table. A step is left when TUTORIAL_DONE gets its key, when OK closes a text, or when RegionDone
 * counts down to zero; all three go through TutorialDone, which enters the next step. Update
 * reports a completed region by itself. The key "theend" leads to EndTutorial instead of a new
 * text. The flags and the instance live in RunContext.Current, so the static entry points can be
 * called at any time and do nothing outside the tutorial.
 */
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Frontend;

// The guided first run: 34 steps, one text each. A step is read and closed with OK, or
// waits for an action that the table reports by its key, or for regions to be crossed.
// Its flags are read all over the table: the tutorial can never be lost, and it opens
// actions and events one lesson at a time.
public sealed class TutorialManager : Component
{
    public const string PANEL = "TUTO_FloatingText", CALL = "FX/FX_Call", COVER = "CacheTutorial", OK_BUTTON = "OK";
    public const int LAST_STEP = 34;
    public static readonly Vector3 PanelPosition = new(4.3f, -0.1f, -2.5f);

    public static bool IS_TUTORIAL { get => RunContext.Current.IS_TUTORIAL; set => RunContext.Current.IS_TUTORIAL = value; }
    public static bool IS_ACTION_OK { get => RunContext.Current.IS_ACTION_OK; set => RunContext.Current.IS_ACTION_OK = value; }
    public static bool IS_EVENT_OK { get => RunContext.Current.IS_EVENT_OK; set => RunContext.Current.IS_EVENT_OK = value; }
    public static TutorialManager? INSTANCE { get => RunContext.Current.tutorialManager; set => RunContext.Current.tutorialManager = value; }

    public int currentTuto = 1;
    public string currentTutoValidation = "";
    /// <summary>
    /// Regions still to be crossed in this step; above zero the step waits, even if its key is not
    /// in ActionKeys.
    /// </summary>
    public int currentRegions;
    public GameObject? currentText, prevText;
    public GameObject? EndTurnButton, TravelButton;
    /// <summary>
    /// The last state Cover applied, so that asking for the same state again does not restart the
    /// fade.
    /// </summary>
    public bool cacheOn;

    // Keys a step waits for instead of showing OK.
    static readonly HashSet<string> ActionKeys = new(StringComparer.Ordinal)
    {
        "salvage", "fulfill", "travel", "rest", "beat", "activation", "buy", "trade", "damage", "zoomcard", "secondcard", "sacrifice",
    };

    /// <summary>
    /// Null whenever IS_TUTORIAL is false, so a caller's null check is also the test for being in
    /// the tutorial.
    /// </summary>
    public static TutorialManager? Instance() => IS_TUTORIAL ? Instances.Cached(ref RunContext.Current.tutorialManager) : null;

    public override void Start()
    {
        if (!IS_TUTORIAL)
        {
            Destroy(this);
            return;
        }
        INSTANCE = this;
        IS_EVENT_OK = false;
        IS_ACTION_OK = false;
        EndTurnButton = FindObjectOfType<EndTurnButton>()?.gameObject;
        TravelButton = FindObjectOfType<TravelButton>()?.gameObject;
        EnterStep(1);
    }

    // The region is complete: the "fulfill" step is done, whatever completed it.
    public override void Update()
    {
        // The comparison with true makes a missing place or card count as not completed.
        if (currentTutoValidation == "fulfill" && CurrentPlace.Instance()?.Card()?.IsCompleted() == true)
            TUTORIAL_DONE("fulfill");
    }

    public static void TUTORIAL_DONE(string key)
    {
        var manager = Instance();
        // A key that comes during another step is dropped, not remembered. The empty key is
        // refused because a step without a key holds "" and would otherwise match it.
        if (manager == null || string.IsNullOrEmpty(key) || key != manager.currentTutoValidation) return;
        manager.TutorialDone(manager.currentTuto);
    }

    // Only a step that is read closes with OK, and only once its text has been up a moment:
    // a double press closes one step, not two.
    public static bool OK()
    {
        var manager = Instance();
        if (manager == null || manager.WaitsForAction || !manager.OkReady) return false;
        manager.TutorialDone(manager.currentTuto);
        return true;
    }

    public const float OK_DELAY = 0.5f;
    float stepShownAt;

    /// <summary>
    /// EnterStep sets stepShownAt: a step entered at 10.0 accepts OK from 10.5.
    /// </summary>
    public bool OkReady => Time.time - stepShownAt >= OK_DELAY;

    public static void RegionDone()
    {
        var manager = Instance();
        // Crossings outside a region step are ignored, so the count never goes below zero. A count
        // of 2 goes to 1, then to 0, which ends the step.
        if (manager == null || manager.currentRegions <= 0) return;
        manager.currentRegions--;
        if (manager.currentRegions == 0) manager.TutorialDone(manager.currentTuto);
    }

    // Only the current step moves the tutorial on, once.
    public void TutorialDone(int step)
    {
        // No step follows LAST_STEP, so only the "theend" key ends the tutorial.
        if (step != currentTuto || currentTuto >= LAST_STEP) return;
        EnterStep(step + 1);
    }

    public bool WaitsForAction => currentRegions > 0 || ActionKeys.Contains(currentTutoValidation);

    void EnterStep(int step)
    {
        // These fields come first because WaitsForAction and all that follows read them. A step
        // without a row gets an empty key and no regions, so it is a step to read.
        currentTuto = step;
        stepShownAt = Time.time;
        var row = TutorialTexts.Row(step);
        currentTutoValidation = row?._tutoId ?? "";
        currentRegions = row?._regionCound ?? 0;
        Debug.Log($"Tutorial step {step} \"{currentTutoValidation}\"");

        // Blocks that waited for this key end first, and the list below then keeps the living
        // ones. A block attached below has a null UntilTuto, which matches no key, not even "".
        foreach (var block in ClicToPlay.Modes().OfType<BlockForTutorialMode>()) block.CheckIfTutoMatch(currentTutoValidation);
        var blocks = ClicToPlay.Modes().OfType<BlockForTutorialMode>().Where(b => b.IsAlive).ToList();
        if (WaitsForAction)
        {
            if (blocks.Count > 0) Debug.Log("remove block");
            foreach (var block in blocks) block.DestroyThis();
        }
        else if (blocks.Count == 0) ClicToPlay.AttachMode<BlockForTutorialMode>();
        // This must run before Prepare: step 14 attaches its BlockAllExceptRest there, and it
        // lasts until the next step is entered.
        foreach (var rest in ClicToPlay.Modes().OfType<BlockAllExceptRest>()) rest.DestroyThis();
        foreach (var hidden in FindObjectsOfType<HideUntilTuto>()) hidden.CheckTuto(currentTutoValidation);

        if (currentTutoValidation == "theend")
        {
            EndTutorial();
            return;
        }
        DisplayText(row);
        Prepare(step);
        EventManager.LightDownAll();
        EventManager.LightUpAll(currentTutoValidation);
    }

    public static string GetLocText(TUTOTEXTSRow? row) => TutorialTexts.GetLocText(row);

    void DisplayText(TUTOTEXTSRow? row)
    {
        // OK can close a text after 0.5 s, while its entry still runs for 3 s, so the old tweens
        // are stopped before the exit begins.
        if (currentText != null && !currentText.IsDestroyed)
        {
            prevText = currentText;
            Tween.Stop(prevText);
            Tween.MoveBy(prevText, Tween.Args("y", -2f, "time", 1f));
            Tween.Fade(prevText, Tween.Args("alpha", 0f, "time", 1f));
            Destroy(prevText, 3f);
        }
        currentText = Instantiate(PANEL, PanelPosition);
        if (currentText == null) return;
        var text = currentText.GetComponentInChildren<LocText>();
        if (text != null)
        {
            text.TextMesh.text = GetLocText(row);
            text.ForceWrapper();
        }
        bool action = WaitsForAction;
        currentText.transform.Find(OK_BUTTON)?.gameObject.SetActive(!action);
        if (!GLOBALS.MOBILE) Cover(!action);
        // The text starts 2 above its place and slides down, from y 1.9 to -0.1.
        Tween.MoveFrom(currentText, Tween.Args("y", PanelPosition.Y + 2f, "time", 3f));
        Tween.FadeFrom(currentText, Tween.Args("alpha", 0f, "time", 3f));
    }

    // The dim cover over the table while the player reads; gone while a move is awaited.
    void Cover(bool on)
    {
        var cover = GameObject.Find(COVER);
        var sprite = cover?.GetComponent<SpriteRenderer>();
        // cacheOn changes only when the cover is found, so a missing cover leaves the next call
        // free to try again.
        if (cover == null || sprite == null || on == cacheOn) return;
        cacheOn = on;
        Tween.Stop(cover);
        if (on)
        {
            sprite.enabled = true;
            Tween.Fade(cover, Tween.Args("alpha", CoverAlpha, "time", 1f));
        }
        else Tween.Fade(cover, Tween.Args("alpha", 0f, "time", 1f));
    }

    public const float CoverAlpha = 0.45f;

    // What the table needs for the step to be played, made ready as it begins.
    void Prepare(int step)
    {
        var hand = Hand.Instance();
        switch (step)
        {
            case 2:
                MoveCamera.Instance()?.moveToBottom();
                hand?.ReplaceHand();
                break;
            case 4:
                CurrentPlace.Instance()?.ReplacePlace();
                break;
            case 6:
                MoveCamera.Instance()?.moveFromBottom();
                // Added after EnterStep's CheckTuto pass, so that pass first checks it with the
                // next step's key. The null test prevents a second component.
                if (hand != null && hand.GetComponent<HideUntilTuto>() == null)
                    hand.gameObject.AddComponent<HideUntilTuto>().TutoId = "salvage";
                break;
            case 9:
                GiveIfMissing(Notation.SURVIVOR, null);
                break;
            case 14:
                if (hand != null && hand.GetFatigueCount() == 0) GiveIfMissing(Notation.FATIGUE, null);
                ClicToPlay.AttachMode<BlockAllExceptRest>();
                break;
            case 15:
                IS_EVENT_OK = true;
                CurrentEvent.Instance()?.DrawNewEvent(null);
                break;
            case 17:
                EventDeck.Instance()?.AddWolfCard();
                CurrentEvent.Instance()?.DrawNewEvent(null);
                break;
            case 20:
                GiveIfMissing(Notation.SURVIVOR, "S12");
                break;
            case 21:
                ActionOffer.Instance()?.addAction(null);
                break;
            case 23:
                if (EndTurnButton != null && EndTurnButton.GetComponent<HideUntilTuto>() == null)
                    EndTurnButton.AddComponent<HideUntilTuto>().TutoId = "beatdone";
                GiveIfMissing(Notation.MATERIAL, null);
                break;
            case 26:
            case 27:
                // Both steps come here, so addAction is called once on entering each.
                IS_ACTION_OK = true;
                ActionOffer.Instance()?.addAction(null);
                break;
            case 31:
                hand?.AddCardFromInfo(CardInfo.BasicResource(Notation.TERROR, Notation.TERROR), new Vector3(0f, 0f, -1f), 0f, false);
                break;
        }
    }

    // A card of that letter from the supply into the hand, unless the hand holds one; a
    // supply with none of that letter gives a new card, so the step can always be played.
    static void GiveIfMissing(string letter, string? id)
    {
        var hand = Hand.Instance();
        // Only the letter is checked: with any survivor in hand, step 20 does not fetch "S12".
        if (hand == null || hand.DoesHandContain(letter)) return;
        var supply = ResourceDeck.Instance();
        // Step 20 tries "S12", then any survivor, then makes a card with the id "S12"; without an
        // id, the letter serves as the id.
        var info = (id != null ? supply?.fetchResourceWithId(id) : null) ?? supply?.fetchResource(letter)
            ?? CardInfo.BasicResource(letter, id ?? letter);
        hand.DrawFromResourceDeck(info);
    }

    void EndTutorial()
    {
        if (currentText != null && !currentText.IsDestroyed)
        {
            Tween.Fade(currentText, Tween.Args("alpha", 0f, "time", 1f));
            Destroy(currentText, 1.1f);
        }
        Cover(false);
        EndTurnButton?.SetActive(true);
        TravelButton?.SetActive(true);
        // From here Instance() returns null, so late reports do nothing.
        IS_TUTORIAL = false;
        // "theend" is not an action key, so EnterStep may just have kept or attached a block; left
        // there, it would hold the table after the tutorial.
        foreach (var block in ClicToPlay.Modes().OfType<BlockForTutorialMode>()) block.DestroyThis();
        Debug.Log("The tutorial is over: the run goes on");
        Destroy(this);
    }
}
