/*
 * Plays the guided lessons one move at a time for the runs strategy. Step calls TutorialMove
 * before its own choices: a true result uses up that decision, while false lets Step go on to
 * Unblock and ordinary play. The state read each time is TutorialManager's current step, panel and
 * validation word; the word picks the move, made through the PlayOn, press and PayTheEvent that
 * ordinary runs use.
 */
using Nivra.Cards;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Testing;

// The tutorial's lessons: a text is read and its OK pressed; a lesson that waits for one
// move gets that move; the rest is played as any run is.
public sealed partial class ScriptedPlayer
{
    /// <summary>
    /// Read by UseTarget: while it holds, a damage goes to a spendable survivor even when health is
    /// plentiful.
    /// </summary>
    static bool TutorialAsksForASacrifice => TutorialManager.Instance()?.currentTutoValidation == "sacrifice";

    // The steps met, in order, with the text each showed.
    public List<(int step, string key, string text)> Lessons { get; } = new();

    /// <summary>
    /// The order matters: the lesson is noted before its OK is pressed, and an OK on show goes
    /// before the move the lesson waits for.
    /// </summary>
    bool TutorialMove()
    {
        var tutorial = TutorialManager.Instance();
        if (tutorial == null || IsOver) return false;
        NoteTheLesson(tutorial);
        var ok = tutorial.currentText is { IsDestroyed: false } panel ? panel.transform.Find(TutorialManager.OK_BUTTON)?.gameObject : null;
        if (ok is { IsDestroyed: false } && ok.activeInHierarchy)
        {
            Say("reads lesson " + tutorial.currentTuto);
            host.RunUntil(() => tutorial.OkReady, "the lesson's OK ready", 120);
            host.Click(ok);
            host.Frames(1);
            return true;
        }
        // A use of the hand or a message is answered as in any run.
        if (ClicToPlay.Modes().Any(m => m is not BlockForTutorialMode and not BlockAllExceptRest)) return false;
        switch (tutorial.currentTutoValidation)
        {
            case "salvage":
                var supply = Component.FindObjectOfType<DrawResource>();
                if (supply == null || !PlayOn(Notation.SURVIVOR, supply.gameObject)) return false;
                Say("scavenges, as the lesson asks");
                return true;
            case "rest":
                if (GameObject.Find("REST")?.GetComponent<RestButton>() is not { } rest) return false;
                Say("rests, as the lesson asks");
                press(rest);
                host.RunUntil(() => IsOver || TutorialManager.Instance()?.currentTutoValidation != "rest", "the rest lesson learnt", TravelFrames);
                return true;
            case "buy":
                foreach (var offer in ActionOfferCards())
                    foreach (char c in offer.Info.BuyCost.Distinct())
                        if (PlayOn(c.ToString(), offer.gameObject, mayRemove: true))
                        {
                            Say("buys an idea, as the lesson asks");
                            return true;
                        }
                return false;
            case "beat":
                return PayTheEvent();
            case "zoomcard":
            case "secondcard":
                var idea = ActionOfferCards().FirstOrDefault();
                if (idea == null) return false;
                Say("looks closely at an idea");
                // The card comes to the centre, is read, and goes back; a click while it moves is lost.
                var zoom = idea.GetComponent<Zoomable>();
                Enlarge(idea.gameObject);
                host.RunUntil(() => zoom == null || !zoom.IsMoving, "the idea enlarged", 120);
                Enlarge(idea.gameObject);
                host.RunUntil(() => zoom == null || !zoom.IsMoving, "the idea back in its row", 120);
                host.Frames(1);
                return true;
        }
        return false;
    }

    static IEnumerable<Card> ActionOfferCards()
    {
        var offer = Decks.ActionOffer.Instance();
        // The list is a copy, so a purchase that changes the row does not disturb the caller's
        // loop.
        return offer == null ? Enumerable.Empty<Card>() : offer.ACTIONS.Where(c => offer.Offers(c) && c.Info != null).ToList();
    }

    void NoteTheLesson(TutorialManager tutorial)
    {
        // Only the last entry is compared: steps 1, 1, 2, 1 are noted as 1, 2, 1.
        if (Lessons.Count > 0 && Lessons[^1].step == tutorial.currentTuto) return;
        var text = tutorial.currentText?.transform.Find("text")?.gameObject.GetComponent<TextMesh>()?.text ?? "";
        Lessons.Add((tutorial.currentTuto, tutorial.currentTutoValidation, text));
    }
}
