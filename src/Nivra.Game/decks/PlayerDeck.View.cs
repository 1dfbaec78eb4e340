using System.Diagnostics.CodeAnalysis;
using Nivra.Cards;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Decks;

// The draw pile looked through from below the table, as the discard pile is: the round
// button on the pile lowers the camera and lays its cards face up, grouped (resources,
// then ideas and pets, then fatigue and terror) and sorted by name within each group, so
// the view never tells the order they will be drawn in.
public sealed partial class PlayerDeck
{
    public const string VIEW = "DRAW PILE VIEW";
    const int PerRow = 9;
    const float Step = 1.7f, RowStep = 0.9f, Left = -8.1f, Top = -6.78f;

    GameObject? view;

    [MemberNotNullWhen(true, nameof(view))]
    public bool Displaying => view is { IsDestroyed: false };

    public static int Group(CardInfo card) => card.IsFatigue() ? 2 : card.IsResource ? 0 : 1;

    public static List<CardInfo> Grouped(IEnumerable<CardInfo> cards) =>
        cards.Where(c => c != null).OrderBy(Group).ThenBy(c => c.Name, StringComparer.Ordinal).ThenBy(c => c.ID, StringComparer.Ordinal).ToList();

    // Each group starts a row of its own.
    public void DisplayCards()
    {
        HideCards();
        var shown = view = new GameObject(VIEW);
        int row = 0, inRow = 0, group = -1;
        float sink = GrowingTable.Now().Sink;     // under a grown hand sunk to the window's foot
        foreach (var info in Grouped(CARDS))
        {
            int g = Group(info);
            if (group >= 0 && (g != group || inRow == PerRow))
            {
                row++;
                inRow = 0;
            }
            group = g;
            var card = Instantiate(Hand.CARD_RESOURCE, transform.position, 0f, shown.transform)?.GetComponent<Card>();
            if (card == null) break;
            card.Init(info);
            card.Available = false;
            // A card looked at is never played nor pressed.
            if (card.GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
            var at = new Vector3(Left + Step * inRow, Top - RowStep * row + sink, -1f - 0.01f * (row * PerRow + inRow));
            Tween.Move(card.gameObject, Tween.Args("position", at, "time", 1f));
            inRow++;
        }
    }

    public void HideCards()
    {
        if (!Displaying) return;
        Destroy(view);
        view = null;
    }
}
