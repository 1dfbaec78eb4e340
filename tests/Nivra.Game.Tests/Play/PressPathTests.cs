using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// While a choice stands it hears every press first; the table hears none of them, not even
// the press that ends the choice, and hears the very next one.
public class PressPathTests
{
    static TestGame Table() => TestGame.Table(2, GameScenes.PrepareClassicRun);

    // Each choice is left by a press on a card the table would otherwise have taken up.
    [Theory]
    [InlineData("an idea being paid, pressed again")]
    [InlineData("a resource held, another pressed")]
    [InlineData("an enlarged card, pressed")]
    public void The_press_that_ends_a_choice_never_reaches_the_card_under_it(string choice)
    {
        using var game = Table().WithOffer("tradeexpedition").WithHand("S", "M", "M");
        game.Settle();
        var pressed = choice switch
        {
            "an idea being paid, pressed again" => game.Offered("tradeexpedition"),
            "a resource held, another pressed" => game.Hand.CARDS[2],
            _ => game.Hand.CARDS[1],
        };
        switch (choice)
        {
            case "an idea being paid, pressed again": game.Click(pressed.gameObject); break;
            case "a resource held, another pressed": game.Click(game.Hand.CARDS[1].gameObject); break;
            default: game.Host.RightClick(pressed.gameObject); break;
        }
        game.Host.Advance(1f);
        Assert.True(ClicToPlay.IsModeActive());

        game.Click(pressed.gameObject);
        game.Host.Frames(2);
        Assert.False(ClicToPlay.IsModeActive());
        Assert.Null(game.Controller.selectedCard);
        Assert.False(pressed.IsSelected);

        game.Host.Advance(1f);
        game.Click(pressed.gameObject);
        game.Host.Frames(1);
        Assert.True(game.Mode<PaymentMode>() != null || game.Controller.selectedCard == pressed.gameObject,
            $"{choice}: the next press did not reach the table");
    }

    // A block between two lessons lets the press go on to the card under it, which may
    // enlarge itself; the table still does not play it.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_block_passes_a_press_on_to_the_card_but_not_to_the_table(int button, bool zooms)
    {
        using var game = Table().WithHand("M", "P");
        game.Settle();
        ClicToPlay.AttachMode<BlockForTutorialMode>().UntilTuto = "never";
        game.Host.Frames(1);

        game.Host.Click(game.Hand.CARDS[0].gameObject, button);
        game.Host.Frames(1);
        Assert.Equal(zooms, game.Zoom != null);
        Assert.Null(game.Controller.selectedCard);
        Assert.Null(Component.FindObjectOfType<UseResourceMode>());
    }
}
