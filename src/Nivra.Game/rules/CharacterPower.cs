using Nivra.Cards;
using Nivra.Content;
using Nivra.Modes;
using Nivra.Presentation;

namespace Nivra.Rules;

// One of the character's two powers: pressed, it pays its cost and applies its effect.
// A power that costs a resource card is paid by placing that card on it instead.
public sealed class CharacterPower : Button
{
    public const string COST = "cost", EFFECT = "effect", VALUE = "effect/value", ALT_TEXT = "altText";
    public const string SPENT = "spent";

    public string Cost = "";
    public string Effect = "";
    public int Value;
    public bool Available = true;

    public void Init(string cost, string effect, int val)
    {
        Cost = cost ?? "";
        Effect = effect ?? "";
        Value = val;
        var costIcon = Child<SpriteRenderer>(COST);
        if (costIcon != null)
        {
            string icon = Cost == Notation.HEALTH ? Notation.DEATH
                : Cost is Notation.FOOD or Notation.MATERIAL or Notation.SURVIVOR ? "no" + Cost : Cost;
            costIcon.sprite = CardLook.Icon(icon);
        }
        var effectIcon = Child<SpriteRenderer>(EFFECT);
        bool hasIcon = IllustrationBank.TryGetIconName(Effect, out _);
        if (effectIcon != null)
        {
            effectIcon.enabled = hasIcon;
            if (hasIcon) effectIcon.sprite = CardLook.Icon(Effect);
        }
        var alt = Child<TextMesh>(ALT_TEXT);
        if (alt != null) alt.text = hasIcon ? "" : Localization.GetLockText(Effect);
        var value = Child<TextMesh>(VALUE);
        // Written as the cards write it: a chance in per cent.
        if (value != null) value.text = Value > 1 ? Card.ValueText(Effect, Value) : "";
        CheckAvailability();
    }

    T? Child<T>(string path) where T : class => transform.Find(path)?.gameObject.GetComponent<T>();

    public void CheckAvailability()
    {
        bool was = Available;
        bool available = true;
        var hand = Hand.Instance();
        var temperature = TemperatureManager.Instance();
        switch (Effect)
        {
            case Notation.HEALTH: available = Health.Instance()?.IsMaxHp() == false; break;
            case Notation.REMOVE: available = (hand?.CARDS.Count ?? 0) >= Value; break;
            case Notation.NIVRA: available = global::Nivra.Rules.Nivra.Instance()?.IsMaxValue() == false; break;
            case Notation.TEACH: available = hand?.DoesHandContain(Notation.SURVIVOR) == true; break;
            case Notation.TEMP_UP: available = temperature?.IsMaxTemp() == false; break;
        }
        if (available && Cost == Notation.TEMP_DOWN) available = temperature?.IsMinTemp() == false;
        // After the run, nothing a power does can change its outcome.
        if (GameOverMode.IsRunOver()) available = false;
        Available = available;
        if (was == Available) return;
        // A veil over the plate, not a tint: each part keeps its own colour.
        transform.Find(SPENT)?.gameObject.SetActive(!Available);
    }

    public static void CheckAvailabilties()
    {
        foreach (var power in FindObjectsOfType<CharacterPower>()) power.CheckAvailability();
    }

    public override void OnClic()
    {
        CheckAvailability();
        // A choice open says no; a resource placed on it was the choice's press, never seen here.
        if (ClicToPlay.IsModeActive())
        {
            Refusal.Show(gameObject);
            return;
        }
        if (!Available)
        {
            Refusal.Show(gameObject);
            return;
        }
        switch (Cost)
        {
            case Notation.HEALTH:
                Health.Instance()?.AffectHP(-1);
                break;
            case Notation.TEMP_DOWN:
                var temperature = TemperatureManager.Instance();
                if (temperature == null || temperature.IsMinTemp())
                {
                    Refusal.Show(gameObject);
                    return;
                }
                temperature.AffectTemperature(-1);
                break;
            case Notation.FATIGUE:
                Hand.Instance()?.AddFatigueFromNowhere();
                break;
            default:
                // Paid by placing a card of its letter on it: a press alone does nothing.
                Refusal.Show(gameObject);
                return;
        }
        if (GameOverMode.IsRunOver()) return;
        CardEffectManager.ApplyEffect(Effect, Value, true);
        CheckAvailabilties();
    }

    public override void LightUp(string res)
    {
        if (Available && res == Cost) base.LightUp(res);
    }

    // Only a power paid with health is pressed; the others wait for a card placed on them.
    public override void Hover(bool on)
    {
        if (Cost == Notation.HEALTH && (Available || !on)) hoverScale(on);
    }

    public void doDestroy() => Destroy(gameObject);
}
