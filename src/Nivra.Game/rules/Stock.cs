using Nivra.Cards;
using Nivra.Decks;
using Nivra.Progress;

namespace Nivra.Rules;

// How much food, material, survivors and fatigue the band owns, over its deck, hand and
// discard pile. Shown as an aid in very easy play or when the stock option is on.
public sealed class Stock : Component
{
    public TextMesh pCount, mCount, sCount, fCount;
    public int currentP, currentM, currentS, currentF;
    public bool Active = true;

    public static Stock Instance() => FindObjectOfType<Stock>();

    // The discard pile pauses the count while its cards fly back into the deck.
    public static void Activate(bool active)
    {
        var stock = Instance();
        if (stock != null) stock.Active = active;
    }

    // The Recruiter is the only scenario that keeps the aid.
    public static bool BelongsToThisRun() =>
        (ObjectiveDeck.VERY_EASY || GLOBALS.USE_STOCK)
        && (string.IsNullOrEmpty(GLOBALS.SCENARIO) || GLOBALS.SCENARIO == "Recruiter");

    public override void Start()
    {
        if (!BelongsToThisRun())
        {
            Destroy(gameObject);
            return;
        }
        pCount = text("P");
        mCount = text("M");
        sCount = text("S");
        fCount = text("F");
    }

    int? counted;

    public override void Update()
    {
        if (!Active) return;
        int piles = PileSignature.Now();
        if (counted == piles) return;
        counted = piles;
        show(pCount, owned(Notation.FOOD), ref currentP);
        show(mCount, owned(Notation.MATERIAL), ref currentM);
        show(sCount, owned(Notation.SURVIVOR), ref currentS);
        show(fCount, fatigue(), ref currentF);
    }

    static int owned(string letter) =>
        (DiscardPile.Instance()?.GetResourceCount(letter) ?? 0)
        + (Hand.Instance()?.GetResourceCount(letter) ?? 0)
        + (PlayerDeck.Instance()?.GetResourceCount(letter) ?? 0);

    // Terror counts as fatigue here too.
    static int fatigue() =>
        (DiscardPile.Instance()?.GetFatigueCount() ?? 0)
        + (Hand.Instance()?.GetFatigueCount() ?? 0)
        + (PlayerDeck.Instance()?.GetFatigueCount() ?? 0);

    TextMesh text(string child) => transform.Find(child)?.gameObject.GetComponent<TextMesh>();

    static void show(TextMesh label, int value, ref int current)
    {
        if (label == null) return;
        label.text = value.ToString();
        if (value != current) Tween.PunchScale(label.gameObject, Tween.Args("amount", new Vector3(0.1f, 0.1f, 0f), "time", 0.5f));
        current = value;
    }
}
