namespace Nivra.Decks;

// Base of every pile: shows the pile as a stack of card backs.
public class Deck : Component
{
    public List<GameObject> cards = new();
    public GameObject CardObject;

    public override void OnCopied() => cards = new List<GameObject>(cards);

    // Draw piles pass bordel false for a neat stack; supply discards pass true for a messy one.
    public virtual void DisplayBacks(int count, bool bordel)
    {
        foreach (var back in cards) Destroy(back);
        cards = new List<GameObject>();
        if (CardObject == null) return;
        for (int k = 0; k < count; k++)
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
