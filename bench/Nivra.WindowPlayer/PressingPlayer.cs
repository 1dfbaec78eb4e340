/*
 * Plays the game from outside its input code: the loop calls Polled, which judges the previous
 * press, asks Decide for the next one and hands it to Send; Report prints the totals at the end.
 * Decide reads the open modes and the cards, and turns its choice into a world point through At.
 * Send keeps the state before the press in a Pending, and Judge compares it with the state found
 * later, so at most one press is open at a time. Settings and Sounds must be set before the first
 * call of Polled.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Storm = global::Nivra.Rules.Nivra;

namespace Nivra.WindowPlayer;

// Looks at the table between two frames of the real loop and, when its pace allows,
// sends the next press through xdotool. A press counts as received when the game saw
// the button go down, and as acted when the table changed (or refused it with its
// sound) before the next press was sent.
public sealed class PressingPlayer
{
    public PlayerSettings Settings;
    public CountedSounds Sounds;
    public Action<string> Shoot;

    readonly Stopwatch clock = Stopwatch.StartNew();
    /// <summary>
    /// Seconds on the clock: no press goes out during the first three. A negative overAt, like the
    /// other times below that start at -1, means that the moment has not come yet.
    /// </summary>
    double nextAt = 3.0, overAt = -1;
    Pending pending;
    int sent, received, acted;
    public int Lost { get; private set; }
    readonly List<string> lostLines = new();
    readonly List<double> gaps = new();
    int placements, placementsLanded;
    double lastLanded = -1;
    readonly List<double> landedGaps = new();
    double lastSent = -1;
    Process xdotool;
    /// <summary>
    /// Survivors lifted for a search in the current turn; Decide sets it back to zero when it
    /// chooses Travel, Rest or End Turn.
    /// </summary>
    int scavenged;
    double askedAt = -1;
    /// <summary>
    /// Links two decisions made in different calls: set when Decide lifts a survivor for the
    /// supply, cleared when it then presses the supply.
    /// </summary>
    bool scavenging;

    /// <summary>
    /// What Send knew as the press left, for Judge to compare with; only Received is written
    /// afterwards, by Polled.
    /// </summary>
    sealed class Pending
    {
        public string What;
        public string Before;
        public int Refusals;
        public bool Received;
        public double At;
        public bool Placement;
        public int LockedBefore;
    }

    // Called by the loop after each look at the input, before the frame step.
    public void Polled()
    {
        double now = clock.Elapsed.TotalSeconds;
        // Done before any judging below, because a button going down shows only in the frame where
        // it happens: a press judged in this same call still counts as received.
        if (pending != null && (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1))) pending.Received = true;
        if (overAt < 0 && IsOver())
        {
            overAt = now;
            Console.WriteLine($"{now:0.0}s the run is over");
        }
        if (overAt >= 0)
        {
            // The last press gets a second after the end to be answered before it is judged. The
            // picture and the request to quit wait until three seconds, and the return below keeps
            // new presses from being sent meanwhile.
            if (now - overAt > 1.0 && pending != null) Judge();
            if (now - overAt > 3.0)
            {
                if (Settings.Shot != null) Shoot?.Invoke(Settings.Shot);
                Application.Quit();
            }
            return;
        }
        // Decide has ended the turn with Travel open: the question gets 1.5 s to show before the
        // picture is taken, and the check after this block holds further presses back until then.
        if (askedAt >= 0 && now - askedAt > 1.5)
        {
            Shoot?.Invoke(Settings.AskShot);
            Application.Quit();
            return;
        }
        if (askedAt >= 0) return;
        // The pace must have passed and the previous xdotool must have exited, so that two of them
        // never move the pointer at once. The real gap between presses can thus be longer than the
        // pace.
        if (now < nextAt || (xdotool != null && !xdotool.HasExited)) return;
        // Judged this late so that the table has the whole gap to answer in, and before Send,
        // which replaces the pending press.
        if (pending != null) Judge();
        if (sent >= Settings.Actions)
        {
            if (Settings.Shot != null) Shoot?.Invoke(Settings.Shot);
            Application.Quit();
            return;
        }
        var press = Decide();
        if (press == null) return;        // the table is busy with itself (a travel): look again
        Send(press.Value, now);
        // Reached only after a press was sent: when Decide gives null, nextAt stays in the past
        // and the choice is made again at the next call.
        nextAt = now + Settings.Pace;
    }

    /// <summary>
    /// Closes the open press, which callers have checked is not null. A changed signature or a new
    /// refusal makes it acted; without either it is lost, even if the game saw the button.
    /// </summary>
    void Judge()
    {
        var p = pending;
        pending = null;
        if (p.Received) received++;
        bool answered = Signature() != p.Before || Sounds.Refusals != p.Refusals;
        bool landed = false;
        if (p.Placement)
        {
            placements++;
            // A placement lands when more resources are locked than at Send. The gaps run between
            // the send times of those that landed: with landings sent at 5.0 s and 6.2 s and a
            // failure at 5.6 s, the one gap is 1.2 s.
            landed = (PlaceLockedResources.Instance()?.LOCKED.Count ?? 0) > p.LockedBefore;
            if (landed)
            {
                placementsLanded++;
                if (lastLanded >= 0) landedGaps.Add(p.At - lastLanded);
                lastLanded = p.At;
            }
        }
        if (Settings.Trace)
            Console.WriteLine($"{p.At:0.00}s {p.What}: {(answered ? "acted" : "LOST")}{(p.Received ? "" : ", never received")}{(landed ? ", landed" : "")}");
        if (answered) { acted++; return; }
        Lost++;
        lostLines.Add($"{p.At:0.00}s {p.What} ({(p.Received ? "received, no answer" : "never received")})");
    }

    record struct Press(string What, Vector3 World, int Button, bool Placement);

    void Send(Press press, double now)
    {
        var screen = Camera.main.WorldToScreenPoint(press.World);
        int x = (int)MathF.Round(screen.X), y = (int)MathF.Round(screen.Y);
        // The state is taken before xdotool starts; taken later it could already hold the answer,
        // and the press would look lost.
        pending = new Pending
        {
            What = press.What, Before = Signature(), Refusals = Sounds.Refusals, At = now, Placement = press.Placement,
            LockedBefore = PlaceLockedResources.Instance()?.LOCKED.Count ?? 0,
        };
        if (Settings.Trace) Console.WriteLine($"send {press.What} at {x},{y} frame {Time.frameCount}");
        if (lastSent >= 0) gaps.Add(now - lastSent);
        lastSent = now;
        sent++;
        // Button 0 means the space key and leaves the world point unused; 1 and 3 are the left and
        // right buttons as xdotool numbers them.
        string command = press.Button == 0
            ? "key space"
            : $"mousemove {x.ToString(CultureInfo.InvariantCulture)} {y.ToString(CultureInfo.InvariantCulture)} click {press.Button}";
        xdotool = Process.Start(new ProcessStartInfo("xdotool", command) { UseShellExecute = false });
    }

    static bool IsOver() => ClicToPlay.Instance()?.GetComponent<GameOverMode>() != null;

    // What a player sees change when the table answers a press.
    static string Signature()
    {
        // A missing object gives an empty text or -1, so that its coming or going changes the
        // signature too. The star marks a selected card: lifting one alters the text although the
        // hand holds the same cards.
        var hand = Hand.Instance();
        var parts = new List<string>
        {
            string.Join(",", hand?.CARDS.Where(c => c != null && c.IsAlive).Select(c => c.Info?.ID + (c.IsSelected ? "*" : "")) ?? Array.Empty<string>()),
            string.Join(",", ClicToPlay.Modes().Select(m => m.GetType().Name)),
            ClicToPlay.Instance()?.selectedCard?.name ?? "",
            string.Join(",", CurrentPlace.Instance()?.Info?.Needed ?? Array.Empty<int>()),
            CurrentPlace.Instance()?.Info?.ID ?? "",
            CurrentEvent.Instance()?.Info?.IlluID ?? "",
            string.Join(",", CurrentEvent.Instance()?.Info?.Cost ?? new List<string>()),
            (PlayerDeck.Instance()?.CARDS.Count ?? -1).ToString(),
            (DiscardPile.Instance()?.DISCARDED.Count ?? -1).ToString(),
            (PlaceLockedResources.Instance()?.LOCKED.Count ?? -1).ToString(),
            (ResourceDeck.Instance()?.CARDS.Count ?? -1).ToString(),
            (ActionOffer.Instance()?.ACTIONS.Count ?? -1).ToString(),
            Component.FindObjectOfType<TravelButton>()?.IsAvailable().ToString() ?? "",
            Health.Instance()?.HP.ToString() ?? "",
            Storm.Instance()?.TIME_BEFORE_NIVRA.ToString() ?? "",
        };
        return string.Join("|", parts);
    }

    // ---- the player's choices

    Press? Decide()
    {
        // Open modes are answered first, since they decide what a press means; the turn's own
        // moves are tried only when none is left. Null means wait and ask again.
        var modes = ClicToPlay.Modes();
        // The starting deck is shown before the first hand: its Continue deals it.
        if (modes.Any(m => m is CheckDeckMode) && GameObject.Find(CheckDeckMode.BUTTON) is { } begin)
            return At("the starting deck's Continue", begin);
        // Compares the exact type, so that a mode deriving from BaseMode does not match here.
        if (modes.Any(m => m.GetType() == typeof(BaseMode)))
        {
            var leave = Component.FindObjectsOfType<LeaveModeButton>().FirstOrDefault(b => b.IsAlive);
            if (leave != null) return At("a message's button", leave.gameObject);
        }
        var use = Component.FindObjectsOfType<UseResourceMode>().FirstOrDefault();
        if (use != null)
        {
            if (use.Resource == Notation.DEATH)
            {
                var health = Health.Instance();
                if (health != null) return At("the health card, for a damage", health.gameObject);
            }
            if (use.DIRECT)
            {
                var first = Hand.Instance()?.CARDS.FirstOrDefault(c => c != null && c.IsAlive && c.Available);
                return first != null ? At("a card of the hand, for a direct use", first.gameObject) : null;
            }
            if (scavenging && use.Resource == Notation.SURVIVOR && GameObject.Find("RESOURCE DECK") is { } deck)
            {
                scavenging = false;
                return At("the supply, with a survivor", deck);
            }
            var region = CurrentPlace.Instance()?.Card();
            // Needed runs parallel to NEED_LETTERS, so the letter's index finds its count. A
            // resource outside the list gives -1 and is not offered to the region.
            int k = Array.IndexOf(PlaceCard.NEED_LETTERS, use.Resource);
            if (region != null && k >= 0 && CurrentPlace.Instance().Info.Needed[k] > 0)
                return At($"the region, with {use.Resource}", region.gameObject, placement: true);
            var eventCard = CurrentEvent.Instance()?.Card();
            if (use.Resource == Notation.ATTACK && eventCard != null) return At("the event, with a weapon", eventCard.gameObject);
            // Neither the region nor the event takes this resource, so the lifted card is let go
            // rather than held with no target.
            var selected = ClicToPlay.Instance()?.selectedCard;
            return selected != null ? At("a right press to take the card back", selected, 3) : null;
        }
        if (Component.FindObjectOfType<RemoveActionsMode>() != null)
        {
            var idea = ActionOffer.Instance()?.ACTIONS.LastOrDefault(c => c != null && c.IsAlive);
            if (idea != null) return At("an idea to throw away", idea.gameObject);
        }
        if (Component.FindObjectOfType<PickEffectMode>() != null)
        {
            var effect = Component.FindObjectsOfType<EffectCard>().FirstOrDefault(c => c.IsAlive);
            if (effect != null) return At("an effect to pick", effect.gameObject);
        }
        if (Component.FindObjectOfType<PayActivationMode>() != null || Component.FindObjectOfType<PaymentMode>() != null)
        {
            var any = ClicToPlay.Instance()?.selectedCard ?? GameObject.Find("HAND");
            if (any != null) return At("a right press to stop paying", any, 3);
        }
        if (Component.FindObjectOfType<ChoseExploMode>() is { } explore)
        {
            var choice = GameObject.Find(explore.noPlaceLeft ? ChoseExploMode.EVENTS : ChoseExploMode.PLACES);
            if (choice != null) return At("what to explore", choice);
        }
        if (Component.FindObjectOfType<ExplorationMode>() is { } places)
        {
            var next = places.PLACES.FirstOrDefault(p => p != null && !p.IsDestroyed);
            if (next != null) return At("the next region", next);
        }
        if (Component.FindObjectOfType<ExploEventMode>() is { } events)
        {
            var next = events.PLACES.FirstOrDefault(p => p != null && !p.IsDestroyed);
            if (next != null) return At("the next event", next);
        }
        if (modes.Length > 0) return null;        // a mode ending, or one this player does not know: wait

        var hand = Hand.Instance();
        if (hand == null || !hand.CanStartTurn()) return null;
        var travel = Component.FindObjectOfType<TravelButton>();
        // Must come before the ordinary Travel branch, which has the same condition without the
        // picture and would take the case first.
        if (travel != null && travel.IsAvailable() && Settings.AskShot != null)
        {
            // The question asked when the turn is ended with Travel open, kept as a picture.
            askedAt = clock.Elapsed.TotalSeconds;
            return new Press("the space key, with Travel open", Vector3.Zero, 0, false);
        }
        if (travel != null && travel.IsAvailable())
        {
            scavenged = 0;
            return At("Travel", travel.gameObject);
        }
        var place = CurrentPlace.Instance();
        if (place?.Card() == null) return null;
        // The first need, in list order, that a card in hand can meet wins. With needs 0, 2, 1 the
        // first letter is skipped, the second is looked for, and the third only if no usable card
        // carries the second.
        for (int k = 0; k < PlaceCard.NEED_LETTERS.Length; k++)
        {
            if (place.Info.Needed[k] <= 0) continue;
            string letter = PlaceCard.NEED_LETTERS[k];
            var card = hand.CARDS.FirstOrDefault(c => c != null && c.IsAlive && c.Available && c.Info?.GetResource() == letter && Shows(c.gameObject));
            if (card != null) return At($"a card {letter} of the hand", card.gameObject);
        }
        // A survivor the region no longer needs searches the supply, twice a turn at most.
        int s = Array.IndexOf(PlaceCard.NEED_LETTERS, Notation.SURVIVOR);
        var supply = GameObject.Find("RESOURCE DECK");
        // A search makes sense only while the region still needs something else: survivors at 0
        // with a total of 2 allows it, a total of 0 does not.
        if (!Settings.RegionsOnly && supply != null && place.Info.Needed[s] <= 0 && place.Info.Needed.Sum() > 0 && scavenged < 2)
        {
            var survivor = hand.CARDS.FirstOrDefault(c => c != null && c.IsAlive && c.Available && c.Info?.GetResource() == Notation.SURVIVOR && Shows(c.gameObject));
            if (survivor != null)
            {
                scavenged++;
                scavenging = true;
                return At("a survivor, to scavenge", survivor.gameObject);
            }
        }
        var rest = Component.FindObjectOfType<RestButton>();
        // A fatigue count of one is put up with; Rest is chosen from two upwards.
        if (!Settings.RegionsOnly && rest != null && !rest.hidden && hand.GetFatigueCount() > 1)
        {
            scavenged = 0;
            return At("Rest", rest.gameObject);
        }
        // Cards still flying in: wait for them rather than ending the turn under them.
        if (hand.CARDS.Any(c => c != null && c.IsAlive && Tween.IsRunning(c.gameObject))) return null;
        var endTurn = GameObject.Find("ENDTURN");
        scavenged = 0;
        return endTurn != null ? At("End Turn", endTurn) : null;
    }

    /// <summary>
    /// Points in the target's own space, tried in this order, with its middle last.
    /// </summary>
    static readonly Vector3[] Aims = { new(0f, 0.3f, 0f), new(0f, 0.8f, 0f), new(-0.5f, 0.6f, 0f), new(0.5f, 0.6f, 0f), Vector3.Zero };

    /// <summary>
    /// True when a ray at one of the aims meets this very object. Decide uses it to pass over
    /// covered cards, for which At would still press the middle.
    /// </summary>
    static bool Shows(GameObject target) => Aims.Any(a => Physics2D.Raycast(target.transform.TransformPoint(a))?.gameObject == target);

    // A press where the object shows, as a player aims at what they see; its middle when nothing of it shows.
    static Press? At(string what, GameObject target, int button = 1, bool placement = false)
    {
        foreach (var aim in Aims)
        {
            var point = target.transform.TransformPoint(aim);
            if (Physics2D.Raycast(point)?.gameObject == target) return new Press(what, point, button, placement);
        }
        var collider = target.GetComponent<BoxCollider2D>() ?? target.GetComponentInChildren<BoxCollider2D>();
        return new Press(what, collider?.WorldCenter ?? target.transform.position, button, placement);
    }

    public void Report(TextWriter w)
    {
        // The last press has no successor to bring on its judging, so it is closed here. From then
        // on acted plus lost equals sent, which is why Lost should be read after this call.
        if (pending != null) Judge();
        w.WriteLine($"pace {Settings.Pace:0.00} s, seed {Settings.Seed}: {sent} presses sent, {received} received, {acted} acted, {Lost} lost");
        // Fewer than two presses leave no gap, and Min and Average throw on an empty list; the
        // landed gaps below are guarded for the same reason.
        if (gaps.Count > 0) w.WriteLine($"gap between presses: shortest {gaps.Min():0.000} s, mean {gaps.Average():0.000} s");
        w.WriteLine($"placements on the region: {placements} pressed, {placementsLanded} landed"
            + (landedGaps.Count > 0 ? $"; shortest time between two that landed {landedGaps.Min():0.00} s" : ""));
        foreach (var line in lostLines) w.WriteLine("  lost: " + line);
    }
}
