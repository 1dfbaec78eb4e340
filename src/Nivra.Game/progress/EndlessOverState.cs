using Nivra.Frontend;

namespace Nivra.Progress;

// The summary of an endless run. Its two counters belong to the whole run: the day
// counter keeps DAYS and the current region counts PLACES as regions are left behind.
// The screen keeps the best of each and writes them to disk at once.
public sealed class EndlessOverState : Component
{
    public const string SCENE = "EndlessOverState";

    public static int DAYS { get => RunContext.Current.DAYS; set => RunContext.Current.DAYS = value; }
    public static int PLACES { get => RunContext.Current.PLACES; set => RunContext.Current.PLACES = value; }

    public override void Start()
    {
        var store = PreferenceStore.Current;
        bool daysBeaten = store.GetInt("ENDLESS_DAYS") < DAYS, placesBeaten = store.GetInt("ENDLESS_REGIONS") < PLACES;
        if (daysBeaten) store.SetInt("ENDLESS_DAYS", DAYS);
        if (placesBeaten) store.SetInt("ENDLESS_REGIONS", PLACES);
        RunHistory.RecordEnd(RunHistoryEntry.SUMMARY, 0, "");
        store.Save();
        SetText("dayscount", DAYS.ToString());
        SetText("placescount", PLACES.ToString());
        SetText("dayscountmax", store.GetInt("ENDLESS_DAYS").ToString());
        SetText("placescountmax", store.GetInt("ENDLESS_REGIONS").ToString());
        if (!daysBeaten) GameObject.Find("daysnew")?.SetActive(false);
        if (!placesBeaten) GameObject.Find("regionsnew")?.SetActive(false);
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

    static void SetText(string name, string text)
    {
        var mesh = GameObject.Find(name)?.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text;
    }
}
