using Nivra.Engine;

namespace Nivra.Game.Tests.Content;

// The table's own labels are looked up while it is built, so they must already be in
// the stored language.
public class TableLanguageTests
{
    [Theory]
    [InlineData("FR", "Fin du tour", "Distance parcourue : 0")]
    [InlineData("EN", "End Turn", "Distance travelled: 0")]
    public void The_table_reads_in_the_stored_language(string language, string endTurn, string distance)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("LANGUAGE", language);
        using var game = TestGame.Table(seed: 2, settings: null, store: store);

        Assert.Equal(endTurn, GameObject.Find("ENDTURN").GetComponent<TextMesh>().text);
        var line = Component.FindObjectOfType<Nivra.Rules.DistanceText>().GetComponent<TextMesh>().text;
        Assert.StartsWith(distance, line);
    }
}
