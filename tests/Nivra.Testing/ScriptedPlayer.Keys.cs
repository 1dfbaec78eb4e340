using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Testing;

// The same player with the keyboard alone: a card of the hand by its number, anything
// else by Tab (or Shift+Tab, the shorter way round) until it is outlined, then Enter; a
// message's button the same way through its own keys; the turn, the rest and the travel
// by their keys. It decides exactly as with the mouse; only the presses differ.
public sealed partial class ScriptedPlayer
{
    public bool Keys { get; init; }

    // Presses the keyboard could not reach (the target was never among the outlined ones).
    public int KeysMissed { get; private set; }

    static readonly Key[] Numbers =
        { Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9 };

    bool KeyPress(GameObject target)
    {
        if (target == null || target.IsDestroyed) return false;
        var hand = Hand.Instance();
        if (target.GetComponent<Card>() is { } card && hand != null && hand.CARDS.Contains(card))
        {
            int k = hand.CARDS.Where(c => c != null && c.IsAlive && c.gameObject.activeInHierarchy)
                .OrderBy(c => c.transform.position.X).ToList().IndexOf(card);
            if (k < 0 || k >= Numbers.Length) return Missed(target);
            host.PressKey(Numbers[k]);
            Landed();
            return true;
        }
        // A panel of its own (a message, a question) answers through the menus' keys.
        var menu = Component.FindObjectsOfType<MenuKeys>().FirstOrDefault(m => m.IsAlive && m.Root is { IsDestroyed: false } root
            && root.activeInHierarchy && root.GetComponentsInChildren<Button>().Contains(target.GetComponent<Button>()));
        if (menu != null && target.GetComponent<Button>() is { } button)
        {
            for (int i = 0; i < 12 && menu.Focused != button; i++) host.PressKey(Key.Tab);
            if (menu.Focused != button) return Missed(target);
            host.PressKey(Key.Enter);
            host.Frames(1);
            return true;
        }
        var keys = TableKeys.Instance();
        if (keys == null) return Missed(target);
        var order = keys.Targets();
        int at = order.IndexOf(target);
        if (at < 0) return Missed(target);
        int from = keys.Focused == null ? -1 : order.IndexOf(keys.Focused);
        int forward = from < 0 ? at + 1 : (at - from + order.Count) % order.Count;
        int backward = from < 0 ? order.Count - at : (from - at + order.Count) % order.Count;
        bool back = backward < forward;
        if (back) Input.SetKey(Key.LeftShift, true);
        for (int i = 0; i < order.Count && keys.Focused != target; i++) host.PressKey(Key.Tab);
        if (back) Input.SetKey(Key.LeftShift, false);
        if (keys.Focused != target) return Missed(target);
        host.PressKey(Key.Enter);
        Landed();
        return true;
    }

    // A key's press lands on the next frames, or waits while its target is covered.
    void Landed()
    {
        host.Frames(1);
        if (Input.PressPending) host.RunUntil(() => !Input.PressPending, "the key's press landed", 180);
    }

    bool Missed(GameObject target)
    {
        KeysMissed++;
        Say("could not reach " + target.name + " by the keyboard");
        return false;
    }

    bool KeyWhereItShows(GameObject target) => TableKeys.PointOn(target, orCentre: false) != null && KeyPress(target);

    bool KeyWhenItShows(GameObject target, int maxFrames)
    {
        for (int frame = 0; frame < maxFrames; frame += LookAgain)
        {
            if (target.IsDestroyed || target.GetComponent<BoxCollider2D>() is not { enabled: true }) return false;
            if (KeyWhereItShows(target)) return true;
            host.Frames(LookAgain);
        }
        return false;
    }

    Card KeyFirstThatShows(List<Card> cards, int maxFrames)
    {
        if (cards.Count == 0) return null;
        for (int frame = 0; frame < maxFrames; frame += LookAgain)
        {
            foreach (var card in cards)
                if (!card.gameObject.IsDestroyed && KeyWhereItShows(card.gameObject)) return card;
            host.Frames(LookAgain);
        }
        return null;
    }

    // End turn, rest and travel have keys of their own; a power is reached by Tab.
    void KeyPressButton(Button button)
    {
        switch (button.name)
        {
            case "ENDTURN": host.PressKey(Key.Space); break;
            case "REST": host.PressKey(Key.R); break;
            case "TRAVEL": host.PressKey(Key.T); break;
            default: KeyPress(button.gameObject); return;
        }
        Landed();
    }
}
