/*
 * Sets the touch build beside the mouse build and checks which objects and wordings each one
 * shows. Objects are looked up by name, so a null from Find means that the build lacks them. Row
 * gives the wording expected from the localization table and Texts the wording found under an
 * object, which spares the tests from repeating any sentence.
 */
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Game.Tests.Touch;

// What the touch build shows that the mouse build does not, and the other way round.
public class TouchScreenTests
{
    /// <summary>
    /// Destroyed labels and empty texts are skipped, so a match comes from words that are still
    /// there.
    /// </summary>
    static string Texts(GameObject root) => string.Join(" | ",
        root.GetComponentsInChildren<TextMesh>().Where(t => !t.gameObject.IsDestroyed && t.text.Length > 0).Select(t => t.text));

    /// <summary>
    /// Reads the English column, so the tables compared with it have to run in English.
    /// </summary>
    static string Row(string key) => LOCALIZATION.Instance.GetRow(key)._en;

    [Theory]
    [InlineData(1, false, "MediumPopupDesc")]
    [InlineData(1, true, "mob_MediumPopupDesc")]
    [InlineData(2, false, "HardPopupDesc")]
    [InlineData(2, true, "mob_HardPopupDesc")]
    public void The_start_message_tells_a_touch_player_to_touch_the_objectives(int objectives, bool touch, string key)
    {
        using var game = TestGame.WithStartMessage(1, () =>
        {
            Scenes.GameScenes.PrepareClassicRun();
            // Set after PrepareClassicRun, so that nothing it sets can replace the two values
            // under test.
            GLOBALS.MOBILE = touch;
            ObjectiveDeck.OBJECTIVE_COUNT = objectives;
        });
        // OK is only the button; its parent is the popup that holds the message.
        var popup = GameObject.Find("OK").transform.Parent.gameObject;
        Assert.Contains(Row(key), Texts(popup));
    }

    // The cursor that carries a resource is the mouse's; the double touch setting is touch's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_build_keeps_only_its_own_objects(bool touch)
    {
        using var game = touch ? TestGame.TouchTable() : TestGame.Table(1);
        Assert.Equal(!touch, Component.FindObjectOfType<UseCursor>() != null);
        game.Click("OPTIONS");
        game.Host.Frames(2);
        Assert.Equal(touch, GameObject.Find("DOUBLETOUCH") != null);
        Assert.Equal(!touch, GameObject.Find("NIGHTMODE") != null);
        var options = GameObject.Find("OptionsMenu");
        if (touch) Assert.Contains(Row("mob_doubletouch"), Texts(options));
        Assert.DoesNotContain(Row("doubletouch"), Texts(options));

        game.Click("HELP");
        game.Host.Frames(2);
        var keys = GameObject.Find("keys")?.GetComponent<TextMesh>();
        Assert.NotNull(keys);
        // The keys label exists in both builds, but its text is empty on touch.
        Assert.Equal(touch, keys.text.Length == 0);
    }

    [Fact]
    public void The_touch_highlights_are_the_touch_builds_own()
    {
        using var mouse = TestGame.Table(1).WithHand("S");
        Assert.Null(mouse.CardOf("S").transform.Find("mactivable"));
        Assert.Null(mouse.CardOf("S").transform.Find("mselected"));
    }
}
