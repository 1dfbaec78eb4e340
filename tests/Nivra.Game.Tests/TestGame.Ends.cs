using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;

namespace Nivra.Game.Tests;

// Objectives dealt in the player's language, as the objective deck deals them.
public sealed partial class TestGame
{
    public TestGame WithObjectivesAsDealt(params string[] rows)
    {
        var cards = ObjectiveDeck.CARDS;
        for (int k = 0; k < rows.Length && k < cards.Count; k++)
        {
            var row = OBJECTIFS.Instance.GetRow(rows[k]);
            cards[k].Init(new ObjectiveInfo(ObjectiveDeck.GetLocName(row), ObjectiveDeck.GetLocDesc(row), row._code, row._value, row._drop));
        }
        return this;
    }
}
