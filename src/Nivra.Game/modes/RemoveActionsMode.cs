using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Modes;

// Too many ideas on offer: the player throws offered ideas away until the row is back
// within its limit. There is no other way out.
public sealed class RemoveActionsMode : Mode
{
    public override void Start()
    {
        base.Start();
        if (Runtime.Current.Resources.Has(IdeaLayout.REMOVE_PANEL))
            _interface = Instantiate(IdeaLayout.REMOVE_PANEL, new Vector3(0f, 0f, -2f));
        EventManager.LightUpAll(ActionOffer.REMOVE_TAG);
    }

    // A row emptied meanwhile (a travel forced by an event) asks for nothing more.
    public override void Update()
    {
        var offer = ActionOffer.Instance();
        if (!Ending && (offer == null || offer.ACTIONS.Count(c => offer.Offers(c)) <= ActionOffer.MAX_ACTION))
        {
            EventManager.LightDownAll();
            DestroyThis();
            return;
        }
        base.Update();
    }

    public override void MouseDown()
    {
        var offer = ActionOffer.Instance();
        if (offer == null || !press.Aimed)
        {
            DestroyThis();
            return;
        }
        var card = press.Target?.GetComponent<Card>();
        // Only an idea of the row: neither the hand nor the remembered idea. One that cannot
        // be bought yet can still be thrown away, or a row of such ideas would hold the run.
        if (card?.Info == null || !offer.Offers(card)) return;
        ActionDiscard.Instance()?.AddCard(card.Info);
        card.LightDown();
        ClicToPlay.DisappearCard(card.gameObject, false, true);
        offer.Take(card);
        if (offer.ACTIONS.Count > ActionOffer.MAX_ACTION) return;
        EventManager.LightDownAll();
        DestroyThis();
    }
}
