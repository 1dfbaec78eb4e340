using Nivra.Cards;
using Nivra.Content;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The day counter at the top of the table: one more day at each new turn and each
// travel. In the Frigo scenario only the days spent at the coldest count, and the
// tenth such day wins the scenario.
// Starts after the temperature gauge has set the region's temperature.
[ExecutionOrder(50)]
public sealed class DayText : Component
{
    public const string FRIGO = "Frigo";
    public const string ICON = "sun";
    static readonly Color COLD = new(0.62f, 0.84f, 1f);

    public int daysPast;

    public static DayText? Instance() => FindObjectOfType<DayText>();

    public override void Start()
    {
        if (GLOBALS.SCENARIO == FRIGO) ShowColdDays();
        if (GLOBALS.LOADED_GAME)
        {
            // The saved day is shown as it was: counting it again would, in the Frigo, lose
            // a day at each resume unless the band stood in the coldest cold.
            Debug.Log("Loading days..." + EndlessOverState.DAYS);
            daysPast = EndlessOverState.DAYS;
            UpdateText(0);
            return;
        }
        daysPast = 0;
        UpdateText(1);
    }

    // The plaque's sun gives way to the cold: the Frigo counts only the coldest days.
    void ShowColdDays()
    {
        var icon = transform.Parent?.Find(ICON)?.gameObject.GetComponent<SpriteRenderer>();
        if (icon == null) return;
        icon.sprite = CardLook.Icon(Notation.TEMP_DOWN);
        icon.color = COLD;
    }

    public void UpdateText(int add)
    {
        if (GLOBALS.SCENARIO == FRIGO) FrigoUpdateDays(add);
        else daysPast += add;
        EndlessOverState.DAYS = daysPast;
        var text = GetComponent<TextMesh>();
        if (text != null) text.text = Localization.GetLockText("day") + " " + daysPast;
    }

    public void FrigoUpdateDays(int add)
    {
        if (TemperatureManager.Instance()?.IsMinTemp() == true) daysPast += add;
        if (daysPast > 9) ScenarioManager.WIN_SCENARIO();
    }
}
