using Nivra.Cards;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;

namespace Nivra.Game.Tests;

// The ideas' corner: the idea deck, the row for sale, the remembered slot.
public sealed partial class TestGame
{
    public ActionDeck Ideas => ActionDeck.Instance();
    public ActionDiscard IdeasDiscard => ActionDiscard.Instance();
    public ActionOffer Offer => ActionOffer.Instance();
    public RememberedAction Remembered => RememberedAction.Instance();

    public string[] OfferIds() => Offer.ACTIONS.Where(c => c != null && c.IsAlive).Select(c => c.Info.ID).ToArray();

    // An idea of the table at its full price, as the idea deck deals it.
    public static CardInfo ForSale(string id) =>
        CardInfo.FromActionRow(Nivra.Content.ACTIONS.Instance.GetRow(id)) ?? throw new ArgumentException($"No idea \"{id}\"");

    // The row becomes exactly these ideas, at their full price, left to right.
    public TestGame WithOffer(params string[] ids)
    {
        foreach (var view in Offer.ACTIONS) Component.Destroy(view.gameObject);
        Offer.ACTIONS = new List<Card>();
        foreach (var id in ids) Offer.addAction(ForSale(id));
        Host.Advance(1.6f);
        return this;
    }

    public Card Offered(string id) => Offer.ACTIONS.First(c => c != null && c.IsAlive && c.Info.ID == id);

    public T Mode<T>() where T : Mode => Controller.gameObject.GetComponents<T>().FirstOrDefault(m => m.IsAlive);

    // While the row is over its limit the player throws away its last ideas.
    public void ThrowAwayExtraIdeas()
    {
        for (int guard = 0; guard < 10 && Mode<RemoveActionsMode>() != null; guard++)
        {
            Host.Frames(1);
            var last = Offer.ACTIONS.LastOrDefault(c => c != null && c.IsAlive);
            if (last == null) return;
            Host.Click(last.gameObject);
        }
        Host.Frames(1);
    }
}
