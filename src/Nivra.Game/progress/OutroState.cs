/*
 * Start does the whole settlement when the scene opens: one id picks the texts and portrait, then
 * the win flag, best days and history entry are written and saved. Update afterwards only polls
 * for the way out. The outcome and day count are read from GameoverState and EndlessOverState, so
 * both must be set before this scene starts.
 */
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Progress;

// The closing words of a won scenario or special run, with its character's portrait.
// A scenario won for the first time makes its character playable in classic games.
public sealed class OutroState : Component
{
    public const string SCENE = "Outro";
    /// <summary>
    /// Stands in for a missing best, so only a run under 999 days can set a first record.
    /// </summary>
    const int NoRecord = 999;

    public override void Start()
    {
        var store = PreferenceStore.Current;
        string id = !string.IsNullOrEmpty(GLOBALS.SCENARIO) ? GLOBALS.SCENARIO : CharacterManager.SELECTED_CHARACTER ?? "";
        GameObject.Find("text")?.GetComponent<AutoLocText>()?.ChangeLocId(id + "Outro");
        var name = GameObject.Find("charname")?.GetComponent<TextMesh>();
        if (name != null) name.text = Localization.GetLockText(id);
        GameObject.Find("Portrait")?.GetComponent<CharacterSelectionImage>()?.ChangeImage(id);

        // A special run has no scenario: it opens no character and writes no key of its own.
        bool firstWin = GameoverState.WIN && !string.IsNullOrEmpty(GLOBALS.SCENARIO) && store.GetInt(GLOBALS.SCENARIO) == 0;
        // The scenario's own name is the key; once it holds 1, later wins remove the "unlock"
        // object instead.
        if (firstWin) store.SetInt(GLOBALS.SCENARIO, 1);
        else RemoveObject("unlock");

        // Wins only: as fewer days is better, a loss on day 2 would otherwise beat a win on day 9.
        if (GameoverState.WIN) updateStats();
        else RemoveObject("MeditatorStats");
        RunHistory.RecordEnd(GameoverState.WIN ? RunHistoryEntry.WON : RunHistoryEntry.LOST, 0, firstWin ? GLOBALS.SCENARIO : "");
        store.Save();
    }

    // Fewer days is better.
    public void updateStats()
    {
        var store = PreferenceStore.Current;
        string key = GLOBALS.SPECIAL_MODE ? "SPECIAL_" + CharacterManager.SELECTED_CHARACTER : GLOBALS.SCENARIO;
        int older = store.GetInt("MEDI_ENDLESS_DAYS", NoRecord);
        // Carries a lower value from the older key over, before this run's days are compared.
        if (older < store.GetInt("Meditator_BESTRUN", NoRecord)) store.SetInt("Meditator_BESTRUN", older);
        int days = EndlessOverState.DAYS;
        if (days < store.GetInt(key + "_BESTRUN", NoRecord)) store.SetInt(key + "_BESTRUN", days);
        SetText("medlastc", days.ToString());
        // Falls back to 0, not NoRecord, so a first win of 999 days or more shows 0.
        SetText("medbestc", store.GetInt(key + "_BESTRUN", 0).ToString());
    }

    public override void Update()
    {
        switch (EndSceneExit.Read())
        {
            case EndSceneExit.Asked.NewRun: EndSceneExit.NewRun(); break;
            case EndSceneExit.Asked.Replay: EndSceneExit.Replay(); break;
            case EndSceneExit.Asked.Menu:
            case EndSceneExit.Asked.OtherPress: EndSceneExit.ToMenu(); break;
        }
    }

    static void RemoveObject(string name)
    {
        var go = GameObject.Find(name);
        if (go != null) Destroy(go);
    }

    static void SetText(string name, string text)
    {
        var mesh = GameObject.Find(name)?.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text;
    }
}
