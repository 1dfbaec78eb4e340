using Nivra.Presentation;
namespace Nivra.Decks;

// Base of every pile: shows the pile as a stack of card backs.
public class Deck : Component
{
    public List<GameObject> cards = new();
    public GameObject? CardObject;

    public override void OnCopied() => cards = new List<GameObject>(cards);

    // A card view joins a pile as a copy of itself, still, where it stood; the view
    // that left the hand is gone at the end of the frame. None for a view already gone.
    protected static Card? TakeCopy(Card? view)
    {
        if (view == null || !view.IsAlive) return null;
        Tween.Stop(view.gameObject);
        view.Unselect();
        var clone = Instantiate(view.gameObject, view.transform.position, view.transform.angle);
        // The view is gone at once, not at the end of the frame: a card discarded with the
        // hand by a forced travel is not discarded a second time by its own play.
        Destroy(view);
        Destroy(view.gameObject);
        var card = clone?.GetComponent<Card>();
        card?.hovering = false;
        return card;
    }

    // The copy flies onto the pile over a second and lands at a slant.
    protected void FlyOnto(Card card, float depth)
    {
        var target = transform.position + new Vector3(0f, 0f, depth);
        Tween.Move(card.gameObject, Tween.Args("position", target, "time", 1f));
        Tween.Rotate(card.gameObject, Tween.Args("angle", Random.Range(-22.5f, 22.5f), "time", 1f));
        card.transform.SetParent(transform, true);
    }

    // Draw piles pass bordel false for a neat stack; supply discards pass true for a messy one.
    // The stack keeps the backs it already shows and only adds or takes away the
    // difference from its top, so drawing a card does not rebuild a forty-card pile and
    // a messy stack keeps its look.
    public virtual void DisplayBacks(int count, bool bordel)
    {
        cards.RemoveAll(back => back == null || back.IsDestroyed);
        var backObject = CardObject;
        if (backObject == null) count = 0;
        while (cards.Count > Math.Max(count, 0))
        {
            Destroy(cards[^1]);
            cards.RemoveAt(cards.Count - 1);
        }
        for (int k = cards.Count; k < count && backObject != null; k++)
        {
            var back = Instantiate(backObject);
            if (back == null) break;
            back.SetActive(true);
            back.transform.SetParent(transform);
            back.transform.localAngle = bordel ? Random.Range(0f, 360f) : 0f;
            cards.Add(back);
        }
        // A full supply would stand as a slab half a unit thick; past twenty backs the
        // stack keeps the same thickness and its cards lie closer together.
        float step = cards.Count <= MaxStackedBacks ? StackStep : StackStep * MaxStackedBacks / cards.Count;
        for (int k = 0; k < cards.Count; k++)
            cards[k].transform.localPosition = new Vector3(-step * k, -step * k, -step * k);
    }

    const float StackStep = 0.01f;
    const int MaxStackedBacks = 20;
}
