namespace Nivra.Decks;

// Base of every pile: shows the pile as a stack of card backs.
public class Deck : Component
{
    public List<GameObject> cards = new();
    public GameObject CardObject;

    public override void OnCopied() => cards = new List<GameObject>(cards);

    // Draw piles pass bordel false for a neat stack; supply discards pass true for a messy one.
    // The stack keeps the backs it already shows and only adds or takes away the
    // difference from its top, so drawing a card does not rebuild a forty-card pile and
    // a messy stack keeps its look.
    public virtual void DisplayBacks(int count, bool bordel)
    {
        cards.RemoveAll(back => back == null || back.IsDestroyed);
        if (CardObject == null) count = 0;
        while (cards.Count > Math.Max(count, 0))
        {
            Destroy(cards[^1]);
            cards.RemoveAt(cards.Count - 1);
        }
        for (int k = cards.Count; k < count; k++)
        {
            var back = Instantiate(CardObject);
            back.SetActive(true);
            back.transform.SetParent(transform);
            back.transform.localPosition = new Vector3(-0.01f * k, -0.01f * k, -0.01f * k);
            back.transform.localAngle = bordel ? Random.Range(0f, 360f) : 0f;
            cards.Add(back);
        }
    }
}
