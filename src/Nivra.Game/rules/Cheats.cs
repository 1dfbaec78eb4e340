using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Progress;

namespace Nivra.Rules;

// The developer's keys, for trying a rule quickly. They do nothing in a player's game:
// the component leaves the table unless the cheats are switched on.
public sealed class Cheats : Component
{
    public override void Start()
    {
        if (!GLOBALS.CHEAT_ON) Destroy(this);
    }

    public override void Update()
    {
        if (!GLOBALS.CHEAT_ON) return;
        if (Input.GetKeyDown(Key.D)) AddIdeaToHand("botanist");
        if (Input.GetKeyDown(Key.T)) Nivra.Instance()?.AffectNivra(1);
        // The idea offer takes "forcedmarch" once it is on the table (ActionOffer.addAction).
        if (Input.GetKeyDown(Key.R)) Debug.Log("cheat: forcedmarch for the idea offer");
        if (Input.GetKeyDown(Key.P)) CurrentPlace.Instance()?.ReplacePlace();
        if (Input.GetKeyDown(Key.H)) Health.Instance()?.AffectHP(1);
        if (Input.GetKeyDown(Key.E)) CardEffectManager.Reroll();
    }

    static void AddIdeaToHand(string id)
    {
        var info = CardInfo.FromActionRow(ACTIONS.Instance.GetRow(id));
        if (info == null) return;
        info.BuyCost = "";
        Hand.Instance()?.AddCardFromInfo(info, new Vector3(0f, 0f, -1f), 0f, false);
    }
}
