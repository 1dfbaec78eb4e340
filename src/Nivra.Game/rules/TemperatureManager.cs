using Nivra.Cards;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The cold decides how many cards the band can hold: the hand size is the temperature
// plus 5. Each event laid sets it for the region; cards move it until the next one.
public sealed class TemperatureManager : Component
{
    public const int MIN = -4, MAX = 4;
    public const int HAND_AT_ZERO = 5;
    public const string GAUGE = "jauge";
    public const string HAND_SIZE_TEXT = "dcount";
    public const string GRADUATION = "Interfaces/tempGrad";
    public const string BAR = "Interfaces/tempBar";
    public const float MARK_SPACING = 0.5f;

    public static int TEMPERATURE { get => RunContext.Current.TEMPERATURE; set => RunContext.Current.TEMPERATURE = value; }
    public int baseTemperature;
    public Transform? barPos;
    public List<GameObject> marks = new();

    public static TemperatureManager? Instance() => FindObjectOfType<TemperatureManager>();

    public override void OnCopied() => marks = new List<GameObject>(marks);

    public override void Start()
    {
        TEMPERATURE = baseTemperature;
        initJauge();
        updateText();
    }

    public int GetHandSize() => TEMPERATURE + HAND_AT_ZERO;

    // Cards warm or chill the band after the event has set the region's temperature, so
    // the gauge is saved as it stands and put back once the event is laid again.
    public const string SAVE_KEY = "S_TEMPERATURE";

    public void Save() => PreferenceStore.Current.SetInt(SAVE_KEY, TEMPERATURE);

    public void LoadTemperature()
    {
        TEMPERATURE = Progress.SavedRun.Int(SAVE_KEY, TEMPERATURE, MIN, MAX);
        updateText();
    }

    public void AffectTemperature(int val)
    {
        int next = Math.Clamp(TEMPERATURE + val, MIN, MAX);
        if (next == TEMPERATURE) return;
        TEMPERATURE = next;
        updateText();
    }

    public void ReinitTemp()
    {
        TEMPERATURE = baseTemperature;
        updateText();
    }

    public bool IsMaxTemp() => TEMPERATURE == MAX;
    public bool IsMinTemp() => TEMPERATURE == MIN;

    // Each time an event is laid: the region's base, then the event's weather, then the
    // region's own special.
    public void CalculateTemp() => CalculateTemp(EventOnTable(), RegionOnTable());

    public void CalculateTemp(EventCardInfo? currentEvent, PlaceCardInfo? currentPlace)
    {
        TEMPERATURE = TemperatureFor(baseTemperature, currentEvent, currentPlace);
        updateText();
    }

    // Only the event's first effect counts: a beaten grizzly's warmth comes later, as a reward.
    // The result is kept on the gauge, so a hand is never empty nor beyond nine cards.
    public static int TemperatureFor(int baseTemperature, EventCardInfo? currentEvent, PlaceCardInfo? currentPlace)
    {
        int t = baseTemperature;
        if (currentEvent?.Effect != null && currentEvent.Effect.Count > 0)
        {
            int value = currentEvent.EffectValue != null && currentEvent.EffectValue.Count > 0 ? currentEvent.EffectValue[0] : 0;
            if (currentEvent.Effect[0] == "tempup") t += value;
            else if (currentEvent.Effect[0] == "tempdown") t -= value;
        }
        if (currentPlace != null)
        {
            if (currentPlace.Special == "tempup") t += currentPlace.SpecialValue;
            else if (currentPlace.Special == "tempdown") t -= currentPlace.SpecialValue;
        }
        return Math.Clamp(t, MIN, MAX);
    }

    static EventCardInfo? EventOnTable() => CurrentEvent.Instance()?.Info;

    static PlaceCardInfo? RegionOnTable() => CurrentPlace.Instance()?.Info;

    // Nine marks from -4 (left) to +4 (right), then the bar that slides over them.
    void initJauge()
    {
        var gauge = transform.Find(GAUGE);
        if (gauge == null) return;
        foreach (var mark in marks) Destroy(mark);
        marks = new List<GameObject>();
        for (int k = 0; k < MAX - MIN + 1; k++)
        {
            var mark = Instantiate(GRADUATION, Vector3.Zero, 0f, gauge);
            if (mark == null) break;
            mark.transform.localPosition = new Vector3(MARK_SPACING * (k + MIN), 0f, -0.05f);
            mark.transform.localScale = Vector3.One;
            mark.name = "grad" + (k + MIN);
            TemperatureLook.Paint(mark, k + MIN);
            marks.Add(mark);
        }
        if (barPos != null) Destroy(barPos.gameObject);
        var bar = Instantiate(BAR, Vector3.Zero, 0f, gauge);
        if (bar == null) return;
        bar.transform.localPosition = new Vector3(0f, 0f, -0.1f);
        bar.transform.localScale = Vector3.One;
        barPos = bar.transform;
    }

    public void updateText()
    {
        var gauge = transform.Find(GAUGE);
        var count = gauge?.Find(HAND_SIZE_TEXT)?.gameObject.GetComponent<TextMesh>();
        if (count != null) count.text = GetHandSize().ToString();
        if (barPos != null)
            Tween.Move(barPos.gameObject, Tween.Args("position", new Vector3(MARK_SPACING * TEMPERATURE, 0f, -0.1f),
                "time", 0.5f, "islocal", true));
        TemperatureLook.Highlight(marks, TEMPERATURE);
    }
}
