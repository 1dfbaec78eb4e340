using Nivra.Modes;
using Nivra.Rules;

namespace Nivra.Progress;

// The choices the table waits for that no card of the hand holds: a damage to take, a
// removal or a lesson given by a power or a reward, an event's reward to pick, an
// exploration. They go into the save in the order they were opened and are asked again
// on resume, so that leaving the game never dodges a damage nor loses a reward. A choice
// made while a card is played needs nothing: the card is still in the hand after the resume.
public static class WaitingChoices
{
    public const string COUNT_KEY = "WAITING_COUNT";
    const string KIND = "WAITING_KIND_", RESOURCE = "WAITING_RES_", VALUE = "WAITING_VALUE_", DIRECT = "WAITING_DIRECT_",
        EFFECT_COUNT = "WAITING_EFFECT_COUNT_", EFFECT = "WAITING_EFFECT", EFFECT_VALUE = "WAITING_EFFVALUE";

    const string USE = "use", PICK = "pick", EXPLORE = "explore", PLACES = "places", EVENTS = "events";

    // No table waits for more at once; past it the save is damaged.
    const int MAX_WAITING = 16, MAX_EFFECTS = 8;

    public static void Save()
    {
        var store = PreferenceStore.Current;
        bool cardInPlay = ClicToPlay.Instance()?.selectedCard is { IsDestroyed: false };
        int n = 0;
        foreach (var mode in ClicToPlay.Modes())
        {
            if (mode == null || !mode.IsAlive || n >= MAX_WAITING) continue;
            switch (mode)
            {
                // A use that is not direct belongs to the card being played, if there is one.
                case UseResourceMode use when use.Times > 0 && (use.DIRECT || !cardInPlay):
                    store.SetString(KIND + n, USE);
                    store.SetString(RESOURCE + n, use.Resource ?? "");
                    store.SetInt(VALUE + n, use.Times);
                    store.SetInt(DIRECT + n, use.DIRECT ? 1 : 0);
                    n++;
                    break;
                case PickEffectMode { DIRECT: true } pick when pick.Effects.Count > 0:
                    store.SetString(KIND + n, PICK);
                    store.SetInt(EFFECT_COUNT + n, pick.Effects.Count);
                    for (int k = 0; k < pick.Effects.Count; k++)
                    {
                        store.SetString(EFFECT + k + "_" + n, pick.Effects[k]);
                        store.SetInt(EFFECT_VALUE + k + "_" + n, pick.Values[k]);
                    }
                    n++;
                    break;
                case ChoseExploMode explore:
                    store.SetString(KIND + n, EXPLORE);
                    store.SetInt(VALUE + n, explore.value);
                    n++;
                    break;
                case ExplorationMode places when places.Shown > 0:
                    store.SetString(KIND + n, PLACES);
                    store.SetInt(VALUE + n, places.Shown);
                    n++;
                    break;
                case ExploEventMode events when events.Shown > 0:
                    store.SetString(KIND + n, EVENTS);
                    store.SetInt(VALUE + n, events.Shown);
                    n++;
                    break;
            }
        }
        store.SetInt(COUNT_KEY, n);
    }

    // Once the resumed hand is on the table. A damaged entry is left out with a line.
    public static void Reopen()
    {
        int count = SavedRun.Int(COUNT_KEY, 0, 0, MAX_WAITING);
        for (int i = 0; i < count; i++)
        {
            string kind = SavedRun.String(KIND + i, "");
            int value = SavedRun.Int(VALUE + i, 0, 0, SavedRun.MAX_EFFECT_VALUE);
            switch (kind)
            {
                case USE:
                    string resource = SavedRun.String(RESOURCE + i, "");
                    if (value <= 0 || !CardEffectManager.Codes.Contains(resource)) break;
                    Debug.Log($"The table still waits for {value} {resource}");
                    CardEffectManager.UseThis(!SavedRun.Flag(DIRECT + i, true), resource, value);
                    continue;
                case PICK:
                    var (effects, values) = Effects(i);
                    if (effects.Count == 0) break;
                    Debug.Log("The table still waits for a reward to be picked");
                    CardEffectManager.OpenEffectChoice(effects, values);
                    continue;
                case EXPLORE when value > 0:
                    ClicToPlay.AttachMode<ChoseExploMode>()?.Init(value);
                    continue;
                case PLACES when value > 0:
                    ClicToPlay.AttachMode<ExplorationMode>()?.InitPlaces(value);
                    continue;
                case EVENTS when value > 0:
                    ClicToPlay.AttachMode<ExploEventMode>()?.InitPlaces(value);
                    continue;
            }
            SavedRun.Problem($"waiting choice {i} (\"{kind}\") is not one the table asks; it is left out");
        }
    }

    static (List<string>, List<int>) Effects(int i)
    {
        var effects = new List<string>();
        var values = new List<int>();
        int count = SavedRun.Int(EFFECT_COUNT + i, 0, 0, MAX_EFFECTS);
        for (int k = 0; k < count; k++)
        {
            string effect = SavedRun.String(EFFECT + k + "_" + i, "");
            int value = SavedRun.Int(EFFECT_VALUE + k + "_" + i, int.MinValue, -SavedRun.MAX_EFFECT_VALUE, SavedRun.MAX_EFFECT_VALUE);
            if (!CardEffectManager.Codes.Contains(effect) || value == int.MinValue) return (new List<string>(), new List<int>());
            effects.Add(effect);
            values.Add(value);
        }
        return (effects, values);
    }
}
