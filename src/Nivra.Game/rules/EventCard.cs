using Nivra.Cards;
using Nivra.Content;
using Nivra.Presentation;

namespace Nivra.Rules;

// The event card on the table: its picture, its prices (alternatives side by side, a
// removed card marked as such) and what it gives or strikes with.
public sealed class EventCard : BaseCard
{
    public const string NAME_TEXT = "CardName";
    public const string TYPE_TEXT = "CardType";
    public const string EXPLANATION_BG = "explaBg";
    public const string ILLUSTRATION = "illu";
    public const int SLOTS = 2;

    public EventCardInfo? Info;

    // The prices come back to their printed values each time the card is laid.
    public void Init(EventCardInfo info)
    {
        Info = info;
        if (Info == null)
        {
            Debug.LogWarning("An event card was laid without an event");
            return;
        }
        // A new list, so that changes to Cost leave InitCost as printed; a missing InitCost gives
        // an empty list.
        Info.Cost = new List<string>(Info.InitCost ?? new List<string>());
        EventLook.Paint(this, Info);
        updateTexts();
    }

    public void updateTexts()
    {
        if (Info == null) return;
        SetText(NAME_TEXT, Info.Name);
        // The special says how the event acts; without one the card says what it is.
        SetText(TYPE_TEXT, Localization.GetLockText(Info.Special.Length > 0 ? Info.Special : Info.Type));
        // Hidden only for a contest that has no special.
        Show(EXPLANATION_BG, !(Info.Type == Notation.CONTEST && Info.Special.Length == 0));
        initCosts();
        initRewards();
    }

    void initCosts()
    {
        if (Info == null) return;
        bool weather = Info.Type == Notation.WEATHER;
        int shown = 0;
        for (int k = 0; k < SLOTS; k++)
        {
            var slot = Child<SpriteRenderer>("Cost" + k);
            if (slot == null) continue;
            string price = !weather && Info.Cost != null && k < Info.Cost.Count ? Info.Cost[k] : "";
            if (string.IsNullOrEmpty(price))
            {
                slot.gameObject.SetActive(false);
                continue;
            }
            shown++;
            slot.gameObject.SetActive(true);
            string letter = price[0].ToString();
            bool removal = Info.CostRemoval != null && k < Info.CostRemoval.Count && Info.CostRemoval[k];
            slot.sprite = CardLook.Icon(removal ? "no" + letter : letter);
            slot.color = Palette.Snow;
            var plate = Child<SpriteRenderer>("Cost" + k + "/" + EventLook.PLATE);
            if (plate != null) plate.color = Color.Lerp(CardLook.ResourceColor(letter), Color.black, 0.1f);
            Show("Cost" + k + "/no", removal);
            SetText("Cost" + k + "/" + EventLook.COUNT, price.Length > 1 ? price.Length.ToString() : "");
        }
        Show(EventLook.OR, shown > 1);
        SetText(EventLook.OR + "/" + EventLook.OR_WORD, Language.IsFrench ? "ou" : "or");
        Show(EventLook.ARROW, shown > 0);
    }

    void initRewards()
    {
        if (Info == null) return;
        bool firstShown = false;
        for (int k = 0; k < SLOTS; k++)
        {
            var slot = Child<SpriteRenderer>("Effect" + k);
            if (slot == null) continue;
            string code = Info.Effect != null && k < Info.Effect.Count ? Info.Effect[k] : "";
            if (string.IsNullOrEmpty(code))
            {
                slot.gameObject.SetActive(false);
                continue;
            }
            if (k == 0) firstShown = true;
            slot.gameObject.SetActive(true);
            slot.sprite = CardLook.Icon(code);
            slot.color = Palette.Snow;
            var plate = Child<SpriteRenderer>("Effect" + k + "/" + EventLook.PLATE);
            if (plate != null) plate.color = EventLook.EffectPlate(Info, k);
            int value = Info.EffectValue != null && k < Info.EffectValue.Count ? Info.EffectValue[k] : 0;
            SetText("Effect" + k + "/" + EventLook.COUNT, ValueText(code, value));
        }
        if (!firstShown && Info.Special.Length > 0 && (Info.Effect == null || Info.Effect.Count == 0)) ShowSpecialAsEffect();
        EventLook.PaintStrike(this, Info, firstShown);
    }

    void ShowSpecialAsEffect()
    {
        if (Info == null) return;
        var slot = Child<SpriteRenderer>("Effect0");
        if (slot == null) return;
        slot.gameObject.SetActive(true);
        slot.sprite = CardLook.Icon(Info.Special);
        slot.color = Palette.Snow;
        var plate = Child<SpriteRenderer>("Effect0/" + EventLook.PLATE);
        if (plate != null) plate.color = EventLook.SpecialPlate;
        SetText("Effect0/" + EventLook.COUNT, "");
    }

    // A chance draw shows its odds; any other value of 1 shows nothing.
    public static string ValueText(string code, int value)
    {
        // Above 100 only the last two digits are shown: 130 gives "30%", while 100 stays "100%".
        if (code.StartsWith('d')) return (value > 100 ? value % 100 : value) + "%";
        return value == 1 ? "" : value.ToString();
    }

    // "event" always lights it; a resource only when a remaining price is exactly that
    // letter (a Weapon lights a price "E", not "EE"), and on a trade only while its
    // reward can change something.
    public override void LightUp(string res)
    {
        if (string.IsNullOrEmpty(res) || Info == null) return;
        if (res == "event") base.LightUp(res);
        else if (Info.Cost != null && Info.Cost.Contains(res) && WhyNoReward() == null) base.LightUp(res);
    }

    // The reason (a text key) a trade's reward would change nothing now, or null.
    public string? WhyNoReward() => Info?.Type == Notation.TRADE ? EffectReach.WhyNone(Info.Effect, Info.EffectValue) : null;

    internal T? Child<T>(string path) where T : class => transform.Find(path)?.gameObject.GetComponent<T>();

    void Show(string path, bool visible) => transform.Find(path)?.gameObject.SetActive(visible);

    void SetText(string path, string text)
    {
        var mesh = Child<TextMesh>(path);
        if (mesh != null) mesh.text = text;
    }
}
