using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The highlight switchboard: every pointable object is asked, and each decides by the
// tag whether it lights.
public sealed class EventManager : Component
{
    public static EventManager? INSTANCE { get => RunContext.Current.eventManager; set => RunContext.Current.eventManager = value; }

    public static EventManager? Instance() => Instances.Cached(ref RunContext.Current.eventManager);

    public static void LightUpAll(string res)
    {
        foreach (var target in FindObjectsOfType<BaseCard>()) target.LightUp(res);
    }

    // Every card whose resource letter is res, whatever its own rules say.
    public static void LightUpAllPayable(string res)
    {
        foreach (var card in FindObjectsOfType<Card>())
            if (card.Info != null && card.Info.GetResource() == res) card.LightUp("force");
    }

    public static void LightDownAll()
    {
        foreach (var target in FindObjectsOfType<BaseCard>()) target.LightDown();
    }
}
