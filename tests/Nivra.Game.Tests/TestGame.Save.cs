using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Testing;

namespace Nivra.Game.Tests;

// Saving and resuming: a seeded player that leaves its choices half made, and what a
// player would see of the table, to compare a run with its resumed self.
public sealed partial class TestGame
{
    // A game resuming the run saved in that store (settings are those of the save).
    public static TestGame Resumed(int seed, PreferenceStore store, Action settings = null) =>
        new(seed, store, () => { settings?.Invoke(); GLOBALS.LOADED_GAME = true; });

    public PreferenceStore Store() => Host.Store;

    // The run has ended, or its table is already gone for the end-of-run scene.
    public bool RunIsOver => Controller == null || IsOver;

    // Presses at random, from its own seed: cards on the region, the event, the supply,
    // health or other cards; turns, rests and travels. Unlike a careful player it often
    // leaves a choice open (a resource half used, a price half paid).
    public void PlayAtRandom(System.Random choices, int decisions)
    {
        for (int d = 0; d < decisions && !RunIsOver; d++)
        {
            var travel = Travel;
            if (travel != null && travel.IsAvailable() && !ClicToPlay.IsModeActive() && choices.Next(3) == 0)
            {
                if (!Wait(1.2f)) return;
                Host.Click(travel.gameObject);
                Wait(choices.Next(2) == 0 ? 0.5f : 2.2f);     // sometimes still on the road
                continue;
            }
            switch (choices.Next(7))
            {
                case 0:
                    if (!Wait(1.2f)) return;
                    Click("REST");
                    Wait(choices.Next(2) == 0 ? 0.3f : 1.2f);
                    break;
                case 1:
                    if (ClicToPlay.IsModeActive()) { Host.PressKey(Key.Escape); if (!Wait(0.6f)) return; }
                    if (!Wait(0.6f)) return;
                    PressSpace();
                    break;
                default:
                    var hand = Hand.CARDS.Where(c => c != null && c.IsAlive).ToList();
                    if (hand.Count > 0) Host.Click(hand[choices.Next(hand.Count)].gameObject);
                    var targets = PressTargets();
                    if (targets.Count > 0) Host.Click(targets[choices.Next(targets.Count)]);
                    Wait(0.3f);
                    break;
            }
        }
    }

    // Lets time pass; false once the run is over (its table may be gone for the end scene).
    bool Wait(float seconds)
    {
        Host.Advance(seconds);
        return !RunIsOver;
    }

    // Plays as a careful player would for that many decisions, to reach later regions.
    public void PlayWell(int decisions)
    {
        var player = new ScriptedPlayer(Host, Strategy.Journey);
        for (int d = 0; d < decisions && !RunIsOver && player.Step(); d++) { }
    }

    // Ends on a moment a save must survive: on the road between two regions, in the
    // second after a rest, with a card chosen and its use still open, or at rest.
    public string StopAtAnAwkwardMoment(System.Random choices)
    {
        switch (choices.Next(4))
        {
            case 0:
                if (ClicToPlay.IsModeActive() || Place.Info == null) return "mode open";
                // The region completed, as a card's effect completes it, and left at once.
                if (!Travel.IsAvailable()) Place.forceCurrentPlace(false);
                if (!Wait(1.2f)) return "over";
                Host.Click(Travel.gameObject);
                if (!Wait(0.5f)) return "over";
                return Hand.IsOnTheRoad ? "on the road" : "travelled";
            case 1:
                if (ClicToPlay.IsModeActive()) return "mode open";
                if (!Wait(1.2f)) return "over";
                Click("REST");
                if (!Wait(0.4f)) return "over";
                return "resting";
            case 2:
                var hand = Hand.CARDS.Where(c => c != null && c.IsAlive && c.Available).ToList();
                if (hand.Count == 0) return "still";
                Host.Click(hand[choices.Next(hand.Count)].gameObject);
                Host.Frames(2);
                return ClicToPlay.IsModeActive() ? "mode open" : "card chosen";
            default:
                return "still";
        }
    }

    List<GameObject> PressTargets()
    {
        var targets = new List<GameObject> { GameObject.Find("RESOURCE DECK"), Health.Instance()?.gameObject };
        if (Region != null) targets.Add(Region.gameObject);
        if (Event?.Card() != null) targets.Add(Event.Card().gameObject);
        targets.AddRange(Hand.CARDS.Where(c => c != null && c.IsAlive).Select(c => c.gameObject));
        return targets.Where(t => t != null).ToList();
    }

    // What the player sees of the run, in words: the piles and the hand by card, the
    // region's needs, the event's full prices and the counters.
    public string[] TableSeen()
    {
        static string Ids(IEnumerable<global::Nivra.Cards.CardInfo> cards) => string.Join(",", cards.Select(c => c.ID + ":" + c.BuyCost));
        var lines = new List<string>
        {
            "deck=" + Ids(Deck.CARDS),
            "hand=" + Ids(Hand.CARDS.Where(c => c != null && c.IsAlive).Select(c => c.Info)),
            "discard=" + Ids(Discard.DISCARDED.Where(c => c != null && c.IsAlive).Select(c => c.Info)),
            "locked=" + Ids(Locked?.LOCKED.Where(c => c != null && c.IsAlive).Select(c => c.Info) ?? []),
            "journey=" + string.Join(",", Journey.CARDS.Select(p => p.ID)),
            "crossed=" + string.Join(",", Crossed.DISCARDED.Select(p => p.ID)),
            "region=" + (Place.Info == null ? "-" : Place.Info.ID + " " + string.Join(":", Place.Info.Needed) + "/" + string.Join(":", Place.Info.initNeeded)),
            "travel=" + (Travel?.IsAvailable() ?? false),
            "event=" + (Event?.Info == null ? "-" : Event.Info.IlluID + " " + string.Join(":", Event.Info.InitCost)),
            "events=" + Events.CARDS.Count + "/" + EventsOver.DISCARDED.Count,
            "storm=" + global::Nivra.Rules.Nivra.Instance()?.TIME_BEFORE_NIVRA,
            "hp=" + Health.Instance()?.HP + "/" + Health.Instance()?.MaxHp,
            "temperature=" + TemperatureManager.TEMPERATURE,
            "days=" + EndlessOverState.DAYS + " regions=" + EndlessOverState.PLACES,
        };
        foreach (string text in new[] { PlayerDeck.COUNT_TEXT, "DAY", "DISTANCE", PlaceDeck.PLACES_LEFT })
            if (GameObject.Find(text)?.GetComponent<TextMesh>() is { } mesh) lines.Add(text + "=" + mesh.text);
        return lines.ToArray();
    }
}
