using Nivra.Modes;
using Nivra.Progress;

namespace Nivra.Rules;

// The play controller. Its object hosts the interaction modes: while any mode is attached
// to it, the table's input handlers ignore the player.
[ExecutionOrder(100)]
public sealed class ClicToPlay : Component
{
    public static ClicToPlay INSTANCE;
    public bool isActive = true;
    // Set while a card is paid: the card leaves the player's cards instead of going to the discard pile.
    public bool killCurrentCard;

    public static ClicToPlay Instance() => Instances.Cached(ref INSTANCE);

    // Runs after everything else has started, so the decks and the hand are ready.
    public override void Start()
    {
        if (!isActive) return;
        INSTANCE = this;
        GLOBALS.EXITING_STATE = false;
        DisplayCheckDeck();
    }

    // The table shows no starting-deck view: the first hand is dealt at once.
    public void DisplayCheckDeck() => Hand.Instance()?.InitHand();

    // The modes on the controller's object; none without a controller.
    public static Mode[] Modes()
    {
        var controller = Instance();
        return controller == null ? Array.Empty<Mode>() : controller.gameObject.GetComponents<Mode>();
    }

    public static bool IsModeActive() => Modes().Length > 0;
}
