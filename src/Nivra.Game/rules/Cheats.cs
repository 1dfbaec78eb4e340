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
        if (Input.GetKeyDown(Key.R)) AddIdeaToOffer("forcedmarch");
        if (Input.GetKeyDown(Key.P)) CurrentPlace.Instance()?.ReplacePlace();
        if (Input.GetKeyDown(Key.H)) Health.Instance()?.AffectHP(1);
        if (Input.GetKeyDown(Key.E)) CardEffectManager.Reroll();
    }

    // Out of the idea deck when it is there, so that no card is ever in two places.
    static CardInfo? Idea(string id)
    {
        var deck = ActionDeck.Instance();
        var info = deck?.FetchCard(id);
        if (deck != null && info != null)
        {
            deck.CARDS.Remove(info);
            deck.DisplayBacks(deck.CARDS.Count, false);
            return info;
        }
        return CardInfo.FromActionRow(ACTIONS.Instance.GetRow(id));
    }

    static void AddIdeaToHand(string id)
    {
        var info = Idea(id);
        if (info == null) return;
        info.BuyCost = "";
        Hand.Instance()?.AddCardFromInfo(info, new Vector3(0f, 0f, -1f), 0f, false);
    }

    static void AddIdeaToOffer(string id)
    {
        var info = Idea(id);
        if (info != null) ActionOffer.Instance()?.addAction(info);
    }
}
