using Nivra.Decks;
using Nivra.Progress;

namespace Nivra.Frontend;

// One setting row of the custom game: its value, kept within its range, written at once
// into the setting the decks read when the run starts, and remembered for the next visit.
public sealed class CustomMenuItem : Component
{
    public enum CustomMenuVariable { Distance = 0, Legends = 1, Objectives = 2, PetCount = 3 }

    public const string VALUE_TEXT = "value";
    public const string STORE_PREFIX = "CUSTOM_";

    public int Value = 5;
    public CustomMenuVariable Variable;

    public override void Start()
    {
        updateVariable();
        updateValueText();
    }

    string StoreKey => StoreKeyOf(Variable);

    static string StoreKeyOf(CustomMenuVariable variable) => STORE_PREFIX + variable;

    // The value a row opens on: the one chosen on the last visit, or the screen's own.
    public static int StartValue(CustomMenuVariable variable, int fallback) =>
        PreferenceStore.Current.GetInt(StoreKeyOf(variable), fallback);

    public void AffectValue(bool more)
    {
        Value += more ? 1 : -1;
        updateVariable();
        updateValueText();
    }

    public void updateVariable()
    {
        var (low, high) = Range(Variable, GetCurrentLegends());
        Value = Math.Clamp(Value, low, high);
        switch (Variable)
        {
            case CustomMenuVariable.Distance: GLOBALS.PLACES_COUNT = Value; break;
            case CustomMenuVariable.Legends: GLOBALS.LEGENDS_COUNT = Value; break;
            case CustomMenuVariable.Objectives: ObjectiveDeck.OBJECTIVE_COUNT = Value; break;
            case CustomMenuVariable.PetCount: GLOBALS.PET_COUNT = Value; break;
        }
        PreferenceStore.Current.SetInt(StoreKey, Value);
        GLOBALS.COMPUTE_DIFF();
    }

    // The journey is never shorter than its legendary regions, nor than one region.
    public static (int low, int high) Range(CustomMenuVariable variable, int legends) => variable switch
    {
        CustomMenuVariable.Distance => (Math.Max(legends, 1), 30),
        CustomMenuVariable.Legends => (0, 6),
        CustomMenuVariable.Objectives => (1, 3),
        _ => (0, 4),
    };

    public void updateValueText()
    {
        var text = transform.Find(VALUE_TEXT)?.gameObject.GetComponent<TextMesh>();
        if (text != null) text.text = Value.ToString();
    }

    public static int GetCurrentLegends() =>
        FindObjectsOfType<CustomMenuItem>().FirstOrDefault(i => i.IsAlive && i.Variable == CustomMenuVariable.Legends)?.Value ?? 0;
}
