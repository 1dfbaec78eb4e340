using Nivra.Cards;
using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Modes;

// The starting deck laid out face up before the first hand: survivors, food, material,
// fatigue, then the ideas and the rest. Its button closes it and deals the hand.
public sealed class CheckDeckMode : Mode
{
    public const string BUTTON = "BEGIN";
    // In front of the table's buttons; the cards a little nearer than the veil.
    public const float PanelZ = -4f, CardZ = -4.2f, CardScale = 1.25f;

    public override void Start()
    {
        if (Runtime.Current.Resources.Has(InspectionLayout.CHECK_DECK))
            _interface = Instantiate(InspectionLayout.CHECK_DECK, new Vector3(0f, 0f, PanelZ));
        if (_interface == null)
        {
            // Without its panel the view could never be closed: the run starts at once.
            Debug.LogWarning("No starting-deck view: the first hand is dealt at once");
            DestroyThis();
            return;
        }
        Tween.FadeFrom(_interface, Tween.Args("alpha", 0f, "time", 0.5f));
        LayCards(Sorted(PlayerDeck.Instance()?.CARDS ?? new List<CardInfo>()));
        base.Start();
    }

    // Five passes over the deck in its order.
    public static List<CardInfo> Sorted(IReadOnlyList<CardInfo> deck)
    {
        var sorted = new List<CardInfo>(deck.Count);
        sorted.AddRange(deck.Where(c => c.GetResource() == Notation.SURVIVOR));
        sorted.AddRange(deck.Where(c => c.GetResource() == Notation.FOOD));
        sorted.AddRange(deck.Where(c => c.GetResource() == Notation.MATERIAL));
        sorted.AddRange(deck.Where(c => c.IsFatigue()));
        sorted.AddRange(deck.Where(c => c.GetResource() is not (Notation.SURVIVOR or Notation.MATERIAL or Notation.FOOD) && !c.IsFatigue()));
        return sorted;
    }

    // Ten cards or fewer: rows of five, 2.5 apart; more: rows of seven, 2.0 apart.
    public static Vector3 Place(int index, int count)
    {
        int half = count <= 10 ? 2 : 3;
        float spacing = count <= 10 ? 2.5f : 2.0f;
        int perRow = 2 * half + 1;
        int column = index % perRow - half, row = index / perRow;
        return new Vector3(spacing * column, 1.65f - 3f * row, CardZ);
    }

    void LayCards(List<CardInfo> cards)
    {
        for (int k = 0; k < cards.Count; k++)
        {
            var at = Place(k, cards.Count);
            var go = Instantiate(Hand.CARD_RESOURCE, at);
            if (go == null) continue;
            go.transform.SetParent(_interface?.transform, true);
            // A little larger than in the hand: they are there to be read.
            go.transform.localScale = new Vector3(CardScale, CardScale, 1f);
            var card = go.GetComponent<Card>();
            card?.Init(cards[k]);
            Tween.MoveFrom(go, Tween.Args("y", at.Y + 1f, "time", 0.5f, "delay", 0.03f * k));
        }
    }

    // Enter, Space or Escape start the run as the button does.
    public override void Update()
    {
        base.Update();
        if (TakesInput() && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Escape))) DestroyThis();
    }

    public override void DestroyThis()
    {
        if (Ending) return;
        // The view is closed: the run begins with its first hand.
        Hand.Instance()?.InitHand();
        AnimateDestroy();
    }
}
