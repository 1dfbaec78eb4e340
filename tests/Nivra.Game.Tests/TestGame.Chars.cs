using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests;

// Characters, objectives and scenarios.
public sealed partial class TestGame
{
    // A new run of that scenario, as the scenario selection starts it.
    public static Action Scenario(string scenario) => () =>
    {
        GLOBALS.SCENARIO = scenario;
        CharacterManager.SELECTED_CHARACTER = scenario;
    };

    // A classic run with objectives: 1 to win at medium, 2 at hard.
    public static Action Objectives(int count) => () =>
    {
        GLOBALS.SCENARIO = "";
        ObjectiveDeck.VERY_EASY = false;
        ObjectiveDeck.OBJECTIVE_COUNT = count;
        CharacterManager.SELECTED_CHARACTER = "Leader";
    };

    public ObjectiveDeck ObjectiveDeck => ObjectiveDeck.Instance();

    // The objective cards show these rows of the objective table, in order.
    public TestGame WithObjectives(params string[] rows)
    {
        var cards = ObjectiveDeck.CARDS;
        for (int k = 0; k < rows.Length && k < cards.Count; k++)
        {
            var row = OBJECTIFS.Instance.GetRow(rows[k]);
            cards[k].Init(new ObjectiveInfo(row._name, row._desc, row._code, row._value, row._drop));
        }
        return this;
    }

    // The hand becomes exactly these records, left to right.
    public TestGame WithHandCards(params CardInfo[] cards)
    {
        foreach (var view in Hand.CARDS) Component.Destroy(view.gameObject);
        Hand.CARDS = new List<Card>();
        foreach (var card in cards) Hand.AddCardFromInfo(card, Hand.transform.position, 0f, false);
        Host.Frames(1);
        return this;
    }

    public ObjectiveCard Objective(int k) => ObjectiveDeck.CARDS[k];

    // The region is met by the band, and the band travels on; the next region comes two
    // seconds later. A contest is taken off the table first, so that nothing strikes on the road.
    public void CrossRegion()
    {
        if (Event?.Info?.Type == Notation.CONTEST) Event.DestroyCurrentEvent(false);
        Place.forceCurrentPlace(false);
        Host.Advance(1.2f);         // the travel button slides in
        Click("TRAVEL");
        Host.Advance(2.2f);
    }

    // The region on the table is the last of the journey.
    public TestGame OnLastRegion()
    {
        Journey.CARDS.Clear();
        return this;
    }

    public const string REFUGE = "YOU WIN. YOU REACHED THE REFUGE.", OBJECTIVE_DONE = "YOU WIN. YOU COMPLETED YOUR OBJECTIVE.",
        OBJECTIVES_DONE = "YOU WIN. YOU COMPLETED YOUR OBJECTIVES.", GOAL = "YOU WIN. YOU REACHED YOUR GOAL.",
        STORM = "YOU LOSE. THE NIVRA TOOK YOU.", DIED = "YOU LOSE. YOU DIED.", TERRIFIED = "YOU LOSE. TERROR WAS TOO STRONG.",
        RELATIVE_LOST = "YOU LOSE. YOU LOST ONE OF YOUR RELATIVES.",
        MISSED = "YOU LOSE. YOU REACHED THE REFUGE WITH YOUR OBJECTIVES NOT COMPLETED.",
        GOAL_MISSED = "YOU LOSE. YOU REACHED THE END WITHOUT MEETING YOUR GOAL.";

    // Over once the game-over mode holds the table, and still over once it has handed the
    // table to the end-of-run scene.
    public bool Ended => ClicToPlay.Instance() is { } controller
        ? controller.GetComponent<Modes.GameOverMode>() != null
        : Host.Runtime.ActiveScene?.name != Scenes.GameSceneLayout.NAME;

    // How the run ended: over or not, and the reason shown.
    public (bool over, string why) Outcome() => (Ended, Ended ? GameoverState.WHY : "");

    // Ends turns until the storm takes the band, throwing away the ideas the offer
    // cannot hold, as a player must.
    public void EndTurns(int turns)
    {
        for (int turn = 0; turn < turns && !Ended; turn++)
        {
            Host.Advance(0.4f);
            PressSpace();
            Host.Frames(1);
            if (!Ended) ThrowAwayExtraIdeas();
        }
    }
}
