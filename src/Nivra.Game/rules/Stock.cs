using Nivra.Cards;
using Nivra.Decks;
using Nivra.Progress;

namespace Nivra.Rules;

// How much food, material, survivors and fatigue the band owns, over its deck, hand and
// discard pile. Shown as an aid in very easy play or when the stock option is on.
public sealed class Stock : Component
{
    public TextMesh? pCount, mCount, sCount, fCount;
    public int currentP, currentM, currentS, currentF;
    public bool Active = true;

    public static Stock? Instance() => FindObjectOfType<Stock>();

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
        pCount = Text("P");
        mCount = Text("M");
        sCount = Text("S");
        fCount = Text("F");
    }

    int? counted;

    public override void Update()
    {
        if (!Active) return;
        int piles = PileSignature.Now();
        if (counted == piles) return;
        counted = piles;
        Show(pCount, PlayerCards.ResourceCount(Notation.FOOD), ref currentP);
        Show(mCount, PlayerCards.ResourceCount(Notation.MATERIAL), ref currentM);
        Show(sCount, PlayerCards.ResourceCount(Notation.SURVIVOR), ref currentS);
        Show(fCount, PlayerCards.FatigueCount(), ref currentF);
    }

    TextMesh? Text(string child) => transform.Find(child)?.gameObject.GetComponent<TextMesh>();

    static void Show(TextMesh? label, int value, ref int current)
    {
        if (label == null) return;
        label.text = value.ToString();
        if (value != current) Tween.PunchScale(label.gameObject, Tween.Args("amount", new Vector3(0.1f, 0.1f, 0f), "time", 0.5f));
        current = value;
    }
}
