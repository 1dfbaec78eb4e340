using Nivra.Cards;
using Nivra.Content;
using Nivra.Modes;
using Nivra.Progress;

namespace Nivra.Rules;

// Small helpers shared by the table and the menus.
public static class Utils
{
    // The engine has one kind of text; a missing object or text changes nothing.
    public static void ChangeText(GameObject go, string text)
    {
        var mesh = go?.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text ?? "";
    }

    // The number beside an effect icon: nothing for 1, a chance in per cent for the chance
    // codes, with its number of tries above 100 ("350" reads 3x50%).
    public static string StatToString(string statId, int stat)
    {
        if (stat == 1) return "";
        if (statId is not (Notation.CHANCE_SURVIVOR or Notation.CHANCE_MATERIAL or Notation.CHANCE_FOOD))
            return stat.ToString();
        if (stat > 100) return Notation.ChanceTries(stat) + "x" + Notation.ChanceOf(stat) + "%";
        return stat + "%";
    }

    // The run-end flash: gold for a good end, red for a bad one.
    public static void PlayAppelFxOnPosition(Vector3 pos, bool gud)
    {
        string fx = gud ? "FX/FX_Appel_gud" : "FX/FX_Appel";
        if (Runtime.Current.Resources.Has(fx)) Component.Instantiate(fx, pos + new Vector3(0f, 0f, -1f));
    }

    // Scenario play opens with the lowest unlock level of a character other than the
    // anonymous one; classic play once a scenario has been won.
    public static bool IsThereAtLeastOneCharacterUnlocked(bool scenario)
    {
        var store = PreferenceStore.Current;
        if (scenario)
        {
            int lowest = GLOBALS.MAX_UNLOCK;
            foreach (var row in CHARACTERS.Instance.Rows)
                if (row._name != CharacterManager.ANONYMOUS && row._unlock < lowest) lowest = row._unlock;
            return store.GetInt("UNLOCK") >= lowest;
        }
        return CHARACTERS.Instance.Rows.Any(row => row._name.Length > 0 && store.GetInt(row._name) == 1);
    }
}
